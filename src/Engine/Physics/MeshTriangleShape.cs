using Jitter2.Collision.Shapes;

namespace NinjaWaves.Engine;

/// <summary>One triangle of a mesh collider (kept a triangle shape so the library's edge filter still applies).</summary>
internal sealed class MeshTriangleShape : TriangleShape, IColliderShape
{
    public MeshTriangleShape(TriangleMesh mesh, int index, Collider collider) : base(mesh, index) { Collider = collider; }

    /// <inheritdoc />
    public Collider Collider { get; }
}
