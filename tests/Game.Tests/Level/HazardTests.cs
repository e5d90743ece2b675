/*
 * Checks what loses a level: rocks and boxes on the ground, the hero in the water, a rock leaving
 * the cart and a body touching a barricade. Most tests call the trigger handlers directly with a
 * collider from Body, so only tags and track state decide the result. The sea and barricade tests
 * instead let physics bring the bodies together. The outcome is read from the track's crashed and
 * gameOver flags, and in some tests from the box that slides into view.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Level;

public sealed class HazardTests
{
    /// <summary>A collider far from the arena, tagged <paramref name="tag"/>, under a root tagged <paramref name="rootTag"/>.</summary>
    static Collider Body(GameplayFixture scene, string tag, string? rootTag = null)
    {
        // The body sits far away so that physics does not bring it into contact with the level
        // while a test passes it to a handler by hand.
        var root = scene.World.Create("visitor");
        root.Transform.Position = new Vector3(500f, 50f, 500f);
        root.Tag = rootTag ?? tag;
        // Without a root tag the collider sits on the root itself. With one it goes on a child, so
        // a test can give the collider and its root different tags.
        var part = rootTag == null ? root : scene.World.Create("part", root);
        part.Tag = tag;
        var box = part.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        return box;
    }

    [Fact]
    public void The_ground_tolerates_two_rocks_or_boxes_and_the_third_loses_the_level()
    {
        var scene = new GameplayFixture(2);
        var ground = scene.Named("fieldGround").GetComponent<terrainGameOver>()!;
        int vibrations = 0;
        scene.World.Platform.App.Vibrated += () => vibrations++;

        ground.OnTriggerEnter(Body(scene, "rock"));
        // The Enemy tag must not count: after these three calls the counter is 2, not 3.
        ground.OnTriggerEnter(Body(scene, "Enemy"));
        ground.OnTriggerEnter(Body(scene, "box"));
        Assert.False(scene.Track.crashed);
        Assert.Equal(2, ground.counter);

        ground.OnTriggerEnter(Body(scene, "rock"));
        Assert.True(scene.Track.crashed);
        Assert.True(scene.Track.gameOver);
        Assert.Equal(1, vibrations);
        // One line is logged for each counted hit, so the two tolerated ones log it too, while the
        // vibration comes just once, with the loss.
        Assert.Equal(3, scene.Log.Lines.Count(l => l.Message == "GameOver"));

        // After the loss further hits are ignored and the counter stays at 3.
        ground.OnTriggerEnter(Body(scene, "rock"));
        Assert.Equal(3, ground.counter);
        scene.Run(1.1f);
        Assert.Equal(0f, scene.Y("Crashed"));
    }

    [Theory]
    [InlineData("Player", "Player", true)]
    [InlineData("Untagged", "Player", true)]
    [InlineData("Player", "Enemy", false)]
    [InlineData("Enemy", null, false)]
    public void Water_ends_the_level_only_when_the_root_of_what_fell_in_is_the_hero(string tag, string? rootTag, bool loses)
    {
        var scene = new GameplayFixture(2);
        var water = scene.Named("seaWater").GetComponent<waterGameOver>()!;
        // The camera rig may lack the follow component, so one is added to give the last assertion
        // something to observe.
        var follow = scene.Track.rccCam!.GetComponent<ThirdPersonCamera>() ?? scene.Track.rccCam.AddComponent<ThirdPersonCamera>();

        water.OnTriggerEnter(Body(scene, tag, rootTag));

        Assert.Equal(loses, scene.Track.crashed);
        Assert.Equal(loses, scene.Track.gameOver);
        // A loss in the water also switches off the camera follow, while a body that is not the
        // hero leaves it running.
        Assert.Equal(!loses, follow.Enabled);
    }

    [Fact]
    public void The_hero_falling_into_the_sea_loses_the_level()
    {
        var scene = new GameplayFixture(2);
        var hero = scene.Track.gamePlayers[0];
        // The hero may come without physics parts, and it needs a body to fall and a collider to
        // set off the water's trigger.
        if (hero.GetComponent<RigidBody>() == null)
        {
            hero.AddComponent<RigidBody>();
            hero.AddComponent<CapsuleCollider>();
        }
        // The fixture's safety floor reaches only 100 units from the centre, so at 300 nothing of
        // it catches the hero.
        hero.Transform.Position = new Vector3(300f, 2f, 300f);
        hero.GetComponent<RigidBody>()!.WakeUp();

        scene.RunUntil(() => scene.Track.crashed, 3f);
        Assert.True(scene.Track.gameOver);
    }

    [Fact]
    public void A_rock_knocked_out_of_the_cart_loses_the_level_once_play_has_started()
    {
        var scene = new GameplayFixture(2);
        var load = scene.Named("cartLoad").GetComponent<GameOver>()!;

        // Play has already started here, so it is the box tag alone that keeps this from losing
        // the level. The next two calls use a rock and change only startgame.
        load.OnTriggerExit(Body(scene, "box"));
        Assert.False(scene.Track.crashed);
        scene.Track.startgame = false;
        load.OnTriggerExit(Body(scene, "rock"));
        Assert.False(scene.Track.crashed);
        scene.Track.startgame = true;
        load.OnTriggerExit(Body(scene, "rock"));
        Assert.True(scene.Track.crashed);
        Assert.True(scene.Track.gameOver);
    }

    [Fact]
    public void A_hazard_after_the_win_only_hides_the_controls()
    {
        var scene = new GameplayFixture(2, 2);
        scene.WinLevel();
        scene.Crash();
        scene.Run(1.1f);

        // The win stands: the crash box stays off screen at 20, and the stored level keeps the
        // step from 2 to 3 that the win made.
        Assert.False(scene.Track.gameOver);
        Assert.Equal(20f, scene.Y("Crashed"));
        Assert.Equal(3, scene.L);
    }

    [Fact]
    public void Touching_a_barricade_during_pause_loses_the_level_1_3_s_of_game_time_later_after_resume()
    {
        var scene = new GameplayFixture(2);
        var spikes = scene.Named("spikeTrap");
        scene.Track.pausetime();
        scene.Run(0.1f);

        // A body carrying the detector lands on the barricade before the freeze.
        var runner = scene.World.Create("runner");
        runner.Transform.Position = spikes.Transform.Position + new Vector3(0f, 1.6f, 0f);
        runner.AddComponent<RigidBody>();
        runner.AddComponent<SphereCollider>().Radius = 0.3f;
        runner.AddComponent<hurdleDectecter>();
        // The limit is short because the touch has to happen while game time still runs. After the
        // freeze the runner would hang in the air.
        scene.RunUntil(() => scene.Log.Contains("GameOver"), 0.35f);
        double touchedAt = scene.World.Time.Time;

        // These 3 s of real time are well over the 1.3 s delay, so a delay that ignored the pause
        // would have lost the level by now.
        scene.Run(3f);
        Assert.Equal(0f, scene.World.Time.TimeScale);
        Assert.False(scene.Track.crashed);

        scene.Track.resumefunc();
        scene.RunUntil(() => scene.Track.crashed, 2f);
        // Both times are game time, so the frozen 3 s do not count: a touch at 0.4 s gives a loss
        // at about 1.7 s, however long the pause.
        Assert.Equal(touchedAt + 1.3, scene.World.Time.Time, 0.03);
        Assert.True(scene.Track.gameOver);
        scene.Run(1.1f);
        Assert.Equal(0f, scene.Y("Crashed"));
    }

    [Fact]
    public void Touching_a_barricade_during_play_loses_the_level_at_once()
    {
        var scene = new GameplayFixture(2);
        var spikes = scene.Named("spikeTrap");
        var runner = scene.World.Create("runner");
        // Dropped from 1.6 above the trap, the runner makes contact through physics, as in the
        // pause test, but with no pause there is no delay.
        runner.Transform.Position = spikes.Transform.Position + new Vector3(0f, 1.6f, 0f);
        runner.AddComponent<RigidBody>();
        runner.AddComponent<SphereCollider>().Radius = 0.3f;
        runner.AddComponent<hurdleDectecter>();
        int vibrations = 0;
        scene.World.Platform.App.Vibrated += () => vibrations++;

        scene.RunUntil(() => scene.Track.crashed, 0.5f);

        Assert.True(scene.Log.Contains("GameOver"));
        Assert.Equal(1, vibrations);
    }
}
