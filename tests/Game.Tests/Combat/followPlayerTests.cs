/*
 * Checks that an object with followPlayer moves toward the hero along a curve and is destroyed
 * once it is over the hero, whatever its height.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Combat;

public class followPlayerTests
{
    [Fact]
    public void It_curves_toward_the_hero_and_is_removed_over_the_heros_column()
    {
        var arena = new HeroArena();
        var coin = arena.World.Create("coin");
        coin.Transform.Position = new Vector3(8f, 2f, 3f);
        coin.AddComponent<followPlayer>();
        arena.Step();
        var start = coin.Transform.Position;
        // The goal is one unit above the hero's position. One step must move the coin by a Slerp
        // fraction of the frame time times 1.2.
        var goal = arena.Hero.Transform.Position + Vector3.UnitY;

        arena.Step();
        var expected = EulerMath.Slerp(start, goal, HeroArena.Frame * 1.2f);
        Assert.Equal(0f, Vector3.Distance(expected, coin.Transform.Position), 4);

        arena.Run(8f);
        Assert.True(coin.IsDestroyed);
    }

    [Fact]
    public void Height_does_not_count_right_above_the_hero_it_goes_at_once()
    {
        var arena = new HeroArena();
        var coin = arena.World.Create("coin");
        // Sideways the offset is only about 0.28, while the height is 30, so a distance that
        // included height would keep the coin alive.
        coin.Transform.Position = arena.Hero.Transform.Position + new Vector3(0.2f, 30f, -0.2f);
        coin.AddComponent<followPlayer>();

        arena.Step(2);

        Assert.True(coin.IsDestroyed);
    }
}
