using System.Numerics;

namespace NinjaWaves.Engine.Vehicles;

/// <summary>
/// A car on a dynamic <see cref="RigidBody"/>, held up and driven through its <see cref="Wheels"/>. Every physics
/// step each wheel feels for the ground with a ray; its spring and damper push the body up, and its tyre pushes
/// along and across the ground within a grip that scales with that push, so a car that turns too hard slides
/// instead of flipping. The motor drives the driven wheels up to <see cref="TopSpeed"/>, the brake slows the
/// braking ones, and the steering angle shrinks with speed so a full turn at speed stays a curve.
/// Throttle against the direction of travel brakes first and reverses once nearly stopped; with no throttle
/// the car rolls out gently and, once nearly still, holds where it is.
/// The forces are impulses applied before each step (a force given to the physics would act a step late and
/// make the springs ring). While the body is kinematic nothing is applied: the car holds still, and drives
/// again as soon as it is released. A car left standing with no throttle for a second is put to sleep (the physics
/// skips it) until it is driven or hit. It turns on its body's <see cref="RigidBody.Interpolate"/>.
/// </summary>
public sealed class WheeledVehicle : Component
{
    /// <summary>Below this speed (m/s) a car with no throttle holds still, and throttle the other way reverses.</summary>
    const float StandstillSpeed = 1f;
    /// <summary>Share of the top speed over which the motor fades out, so speed settles at the top instead of bouncing off it.</summary>
    const float TopSpeedFade = 0.08f;
    /// <summary>A car this still (m/s, and rad/s) with no one driving for <see cref="ParkSteps"/> steps is put to sleep.</summary>
    const float ParkedSpeed = 0.1f;
    /// <summary>Steps a car must stand still, with no throttle and all wheels down, before it sleeps (one second).</summary>
    const int ParkSteps = 50;
    /// <summary>Rounds of tyre pushes per step; each mends what the ones before left of the slip.</summary>
    const int GripRounds = 4;

    /// <summary>The motor's push at the wheels, in N, shared by the driven wheels.</summary>
    public float MotorForce = 7000f;
    /// <summary>The brakes' full strength, in N, shared by the braking wheels.</summary>
    public float BrakeForce = 14000f;
    /// <summary>Steering angle of the front wheels at full lock, standing still, in degrees.</summary>
    public float MaxSteerAngle = 35f;
    /// <summary>Share of <see cref="MaxSteerAngle"/> left at <see cref="TopSpeed"/> (less steering the faster it goes).</summary>
    public float SteerAtTopSpeed = 0.25f;
    /// <summary>How fast the wheels turn toward the wanted angle, in degrees per second (a key press is not a jerk).</summary>
    public float SteerSpeed = 160f;
    /// <summary>Top speed forward, in m/s.</summary>
    public float TopSpeed = 22f;
    /// <summary>Top speed in reverse as a share of <see cref="TopSpeed"/>.</summary>
    public float ReverseSpeedShare = 0.3f;
    /// <summary>Rolling resistance and engine braking: the share of the load that slows a tyre the motor does not push.</summary>
    public float RollingResistance = 0.08f;
    /// <summary>The body's centre of mass in the vehicle's local space; keep it low so a hard turn does not roll the car over.</summary>
    public Vector3 CenterOfMass = new(0f, 0.35f, 0f);
    /// <summary>The wheels; an empty list is filled with the <see cref="VehicleWheel"/>s below the vehicle at start.</summary>
    public List<VehicleWheel> Wheels = new();

    /// <summary>Motor, −1 (full reverse) to 1 (full forward), set each frame by whoever drives.</summary>
    public float Throttle;
    /// <summary>Steering, −1 (full left) to 1 (full right).</summary>
    public float Steer;
    /// <summary>Brake, 0 to 1.</summary>
    public float Brake;
    /// <summary>False ignores the three inputs: the car coasts to a stop with the brake on.</summary>
    public bool InputEnabled = true;

    RigidBody? _body;
    Vector3 _appliedCenter = new(float.NaN);
    int _stillSteps;

    /// <summary>Speed along the vehicle's forward (+z), in m/s; negative while reversing.</summary>
    public float Speed { get; private set; }
    /// <summary>True while any wheel touches the ground.</summary>
    public bool Grounded { get; private set; }
    /// <summary>The vehicle's rigid body (found at start).</summary>
    public RigidBody? Body => _body;

    /// <inheritdoc />
    protected internal override void OnStart()
    {
        _body = GetComponent<RigidBody>();
        // Drawn between its physics steps, so the car (and a camera on it) glides on any display.
        if (_body != null) _body.Interpolate = true;
        if (Wheels.Count == 0) Owner.GetComponentsInChildren(Wheels);
    }

