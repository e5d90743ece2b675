/*
 * Exercises the garage scene, where the player looks through three vehicles and confirms one for
 * the mission. Open writes the stored values before it loads the scene, because the opening view,
 * locks and buttons depend on them. The tests then call the garage's methods directly or go
 * through a tap or a key, and read the outcome from settings, buttons, camera and log lines. The
 * view in rightCounter counts from 0 while stored vehicles count from 1, so view 1 is vehicle 2.
 */
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Tests.Missions;

public class GarageTests
{
    /// <summary>
    /// A value of 0 leaves its key unwritten, which is how a first run is set up. The single step
    /// after loading lets the new scene run one frame before the garage is handed out.
    /// </summary>
    static (MissionWorld Game, busSelection Garage) Open(int unlocked = 0, int stored = 0, int missionLevel = 0)
    {
        var game = new MissionWorld();
        if (unlocked > 0) game.Settings.SetInt(GameKeys.busSelection, unlocked);
        if (stored > 0) game.Settings.SetInt(GameKeys.busConditions, stored);
        if (missionLevel > 0) game.Settings.SetInt(GameKeys.Level, missionLevel);
        game.World.Scenes.LoadNow(MissionScenes.Garage);
        game.Step();
        return (game, game.Find("Garage").GetComponent<busSelection>()!);
    }

    /// <summary>
    /// A button can be turned off through either flag, so both must be set for it to count as
    /// usable.
    /// </summary>
    static bool Usable(MissionWorld game, string button)
    {
        var b = game.Find(button).GetComponent<UIButton>()!;
        return b.Enabled && b.Interactable;
    }

    static float CameraZ(MissionWorld game) => game.Find("busCam").Transform.LocalPosition.Z;

    [Fact]
    public void First_run_unlocks_vehicle_one_only_with_the_left_arrow_off_and_OK_on_vehicle_one_alone()
    {
        var (game, garage) = Open();

        Assert.Equal(1, game.Settings.GetInt(GameKeys.busSelection));
        Assert.Equal(1, game.Settings.GetInt(GameKeys.busConditions));
        Assert.False(garage.locks[0].ActiveSelf);
        Assert.True(garage.locks[1].ActiveSelf && garage.locks[2].ActiveSelf);
        Assert.False(Usable(game, "leftBtn"));
        Assert.True(Usable(game, "rightBtn"));
        Assert.True(garage.okBtn!.ActiveSelf);

        // Calling the method directly goes past the disabled button and tests its own lower bound:
        // the view stays 0 and no "left" line is logged.
        garage.leftBtnFunc();
        Assert.Equal(0, garage.rightCounter);
        Assert.DoesNotContain(game.Lines, l => l.StartsWith("left"));

        // A locked vehicle may be looked at but not taken. The view moves to 1 and OK disappears,
        // and a direct call to level() neither begins a load nor changes the stored vehicle 1.
        garage.rightBtnFunc();
        Assert.Equal(1, garage.rightCounter);
        Assert.Contains("right1", game.Lines);
        Assert.False(garage.okBtn.ActiveSelf);
        garage.level();
        Assert.Null(garage.load);
        Assert.Equal(1, game.Settings.GetInt(GameKeys.busConditions));
        // The camera needs time to slide to the new view; after 1.1 s it must have arrived to two
        // decimals.
        game.Run(1.1f);
        Assert.Equal(-159f, CameraZ(game), 2);
    }

    /// <summary>
    /// The view is the stored vehicle less one, so 3 opens view 2. A stored 7 matches no vehicle
    /// and falls back to view 0.
    /// </summary>
    [Theory]
    // stored vehicle, unlocked count → the view opens there; the arrows follow the view, so every vehicle stays reachable.
    [InlineData(3, 3, 2, true, false)]
    [InlineData(2, 3, 1, true, true)]
    [InlineData(1, 3, 0, false, true)]
    [InlineData(7, 3, 0, false, true)]
    public void The_garage_opens_at_the_stored_vehicle(int stored, int unlocked, int view, bool left, bool right)
    {
        // Mission level 7 goes with three unlocked vehicles, so the stored level and the unlocked
        // count agree.
        var (game, garage) = Open(unlocked, stored, missionLevel: 7);

        Assert.Equal(view, garage.rightCounter);
        // Compared exactly after one step: on opening the camera is put in place and does not
        // slide there.
        Assert.Equal(garage.zPos[view], CameraZ(game));
        Assert.Equal(left, Usable(game, "leftBtn"));
        Assert.Equal(right, Usable(game, "rightBtn"));
        Assert.True(garage.okBtn!.ActiveSelf);
    }

    [Fact]
    public void The_right_arrow_stops_at_vehicle_three_and_a_walk_back_turns_it_on_again()
    {
        var (game, garage) = Open(3, 1, missionLevel: 7);

        garage.rightBtnFunc();
        garage.rightBtnFunc();
        Assert.Equal(2, garage.rightCounter);
        Assert.False(Usable(game, "rightBtn"));
        // A third press runs against the upper end and must leave the view at 2.
        garage.rightBtnFunc();
        Assert.Equal(2, garage.rightCounter);

        garage.leftBtnFunc();
        Assert.Equal(1, garage.rightCounter);
        Assert.Contains("left1", game.Lines);
        Assert.True(Usable(game, "rightBtn") && Usable(game, "leftBtn"));
    }

    [Fact]
    public void OK_stores_the_vehicle_in_view_and_builds_mission_gameplay_behind_the_loading_screen()
    {
        var (game, garage) = Open(2, 1, missionLevel: 4);
        garage.rightBtnFunc();
        game.Run(1.1f);

        // Goes through the button itself, so this also proves that a tap on OK reaches the
        // garage's code.
        game.Tap(game.Find("okBtn"));

        Assert.Equal(2, game.Settings.GetInt(GameKeys.busConditions));
        Assert.NotNull(garage.load);
        Assert.True(game.Find("loadingMission").ActiveSelf);
        // A second press and the back key change nothing once the load has begun.
        garage.level();
        garage.moveBack();
        // The load takes a number of frames, so the test waits, at most 30 s, until the gameplay
        // scene's "Track" object exists.
        Assert.True(game.Wait(() => game.World.Objects.Find("Track") != null, 30f));
        Assert.Equal(MissionScenes.Gameplay, game.World.Scenes.Active!.BuildIndex);
    }

    [Fact]
    public void After_the_back_key_OK_does_nothing_even_before_the_menu_replaces_the_garage()
    {
        var (game, garage) = Open();
        game.Key(Key.Escape, true);
        // One frame sees the key and asks for the menu, which replaces the garage at the start of the next.
        game.World.Step(MissionWorld.Dt);
        // The flag is already set while the garage still stands. That is what makes OK refuse in
        // the gap before the menu arrives, seen below as a load that stays null.
        Assert.True(garage.btnPress);

        garage.level();
        Assert.Null(garage.load);
        game.Key(Key.Escape, false);
        game.Step(2);
        Assert.NotNull(game.World.Objects.Find("MainMenu"));
        Assert.Equal(GameFrame.Hero, game.Frames.Current);
    }
}
