/*
 * Checks how the hero picks an enemy to face, holds it and turns toward it. The choice goes
 * through a list of enemies that lags behind the world, so tests run 1.6 seconds for new or dead
 * enemies to be reflected, and single steps where the old list must still apply. The order of the
 * list decides between candidates, not their distance.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Combat;

public class playerLookAtTests
{
    static (HeroArena Arena, playerLookAt Look) Targeting()
    {
        playerLookAt look = null!;
        // The callback runs while the arena is being constructed, so look is set before it is
        // returned.
        var arena = new HeroArena(heroParts: hero => look = hero.AddComponent<playerLookAt>());
        return (arena, look);
    }

    /// <summary>
    /// Gives degrees from +Z toward +X: 0 faces +Z, 90 faces +X, and straight back is 180 or -180.
    /// </summary>
    static float Yaw(Transform t) => MathF.Atan2(t.Forward.X, t.Forward.Z) * 180f / MathF.PI;

    [Fact]
    public void The_first_listed_enemy_within_five_is_chosen_even_when_farther()
    {
        var (arena, look) = Targeting();
        var farther = arena.Enemy(new Vector3(4f, 0f, 0f), "farther");
        arena.Enemy(new Vector3(0f, 0f, 2f), "nearer");
        arena.Enemy(new Vector3(-5f, 0f, 0f), "atFive");
        arena.Run(1.6f);
        Assert.Same(farther.Owner, look.Target);

        // Each frame turns by 3 × frame time of what is left.
        arena.Run(2f);
        Assert.Same(farther.Owner, look.Target);
        // About e^-6 of the starting 90 degrees is left after two seconds, roughly 0.2, so the
        // lower bound of 88.5 leaves room.
        Assert.InRange(Yaw(look.Transform), 88.5f, 90.01f);
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(5.01f, false)]
    public void A_held_target_stays_held_at_five_and_is_let_go_beyond(float distance, bool held)
    {
        var (arena, look) = Targeting();
        var enemy = arena.Enemy(new Vector3(3f, 0f, 0f));
        arena.Run(1.6f);
        Assert.Same(enemy.Owner, look.Target);

        // The offset is taken from the hero's current position, so the distance is exact even if
        // he has moved while settling.
        enemy.Transform.Position = arena.Hero.Transform.Position + new Vector3(distance, 0f, 0f);
        arena.Step();

        Assert.Equal(held, look.Target == enemy.Owner);
    }

    [Fact]
    public void A_target_killed_while_held_is_let_go_but_taken_again_until_the_list_drops_it()
    {
        var (arena, look) = Targeting();
        var first = arena.Enemy(new Vector3(3f, 0f, 0f), "first");
        // The short gap before the second enemy is created puts the first one ahead in the list.
        arena.Run(0.1f);
        var second = arena.Enemy(new Vector3(0f, 0f, -3f), "second");
        arena.Run(1.6f);
        Assert.Same(first.Owner, look.Target);

        first.TakeDamage(500f, Vector3.Zero, Vector3.Zero);
        arena.Step();
        // The dead enemy is still listed, so it is picked again at once; only the list's update
        // lets the second one in.
        Assert.Same(first.Owner, look.Target);
        arena.Run(1.6f);
        Assert.Same(second.Owner, look.Target);
        arena.Run(3f);

        Assert.Same(second.Owner, look.Target);
        Assert.InRange(MathF.Abs(Yaw(look.Transform)), 178.5f, 180f);
    }

    [Fact]
    public void While_paused_it_neither_chooses_nor_turns()
    {
        var (arena, look) = Targeting();
        arena.Enemy(new Vector3(3f, 0f, 0f));
        look.setcalculations(true);

        arena.Run(2f);

        Assert.Null(look.Target);
        Assert.Equal(0f, Yaw(look.Transform), 3);
        look.setcalculations(false);
        // A single step is enough after unpausing, which shows that the enemy was already listed
        // and only the choice was held back.
        arena.Step();
        Assert.NotNull(look.Target);
    }
}
