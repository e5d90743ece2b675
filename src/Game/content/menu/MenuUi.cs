using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Toolkit2D;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Content;

/// <summary>Small makers for the front end's UI, in one look. Positions are local to the parent (canvases sit at the origin).</summary>
public static class MenuUi
{
    /// <summary>Larger than any window, for screen-covering layers.</summary>
    public static readonly Vector2 FullScreen = new(16f, 9f);

    /// <summary>A canvas root at the origin, so UI positions equal world positions.</summary>
    public static SceneObject Canvas(World world, string name, int sortOrder)
    {
        var root = world.Create(name);
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        return root;
    }

    /// <summary>An empty object at a point relative to its parent.</summary>
    public static SceneObject Node(World world, SceneObject parent, string name, Vector2 at)
    {
        var o = world.Create(name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        return o;
    }

    /// <summary>A plain rounded panel; it stops the pointer only when <paramref name="blocks"/>.</summary>
    public static UIImage Panel(World world, SceneObject parent, string name, Vector2 at, Vector2 size, Color color, float radius = 0.14f, bool outline = false, bool blocks = false)
    {
        var image = Node(world, parent, name, at).AddComponent<UIImage>();
        image.Size = size;
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = blocks;
        if (outline)
        {
            image.OutlineColor = MenuPalette.Gold;
            image.OutlineWidth = 0.025f;
        }
        return image;
    }

    /// <summary>A dark see-through layer over the whole screen that keeps clicks from what lies behind.</summary>
    public static UIImage Backdrop(World world, SceneObject parent, string name = "backdrop") =>
        Panel(world, parent, name, Vector2.Zero, FullScreen, MenuPalette.Backdrop, radius: 0f, blocks: true);

    /// <summary>A painted picture the pointer passes through.</summary>
    public static UIImage Picture(World world, SceneObject parent, string name, Vector2 at, Vector2 size, Sprite sprite)
    {
        var image = Node(world, parent, name, at).AddComponent<UIImage>();
        image.Sprite = sprite;
        image.Size = size;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A line (or wrapped block) of text.</summary>
    public static TextLabel Label(World world, SceneObject parent, string name, string text, Vector2 at, float size, Color color, bool bold = false)
    {
        var label = Node(world, parent, name, at).AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        return label;
    }

    /// <summary>A title with an ink outline and a drop shadow.</summary>
    public static TextLabel Title(World world, SceneObject parent, string name, string text, Vector2 at, float size, Color color)
    {
        var label = Label(world, parent, name, text, at, size, color, bold: true);
        label.OutlineColor = MenuPalette.Ink;
        label.OutlineWidth = size * 0.06f;
        label.Shadow = true;
        return label;
    }

    /// <summary>A painted button with a caption; gold faces get dark captions, indigo ones gold captions.</summary>
    public static UIButton Button(World world, SceneObject parent, string name, string caption, Vector2 at, Vector2 size, Sprite face, bool goldFace = false, float? captionSize = null)
    {
        var image = Node(world, parent, name, at).AddComponent<UIImage>();
        image.Sprite = face;
        image.Size = size;
        var button = image.Owner.AddComponent<UIButton>();
        var text = Label(world, image.Owner, "caption", caption, new Vector2(0f, size.Y * 0.04f), captionSize ?? size.Y * 0.42f, goldFace ? MenuPalette.Ink : MenuPalette.Gold, bold: true);
        text.Shadow = !goldFace;
        return button;
    }

    /// <summary>A text link: a caption the pointer can click.</summary>
    public static UIButton Link(World world, SceneObject parent, string name, string caption, Vector2 at, float size, Vector2 hitSize)
    {
        var label = Label(world, parent, name, caption, at, size, MenuPalette.Wave, bold: true);
        label.Shadow = true;
        var button = label.Owner.AddComponent<UIButton>();
        button.Size = hitSize;
        return button;
    }

    /// <summary>A loading bar: a painted frame and, in it, the clipped fill the controller drives. Returns the fill's object.</summary>
    public static SceneObject Bar(World world, SceneObject parent, string name, Vector2 at)
    {
        Picture(world, parent, name + "Frame", at, MenuArt.BarSize, MenuArt.BarFrame);
        var fill = Node(world, parent, name, at).AddComponent<ClippedSprite>();
        fill.Sprite = MenuArt.BarFill;
        fill.Size = MenuArt.BarSize * new Vector2(0.97f, 0.72f);
        fill.SetProgress(0f);
        return fill.Owner;
    }
}
