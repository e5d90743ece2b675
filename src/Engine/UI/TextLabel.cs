using System.Globalization;
using System.Numerics;

namespace NinjaWaves.Engine.UI;

/// <summary>
/// A line (or wrapped block) of text on a canvas: HUD counters, the clock, button captions, story pages.
/// The text is laid out in a box of <see cref="UIElement.Size"/> UI units around the object's position
/// (a zero size is a box of no width at the position): lines are placed across it by
/// <see cref="Alignment"/> and the block is centred on it vertically. Not hit by the pointer unless told.
/// </summary>
public sealed class TextLabel : UIElement
{
    string? _numberText;
    int _number;

    /// <summary>Makes a label with a zero-size box that the pointer passes through.</summary>
    public TextLabel()
    {
        Size = Vector2.Zero;
        RaycastTarget = false;
    }

    /// <summary>The text; '\n' starts a new line.</summary>
    public string Text = "";

    /// <summary>Line height in UI units (the font's em size); capitals stand about 0.7 of it.</summary>
    public float FontSize = 0.3f;

    /// <summary>Where lines sit across the box.</summary>
    public TextAlignment Alignment = TextAlignment.Center;

    /// <summary>Drawn in the bold face.</summary>
    public bool Bold;

    /// <summary>A drop shadow is drawn behind the text.</summary>
    public bool Shadow;

    /// <summary>Colour of the drop shadow.</summary>
    public Color ShadowColor = new(0f, 0f, 0f, 0.6f);

    /// <summary>Offset of the drop shadow in UI units (y up).</summary>
    public Vector2 ShadowOffset = new(0.02f, -0.02f);

    /// <summary>Colour of the outline around each glyph.</summary>
    public Color OutlineColor = Color.Black;

    /// <summary>Width of the glyph outline in UI units; 0 draws none.</summary>
    public float OutlineWidth;

    /// <summary>Lines longer than this many UI units wrap at spaces; 0 never wraps.</summary>
    public float WrapWidth;

    /// <summary>Shows a whole number, formatting it only when it changed (counters set every frame allocate nothing).</summary>
    public void SetNumber(int value)
    {
        if (_numberText != null && _number == value && ReferenceEquals(Text, _numberText)) return;
        _number = value;
        _numberText = value.ToString(CultureInfo.InvariantCulture);
        Text = _numberText;
    }
}
