/*
 * Checks Mesh.Combine, which joins several placed parts into one mesh. The tests cover the three
 * things that must be adjusted for each part: vertex positions and indices, colours, and triangle
 * winding. Well-formedness is judged by the helper in MeshGeneratorTests.
 */
using System.Numerics;

namespace NinjaWaves.Engine.Tests.Rendering;

public sealed class MeshCombineTests
{
    [Fact]
    public void Parts_are_placed_by_their_matrices_and_indexed_into_one_mesh()
    {
        var box = Mesh.Box(Vector3.One);
        var combined = Mesh.Combine("crate",
            MeshPart.At(box, new Vector3(-2f, 0f, 0f)),
            MeshPart.At(box, new Vector3(2f, 0f, 0f), Quaternion.Identity, new Vector3(1f, 3f, 1f)));

        MeshGeneratorTests.AssertWellFormed(combined);
        Assert.Equal(box.Vertices.Length * 2, combined.Vertices.Length);
        Assert.Equal(box.Indices.Length * 2, combined.Indices.Length);
        // The unit boxes reach half a unit around x = -2 and x = 2, giving -2.5 to 2.5. The second
        // is stretched by 3 in y, giving -1.5 to 1.5.
        Assert.Equal(new BoundingBox(new Vector3(-2.5f, -1.5f, -0.5f), new Vector3(2.5f, 1.5f, 0.5f)), combined.Bounds);
        // With no tinted part, no colour array is made.
        Assert.Null(combined.Colors);
        // The second part's indices point at its own vertices, after the first part's.
        Assert.All(combined.Indices.AsSpan(box.Indices.Length).ToArray(), k => Assert.True(k >= box.Vertices.Length));
    }

    [Fact]
    public void Tints_become_vertex_colours_and_untinted_parts_stay_white()
    {
        var quad = Mesh.Quad(1f, 1f);
        var combined = Mesh.Combine("sign", MeshPart.At(quad, Vector3.Zero, Color.Red), MeshPart.At(quad, Vector3.UnitY));
        Assert.NotNull(combined.Colors);
        // A quad has four vertices and parts keep their order, so the first four colours belong to
        // the red one.
        Assert.All(combined.Colors.AsSpan(0, 4).ToArray(), c => Assert.Equal(Color.Red, c));
        Assert.All(combined.Colors.AsSpan(4, 4).ToArray(), c => Assert.Equal(Color.White, c));
    }

    [Fact]
    public void Turned_and_mirrored_parts_keep_their_faces_outward()
    {
        var box = Mesh.Box(Vector3.One);
        var turn = Quaternion.CreateFromYawPitchRoll(0.7f, 0.3f, -0.2f);
        // A negative scale on one axis turns triangles inside out, so Combine has to reverse their
        // index order to keep them facing outward.
        var mirror = Matrix4x4.CreateScale(-1f, 2f, 1f);
        var combined = Mesh.Combine("props",
            new MeshPart(box, Matrix4x4.CreateFromQuaternion(turn)),
            new MeshPart(box, mirror));

        var i = combined.Indices;
        for (int t = 0; t < i.Length; t += 3)
        {
            var a = combined.Vertices[i[t]];
            var b = combined.Vertices[i[t + 1]];
            var c = combined.Vertices[i[t + 2]];
            // Both boxes stay centred on the origin, so the middle of a triangle also gives its
            // outward direction.
            var face = Vector3.Cross(c - a, b - a);
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f) > 0f, $"triangle {t / 3} faces inward");
            Assert.True(Vector3.Dot(face, combined.Normals[i[t]]) > 0f, $"normal of triangle {t / 3} faces inward");
        }
    }
}
