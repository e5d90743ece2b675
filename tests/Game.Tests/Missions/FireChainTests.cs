/*
 * Checks how a fire is put out and lights the next one, how the parking gauge fills beside the
 * marker, and how the refill station reacts to truck and tank. Tests build a small scene
 * (FireScene for the chain, Gauge for the parking, an inline one for the station), act on it
 * through hits, positions or flags, run the clock and then read the result. Much of the outcome
 * lies in the static GameManager.Instance record, which the tests read or set only after their
 * scene exists. The simulated waits matter as much as the calls, since stopping, vanishing and
 * filling take time.
 */
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Toolkit2D;
using NinjaWaves.Game.Tests.Combat;

namespace NinjaWaves.Game.Tests.Missions;

/// <summary>The fire chain: hits that put a fire out, the chain by level, the parking gauge and the refill station.</summary>
public class FireChainTests
{
    /// <summary>A bare scene in <paramref name="level"/> with the chain's eight later fires (inactive), the marker and the controls' canvas.</summary>
    sealed class FireScene
    {
        public readonly CombatScene Scene;
        public fireTruckData Chain { get; private set; } = null!;
        public SceneObject Marker { get; private set; } = null!;
        /// <summary>
        /// Indexed by the Fire number of the chain's rows, so Later[n] tells whether fire n was
        /// lit.
        /// </summary>
        public readonly SceneObject[] Later = new SceneObject[8];

        public FireScene(int level)
        {
            Scene = new CombatScene(level);
            var world = Scene.World;
            world.Build(() =>
            {
                var data = world.Create("fireData");
                Chain = data.AddComponent<fireTruckData>();
                for (int i = 0; i < Later.Length; i++)
                {
                    Later[i] = Fire(world, "levelFire" + i, 3f);
                    // Switched off at the start, so an active entry means that the chain lit it.
                    Later[i].SetActive(false);
                }
                Chain.levelFires = Later;
                var offset = world.Create("fireMap");
                // The parent sits far from the origin, so the marker's local and world positions
                // differ. The chain's rows hold local coordinates; applying them as world ones
                // would fail the level test.
                offset.Transform.Position = new Vector3(-1000f, -20f, -1000f);
                Marker = world.Create(reduceFire.CheckPointName, offset);
            });
            // Past the first second of play, which holds a fire's putting out.
            Scene.Run(1.1f);
        }

        public World World => Scene.World;

        public reduceFire Light(string name, float lifetime)
        {
            SceneObject fire = null!;
            World.Build(() => fire = Fire(World, name, lifetime));
            Scene.Run(0.02f);
            return fire.GetComponent<reduceFire>()!;
        }

        public void PutOut(reduceFire fire)
        {
            var water = World.Create("water");
            // Delivers the hits with no time in between. The fire is marked as out at once, but
            // the caller must run the scene to see the emission stop, the count rise or the next
            // fire light up.
            for (int i = 0; i < reduceFire.HitsToPutOut; i++) fire.OnParticleHit(water);
        }
    }

    // A fire: flames with the given start lifetime, and smoke on a child that lives a little less.
    static SceneObject Fire(World world, string name, float lifetime)
    {
        var fire = world.Create(name);
        fire.AddComponent<BoxCollider>();
        fire.AddComponent<ParticleSystem>().StartLifetime = lifetime;
        var smoke = world.Create("smoke", fire);
        // Half the lifetime makes the flames the longer of the two: with 3 the smoke gets 1.5, and
        // m_MaxLifetime must come out as 3, the maximum over the fire and its child.
        smoke.AddComponent<ParticleSystem>().StartLifetime = lifetime * 0.5f;
        fire.AddComponent<reduceFire>();
        return fire;
    }

