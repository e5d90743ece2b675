using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace NinjaWaves.Engine;

/// <summary>
/// Puts its object (and the colliders on it and below it) under physics. A dynamic body moves by
/// gravity, forces and contacts and writes its pose to the transform after each step; a kinematic body
/// moves only by <see cref="MovePosition"/>, <see cref="MoveRotation"/> or by code moving its transform,
/// and pushes dynamic bodies. Code that moves the transform of either kind teleports the body.
/// </summary>
public sealed class RigidBody : Component
{
    [Designer] float _mass = 1f;
    [Designer] bool _isKinematic;
    [Designer] bool _useGravity = true;
    [Designer] RotationLock _rotationLock;
    [Designer] float _drag;
    [Designer] float _angularDrag = 0.05f;
    [Designer] bool _continuousCollision;
    [Designer] bool _interpolate;
    [Designer] float _friction = SurfaceMaterial.DefaultFriction;
    [Designer] float _restitution = SurfaceMaterial.DefaultRestitution;
    // Kept while the body is out of the physics, and handed to it when it joins.
    Vector3 _velocity, _angularVelocity;
    Vector3? _moveTarget;
    Quaternion? _rotateTarget;
    Vector3? _centerOfMass;
    bool _movedThisStep, _wakeAfterStep;
    // The centre of mass and orientation before the latest step, for drawing between steps.
    Vector3 _previousCentre;
    Quaternion _previousRotation;
    bool _hasPrevious, _blended;
    int _blendVersion;
    Vector3 _blendPosition;
    PhysicsWorld? _physics;

    /// <summary>The physics body while the component is enabled.</summary>
    internal PhysicsBody? Body;

