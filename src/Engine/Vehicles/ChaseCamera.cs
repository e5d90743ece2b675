using System.Numerics;

namespace NinjaWaves.Engine.Vehicles;

/// <summary>
/// A driving camera: it sits <see cref="Distance"/> behind <see cref="Target"/> along the target's heading and
/// <see cref="Height"/> above it, looking at a point <see cref="LookHeight"/> above it. The heading and the place
/// ease after the target (<see cref="Sharpness"/>), so a turn swings the view round smoothly, and reversing
/// does not spin it (it stays behind the bonnet's direction). A sphere swept from the look point pulls the camera
/// in before a wall at once and lets it out again smoothly; the target's own body never blocks it.
/// <see cref="NextView"/> cycles behind, far and bonnet. A target that jumps far in one frame (placed at a
/// start, handed over to another vehicle) is met at once. Disabling the component leaves the camera where it is.
/// </summary>
public sealed class ChaseCamera : Component
{
    /// <summary>What the camera follows.</summary>
    public Transform? Target;
    /// <summary>Distance behind the target in the behind view.</summary>
    public float Distance = 7f;
    /// <summary>Height above the target's origin in the behind view.</summary>
    public float Height = 2.8f;
    /// <summary>Height of the looked-at point above the target's origin.</summary>
    public float LookHeight = 1.2f;
    /// <summary>How quickly the camera closes on its place (per second; higher is stiffer).</summary>
    public float Sharpness = 8f;
    /// <summary>How quickly the heading swings round after the target's (per second).</summary>
    public float TurnSharpness = 4f;
    /// <summary>Distance and height of the far view, as multiples of the behind view's.</summary>
    public float FarScale = 1.7f;
    /// <summary>The bonnet view's eye point in the target's local space.</summary>
    public Vector3 BonnetOffset = new(0f, 1.6f, 1.2f);
    /// <summary>Layers that block the view (triggers never do).</summary>
    public int ObstacleMask = PhysicsWorld.DefaultRaycastLayers;
    /// <summary>Radius of the sphere swept toward the camera: the room the camera keeps around itself.</summary>
    public float Radius = 0.25f;
    /// <summary>Gap kept beyond <see cref="Radius"/> between the camera and a blocking surface.</summary>
    public float WallMargin = 0.1f;
    /// <summary>The camera never comes nearer the look point than this, even with a wall right behind the car.</summary>
    public float MinReach = 1.5f;
    /// <summary>A target moving farther than this in one frame is met at once.</summary>
    public float SnapDistance = 10f;

    Transform? _followed;
    // Looked up at every cut, so a body added to the target later is seen too.
    RigidBody? _targetBody;
    Vector3 _look, _lastTarget;
    float _yaw, _reach;
    bool _placed;

    /// <summary>The view in use.</summary>
    public ChaseView View { get; private set; }

    /// <summary>The heading the camera looks along, in degrees (0 along +z).</summary>
    public float Yaw => _yaw;

    /// <summary>Goes on to the next view (behind, far, bonnet, behind ...).</summary>
    public void NextView()
    {
        View = View == ChaseView.Bonnet ? ChaseView.Behind : View + 1;
        // From the bonnet or to it the view jumps; between the two outside views it glides.
        if (View is ChaseView.Bonnet or ChaseView.Behind) _placed = false;
    }

    /// <summary>Puts the camera in its place behind the target at once (after a cut).</summary>
    public void Snap() => _placed = false;

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        if (Target == null) return;
        if (_followed != Target)
        {
            _followed = Target;
            _placed = false;
        }
        float dt = Time.DeltaTime;
        var origin = Target.Position;
        if (View == ChaseView.Bonnet)
        {
            Transform.Position = Target.TransformPoint(BonnetOffset);
            Transform.Rotation = EulerMath.LookRotation(Target.Forward, Target.Up);
            _lastTarget = origin;
            return;
        }
        if (!_placed || Vector3.Distance(origin, _lastTarget) > SnapDistance)
        {
            Place(origin);
            return;
        }
        _lastTarget = origin;
        float k = 1f - MathF.Exp(-Sharpness * dt);
        _yaw += NavMath.DeltaAngle(_yaw, Heading(_yaw)) * (1f - MathF.Exp(-TurnSharpness * dt));
        _look = Vector3.Lerp(_look, origin + Vector3.UnitY * LookHeight, k);
        var toGoal = origin + Offset() - _look;
        float full = toGoal.Length();
        float reach = Clear(_look, toGoal, full);
        _reach = CameraReach.Ease(_reach, reach, k);
        var wanted = full > 1e-4f ? _look + toGoal / full * _reach : origin + Offset();
        Transform.Position = reach < full ? wanted : Vector3.Lerp(Transform.Position, wanted, k);
        Transform.LookAt(_look);
    }

    void Place(Vector3 origin)
    {
        _targetBody = Target!.Owner.GetComponentInParent<RigidBody>();
        _yaw = Heading(_yaw);
        _lastTarget = origin;
        _look = origin + Vector3.UnitY * LookHeight;
        var toGoal = origin + Offset() - _look;
        float full = toGoal.Length();
        _reach = Clear(_look, toGoal, full);
        Transform.Position = full > 1e-4f ? _look + toGoal / full * _reach : _look;
        Transform.LookAt(_look);
        _placed = true;
    }

    /// <summary>The target's heading in degrees; looking straight up or down it keeps <paramref name="current"/>.</summary>
    float Heading(float current)
    {
        var f = Target!.Forward;
        return f.X * f.X + f.Z * f.Z > 1e-6f ? NavMath.Heading(f.X, f.Z) : current;
    }

    Vector3 Offset()
    {
        float scale = View == ChaseView.Far ? FarScale : 1f;
        float yaw = _yaw * MathF.PI / 180f;
        var back = -new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        return back * (Distance * scale) + Vector3.UnitY * (Height * scale);
    }

    float Clear(Vector3 from, Vector3 along, float length) =>
        CameraReach.Clear(World.GetService<PhysicsWorld>(), from, along, length, Radius, WallMargin, MinReach, ObstacleMask, _targetBody);
}
