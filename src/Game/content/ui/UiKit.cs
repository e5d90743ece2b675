using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Content;

/// <summary>
/// Small makers for UI in the game's one look, shared by the front end and the gameplay HUD: canvases,
/// panels, pictures and labels, and the HUD's buttons and titles. Positions are local to the parent
/// (canvases sit at the origin, so UI positions equal world positions).
/// </summary>
public static class UiKit
{
    /// <summary>Larger than any window, for screen-covering layers.</summary>
    public static readonly Vector2 FullScreen = new(16f, 9f);

    /// <summary>A canvas root at the origin.</summary>
    public static SceneObject Canvas(World world, string name, int sortOrder)
    {
        var root = world.Create(name);
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        return root;
    }

    /// <summary>An empty object at a UI point relative to its parent.</summary>
    public static SceneObject Node(World world, SceneObject parent, string name, Vector2 at)
    {
        var o = world.Create(name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        return o;
    }

    /// <summary>A plain rounded panel; the pointer passes through unless <paramref name="blocks"/>.</summary>
    public static UIImage Panel(World world, SceneObject parent, string name, Vector2 at, Vector2 size, Color color, float radius = 0.14f, bool outline = false, bool blocks = false)
    {
        var image = Node(world, parent, name, at).AddComponent<UIImage>();
        image.Size = size;
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = blocks;
        if (outline)
        {
            image.OutlineColor = UiPalette.Gold;
            image.OutlineWidth = 0.025f;
        }
        return image;
    }

    /// <summary>A dark see-through layer over the whole screen that keeps clicks from what lies behind.</summary>
    public static UIImage Backdrop(World world, SceneObject parent, string name = "backdrop") =>
        Panel(world, parent, name, Vector2.Zero, FullScreen, UiPalette.Backdrop, radius: 0f, blocks: true);

    /// <summary>A painted picture the pointer passes through.</summary>
    public static UIImage Picture(World world, SceneObject parent, string name, Vector2 at, Vector2 size, Sprite sprite)
    {
        var image = Node(world, parent, name, at).AddComponent<UIImage>();
        image.Sprite = sprite;
        image.Size = size;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A square HUD icon the pointer passes through.</summary>
    public static UIImage Picture(World world, SceneObject parent, string name, Vector2 at, float size, HudIcon icon) =>
        Picture(world, parent, name, at, new Vector2(size), HudArt.Get(icon));

    /// <summary>A line (or wrapped block) of text, with a drop shadow unless told otherwise.</summary>
    public static TextLabel Label(World world, SceneObject parent, string name, string text, Vector2 at, float size, Color color, bool bold = false, bool shadow = true)
    {
        var label = Node(world, parent, name, at).AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        label.Shadow = shadow;
        return label;
    }

    /// <summary>A HUD title in gold with a dark outline.</summary>
    public static TextLabel Title(World world, SceneObject parent, string text, Vector2 at, float size, Color? color = null)
    {
        var label = Label(world, parent, "title", text, at, size, color ?? UiPalette.Gold, bold: true);
        label.OutlineWidth = 0.02f;
        label.OutlineColor = UiPalette.PanelDeep;
        return label;
    }

    /// <summary>A round painted button that calls <paramref name="method"/> on <paramref name="target"/>.</summary>
    public static UIButton RoundButton(World world, SceneObject parent, string name, Vector2 at, float size, HudIcon icon, Component? target = null, string? method = null)
    {
        var image = Picture(world, parent, name, at, size, icon);
        image.RaycastTarget = true;
        var button = image.Owner.AddComponent<UIButton>();
        button.HighlightRoundness = 0.5f;
        if (target != null && method != null) button.OnClick.AddListener(target, method);
        return button;
    }

    /// <summary>A wide captioned HUD button with an icon, gold for the main action and indigo for the others.</summary>
    public static UIButton TextButton(World world, SceneObject parent, string name, string caption, Vector2 at, HudIcon icon, Component target, string method, bool main = false, float width = 1.5f)
    {
        var face = Panel(world, parent, name, at, new Vector2(width, 0.46f), main ? UiPalette.Gold : UiPalette.PanelLight, radius: 0.2f, blocks: true);
        face.OutlineColor = main ? UiPalette.GoldDark : UiPalette.Gold;
        face.OutlineWidth = 0.025f;
        var button = face.Owner.AddComponent<UIButton>();
        button.HighlightRoundness = 0.45f;
        button.OnClick.AddListener(target, method);
        Picture(world, face.Owner, "icon", new Vector2(-width * 0.5f + 0.27f, 0f), 0.4f, icon);
        // Centred in the part of the face right of the icon; narrow buttons get a smaller caption.
        float fontSize = width < 1.4f ? 0.18f : 0.2f;
        Label(world, face.Owner, "caption", caption, new Vector2(0.2f, 0f), fontSize, main ? UiPalette.TextOnGold : UiPalette.Text, bold: true, shadow: !main);
        return button;
    }
}
