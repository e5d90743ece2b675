using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game;

/// <summary>
/// The garage's third vehicle's gun, on the hitscan gun's vehicle mount: a gun on the push bar that fires
/// from its muzzle, level at the height of a car's body, along a sight that looks where the vehicle heads, two muzzle flashes, the impact sparks and
/// the gun's sound, a gun button on the driving controls, and the trigger that works it. Also what makes a
/// robbers' car a target: the enemy layer, the game's health, and a wreck that stops and smokes.
/// </summary>
public static class VehicleGunBuilder
{
    /// <summary>Health of a robbers' car: shots it takes.</summary>
    public const float RobberCarHealth = 15f;

    /// <summary>Mounts the gun on <paramref name="car"/> and its button on <paramref name="controls"/>.</summary>
    public static VehicleGun Mount(World world, SceneObject car, trackGameObjects track, MissionDriver driver, SceneObject controls)
    {
        var mount = world.Create("barGun", car);
        mount.Transform.LocalPosition = new Vector3(0.45f, 0.85f, 2.2f);
        var look = mount.AddComponent<MeshRenderer>();
        look.Mesh = new MeshKit()
            .Box(new Vector3(0.3f, 0.2f, 0.3f), Vector3.Zero, Color.FromHex("#30333a"))
            .Cylinder(0.05f, 0.9f, new Vector3(0f, 0.04f, 0.55f), Color.FromHex("#1b1c20"), new Vector3(90f, 0f, 0f), 8)
            .Build("bar gun");
        look.SharedMaterial = PropArt.Painted;
        var muzzle = world.Create("muzzle", mount);
        muzzle.Transform.LocalPosition = new Vector3(0f, 0.04f, 1.05f);
        var sight = world.Create("gunSight", car);
        sight.Transform.LocalPosition = new Vector3(0f, 0.85f, 0f);
        var sound = mount.AddComponent<AudioSource>();
        sound.Clip = GameSounds.GunFire();
        sound.Loop = true;
        sound.Volume = 0.8f;

        var gun = mount.AddComponent<gunHandler>();
        gun.shooting = gunHandler.ShootsControl.bikeShoot;
        gun.bikeControl.startPosition = [muzzle];
        gun.bikeControl.bikeTpsCamera = sight;
        gun.bikeControl.muzzleFlash = [RobotBuilder.Flash(world, muzzle, 0f, 0f), RobotBuilder.Flash(world, muzzle, 45f, 0f)];
        gun.impactEffect = RobotBuilder.Sparks(world);

        var button = MissionUi.RoundButton(world, controls, "gunBtn", new Vector2(1.3f, -1.45f), 0.74f, MissionIcon.Crosshair);
        UiKit.Label(world, button.Owner, "caption", "FIRE", new Vector2(0f, -0.47f), 0.1f, UiPalette.Gold, bold: true);
        var trigger = car.AddComponent<VehicleGun>();
        trigger.track = track;
        trigger.driver = driver;
        trigger.gun = gun;
        trigger.button = button;
        return trigger;
    }

    /// <summary>Makes the traffic car <paramref name="car"/> a robbers' car that the gun can wreck.</summary>
    public static void Arm(World world, SceneObject car)
    {
        car.Layer = EnemyTags.EnemyLayer;
        var health = car.AddComponent<characterHealth>();
        health.MaxHealth = health.CurrentHealth = RobberCarHealth;
        car.AddComponent<AudioSource>();
        var removal = car.AddComponent<destroySelf>();
        removal.timeTodestroy = 8f;
        removal.Enabled = false;
        var smoke = world.Create("wreckSmoke", car);
        smoke.Transform.LocalPosition = new Vector3(0f, 1.4f, 1.2f);
        smoke.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var puff = smoke.AddComponent<ParticleSystem>();
        puff.ShapeRadius = 0.4f;
        puff.ConeAngle = 12f;
        puff.StartLifetime = 2.5f;
        puff.StartSpeed = 2.2f;
        puff.StartSize = 0.7f;
        puff.EndSize = 2.4f;
        puff.StartColor = Color.FromHex("#2f2c2a").WithAlpha(0.8f);
        puff.EndColor = Color.FromHex("#8a8784").WithAlpha(0f);
        puff.EmissionRate = 14f;
        puff.MaxParticles = 60;
        car.AddComponent<RobberCar>().smoke = smoke;
    }
}
