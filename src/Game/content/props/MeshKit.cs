using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Collects tinted primitives placed in a prop's own space and bakes them into one vertex-coloured mesh,
/// so a prop of many parts costs one draw. Each bake also makes the prop's coarse stand-in for far views
/// and shadows: the same parts with about half the facets, small round details left out.
/// Primitive meshes are shared between kits.
/// </summary>
public sealed class MeshKit
{
    /// <summary>Round parts smaller than this share of the prop's size are left out of its coarse stand-in.</summary>
    public const float CoarseDetail = 0.03f;
    /// <summary>A stand-in is kept only when it has at most this share of the full mesh's triangles.</summary>
    const float WorthwhileShare = 0.75f;

    enum Shape { Box, Cylinder, Cone, Ball }

    readonly record struct Piece(Shape Shape, int Rings, int Slices, Vector3 Scale, Vector3 At, Quaternion Turn, Color Tint);

    static readonly Dictionary<(Shape, int Rings, int Slices), Mesh> s_unit = new();
    readonly List<Piece> _pieces = new();
    float _coarseFrom = 16f;

    /// <summary>A box of <paramref name="size"/> centred at <paramref name="at"/>, turned by Euler degrees.</summary>
    public MeshKit Box(Vector3 size, Vector3 at, Color tint, Vector3 euler = default) => Add(Shape.Box, 0, 0, size, at, euler, tint);

    /// <summary>An upright cylinder of <paramref name="radius"/> and <paramref name="height"/> centred at <paramref name="at"/>.</summary>
    public MeshKit Cylinder(float radius, float height, Vector3 at, Color tint, Vector3 euler = default, int slices = 12) =>
        Add(Shape.Cylinder, 0, slices, new Vector3(radius * 2f, height, radius * 2f), at, euler, tint);

    /// <summary>An upright cone (tip up) of base <paramref name="radius"/> and <paramref name="height"/> centred at <paramref name="at"/>.</summary>
    public MeshKit Cone(float radius, float height, Vector3 at, Color tint, Vector3 euler = default, int slices = 12) =>
        Add(Shape.Cone, 0, slices, new Vector3(radius * 2f, height, radius * 2f), at, euler, tint);

    /// <summary>An ellipsoid of the given radii centred at <paramref name="at"/>, with <paramref name="rings"/> × <paramref name="slices"/> facets.</summary>
    public MeshKit Ball(Vector3 radii, Vector3 at, Color tint, Vector3 euler = default, int rings = 8, int slices = 12) =>
        Add(Shape.Ball, rings, slices, radii * 2f, at, euler, tint);

    /// <summary>Metres from the eye from which the coarse stand-in is drawn (16 unless set).</summary>
    public MeshKit CoarseFrom(float metres)
    {
        _coarseFrom = metres;
        return this;
    }

    /// <summary>Bakes the parts into one mesh, with its coarse stand-in attached when that saves enough.</summary>
    public Mesh Build(string name)
    {
        var parts = new List<MeshPart>(_pieces.Count);
        foreach (var p in _pieces) parts.Add(Part(p, Unit(p.Shape, p.Rings, p.Slices)));
        var mesh = Mesh.Combine(name, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(parts));

        float smallest = mesh.Bounds.Size.Length() * CoarseDetail;
        parts.Clear();
        foreach (var p in _pieces)
        {
            if (p.Shape != Shape.Box && MathF.Max(p.Scale.X, MathF.Max(p.Scale.Y, p.Scale.Z)) < smallest) continue;
            bool ball = p.Shape == Shape.Ball;
            parts.Add(Part(p, Unit(p.Shape, ball ? Math.Max(3, p.Rings / 2) : 0, Math.Max(ball ? 5 : 4, p.Slices / 2))));
        }
        if (parts.Count == 0) return mesh;
        var coarse = Mesh.Combine(name + " (coarse)", System.Runtime.InteropServices.CollectionsMarshal.AsSpan(parts));
        if (coarse.TriangleCount <= mesh.TriangleCount * WorthwhileShare)
        {
            mesh.Coarse = coarse;
            mesh.CoarseFrom = _coarseFrom;
        }
        return mesh;
    }

    MeshKit Add(Shape shape, int rings, int slices, Vector3 scale, Vector3 at, Vector3 euler, Color tint)
    {
        _pieces.Add(new Piece(shape, rings, slices, scale, at, EulerMath.FromEuler(euler), tint));
        return this;
    }

    static MeshPart Part(in Piece p, Mesh unit) => MeshPart.At(unit, p.At, p.Turn, p.Scale, p.Tint);

    // Unit-sized primitives (1 across and 1 high), scaled per part.
    static Mesh Unit(Shape shape, int rings, int slices)
    {
        lock (s_unit)
        {
            var key = shape == Shape.Box ? (shape, 0, 0) : (shape, rings, slices);
            if (s_unit.TryGetValue(key, out var mesh)) return mesh;
            mesh = shape switch
            {
                Shape.Box => Mesh.Box(Vector3.One),
                Shape.Cylinder => Mesh.Cylinder(0.5f, 1f, slices),
                Shape.Cone => Mesh.Cone(0.5f, 1f, slices),
                _ => Mesh.Sphere(0.5f, rings, slices),
            };
            s_unit[key] = mesh;
            return mesh;
        }
    }
}
