using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The rig's pose provider: after each animator evaluation it samples the pose of the playing state (and of
/// the state being blended out, weighted by the blend), turns every bone of <see cref="CharacterRig"/> from its
/// rest by it, then pulls hands and feet to the animator's IK goals. A state plays the <see cref="PoseKind"/> of
/// its name, or the one given in <see cref="StatePoses"/>; other states stand in <see cref="PoseKind.Idle"/>.
/// Sits on the animator's object, the rig's root.
/// </summary>
public sealed class CharacterPoser : Component, IPoseProvider, IPreparesAhead
{
    /// <summary>State names that play a pose of another name (an enemy's "fight" state playing <see cref="PoseKind.Punch1"/>).</summary>
    public Dictionary<string, PoseKind> StatePoses = new(StringComparer.Ordinal);

    readonly Transform[] _bones = new Transform[Pose.BoneCount];
    readonly Quaternion[] _rest = new Quaternion[Pose.BoneCount];
    Vector3 _pelvisRest;
    PoseKind[] _kinds = [];
    AnimatorController? _kindsFor;
    bool _mapped, _valid;

    /// <summary>Maps the bones, and the states of the animator's controller, ahead of the first pose.</summary>
    public void PrepareAhead()
    {
        if (!_mapped) MapBones();
        var controller = GetComponent<Animator>()?.Controller;
        if (_valid && controller != null && _kindsFor != controller) MapStates(controller);
    }

    /// <inheritdoc />
    public void ApplyPose(Animator animator, in PoseContext context)
    {
        if (!_mapped) MapBones();
        if (!_valid) return;
        var controller = animator.Controller!;
        if (_kindsFor != controller) MapStates(controller);
        var current = context.Current;
        PoseLibrary.Sample(KindOf(current), current.ClipTime, out var pose);
        if (context.IsBlending)
        {
            var previous = context.Previous;
            PoseLibrary.Sample(KindOf(previous), previous.ClipTime, out var before);
            Pose.Blend(before, pose, context.BlendWeight, out pose);
        }
        for (int i = 0; i < Pose.BoneCount; i++)
            _bones[i].LocalRotation = _rest[i] * EulerMath.FromEuler(pose.Angles[i]);
        _bones[(int)Bone.Pelvis].LocalPosition = _pelvisRest + pose.Lift;
        Reach(context.Goal(AvatarGoal.LeftHand), Bone.UpperArmL);
        Reach(context.Goal(AvatarGoal.RightHand), Bone.UpperArmR);
        Reach(context.Goal(AvatarGoal.LeftFoot), Bone.UpperLegL);
        Reach(context.Goal(AvatarGoal.RightFoot), Bone.UpperLegR);
    }

    PoseKind KindOf(in AnimatorStateInfo state) => state.State is { } s && s.Index < _kinds.Length ? _kinds[s.Index] : PoseKind.Idle;

    // Limb bones follow each other in the enum: upper, lower, end.
    void Reach(in IKGoal goal, Bone upper)
    {
        if (goal.PositionWeight <= 0f && goal.RotationWeight <= 0f) return;
        int i = (int)upper;
        TwoBoneIK.ApplyGoal(_bones[i], _bones[i + 1], _bones[i + 2], goal);
    }

    // Once: a body that lacks a bone is not a rig and is left alone (and logged).
    void MapBones()
    {
        _mapped = true;
        var map = new BoneMap(Owner);
        for (int i = 0; i < Pose.BoneCount; i++)
        {
            if (!map.TryGet(CharacterRig.BoneName((Bone)i), out var bone))
            {
                World.Log.Warning($"{Owner.Name} has no bone {CharacterRig.BoneName((Bone)i)}; it is not posed");
                return;
            }
            _bones[i] = bone;
            _rest[i] = map.RestRotation(bone);
        }
        _pelvisRest = _bones[(int)Bone.Pelvis].LocalPosition;
        _valid = true;
    }

    void MapStates(AnimatorController controller)
    {
        var states = controller.States;
        _kinds = new PoseKind[states.Count];
        for (int i = 0; i < states.Count; i++)
        {
            var name = states[i].Name;
            _kinds[i] = StatePoses.TryGetValue(name, out var mapped) ? mapped
                : Enum.TryParse<PoseKind>(name, out var kind) && Enum.IsDefined(kind) ? kind : PoseKind.Idle;
        }
        _kindsFor = controller;
    }
}
