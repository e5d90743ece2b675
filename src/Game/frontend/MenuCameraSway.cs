using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Sways the front end's camera slowly from side to side and up and down, always looking at one point.</summary>
public sealed class MenuCameraSway : Component
{
    /// <summary>The point looked at.</summary>
    public Vector3 Target;
    /// <summary>Degrees of sway either side.</summary>
    public float SwayDegrees = 4f;
    /// <summary>Units the camera rises and sinks.</summary>
    public float Bob = 0.15f;
    Vector3 _offset;

    /// <inheritdoc />
    protected override void OnStart() => _offset = Transform.Position - Target;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // Real time: the backdrop keeps breathing even if a scene leaves the game frozen.
        float t = Time.RealTime;
        float angle = MathF.Sin(t * 0.12f) * SwayDegrees;
        var eye = Target + Vector3.Transform(_offset, EulerMath.FromEuler(0f, angle, 0f));
        Transform.Position = eye + new Vector3(0f, MathF.Sin(t * 0.21f) * Bob, 0f);
        Transform.LookAt(Target);
    }
}
