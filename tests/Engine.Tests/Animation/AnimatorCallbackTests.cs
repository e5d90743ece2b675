/*
 * Checks the ways an animator calls out to other code while it plays: state behaviours on entry
 * and exit, animation events by method name, IK handlers and pose providers. Small components and
 * behaviours defined here write down what they are called with, and the tests compare those notes
 * with exact step counts. An animator evaluates as the world steps, so a parameter set by a test
 * takes effect at the next step. That step enters the new state at time 0, and later ones advance
 * it; hence the many counts of one step plus some more.
 */
using System.Numerics;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine.Tests.Animation;

public class AnimatorCallbackTests
{
    /// <summary>
    /// One step is 1/64 s, so the 0.25 s blend takes 16 steps and Walk's one-second clip 64. The
    /// fraction is exact in binary, so step counts land on clip times without rounding drift.
    /// </summary>
    const float Dt = TestCharacter.Dt;

    /// <summary>What the callbacks on one character saw, in order.</summary>
    sealed class Journal : Component
    {
        public readonly List<string> Lines = new();
        public int Footsteps, Swings;
        /// <summary>
        /// Reached by name from an animation event, not by a direct call, so renaming this method
        /// breaks the events that hold the string "Footstep". The same goes for Swing.
        /// </summary>
        public void Footstep() => Footsteps++;
        public void Swing() => Swings++;
    }

    /// <summary>Writes its calls to the journal on the animator's object, under a label set when the machine was built.</summary>
    sealed class Recorder : StateBehaviour
    {
        public string Label = "";
        /// <summary>
        /// Kept per copy of the behaviour and not reset between entries, so the number in a line
        /// tells a second entry apart from a first and a shared copy from a private one.
        /// </summary>
        int _entries;

        public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) =>
            animator.GetComponent<Journal>()!.Lines.Add($"{Label} enter {state.Name} #{++_entries}");

