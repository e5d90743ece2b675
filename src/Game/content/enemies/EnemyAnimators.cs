using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The state machines of the enemies and innocents, built once and shared by every copy. Each has the
/// parameters its scripts set, a "Hit" reaction on the trigger "hit" and a "Death" fall on the bool
/// "death". States are named after the rig's poses, so the poser plays them without a mapping; the
/// attack hubs ("fight", "attack") draw one of three blows on entry and hand over to it.
/// </summary>
public static class EnemyAnimators
{
    /// <summary>The hub state from which the brawler's three blows start.</summary>
    public const string FightHub = "fight";
    /// <summary>The hub state from which the sword ninja's three cuts start.</summary>
    public const string AttackHub = "attack";

    static AnimatorController? s_brawler, s_ninja, s_archer, s_gunner, s_aimer, s_innocent;

    /// <summary>Brawler and crawler: Guard, Walk, and the blows Punch1, Punch2, Kick while "fight" holds.</summary>
    public static AnimatorController Brawler => s_brawler ??= BuildBrawler();

    /// <summary>Sword ninja: Idle, Run, Walk, and the cuts Swing1 to Swing3 while "attack" holds.</summary>
    public static AnimatorController Ninja => s_ninja ??= BuildNinja();

    /// <summary>Archer: Idle, and Draw while "attack" holds.</summary>
    public static AnimatorController Archer => s_archer ??= BuildArcher();

    /// <summary>Gunners: Idle, Walk, Shoot (bools "walk", "shoot").</summary>
    public static AnimatorController Gunner => s_gunner ??= BuildGunner();

    /// <summary>The second gunner: aims (Shoot) at rest and walks on "walk".</summary>
    public static AnimatorController Aimer => s_aimer ??= BuildAimer();

    /// <summary>Innocents: Idle, Walk (bool "walk"), a flinch on the trigger "attack", and the fall.</summary>
    public static AnimatorController Innocent => s_innocent ??= BuildInnocent();

    static AnimatorController BuildBrawler()
    {
        var c = new AnimatorController();
        c.AddBool("walk");
        c.AddBool("fight");
        c.AddInteger("randomAttack");
        var (guard, hit) = Common(c, nameof(PoseKind.Guard), "hit");
        var walk = c.AddState(nameof(PoseKind.Walk), 0.9f);
        Walking(guard, walk);
        var blows = Hub(c, FightHub, "fight", guard, 0.75f, nameof(PoseKind.Punch1), nameof(PoseKind.Punch2), nameof(PoseKind.Kick));
        guard.AddTransition(blows).WhenTrue("fight").WithDuration(0.1f);
        walk.AddTransition(blows).WhenTrue("fight").WithDuration(0.1f);
        hit.AddTransition(guard).WithExitTime(1f).WithDuration(0.1f);
        return c;
    }

    static AnimatorController BuildNinja()
    {
        var c = new AnimatorController();
        c.AddBool("walk");
        c.AddBool("run");
        c.AddBool("attack");
        c.AddInteger("randomAttack");
        var (idle, hit) = Common(c, nameof(PoseKind.Idle), "hit");
        var run = c.AddState(nameof(PoseKind.Run), 0.6f);
        var walk = c.AddState(nameof(PoseKind.Walk), 0.9f);
        var cuts = Hub(c, AttackHub, "attack", idle, 0.8f, nameof(PoseKind.Swing1), nameof(PoseKind.Swing2), nameof(PoseKind.Swing3));
        // Attack wins over walk, walk over run: the ninja leaves the other bools as they were.
        foreach (var from in new[] { idle, run, walk }) from.AddTransition(cuts).WhenTrue("attack").WithDuration(0.1f);
        foreach (var from in new[] { idle, run }) from.AddTransition(walk).WhenTrue("walk").WithDuration(0.15f);
        idle.AddTransition(run).WhenTrue("run").WhenFalse("walk").WithDuration(0.15f);
        walk.AddTransition(run).WhenFalse("walk").WhenTrue("run").WithDuration(0.15f);
        walk.AddTransition(idle).WhenFalse("walk").WhenFalse("run").WithDuration(0.15f);
        run.AddTransition(idle).WhenFalse("run").WhenFalse("walk").WithDuration(0.15f);
        hit.AddTransition(idle).WithExitTime(1f).WithDuration(0.1f);
        return c;
    }

