using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Collects tinted primitives placed in a prop's own space and bakes them into one vertex-coloured mesh,
/// so a prop of many parts costs one draw. Primitive meshes are shared between kits.
/// </summary>
public sealed class MeshKit
{
    static readonly Dictionary<(int Kind, int Slices), Mesh> s_unit = new();
    readonly List<MeshPart> _parts = new();

    /// <summary>A box of <paramref name="size"/> centred at <paramref name="at"/>, turned by Euler degrees.</summary>
    public MeshKit Box(Vector3 size, Vector3 at, Color tint, Vector3 euler = default) => Add(Unit(0, 0), size, at, euler, tint);

    /// <summary>An upright cylinder of <paramref name="radius"/> and <paramref name="height"/> centred at <paramref name="at"/>.</summary>
    public MeshKit Cylinder(float radius, float height, Vector3 at, Color tint, Vector3 euler = default, int slices = 12) =>
        Add(Unit(1, slices), new Vector3(radius * 2f, height, radius * 2f), at, euler, tint);

    /// <summary>An upright cone (tip up) of base <paramref name="radius"/> and <paramref name="height"/> centred at <paramref name="at"/>.</summary>
    public MeshKit Cone(float radius, float height, Vector3 at, Color tint, Vector3 euler = default, int slices = 12) =>
        Add(Unit(2, slices), new Vector3(radius * 2f, height, radius * 2f), at, euler, tint);

    /// <summary>An ellipsoid of the given radii centred at <paramref name="at"/>.</summary>
    public MeshKit Ball(Vector3 radii, Vector3 at, Color tint, Vector3 euler = default) => Add(Unit(3, 12), radii * 2f, at, euler, tint);

    /// <summary>Bakes the parts into one mesh.</summary>
    public Mesh Build(string name) => Mesh.Combine(name, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_parts));

    MeshKit Add(Mesh unit, Vector3 scale, Vector3 at, Vector3 euler, Color tint)
    {
        _parts.Add(MeshPart.At(unit, at, EulerMath.FromEuler(euler), scale, tint));
        return this;
    }

    // Unit-sized primitives (1 across and 1 high), scaled per part.
    static Mesh Unit(int kind, int slices)
    {
        lock (s_unit)
        {
            if (s_unit.TryGetValue((kind, slices), out var mesh)) return mesh;
            mesh = kind switch
            {
                0 => Mesh.Box(Vector3.One),
                1 => Mesh.Cylinder(0.5f, 1f, slices),
                2 => Mesh.Cone(0.5f, 1f, slices),
                _ => Mesh.Sphere(0.5f, 8, slices),
            };
            s_unit[(kind, slices)] = mesh;
            return mesh;
        }
    }
}
