using System.Numerics;
using Jitter2.Collision.Shapes;

namespace NinjaWaves.Engine;

/// <summary>A capsule collider standing along the object's local Y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    [Designer] float _radius = 0.5f;
    [Designer] float _height = 2f;

    /// <summary>Radius in local space; scaled by the larger of the X and Z world scales.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), "a capsule radius must be positive");
            if (_radius == value) return;
            _radius = value;
            ShapeChanged();
        }
    }

    /// <summary>Total height, end caps included, in local space; a height below twice the radius makes a sphere.</summary>
    public float Height
    {
        get => _height;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), "a capsule height must be positive");
            if (_height == value) return;
            _height = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(Vector3 scale)
    {
        BuiltScale = scale;
        var s = PhysicsMath.SafeScale(scale);
        float radius = _radius * MathF.Max(s.X, s.Z);
        float cylinder = MathF.Max(0f, _height * s.Y - 2f * radius);
        UsePrimitive(new CapsuleShape(radius, cylinder));
    }
}
