using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Spins its object about one of its own axes at 400 degrees per second of game time.</summary>
public sealed class rotater : Component
{
    // 20 × 20 degrees per second; z spins the other way.
    const float DegreesPerSecond = 20f * 20f;

    /// <summary>The own axes to spin about.</summary>
    public enum objRotation
    {
        /// <summary>About the object's x axis.</summary>
        x = 0,
        /// <summary>About the object's y axis.</summary>
        y = 1,
        /// <summary>About the object's z axis, in the negative sense.</summary>
        z = 2,
    }

    /// <summary>Which axis to spin about; any other value leaves the object still.</summary>
    public objRotation objAxis;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        float degrees = Time.DeltaTime * DegreesPerSecond;
        switch (objAxis)
        {
            case objRotation.x: Transform.Rotate(new Vector3(degrees, 0f, 0f)); break;
            case objRotation.y: Transform.Rotate(new Vector3(0f, degrees, 0f)); break;
            case objRotation.z: Transform.Rotate(new Vector3(0f, 0f, -degrees)); break;
        }
    }
}