    /// <summary>Mass in kilograms, shared by all its solid colliders.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "mass must be positive");
            _mass = value;
            if (Body != null) Body.MassDirty = true;
        }
    }

    /// <summary>A kinematic body ignores gravity, forces and contacts; switching to kinematic stops it.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Body == null) return;
            var native = Body.Native;
            native.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value)
            {
                native.Velocity = JVector.Zero;
                native.AngularVelocity = JVector.Zero;
            }
            else
            {
                // A body turned dynamic can stay asleep unless woken now and again after the next step.
                native.SetActivationState(true);
                _wakeAfterStep = true;
            }
        }
    }

    /// <summary>Whether gravity pulls the body.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; if (Body != null) Body.Native.AffectedByGravity = value; }
    }

    /// <summary>Which rotations physics may give the body.</summary>
    public RotationLock RotationLock
    {
        get => _rotationLock;
        set { _rotationLock = value; if (Body != null) Body.Native.AllowedMotion = AxesOf(value); }
    }

    /// <summary>Share of linear velocity lost per second (0 keeps it).</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = CheckDrag(value); ApplyDamping(); }
    }

    /// <summary>Share of angular velocity lost per second.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = CheckDrag(value); ApplyDamping(); }
    }

    /// <summary>Sweeps the body between steps so a fast one does not pass through thin walls (costs more).</summary>
    public bool ContinuousCollision
    {
        get => _continuousCollision;
        set { _continuousCollision = value; if (Body != null) Body.Native.EnableCcd = value; }
    }

    /// <summary>
    /// Resistance to sliding, 0 or more (0.2 unless set). It holds for all the body's colliders; a
    /// contact uses the larger friction of the two bodies.
    /// </summary>
    public float Friction
    {
        get => _friction;
        set { _friction = SurfaceMaterial.CheckFriction(value); if (Body != null) Body.Native.Friction = value; }
    }

    /// <summary>
    /// Bounciness from 0 (none, the default) to 1 (keeps all its speed). It holds for all the body's
    /// colliders; a contact uses the larger restitution of the two bodies.
    /// </summary>
    public float Restitution
    {
        get => _restitution;
        set { _restitution = SurfaceMaterial.CheckRestitution(value); if (Body != null) Body.Native.Restitution = value; }
    }

    /// <summary>
    /// The centre of mass in the object's (unscaled, rotated) local frame. The colliders give it unless it is
    /// set; a car sets it low so a hard turn does not roll it over. <see cref="ResetCenterOfMass"/> goes back.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get => Body != null ? Body.CenterOfMass : _centerOfMass ?? Vector3.Zero;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z)) throw new ArgumentOutOfRangeException(nameof(value), "centre of mass must be finite");
            if (_centerOfMass == value) return;
            _centerOfMass = value;
            if (Body != null) Body.MassDirty = true;
        }
    }

    /// <summary>The centre of mass chosen by code, or null when the colliders give it.</summary>
    internal Vector3? CenterOfMassOverride => _centerOfMass;

    /// <summary>Lets the colliders give the centre of mass again.</summary>
    public void ResetCenterOfMass()
    {
        if (_centerOfMass == null) return;
        _centerOfMass = null;
        if (Body != null) Body.MassDirty = true;
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => Body?.Native.Position.ToNumerics() ?? Transform.Position;

    /// <summary>Velocity of the body's material at a world point (its spin included), in m/s.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        if (Body == null) return _velocity;
        var native = Body.Native;
        var r = worldPoint - native.Position.ToNumerics();
        return native.Velocity.ToNumerics() + Vector3.Cross(native.AngularVelocity.ToNumerics(), r);
    }

    /// <summary>An impulse at a world point that wakes a sleeping body only when <paramref name="wake"/> (a parked car's springs must not).</summary>
    internal void ApplyImpulse(Vector3 impulse, Vector3 worldPoint, bool wake)
    {
        if (Body == null || _isKinematic) return;
        Body.Native.ApplyImpulse(impulse.ToJitter(), worldPoint.ToJitter(), wake);
    }

    /// <summary>
    /// The impulse along the unit <paramref name="direction"/> at a world point that changes the point's speed
    /// along it by 1 m/s (mass and turning inertia both count); 0 for a body out of the physics or kinematic.
    /// </summary>
    internal float EffectiveMass(Vector3 worldPoint, Vector3 direction)
    {
        if (Body == null || _isKinematic) return 0f;
        var native = Body.Native;
        var r = worldPoint - native.Position.ToNumerics();
        var rn = Vector3.Cross(r, direction).ToJitter();
        var turned = JVector.Transform(rn, native.Data.InverseInertiaWorld).ToNumerics();
        float inverse = 1f / native.Mass + Vector3.Dot(Vector3.Cross(turned, r), direction);
        return inverse > 1e-9f ? 1f / inverse : 0f;
    }

    /// <summary>
    /// Shows the body between its last two physics steps in every frame (the transform is blended after the frame's
    /// steps and set back to the true pose before the next), so a fast body moves smoothly on a display faster than
    /// the 50 steps a second. Code reading the transform in an update sees the blended pose, less than a step behind.
    /// </summary>
    public bool Interpolate
    {
        get => _interpolate;
        set
        {
            _interpolate = value;
            if (!value) Unblend();
        }
    }

    /// <summary>Linear velocity of the centre of mass in m/s; setting it has no effect on a kinematic body.</summary>
    public Vector3 Velocity
    {
        get => Body?.Native.Velocity.ToNumerics() ?? _velocity;
        set
        {
            if (Body == null) _velocity = value;
            else if (!_isKinematic) Body.Native.Velocity = value.ToJitter();
        }
    }

    /// <summary>Angular velocity in rad/s, world axes; setting it has no effect on a kinematic body.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.Native.AngularVelocity.ToNumerics() ?? _angularVelocity;
        set
        {
            if (Body == null) _angularVelocity = value;
            else if (!_isKinematic) Body.Native.AngularVelocity = value.ToJitter();
        }
    }

    /// <summary>True while the body rests and the physics skips it.</summary>
    public bool IsSleeping => Body != null && !Body.Native.IsActive;

    /// <summary>Wakes a sleeping body (it moves again from the next step).</summary>
    public void WakeUp() => Body?.Native.SetActivationState(true);

    /// <summary>
    /// Puts a body at rest to sleep now (while sleeping allows it): the physics skips it until something touches it or
    /// <see cref="WakeUp"/> is called. For bodies that hold themselves up (a parked car on its springs), which the
    /// physics would never see rest.
    /// </summary>
    public void Sleep()
    {
        if (Body == null || _isKinematic || !Physics.AllowSleeping) return;
        var native = Body.Native;
        native.Velocity = JVector.Zero;
        native.AngularVelocity = JVector.Zero;
        native.SetActivationState(false);
    }

    /// <summary>Pushes the body at its centre of mass.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => Apply(force, null, mode);

    /// <summary>Pushes the body at a world point (which also turns it).</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force) => Apply(force, position, mode);

    /// <summary>
    /// Pushes the body away from <paramref name="centre"/>, at its point closest to the centre, with a
    /// strength falling linearly to zero at <paramref name="radius"/> (0: no fall-off). A positive
    /// <paramref name="upwardsModifier"/> moves the apparent centre down, so the push also lifts.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 centre, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (Body == null || _isKinematic) return;
        Physics.Sync();
        Explode(force, centre, radius, upwardsModifier, mode);
    }

    /// <summary><see cref="AddExplosionForce"/> on a body already in line with its transform.</summary>
    internal void Explode(float force, Vector3 centre, float radius, float upwardsModifier, ForceMode mode)
    {
        var point = Body!.ClosestPoint(centre);
        float distance = Vector3.Distance(point, centre);
        if (radius > 0 && distance > radius) return;
        float falloff = radius > 0 ? 1f - distance / radius : 1f;
        var away = point - (centre - Vector3.UnitY * upwardsModifier);
        var direction = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        Apply(direction * (force * falloff), point, mode);
    }

    /// <summary>
    /// Moves a kinematic body to <paramref name="position"/> during the next step, with the velocity
    /// that takes it there, so it pushes what it meets. A dynamic body is placed there at once.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (Body == null || !_isKinematic) Transform.Position = position;
        else _moveTarget = position;
    }

    /// <summary>Turns a kinematic body to <paramref name="rotation"/> during the next step; a dynamic one at once.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (Body == null || !_isKinematic) Transform.Rotation = rotation;
        else _rotateTarget = Quaternion.Normalize(rotation);
    }

    PhysicsWorld Physics => _physics ??= World.GetService<PhysicsWorld>();

    /// <inheritdoc />
    protected internal override void OnEnable() => Physics.AddBody(this);

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        if (Body == null) return;
        _velocity = Body.Native.Velocity.ToNumerics();
        _angularVelocity = Body.Native.AngularVelocity.ToNumerics();
        _moveTarget = null;
        _rotateTarget = null;
        Unblend();
        _hasPrevious = false;
        _physics!.RemoveBody(this);
    }

    /// <summary>Hands the designer settings to a new library body.</summary>
    internal void Configure(Jitter2.Dynamics.RigidBody native)
    {
        native.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        native.AffectedByGravity = _useGravity;
        native.AllowedMotion = AxesOf(_rotationLock);
        native.Damping = (Damping(_drag), Damping(_angularDrag));
        native.EnableCcd = _continuousCollision;
        SurfaceMaterial.Apply(native, _friction, _restitution);
        if (_isKinematic) return;
        native.Velocity = _velocity.ToJitter();
        native.AngularVelocity = _angularVelocity.ToJitter();
    }

    /// <summary>Turns a pending kinematic move into the velocities that reach it in one step.</summary>
    internal void BeforeStep(float dt)
    {
        if (_interpolate)
        {
            _previousCentre = Body!.Native.Position.ToNumerics();
            _previousRotation = Body.Native.Orientation.ToNumerics();
            _hasPrevious = true;
        }
        if (_moveTarget == null && _rotateTarget == null) return;
        var body = Body!;
        var native = body.Native;
        var rotation = native.Orientation.ToNumerics();
        var position = native.Position.ToNumerics();
        var targetRotation = _rotateTarget ?? rotation;
        var origin = _moveTarget ?? position - Vector3.Transform(body.CenterOfMass, rotation);
        var targetCentre = origin + Vector3.Transform(body.CenterOfMass, targetRotation);
        native.Velocity = ((targetCentre - position) / dt).ToJitter();
        native.AngularVelocity = PhysicsMath.AngularVelocityBetween(rotation, targetRotation, dt).ToJitter();
        _moveTarget = null;
        _rotateTarget = null;
        _movedThisStep = true;
    }

    /// <summary>Writes the pose back when the body moved, and ends a kinematic move.</summary>
    internal void AfterStep()
    {
        var body = Body!;
        var native = body.Native;
        bool active = native.IsActive;
        if (_movedThisStep)
        {
            _movedThisStep = false;
            native.Velocity = JVector.Zero;
            native.AngularVelocity = JVector.Zero;
            body.WriteBack();
        }
        else if (!_isKinematic && (active || body.WasActive)) body.WriteBack();
        body.WasActive = active;
        if (_wakeAfterStep)
        {
            _wakeAfterStep = false;
            native.SetActivationState(true);
        }
    }

    /// <summary>Places the transform between the pose before the latest step and the current one (<see cref="Interpolate"/>).</summary>
    internal void Blend(float share)
    {
        if (!_interpolate || !_hasPrevious || Body == null) return;
        var body = Body;
        // Code moved the object since the step: that move stands.
        if (Transform.Version != body.SeenVersion) return;
        var centre = body.Native.Position.ToNumerics();
        var rotation = body.Native.Orientation.ToNumerics();
        if (centre == _previousCentre && rotation == _previousRotation) return;
        body.WritePose(Vector3.Lerp(_previousCentre, centre, share), Quaternion.Slerp(_previousRotation, rotation, share));
        _blended = true;
        _blendVersion = Transform.Version;
        _blendPosition = Transform.Position;
    }

    /// <summary>Code placed the body: there is nothing to blend from until the next step.</summary>
    internal void Teleported() => _hasPrevious = false;

    /// <summary>Puts a blended transform back on the true pose, unless code moved it since.</summary>
    internal void Unblend()
    {
        if (!_blended) return;
        TakeTurnWhileBlended();
        _blended = false;
        if (Body != null && Transform.Version == _blendVersion) Body.WriteBack();
    }

    /// <summary>
    /// Code only turned the blended transform (a character facing where it goes, every frame): the body takes the
    /// turn and keeps physics' position, and stays blended. Treating the turn as a placement would set the body back
    /// to the blended position, a share of a step behind, at every turn. False when there is no such turn.
    /// </summary>
    internal bool TakeTurnWhileBlended()
    {
        if (!_blended || Body == null || Transform.Version == _blendVersion || Transform.Position != _blendPosition) return false;
        var native = Body.Native;
        var rotation = Transform.Rotation;
        var current = native.Orientation.ToNumerics();
        if (Quaternion.Dot(rotation, current) < 0f) current = -current;
        var delta = rotation - current;
        if (MathF.Abs(delta.X) + MathF.Abs(delta.Y) + MathF.Abs(delta.Z) + MathF.Abs(delta.W) > 1e-6f) native.Orientation = rotation.ToJitter();
        Body.SeenVersion = _blendVersion = Transform.Version;
        return true;
    }

    void Apply(Vector3 vector, Vector3? point, ForceMode mode)
    {
        if (Body == null || _isKinematic) return;
        var native = Body.Native;
        if (mode is ForceMode.Acceleration or ForceMode.VelocityChange) vector *= native.Mass;
        var v = vector.ToJitter();
        bool instant = mode is ForceMode.Impulse or ForceMode.VelocityChange;
        if (point is { } at)
        {
            var p = at.ToJitter();
            if (instant) native.ApplyImpulse(v, p);
            else native.AddForce(v, p);
        }
        else if (instant) native.ApplyImpulse(v);
        else native.AddForce(v);
    }

    void ApplyDamping()
    {
        if (Body != null) Body.Native.Damping = (Damping(_drag), Damping(_angularDrag));
    }

    // The library damps by a share per step; drag is a share per second.
    static float Damping(float perSecond) => Math.Clamp(perSecond * PhysicsWorld.StepSeconds, 0f, 1f);

    static float CheckDrag(float value) =>
        value >= 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), "drag must be 0 or more");

    static MotionAxes AxesOf(RotationLock rotationLock) => rotationLock switch
    {
        RotationLock.Locked => MotionAxes.Linear,
        RotationLock.YawOnly => MotionAxes.Linear | MotionAxes.AngularY,
        _ => MotionAxes.All,
    };
}
