using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>Reads and writes the transform value behind each <see cref="TweenProperty"/>.</summary>
internal static class TweenChannel
{
    const int AllAxes = 7;

    /// <summary>The current value: a position, Euler degrees (0 to 360) or a scale.</summary>
    public static Vector3 Read(Transform t, TweenProperty property) => property switch
    {
        TweenProperty.Position => t.Position,
        TweenProperty.LocalPosition => t.LocalPosition,
        TweenProperty.Rotation => t.EulerAngles,
        TweenProperty.LocalRotation => t.LocalEulerAngles,
        _ => t.LocalScale,
    };

    /// <summary>
    /// Writes a tweened value. Positions and scales change only the named axes, so tweens of other axes
    /// can run beside them; rotations are rebuilt from all three angles, the unnamed ones held at their start.
    /// </summary>
    public static void Write(Transform t, TweenProperty property, Vector3 value, int axisBits)
    {
        switch (property)
        {
            case TweenProperty.Position: t.Position = Merge(t.Position, value, axisBits); break;
            case TweenProperty.LocalPosition: t.LocalPosition = Merge(t.LocalPosition, value, axisBits); break;
            case TweenProperty.Rotation: t.EulerAngles = value; break;
            case TweenProperty.LocalRotation: t.LocalEulerAngles = value; break;
            default: t.LocalScale = Merge(t.LocalScale, value, axisBits); break;
        }
    }

    /// <summary>
    /// Which part of the transform a request claims, as bits: position axes 1-4, rotation 8-32 (always all
    /// three), scale 64-256. World and local position share bits, as do world and local rotation, because
    /// both move the same thing. Two tweens of one object whose bits overlap cannot run together.
    /// </summary>
    public static int ConflictBits(in TweenRequest request) => request.Property switch
    {
        TweenProperty.Position or TweenProperty.LocalPosition => request.AxisBits,
        TweenProperty.Rotation or TweenProperty.LocalRotation => AllAxes << 3,
        _ => request.AxisBits << 6,
    };

    static Vector3 Merge(Vector3 current, Vector3 value, int axisBits) => new(
        (axisBits & 1) != 0 ? value.X : current.X,
        (axisBits & 2) != 0 ? value.Y : current.Y,
        (axisBits & 4) != 0 ? value.Z : current.Z);
}
