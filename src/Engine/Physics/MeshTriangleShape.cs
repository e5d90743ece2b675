using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace NinjaWaves.Engine;

/// <summary>
/// One triangle of a mesh collider (kept a triangle shape so the library's edge filter still applies).
/// Its ray test counts a ray through an edge or a corner as a hit, so a ray along a grid line or through
/// the diagonal two triangles share meets the mesh (the library's test lets such rays fall between them).
/// Back faces are passed through, as before.
/// </summary>
internal sealed class MeshTriangleShape : TriangleShape, IColliderShape
{
    /// <summary>How far outside an edge, as a share of the triangle's size, a ray still counts as inside.</summary>
    const float EdgeTolerance = 1e-5f;

    public MeshTriangleShape(TriangleMesh mesh, int index, Collider collider) : base(mesh, index) { Collider = collider; }

    /// <inheritdoc />
    public Collider Collider { get; }

    /// <inheritdoc />
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = 0f;
        var triangle = Mesh.Indices[Index];
        var a = Mesh.Vertices[triangle.IndexA];
        var b = Mesh.Vertices[triangle.IndexB];
        var c = Mesh.Vertices[triangle.IndexC];
        var ab = b - a;
        var ac = c - a;
        var n = JVector.Cross(ab, ac);
        float facing = JVector.Dot(direction, n);
        // Parallel to the plane, or coming at the back face.
        if (facing >= 0f) return false;
        float t = JVector.Dot(a - origin, n) / facing;
        if (t < 0f) return false;
        var point = origin + t * direction;
        // Barycentric weights of the point, scaled by twice the area (|n|²): inside when all three are ≥ 0.
        float area = n.LengthSquared();
        float slack = -EdgeTolerance * area;
        if (JVector.Dot(JVector.Cross(b - point, c - point), n) < slack) return false;
        if (JVector.Dot(JVector.Cross(c - point, a - point), n) < slack) return false;
        if (JVector.Dot(JVector.Cross(a - point, b - point), n) < slack) return false;
        normal = n * (1f / MathF.Sqrt(area));
        lambda = t;
        return true;
    }
}
