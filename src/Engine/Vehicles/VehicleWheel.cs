using System.Numerics;

namespace NinjaWaves.Engine.Vehicles;

/// <summary>
/// One wheel of a <see cref="WheeledVehicle"/>, on a child object of the vehicle. The object marks the top of
/// the wheel's travel: the wheel's centre with the spring fully compressed. The wheel hangs up to
/// <see cref="SuspensionLength"/> below it, and each physics step the vehicle feels for the ground with a ray
/// from there. <see cref="Visual"/>, a child transform centred on the wheel's axle, is put where the wheel is
/// every frame: its height below this object follows the spring (its own sideways and forward place are kept),
/// and it is turned by the steering and spun by the ground speed on top of its own rest turn.
/// </summary>
public sealed class VehicleWheel : Component
{
    /// <summary>Wheel radius in metres.</summary>
    public float Radius = 0.4f;
    /// <summary>How far the wheel travels from fully compressed to hanging free, in metres.</summary>
    public float SuspensionLength = 0.3f;
    /// <summary>Spring stiffness in N per metre of compression.</summary>
    public float Spring = 40000f;
    /// <summary>Damping in N per m/s of compression speed; about half of 2·√(Spring·mass share) feels firm.</summary>
    public float Damper = 4000f;
    /// <summary>Grip: the share of the load the tyre can push sideways or along before it slides.</summary>
    public float Grip = 1.1f;
    /// <summary>Turned by the steering.</summary>
    public bool Steers;
    /// <summary>Pushed by the motor.</summary>
    public bool Driven;
    /// <summary>Slowed by the brake.</summary>
    public bool Brakes = true;
    /// <summary>The wheel's visible part (a child of this object), moved, steered and spun to match; none is fine.</summary>
    public Transform? Visual;

    Vector3 _visualPosition;
    Quaternion _visualRotation = Quaternion.Identity;
    Transform? _restOf;

    /// <summary>True while the tyre touches the ground.</summary>
    public bool Grounded { get; internal set; }
    /// <summary>Share of the travel in use: 0 hanging free, 1 fully compressed.</summary>
    public float Compression { get; internal set; }
    /// <summary>The wheel's roll in degrees (grows driving forward; wraps at 360).</summary>
    public float SpinAngle { get; private set; }
    /// <summary>The steering angle in degrees (positive turns right).</summary>
    public float SteerAngle { get; internal set; }
    /// <summary>Where the tyre touches the ground, in world space (the lowest point of a free wheel).</summary>
    public Vector3 ContactPoint { get; internal set; }
    /// <summary>The ground's normal under the tyre (up while in the air).</summary>
    public Vector3 ContactNormal { get; internal set; } = Vector3.UnitY;

    /// <summary>Speed of the ground under the tyre along the wheel's heading, in m/s (what spins it).</summary>
    internal float RollSpeed;
    /// <summary>The spring and damper's push this step, in N (the tyre's grip scales with it).</summary>
    internal float Load;
    /// <summary>The rigid body under the tyre, if any (its motion is the ground's).</summary>
    internal RigidBody? GroundBody;
    // The tyre's work in the current step: its directions on the ground, the impulse that changes the slip there
    // by 1 m/s (its share), its limits, and what it has pushed so far (along, across, in all, and in the last round).
    internal bool Pushing;
    internal Vector3 Heading, Side, Applied, Impulse;
    internal float HeadingMass, SideMass, GripImpulse, Push, Resist, Along, Across;

    /// <summary>How far below this object the wheel's centre is now.</summary>
    public float Hang => SuspensionLength * (1f - Compression);

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        float turn = Radius > 1e-4f ? RollSpeed / Radius * dt * 180f / MathF.PI : 0f;
        SpinAngle = (SpinAngle + turn) % 360f;
        if (Visual == null) return;
        if (_restOf != Visual)
        {
            _restOf = Visual;
            _visualPosition = Visual.LocalPosition;
            _visualRotation = Visual.LocalRotation;
        }
        Visual.LocalPosition = new Vector3(_visualPosition.X, -Hang, _visualPosition.Z);
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * MathF.PI / 180f);
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, SpinAngle * MathF.PI / 180f);
        Visual.LocalRotation = steer * spin * _visualRotation;
    }
}
