using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>The ground rectangle a level's walkable grid covers, on the horizontal plane at <see cref="Height"/>.</summary>
public readonly record struct GroundArea(float MinX, float MinZ, float MaxX, float MaxZ, float Height)
{
    /// <summary>A rectangle of <paramref name="sizeX"/> × <paramref name="sizeZ"/> metres centred on <paramref name="center"/>, at its height.</summary>
    public static GroundArea Around(Vector3 center, float sizeX, float sizeZ) =>
        new(center.X - sizeX / 2f, center.Z - sizeZ / 2f, center.X + sizeX / 2f, center.Z + sizeZ / 2f, center.Y);

    /// <summary>Width along x in metres.</summary>
    public float SizeX => MaxX - MinX;

    /// <summary>Depth along z in metres.</summary>
    public float SizeZ => MaxZ - MinZ;
}
