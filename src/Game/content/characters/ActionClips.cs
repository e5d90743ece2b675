/*
 * Builds the one-shot action clips as chains of keyed poses, once, when the class's static fields
 * are initialised. Key times run upward from 0 to 1 as fractions of the clip, and each key between
 * them is a stance with some bones turned and, in many, the body lifted or lowered. Sword, throw,
 * power, hit and death clips start from the ready stance, punches and the kick from the fist
 * stance. Death alone doesn't return to its stance: its last key is built from a new Pose, so the
 * body stays lying. Angles are degrees, which CharacterPoser applies on top of each bone's rest
 * rotation.
 */
namespace NinjaWaves.Game;

/// <summary>The one-shot actions as key poses; each starts and ends in its stance so blends in and out are short.</summary>
public static class ActionClips
{
    /// <summary>
    /// Must stay above the clips: static field initialisers run in textual order, so a clip
    /// declared before this field would be built from an unset pose instead of the ready stance. It
    /// is the base of the clips that start with it and of Slam, so a change to Stances.Ready also
    /// reaches each of their keys, through the bones those keys leave alone.
    /// </summary>
    static readonly Pose R = Stances.Ready;

    /// <summary>Wind up high on the right, cut down through the front to the lower left with a lunge.</summary>
    public static readonly PoseClip Swing1 = new PoseClip()
        .Key(0f, R)
        .Key(0.28f, R
            .With(Bone.Spine, -4f, 18f, 0f)
            .With(Bone.Chest, -6f, 22f, 0f)
            .With(Bone.UpperArmR, -150f, 0f, 40f)
            .With(Bone.LowerArmR, -50f, 0f, 0f)
            .With(Bone.UpperArmL, -40f, 0f, -20f)
            .With(Bone.LowerArmL, -60f, 0f, 0f))
        // The blade crosses the front level with the chest: what stands there is cut.
        .Key(0.45f, R
            .With(Bone.Spine, 8f, 0f, 0f)
            .With(Bone.Chest, 2f, -6f, 0f)
            .With(Bone.UpperArmR, -88f, 0f, -6f)
            .With(Bone.LowerArmR, -12f, 0f, 0f)
            .With(Bone.HandR, 52f, 0f, 0f)
            .With(Bone.UpperArmL, -20f, 0f, -30f)
            .With(Bone.UpperLegL, -24f, 0f, -4f)
            .With(Bone.LowerLegL, 28f, 0f, 0f)
            .Lifted(0f, -0.05f, 0.03f))
        .Key(0.62f, R
            .With(Bone.Spine, 14f, -16f, 0f)
            .With(Bone.Chest, 6f, -26f, 0f)
            .With(Bone.Head, -10f, 20f, 0f)
            .With(Bone.UpperArmR, -55f, 0f, -38f)
            .With(Bone.LowerArmR, -12f, 0f, 0f)
            .With(Bone.HandR, 60f, 0f, 0f)
            .With(Bone.UpperArmL, -5f, 0f, -35f)
            .With(Bone.UpperLegL, -32f, 0f, -4f)
            .With(Bone.LowerLegL, 38f, 0f, 0f)
            .With(Bone.UpperLegR, 16f, 0f, 6f)
            .With(Bone.LowerLegR, 12f, 0f, 0f)
            .Lifted(0f, -0.08f, 0.04f))
        .Key(1f, R);

