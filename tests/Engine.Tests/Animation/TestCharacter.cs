namespace NinjaWaves.Engine.Tests.Animation;

/// <summary>
/// A small fighter's state machine and a world to play it in, stepped in frames of 1/64 s so that
/// normalized times come out exact.
/// </summary>
static class TestCharacter
{
    public const float Dt = 1f / 64f;

    /// <summary>
    /// Idle ⇄ Walk on bool "walk" (0.25 s blends); Idle → Run when float "speed" &gt; 2; Idle → AttackN when
    /// integer "randomAttack" equals N; any state → Hit on trigger "hit"; Hit and the attacks go back to Idle
    /// at their end (exit time 1).
    /// </summary>
    public static AnimatorController Controller()
    {
        var c = new AnimatorController();
        c.AddBool("walk");
        c.AddInteger("randomAttack", -1);
        c.AddFloat("speed");
        c.AddTrigger("hit");
        var idle = c.AddState("Idle", length: 1f);
        var walk = c.AddState("Walk", length: 1f);
        var run = c.AddState("Run", length: 0.5f);
        var hit = c.AddState("Hit", length: 0.5f, loop: false);
        idle.AddTransition(walk).WhenTrue("walk").WithDuration(0.25f);
        walk.AddTransition(idle).WhenFalse("walk").WithDuration(0.25f);
        idle.AddTransition(run).WhenGreater("speed", 2f);
        run.AddTransition(idle).WhenLess("speed", 2f);
        for (int n = 0; n < 3; n++)
        {
            var attack = c.AddState($"Attack{n}", length: 1f, loop: false);
            idle.AddTransition(attack).WhenEquals("randomAttack", n);
            attack.AddTransition(idle).WithExitTime(1f).WithDuration(0.25f);
        }
        c.AddAnyStateTransition(hit).WhenTrigger("hit").WithDuration(0.125f);
        hit.AddTransition(idle).WithExitTime(1f);
        return c;
    }

    /// <summary>A world with one animated object; the first frame has been stepped, so it stands in Idle.</summary>
    public static Animator Spawn(out World world, AnimatorController? controller = null, Action<SceneObject>? addParts = null)
    {
        world = new World();
        var body = world.Create("fighter");
        addParts?.Invoke(body);
        var animator = body.AddComponent<Animator>();
        animator.Controller = controller ?? Controller();
        world.Step(Dt);
        return animator;
    }
}
