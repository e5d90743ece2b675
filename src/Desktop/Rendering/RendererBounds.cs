using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Desktop;

/// <summary>The sphere around a mesh renderer in world space, for culling and sorting.</summary>
static class RendererBounds
{
    /// <summary>Centre and radius of a sphere holding the renderer's mesh where its transform puts it.</summary>
    public static (Vector3 Center, float Radius) WorldSphere(MeshRenderer renderer)
    {
        var bounds = renderer.Mesh!.Bounds;
        var m = renderer.Transform.LocalToWorld;
        // The longest axis of the matrix bounds how far the box can reach.
        float scale = MathF.Sqrt(MathF.Max(new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
            MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));
        return (Vector3.Transform(bounds.Center, m), bounds.Size.Length() * 0.5f * scale);
    }
}
