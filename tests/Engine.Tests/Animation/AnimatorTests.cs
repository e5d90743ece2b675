/*
 * Checks the animator's state machine: which parameter changes move it to another state, how time
 * and blending advance, and which faulty machines or parameter names are turned down. Most tests
 * spawn a test character, set a parameter, step the world and read the state back. Setting a
 * parameter only stores it; the transition is taken in the next step in which the animator is
 * enabled and game time moves. The machine belongs to the controller and can be shared, while
 * parameters and the current state belong to each animator.
 */
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// 1/64 s, which is exact in binary: 64 steps add up to exactly one second, so the tests can
    /// check the very step on which a clip ends.
    /// </summary>
    const float Dt = TestCharacter.Dt;

    [Fact]
    public void It_starts_in_the_default_state_with_default_parameters()
    {
        var animator = TestCharacter.Spawn(out _);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(-1, animator.GetInteger("randomAttack"));
        Assert.False(animator.GetBool("walk"));
        Assert.False(animator.IsInTransition);
    }

    /// <summary>
    /// Each case gives a label for failure messages, a change made while in Idle, and the state
    /// expected one step later. The last two must not move it: the speed condition is strict, so
    /// exactly 2 fails where 2.5 passes, and no transition matches the integer 5.
    /// </summary>
    public static TheoryData<string, Action<Animator>, string> ParameterCases => new()
    {
        { "bool", a => a.SetBool("walk", true), "Walk" },
        { "integer equals", a => a.SetInteger("randomAttack", 2), "Attack2" },
        { "float greater", a => a.SetFloat("speed", 2.5f), "Run" },
        { "trigger", a => a.SetTrigger("hit"), "Hit" },
        { "float not greater", a => a.SetFloat("speed", 2f), "Idle" },
        { "integer other value", a => a.SetInteger("randomAttack", 5), "Idle" },
    };

    [Theory]
    [MemberData(nameof(ParameterCases))]
    public void Parameters_drive_transitions(string name, Action<Animator> set, string expected)
    {
        var animator = TestCharacter.Spawn(out var world);
        // Some steps without a change first, to show that Idle does not leave on its own.
        world.Step(4, Dt);
        Assert.True(animator.IsInState("Idle"), name);

        set(animator);
        world.Step(Dt);

        Assert.True(animator.IsInState(expected), $"{name}: in {animator.CurrentStateName}");
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_one_transition_that_uses_it()
    {
        var animator = TestCharacter.Spawn(out var world);
        animator.SetTrigger("hit");
        world.Step(Dt);
        Assert.True(animator.IsInState("Hit"));
        Assert.False(animator.IsTriggerSet("hit"));

        // Hit plays once (0.5 s) and returns to Idle; with the trigger spent it does not come back.
        world.Step(40, Dt);
        Assert.True(animator.IsInState("Idle"));
        world.Step(64, Dt);
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void A_reset_trigger_takes_no_transition()
    {
        var animator = TestCharacter.Spawn(out var world);
        animator.SetTrigger("hit");
        // The trigger is cleared before any step runs, so no evaluation gets to see it.
        animator.ResetTrigger("hit");
        world.Step(8, Dt);
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void An_exit_time_transition_leaves_at_the_end_of_the_clip_and_blends_over_its_duration()
    {
        var animator = TestCharacter.Spawn(out var world);
        animator.SetInteger("randomAttack", 1);
        world.Step(Dt);
        // Put back at once, because the integer is not consumed as a trigger is: left at 1, it
        // would send the animator into Attack1 again after the return to Idle.
        animator.SetInteger("randomAttack", -1);
        Assert.True(animator.IsInState("Attack1"));

        world.Step(63, Dt);
        Assert.True(animator.IsInState("Attack1"));
        // The step that entered Attack1 left it at time 0, so 63 more steps stand at 63/64, one
        // short of the end.
        Assert.Equal(63f / 64f, animator.NormalizedTime, 5);

        world.Step(Dt);
        Assert.True(animator.IsInState("Idle"));
        Assert.True(animator.IsInTransition);
        Assert.Equal("Attack1", animator.PreviousState.Name);
        // The step that takes the transition starts the blend at 0. Half of the 16-step blend
        // later the weight is 0.5, and after the other half the transition is over.
        Assert.Equal(0f, animator.BlendWeight, 5);

        world.Step(8, Dt);
        Assert.Equal(0.5f, animator.BlendWeight, 5);
        world.Step(8, Dt);
        Assert.False(animator.IsInTransition);
        Assert.Equal(1f, animator.BlendWeight);
    }

    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(1f, 2f, 1f)]
    [InlineData(0.5f, 1f, 0.25f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f)]
    public void State_time_follows_game_time_times_the_animator_speed(float timeScale, float speed, float expected)
    {
        var animator = TestCharacter.Spawn(out var world);
        world.Time.TimeScale = timeScale;
        animator.Speed = speed;
        world.Step(32, Dt);
        Assert.Equal(expected, animator.NormalizedTime, 5);
    }

    [Fact]
    public void A_frozen_game_takes_no_transition_until_time_runs_again()
    {
        var animator = TestCharacter.Spawn(out var world);
        world.Time.TimeScale = 0f;
        animator.SetTrigger("hit");
        world.Step(30, Dt);
        Assert.True(animator.IsInState("Idle"));
        // The trigger is not used up while time stands still, so the request made during the
        // freeze is honoured by the first step after it.
        Assert.True(animator.IsTriggerSet("hit"));

        world.Time.TimeScale = 1f;
        world.Step(Dt);
        Assert.True(animator.IsInState("Hit"));
    }

    [Fact]
    public void A_disabled_animator_holds_its_state_and_resumes_where_it_was()
    {
        var animator = TestCharacter.Spawn(out var world);
        world.Step(16, Dt);
        animator.Enabled = false;
        // Parameters can be set while the animator is disabled; the value waits and takes effect
        // in the first step after it is enabled.
        animator.SetBool("walk", true);
        world.Step(32, Dt);
        Assert.True(animator.IsInState("Idle"));
        // 16 steps before disabling give 16/64 = 0.25, and the 32 steps while disabled add
        // nothing.
        Assert.Equal(0.25f, animator.NormalizedTime, 5);

        animator.Enabled = true;
        world.Step(Dt);
        Assert.True(animator.IsInState("Walk"));
    }

    [Fact]
    public void Copies_of_a_template_share_the_machine_but_keep_their_own_parameters()
    {
        var world = new World();
        var template = world.CreateTemplate("enemy");
        template.AddComponent<Animator>().Controller = TestCharacter.Controller();
        var a = world.Instantiate(template).GetComponent<Animator>()!;
        var b = world.Instantiate(template).GetComponent<Animator>()!;
        world.Step(Dt);

        a.SetBool("walk", true);
        world.Step(Dt);

        // One controller serves both copies, so a change to the machine reaches both, while the
        // walk flag set on one does not show on the other.
        Assert.Same(a.Controller, b.Controller);
        Assert.True(a.IsInState("Walk"));
        Assert.True(b.IsInState("Idle"));
        Assert.False(b.GetBool("walk"));
    }

    [Fact]
    public void An_unknown_or_mistyped_parameter_is_logged_once_and_ignored()
    {
        var animator = TestCharacter.Spawn(out var world);
        for (int i = 0; i < 3; i++)
        {
            animator.SetBool("jump", true);
            // This name exists but belongs to a bool, a different mistake from an unknown name. It
            // must not switch the bool on.
            animator.SetTrigger("walk");
        }
        Assert.False(animator.GetBool("jump"));
        Assert.False(animator.GetBool("walk"));

        var warnings = ((MemoryLog)world.Log).Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
        // Six bad calls leave two warnings, one for each kind of mistake, so a wrong name used
        // each frame does not flood the log.
        Assert.Equal(2, warnings.Count);
        Assert.Contains(warnings, m => m.Contains("no parameter 'jump'"));
        Assert.Contains(warnings, m => m.Contains("'walk' is a Bool, not a Trigger"));
    }

    [Fact]
    public void Building_mistakes_are_refused()
    {
        var c = new AnimatorController();
        c.AddBool("walk");
        c.AddFloat("speed");
        var idle = c.AddState("Idle");
        var walk = c.AddState("Walk");
        var t = idle.AddTransition(walk);
        // Conditions are checked against the declared parameters when they are added, so
        // parameters have to be declared before the transitions that use them.
        Assert.Throws<ArgumentException>(() => t.WhenTrue("missing"));
        // The parameter exists but is a float, and equality is refused for it.
        Assert.Throws<ArgumentException>(() => t.WhenEquals("speed", 1));
        Assert.Throws<ArgumentException>(() => c.AddBool("walk"));
        Assert.Throws<ArgumentException>(() => c.AddState("Idle"));
        Assert.Throws<ArgumentOutOfRangeException>(() => c.AddState("Zero", length: 0f));
        // Event times are fractions of the clip, so 1.5 lies outside the range of 0 to 1.
        Assert.Throws<ArgumentOutOfRangeException>(() => walk.AddEvent(1.5f, "Step"));
    }

    [Fact]
    public void A_machine_that_cannot_run_is_refused_when_assigned()
    {
        var world = new World();
        var animator = world.Create("x").AddComponent<Animator>();
        // A controller without states has nothing to start in. Such checks on the whole machine
        // wait until it is assigned, since it is incomplete while being built.
        Assert.Throws<InvalidOperationException>(() => animator.Controller = new AnimatorController());

        // A transition with neither a condition nor an exit time would fire on every evaluation.
        var c = new AnimatorController();
        var idle = c.AddState("Idle");
        idle.AddTransition(c.AddState("Walk"));
        Assert.Throws<InvalidOperationException>(() => animator.Controller = c);
        // A refused assignment leaves the property as it was, here null, so the animator does not
        // keep a machine that failed the check.
        Assert.Null(animator.Controller);
    }
}
