using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Desktop;

/// <summary>The copies of one mesh with one material seen this frame, with their model matrices (already transposed for the GPU).</summary>
sealed class InstanceGroup
{
    /// <summary>The mesh every copy shares.</summary>
    public required Mesh Mesh;
    /// <summary>The material every copy shares (null in the shadow pass, where only shape matters).</summary>
    public required NinjaWaves.Engine.Material? Material;
    /// <summary>Whether the copies show shadows cast on them.</summary>
    public required bool ReceiveShadows;
    /// <summary>Model matrices of the copies, in column-vector layout.</summary>
    public Matrix4x4[] Transforms = new Matrix4x4[4];
    /// <summary>Copies gathered this frame.</summary>
    public int Count;
    /// <summary>Frame the group was last used in, for dropping groups nobody draws.</summary>
    public int LastUsed;
    /// <summary>Drawing order this frame: the nearest far reach among the copies (see <see cref="InstanceBatcher"/>).</summary>
    public float Order;

    /// <summary>Adds one copy placed by the row-vector matrix <paramref name="world"/>.</summary>
    public void Add(Matrix4x4 world)
    {
        if (Count == Transforms.Length) Array.Resize(ref Transforms, Count * 2);
        Transforms[Count++] = Matrix4x4.Transpose(world);
    }
}
