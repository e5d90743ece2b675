using NinjaWaves.Engine.UI;

namespace NinjaWaves.Engine.Toolkit2D;

/// <summary>
/// A sprite drawn only inside a clip rectangle given in fractions of it; the part outside is not drawn
/// (nor squeezed in). Loading bars and gauges show progress p with the clip (0, 0, p, 1).
/// Without a sprite it clips a plain rectangle of <see cref="UIElement.Color"/>.
/// </summary>
public sealed class ClippedSprite : UIElement
{
    [Designer] FractionRect _clipRect = FractionRect.Full;

    /// <summary>Makes a clipped sprite the pointer passes through.</summary>
    public ClippedSprite() { RaycastTarget = false; }

    /// <summary>The picture; null draws a plain rectangle.</summary>
    public Sprite? Sprite;

    /// <summary>The part that is drawn, in fractions of the sprite (from its top-left), kept inside 0..1.</summary>
    public FractionRect ClipRect
    {
        get => _clipRect;
        set => _clipRect = value.Clamped();
    }

    /// <summary>Shows the left <paramref name="progress"/> (0..1) of the sprite, as a loading bar does.</summary>
    public void SetProgress(float progress) => ClipRect = new FractionRect(0f, 0f, progress, 1f);
}
