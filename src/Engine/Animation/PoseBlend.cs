using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>
/// Helpers for procedural poses: offsets from a bone's rest rotation, and blending the pose of the state
/// being left with the pose of the state entered, by the animator's blend weight.
/// </summary>
public static class PoseBlend
{
    /// <summary>Spherical blend from <paramref name="from"/> (weight 0) to <paramref name="to"/> (weight 1), the short way round.</summary>
    public static Quaternion Lerp(Quaternion from, Quaternion to, float weight) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Math.Clamp(weight, 0f, 1f)));

    /// <summary>A rest rotation turned by Euler degrees about the bone's own axes.</summary>
    public static Quaternion Offset(Quaternion rest, Vector3 eulerDegrees) => rest * EulerMath.FromEuler(eulerDegrees);

    /// <summary>How much a named state counts in this evaluation's pose: 0 to 1, the two blended states summing to 1.</summary>
    public static float StateWeight(in PoseContext context, string stateName)
    {
        float w = 0f;
        if (context.Current.IsName(stateName)) w += context.BlendWeight;
        if (context.IsBlending && context.Previous.IsName(stateName)) w += 1f - context.BlendWeight;
        return w;
    }

    /// <summary>One bone's pose: <paramref name="previousPose"/> fading into <paramref name="currentPose"/> over the blend.</summary>
    public static Quaternion Between(in PoseContext context, Quaternion previousPose, Quaternion currentPose) =>
        context.IsBlending ? Lerp(previousPose, currentPose, context.BlendWeight) : currentPose;

    /// <summary>Sets a bone's local rotation part of the way toward a pose.</summary>
    public static void Apply(Transform bone, Quaternion pose, float weight = 1f) =>
        bone.LocalRotation = weight >= 1f ? pose : Lerp(bone.LocalRotation, pose, weight);
}
