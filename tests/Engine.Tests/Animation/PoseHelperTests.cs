/*
 * Checks bone lookup by name with the return to rest rotations, and the blending and offsetting of
 * plain quaternions. The bone test builds a small hierarchy in a World, while the blending test
 * needs none. Blend and offset results are mostly compared by the absolute dot product, since q
 * and -q are the same rotation.
 */
using System.Numerics;

namespace NinjaWaves.Engine.Tests.Animation;

public class PoseHelperTests
{
    [Fact]
    public void A_bone_map_finds_nested_bones_by_name_and_remembers_their_rest_rotations()
    {
        var world = new World();
        var body = world.Create("ninja");
        var chest = world.Create("Chest", body);
        var arm = world.Create("ArmR", chest);
        var rest = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        arm.Transform.LocalRotation = rest;

        var bones = new BoneMap(body);
        // Only Chest and ArmR count: the root the map is built from is not one of its bones.
        Assert.Equal(2, bones.Count);
        Assert.Same(arm.Transform, bones["ArmR"]);

        // Turned after the map was built, so the reset must bring back the rotation captured at
        // construction.
        arm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f);
        bones.ResetToRest();
        Assert.Equal(rest, arm.Transform.LocalRotation);
        Assert.Equal(rest, bones.RestRotation("ArmR"));

        var missing = Assert.Throws<KeyNotFoundException>(() => bones["LegL"]);
        Assert.Contains("ninja has no bone named 'LegL'", missing.Message);
        Assert.False(bones.TryGet("LegL", out _));
    }

    [Fact]
    public void Blending_rotations_goes_the_short_way_between_the_two_poses()
    {
        var a = Quaternion.Identity;
        var b = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // The same rotation written with the opposite sign must not send the blend the long way round.
        var bFlipped = new Quaternion(-b.X, -b.Y, -b.Z, -b.W);
        var halfway = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);

        Assert.True(MathF.Abs(Quaternion.Dot(halfway, PoseBlend.Lerp(a, b, 0.5f))) > 0.9999f);
        Assert.True(MathF.Abs(Quaternion.Dot(halfway, PoseBlend.Lerp(a, bFlipped, 0.5f))) > 0.9999f);
        // A weight past 1 is clamped, so 3 gives exactly b instead of overshooting.
        Assert.Equal(b, PoseBlend.Lerp(a, b, 3f));
        // The offset is in degrees: 90 about Y equals b's π/2 radians.
        var offset = PoseBlend.Offset(a, new Vector3(0f, 90f, 0f));
        Assert.True(MathF.Abs(Quaternion.Dot(b, offset)) > 0.9999f);
    }
}
