using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.App;

/// <summary>Turns its object about the vertical axis and lets it bob, like a fighter waiting in a stance.</summary>
public sealed class Spinner : Component
{
    /// <summary>Degrees per second about y.</summary>
    public float DegreesPerSecond = 40f;
    /// <summary>Height of the bob in world units.</summary>
    public float Bob = 0.08f;
    Vector3 _rest;

    /// <inheritdoc />
    protected override void OnStart() => _rest = Transform.LocalPosition;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        Transform.LocalRotation = EulerMath.FromEuler(0f, Time.Time * DegreesPerSecond, 0f);
        Transform.LocalPosition = _rest + new Vector3(0f, MathF.Sin(Time.Time * 3f) * Bob, 0f);
    }
}
