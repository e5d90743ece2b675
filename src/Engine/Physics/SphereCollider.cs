using System.Numerics;
using Jitter2.Collision.Shapes;

namespace NinjaWaves.Engine;

/// <summary>A sphere collider.</summary>
public sealed class SphereCollider : Collider
{
    [Designer] float _radius = 0.5f;

    /// <summary>Radius in the object's local space; scaled by the largest axis of the world scale.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), "a sphere radius must be positive");
            if (_radius == value) return;
            _radius = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(Vector3 scale)
    {
        BuiltScale = scale;
        var s = PhysicsMath.SafeScale(scale);
        UsePrimitive(new SphereShape(_radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z))));
    }
}
