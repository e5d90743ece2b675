namespace NinjaWaves.Engine;

/// <summary>A rectangle of whole pixels in a texture, measured from its top-left corner.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    /// <summary>One past the right column.</summary>
    public int Right => X + Width;
    /// <summary>One past the bottom row.</summary>
    public int Bottom => Y + Height;
}