    [Fact]
    public void The_357th_hit_puts_the_fire_out_and_the_fire_goes_once_its_longest_particles_have_died()
    {
        var scene = new FireScene(level: 4);
        var fire = scene.Light("fire1", lifetime: 3f);
        var water = scene.World.Create("water");
        // Stops one hit short of the limit and lets half a second pass, to show that the fire
        // still burns.
        for (int i = 0; i < reduceFire.HitsToPutOut - 1; i++) fire.OnParticleHit(water);
        scene.Scene.Run(0.5f);
        Assert.False(fire.stopHitingParticles);
        Assert.True(fire.Owner.GetComponent<ParticleSystem>()!.EnableEmission);

        // The first of these two hits reaches the limit and the second is surplus: the counter
        // must stay at the limit instead of going one past it.
        fire.OnParticleHit(water);
        fire.OnParticleHit(water);
        Assert.Equal(reduceFire.HitsToPutOut, fire.counter);
        Assert.True(fire.stopHitingParticles);
        scene.Scene.Run(0.1f);
        Assert.Contains("stopping fire1", scene.Scene.Log.Lines.Select(l => l.Message));
        Assert.False(fire.Owner.GetComponent<ParticleSystem>()!.EnableEmission);
        // The smoke sits on a child object, so stopping the emission has to reach below the fire
        // itself.
        Assert.False(fire.Owner.Children[0].GetComponent<ParticleSystem>()!.EnableEmission);
        Assert.Equal(3f, fire.m_MaxLifetime);

        // With the 0.1 s already run this makes 2.9 s, just under the 3 s lifetime, so the object
        // must still exist; 0.2 s more brings it to 3.1 s and it must be gone.
        scene.Scene.Run(2.8f);
        Assert.False(fire.Owner.IsDestroyed);
        scene.Scene.Run(0.2f);
        Assert.True(fire.Owner.IsDestroyed);
    }

    [Fact]
    public void A_held_stop_keeps_the_fire_burning_until_it_is_released()
    {
        var scene = new FireScene(level: 4);
        var fire = scene.Light("fire1", lifetime: 3f);
        // The hold is set before the hits. The 5 s run is longer than the 3 s lifetime, so a fire
        // that ignored the hold would be out and gone by then.
        fire.Stop();
        scene.PutOut(fire);
        scene.Scene.Run(5f);
        Assert.True(fire.Owner.GetComponent<ParticleSystem>()!.EnableEmission);
        Assert.DoesNotContain("stopping fire1", scene.Scene.Log.Lines.Select(l => l.Message));

        // Clearing the flag is enough to resume: no further hit is sent, yet the emission stops
        // within 0.1 s.
        fire.m_EarlyStop = false;
        scene.Scene.Run(0.1f);
        Assert.False(fire.Owner.GetComponent<ParticleSystem>()!.EnableEmission);
    }

    /// <summary>
    /// The rows place two moments within the 2.5 s run. Flames of 0.5 s are gone before the fire is
    /// counted, flames of 1.5 s last until the count but not until the next fire is lit, and flames
    /// of 3 s outlast both. Moving either moment out of its gap breaks a row.
    /// </summary>
    [Theory]
    // lifetime of the flames → the fire counted as a checkpoint, the next fire lit
    [InlineData(0.5f, false, false)]
    [InlineData(1.5f, true, false)]
    [InlineData(3f, true, true)]
    public void A_fire_whose_flames_die_before_its_two_seconds_takes_its_chain_with_it(float lifetime, bool counted, bool nextLit)
    {
        var scene = new FireScene(level: 4);
        var fire = scene.Light("fire1", lifetime);
        scene.PutOut(fire);
        scene.Scene.Run(2.5f);
        Assert.Equal(counted ? 1 : 0, GameManager.Instance.checkPointCounter);
        Assert.Equal(nextLit, scene.Later[0].ActiveSelf);
    }

