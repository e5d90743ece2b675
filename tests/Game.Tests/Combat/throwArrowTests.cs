/*
 * Checks the archer's shooting: when it fires, how a shot is timed, and how the arrow flies,
 * passes through layers and expires. One test lets the archer open fire by itself at 5 units. The
 * others place it at 20, outside its range, and call shootP directly, so the only arrow is the one
 * they asked for. They step the world once before that call.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Combat;

public class throwArrowTests
{
    /// <summary>
    /// The archer stands on +Z and is turned 180 degrees, so it faces the hero at the origin and
    /// its arrows fly toward -Z.
    /// </summary>
    static (ninjaEnemy Archer, throwArrow Thrower) Archer(CombatScene scene, float distance)
    {
        var archer = scene.Enemy<ninjaEnemy>(new Vector3(0f, 0f, distance), EnemyAnimators.Ninja, "archer");
        archer.attackType = ninjaEnemy.attack.archer;
        archer.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        return (archer, ArcherRig.Add(scene, archer.Owner));
    }

    [Fact]
    public void An_archer_in_range_fires_and_one_at_zero_health_stops_although_still_enabled()
    {
        var scene = new CombatScene();
        var (archer, thrower) = Archer(scene, 5f);
        scene.Run(2.5f);
        Assert.NotEmpty(ArcherRig.Arrows(scene));

        // Health is set directly and not through damage, so the archer stays enabled and the zero
        // itself has to stop the firing.
        archer.GetComponent<Health>()!.CurrentHealth = 0f;
        // A shot cycle lasts a second, so one already under way ends within 1.1 seconds and the
        // projectile noted next is the last.
        scene.Run(1.1f);
        var last = thrower.Projectile;
        scene.Run(3f);
        Assert.True(thrower.enableThrowArrow);
        Assert.Same(last, thrower.Projectile);
    }

    [Fact]
    public void A_shot_cycle_lasts_a_second_and_releases_one_arrow_three_tenths_in()
    {
        var scene = new CombatScene();
        var (_, thrower) = Archer(scene, 20f);
        scene.World.Step(CombatScene.Frame);
        thrower.shootP();
        // The second call falls inside the running cycle and must not add another arrow.
        thrower.shootP();
        Assert.True(thrower.shootStart);
        // The checks at 0.26 and 0.34 seconds bracket the release at 0.3; the last run ends at
        // 1.04, just after the cycle.
        scene.Run(0.26f);
        Assert.Empty(ArcherRig.Arrows(scene));
        scene.Run(0.08f);
        Assert.Single(ArcherRig.Arrows(scene));
        scene.Run(0.7f);
        Assert.False(thrower.shootStart);
        Assert.Single(ArcherRig.Arrows(scene));
    }

    [Fact]
    public void The_arrow_keeps_only_the_launch_heading_but_flies_along_the_pitched_forward()
    {
        var scene = new CombatScene();
        var (_, thrower) = Archer(scene, 20f);
        scene.World.Step(CombatScene.Frame);
        // A pitch of -10 points upward, so the velocity must have a positive Y even though the
        // arrow's own rotation keeps only the yaw of 90.
        thrower.throwpoint!.Transform.EulerAngles = new Vector3(-10f, 90f, 0f);
        thrower.shootP();
        scene.Run(0.32f);

        var arrow = Assert.Single(ArcherRig.Arrows(scene));
        var angles = arrow.Transform.EulerAngles;
        Assert.Equal(0f, angles.X, 1e-3f);
        Assert.Equal(90f, angles.Y, 1e-3f);
        Assert.Equal(0f, angles.Z, 1e-3f);
        var expected = thrower.throwpoint.Transform.Forward * ArcherRig.ArrowSpeed;
        var velocity = arrow.GetComponent<RigidBody>()!.Velocity;
        Assert.True(Vector3.Distance(expected, velocity) < 1e-2f, $"{velocity} vs {expected}");
        Assert.True(velocity.Y > 1f);
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(2, true)]
    [InlineData(31, true)]
    [InlineData(0, false)]
    public void An_arrow_passes_through_the_enemy_ignore_and_pass_layers_and_stops_at_anything_else(int layer, bool passes)
    {
        var scene = new CombatScene();
        var (_, thrower) = Archer(scene, 20f);
        var wall = scene.World.Create("inTheWay");
        wall.Layer = layer;
        // The wall's far face is at z = 15.75, so an arrow below 14 has truly gone through it and
        // is not merely still on its way.
        wall.Transform.Position = new Vector3(0f, 1.2f, 16f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(3f, 3f, 0.5f);
        scene.World.Step(CombatScene.Frame);
        thrower.shootP();
        scene.Run(1f);

        var arrows = ArcherRig.Arrows(scene);
        Assert.Equal(passes, arrows.Count == 1);
        if (passes) Assert.True(arrows[0].Transform.Position.Z < 14f);
    }

    [Fact]
    public void An_arrow_that_meets_nothing_is_gone_after_three_seconds()
    {
        var scene = new CombatScene();
        var (_, thrower) = Archer(scene, 20f);
        scene.World.Step(CombatScene.Frame);
        thrower.shootP();
        scene.Run(0.4f);
        Assert.Single(ArcherRig.Arrows(scene));
        // The arrow leaves about 0.3 seconds in, so it is some 2.9 seconds old here and 3.1 after
        // the next run.
        scene.Run(2.8f);
        Assert.Single(ArcherRig.Arrows(scene));
        scene.Run(0.2f);
        Assert.Empty(ArcherRig.Arrows(scene));
    }
}
