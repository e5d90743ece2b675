namespace NinjaWaves.Desktop;

/// <summary>One engine texture as uploaded to the GPU, with the version and sampling it was made with.</summary>
sealed class GpuTexture
{
    /// <summary>The native texture.</summary>
    public Raylib_cs.Texture2D Native;
    /// <summary>The engine texture's version at upload time.</summary>
    public int Version;
    /// <summary>The sampling settings at upload time.</summary>
    public (NinjaWaves.Engine.FilterMode Filter, NinjaWaves.Engine.WrapMode Wrap) Sampling;
    /// <summary>Every texel is fully opaque, so surfaces showing only it need no blending.</summary>
    public bool Opaque;
    /// <summary>Frame it was last drawn in.</summary>
    public int LastUsed;
}
