/*
 * Checks the built-in mesh shapes and the editing and validation of Mesh itself. Shapes are tested
 * by geometry rather than by listed vertices: triangle winding, normals, bounds and counts must
 * agree with the size asked for. A front face is taken to be one whose Cross(c - a, b - a) points
 * outward, and this rule is repeated wherever winding is checked. The helpers at the end are
 * shared with other test classes, so tightening one affects those tests too.
 */
using System.Numerics;

namespace NinjaWaves.Engine.Tests.Rendering;

public sealed class MeshGeneratorTests
{
    // Closed shapes centred on the origin: every face must point away from the centre.
    public static TheoryData<string, Mesh, Vector3> ClosedShapes => new()
    {
        { "box", Mesh.Box(new Vector3(2f, 4f, 6f)), new Vector3(1f, 2f, 3f) },
        { "sphere", Mesh.Sphere(1.5f, 8, 12), new Vector3(1.5f) },
        { "cylinder", Mesh.Cylinder(0.5f, 3f, 12), new Vector3(0.5f, 1.5f, 0.5f) },
        { "cone", Mesh.Cone(1f, 2f, 8), new Vector3(1f, 1f, 1f) },
        { "capsule", Mesh.Capsule(0.5f, 3f, 12), new Vector3(0.5f, 1.5f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_are_consistent_face_outward_and_fill_their_bounds(string shape, Mesh mesh, Vector3 halfExtent)
    {
        // Validation comes first, so the loop below can index the vertices without checking the
        // range.
        AssertWellFormed(mesh);
        var i = mesh.Indices;
        for (int t = 0; t < i.Length; t += 3)
        {
            var a = mesh.Vertices[i[t]];
            var b = mesh.Vertices[i[t + 1]];
            var c = mesh.Vertices[i[t + 2]];
            // For a = (0,0,0), b = (0,1,0) and c = (1,0,0) this is X cross Y, or +Z, so that
            // triangle faces +Z. Swapping b and c would turn it round.
            var face = Vector3.Cross(c - a, b - a);
            // Shapes that narrow to a point, such as a sphere at its poles, can easily produce
            // triangles with two equal corners. Those have no direction, and the tests below would
            // blame their winding.
            Assert.True(face.Length() > 1e-7f, $"{shape}: triangle {t / 3} has no area");
            var centroid = (a + b + c) / 3f;
            Assert.True(Vector3.Dot(face, centroid) > 0f, $"{shape}: triangle {t / 3} faces inward");
            // The vertex normals of a front face lean the same way as the face.
            Assert.True(Vector3.Dot(face, mesh.Normals[i[t]]) > 0f, $"{shape}: normal of triangle {t / 3} disagrees with its winding");
        }
        foreach (var n in mesh.Normals) Assert.Equal(1f, n.Length(), 3);
        // Slice counts of 8 and 12 divide by four, so a ring can have vertices on both the x and z
        // axes and reach its full radius. With 10 slices it would fall short on one of them.
        AssertClose(-halfExtent, mesh.Bounds.Min, 1e-4f);
        AssertClose(halfExtent, mesh.Bounds.Max, 1e-4f);
    }

    [Fact]
    public void Sphere_normals_point_from_the_centre_through_each_vertex()
    {
        var mesh = Mesh.Sphere(2f, 6, 8);
        for (int v = 0; v < mesh.Vertices.Length; v++)
        {
            Assert.Equal(2f, mesh.Vertices[v].Length(), 4);
            // Dividing a position by the radius of 2 gives the unit vector from the centre.
            AssertClose(mesh.Vertices[v] / 2f, mesh.Normals[v], 1e-4f);
        }
    }

    [Fact]
    public void Plane_lies_on_y_zero_facing_up_with_the_asked_cells()
    {
        var mesh = Mesh.Plane(10f, 4f, 5, 2);
        AssertWellFormed(mesh);
        // Five cells in a row need six vertices and two need three, giving 18. Each cell is two
        // triangles, giving 20.
        Assert.Equal(6 * 3, mesh.Vertices.Length);
        Assert.Equal(5 * 2 * 2, mesh.TriangleCount);
        Assert.Equal(new BoundingBox(new Vector3(-5f, 0f, -2f), new Vector3(5f, 0f, 2f)), mesh.Bounds);
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));
        AssertFacesAlong(mesh, Vector3.UnitY);
    }

    [Fact]
    public void Quad_stands_in_the_xy_plane_facing_minus_z_with_its_texture_upright()
    {
        var mesh = Mesh.Quad(2f, 1f);
        AssertWellFormed(mesh);
        AssertFacesAlong(mesh, -Vector3.UnitZ);
        Assert.Equal(new BoundingBox(new Vector3(-1f, -0.5f, 0f), new Vector3(1f, 0.5f, 0f)), mesh.Bounds);
        // Texture coordinates start at the top-left: the top edge has v = 0.
        for (int v = 0; v < 4; v++)
            Assert.Equal(mesh.Vertices[v].Y > 0 ? 0f : 1f, mesh.Uvs[v].Y);
    }

    [Fact]
    public void Height_field_follows_the_heights_and_tilts_its_normals_down_the_slope()
    {
        // A ramp rising along +x: heights[i, j] = i.
        var heights = new float[4, 3];
        for (int x = 0; x < 4; x++)
            for (int z = 0; z < 3; z++)
                heights[x, z] = x;
        // The second argument is the spacing between samples. Four samples by three make 3 by 2
        // cells, so the field measures 6 by 4 and is centred on the origin, while y keeps the raw
        // heights from 0 to 3.
        var mesh = Mesh.HeightField(heights, 2f);
        AssertWellFormed(mesh);
        Assert.Equal(12, mesh.Vertices.Length);
        Assert.Equal(new BoundingBox(new Vector3(-3f, 0f, -2f), new Vector3(3f, 3f, 2f)), mesh.Bounds);
        AssertFacesAlong(mesh, Vector3.UnitY);
        // Rise 1 over run 2: the normal leans toward −x, away from the uphill side.
        var expected = Vector3.Normalize(new Vector3(-1f, 2f, 0f));
        // The slope is the same everywhere, so vertices on the border, which lack a neighbour on
        // one side, must get the same normal as the inner ones.
        Assert.All(mesh.Normals, n => AssertClose(expected, n, 1e-4f));
    }

    /// <summary>
    /// Each shape is wrapped in an action, so it throws inside the test and not while the rows are
    /// being built. The capsule row has radius 1 and height 1, but its round ends alone need a
    /// height of 2.
    /// </summary>
    public static TheoryData<string, Action> BadArguments => new()
    {
        { "box with a zero side", () => Mesh.Box(new Vector3(1f, 0f, 1f)) },
        { "sphere with two slices", () => Mesh.Sphere(1f, 4, 2) },
        { "cylinder with negative height", () => Mesh.Cylinder(1f, -1f, 8) },
        { "capsule shorter than its width", () => Mesh.Capsule(1f, 1f, 8) },
        { "plane without cells", () => Mesh.Plane(1f, 1f, 0, 1) },
        { "height field of one row", () => Mesh.HeightField(new float[3, 1], 1f) },
    };

    [Theory]
    [MemberData(nameof(BadArguments))]
    public void Impossible_sizes_are_refused(string what, Action make)
    {
        Assert.Throws<ArgumentOutOfRangeException>(make);
        Assert.NotNull(what);
    }

    [Fact]
    public void Recalculated_normals_of_a_sphere_match_the_exact_ones()
    {
        var mesh = Mesh.Sphere(1f, 16, 24);
        // The clone keeps the exact normals for comparison even if the recalculation writes into
        // the same array.
        var exact = (Vector3[])mesh.Normals.Clone();
        int version = mesh.Version;
        mesh.RecalculateNormals();
        Assert.True(mesh.Version > version);
        // The seam and pole vertices are split, so only vertices away from them are shared enough to compare.
        for (int v = 0; v < exact.Length; v++)
            if (MathF.Abs(exact[v].Y) < 0.9f && mesh.Uvs[v].X is > 0f and < 1f)
                Assert.True(Vector3.Dot(exact[v], mesh.Normals[v]) > 0.99f, $"vertex {v}");
    }

    [Fact]
    public void Editing_a_mesh_bumps_its_version_and_refreshes_its_bounds()
    {
        var mesh = Mesh.Box(Vector3.One);
        int version = mesh.Version;
        // Writing to the array goes round the mesh, so MarkChanged must follow before the version
        // and bounds are relied on. The box reached 0.5 in x; the moved corner takes that to 5.
        mesh.Vertices[0] = new Vector3(5f, 0f, 0f);
        mesh.MarkChanged();
        Assert.True(mesh.Version > version);
        Assert.Equal(5f, mesh.Bounds.Max.X);
    }

    [Fact]
    public void Validate_rejects_indices_outside_the_vertices_and_mismatched_arrays()
    {
        var v = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY };
        var n = new[] { Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ };
        var uv = new Vector2[3];
        // Each call spoils one thing: index 3 when the last vertex is 2, then two texture
        // coordinates for three vertices, then two indices where a triangle needs three.
        Assert.Throws<InvalidOperationException>(() => new Mesh("bad", v, n, uv, [0, 1, 3]));
        Assert.Throws<InvalidOperationException>(() => new Mesh("bad", v, n, new Vector2[2], [0, 1, 2]));
        Assert.Throws<InvalidOperationException>(() => new Mesh("bad", v, n, uv, [0, 1]));
    }

