/*
 * Plays missions two and three from the first frame to the win box with a driving bot. PlayTwo and
 * PlayThree supply the way points and afterwards check what each mission should have left in the
 * scene; the driving itself is shared in Drive. Both take a ready MissionWorld, so a caller
 * decides how the mission was reached and which vehicle is used.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Missions;

public class MissionBotTests
{
    static readonly float L = TownLayout.Lane;

    [Fact]
    public void The_bot_hands_the_mini_truck_over_to_the_news_van_waits_at_the_crossing_and_wins_mission_two() => PlayTwo(MissionWorld.InMission(2));

    /// <summary>Mission 2 from its first frame.</summary>
    internal static void PlayTwo(MissionWorld game)
    {
        var track = game.Track;
        Assert.Equal(2, track.gamePlayers.Length);
        // The aim lies 2 units past the hand-over point along z, so a truck coming from lower z
        // crosses the point before it reaches its target.
        var route = new[] { Mission2Builder.HandOver + new Vector3(0f, 0f, 2f) };
        var toAccident = new[] { new Vector3(L, 0f, 0f), new Vector3(L, 0f, 110f), new Vector3(L, 0f, 160f), Mission2Builder.Accident };
        // One list of points serves both vehicles. Drive asks for the current vehicle on each
        // pass, so after the hand-over the bot carries on with the van.
        Drive(game, 2, [.. route, .. toAccident], "dumTrain");

        Assert.True(GameManager.Instance.stopRePos);
        Assert.Equal("NewsVan", game.Driver.Current!.Name);
        Assert.True(game.FindAny("MiniTruck")!.GetComponent<RigidBody>()!.IsKinematic);
        Assert.True(game.FindAny("DTrain")!.ActiveSelf);
        Assert.Equal(4f, game.FindAny("button5")!.Transform.LocalPosition.X, 3);
        Assert.Contains("hu ja", game.Lines);
        Assert.Equal(-484.8f, game.FindAny("STANDARD_WOLF3")!.Transform.LocalPosition.X, 1);
        Assert.False(game.FindAny("dumTrain")!.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_bot_drives_to_the_robbed_bank_and_the_closing_sequence_wins_mission_three(int vehicle) => PlayThree(MissionWorld.InMission(3, vehicle: vehicle));

    /// <summary>Mission 3 from its first frame, in the garage's chosen vehicle.</summary>
    internal static void PlayThree(MissionWorld game)
    {
        // The route to the bank runs one town spacing further along x than the one in mission two.
        float x = TownLayout.Spacing + L;
        Drive(game, 3, [new Vector3(x, 0f, 0f), new Vector3(x, 0f, 110f), new Vector3(x, 0f, 160f), Mission3Builder.Bank], "dumTrain");
        Assert.True(game.FindAny("train1")!.ActiveSelf);
        Assert.False(game.FindAny("train0")!.ActiveSelf);
        // The closing sequence sets the throttle lever back to zero.
        Assert.Equal(0f, game.Track.Controlls[0].Children[0].GetComponent<Engine.UI.UIScrollbar>()!.Value);
    }

    // Drives until the win box is up, within the mission's time budget, never losing; stops before closed barriers.
    internal static void Drive(MissionWorld game, int mission, Vector3[] route, string? placeholder = null)
    {
        var track = game.Track;
        var bot = new DriverBot(game, route) { Crossing = game.World.Objects.FindComponent<LevelCrossing>() };
        var box = game.FindAny("LevelComplete")!;
        float budget = LevelTable.TimeBudget(mission);
        // Time is counted from here, so whatever the world ran beforehand does not use up the
        // budget.
        float started = game.Clock;
        // Waits for the win flag and for the box to rest at height 0, because the flag alone would
        // end the drive while the box is still on its way. Running out of time also ends the loop,
        // and the assertion after it then reports the failure.
        while (game.Clock - started < budget && !(game.Win.gameWin && box.Transform.LocalPosition.Y == 0f))
        {
            var car = game.Driver.Current!;
            Assert.False(track.gameOver, $"mission {mission} was lost after {game.Clock - started:0.0} s at {car.Transform.Position}");
            // The loop has no step of its own; this call is what moves the game clock on.
            bot.Drive(car);
        }
        Assert.True(game.Win.gameWin, $"no win after {game.Clock - started:0.0} s at {game.Driver.Current!.Transform.Position}");
        // A win stores the next mission as unlocked, for example 3 after mission two.
        Assert.Equal(mission + 1, game.Settings.GetInt(GameKeys.Level));
        Assert.Empty(game.Errors);
    }
}