    /// <summary>
    /// A turn is one call to showCarControls, so level 6 reads: the first call lights fire 2, the
    /// second fire 3, the third nothing. The closing −1 entries check that calls past the end of a
    /// chain light nothing, and levels 3 and 9 have no fire to light at all.
    /// </summary>
    public static TheoryData<int, int[]> ChainByLevel => new()
    {
        // level → the later fire lit by each fire put out in turn (−1: nothing lit)
        { 4, [0, -1, -1] },
        { 5, [1, -1] },
        { 6, [2, 3, -1] },
        { 7, [4, 5, -1] },
        { 8, [6, 7, -1] },
        { 3, [-1, -1] },
        { 9, [-1] },
    };

    [Theory]
    [MemberData(nameof(ChainByLevel))]
    public void Each_fire_put_out_lights_the_next_of_its_level_once_and_moves_the_marker_there(int level, int[] lit)
    {
        var scene = new FireScene(level);
        var record = GameManager.Instance;
        // One fire serves for the whole chain, because showCarControls is called on it directly
        // instead of through hits and waiting. What gets lit thus depends on the level and on the
        // calls before, not on which fire was put out.
        var fire = scene.Light("fire", 3f);
        foreach (int expected in lit)
        {
            var markerBefore = scene.Marker.Transform.LocalPosition;
            // Puts the flags as parking leaves them, so each turn has to clear them anew and
            // cannot pass on values left by the turn before.
            record.stopEnter = record.waterControlls = record.showMap = true;
            record.cameraCounter = 2;
            fire.showCarControls();

            // Fires lit in earlier turns stay on, so those listed for the level are let through
            // and the rest must be dark. In the second turn of level 6, fire 2 may be active,
            // while 0, 1 and 4 to 7 may not.
            for (int i = 0; i < scene.Later.Length; i++)
                if (i != expected) Assert.True(!scene.Later[i].ActiveSelf || Array.IndexOf(lit, i) >= 0);
            if (expected >= 0)
            {
                // Single also demands exactly one row for the fire: a missing or doubled row
                // throws here.
                var row = fireTruckData.Chain.Single(r => r.Fire == expected);
                Assert.True(scene.Later[expected].ActiveSelf);
                Assert.Equal(row.Position, scene.Marker.Transform.LocalPosition);
                Assert.Equal(row.Rotation.Y, scene.Marker.Transform.LocalEulerAngles.Y, 3);
                Assert.Equal(0, record.cameraCounter);
            }
            else
            {
                // With nothing to light, the marker keeps its place and the camera stays at the
                // spraying value 2; only a turn that lights a fire sets it to 0.
                Assert.Equal(markerBefore, scene.Marker.Transform.LocalPosition);
                Assert.Equal(2, record.cameraCounter);
            }
            // Every level re-arms the gauge and brings the driving controls back.
            Assert.False(record.stopEnter);
            Assert.False(record.waterControlls);
            Assert.False(record.showMap);
        }
    }

    [Fact]
    public void After_the_last_checkpoint_a_fire_put_out_is_counted_but_lights_nothing()
    {
        var scene = new FireScene(level: 6);
        // Without this flag level 6 would light fire 2. stopEnter is set as well because an
        // ordinary turn clears it: finding it still true shows that the handover was skipped,
        // although the fire was counted.
        GameManager.Instance.allCheckPoints = true;
        GameManager.Instance.stopEnter = true;
        var fire = scene.Light("fire1", 3f);
        scene.PutOut(fire);
        scene.Scene.Run(2.5f);
        Assert.Equal(1, GameManager.Instance.checkPointCounter);
        Assert.False(scene.Later[2].ActiveSelf);
        Assert.True(GameManager.Instance.stopEnter);
    }

    [Fact]
    public void The_camera_button_switches_between_the_driving_and_the_spraying_view()
    {
        var scene = new FireScene(level: 4);
        var record = GameManager.Instance;
        Assert.Equal(0, record.cameraCounter);
        scene.Chain.changeCamPos();
        Assert.Equal(2, record.cameraCounter);
        scene.Chain.changeCamPos();
        Assert.Equal(0, record.cameraCounter);
        // The button itself only produces 0 and 2, but a value of 1 must also lead back to 0.
        record.cameraCounter = 1;
        scene.Chain.changeCamPos();
        Assert.Equal(0, record.cameraCounter);
    }