    /// <inheritdoc />
    protected internal override void OnFixedStep()
    {
        if (_body == null) return;
        if (_appliedCenter != CenterOfMass)
        {
            _appliedCenter = CenterOfMass;
            _body.CenterOfMass = CenterOfMass;
        }
        float dt = Time.DeltaTime;
        var up = Transform.Up;
        var forward = Transform.Forward;
        Speed = Vector3.Dot(_body.Velocity, forward);
        ReadInput(out float throttle, out float steer, out float brake);
        TurnWheels(steer, dt);
        bool kinematic = _body.IsKinematic;
        // Nothing to do for a car asleep with no one driving; touching it would wake it every step.
        bool idle = throttle == 0f && MathF.Abs(Speed) < StandstillSpeed;
        if (!kinematic && idle && (_body.IsSleeping || Parked(idle))) return;
        Grounded = Suspension(up, dt, apply: !kinematic, wake: !idle);
        if (kinematic)
        {
            for (int i = 0; i < Wheels.Count; i++) Wheels[i].RollSpeed = 0f;
            return;
        }
        Drive(throttle, brake, up, forward, dt, wake: !idle);
    }

    // The springs push every step, which keeps the physics from ever seeing the car rest: a car left standing
    // on all its wheels is put to sleep by hand, and costs nothing until it is driven or something hits it.
    // True when it was sent to sleep now; that step pushes nothing, or the push would keep it awake.
    bool Parked(bool idle)
    {
        var body = _body!;
        bool still = idle && body.Velocity.Length() < ParkedSpeed && body.AngularVelocity.Length() < ParkedSpeed && AllGrounded();
        _stillSteps = still ? _stillSteps + 1 : 0;
        if (_stillSteps < ParkSteps) return false;
        _stillSteps = 0;
        body.Sleep();
        return true;
    }

    bool AllGrounded()
    {
        for (int i = 0; i < Wheels.Count; i++)
            if (!Wheels[i].Grounded) return false;
        return Wheels.Count > 0;
    }

    void ReadInput(out float throttle, out float steer, out float brake)
    {
        if (!InputEnabled)
        {
            throttle = 0f;
            steer = 0f;
            brake = 1f;
            return;
        }
        throttle = Clean(Throttle, -1f);
        steer = Clean(Steer, -1f);
        brake = Clean(Brake, 0f);
        // Throttle against the motion is a brake until the car has nearly stopped.
        if (throttle != 0f && MathF.Abs(Speed) > StandstillSpeed && MathF.Sign(throttle) != MathF.Sign(Speed))
        {
            brake = MathF.Max(brake, MathF.Abs(throttle));
            throttle = 0f;
        }
        // With no throttle a nearly still car holds where it is (no creeping down a slope).
        if (throttle == 0f && MathF.Abs(Speed) < StandstillSpeed) brake = 1f;
        // The motor fades out just below the top speed of the way it pushes.
        float top = throttle > 0f ? TopSpeed : TopSpeed * ReverseSpeedShare;
        float along = Speed * MathF.Sign(throttle);
        float fade = MathF.Max(top * TopSpeedFade, 0.1f);
        throttle *= Math.Clamp((top - along) / fade, 0f, 1f);
    }

    static float Clean(float value, float min) => float.IsFinite(value) ? Math.Clamp(value, min, 1f) : 0f;

    void TurnWheels(float steer, float dt)
    {
        float share = TopSpeed > 0f ? Math.Clamp(MathF.Abs(Speed) / TopSpeed, 0f, 1f) : 0f;
        float wanted = steer * MaxSteerAngle * (1f + (SteerAtTopSpeed - 1f) * share);
        for (int i = 0; i < Wheels.Count; i++)
        {
            var wheel = Wheels[i];
            if (!wheel.Steers) { wheel.SteerAngle = 0f; continue; }
            float d = wanted - wheel.SteerAngle;
            float step = SteerSpeed * dt;
            wheel.SteerAngle = MathF.Abs(d) <= step ? wanted : wheel.SteerAngle + MathF.Sign(d) * step;
        }
    }

    /// <summary>Feels for the ground under each wheel and, when <paramref name="apply"/>, pushes the body up; true if any wheel touches.</summary>
    bool Suspension(Vector3 up, float dt, bool apply, bool wake)
    {
        var physics = World.GetService<PhysicsWorld>();
        bool any = false;
        for (int i = 0; i < Wheels.Count; i++)
        {
            var wheel = Wheels[i];
            var hub = wheel.Transform.Position;
            float reach = wheel.SuspensionLength + wheel.Radius;
            if (!wheel.IsActiveAndEnabled || !physics.RayCast(hub, -up, reach, _body, out var hit))
            {
                wheel.Grounded = false;
                wheel.Compression = 0f;
                wheel.Load = 0f;
                wheel.GroundBody = null;
                wheel.ContactPoint = hub - up * reach;
                wheel.ContactNormal = up;
                continue;
            }
            any = true;
            float travel = MathF.Max(wheel.SuspensionLength, 1e-4f);
            float compressed = Math.Clamp(reach - hit.Distance, 0f, travel);
            wheel.Grounded = true;
            wheel.Compression = compressed / travel;
            wheel.ContactPoint = hit.Point;
            wheel.ContactNormal = hit.Normal;
            wheel.GroundBody = hit.RigidBody;
            var relative = _body!.GetPointVelocity(hub) - GroundVelocity(wheel, hit.Point);
            float closing = -Vector3.Dot(relative, up);
            wheel.Load = MathF.Max(0f, wheel.Spring * compressed + wheel.Damper * closing);
            if (apply && wheel.Load > 0f) _body.ApplyImpulse(up * (wheel.Load * dt), hub, wake);
        }
        return any;
    }

