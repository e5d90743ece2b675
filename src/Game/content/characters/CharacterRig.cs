using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Builds the humanoid used by the hero and every enemy: a root at the feet, facing +z, with the bones of
/// <see cref="Bone"/> as child objects (pelvis → spine → chest → head and arms; pelvis → legs), each drawing
/// its own baked mesh, and a <see cref="CharacterPoser"/> on the root. The caller adds the animator (and the
/// body, health and the rest) to the root. Bones are named as <see cref="BoneName"/> says.
/// </summary>
public static class CharacterRig
{
    static readonly string[] Names =
    [
        "pelvis", "spine", "chest", "head",
        "upperArmL", "lowerArmL", "handL", "upperArmR", "lowerArmR", "handR",
        "upperLegL", "lowerLegL", "footL", "upperLegR", "lowerLegR", "footR",
    ];

    /// <summary>The object name of a bone.</summary>
    public static string BoneName(Bone bone) => Names[(int)bone];

    /// <summary>Makes a figure named <paramref name="name"/> dressed as <paramref name="look"/>, under <paramref name="parent"/> or at the root.</summary>
    public static SceneObject Build(World world, string name, CharacterLook look, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(look);
        float b = look.Bulk, h = look.Height;
        var material = new Material(name) { Smoothness = look.Smoothness };
        var root = world.Create(name, parent);
        SceneObject Add(Bone bone, SceneObject under, float x, float y)
        {
            var o = world.Create(BoneName(bone), under);
            o.Transform.LocalPosition = new Vector3(x, y, 0f);
            var renderer = o.AddComponent<MeshRenderer>();
            renderer.Mesh = RigMeshes.For(bone, look);
            renderer.SharedMaterial = material;
            return o;
        }
        var pelvis = Add(Bone.Pelvis, root, 0f, 0.98f * h);
        var spine = Add(Bone.Spine, pelvis, 0f, 0.08f * h);
        var chest = Add(Bone.Chest, spine, 0f, 0.2f * h);
        Add(Bone.Head, chest, 0f, 0.34f * h);
        Limb(Add, chest, Bone.UpperArmL, -0.235f * b, 0.27f * h, -0.29f * h, -0.27f * h);
        Limb(Add, chest, Bone.UpperArmR, 0.235f * b, 0.27f * h, -0.29f * h, -0.27f * h);
        Limb(Add, pelvis, Bone.UpperLegL, -0.1f * b, -0.06f * h, -0.43f * h, -0.43f * h);
        Limb(Add, pelvis, Bone.UpperLegR, 0.1f * b, -0.06f * h, -0.43f * h, -0.43f * h);
        root.AddComponent<CharacterPoser>();
        return root;
    }

    // A limb's three bones follow each other in the enum: upper at (x, y), lower and end straight below.
    static void Limb(Func<Bone, SceneObject, float, float, SceneObject> add, SceneObject under, Bone upper, float x, float y, float lower, float end)
    {
        var top = add(upper, under, x, y);
        var middle = add(upper + 1, top, 0f, lower);
        add(upper + 2, middle, 0f, end);
    }
}