    /// <summary>A marker at yaw <paramref name="markerYaw"/> with its gauge, and a truck with a rigid body.</summary>
    static (CombatScene Scene, checkDistance Gauge, SceneObject Truck) Gauge(float markerYaw, float truckYaw, float distance)
    {
        var scene = new CombatScene(level: 4);
        checkDistance gauge = null!;
        SceneObject truck = null!;
        scene.World.Build(() =>
        {
            truck = scene.World.Create("fireTruck");
            // The marker is left at the origin, so this X is the whole distance between the two,
            // whatever their yaws.
            truck.Transform.Position = new Vector3(distance, 0f, 0f);
            truck.Transform.EulerAngles = new Vector3(0f, truckYaw, 0f);
            var body = truck.AddComponent<RigidBody>();
            // Falling would change the distance to the marker during the run.
            body.UseGravity = false;
            var marker = scene.World.Create(reduceFire.CheckPointName);
            marker.Transform.EulerAngles = new Vector3(0f, markerYaw, 0f);
            gauge = marker.AddComponent<checkDistance>();
            gauge.player = truck;
            gauge.bar = scene.World.Create("bar");
            gauge.bar.SetActive(false);
            gauge.filling = scene.World.Create("filling", gauge.bar);
            gauge.filling.AddComponent<ClippedSprite>();
        });
        return (scene, gauge, truck);
    }