    /// <summary>Blade drawn across to the left, then a flat backhand cut through the front out to the right.</summary>
    public static readonly PoseClip Swing2 = new PoseClip()
        .Key(0f, R)
        .Key(0.25f, R
            .With(Bone.Spine, 2f, -20f, 0f)
            .With(Bone.Chest, 0f, -28f, 0f)
            .With(Bone.UpperArmR, -80f, 0f, -55f)
            .With(Bone.LowerArmR, -60f, 0f, 0f)
            .With(Bone.HandR, 50f, 0f, 0f))
        .Key(0.42f, R
            .With(Bone.Spine, 6f, 4f, 0f)
            .With(Bone.Chest, 2f, 8f, 0f)
            .With(Bone.UpperArmR, -88f, 0f, 8f)
            .With(Bone.LowerArmR, -6f, 0f, 0f)
            .With(Bone.HandR, 48f, 0f, 0f)
            .With(Bone.UpperArmL, -15f, 0f, -30f)
            .Lifted(0f, -0.04f, 0f))
        .Key(0.6f, R
            .With(Bone.Spine, 8f, 20f, 0f)
            .With(Bone.Chest, 2f, 30f, 0f)
            .With(Bone.Head, -6f, -24f, 0f)
            .With(Bone.UpperArmR, -82f, 0f, 60f)
            .With(Bone.LowerArmR, -6f, 0f, 0f)
            .With(Bone.HandR, 45f, 0f, 0f)
            .With(Bone.UpperArmL, -20f, 0f, -40f)
            .With(Bone.UpperLegL, -20f, 0f, -14f)
            .With(Bone.LowerLegL, 25f, 0f, 0f)
            .With(Bone.UpperLegR, 12f, 0f, 14f)
            .With(Bone.LowerLegR, 18f, 0f, 0f)
            .Lifted(0f, -0.06f, 0f))
        .Key(1f, R);

    /// <summary>Both hands raised overhead, then a chop straight down into a deep lunge.</summary>
    public static readonly PoseClip Swing3 = new PoseClip()
        .Key(0f, R)
        .Key(0.3f, R
            .With(Bone.Spine, -12f, 0f, 0f)
            .With(Bone.Chest, -10f, 0f, 0f)
            .With(Bone.UpperArmR, -168f, 0f, 10f)
            .With(Bone.LowerArmR, -40f, 0f, 0f)
            .With(Bone.UpperArmL, -168f, 0f, -10f)
            .With(Bone.LowerArmL, -45f, 0f, 0f)
            .Lifted(0f, 0.03f, 0f))
        .Key(0.58f, R
            .With(Bone.Spine, 28f, 0f, 0f)
            .With(Bone.Chest, 10f, 0f, 0f)
            .With(Bone.Head, -22f, 0f, 0f)
            .With(Bone.UpperArmR, -58f, 0f, 8f)
            .With(Bone.LowerArmR, -8f, 0f, 0f)
            .With(Bone.UpperArmL, -58f, 0f, -6f)
            .With(Bone.LowerArmL, -14f, 0f, 0f)
            .With(Bone.UpperLegL, -48f, 0f, -5f)
            .With(Bone.LowerLegL, 58f, 0f, 0f)
            .With(Bone.FootL, -10f, 0f, 0f)
            .With(Bone.UpperLegR, 26f, 0f, 5f)
            .With(Bone.LowerLegR, 32f, 0f, 0f)
            .Lifted(0f, -0.16f, 0.06f))
        .Key(1f, R);

    /// <summary>The left hand draws back past the ear and whips forward.</summary>
    public static readonly PoseClip Throw = new PoseClip()
        .Key(0f, R)
        .Key(0.3f, R
            .With(Bone.Spine, -4f, -20f, 0f)
            .With(Bone.Chest, -4f, -22f, 0f)
            .With(Bone.UpperArmL, -140f, 0f, -30f)
            .With(Bone.LowerArmL, -95f, 0f, 0f))
        .Key(0.5f, R
            .With(Bone.Spine, 12f, 16f, 0f)
            .With(Bone.Chest, 4f, 18f, 0f)
            .With(Bone.UpperArmL, -92f, 0f, 6f)
            .With(Bone.LowerArmL, -6f, 0f, 0f)
            .With(Bone.UpperLegL, -22f, 0f, -4f)
            .With(Bone.LowerLegL, 22f, 0f, 0f))
        .Key(1f, R);

