using System.Numerics;
using NinjaWaves.Engine.Controls;

namespace NinjaWaves.Engine;

/// <summary>
/// Moves a standing character from the "Horizontal" and "Vertical" axes (<see cref="AxisInput"/>), relative
/// to the heading of <see cref="CameraTransform"/>. On a dynamic rigid body with its rotation locked, the
/// ground velocity is driven toward the wanted one every physics step — quick to start, quick to stop,
/// no sliding — while gravity keeps the vertical part. The character turns smoothly toward where it goes,
/// or toward the camera's heading while <see cref="AlwaysAim"/> is set.
/// It walks by default and runs with Shift held or with the stick pushed fully. It slows during a sword
/// swing, stands during a power attack, and stops for good when its <see cref="Health"/> dies.
/// </summary>
public sealed class CharacterMotor : Component
{
    /// <summary>Inputs below this size count as no input.</summary>
    const float InputThreshold = 0.05f;

    /// <summary>The camera whose heading turns "up" on the stick into "away from the camera"; none uses world axes.</summary>
    public Transform? CameraTransform;
    /// <summary>Top walking speed in m/s (reached at full deflection).</summary>
    public float WalkSpeed = 3f;
    /// <summary>Running speed in m/s.</summary>
    public float RunSpeed = 6f;
    /// <summary>Stick deflection from which the character runs.</summary>
    public float RunThreshold = 0.9f;
    /// <summary>How fast the ground speed rises, in m/s².</summary>
    public float Acceleration = 40f;
    /// <summary>How fast the ground speed falls when the input lets go or turns away, in m/s².</summary>
    public float Deceleration = 60f;
    /// <summary>Turning speed in degrees per second.</summary>
    public float TurnSpeed = 720f;
    /// <summary>Share of the speed kept during a sword swing.</summary>
    public float SwingMoveScale = 0.35f;
    /// <summary>Faces the camera's heading whatever the movement (aiming a gun); movement then strafes.</summary>
    public bool AlwaysAim;
    /// <summary>The canvas of the on-screen controls: while it is off (a story, a menu, a result box), the keyboard and
    /// the gamepad do not steer either. None: they always steer.</summary>
    public UI.Canvas? Controls;
    /// <summary>Animator bool set while moving.</summary>
    public string WalkParameter = "walk";
    /// <summary>Animator bool set while running.</summary>
    public string RunParameter = "run";

    RigidBody? _body;
    Animator? _animator;
    Health? _health;
    MeleeAttack? _melee;
    PowerAttack? _power;
    Vector3 _wanted;
    int _readFrame = -1;

    /// <summary>The wanted direction of travel this frame, in world space, length 0 to 1.</summary>
    public Vector3 MoveInput { get; private set; }
    /// <summary>True while there is movement input.</summary>
    public bool IsSteered => MoveInput.LengthSquared() > InputThreshold * InputThreshold;
    /// <summary>True while the character is told to run.</summary>
    public bool IsRunning { get; private set; }

    /// <inheritdoc />
    protected internal override void OnStart()
    {
        _body = GetComponent<RigidBody>();
        _animator = GetComponent<Animator>();
        _health = GetComponent<Health>();
        _melee = GetComponent<MeleeAttack>();
        _power = GetComponent<PowerAttack>();
    }

