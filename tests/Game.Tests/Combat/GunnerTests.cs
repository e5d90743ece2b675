/*
 * Places two kinds of enemy shooter at chosen distances from the hero, steps the combat scene and
 * reads back their animator flags, agent, muzzle effect and facing. The two builders differ in the
 * parts they hang under the enemy. The last test switches the players off one by one to see whom
 * the gunners measure against and what they keep when nobody is left.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Combat;

public class GunnerTests
{
    static enemyShooter Shooter(CombatScene scene, Vector3 at) =>
        scene.Enemy<enemyShooter>(at, EnemyAnimators.Gunner, "gunner", o => scene.World.Create("Body", o));

    /// <summary>
    /// The muzzle object starts inactive, so finding it active after a step means the gunner
    /// switched it on.
    /// </summary>
    static enemyShoot2 Shooter2(CombatScene scene, Vector3 at)
    {
        return scene.Enemy<enemyShoot2>(at, EnemyAnimators.Gunner, "gunner2", o =>
        {
            var gun = scene.World.Create("gun", scene.World.Create("Body", o));
            var effect = scene.World.Create("muzzleFx", gun);
            effect.AddComponent<ShootingEffect>();
            effect.SetActive(false);
        });
    }

    /// <summary>
    /// The rows sit on the limits: exactly 12 still shoots, with the agent enabled, while exactly
    /// 18 already neither walks nor shoots and has its agent off.
    /// </summary>
    [Theory]
    [InlineData(12f, false, true, true)]
    [InlineData(15f, true, false, true)]
    [InlineData(18f, false, false, false)]
    public void The_first_gunner_shoots_within_twelve_walks_up_to_eighteen_and_idles_beyond(float distance, bool walk, bool shoot, bool agentOn)
    {
        var scene = new CombatScene();
        var gunner = Shooter(scene, new Vector3(distance, 0f, 0f));
        scene.World.Step(CombatScene.Frame);

        var animator = gunner.GetComponent<Animator>()!;
        Assert.Equal(distance, gunner.Dist, 1e-4f);
        Assert.Equal(walk, animator.GetBool("walk"));
        Assert.Equal(shoot, animator.GetBool("shoot"));
        Assert.Equal(agentOn, gunner.GetComponent<NavAgent>()!.Enabled);
        Assert.True(scene.Log.Contains("start"));
    }

    [Theory]
    [InlineData(12f, true)]
    [InlineData(12.01f, false)]
    public void The_second_gunner_switches_its_shooting_effect_at_twelve_units_and_always_chases(float distance, bool firing)
    {
        var scene = new CombatScene();
        var gunner = Shooter2(scene, new Vector3(distance, 0f, 0f));
        scene.World.Step(CombatScene.Frame);

        Assert.NotNull(gunner.Efects);
        Assert.Equal(firing, gunner.Efects!.ActiveSelf);
        Assert.Equal(Vector3.Zero, gunner.GetComponent<NavAgent>()!.Destination);
    }

    [Fact]
    public void With_the_hero_away_both_gunners_go_for_the_second_player_and_keep_their_band_when_both_are_away()
    {
        var scene = new CombatScene();
        var other = scene.World.Create("vehicle");
        other.Transform.Position = new Vector3(0f, 0f, 10f);
        scene.Controller.gamePlayers = [scene.Hero, other];
        var first = Shooter(scene, new Vector3(30f, 0f, 0f));
        var second = Shooter2(scene, new Vector3(-30f, 0f, 0f));
        scene.World.Step(CombatScene.Frame);
        // The hero at the origin is the one measured: the vehicle at (0, 0, 10) would give
        // sqrt(900 + 100), about 31.6.
        Assert.Equal(30f, first.Dist, 1e-3f);

        scene.Hero.SetActive(false);
        // Both now stand 5 units from the vehicle on opposite sides; the origin would be about
        // 11.2 away, so a distance of 5 can only come from the new target.
        first.Transform.Position = new Vector3(5f, 0f, 10f);
        second.Transform.Position = new Vector3(-5f, 0f, 10f);
        scene.World.Step(CombatScene.Frame);
        scene.World.Step(CombatScene.Frame);
        Assert.Equal(5f, first.Dist, 1e-2f);
        Assert.Equal(5f, second.Dist, 1e-2f);
        Assert.Equal(-1f, first.Transform.Forward.X, 1e-2f);
        Assert.Equal(1f, second.Transform.Forward.X, 1e-2f);
        Assert.Equal(other.Transform.Position, second.GetComponent<NavAgent>()!.Destination);

        other.SetActive(false);
        // Nobody is active now. Measured afresh, the distance to the vehicle would be about 51, so
        // the unchanged 5 and the raised shoot flag show that the last values are kept.
        first.Transform.Position = new Vector3(50f, 0f, 0f);
        scene.Run(0.5f);
        Assert.Equal(5f, first.Dist, 1e-2f);
        Assert.True(first.GetComponent<Animator>()!.GetBool("shoot"));
        Assert.True(second.Efects!.ActiveSelf);
    }
}
