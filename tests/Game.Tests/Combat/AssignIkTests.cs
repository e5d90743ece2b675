/*
 * Checks how AssignIk drives an Animator's hand goals from two grip points. Gunner builds a body
 * with both components and the points as children, and each test flips ikActive, steps the world
 * once and reads the goals back from the animator. Goals keep their weights between frames, so the
 * second test depends on the order of its steps.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Combat;

public class AssignIkTests
{
    static (World World, Animator Animator, AssignIk Ik, Transform Left, Transform Right) Gunner()
    {
        var world = new World();
        Animator animator = null!;
        AssignIk ik = null!;
        Transform left = null!, right = null!;
        world.Build(() =>
        {
            var body = world.Create("gunner");
            animator = body.AddComponent<Animator>();
            animator.Controller = HeroArena.Reactions();
            ik = body.AddComponent<AssignIk>();
            ik.player = body.Transform;
            left = world.Create("grip", body).Transform;
            left.Position = new Vector3(-0.2f, 1.2f, 0.5f);
            right = world.Create("trigger", body).Transform;
            right.Position = new Vector3(0.2f, 1.1f, 0.3f);
            ik.IKPoints.leftHand = left;
            ik.IKPoints.rightHand = right;
        });
        return (world, animator, ik, left, right);
    }

    [Fact]
    public void With_ik_on_both_hands_are_pulled_to_their_points()
    {
        var (world, animator, ik, left, right) = Gunner();
        ik.ikActive = true;

        world.Step(1f / 50f);

        var l = animator.GetIKGoal(AvatarGoal.LeftHand);
        var r = animator.GetIKGoal(AvatarGoal.RightHand);
        // Comparing whole tuples demands full weight for position and rotation as well as the
        // point's exact world position.
        Assert.Equal((1f, 1f, left.Position), (l.PositionWeight, l.RotationWeight, l.Position));
        Assert.Equal((1f, 1f, right.Position), (r.PositionWeight, r.RotationWeight, r.Position));
    }

    [Fact]
    public void With_ik_off_only_the_right_hand_lets_go_and_a_disabled_animator_is_left_alone()
    {
        var (world, animator, ik, _, _) = Gunner();
        ik.ikActive = true;
        world.Step(1f / 50f);

        ik.ikActive = false;
        world.Step(1f / 50f);
        Assert.Equal(0f, animator.GetIKGoal(AvatarGoal.RightHand).PositionWeight);
        // The left weight is still the 1 written in the first step, since switching off resets the
        // right hand alone.
        Assert.Equal(1f, animator.GetIKGoal(AvatarGoal.LeftHand).PositionWeight);

        ik.ikActive = true;
        animator.Enabled = false;
        world.Step(1f / 50f);
        // The right weight was 0 before this step, so a write despite the disabled animator would
        // show here as 1.
        Assert.Equal(0f, animator.GetIKGoal(AvatarGoal.RightHand).PositionWeight);
    }
}
