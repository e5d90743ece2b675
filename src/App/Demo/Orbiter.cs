using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.App;

/// <summary>Flies its object around a centre in a wavy circle, so a trail behind it draws a ribbon.</summary>
public sealed class Orbiter : Component
{
    /// <summary>The point circled.</summary>
    public Vector3 Center;
    /// <summary>Distance from the centre.</summary>
    public float Radius = 3f;
    /// <summary>Turns per second.</summary>
    public float Speed = 0.35f;
    /// <summary>Height of the up-and-down wave.</summary>
    public float Wave = 0.6f;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        float a = Time.Time * Speed * MathF.Tau;
        Transform.Position = Center + new Vector3(MathF.Cos(a) * Radius, MathF.Sin(a * 3f) * Wave, MathF.Sin(a) * Radius);
    }
}
