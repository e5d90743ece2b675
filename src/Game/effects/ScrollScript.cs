using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Drifts its object along its own x and y axes at a steady rate.</summary>
public sealed class ScrollScript : Component
{
    /// <summary>Units per second along own x and y.</summary>
    public Vector2 speed;
    /// <summary>Direction factors multiplied with <see cref="speed"/> per axis.</summary>
    public Vector2 direction;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var step = new Vector3(speed.X * direction.X, speed.Y * direction.Y, 0f) * Time.DeltaTime;
        // The step is in the object's own axes, so a turned object drifts along its turned axes.
        Transform.Translate(Transform.TransformDirection(step));
    }
}
