using System.Numerics;

namespace NinjaWaves.Engine.UI;

/// <summary>
/// A UI picture: a sprite tinted by <see cref="UIElement.Color"/>, or, without a sprite, a plain
/// panel of that colour with rounded corners and an optional outline. Can show only part of itself
/// (<see cref="FillAmount"/>), for gauges and cool-down rings. Hit by the pointer unless told otherwise.
/// </summary>
public sealed class UIImage : UIElement
{
    [Designer] float _fillAmount = 1f;

    /// <summary>The picture; null draws a plain panel.</summary>
    public Sprite? Sprite;

    /// <summary>How a fill amount below 1 is shown.</summary>
    public FillMethod FillMethod = FillMethod.None;

    /// <summary>Where the fill starts: see <see cref="UI.FillMethod"/> for what each number means.</summary>
    public int FillOrigin;

    /// <summary>A radial fill sweeps clockwise (else counter-clockwise) from its origin.</summary>
    public bool FillClockwise = true;

    /// <summary>With a sprite: drawn as large as fits in <see cref="UIElement.Size"/> without stretching it.</summary>
    public bool PreserveAspect;

    /// <summary>Corner radius of a plain panel, in UI units.</summary>
    public float CornerRadius;

    /// <summary>Colour of the outline drawn along the edge.</summary>
    public Color OutlineColor = Color.Black;

    /// <summary>Width of the outline in UI units; 0 draws none.</summary>
    public float OutlineWidth;

    /// <summary>A plain panel that draws its outline alone, in the outline colour faded by <see cref="UIElement.Color"/>'s alpha (rings, frames).</summary>
    public bool OutlineOnly;

    /// <summary>How much of the image shows, 0..1 (values outside are clamped).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = value > 0f ? MathF.Min(value, 1f) : 0f;
    }

    /// <summary>The part of the rectangle a horizontal or vertical fill shows (the whole of it for the other methods).</summary>
    public FractionRect FilledPart => FillMethod switch
    {
        FillMethod.Horizontal => FillOrigin == 1 ? new FractionRect(1f - _fillAmount, 0f, _fillAmount, 1f) : new FractionRect(0f, 0f, _fillAmount, 1f),
        FillMethod.Vertical => FillOrigin == 1 ? new FractionRect(0f, 0f, 1f, _fillAmount) : new FractionRect(0f, 1f - _fillAmount, 1f, _fillAmount),
        _ => FractionRect.Full,
    };

    internal override Vector2 FitSize(Vector2 size)
    {
        if (!PreserveAspect || Sprite == null) return size;
        float w = Sprite.Rect.Width, h = Sprite.Rect.Height;
        if (w <= 0f || h <= 0f || size.X <= 0f || size.Y <= 0f) return size;
        float aspect = w / h;
        return size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
    }
}
