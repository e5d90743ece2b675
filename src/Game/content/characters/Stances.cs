namespace NinjaWaves.Game;

/// <summary>The still poses the cycles breathe around and the actions start and end in.</summary>
public static class Stances
{
    /// <summary>Ready with the sword: right hand forward at the waist, blade up and out, knees soft.</summary>
    public static readonly Pose Ready = new Pose()
        .With(Bone.Spine, 4f, 0f, 0f)
        .With(Bone.Chest, 2f, 0f, 0f)
        .With(Bone.Head, -4f, 0f, 0f)
        .With(Bone.UpperArmR, -30f, 0f, 14f)
        .With(Bone.LowerArmR, -45f, 0f, 0f)
        .With(Bone.UpperArmL, -10f, 0f, -12f)
        .With(Bone.LowerArmL, -25f, 0f, 0f)
        .With(Bone.UpperLegL, -8f, 0f, -4f)
        .With(Bone.LowerLegL, 12f, 0f, 0f)
        .With(Bone.FootL, -4f, 0f, 0f)
        .With(Bone.UpperLegR, 2f, 0f, 5f)
        .With(Bone.LowerLegR, 9f, 0f, 0f)
        .With(Bone.FootR, -8f, 0f, 0f)
        .Lifted(0f, -0.02f, 0f);

    /// <summary>Fists up in front of the chin, elbows in.</summary>
    public static readonly Pose Fists = Ready
        .With(Bone.UpperArmR, -35f, 0f, 18f)
        .With(Bone.LowerArmR, -115f, 0f, 0f)
        .With(Bone.UpperArmL, -45f, 0f, -18f)
        .With(Bone.LowerArmL, -110f, 0f, 0f)
        .With(Bone.Chest, 4f, -12f, 0f)
        .With(Bone.Head, -6f, 10f, 0f);

    /// <summary>Face down on hands and knees: thighs and arms straight down, head up to look ahead.</summary>
    public static readonly Pose OnAllFours = new Pose()
        .With(Bone.Pelvis, 78f, 0f, 0f)
        .With(Bone.Spine, 4f, 0f, 0f)
        .With(Bone.Chest, 0f, 0f, 0f)
        .With(Bone.Head, -62f, 0f, 0f)
        .With(Bone.UpperArmL, -82f, 0f, -6f)
        .With(Bone.LowerArmL, -8f, 0f, 0f)
        .With(Bone.UpperArmR, -82f, 0f, 6f)
        .With(Bone.LowerArmR, -8f, 0f, 0f)
        .With(Bone.UpperLegL, -78f, 0f, -6f)
        .With(Bone.LowerLegL, 88f, 0f, 0f)
        .With(Bone.FootL, 40f, 0f, 0f)
        .With(Bone.UpperLegR, -78f, 0f, 6f)
        .With(Bone.LowerLegR, 88f, 0f, 0f)
        .With(Bone.FootR, 40f, 0f, 0f)
        .Lifted(0f, -0.47f, 0f);
}
