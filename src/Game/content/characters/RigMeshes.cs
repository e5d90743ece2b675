/*
 * Builds the geometry of a figure, one combined mesh per bone, from the sizes, colours and options
 * of a look. CharacterRig calls For once per bone; For writes the simple bones inline and hands
 * the rest to Limb, Chest and Head, where the last two gather a list of parts, add the optional
 * ones and combine it at the end. Each piece is placed relative to its bone's joint, with +z as
 * the front. Nothing is cached here, so each call bakes a new mesh.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The low-poly pieces of each bone of the rig, baked per bone into one vertex-coloured mesh placed in the
/// bone's own space (limbs hang along −y from their joint), so a bone costs one draw.
/// </summary>
public static class RigMeshes
{
    /// <summary>The mesh of <paramref name="bone"/> for <paramref name="look"/>.</summary>
    public static Mesh For(Bone bone, CharacterLook look)
    {
        // Bulk scales widths and Height scales lengths, as in the joint offsets of CharacterRig.
        // The two must agree: an upper arm is 0.29 * h long here because the lower arm's joint
        // sits 0.29 * h below it there.
        float b = look.Bulk, h = look.Height;
        string name = bone.ToString();
        // The last arm serves both feet, and would also give a boot to a bone added to the enum
        // without its own arm. The boot's sole lies 0.025 + 0.035 = 0.06 * h below the ankle, and
        // the ankle rests at 0.98 - 0.06 - 0.43 - 0.43 = 0.06 * h, so the sole meets the root's
        // ground level.
        return bone switch
        {
            Bone.Pelvis => Mesh.Combine(name,
                MeshPart.At(Mesh.Box(new Vector3(0.33f * b, 0.2f * h, 0.22f * b)), new Vector3(0f, -0.03f * h, 0f), look.Trousers),
                MeshPart.At(Mesh.Cylinder(0.178f * b, 0.07f * h, 10), new Vector3(0f, 0.07f * h, 0f), Quaternion.Identity, new Vector3(1f, 1f, 0.7f), look.Accent)),
            Bone.Spine => Mesh.Combine(name,
                MeshPart.At(Mesh.Box(new Vector3(0.31f * b, 0.22f * h, 0.2f * b)), new Vector3(0f, 0.1f * h, 0f), look.Suit)),
            Bone.Chest => Chest(look),
            Bone.Head => Head(look),
            Bone.UpperArmL or Bone.UpperArmR => Limb(name, 0.066f * b, 0.29f * h, look.Suit),
            Bone.LowerArmL or Bone.LowerArmR => Limb(name, 0.056f * b, 0.27f * h, look.Wraps),
            Bone.HandL or Bone.HandR => Mesh.Combine(name,
                MeshPart.At(Mesh.Sphere(0.062f * b, 4, 6), new Vector3(0f, -0.045f * h, 0f), Quaternion.Identity, new Vector3(0.9f, 1.15f, 1f), look.Gloves)),
            Bone.UpperLegL or Bone.UpperLegR => Limb(name, 0.088f * b, 0.43f * h, look.Trousers),
            Bone.LowerLegL or Bone.LowerLegR => Limb(name, 0.07f * b, 0.43f * h, look.Wraps),
            _ => Mesh.Combine(name,
                MeshPart.At(Mesh.Box(new Vector3(0.11f * b, 0.07f * h, 0.25f)), new Vector3(0f, -0.025f * h, 0.055f), look.Boots)),
        };
    }

    // From its joint down to the next one, the round ends overlapping both joints.
    static Mesh Limb(string name, float radius, float length, Color color) =>
        Mesh.Combine(name, MeshPart.At(Mesh.Capsule(radius, length + radius, 10), new Vector3(0f, -length * 0.5f, 0f), color));

    /// <summary>
    /// The torso box runs from the chest joint up to 0.3 * h. The two spheres at x = ±0.225 * b sit
    /// close to the arm joints at ±0.235 * b, which rounds the shoulders and covers the seam when
    /// an arm turns.
    /// </summary>
    static Mesh Chest(CharacterLook look)
    {
        float b = look.Bulk, h = look.Height;
        var parts = new List<MeshPart>
        {
            MeshPart.At(Mesh.Box(new Vector3(0.42f * b, 0.3f * h, 0.25f * b)), new Vector3(0f, 0.15f * h, 0f), look.Suit),
            // A crossed front flap gives the jacket a readable front.
            MeshPart.At(Mesh.Box(new Vector3(0.05f * b, 0.3f * h, 0.02f)), new Vector3(0.02f, 0.15f * h, 0.125f * b), EulerMath.FromEuler(0f, 0f, 28f), Vector3.One, look.Trousers),
            MeshPart.At(Mesh.Sphere(0.08f * b, 5, 7), new Vector3(-0.225f * b, 0.25f * h, 0f), look.Suit),
            MeshPart.At(Mesh.Sphere(0.08f * b, 5, 7), new Vector3(0.225f * b, 0.25f * h, 0f), look.Suit),
        };
        if (look.Scarf)
        {
            parts.Add(MeshPart.At(Mesh.Cylinder(0.12f * b, 0.08f * h, 10), new Vector3(0f, 0.32f * h, 0f), look.Accent));
            // Hung behind the back, whose surface is at z = -0.125 * b.
            parts.Add(MeshPart.At(Mesh.Box(new Vector3(0.09f, 0.3f * h, 0.03f)), new Vector3(0.07f, 0.2f * h, -0.16f * b), EulerMath.FromEuler(-18f, 0f, -8f), Vector3.One, look.Accent));
        }
        return Mesh.Combine("Chest", parts.ToArray());
    }

    static Mesh Head(CharacterLook look)
    {
        float h = look.Height;
        // Only the wrap colours the whole head sphere; the full mask is a plate on the front, so
        // the sphere behind it stays skin.
        var face = look.Mask == MaskKind.Wrap ? look.Hood : look.Skin;
        var parts = new List<MeshPart>
        {
            MeshPart.At(Mesh.Cylinder(0.055f, 0.08f * h, 7), new Vector3(0f, 0.02f * h, 0f), look.Skin),
            MeshPart.At(Mesh.Sphere(0.135f, 8, 12), new Vector3(0f, 0.15f * h, 0.005f), Quaternion.Identity, new Vector3(1f, 1.08f, 1.02f), face),
        };
        switch (look.Mask)
        {
            case MaskKind.Wrap:
                parts.Add(MeshPart.At(Mesh.Box(new Vector3(0.2f, 0.055f, 0.06f)), new Vector3(0f, 0.165f * h, 0.1f), look.Skin));
                Eyes(parts, look, 0.166f * h, 0.13f);
                break;
            case MaskKind.Full:
                parts.Add(MeshPart.At(Mesh.Box(new Vector3(0.23f, 0.22f, 0.07f)), new Vector3(0f, 0.14f * h, 0.1f), look.MaskColor));
                Eyes(parts, look, 0.17f * h, 0.137f);
                // Angry brows and a dark mouth slot read as a mask from far away.
                parts.Add(MeshPart.At(Mesh.Box(new Vector3(0.08f, 0.022f, 0.02f)), new Vector3(-0.05f, 0.205f * h, 0.138f), EulerMath.FromEuler(0f, 0f, -18f), Vector3.One, look.Eyes));
                // Rolled opposite to the other brow, so that both inner ends point down.
                parts.Add(MeshPart.At(Mesh.Box(new Vector3(0.08f, 0.022f, 0.02f)), new Vector3(0.05f, 0.205f * h, 0.138f), EulerMath.FromEuler(0f, 0f, 18f), Vector3.One, look.Eyes));
                parts.Add(MeshPart.At(Mesh.Box(new Vector3(0.1f, 0.025f, 0.02f)), new Vector3(0f, 0.09f * h, 0.138f), look.Eyes));
                break;
            default:
                Eyes(parts, look, 0.17f * h, 0.128f);
                break;
        }
        // Independent of the mask. The band's radius of 0.142 exceeds the head sphere's 0.135,
        // which keeps it outside the surface.
        if (look.Headband)
        {
            parts.Add(MeshPart.At(Mesh.Cylinder(0.142f, 0.045f * h, 12), new Vector3(0f, 0.215f * h, 0.005f), look.Accent));
            parts.Add(MeshPart.At(Mesh.Box(new Vector3(0.035f, 0.02f, 0.26f)), new Vector3(0.035f, 0.18f * h, -0.24f), EulerMath.FromEuler(24f, 14f, 0f), Vector3.One, look.Accent));
            parts.Add(MeshPart.At(Mesh.Box(new Vector3(0.035f, 0.02f, 0.22f)), new Vector3(-0.03f, 0.17f * h, -0.22f), EulerMath.FromEuler(34f, -10f, 0f), Vector3.One, look.Accent));
        }
        return Mesh.Combine("Head", parts.ToArray());
    }

    /// <summary>
    /// Adds a mirrored pair of boxes 0.02 deep, centred on z, so z + 0.01 has to lie in front of
    /// the face to be seen. On the full mask the plate ends at 0.1 + 0.035 = 0.135 and z = 0.137
    /// brings the eyes out to 0.147.
    /// </summary>
    static void Eyes(List<MeshPart> parts, CharacterLook look, float y, float z)
    {
        parts.Add(MeshPart.At(Mesh.Box(new Vector3(0.045f, 0.022f, 0.02f)), new Vector3(-0.045f, y, z), look.Eyes));
        parts.Add(MeshPart.At(Mesh.Box(new Vector3(0.045f, 0.022f, 0.02f)), new Vector3(0.045f, y, z), look.Eyes));
    }
}
