using System.Numerics;

namespace NinjaWaves.Game;

/// <summary>
/// A body pose: for every bone the Euler degrees (pitch x, yaw y, roll z) it turns from its rest, and how far
/// the hips move from their rest place. Limbs hang along −y at rest, so for an arm or a leg a negative pitch
/// swings it forward, a positive roll swings it toward the character's right.
/// </summary>
public struct Pose
{
    /// <summary>Number of bones in a pose.</summary>
    public const int BoneCount = (int)Bone.FootR + 1;

    /// <summary>Per-bone turns in degrees.</summary>
    public BoneAngles Angles;
    /// <summary>Offset of the hips from their rest position (crouch, lunge, fall).</summary>
    public Vector3 Lift;

    /// <summary>The turn of a bone.</summary>
    public readonly Vector3 Get(Bone bone) => Angles[(int)bone];

    /// <summary>A copy with one bone turned to (x, y, z) degrees.</summary>
    public readonly Pose With(Bone bone, float x, float y, float z)
    {
        var copy = this;
        copy.Angles[(int)bone] = new Vector3(x, y, z);
        return copy;
    }

    /// <summary>A copy with another hip offset.</summary>
    public readonly Pose Lifted(float x, float y, float z)
    {
        var copy = this;
        copy.Lift = new Vector3(x, y, z);
        return copy;
    }

    /// <summary>Blends <paramref name="a"/> (t = 0) into <paramref name="b"/> (t = 1), bone by bone; the result may be either input.</summary>
    public static void Blend(in Pose a, in Pose b, float t, out Pose result)
    {
        // Built aside first: result may be the very variable passed as a or b.
        var blended = default(Pose);
        for (int i = 0; i < BoneCount; i++) blended.Angles[i] = Vector3.Lerp(a.Angles[i], b.Angles[i], t);
        blended.Lift = Vector3.Lerp(a.Lift, b.Lift, t);
        result = blended;
    }
}
