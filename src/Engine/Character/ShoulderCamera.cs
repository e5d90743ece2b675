using System.Numerics;
using NinjaWaves.Engine.Controls;

namespace NinjaWaves.Engine;

/// <summary>
/// An over-the-shoulder aiming camera: it sits <see cref="Distance"/> behind and <see cref="Side"/> to the
/// right of a point <see cref="Height"/> above its target, looking along its own heading (<see cref="Yaw"/>)
/// and tilt (<see cref="Pitch"/>), so the middle of the screen is where a shot along its forward direction
/// goes. The player turns it by dragging on <see cref="Drag"/>, with the gamepad's right stick, or with Q
/// and E; switched on, it looks the way the target faces. The tilt is kept within <see cref="MinPitch"/> to <see cref="MaxPitch"/>. A wall between the
/// shoulder point and the camera pulls it in, so the target is never hidden.
/// </summary>
public sealed class ShoulderCamera : Component
{
    /// <summary>The character looked over.</summary>
    public Transform? Target;
    /// <summary>The look area whose drags turn the camera.</summary>
    public DragLook? Drag;
    /// <summary>Distance behind the shoulder point.</summary>
    public float Distance = 3.2f;
    /// <summary>Height of the shoulder point above the target's feet.</summary>
    public float Height = 1.7f;
    /// <summary>Offset to the right of the line of sight.</summary>
    public float Side = 0.7f;
    /// <summary>Degrees turned per pixel dragged.</summary>
    public float DragDegreesPerPixel = 0.22f;
    /// <summary>Degrees per second at full right stick.</summary>
    public float StickDegreesPerSecond = 160f;
    /// <summary>Degrees per second while Q or E is held.</summary>
    public float KeyTurnSpeed = 100f;
    /// <summary>The lowest tilt (looking up), in degrees.</summary>
    public float MinPitch = -35f;
    /// <summary>The highest tilt (looking down), in degrees.</summary>
    public float MaxPitch = 45f;
    /// <summary>Layers that pull the camera in.</summary>
    public int ObstacleMask = PhysicsWorld.DefaultRaycastLayers;
    /// <summary>Heading in degrees (0 looks along +z).</summary>
    public float Yaw;
    /// <summary>Tilt in degrees, positive looking down.</summary>
    public float Pitch = 8f;

    /// <summary>Turns the camera to face along <paramref name="heading"/> (degrees), level but for the default tilt.</summary>
    public void Face(float heading)
    {
        Yaw = heading;
        Pitch = 8f;
    }

    bool _facePending;

    // Switched on (the character steps out): on its first frame it looks the way the character faces then.
    /// <inheritdoc />
    protected internal override void OnEnable() => _facePending = true;

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        if (Target == null) return;
        if (_facePending)
        {
            _facePending = false;
            var f = Target.Forward;
            if (f.X * f.X + f.Z * f.Z > 1e-6f) Face(NavMath.Heading(f.X, f.Z));
        }
        float dt = Time.DeltaTime;
        var input = World.Input;
        var drag = Drag != null ? Drag.TakeDelta() : Vector2.Zero;
        Yaw += drag.X * DragDegreesPerPixel + input.RightStick.X * StickDegreesPerSecond * dt;
        Pitch += drag.Y * DragDegreesPerPixel - input.RightStick.Y * StickDegreesPerSecond * dt;
        if (input.IsDown(Key.Q)) Yaw -= KeyTurnSpeed * dt;
        if (input.IsDown(Key.E)) Yaw += KeyTurnSpeed * dt;
        Yaw %= 360f;
        Pitch = Math.Clamp(Pitch, MinPitch, MaxPitch);
        Place();
    }

    /// <summary>Puts the camera at its place now.</summary>
    public void Place()
    {
        if (Target == null) return;
        var rotation = EulerMath.FromEuler(Pitch, Yaw, 0f);
        var shoulder = Target.Position + Vector3.UnitY * Height;
        var offset = Vector3.Transform(new Vector3(Side, 0f, -Distance), rotation);
        float full = offset.Length();
        float reach = full;
        if (World.GetService<PhysicsWorld>().RayCast(shoulder, offset / full, full, out var hit, ObstacleMask))
            reach = MathF.Max(0.3f, hit.Distance - 0.15f);
        Transform.Position = shoulder + offset / full * reach;
        Transform.Rotation = rotation;
    }
}
