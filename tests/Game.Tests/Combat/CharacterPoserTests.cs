/*
 * Checks that CharacterPoser turns the Animator's current state into bone positions on a rig. Play
 * builds a hero rig with a controller and takes one step, after which a test advances a chosen
 * number of frames and reads bones by name through At. Poses are judged by where hands, feet, head
 * and pelvis end up in the world, so the thresholds depend on the hero's proportions.
 */
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Tests.Combat;

public class CharacterPoserTests
{
    /// <summary>
    /// A power of two keeps the frame time exact in binary: 16 steps are 0.25 s and 64 steps are 1
    /// s, the length of the states Play creates.
    /// </summary>
    const float Dt = 1f / 64f;

    /// <summary>A hero rig playing a one-state machine of <paramref name="state"/> (or the given controller).</summary>
    static (World World, SceneObject Rig, Animator Animator) Play(string state, AnimatorController? controller = null, Action<SceneObject>? setUp = null, bool loop = true)
    {
        var world = new World();
        var rig = CharacterRig.Build(world, "rig", CharacterLook.Hero);
        // Runs before the Animator is added and before the first step, so mappings and handlers
        // are in place when the first pose is computed.
        setUp?.Invoke(rig);
        if (controller == null)
        {
            controller = new AnimatorController();
            controller.AddState(state, length: 1f, loop: loop);
        }
        var animator = rig.AddComponent<Animator>();
        animator.Controller = controller;
        // This step counts too: a test that steps 16 more frames has made 17 in all, about 0.27 s.
        world.Step(Dt);
        return (world, rig, animator);
    }

    static Vector3 At(SceneObject rig, string bone) => rig.FindDescendant(bone)!.Transform.Position;

    [Fact]
    public void A_state_named_after_a_pose_plays_it()
    {
        var (world, rig, _) = Play(nameof(PoseKind.Walk));

        world.Step(16, Dt);
        Assert.True(At(rig, "footL").Z > At(rig, "footR").Z + 0.3f, "a quarter into the walk the left foot leads");
        world.Step(32, Dt);
        Assert.True(At(rig, "footR").Z > At(rig, "footL").Z + 0.3f, "three quarters in the right foot leads");
    }

    [Fact]
    public void Death_ends_lying_on_the_ground_and_idle_stands()
    {
        // Without looping, the state holds its end once its 1 s is over; a looping one would start
        // again and raise the body.
        var (world, rig, _) = Play(nameof(PoseKind.Death), loop: false);
        world.Step(64, Dt);
        Assert.InRange(At(rig, "chest").Y, 0f, 0.35f);
        Assert.InRange(At(rig, "head").Y, 0f, 0.35f);

        // The name matches no pose and has no mapping, so this also covers the fallback to
        // standing.
        var (idleWorld, idle, _) = Play("SomethingElse");
        idleWorld.Step(20, Dt);
        Assert.True(At(idle, "head").Y > 1.45f);
    }

    [Fact]
    public void A_mapped_state_name_plays_the_mapped_pose()
    {
        var (world, rig, _) = Play("fight", setUp: r => r.GetComponent<CharacterPoser>()!.StatePoses["fight"] = PoseKind.Punch1);

        world.Step(22, Dt);

        Assert.True(At(rig, "handR").Z > 0.5f, $"the jab reaches forward, hand at {At(rig, "handR")}");
    }

    [Fact]
    public void During_a_transition_the_pose_blends_from_the_old_state_into_the_new()
    {
        var c = new AnimatorController();
        c.AddBool("down");
        var idle = c.AddState(nameof(PoseKind.Idle));
        var fall = c.AddState(nameof(PoseKind.Death), loop: false);
        idle.AddTransition(fall).WhenTrue("down").WithDuration(0.5f);
        // The state name is unused here because a controller is passed.
        var (world, rig, animator) = Play("", c);
        world.Step(8, Dt);
        float standing = At(rig, "pelvis").Y;

        animator.SetBool("down", true);
        // 16 steps are 0.25 s, which leaves the 0.5 transition unfinished; the 64 steps further
        // down carry it to its end.
        world.Step(16, Dt);
        Assert.True(animator.IsInTransition);
        float blended = At(rig, "pelvis").Y;
        world.Step(64, Dt);
        float lying = At(rig, "pelvis").Y;

        Assert.True(lying < blended - 0.2f && blended < standing - 0.05f, $"{standing} > {blended} > {lying}");
    }

    /// <summary>
    /// Sets its goal from inside the animator's IK callback, at full weight, so the hand should
    /// land on Target itself.
    /// </summary>
    sealed class Reach : Component, IIKHandler
    {
        public Vector3 Target;
        public void OnAnimatorIK(int layer)
        {
            var a = GetComponent<Animator>()!;
            a.SetIKPosition(AvatarGoal.RightHand, Target);
            a.SetIKPositionWeight(AvatarGoal.RightHand, 1f);
        }
    }

    [Fact]
    public void An_ik_goal_pulls_the_hand_to_its_point_after_the_pose()
    {
        var target = new Vector3(0.35f, 1.2f, 0.4f);
        var (world, rig, _) = Play(nameof(PoseKind.Idle), setUp: r => r.AddComponent<Reach>().Target = target);

        world.Step(4, Dt);

        Assert.Equal(0f, Vector3.Distance(target, At(rig, "handR")), 2);
    }

    [Fact]
    public void A_body_without_the_rigs_bones_is_left_alone_with_one_warning()
    {
        var world = new World();
        var body = world.Create("blob");
        body.AddComponent<CharacterPoser>();
        var c = new AnimatorController();
        c.AddState(nameof(PoseKind.Walk));
        body.AddComponent<Animator>().Controller = c;

        world.Step(10, Dt);

        var log = (MemoryLog)world.Log;
        // Ten frames must yield one warning in total, not one per frame.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("no bone"));
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }
}
