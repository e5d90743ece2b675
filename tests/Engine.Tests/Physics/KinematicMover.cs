using System.Numerics;

namespace NinjaWaves.Engine.Tests.PhysicsTests;

/// <summary>Moves its kinematic rigid body at a constant velocity every fixed step, as game movers do.</summary>
internal sealed class KinematicMover : Component
{
    public Vector3 Velocity { get; set; }

    protected internal override void OnFixedStep()
    {
        var body = GetComponent<RigidBody>()!;
        body.MovePosition(Transform.Position + Velocity * Time.DeltaTime);
    }
}
