/*
 * Checks a two-bone inverse kinematics solver on an arm made of real transforms. Each test takes a
 * fresh arm from Arm, solves once, and reads world positions back from the same transforms, which
 * the solver turns in place. The cases cover targets within reach and beyond it, the choice of
 * bending side, weighted goals and a target without a direction.
 */
using System.Numerics;

namespace NinjaWaves.Engine.Tests.Animation;

public class TwoBoneIKTests
{
    /// <summary>An arm of two 1 m bones lying along +x: shoulder at the origin, elbow at (1, 0, 0), hand at (2, 0, 0).</summary>
    static (Transform Shoulder, Transform Elbow, Transform Hand) Arm()
    {
        var world = new World();
        var shoulder = world.Create("shoulder");
        var elbow = world.Create("elbow", shoulder);
        elbow.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var hand = world.Create("hand", elbow);
        hand.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        return (shoulder.Transform, elbow.Transform, hand.Transform);
    }

    /// <summary>
    /// Compares by distance rather than per component, so the tolerance of 1 mm holds for the whole
    /// point.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each target is nearer than the 2 m reach; the farthest, (0, 1.9, 0), leaves the arm almost
    /// straight.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f)]
    [InlineData(0.5f, 0f, 1.2f)]
    [InlineData(1.2f, -0.8f, 0.4f)]
    [InlineData(0f, 1.9f, 0f)]
    [InlineData(-0.6f, 0.3f, -0.5f)]
    public void The_hand_reaches_a_reachable_target_and_the_bones_keep_their_lengths(float x, float y, float z)
    {
        var (shoulder, elbow, hand) = Arm();
        var target = new Vector3(x, y, z);

        TwoBoneIK.Solve(shoulder, elbow, hand, target, pole: new Vector3(0f, 0f, -1f));

        Near(target, hand.Position);
        Assert.Equal(1f, Vector3.Distance(shoulder.Position, elbow.Position), 4);
        Assert.Equal(1f, Vector3.Distance(elbow.Position, hand.Position), 4);
    }

    /// <summary>
    /// Both targets lie beyond the 2 m reach, at about 5.1 m and 3.6 m.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, 0f)]
    [InlineData(0f, -3f, 2f)]
    public void Out_of_reach_the_arm_stays_straight_pointing_at_the_target(float x, float y, float z)
    {
        var (shoulder, elbow, hand) = Arm();
        var target = new Vector3(x, y, z);

        TwoBoneIK.Solve(shoulder, elbow, hand, target);

        var dir = Vector3.Normalize(target);
        Near(dir, elbow.Position);
        Near(dir * 2f, hand.Position);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_elbow_bends_toward_the_pole(float side)
    {
        var (shoulder, elbow, hand) = Arm();

        TwoBoneIK.Solve(shoulder, elbow, hand, new Vector3(1.2f, 0f, 0f), pole: new Vector3(0.6f, 0f, side));

        Near(new Vector3(1.2f, 0f, 0f), hand.Position);
        // With 1 m bones and the hand 1.2 m away, the elbow sits above the midpoint at 0.6, so its
        // height is √(1 − 0.36) = 0.8, on the pole's side.
        Assert.Equal(side * 0.8f, elbow.Position.Z, 3);
        Assert.Equal(0f, elbow.Position.Y, 3);
    }

    [Fact]
    public void A_weighted_goal_pulls_part_of_the_way_and_turns_the_hand()
    {
        var (shoulder, elbow, hand) = Arm();
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var goal = new IKGoal(new Vector3(1f, 1f, 0f), turn, 0.5f, 1f);

        TwoBoneIK.ApplyGoal(shoulder, elbow, hand, goal);

        // Position weight 0.5 moves the hand halfway from (2, 0, 0) to (1, 1, 0), while rotation
        // weight 1 applies the turn in full.
        Near(new Vector3(1.5f, 0.5f, 0f), hand.Position);
        Assert.True(MathF.Abs(Quaternion.Dot(turn, hand.Rotation)) > 0.9999f);
    }

    [Fact]
    public void A_target_on_the_shoulder_leaves_the_arm_whole()
    {
        var (shoulder, elbow, hand) = Arm();
        // The target is at distance zero, so there is no direction to aim along; the result must
        // still be finite.
        TwoBoneIK.Solve(shoulder, elbow, hand, Vector3.Zero);
        Assert.False(float.IsNaN(hand.Position.X));
        Assert.Equal(1f, Vector3.Distance(elbow.Position, hand.Position), 4);
    }
}
