using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>
/// Bends a two-bone limb (shoulder, elbow, hand or hip, knee, foot) so its end reaches a target:
/// the elbow is placed by the law of cosines in the plane of the target and a pole point, then each bone
/// is turned by the shortest arc. A target out of reach leaves the limb straight, pointing at it.
/// </summary>
public static class TwoBoneIK
{
    /// <summary>
    /// Turns <paramref name="upper"/> and <paramref name="lower"/> so <paramref name="end"/> moves toward
    /// <paramref name="target"/> by <paramref name="weight"/> (0 to 1). The elbow bends toward
    /// <paramref name="pole"/> (world point); without one it keeps the limb's current bend.
    /// </summary>
    public static void Solve(Transform upper, Transform lower, Transform end, Vector3 target, Vector3? pole = null, float weight = 1f)
    {
        ArgumentNullException.ThrowIfNull(upper);
        ArgumentNullException.ThrowIfNull(lower);
        ArgumentNullException.ThrowIfNull(end);
        weight = Math.Clamp(weight, 0f, 1f);
        if (weight <= 0f) return;

        var a = upper.Position;
        var b = lower.Position;
        var c = end.Position;
        var t = Vector3.Lerp(c, target, weight);
        float upperLength = Vector3.Distance(a, b), lowerLength = Vector3.Distance(b, c);
        if (upperLength < 1e-6f || lowerLength < 1e-6f) return;

        var toTarget = t - a;
        float reach = toTarget.Length();
        if (reach < 1e-6f) return;
        var dir = toTarget / reach;
        reach = Math.Clamp(reach, MathF.Abs(upperLength - lowerLength) + 1e-5f, upperLength + lowerLength);

        var bend = BendDirection(dir, (pole ?? b) - a, b - a);
        float cosShoulder = Math.Clamp(
            (upperLength * upperLength + reach * reach - lowerLength * lowerLength) / (2f * upperLength * reach), -1f, 1f);
        var elbow = a + dir * (upperLength * cosShoulder) + bend * (upperLength * MathF.Sqrt(1f - cosShoulder * cosShoulder));

        upper.Rotation = FromTo(b - a, elbow - a) * upper.Rotation;
        var lowerPos = lower.Position;
        lower.Rotation = FromTo(end.Position - lowerPos, a + dir * reach - lowerPos) * lower.Rotation;
    }

    /// <summary>Applies a limb's IK goal: the position pull by its weight, then the end's rotation by its weight.</summary>
    public static void ApplyGoal(Transform upper, Transform lower, Transform end, in IKGoal goal, Vector3? pole = null)
    {
        if (goal.PositionWeight > 0f) Solve(upper, lower, end, goal.Position, pole, goal.PositionWeight);
        if (goal.RotationWeight > 0f) end.Rotation = Quaternion.Slerp(end.Rotation, goal.Rotation, goal.RotationWeight);
    }

    /// <summary>The unit direction, square to the reach line, toward which the elbow bends.</summary>
    static Vector3 BendDirection(Vector3 dir, Vector3 preferred, Vector3 fallback)
    {
        var bend = preferred - dir * Vector3.Dot(preferred, dir);
        if (bend.LengthSquared() < 1e-10f) bend = fallback - dir * Vector3.Dot(fallback, dir);
        if (bend.LengthSquared() < 1e-10f)
        {
            // A straight limb aimed along its own length: any side will do.
            var axis = MathF.Abs(dir.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
            bend = Vector3.Cross(Vector3.Cross(dir, axis), dir);
        }
        return Vector3.Normalize(bend);
    }

    /// <summary>The shortest rotation turning direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        float lf = from.Length(), lt = to.Length();
        if (lf < 1e-8f || lt < 1e-8f) return Quaternion.Identity;
        var u = from / lf;
        var v = to / lt;
        float dot = Vector3.Dot(u, v);
        if (dot > 1f - 1e-7f) return Quaternion.Identity;
        if (dot < -1f + 1e-6f)
        {
            var axis = Vector3.Cross(u, MathF.Abs(u.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var cross = Vector3.Cross(u, v);
        return Quaternion.Normalize(new Quaternion(cross, 1f + dot));
    }
}