    /// <summary>
    /// The rows sit close around the limit: 350 against 0 is 10 degrees off and passes, while 349
    /// against 180 is 11 degrees from the opposite heading and fails. A yaw of 358 checks that the
    /// wrap at 360 makes it 2 degrees off, not 358.
    /// </summary>
    [Theory]
    // marker yaw, truck yaw → in line
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 9f, true)]
    [InlineData(0f, 358f, true)]
    [InlineData(0f, 350f, true)]
    [InlineData(0f, 345f, false)]
    [InlineData(0f, 20f, false)]
    [InlineData(270f, 90f, true)]
    [InlineData(90f, 270f, true)]
    [InlineData(180f, 5f, true)]
    [InlineData(180f, 352f, true)]
    [InlineData(180f, 349f, false)]
    [InlineData(0f, 90f, false)]
    public void A_truck_in_line_with_the_marker_either_way_round_fills_the_gauge_and_parks(float markerYaw, float truckYaw, bool inLine)
    {
        var (scene, gauge, truck) = Gauge(markerYaw, truckYaw, distance: 1.5f);
        scene.Run(1.2f);
        Assert.True(gauge.bar!.ActiveSelf);
        // Together with the first run this is 4.8 s, enough for the climb to one half and the
        // three seconds after it, so a truck in line must be parked by now.
        scene.Run(3.6f);
        var record = GameManager.Instance;
        Assert.Equal(inLine, record.stopEnter);
        if (inLine)
        {
            Assert.True(truck.GetComponent<RigidBody>()!.IsKinematic);
            Assert.True(record.waterControlls);
            Assert.True(record.showMap);
            Assert.Equal(2, record.cameraCounter);
            Assert.False(gauge.bar.ActiveSelf);
            Assert.Equal(0f, gauge.Height);
            Assert.Equal(0f, gauge.increse);
        }
        else
        {
            // Near but not in line: the gauge climbs to one half and stays there.
            Assert.InRange(gauge.Height, 0.49f, 0.52f);
            Assert.False(truck.GetComponent<RigidBody>()!.IsKinematic);
        }
    }

    [Fact]
    public void In_line_the_gauge_takes_three_seconds_from_its_half_mark_and_far_away_it_does_not_run()
    {
        var (scene, gauge, _) = Gauge(0f, 0f, distance: 1.5f);
        // The climb to one half is not part of the three seconds, so the clock is read only once
        // that mark is passed.
        scene.RunUntil(() => gauge.increse >= 0.5f, 2f);
        float half = scene.World.Time.Time;
        scene.RunUntil(() => GameManager.Instance.stopEnter, 5f);
        Assert.InRange(scene.World.Time.Time - half, 2.9f, 3.1f);

        var (far, farGauge, _) = Gauge(0f, 0f, distance: 2.6f);
        far.Run(5f);
        Assert.False(farGauge.bar!.ActiveSelf);
        Assert.Equal(0f, farGauge.increse);
        // The distance is still measured out of range. The gauge fills at 1.5 and stays empty at
        // 2.6, so its range ends somewhere between the two.
        Assert.InRange(farGauge.zDist, 2.59f, 2.61f);
    }

    [Fact]
    public void Parking_twice_changes_nothing_the_second_time_and_a_parked_truck_stops_the_gauge()
    {
        var (scene, gauge, truck) = Gauge(0f, 0f, distance: 1f);
        gauge.LevelDialogIn();
        var record = GameManager.Instance;
        // Undoes by hand two things the first call did, so a second parking would show up as
        // camera 2 and a kinematic body.
        record.cameraCounter = 0;
        truck.GetComponent<RigidBody>()!.IsKinematic = false;
        gauge.LevelDialogIn();
        Assert.Equal(0, record.cameraCounter);
        Assert.False(truck.GetComponent<RigidBody>()!.IsKinematic);
        // At distance 1 and in line the bar would normally appear; it stays hidden because the
        // truck already counts as parked.
        scene.Run(1f);
        Assert.False(gauge.bar!.ActiveSelf);
        Assert.Equal(0f, gauge.increse);
    }

    /// <summary>
    /// The label starts at scale 1, so an expected 1 means the station left it alone, as when it is
    /// idle. Near with a full tank gives 2; a full tank at 3.6 or a half-full one at 3.4 gives 0,
    /// and only the latter refills. The distances 3.4 and 3.6 bracket the station's reach.
    /// </summary>
    [Theory]
    // distance, tank level, station idle → label scale, refill lines written
    [InlineData(3.4f, 1f, false, 2f, false)]
    [InlineData(3.6f, 1f, false, 0f, false)]
    [InlineData(3.4f, 0.5f, false, 0f, true)]
    [InlineData(3.6f, 0.5f, false, 1f, false)]
    [InlineData(3.4f, 1f, true, 1f, false)]
    public void The_refill_station_shows_tank_full_only_with_the_truck_near_and_the_tank_full(float distance, float tank, bool idle, float scale, bool refills)
    {
        var scene = new CombatScene(level: 4);
        var record = GameManager.Instance;
        record.decreaseWater = tank;
        record.showWaterBar = idle;
        SceneObject label = null!;
        scene.World.Build(() =>
        {
            label = scene.World.Create(waterFilling.LabelName);
            label.Transform.LocalScale = Vector3.One;
            var truck = scene.World.Create("fireTruck");
            truck.Transform.Position = new Vector3(0f, 0f, distance);
            scene.World.Create("waterStation").AddComponent<waterFilling>().player = truck;
        });
        scene.Run(0.1f);
        Assert.Equal(new Vector3(scale), label.Transform.LocalScale);
        var lines = scene.Log.Lines.Select(l => l.Message).ToList();
        Assert.Equal(refills, lines.Contains(waterFilling.RefillLine));
        Assert.Equal(refills, lines.Contains("IncreaseWater0.5"));

        record.stopWaterFilling = true;
        // The refilling row has already written such lines, so only those added after
        // stopWaterFilling was set are examined, whatever number they carry.
        int before = scene.Log.Lines.Count;
        scene.Run(0.1f);
        Assert.DoesNotContain(scene.Log.Lines.Skip(before), l => l.Message.StartsWith("IncreaseWater", StringComparison.Ordinal));
    }
}
