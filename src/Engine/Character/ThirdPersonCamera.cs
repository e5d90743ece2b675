using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>
/// Follows <see cref="Target"/> from behind and above: the camera sits <see cref="Distance"/> back along its
/// own heading (<see cref="Yaw"/>) and <see cref="Height"/> up, looking at a point <see cref="LookHeight"/>
/// above the target's feet. Position and look point ease toward their goals; while the target runs away from
/// the camera the heading eases in behind it, and Q / E turn it by hand. A sphere of the camera's size swept
/// from the look point keeps a wall, a post or a trunk between the two from hiding the target, even one just
/// beside the line of sight: the camera moves in front of it at once and settles out again smoothly, never
/// nearer the look point than <see cref="MinReach"/> (so never inside the target). See-through blockers
/// (<see cref="ViewFade"/>, such as tree crowns) never move the camera: those between it and the target
/// fade out and come back once clear.
/// A target that jumps far in one frame (placed on a start marker) is met at once, heading and all.
/// Disabling the component leaves the camera where it is.
/// </summary>
public sealed class ThirdPersonCamera : Component
{
    /// <summary>What the camera follows.</summary>
    public Transform? Target;
    /// <summary>Distance behind the target on the ground plane.</summary>
    public float Distance = 6f;
    /// <summary>Height of the camera above the target's feet.</summary>
    public float Height = 3.4f;
    /// <summary>Height of the looked-at point above the target's feet.</summary>
    public float LookHeight = 1.3f;
    /// <summary>How quickly the camera closes on its goal (per second; higher is stiffer).</summary>
    public float Sharpness = 8f;
    /// <summary>How quickly the heading swings in behind a target running away from the camera (per second).</summary>
    public float Recenter = 1.2f;
    /// <summary>Degrees per second of the Q / E turn.</summary>
    public float KeyTurnSpeed = 100f;
    /// <summary>Layers that block the view (triggers never do).</summary>
    public int ObstacleMask = PhysicsWorld.DefaultRaycastLayers;
    /// <summary>Radius of the sphere swept toward the camera: the room the camera keeps around itself.</summary>
    public float Radius = 0.25f;
    /// <summary>Gap kept beyond <see cref="Radius"/> between the camera and a blocking surface.</summary>
    public float WallMargin = 0.1f;
    /// <summary>Closest the camera comes to the look point, however near a wall is: outside the target's body.</summary>
    public float MinReach = 0.7f;
    /// <summary>A target moving farther than this in one frame is met at once.</summary>
    public float SnapDistance = 4f;
    /// <summary>The heading in degrees (0 looks along +z).</summary>
    public float Yaw;

    List<ViewFade> _faded = new(), _fading = new();
    Vector3 _look, _lastTarget;
    float _reach;
    bool _placed;

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        if (Target == null) return;
        float dt = Time.DeltaTime;
        var feet = Target.Position;
        if (!_placed || Vector3.Distance(feet, _lastTarget) > SnapDistance)
        {
            Snap(feet);
            return;
        }
        var moved = feet - _lastTarget;
        _lastTarget = feet;
        TurnByKeys(dt);
        SwingBehind(moved, dt);
        float k = 1f - MathF.Exp(-Sharpness * dt);
        _look = Vector3.Lerp(_look, feet + Vector3.UnitY * LookHeight, k);
        var goal = feet + Offset();
        var toGoal = goal - _look;
        float full = toGoal.Length();
        float reach = Clear(_look, toGoal, full);
        _reach = CameraReach.Ease(_reach, reach, k);
        var wanted = full > 1e-4f ? _look + toGoal / full * _reach : goal;
        Transform.Position = reach < full ? wanted : Vector3.Lerp(Transform.Position, wanted, k);
        Transform.LookAt(_look);
        FadeBetween(_look, Transform.Position);
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        for (int i = 0; i < _faded.Count; i++) _faded[i].Faded = false;
        _faded.Clear();
    }

    // Fades what stands between the look point and the camera, and brings back what no longer does.
    void FadeBetween(Vector3 from, Vector3 to)
    {
        var all = World.GetService<ViewFadeSet>().All;
        if (all.Count == 0 && _faded.Count == 0) return;
        _fading.Clear();
        for (int i = 0; i < all.Count; i++)
            if (ViewFadeSet.Blocks(all[i], from, to, Radius)) _fading.Add(all[i]);
        for (int i = 0; i < _faded.Count; i++)
            if (!_fading.Contains(_faded[i])) _faded[i].Faded = false;
        for (int i = 0; i < _fading.Count; i++) _fading[i].Faded = true;
        (_faded, _fading) = (_fading, _faded);
    }

    // Straight to the goal behind the target, facing where the target faces.
    void Snap(Vector3 feet)
    {
        var f = Target!.Forward;
        if (f.X * f.X + f.Z * f.Z > 1e-6f) Yaw = NavMath.Heading(f.X, f.Z);
        _lastTarget = feet;
        _look = feet + Vector3.UnitY * LookHeight;
        var toGoal = feet + Offset() - _look;
        float full = toGoal.Length();
        _reach = Clear(_look, toGoal, full);
        Transform.Position = full > 1e-4f ? _look + toGoal / full * _reach : _look;
        Transform.LookAt(_look);
        _placed = true;
    }

    Vector3 Offset()
    {
        float yaw = Yaw * MathF.PI / 180f;
        var back = -new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        return back * Distance + Vector3.UnitY * Height;
    }

    void TurnByKeys(float dt)
    {
        var input = World.Input;
        if (input.IsDown(Key.Q)) Yaw -= KeyTurnSpeed * dt;
        if (input.IsDown(Key.E)) Yaw += KeyTurnSpeed * dt;
    }

    // Running away from the camera (within 80° of its heading) pulls the heading in behind the runner;
    // running across or toward it leaves the view alone, so circling an enemy does not spin the camera.
    void SwingBehind(Vector3 moved, float dt)
    {
        if (dt <= 0f || moved.X * moved.X + moved.Z * moved.Z < 1e-6f) return;
        float diff = NavMath.DeltaAngle(Yaw, NavMath.Heading(moved.X, moved.Z));
        if (MathF.Abs(diff) > 80f) return;
        Yaw += diff * (1f - MathF.Exp(-Recenter * dt));
    }

    float Clear(Vector3 from, Vector3 along, float length) =>
        CameraReach.Clear(World.GetService<PhysicsWorld>(), from, along, length, Radius, WallMargin, MinReach, ObstacleMask);
}