    /// <summary>Gather low, rise with both arms up, slam the ground at 0.72 and hold the crouch a moment.</summary>
    public static readonly PoseClip Power = new PoseClip()
        .Key(0f, R)
        .Key(0.15f, R
            .With(Bone.Spine, 25f, 0f, 0f)
            .With(Bone.UpperArmR, -20f, 0f, 40f)
            .With(Bone.UpperArmL, -20f, 0f, -40f)
            .With(Bone.UpperLegL, -42f, 0f, -6f)
            .With(Bone.LowerLegL, 72f, 0f, 0f)
            .With(Bone.FootL, -28f, 0f, 0f)
            .With(Bone.UpperLegR, -42f, 0f, 6f)
            .With(Bone.LowerLegR, 72f, 0f, 0f)
            .With(Bone.FootR, -28f, 0f, 0f)
            .Lifted(0f, -0.2f, 0f))
        .Key(0.55f, R
            .With(Bone.Spine, -14f, 0f, 0f)
            .With(Bone.Chest, -10f, 0f, 0f)
            .With(Bone.Head, 14f, 0f, 0f)
            .With(Bone.UpperArmR, -174f, 0f, 16f)
            .With(Bone.LowerArmR, -10f, 0f, 0f)
            .With(Bone.UpperArmL, -174f, 0f, -16f)
            .With(Bone.LowerArmL, -10f, 0f, 0f)
            .With(Bone.UpperLegL, 0f, 0f, -3f)
            .With(Bone.LowerLegL, 0f, 0f, 0f)
            .With(Bone.UpperLegR, 0f, 0f, 3f)
            .With(Bone.LowerLegR, 0f, 0f, 0f)
            .Lifted(0f, 0.12f, 0f))
        .Key(0.72f, Slam)
        .Key(0.86f, Slam)
        .Key(1f, R);

    /// <summary>
    /// The crouch at the bottom of Power's blow, used for two keys, 0.72 and 0.86, so the same pose
    /// stands at both ends of that stretch and the body holds still for 0.14 of the clip. It is a
    /// property, computed on each read, which is why Power can use it from above; a static field
    /// declared here would still be unset when Power's initialiser ran. The leg turns balance:
    /// thigh -62, shin 96 and foot -32 add up to 2 degrees, keeping the soles nearly level with the
    /// hips. A different knee bend needs the other two angles, and the -0.34 lift, adjusted with
    /// it.
    /// </summary>
    static Pose Slam => R
        .With(Bone.Spine, 38f, 0f, 0f)
        .With(Bone.Chest, 14f, 0f, 0f)
        .With(Bone.Head, -30f, 0f, 0f)
        .With(Bone.UpperArmR, -62f, 0f, 12f)
        .With(Bone.LowerArmR, -5f, 0f, 0f)
        .With(Bone.UpperArmL, -62f, 0f, -12f)
        .With(Bone.LowerArmL, -5f, 0f, 0f)
        .With(Bone.UpperLegL, -62f, 0f, -8f)
        .With(Bone.LowerLegL, 96f, 0f, 0f)
        .With(Bone.FootL, -32f, 0f, 0f)
        .With(Bone.UpperLegR, -62f, 0f, 8f)
        .With(Bone.LowerLegR, 96f, 0f, 0f)
        .With(Bone.FootR, -32f, 0f, 0f)
        .Lifted(0f, -0.34f, 0f);

    /// <summary>Thrown back by a blow, head snapping, then recovering.</summary>
    public static readonly PoseClip Hit = new PoseClip()
        .Key(0f, R)
        .Key(0.25f, R
            .With(Bone.Spine, -16f, 0f, 4f)
            .With(Bone.Chest, -10f, 12f, 0f)
            .With(Bone.Head, -18f, -10f, 0f)
            .With(Bone.UpperArmR, -10f, 0f, 30f)
            .With(Bone.UpperArmL, 10f, 0f, -35f)
            .With(Bone.UpperLegL, 6f, 0f, -4f)
            .Lifted(0f, -0.04f, -0.06f))
        .Key(1f, R);

