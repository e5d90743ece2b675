using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace NinjaWaves.Engine;

/// <summary>A primitive shape placed at a collider's pose relative to its body's centre of mass.</summary>
internal sealed class ColliderShape : TransformedShape, IColliderShape
{
    public ColliderShape(RigidBodyShape inner, Collider collider) : base(inner, JVector.Zero) { Collider = collider; }

    /// <inheritdoc />
    public Collider Collider { get; }

    /// <summary>Moves the shape to <paramref name="translation"/> and <paramref name="rotation"/> in the body's frame.</summary>
    public void Place(Vector3 translation, Quaternion rotation)
    {
        Transformation = JMatrix.CreateFromQuaternion(rotation.ToJitter());
        Translation = translation.ToJitter();
    }
}
