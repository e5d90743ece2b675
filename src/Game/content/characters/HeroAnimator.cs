using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The hero's state machine, played by <see cref="CharacterPoser"/>: Idle, Walk and Run on the bools "walk" and
/// "run"; Swing1 to Swing3 on the trigger "attack" with the integer "combo"; Throw on "throw", Power on "power",
/// Hit on "hit"; Death while "death" is set, which nothing else leaves. Actions return to Idle at their end.
/// The swing and power clips are given the lengths of the moves they show, so pose and hit stay in step.
/// </summary>
public static class HeroAnimator
{
    /// <summary>Trigger of the shuriken throw.</summary>
    public const string ThrowTrigger = "throw";

    /// <summary>A new controller whose swings last <paramref name="swingSeconds"/> and power move <paramref name="powerSeconds"/>.</summary>
    public static AnimatorController Controller(float swingSeconds, float powerSeconds)
    {
        var c = new AnimatorController();
        c.AddBool("walk");
        c.AddBool("run");
        c.AddTrigger("attack");
        c.AddInteger("combo");
        c.AddTrigger(ThrowTrigger);
        c.AddTrigger("power");
        c.AddTrigger("hit");
        c.AddBool(Health.DeathParameter);

        var idle = c.AddState(nameof(PoseKind.Idle), length: 2.4f);
        var walk = c.AddState(nameof(PoseKind.Walk), length: 0.9f);
        var run = c.AddState(nameof(PoseKind.Run), length: 0.62f);
        idle.AddTransition(walk).WhenTrue("walk").WhenFalse("run").WithDuration(0.15f);
        idle.AddTransition(run).WhenTrue("run").WithDuration(0.12f);
        walk.AddTransition(run).WhenTrue("run").WithDuration(0.15f);
        walk.AddTransition(idle).WhenFalse("walk").WithDuration(0.15f);
        run.AddTransition(walk).WhenFalse("run").WhenTrue("walk").WithDuration(0.15f);
        run.AddTransition(idle).WhenFalse("walk").WithDuration(0.15f);

        for (int n = 1; n <= 3; n++)
        {
            var swing = c.AddState($"Swing{n}", length: swingSeconds, loop: false);
            Alive(c.AddAnyStateTransition(swing).WhenTrigger("attack").WhenEquals("combo", n).AllowSelf()).WithDuration(0.06f);
            swing.AddTransition(idle).WithExitTime(1f).WithDuration(0.12f);
        }
        Action(c, idle, nameof(PoseKind.Throw), ThrowTrigger, 0.5f, 0.08f);
        Action(c, idle, nameof(PoseKind.Power), "power", powerSeconds, 0.08f);
        Action(c, idle, nameof(PoseKind.Hit), "hit", 0.35f, 0.05f);

        var death = c.AddState(nameof(PoseKind.Death), length: 0.9f, loop: false);
        c.AddAnyStateTransition(death).WhenTrue(Health.DeathParameter).WithDuration(0.1f);
        return c;
    }

    static void Action(AnimatorController c, AnimatorState idle, string name, string trigger, float length, float blendIn)
    {
        var state = c.AddState(name, length: length, loop: false);
        Alive(c.AddAnyStateTransition(state).WhenTrigger(trigger).AllowSelf()).WithDuration(blendIn);
        state.AddTransition(idle).WithExitTime(1f).WithDuration(0.15f);
    }

    // Nothing but a revive leaves the death pose.
    static AnimatorTransition Alive(AnimatorTransition t) => t.WhenFalse(Health.DeathParameter);
}
