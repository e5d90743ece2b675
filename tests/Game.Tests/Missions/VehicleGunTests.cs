using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Vehicles;

namespace NinjaWaves.Game.Tests.Missions;

/// <summary>The third garage vehicle's gun against the robbers' cars of mission 3.</summary>
public class VehicleGunTests
{
    [Theory]
    // garage vehicle → it carries the gun and wrecks the robbers' car ahead of it
    [InlineData(3, true)]
    [InlineData(1, false)]
    public void Only_the_third_vehicle_has_a_gun_and_held_fire_wrecks_the_robbers_car_ahead_through_the_enemy_death_rules(int vehicle, bool wrecks)
    {
        var game = MissionWorld.InMission(3, vehicle: vehicle);
        Assert.True(game.Wait(() => game.Track.starttime, 10f));
        var car = game.Driver.Current!;
        Assert.Equal(vehicle == 3, game.FindAny("gunBtn")?.ActiveInHierarchy == true);
        var robber = game.Find("robbers0");
        robber.GetComponent<RailFollower>()!.Enabled = false;
        game.Step();
        // The robbers' car stands still ahead; the police car is placed behind it, facing it.
        var ahead = robber.Transform.Position;
        car.Transform.Position = ahead + new Vector3(0f, 0.2f, -14f);
        car.Transform.EulerAngles = Vector3.Zero;
        car.GetComponent<RigidBody>()!.IsKinematic = true;
        robber.Transform.EulerAngles = Vector3.Zero;
        game.Run(0.2f);

        game.Key(Key.F, true);
        game.Run(2f);
        game.Key(Key.F, false);
        var health = robber.GetComponent<Health>()!;
        Assert.Equal(wrecks, health.IsDead);
        Assert.Equal(wrecks ? 1 : 0, GameManager.Instance.levelTargets);
        Assert.Equal(wrecks ? EnemyTags.Untagged : EnemyTags.Enemy, robber.Tag);
        Assert.Equal(wrecks, robber.FindChild("wreckSmoke")!.ActiveSelf);
        game.Run(1f);
        Assert.False(game.Win.gameWin);
    }
}
