/*
 * Runs the mission gameplay scene in a headless MissionWorld and checks how driving, the
 * hidden-controls state, the arrow, the lesson pages and the pause menu react to input. Each test
 * builds its own world, mostly through InMission, which loads the scene and takes one step. A key
 * change only takes effect once the world is stepped, so the tests alternate Key calls with Step
 * or Run. Travelled is the shared probe for whether a vehicle answers W.
 */
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Vehicles;

namespace NinjaWaves.Game.Tests.Missions;

public class MissionDrivingTests
{
    /// <summary>
    /// Measures the straight line between the start and end positions, not the path driven, so a
    /// car that circles back scores low. W is released before returning, but no step follows, so
    /// the car keeps whatever speed it has.
    /// </summary>
    static float Travelled(MissionWorld game, SceneObject car, float seconds)
    {
        var from = car.Transform.Position;
        game.Key(Key.W, true);
        game.Run(seconds);
        game.Key(Key.W, false);
        return Vector3.Distance(from, car.Transform.Position);
    }

    [Fact]
    public void A_mission_with_no_enemies_is_not_won_by_the_kill_test()
    {
        var game = MissionWorld.InMission(2);
        game.Run(4f);
        Assert.False(game.Win.gameWin);
        // Shows that play had begun, so the missing win above is not just a mission that never
        // started.
        Assert.True(game.Track.starttime);
    }

    [Fact]
    public void No_input_reaches_the_vehicle_while_the_controls_are_hidden_and_driving_resumes_when_they_return()
    {
        var game = MissionWorld.InMission(2);
        game.Run(1f);
        var car = game.Driver.Current!;
        game.Track.hideControls();
        // The two limits are far apart on purpose: under 0.5 units in 2 s counts as standing, over
        // 6 units in 3 s as driving, so a little settling on the wheels fails neither check.
        Assert.True(Travelled(game, car, 2f) < 0.5f, "the truck drove with the controls hidden");

        game.Track.showBtns();
        Assert.True(Travelled(game, car, 3f) > 6f, "the truck did not drive with the controls back");

        // Controls hidden at speed (a closing scene begins): the truck brakes to a stop, W or no W.
        game.Key(Key.W, true);
        game.Run(2f);
        game.Track.hideControls();
        game.Run(4f);
        // The absolute value makes a backward roll count like a forward one.
        Assert.True(MathF.Abs(car.GetComponent<WheeledVehicle>()!.Speed) < 0.5f, "the truck rolled on with the controls hidden");
        game.Key(Key.W, false);
    }

    [Fact]
    public void A_vehicle_a_stop_left_kinematic_is_released_when_the_player_drives_again()
    {
        var game = MissionWorld.InMission(1);
        game.Run(1f);
        var car = game.Driver.Current!;
        var body = car.GetComponent<RigidBody>()!;
        body.Velocity = Vector3.Zero;
        body.IsKinematic = true;
        // A second without input must leave the body kinematic, which ties the release further
        // down to the W press and not to time passing.
        game.Run(1f);
        Assert.True(body.IsKinematic);

        Assert.True(Travelled(game, car, 3f) > 6f);
        Assert.False(body.IsKinematic);
    }

    [Fact]
    public void The_arrow_points_at_the_delivery_point_while_the_mission_has_one()
    {
        // InMission steps once before it returns, so its setup is repeated by hand here:
        // DeliveryPoint has to be in the scene before the first step.
        var game = new MissionWorld();
        game.Settings.SetInt(GameKeys.levelCondiotions, 1);
        game.Settings.SetInt(GameKeys.Level, 1);
        GameManager.Instance.startAnim = true;
        game.World.Scenes.LoadNow(MissionScenes.Gameplay);
        var delivery = game.World.Create("DeliveryPoint");
        delivery.Transform.Position = new Vector3(-200f, 0f, -240f);
        game.Step(2);

        Assert.True(GameManager.Instance.arrowPos);
        var arrow = game.Find("directionArrow").Transform;
        var to = Vector3.Normalize(delivery.Transform.Position - arrow.Position);
        // The dot product of two unit vectors is the cosine of the angle between them; 0.99 allows
        // an error of about 8 degrees.
        Assert.True(Vector3.Dot(arrow.Forward, to) > 0.99f);
    }

    [Fact]
    public void The_horn_and_the_camera_answer_their_keys_while_driving()
    {
        var game = MissionWorld.InMission(1);
        game.Run(1f);
        var chase = game.Track.rccCam!.GetComponent<ChaseCamera>()!;
        var view = chase.View;
        game.Key(Key.H, true);
        game.Key(Key.C, true);
        game.Step();
        game.Key(Key.H, false);
        game.Key(Key.C, false);
        game.Step();

        Assert.True(game.Find("hornSound").GetComponent<AudioSource>()!.IsPlaying);
        Assert.NotEqual(view, chase.View);
    }

    [Fact]
    public void The_driving_lesson_turns_its_pages_with_Enter_and_then_play_starts()
    {
        var game = MissionWorld.InMission(1, lessonSeen: false);
        var track = game.Track;
        Assert.False(track.startgame);
        // Each pass presses and releases Enter, so the next page gets a fresh press and not a held
        // key. The cap of 20 presses lets a stuck lesson fail at the assertion instead of looping
        // forever.
        for (int page = 0; page < 20 && !track.startgame; page++)
        {
            game.Key(Key.Enter, true);
            game.Step(2);
            game.Key(Key.Enter, false);
            game.Step(3);
        }
        Assert.True(track.startgame);
        Assert.Equal(14, track.countSprites);
    }

    [Fact]
    public void Escape_pauses_the_mission_with_the_steering_choice_and_Escape_again_resumes()
    {
        var game = MissionWorld.InMission(1);
        game.Run(1f);
        game.Key(Key.Escape, true);
        game.Step();
        game.Key(Key.Escape, false);
        // The menu needs time to slide in: 0.6 s is 30 steps, after which Resume must lie at local
        // Y 0.
        game.Run(0.6f);
        Assert.True(game.Track.pause);
        Assert.Equal(0f, game.Find("Resume").Transform.LocalPosition.Y, 2);
        Assert.NotNull(game.World.Objects.Find("steerBtn"));

        game.Key(Key.Escape, true);
        game.Step();
        game.Key(Key.Escape, false);
        game.Run(1.2f);
        Assert.False(game.Track.pause);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void The_exit_dialog_opened_from_the_mission_pause_menu_lies_over_it_and_takes_the_pointer()
    {
        var game = MissionWorld.InMission(1);
        game.Run(1f);
        game.Track.pausetime();
        game.Run(0.6f);
        game.Tap(game.Find("quitBtn"));
        game.Run(1f);
        // Local Y 0 is the open place for MainBox, as for Resume. After No the box must be at
        // world Y 20 while Resume stays at 0 and pause stays set: closing the dialog does not
        // resume the mission.
        Assert.Equal(0f, game.Find("MainBox").Transform.LocalPosition.Y, 2);

        game.Tap(game.Find("noBtn"));
        game.Run(1.6f);
        Assert.Equal(20f, game.Find("MainBox").Transform.Position.Y, 1);
        Assert.True(game.Track.pause);
        Assert.Equal(0f, game.Find("Resume").Transform.LocalPosition.Y, 2);
    }
}
