/*
 * Checks the gun's fire rate, ray, damage, impacts and button effects on the robot and bike
 * mounts. Range builds the gun and its scene, Body puts a target or a wall on the line of fire,
 * and Hold presses or releases the button that belongs to the chosen mount. Shots are not counted
 * directly: a hit costs one health, so lost health stands for hits, and Impacts counts the effect
 * copies in the world.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Combat;

/// <summary>The hitscan gun on both mounts: its rate by frame rate, what stops its ray, its damage and its impacts.</summary>
public class gunHandlerTests
{
    /// <summary>A gun at the origin aiming along +z (its camera, muzzle and bike camera there), and its flashes.</summary>
    sealed class Range
    {
        public readonly CombatScene Scene = new();
        public gunHandler Gun { get; private set; } = null!;
        public SceneObject Impact { get; private set; } = null!;
        public SceneObject[] Flashes { get; private set; } = [];

        /// <summary>
        /// Builds one gun whose fields for both mounts point at the same eye and the same flashes,
        /// so a test can change the mount and keep the same ray. The hero gets a CharacterMotor
        /// because the robot's button sets AlwaysAim on it.
        /// </summary>
        public Range(gunHandler.ShootsControl mount)
        {
            var world = Scene.World;
            EnemyTags.NameLayers(world);
            Scene.Hero.AddComponent<CharacterMotor>();
            world.Build(() =>
            {
                var o = world.Create("gun");
                var sound = o.AddComponent<AudioSource>();
                sound.Clip = NinjaWaves.Game.Content.GameSounds.GunFire();
                sound.Loop = true;
                Gun = o.AddComponent<gunHandler>();
                Gun.shooting = mount;
                var eye = world.Create("tpsCam", o);
                Gun.robotControl.tpsCam = eye.AddComponent<Camera>();
                Gun.bikeControl.startPosition = [eye];
                Gun.bikeControl.bikeTpsCamera = eye;
                Flashes = [world.Create("flash0", o), world.Create("flash1", o)];
                // The flashes start switched off, so one seen active was turned on by a button.
                foreach (var f in Flashes) f.SetActive(false);
                Gun.robotControl.MuzzleFlash = Flashes;
                Gun.bikeControl.muzzleFlash = Flashes;
                Impact = world.CreateTemplate("impact");
                Gun.impactEffect = Impact;
            });
            Scene.Run(0.02f);
        }

        public World World => Scene.World;

        /// <summary>A body at <paramref name="z"/> on the line of fire: an enemy with health, or a wall.</summary>
        public characterHealth? Body(float z, string tag = "Enemy", int layer = EnemyTags.EnemyLayer, float health = 1000f)
        {
            // Stays null for a wall, so only callers that ask for the "Enemy" tag may use the
            // result without a null check.
            characterHealth? h = null;
            World.Build(() =>
            {
                var o = World.Create(tag == "Enemy" ? "looter" : "wall");
                o.Tag = tag;
                o.Layer = layer;
                o.Transform.Position = new Vector3(0f, 0f, z);
                o.AddComponent<RigidBody>().IsKinematic = true;
                o.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 1f);
                if (tag == "Enemy")
                {
                    h = o.AddComponent<characterHealth>();
                    // Sets both values, so the body starts at full health whatever amount is asked
                    // for.
                    h.MaxHealth = h.CurrentHealth = health;
                }
            });
            // Lets the new body settle into the world before a shot is fired at it.
            Scene.Run(0.04f);
            return h;
        }

        /// <summary>
        /// Picks the button by the current mount, since a press of the other mount's button does
        /// not make the gun fire.
        /// </summary>
        public void Hold(bool on)
        {
            if (Gun.shooting == gunHandler.ShootsControl.robotShoot)
            {
                if (on) Gun.btnForRobotShoot(); else Gun.stopBtnForRobot();
            }
            else if (on) Gun.btnForBikeShoot(); else Gun.stopBtnBikeShoot();
        }

        public int Impacts => CountCopies("impact(Clone)");

        int CountCopies(string name)
        {
            var all = new List<SceneObject>();
            World.Objects.All(all);
            // Destroyed copies are left out, so the number holds only for impacts still alive when
            // it is read.
            return all.Count(o => o.Name == name && !o.IsDestroyed);
        }
    }

    [Theory]
    // frames a second → shots in 2 s of holding: 15 a second, but never more than one a frame
    [InlineData(150f, 30)]
    [InlineData(50f, 25)]
    [InlineData(10f, 20)]
    [InlineData(5f, 10)]
    public void Holding_fires_fifteen_times_a_second_and_at_most_once_a_frame(float fps, int shots)
    {
        var range = new Range(gunHandler.ShootsControl.robotShoot);
        var enemy = range.Body(10f)!;
        range.Hold(true);
        // The step count follows the frame rate, so each case covers 2 s. At 50 frames a second a
        // shot is due every 0.067 s, which rounds up to four frames or 0.08 s, giving 25 shots; at
        // 10 a second each frame fires once, giving 20.
        range.World.Step((int)MathF.Round(2f * fps), 1f / fps);
        range.Hold(false);
        // One shot either way is allowed for where the first and last frames fall.
        Assert.InRange(1000f - enemy.CurrentHealth, shots - 1, shots + 1);
        float after = enemy.CurrentHealth;
        range.Scene.Run(1f);
        // Release must stop the fire, so another second may not cost any health.
        Assert.Equal(after, enemy.CurrentHealth);
    }

    [Theory]
    [InlineData(gunHandler.ShootsControl.robotShoot)]
    [InlineData(gunHandler.ShootsControl.bikeShoot)]
    public void Each_hit_costs_one_health_an_impact_shows_on_every_other_hit_and_a_wall_stops_the_ray(gunHandler.ShootsControl mount)
    {
        var range = new Range(mount);
        var enemy = range.Body(10f, health: 10f)!;
        range.Hold(true);
        // Shots come 0.08 s apart, so 0.31 s holds four and ends before a fifth. Health falls from
        // 10 to 6, and an impact on every other hit makes two.
        range.Scene.Run(4f * 0.08f - 0.01f);
        range.Hold(false);
        Assert.Equal(6f, enemy.CurrentHealth);
        Assert.Equal(2, range.Impacts);

        // The wall at 5 stands before the enemy at 10. A full second of fire must change neither
        // the health nor the impact count, so the wall gets no impact of its own either.
        range.Body(5f, tag: "Untagged", layer: 0);
        range.Hold(true);
        range.Scene.Run(1f);
        range.Hold(false);
        Assert.Equal(6f, enemy.CurrentHealth);
        Assert.Equal(2, range.Impacts);
    }

    [Fact]
    public void A_gun_kills_through_the_enemy_death_rules_and_a_dead_enemy_takes_no_more_shots()
    {
        var range = new Range(gunHandler.ShootsControl.robotShoot);
        var enemy = range.Body(10f, health: 3f)!;
        range.Hold(true);
        // Three hits are enough to kill, but the button is held for 2 s, so many shots follow the
        // death and the kill count must still be 1.
        range.Scene.Run(2f);
        Assert.True(enemy.IsDead);
        Assert.Equal(1, GameManager.Instance.levelTargets);
        Assert.Equal(EnemyTags.Untagged, enemy.Owner.Tag);
    }

    [Theory]
    // mount → impacts from an enemy off the enemy layer: the robot's gun only marks bodies on it
    [InlineData(gunHandler.ShootsControl.robotShoot, 0)]
    [InlineData(gunHandler.ShootsControl.bikeShoot, 2)]
    public void The_robots_impacts_need_the_enemy_layer_the_bikes_do_not(gunHandler.ShootsControl mount, int impacts)
    {
        var range = new Range(mount);
        var enemy = range.Body(10f, layer: 0, health: 10f)!;
        range.Hold(true);
        range.Scene.Run(4f * 0.08f - 0.01f);
        // The damage is the same on both mounts even off the enemy layer; only the impacts differ.
        Assert.Equal(6f, enemy.CurrentHealth);
        Assert.Equal(impacts, range.Impacts);
    }

    [Fact]
    public void The_robots_button_shows_its_flashes_plays_the_sound_and_keeps_the_hero_aiming_until_released()
    {
        var range = new Range(gunHandler.ShootsControl.robotShoot);
        var motor = range.Scene.Hero.GetComponent<CharacterMotor>()!;
        var sound = range.Gun.GetComponent<AudioSource>()!;
        bool secondSeen = false, secondMissed = false;
        // The first flash shows on each press but the second only on some, by chance. Forty
        // presses give both outcomes room to occur, and each release must clear everything before
        // the next press.
        for (int i = 0; i < 40; i++)
        {
            range.Gun.btnForRobotShoot();
            Assert.True(range.Flashes[0].ActiveSelf);
            Assert.True(motor.AlwaysAim);
            Assert.True(sound.IsPlaying);
            Assert.True(range.Gun.robotControl.startRobotShoot);
            if (range.Flashes[1].ActiveSelf) secondSeen = true; else secondMissed = true;
            range.Gun.stopBtnForRobot();
            Assert.False(range.Flashes[0].ActiveSelf || range.Flashes[1].ActiveSelf);
            Assert.False(motor.AlwaysAim);
            Assert.False(sound.IsPlaying);
            Assert.False(range.Gun.robotControl.startRobotShoot);
        }
        Assert.True(secondSeen && secondMissed);
    }

    [Fact]
    public void The_bikes_button_shows_both_flashes_and_a_robot_mount_does_not_fire_on_the_bikes_button()
    {
        var range = new Range(gunHandler.ShootsControl.robotShoot);
        var enemy = range.Body(10f)!;
        // The mount is still the robot's, so this press shows the bike's flashes but must not cost
        // the enemy any health.
        range.Gun.btnForBikeShoot();
        Assert.True(range.Flashes[0].ActiveSelf && range.Flashes[1].ActiveSelf);
        range.Scene.Run(1f);
        Assert.Equal(1000f, enemy.CurrentHealth);
        range.Gun.stopBtnBikeShoot();
        Assert.False(range.Flashes[0].ActiveSelf || range.Flashes[1].ActiveSelf);
        Assert.False(range.Gun.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Theory]
    // layer of the shooter's own body standing in the line of fire → the enemy behind it is hit
    [InlineData(PhysicsWorld.IgnoreRaycastLayer, true)]
    [InlineData(0, false)]
    public void A_shooter_on_the_ignore_raycast_layer_does_not_block_its_own_shots(int layer, bool hit)
    {
        var range = new Range(gunHandler.ShootsControl.robotShoot);
        var enemy = range.Body(10f)!;
        // With the "Player" tag Body makes a plain collider without health, standing at 2 between
        // the gun and the enemy at 10. Only its layer decides whether the ray passes through.
        range.Body(2f, tag: "Player", layer: layer);
        range.Hold(true);
        range.Scene.Run(0.5f);
        Assert.Equal(hit, enemy.CurrentHealth < 1000f);
    }
}
