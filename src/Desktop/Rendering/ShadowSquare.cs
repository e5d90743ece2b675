using System.Numerics;

namespace NinjaWaves.Desktop;

/// <summary>
/// The square of ground the sun's shadow map covers, seen through its view-projection: the scene shader
/// takes no shadow outside it, so a surface wholly outside needs no shadow lookups at all.
/// </summary>
static class ShadowSquare
{
    /// <summary>
    /// Whether the sphere at <paramref name="center"/> of <paramref name="radius"/> may reach into the square of
    /// the orthographic sun view <paramref name="lightViewProjection"/> (row-vector, square, any depth counted).
    /// </summary>
    public static bool MayTouch(in Matrix4x4 lightViewProjection, Vector3 center, float radius)
    {
        var p = Vector3.Transform(center, lightViewProjection);
        // Orthographic and square: a world unit is the same share of the map along x and y, anywhere.
        float unitsToClip = new Vector3(lightViewProjection.M11, lightViewProjection.M21, lightViewProjection.M31).Length();
        float margin = 1f + radius * unitsToClip;
        return MathF.Abs(p.X) < margin && MathF.Abs(p.Y) < margin;
    }
}
