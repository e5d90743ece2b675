using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.App;

/// <summary>Sways the camera gently from side to side while it keeps looking at one point.</summary>
public sealed class CameraDrift : Component
{
    /// <summary>The point looked at.</summary>
    public Vector3 Target;
    /// <summary>Degrees of sway either side.</summary>
    public float SwayDegrees = 12f;
    Vector3 _offset;

    /// <inheritdoc />
    protected override void OnStart() => _offset = Transform.Position - Target;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        float angle = MathF.Sin(Time.Time * 0.25f) * SwayDegrees;
        Transform.Position = Target + Vector3.Transform(_offset, EulerMath.FromEuler(0f, angle, 0f));
        Transform.LookAt(Target);
    }
}
