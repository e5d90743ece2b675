/*
 * Checks the ninja enemy's two kinds: the sword ninja, which changes gait with distance, and the
 * archer, which draws and shoots in range. Each test puts the ninja at a chosen distance from the
 * hero, steps the scene and reads its animator flags, agent and bow parts. In both kinds the
 * agent's destination is the hero.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Combat;

public class ninjaEnemyTests
{
    static ninjaEnemy Ninja(CombatScene scene, float distance, ninjaEnemy.attack kind)
    {
        var ninja = scene.Enemy<ninjaEnemy>(new Vector3(distance, 0f, 0f), EnemyAnimators.Ninja, "SwordNinja");
        ninja.attackType = kind;
        return ninja;
    }

    /// <summary>
    /// The upper limits belong to the nearer band: exactly 8 runs and exactly 4 already walks. At
    /// 8.01 no flag is set and the speed is 0.
    /// </summary>
    [Theory]
    [InlineData(8.01f, false, false, false, 0f)]
    [InlineData(8f, true, false, false, 3f)]
    [InlineData(4f, false, true, false, 1.5f)]
    [InlineData(1.3f, false, false, true, 3.5f)]
    public void The_sword_ninja_picks_its_gait_by_distance_and_always_heads_for_the_hero(float distance, bool run, bool walk, bool attack, float speed)
    {
        var scene = new CombatScene();
        var ninja = Ninja(scene, distance, ninjaEnemy.attack.sword);
        scene.World.Step(CombatScene.Frame);

        var animator = ninja.GetComponent<Animator>()!;
        var agent = ninja.GetComponent<NavAgent>()!;
        Assert.Equal(run, animator.GetBool("run"));
        Assert.Equal(walk, animator.GetBool("walk"));
        Assert.Equal(attack, animator.GetBool("attack"));
        // In reach the speed is left as it was: the agent's own default here.
        Assert.Equal(speed, agent.Speed);
        // The hero stands at the origin. The destination is set even beyond 8 units, where a speed
        // of 0 keeps the ninja in place.
        Assert.Equal(Vector3.Zero, agent.Destination);
    }

    [Fact]
    public void Coming_from_walking_range_into_reach_it_keeps_walking_while_it_attacks()
    {
        var scene = new CombatScene();
        var ninja = Ninja(scene, 3f, ninjaEnemy.attack.sword);
        scene.World.Step(CombatScene.Frame);
        // The jump from 3 units to 1 skips no state on purpose: reach sets attack without clearing
        // walk, whereas a ninja that starts in reach has walk false.
        ninja.Transform.Position = new Vector3(1f, 0f, 0f);
        scene.World.Step(CombatScene.Frame);

        var animator = ninja.GetComponent<Animator>()!;
        Assert.True(animator.GetBool("walk"));
        Assert.True(animator.GetBool("attack"));
    }

    [Theory]
    [InlineData(7f, true)]
    [InlineData(7.01f, false)]
    public void The_archer_draws_and_fires_within_seven_units(float distance, bool fires)
    {
        var scene = new CombatScene();
        var archer = Ninja(scene, distance, ninjaEnemy.attack.archer);
        var thrower = ArcherRig.Add(scene, archer.Owner);
        scene.World.Step(CombatScene.Frame);

        Assert.Equal(fires, archer.GetComponent<Animator>()!.GetBool("attack"));
        Assert.Equal(fires, thrower.enableThrowArrow);
        var pulled = archer.playerString!.Transform.Position;
        // The bowstring sits on targetPos while the archer fires, and must be somewhere else when
        // the hero is out of range.
        Assert.Equal(fires, Vector3.Distance(pulled, archer.targetPos!.Transform.Position) < 1e-4f);
        Assert.Equal(Vector3.Zero, archer.GetComponent<NavAgent>()!.Destination);
    }

    [Fact]
    public void The_archer_turns_toward_the_hero_on_the_ground_plane()
    {
        var scene = new CombatScene();
        // The hero is raised by 3 so that a turn aimed straight at him would pitch the archer up;
        // its forward must stay level.
        scene.PlaceHero(new Vector3(0f, 3f, 0f));
        var archer = Ninja(scene, 5f, ninjaEnemy.attack.archer);
        ArcherRig.Add(scene, archer.Owner);
        // Three seconds leave time for a gradual turn from the starting heading to -X, where the
        // hero is.
        scene.Run(3f);

        var forward = archer.Transform.Forward;
        Assert.Equal(-1f, forward.X, 1e-2f);
        Assert.Equal(0f, forward.Y, 1e-4f);
    }
}