    /// <inheritdoc />
    protected internal override void OnFixedStep()
    {
        ReadInput();
        float dt = Time.DeltaTime;
        if (_body == null)
        {
            Transform.Position += _wanted * dt;
            return;
        }
        var velocity = _body.Velocity;
        var ground = new Vector3(velocity.X, 0f, velocity.Z);
        // Speeding up along the wanted direction uses the acceleration; everything else brakes.
        bool speedingUp = Vector3.Dot(_wanted, ground) >= 0f && _wanted.LengthSquared() >= ground.LengthSquared();
        ground = MoveTowards(ground, _wanted, (speedingUp ? Acceleration : Deceleration) * dt);
        if (ground.LengthSquared() > 0f) _body.WakeUp();
        _body.Velocity = new Vector3(ground.X, velocity.Y, ground.Z);
    }

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        ReadInput();
        Turn(Time.DeltaTime);
        if (_animator == null) return;
        bool moving = _wanted.LengthSquared() > 0f;
        if (_animator.HasParameter(WalkParameter)) _animator.SetBool(WalkParameter, moving);
        if (_animator.HasParameter(RunParameter)) _animator.SetBool(RunParameter, moving && IsRunning);
    }

    /// <summary>Once per frame: the input, the camera's heading and the attacks decide the wanted ground velocity.</summary>
    void ReadInput()
    {
        if (_readFrame == Time.FrameCount) return;
        _readFrame = Time.FrameCount;
        if (_health != null && _health.IsDead)
        {
            MoveInput = Vector3.Zero;
            IsRunning = false;
            _wanted = Vector3.Zero;
            return;
        }
        bool steerable = Controls == null || Controls.IsActiveAndEnabled;
        float h = steerable ? AxisInput.Get(World, AxisInput.Horizontal) : 0f;
        float v = steerable ? AxisInput.Get(World, AxisInput.Vertical) : 0f;
        Heading(out var forward, out var right);
        var move = right * h + forward * v;
        float size = move.Length();
        if (size < InputThreshold) { move = Vector3.Zero; size = 0f; }
        else if (size > 1f) { move /= size; size = 1f; }
        MoveInput = move;
        var input = World.Input;
        bool shift = input.IsDown(Key.LeftShift) || input.IsDown(Key.RightShift);
        IsRunning = size > 0f && (shift || (size >= RunThreshold && !MovementKeysHeld(input)));
        float speed = IsRunning ? RunSpeed : WalkSpeed * size;
        if (_power != null && _power.IsActive) speed = 0f;
        else if (_melee != null && _melee.IsSwinging) speed *= SwingMoveScale;
        _wanted = size > 0f ? move / size * speed : Vector3.Zero;
    }

    void Turn(float dt)
    {
        if (_health != null && _health.IsDead) return;
        Vector3 look;
        if (AlwaysAim)
        {
            Heading(out look, out _);
        }
        else if (IsSteered) look = MoveInput;
        else return;
        look.Y = 0f;
        if (look.LengthSquared() < 1e-8f) return;
        var goal = EulerMath.LookRotation(look, Vector3.UnitY);
        Transform.Rotation = RotateTowards(Transform.Rotation, goal, TurnSpeed * dt);
    }

    /// <summary>The camera's heading on the ground plane and its right; the world axes without a camera.</summary>
    void Heading(out Vector3 forward, out Vector3 right)
    {
        forward = Vector3.UnitZ;
        if (CameraTransform != null)
        {
            var f = CameraTransform.Forward;
            f.Y = 0f;
            // Looking straight down, the camera's up points where it faces.
            if (f.LengthSquared() < 1e-6f) { f = CameraTransform.Up; f.Y = 0f; }
            if (f.LengthSquared() > 1e-6f) forward = Vector3.Normalize(f);
        }
        right = new Vector3(forward.Z, 0f, -forward.X);
    }

    static bool MovementKeysHeld(InputState input) =>
        input.IsDown(Key.W) || input.IsDown(Key.A) || input.IsDown(Key.S) || input.IsDown(Key.D) ||
        input.IsDown(Key.Up) || input.IsDown(Key.Down) || input.IsDown(Key.Left) || input.IsDown(Key.Right);

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        float length = d.Length();
        return length <= maxStep || length < 1e-6f ? to : from + d / length * maxStep;
    }

    /// <summary>Turns <paramref name="from"/> toward <paramref name="to"/> by at most <paramref name="maxDegrees"/>.</summary>
    static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1f);
        float angle = 2f * MathF.Acos(dot) * 180f / MathF.PI;
        if (angle <= maxDegrees || angle < 1e-3f) return to;
        return Quaternion.Normalize(Quaternion.Slerp(from, to, maxDegrees / angle));
    }
}