    /// <summary>
    /// The tyres' pushes along and across the ground: motor, brake, rolling resistance and side grip. Each round,
    /// every tyre works out from the same motion what stops its slip (its share: all of them share the work), all
    /// push together, and the next round mends what is left; so a car that is the same on both sides drives
    /// straight, and a braked car stands still even on a slope. The slip counted includes what gravity will move the
    /// car in the coming step. Each tyre's total push stays within its brake or rolling resistance along and its grip overall.
    /// </summary>
    void Drive(float throttle, float brake, Vector3 up, Vector3 forward, float dt, bool wake)
    {
        int grounded = 0, driven = 0, braking = 0;
        for (int i = 0; i < Wheels.Count; i++)
        {
            if (!Wheels[i].Grounded) continue;
            grounded++;
            if (Wheels[i].Driven) driven++;
            if (Wheels[i].Brakes) braking++;
        }
        var body = _body!;
        float share = 1f / MathF.Max(1, grounded);
        var fall = World.GetService<PhysicsWorld>().Gravity * (dt * PhysicsWorld.GravityTravelShare);
        for (int i = 0; i < Wheels.Count; i++)
        {
            var wheel = Wheels[i];
            wheel.Pushing = false;
            if (!wheel.Grounded) { wheel.RollSpeed *= 0.98f; continue; }
            var normal = wheel.ContactNormal;
            var heading = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(up, wheel.SteerAngle * MathF.PI / 180f));
            heading -= normal * Vector3.Dot(heading, normal);
            if (heading.LengthSquared() < 1e-8f) continue;
            wheel.Heading = Vector3.Normalize(heading);
            wheel.Side = Vector3.Normalize(Vector3.Cross(normal, wheel.Heading));
            var point = wheel.ContactPoint;
            wheel.RollSpeed = Vector3.Dot(body.GetPointVelocity(point) - GroundVelocity(wheel, point), wheel.Heading);
            wheel.HeadingMass = body.EffectiveMass(point, wheel.Heading) * share;
            wheel.SideMass = body.EffectiveMass(point, wheel.Side) * share;
            wheel.GripImpulse = wheel.Grip * wheel.Load * dt;
            wheel.Push = wheel.Driven && driven > 0 ? throttle * MotorForce / driven * dt : 0f;
            // Brake and rolling resistance slow the wheel, never more than it takes to stop it.
            float resist = wheel.Brakes && braking > 0 ? brake * BrakeForce / braking * dt : 0f;
            if (wheel.Push == 0f) resist += RollingResistance * wheel.Load * dt;
            wheel.Resist = resist;
            wheel.Along = wheel.Across = 0f;
            wheel.Applied = Vector3.Zero;
            wheel.Pushing = true;
        }
        for (int round = 0; round < GripRounds; round++)
        {
            for (int i = 0; i < Wheels.Count; i++)
            {
                var wheel = Wheels[i];
                if (!wheel.Pushing) continue;
                var point = wheel.ContactPoint;
                var slip = body.GetPointVelocity(point) - GroundVelocity(wheel, point) + fall;
                wheel.Along = Math.Clamp(wheel.Along - Vector3.Dot(slip, wheel.Heading) * wheel.HeadingMass, -wheel.Resist, wheel.Resist);
                wheel.Across -= Vector3.Dot(slip, wheel.Side) * wheel.SideMass;
                var total = wheel.Heading * (wheel.Push + wheel.Along) + wheel.Side * wheel.Across;
                float size = total.Length();
                if (size > wheel.GripImpulse) total *= wheel.GripImpulse / size;
                wheel.Impulse = total - wheel.Applied;
                wheel.Applied = total;
            }
            for (int i = 0; i < Wheels.Count; i++)
            {
                var wheel = Wheels[i];
                if (wheel.Pushing && wheel.Impulse != Vector3.Zero) body.ApplyImpulse(wheel.Impulse, wheel.ContactPoint, wake);
            }
        }
    }

    static Vector3 GroundVelocity(VehicleWheel wheel, Vector3 point) => wheel.GroundBody?.GetPointVelocity(point) ?? Vector3.Zero;
}
