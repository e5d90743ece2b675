namespace NinjaWaves.Engine.UI;

/// <summary>
/// A part of a rectangle (or of a sprite) in fractions 0..1 of its width and height, measured from its
/// top-left corner with y growing downward, as texture coordinates are. (0, 0, p, 1) is the left p of it.
/// </summary>
public readonly record struct FractionRect(float X, float Y, float Width, float Height)
{
    /// <summary>The whole rectangle.</summary>
    public static FractionRect Full => new(0f, 0f, 1f, 1f);

    /// <summary>The same part cut to lie inside 0..1 (NaN counts as 0), so a bad value never draws outside the sprite.</summary>
    public FractionRect Clamped()
    {
        float x = Clamp01(X), y = Clamp01(Y);
        return new FractionRect(x, y, MathF.Min(Clamp01(Width), 1f - x), MathF.Min(Clamp01(Height), 1f - y));
    }

    static float Clamp01(float v) => v > 0f ? MathF.Min(v, 1f) : 0f;
}
