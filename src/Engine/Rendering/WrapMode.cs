namespace NinjaWaves.Engine;

/// <summary>What a texture shows outside 0..1 texture coordinates.</summary>
public enum WrapMode
{
    /// <summary>The texture tiles.</summary>
    Repeat,
    /// <summary>The edge pixels stretch outward.</summary>
    Clamp,
}