    /// <summary>Knees give, the body tips back and lies flat, arms flung out.</summary>
    public static readonly PoseClip Death = new PoseClip()
        .Key(0f, R)
        .Key(0.35f, R
            .With(Bone.Pelvis, -20f, 0f, 0f)
            .With(Bone.Spine, 18f, 0f, 0f)
            .With(Bone.Head, 20f, 0f, 0f)
            .With(Bone.UpperArmR, -40f, 0f, 40f)
            .With(Bone.UpperArmL, -40f, 0f, -40f)
            .With(Bone.UpperLegL, -50f, 0f, -6f)
            .With(Bone.LowerLegL, 80f, 0f, 0f)
            .With(Bone.UpperLegR, -40f, 0f, 6f)
            .With(Bone.LowerLegR, 70f, 0f, 0f)
            .Lifted(0f, -0.32f, 0f))
        .Key(1f, new Pose()
            .With(Bone.Pelvis, -86f, 0f, 0f)
            .With(Bone.Spine, -3f, 0f, 0f)
            .With(Bone.Head, -10f, 25f, 0f)
            .With(Bone.UpperArmR, -20f, 0f, 75f)
            .With(Bone.LowerArmR, -20f, 0f, 0f)
            .With(Bone.UpperArmL, -30f, 0f, -70f)
            .With(Bone.LowerArmL, -30f, 0f, 0f)
            .With(Bone.UpperLegL, -6f, 0f, -8f)
            .With(Bone.LowerLegL, 10f, 0f, 0f)
            .With(Bone.UpperLegR, -20f, 0f, 10f)
            .With(Bone.LowerLegR, 30f, 0f, 0f)
            .With(Bone.FootL, 30f, 0f, 0f)
            .With(Bone.FootR, 20f, 0f, 0f)
            .Lifted(0f, -0.84f, -0.1f));

    /// <summary>A straight right from the guard.</summary>
    public static readonly PoseClip Punch1 = new PoseClip()
        .Key(0f, Stances.Fists)
        .Key(0.35f, Stances.Fists
            .With(Bone.Spine, 8f, -14f, 0f)
            .With(Bone.Chest, 4f, -22f, 0f)
            .With(Bone.UpperArmR, -88f, 0f, -4f)
            .With(Bone.LowerArmR, -4f, 0f, 0f)
            .With(Bone.UpperLegL, -24f, 0f, -4f)
            .With(Bone.LowerLegL, 22f, 0f, 0f)
            .Lifted(0f, -0.04f, 0.05f))
        .Key(1f, Stances.Fists);

    /// <summary>A looping left hook from the guard.</summary>
    public static readonly PoseClip Punch2 = new PoseClip()
        .Key(0f, Stances.Fists)
        .Key(0.2f, Stances.Fists
            .With(Bone.Chest, 2f, -30f, 0f)
            .With(Bone.UpperArmL, -60f, 0f, -55f))
        .Key(0.45f, Stances.Fists
            .With(Bone.Spine, 6f, 16f, 0f)
            .With(Bone.Chest, 4f, 30f, 0f)
            .With(Bone.UpperArmL, -86f, 0f, 28f)
            .With(Bone.LowerArmL, -58f, 0f, 0f)
            .Lifted(0f, -0.05f, 0f))
        .Key(1f, Stances.Fists);

    /// <summary>A front kick with the right foot.</summary>
    public static readonly PoseClip Kick = new PoseClip()
        .Key(0f, Stances.Fists)
        .Key(0.25f, Stances.Fists
            .With(Bone.UpperLegR, -85f, 0f, 4f)
            .With(Bone.LowerLegR, 90f, 0f, 0f))
        .Key(0.45f, Stances.Fists
            .With(Bone.Spine, -14f, 0f, 0f)
            .With(Bone.UpperLegR, -92f, 0f, 4f)
            .With(Bone.LowerLegR, 8f, 0f, 0f)
            .With(Bone.FootR, -20f, 0f, 0f)
            .With(Bone.UpperLegL, 6f, 0f, -4f)
            .With(Bone.LowerLegL, 14f, 0f, 0f))
        .Key(1f, Stances.Fists);
}
