using System.Numerics;
using Jitter2.Collision.Shapes;

namespace NinjaWaves.Engine;

/// <summary>A box collider.</summary>
public sealed class BoxCollider : Collider
{
    [Designer] Vector3 _size = Vector3.One;

    /// <summary>Full extents of the box in the object's local space (before scaling).</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            if (!(value.X > 0 && value.Y > 0 && value.Z > 0)) throw new ArgumentOutOfRangeException(nameof(value), "box sizes must be positive");
            if (_size == value) return;
            _size = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(Vector3 scale)
    {
        BuiltScale = scale;
        UsePrimitive(new BoxShape((_size * PhysicsMath.SafeScale(scale)).ToJitter()));
    }
}