        public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) =>
            animator.GetComponent<Journal>()!.Lines.Add($"{Label} exit {state.Name}");
    }

    /// <summary>The game's kind of behaviour: picks an attack variation on entering.</summary>
    sealed class PickAttack : StateBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) =>
            animator.SetInteger("randomAttack", 2);
    }

    /// <summary>
    /// The recorder goes onto the controller before any animator gets it; the label then shows
    /// whether fields set at that point reach the animators' copies.
    /// </summary>
    static AnimatorController WithRecorderOnWalk(string label)
    {
        var c = TestCharacter.Controller();
        c.FindState("Walk")!.AddBehaviour(new Recorder { Label = label });
        return c;
    }

    [Fact]
    public void A_state_behaviour_hears_each_entry_once_and_each_exit_after_the_blend_out()
    {
        var animator = TestCharacter.Spawn(out var world, WithRecorderOnWalk("w"), o => o.AddComponent<Journal>());
        var journal = animator.GetComponent<Journal>()!;

        animator.SetBool("walk", true);
        // The first step enters Walk and the next 16 finish the blend, so after 20 Walk plays
        // alone. The entry must still be noted once, not per step.
        world.Step(20, Dt);
        animator.SetBool("walk", false);
        world.Step(Dt);
        // Idle has been entered, but Walk is still fading out, so its exit has not been reported
        // yet.
        Assert.Equal(["w enter Walk #1"], journal.Lines);
        world.Step(16, Dt);   // the 0.25 s blend back to Idle ends
        animator.SetBool("walk", true);
        world.Step(20, Dt);

        Assert.Equal(["w enter Walk #1", "w exit Walk", "w enter Walk #2"], journal.Lines);
    }

    [Fact]
    public void Each_animator_plays_with_its_own_copy_of_a_behaviour()
    {
        var shared = WithRecorderOnWalk("copy");
        var first = TestCharacter.Spawn(out var world, shared, o => o.AddComponent<Journal>());
        var other = world.Create("other");
        other.AddComponent<Journal>();
        var second = other.AddComponent<Animator>();
        second.Controller = shared;
        world.Step(Dt);

        first.SetBool("walk", true);
        second.SetBool("walk", true);
        world.Step(Dt);

        // Each copy counts its own entries and keeps the label the machine was built with.
        Assert.Equal(["copy enter Walk #1"], first.GetComponent<Journal>()!.Lines);
        Assert.Equal(["copy enter Walk #1"], second.GetComponent<Journal>()!.Lines);
    }

    [Fact]
    public void A_behaviour_can_set_parameters_as_its_state_is_entered()
    {
        var c = TestCharacter.Controller();
        c.FindState("Idle")!.AddBehaviour(new PickAttack());
        var animator = TestCharacter.Spawn(out var world, c);
        // Idle is already entered when Spawn returns, so its behaviour has run before the first
        // step below. That step sees the new value and takes the transition to Attack2.
        Assert.Equal(2, animator.GetInteger("randomAttack"));

        world.Step(Dt);
        Assert.True(animator.IsInState("Attack2"));
    }

    [Fact]
    public void An_animation_event_calls_its_method_by_name_once_per_loop_at_its_time()
    {
        var c = TestCharacter.Controller();
        c.FindState("Walk")!.AddEvent(0.5f, "Footstep");
        var animator = TestCharacter.Spawn(out var world, c, o => o.AddComponent<Journal>());
        var journal = animator.GetComponent<Journal>()!;
        animator.SetBool("walk", true);
        world.Step(Dt);   // Walk entered at 0

        // 31 steps reach 31/64, just short of the event at 0.5.
        world.Step(31, Dt);
        Assert.Equal(0, journal.Footsteps);
        world.Step(Dt);   // reaches 0.5
        Assert.Equal(1, journal.Footsteps);
        // On to 1.0, the end of the first loop: wrapping round does not repeat an event that has
        // already fired.
        world.Step(32, Dt);
        Assert.Equal(1, journal.Footsteps);
        world.Step(64 + 48, Dt);   // on to 2.75: the loops' events at 1.5 and 2.5
        Assert.Equal(3, journal.Footsteps);
        // 176 steps since entry make 2.75 clip lengths: two finished loops and 0.75 of the third.
        Assert.Equal((2, 0.75f), (animator.CurrentState.LoopCount, animator.CurrentState.ClipTime));
    }

    [Fact]
    public void An_event_at_the_end_of_a_clip_fires_once_as_an_exit_time_transition_leaves_it()
    {
        var c = TestCharacter.Controller();
        // Event times are fractions of the clip, so 1 is its end and 0 its start. Both are edge
        // cases: the first falls due as the exit transition fires, the second as the state is
        // entered.
        c.FindState("Hit")!.AddEvent(1f, "Swing").AddEvent(0f, "Footstep");
        var animator = TestCharacter.Spawn(out var world, c, o => o.AddComponent<Journal>());
        var journal = animator.GetComponent<Journal>()!;

        animator.SetTrigger("hit");
        world.Step(Dt);
        // Hit lasts 0.5 s, or 32 steps, so 64 go well past its end and would reveal an event that
        // fired twice.
        world.Step(64, Dt);

        Assert.True(animator.IsInState("Idle"));
        Assert.Equal(1, journal.Swings);
        Assert.Equal(1, journal.Footsteps);
    }

    [Fact]
    public void A_throwing_behaviour_is_logged_and_other_animators_still_play()
    {
        var bad = TestCharacter.Controller();
        bad.FindState("Walk")!.AddBehaviour(new Throws());
        var broken = TestCharacter.Spawn(out var world, bad);
        var fine = world.Create("fine").AddComponent<Animator>();
        fine.Controller = TestCharacter.Controller();
        world.Step(Dt);

        broken.SetBool("walk", true);
        fine.SetBool("walk", true);
        // Both transitions fall due in this one step, so the exception has to be caught per
        // animator; caught any further out, it could stop the second one from entering Walk.
        world.Step(Dt);

        Assert.True(fine.IsInState("Walk"));
        Assert.Contains(((MemoryLog)world.Log).Lines, l => l.Level == LogLevel.Error && l.Message.Contains("animator on fighter failed"));
    }

    sealed class Throws : StateBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) => throw new InvalidOperationException("broken");
    }

    /// <summary>Pins the right hand to a point during the IK pass, as the game's hand-pinning component does.</summary>
    sealed class HandPin : Component, IIKHandler
    {
        public Vector3 Target = new(1f, 2f, 3f);
        /// <summary>
        /// Set to the probe's own list when a test wants to compare the order of the two callbacks;
        /// left null, nothing is noted.
        /// </summary>
        public List<string>? Order;

        public void OnAnimatorIK(int layer)
        {
            Order?.Add("ik");
            var animator = GetComponent<Animator>()!;
            animator.SetIKPosition(AvatarGoal.RightHand, Target);
            animator.SetIKRotation(AvatarGoal.RightHand, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f));
            // The two weights differ so that a mix-up of position and rotation would show.
            animator.SetIKPositionWeight(AvatarGoal.RightHand, 0.75f);
            animator.SetIKRotationWeight(AvatarGoal.RightHand, 0.5f);
        }
    }

    /// <summary>Records what each evaluation handed it.</summary>
    sealed class PoseProbe : Component, IPoseProvider
    {
        public readonly List<string> Order = new();
        public readonly List<(string Previous, string Current, bool Blending, float Weight, float IdleAndWalk)> Frames = new();
        public IKGoal RightHand, LeftHand;

        public void ApplyPose(Animator animator, in PoseContext context)
        {
            Order.Add("pose");
            // Goals and names are copied out during the call, because the context is handed over
            // for this one evaluation.
            RightHand = context.Goal(AvatarGoal.RightHand);
            LeftHand = context.Goal(AvatarGoal.LeftHand);
            Frames.Add((context.Previous.Name, context.Current.Name, context.IsBlending, context.BlendWeight,
                PoseBlend.StateWeight(context, "Idle") + PoseBlend.StateWeight(context, "Walk")));
        }
    }

    [Fact]
    public void Goals_set_in_the_IK_pass_reach_the_pose_provider_with_their_weights()
    {
        var animator = TestCharacter.Spawn(out var world, addParts: o =>
        {
            var probe = o.AddComponent<PoseProbe>();
            // The pin is added after the probe, yet "ik" has to come first in the list: the order
            // comes from the animator's passes, not from the order of the components.
            o.AddComponent<HandPin>().Order = probe.Order;
        });
        var probe = animator.GetComponent<PoseProbe>()!;
        world.Step(Dt);

        // Two evaluations have run by the end of this step. The later step adds one more, and with
        // the pin disabled it leaves a "pose" without an "ik".
        Assert.Equal(["ik", "pose", "ik", "pose"], probe.Order);
        Assert.Equal(new Vector3(1f, 2f, 3f), probe.RightHand.Position);
        Assert.Equal(0.75f, probe.RightHand.PositionWeight);
        Assert.Equal(0.5f, probe.RightHand.RotationWeight);
        Assert.Equal(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f), probe.RightHand.Rotation);
        Assert.Equal(IKGoal.None, probe.LeftHand);

        // A disabled handler is skipped; the goals it set last stay as they were.
        var pin = animator.GetComponent<HandPin>()!;
        pin.Enabled = false;
        pin.Target = Vector3.Zero;
        world.Step(Dt);
        Assert.Equal(["ik", "pose", "ik", "pose", "pose"], probe.Order);
        // The pin's target is now zero, so the old position proves that the goal was kept and not
        // set again.
        Assert.Equal(new Vector3(1f, 2f, 3f), probe.RightHand.Position);
    }

    [Fact]
    public void The_pose_provider_sees_both_states_of_a_blend_with_weights_that_add_up()
    {
        var animator = TestCharacter.Spawn(out var world, addParts: o => o.AddComponent<PoseProbe>());
        var probe = animator.GetComponent<PoseProbe>()!;
        animator.SetBool("walk", true);
        world.Step(8, Dt);

        var mid = probe.Frames[^1];
        Assert.Equal(("Idle", "Walk", true), (mid.Previous, mid.Current, mid.Blending));
        // The first of the 8 steps enters Walk at weight 0 and the other 7 advance the 16-step
        // blend. Idle holds the remaining 9/16, which makes the sum 1.
        Assert.Equal(7f / 16f, mid.Weight, 5);
        Assert.Equal(1f, mid.IdleAndWalk, 5);

        world.Step(16, Dt);
        var after = probe.Frames[^1];
        // Once the blend is over, the previous state is reported with an empty name and the
        // current one has full weight.
        Assert.Equal(("", "Walk", false, 1f), (after.Previous, after.Current, after.Blending, after.Weight));
    }

    /// <summary>
    /// Stands in for Recorder in the allocation test, since building journal strings would itself
    /// allocate.
    /// </summary>
    sealed class CountEntries : StateBehaviour
    {
        public int Entries;
        public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) => Entries++;
    }

    /// <summary>Reads what a real pose provider would, keeping nothing.</summary>
    sealed class ReadingPose : Component, IPoseProvider
    {
        public float Sum;
        public void ApplyPose(Animator animator, in PoseContext context) =>
            Sum += context.Goal(AvatarGoal.RightHand).PositionWeight + PoseBlend.StateWeight(context, "Walk");
    }

    [Fact]
    public void Playing_allocates_nothing_per_frame_once_warmed_up()
    {
        var c = TestCharacter.Controller();
        c.FindState("Walk")!.AddBehaviour(new CountEntries()).AddEvent(0.5f, "Footstep");
        var world = new World();
        var animators = new Animator[8];
        for (int i = 0; i < animators.Length; i++)
        {
            var o = world.Create($"fighter {i}");
            o.AddComponent<Journal>();
            o.AddComponent<ReadingPose>();
            o.AddComponent<HandPin>();
            animators[i] = o.AddComponent<Animator>();
            animators[i].Controller = c;
        }
        // Shared by all calls to Play, so the measured runs carry on the pattern of walks and hits
        // instead of starting it again.
        int frame = 0;
        void Play(int frames)
        {
            for (int f = 0; f < frames; f++, frame++)
            {
                foreach (var a in animators)
                {
                    // Walking switches on and off every 90 frames and a hit comes every 100, so
                    // any 150 frames in a row contain at least one of each. The measurement
                    // therefore covers transitions as well as steady play.
                    a.SetBool("walk", frame / 90 % 2 == 0);
                    if (frame % 100 == 0) a.SetTrigger("hit");
                }
                world.Step(Dt);
            }
        }
        // Warm-up: 400 frames take in several walk changes and four hits, so one-time allocations
        // on those paths happen before measuring.
        Play(400);
        Assert.Equal(0, Allocations.BestOfThree(() => Play(150)));
        // Guards against a hollow pass: zero allocations would prove nothing if the animators had
        // not been playing.
        Assert.True(animators[0].GetComponent<Journal>()!.Footsteps > 2);
    }
}
