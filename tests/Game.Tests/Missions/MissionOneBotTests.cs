/*
 * Plays mission 1 from the garage to the win using only pointer taps and a DriverBot, then checks
 * that the hero game's saved progress did not move. The test prepares both frames and loads the
 * garage; Play takes over once the gameplay scene is there and needs nothing but a world in which
 * mission 1 has just loaded.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Missions;

public class MissionOneBotTests
{
    // The streets a player takes to the reporter: up the garage's street, right at the first crossroads.
    static readonly Vector3[] Route =
    [
        new(TownLayout.Lane, 0f, -205f), new(TownLayout.Lane, 0f, -165f), new(TownLayout.Lane, 0f, -125f),
        new(TownLayout.Lane, 0f, -96f), new(35f, 0f, -90f - TownLayout.Lane), new(72f, 0f, -90f - TownLayout.Lane),
        new(125f, 0f, -90f - TownLayout.Lane), Mission1Builder.Bay,
    ];

    [Fact]
    public void From_the_garage_OK_the_bot_takes_the_lesson_drives_the_rings_and_wins_mission_one_and_only_the_missions_progress_moves()
    {
        var game = new MissionWorld();
        // The same keys are written under the Hero frame before switching to Missions. The value 4
        // differs from the 2 that the win writes, so progress leaking between the frames would
        // show.
        game.Frames.Use(GameFrame.Hero);
        game.Settings.SetInt(GameKeys.Level, 4);
        game.Settings.SetInt(GameKeys.levelCondiotions, 4);
        game.Frames.Use(GameFrame.Missions);
        game.World.Scenes.LoadNow(MissionScenes.Garage);
        game.Run(0.5f);

        game.Tap(game.Find("okBtn"));
        Assert.True(game.Wait(() => game.World.Objects.Find("Track") != null, 30f), "mission gameplay never loaded");
        Play(game);
        game.Frames.Use(GameFrame.Hero);
        Assert.Equal(4, game.Settings.GetInt(GameKeys.Level));
        Assert.Equal(4, game.Settings.GetInt(GameKeys.levelCondiotions));
    }

    /// <summary>Mission 1 from its first frame: the lesson tapped through, the rings driven, the win.</summary>
    internal static void Play(MissionWorld game)
    {
        var track = game.Track;
        for (int tap = 0; tap < 20 && !track.startgame; tap++)
        {
            game.Tap(track.storyObject!);
            game.Run(0.1f);
        }
        Assert.True(track.startgame, "the driving lesson never ended");

        var bot = new DriverBot(game, Route);
        var car = track.gamePlayers[0];
        var box = game.FindAny("LevelComplete")!;
        float budget = LevelTable.TimeBudget(1);
        float started = game.Clock;
        // A win is complete only when LevelComplete has also reached local Y 0, so driving goes on
        // after gameWin until then. Nothing else in the loop steps the world: the clock advances
        // only through Drive.
        while (game.Clock - started < budget && !(game.Win.gameWin && box.Transform.LocalPosition.Y == 0f))
        {
            Assert.False(track.gameOver, $"mission 1 was lost after {game.Clock - started:0.0} s at {car.Transform.Position}");
            bot.Drive(car);
        }

        // The loop also ends when the time budget runs out, so the win is asserted separately,
        // with the place and ring count to explain a failure.
        Assert.True(game.Win.gameWin, $"no win after {game.Clock - started:0.0} s at {car.Transform.Position}, {GameManager.Instance.checkPointCounter} rings");
        Assert.Equal(6, GameManager.Instance.checkPointCounter);
        Assert.Contains("full6", game.Lines);
        Assert.Contains("first level completed", game.Lines);
        Assert.Contains("aya", game.Lines);
        Assert.False(game.FindAny("reporter")!.ActiveSelf, "the reporter never got in");
        Assert.True(track.rccCam!.ActiveSelf);
        // Still read in the Missions frame: winning mission 1 moves the level on to 2.
        Assert.Equal(2, game.Settings.GetInt(GameKeys.Level));
        Assert.Empty(game.Errors);
    }
}