    static AnimatorController BuildArcher()
    {
        var c = new AnimatorController();
        c.AddBool("walk");
        c.AddBool("run");
        c.AddBool("attack");
        var (idle, hit) = Common(c, nameof(PoseKind.Idle), "hit");
        var draw = c.AddState(nameof(PoseKind.Draw), 1f);
        idle.AddTransition(draw).WhenTrue("attack").WithDuration(0.2f);
        draw.AddTransition(idle).WhenFalse("attack").WithDuration(0.25f);
        hit.AddTransition(idle).WithExitTime(1f).WithDuration(0.1f);
        return c;
    }

    static AnimatorController BuildGunner()
    {
        var c = new AnimatorController();
        c.AddBool("walk");
        c.AddBool("shoot");
        var (idle, hit) = Common(c, nameof(PoseKind.Idle), "hit");
        var walk = c.AddState(nameof(PoseKind.Walk), 0.9f);
        var shoot = c.AddState(nameof(PoseKind.Shoot), 0.6f);
        Walking(idle, walk);
        idle.AddTransition(shoot).WhenTrue("shoot").WithDuration(0.15f);
        walk.AddTransition(shoot).WhenTrue("shoot").WithDuration(0.15f);
        shoot.AddTransition(idle).WhenFalse("shoot").WithDuration(0.15f);
        hit.AddTransition(idle).WithExitTime(1f).WithDuration(0.1f);
        return c;
    }

    static AnimatorController BuildAimer()
    {
        var c = new AnimatorController();
        c.AddBool("walk");
        var (aim, hit) = Common(c, nameof(PoseKind.Shoot), "hit");
        var walk = c.AddState(nameof(PoseKind.Walk), 0.9f);
        Walking(aim, walk);
        hit.AddTransition(aim).WithExitTime(1f).WithDuration(0.1f);
        return c;
    }

    static AnimatorController BuildInnocent()
    {
        var c = new AnimatorController();
        c.AddBool("walk");
        // The innocent's hurt reaction is its trigger "attack".
        var (idle, flinch) = Common(c, nameof(PoseKind.Idle), "attack");
        var walk = c.AddState(nameof(PoseKind.Walk), 1f);
        Walking(idle, walk);
        flinch.AddTransition(idle).WithExitTime(1f).WithDuration(0.1f);
        return c;
    }

    // The idle state first (the default), then the flinch on a trigger and the fall that every character shares.
    static (AnimatorState Idle, AnimatorState Hit) Common(AnimatorController c, string idleName, string hitTrigger)
    {
        c.AddTrigger(hitTrigger);
        c.AddBool(Health.DeathParameter);
        var idle = c.AddState(idleName, 2.4f);
        var hit = c.AddState(nameof(PoseKind.Hit), 0.35f, loop: false);
        var death = c.AddState(nameof(PoseKind.Death), 1.2f, loop: false);
        c.AddAnyStateTransition(death).WhenTrue(Health.DeathParameter).WithDuration(0.1f);
        c.AddAnyStateTransition(hit).WhenTrigger(hitTrigger).WhenFalse(Health.DeathParameter).WithDuration(0.05f);
        return (idle, hit);
    }

    static void Walking(AnimatorState idle, AnimatorState walk)
    {
        idle.AddTransition(walk).WhenTrue("walk").WithDuration(0.15f);
        walk.AddTransition(idle).WhenFalse("walk").WithDuration(0.15f);
    }

    // A hub draws "randomAttack" on entry and passes to the blow it names; each blow plays out, then goes
    // back to the hub (a fresh draw) while the bool holds, or to rest once it is gone.
    static AnimatorState Hub(AnimatorController c, string name, string holdBool, AnimatorState rest, float blowLength, params string[] blows)
    {
        var hub = c.AddState(name, 0.1f, loop: false);
        hub.AddBehaviour(new randomAnimBehavior { machineStateName = "randomAttack" });
        hub.AddTransition(rest).WhenFalse(holdBool).WithDuration(0.1f);
        for (int i = 0; i < blows.Length; i++)
        {
            var blow = c.AddState(blows[i], blowLength, loop: false);
            hub.AddTransition(blow).WhenEquals("randomAttack", i).WithDuration(0.08f);
            blow.AddTransition(hub).WhenTrue(holdBool).WithExitTime(1f);
            blow.AddTransition(rest).WhenFalse(holdBool).WithExitTime(1f).WithDuration(0.15f);
        }
        return hub;
    }
}
