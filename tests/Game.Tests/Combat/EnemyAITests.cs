/*
 * Checks EnemyAI's choice between idling, walking and fighting by its distance to the hero, who
 * stands at the origin. Each test places a brawler on the X axis through CombatScene.Enemy, steps
 * the world and reads the animator's bools and the agent.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Combat;

public class EnemyAITests
{
    /// <summary>
    /// Seven units is an exclusive limit: at 7 the brawler idles, at 6.99 it walks.
    /// </summary>
    [Theory]
    [InlineData(7f, false, false)]
    [InlineData(6.99f, true, true)]
    [InlineData(1.5f, true, true)]
    public void Outside_reach_the_brawler_walks_within_seven_units_and_idles_with_its_agent_off_beyond(float distance, bool walks, bool agentOn)
    {
        var scene = new CombatScene();
        var brawler = scene.Enemy<EnemyAI>(new Vector3(distance, 0f, 0f), EnemyAnimators.Brawler);
        scene.World.Step(CombatScene.Frame);

        var animator = brawler.GetComponent<Animator>()!;
        var agent = brawler.GetComponent<NavAgent>()!;
        Assert.Equal(distance, brawler.Dist, 1e-4f);
        Assert.Equal(walks, animator.GetBool("walk"));
        Assert.False(animator.GetBool("fight"));
        Assert.Equal(agentOn, agent.Enabled);
        if (walks) Assert.Equal(Vector3.Zero, agent.Destination);
    }

    [Fact]
    public void In_reach_it_faces_the_hero_and_swings_for_one_and_a_half_seconds_then_pauses_as_long()
    {
        var scene = new CombatScene();
        scene.PlaceHero(new Vector3(0f, 0f, 0f));
        var brawler = scene.Enemy<EnemyAI>(new Vector3(1f, 0f, 0f), EnemyAnimators.Brawler);
        var animator = brawler.GetComponent<Animator>()!;
        // Keep the hero exactly 1 unit away while the phases run.
        var agent = brawler.GetComponent<NavAgent>()!;
        agent.Speed = 0f;

        scene.World.Step(CombatScene.Frame);
        Assert.True(animator.GetBool("fight"));
        Assert.False(animator.GetBool("walk"));
        // The brawler stands at X = 1 and the hero at 0, so facing the hero means looking along
        // negative X.
        Near(new Vector3(-1f, 0f, 0f), brawler.Transform.Forward);

        // The checks straddle the 1.5 s phase changes: 1.42 s is still swinging, 1.62 s is in the
        // pause, and 3.12 s is past the pause and swinging again.
        scene.Run(1.4f);
        Assert.True(animator.GetBool("fight"));
        scene.Run(0.2f);
        Assert.False(animator.GetBool("fight"));
        scene.Run(1.5f);
        Assert.True(animator.GetBool("fight"));
    }

    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 1e-3f);
        Assert.Equal(expected.Y, actual.Y, 1e-3f);
        Assert.Equal(expected.Z, actual.Z, 1e-3f);
    }
}
