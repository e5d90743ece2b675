/*
 * Checks that a trigger box carrying detectPlayer stays enabled while an enemy stands in it and
 * switches off once the hero is moved inside.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Combat;

public class detectPlayerTests
{
    [Fact]
    public void The_first_entry_of_the_hero_switches_the_box_off_and_nothing_else_does()
    {
        var arena = new HeroArena();
        var gate = arena.World.Create("gate");
        gate.Transform.Position = new Vector3(6f, 1f, 0f);
        var box = gate.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 2f, 2f);
        box.IsTrigger = true;
        gate.AddComponent<detectPlayer>();
        // The enemy shares the gate's x and z, so overlap alone must not be enough.
        arena.Enemy(new Vector3(6f, 0f, 0f));
        arena.Step(3);
        Assert.True(box.Enabled);

        arena.Hero.Transform.Position = new Vector3(6f, 0.1f, 0.5f);
        arena.Step(3);

        Assert.False(box.Enabled);
    }
}