    /// <summary>
    /// Requires texture coordinates within 0 to 1, so a shape that repeats its texture through
    /// larger coordinates would not pass.
    /// </summary>
    internal static void AssertWellFormed(Mesh mesh)
    {
        mesh.Validate();
        Assert.NotEmpty(mesh.Indices);
        Assert.Equal(mesh.Vertices.Length, mesh.Normals.Length);
        Assert.Equal(mesh.Vertices.Length, mesh.Uvs.Length);
        Assert.All(mesh.Uvs, uv => Assert.True(uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f, $"uv {uv}"));
    }

    /// <summary>
    /// Asks only that each triangle lies within 90 degrees of the given direction, so a slope also
    /// passes against straight up.
    /// </summary>
    internal static void AssertFacesAlong(Mesh mesh, Vector3 outward)
    {
        var i = mesh.Indices;
        for (int t = 0; t < i.Length; t += 3)
        {
            var a = mesh.Vertices[i[t]];
            var face = Vector3.Cross(mesh.Vertices[i[t + 2]] - a, mesh.Vertices[i[t + 1]] - a);
            Assert.True(Vector3.Dot(face, outward) > 0f, $"triangle {t / 3} faces away from {outward}");
        }
    }

    /// <summary>
    /// The tolerance applies to the straight-line distance between the vectors, not to each
    /// component.
    /// </summary>
    internal static void AssertClose(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
