using NinjaWaves.Engine;

namespace NinjaWaves.Desktop;

/// <summary>One engine mesh as uploaded to the GPU, with the version it was made from.</summary>
sealed class GpuMesh
{
    /// <summary>The native mesh (vertex array and buffers); nothing uploaded when <see cref="Broken"/>.</summary>
    public Raylib_cs.Mesh Native;
    /// <summary>The mesh data at this version was inconsistent, so it is not drawn (and was logged once).</summary>
    public bool Broken;
    /// <summary>The engine mesh's version at upload time.</summary>
    public int Version;
    /// <summary>Frame it was last drawn in, for evicting meshes nobody draws any more.</summary>
    public int LastUsed;
}
