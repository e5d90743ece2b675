using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Spins a road roller's drum about its own z axis, −400 degrees a second, while the machine moves faster than 1 m/s.</summary>
public sealed class rotRollerTyres : Component
{
    const float DegreesPerSecond = -20f * 20f;

    RigidBody? _body;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        _body ??= GetComponentInParent<RigidBody>();
        if (_body == null || _body.Velocity.Length() <= 1f) return;
        Transform.Rotate(new Vector3(0f, 0f, Time.DeltaTime * DegreesPerSecond));
    }
}
