using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Toolkit2D;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Content;

/// <summary>The front end's own widgets, in its painted look, built from the shared <see cref="UiKit"/>.</summary>
public static class MenuUi
{
    /// <summary>A title with an ink outline and a drop shadow.</summary>
    public static TextLabel Title(World world, SceneObject parent, string name, string text, Vector2 at, float size, Color color)
    {
        var label = UiKit.Label(world, parent, name, text, at, size, color, bold: true);
        label.OutlineColor = MenuPalette.Ink;
        label.OutlineWidth = size * 0.06f;
        return label;
    }

    /// <summary>A painted button with a caption; gold faces get dark captions, indigo ones gold captions.</summary>
    public static UIButton Button(World world, SceneObject parent, string name, string caption, Vector2 at, Vector2 size, Sprite face, bool goldFace = false, float? captionSize = null)
    {
        var image = UiKit.Node(world, parent, name, at).AddComponent<UIImage>();
        image.Sprite = face;
        image.Size = size;
        var button = image.Owner.AddComponent<UIButton>();
        button.HighlightRoundness = 0.45f;
        UiKit.Label(world, image.Owner, "caption", caption, new Vector2(0f, size.Y * 0.04f), captionSize ?? size.Y * 0.42f, goldFace ? MenuPalette.Ink : MenuPalette.Gold, bold: true, shadow: !goldFace);
        return button;
    }

    /// <summary>A text link: a caption the pointer can click.</summary>
    public static UIButton Link(World world, SceneObject parent, string name, string caption, Vector2 at, float size, Vector2 hitSize)
    {
        var label = UiKit.Label(world, parent, name, caption, at, size, MenuPalette.Wave, bold: true);
        var button = label.Owner.AddComponent<UIButton>();
        button.Size = hitSize;
        return button;
    }

    /// <summary>A loading bar: a painted frame and, in it, the clipped fill the controller drives. Returns the fill's object.</summary>
    public static SceneObject Bar(World world, SceneObject parent, string name, Vector2 at)
    {
        UiKit.Picture(world, parent, name + "Frame", at, MenuArt.BarSize, MenuArt.BarFrame);
        var fill = UiKit.Node(world, parent, name, at).AddComponent<ClippedSprite>();
        fill.Sprite = MenuArt.BarFill;
        fill.Size = MenuArt.BarSize * new Vector2(0.97f, 0.72f);
        fill.SetProgress(0f);
        return fill.Owner;
    }
}
