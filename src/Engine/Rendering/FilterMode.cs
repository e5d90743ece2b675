namespace NinjaWaves.Engine;

/// <summary>How a texture is sampled between its pixels.</summary>
public enum FilterMode
{
    /// <summary>Nearest pixel: crisp, blocky.</summary>
    Point,
    /// <summary>Blend of the four nearest pixels: smooth.</summary>
    Bilinear,
}
