/*
 * Plays whole missions through DriverBot and checks that they are won, in time and without logged
 * errors. A mission is a chain of Leg calls, each with a route, a condition that ends it and a
 * time limit, and Won is the condition of the last one. The Play methods expect their mission to
 * be loaded already and leave it won. The long tests call them in turn on one MissionWorld, so
 * settings and the shared GameManager record carry over from mission to mission.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Missions;

/// <summary>
/// The bot plays missions 7 to 10 through the player's keys, stopping at each bay as a player does, and plays
/// the campaign from mission 1 to 10 in one run (the run's shared record carries over), a road mission twice.
/// </summary>
public class CampaignBotTests
{
    static readonly float L = TownLayout.Lane;

    // Drives one leg: along the route until it is done, then on until `done` holds, never losing.
    static void Leg(MissionWorld game, Vector3[] route, Func<bool> done, float limit, string what)
    {
        var bot = new DriverBot(game, route);
        float started = game.Clock;
        // The condition is asked before each drive, so a leg that is already done drives nothing.
        // The two assertions inside are what end the loop when the mission is lost or the bot gets
        // stuck.
        while (!done())
        {
            Assert.False(game.Track.gameOver, $"{what}: lost at {game.Driver.Current!.Transform.Position}");
            Assert.True(game.Clock - started < limit, $"{what}: not done after {limit} s at {game.Driver.Current!.Transform.Position}");
            // The current vehicle is read again on each pass because it can change during a leg:
            // mission 8 reaches the depot in the flatbed.
            bot.Drive(game.Driver.Current!);
        }
        // The bot plays through the player's keys, so they are let go before the next leg brings a
        // new bot.
        bot.Release();
    }

    // Won, and the box that says so is in place (after the last mission, the congratulations).
    static bool Won(MissionWorld game) =>
        game.Win.gameWin && (game.FindAny("LevelComplete")!.Transform.LocalPosition.Y == 0f || game.FindAny("Congrats")!.Transform.LocalPosition.Y == 0f);

    static void Play7(MissionWorld game) =>
        Leg(game, [new Vector3(L, 0f, Mission7Builder.TileZ(3)), Mission7Builder.Home], () => Won(game), 200f, "mission 7");

    static void Play8(MissionWorld game)
    {
        var stops = game.World.Objects.FindComponent<MissionStops>()!;
        var depot = Mission8Builder.Depot;
        var hospital = Mission8Builder.Hospital;
        Vector3[] toHospital = [new(L, 0f, -L), new(TownLayout.Spacing - L, 0f, -L), hospital];
        Vector3[] toDepot = [new(TownLayout.Spacing - L, 0f, -TownLayout.Spacing + L), new(L, 0f, -TownLayout.Spacing + L), depot];
        // Moved goes up by one at each bay and tells the legs apart: 1 at the depot, 2 at the
        // hospital, 3 back at the depot. The cargo is shown after the first and hidden after the
        // second. The last leg waits for the win instead of a fourth count.
        Leg(game, [Mission8Builder.HandOver + new Vector3(0f, 0f, 2f), depot], () => stops.Moved == 1, 120f, "mission 8 to the depot");
        Assert.Equal("Flatbed", game.Driver.Current!.Name);
        Assert.True(game.FindAny("cargo")!.ActiveSelf);
        Leg(game, toHospital, () => stops.Moved == 2, 90f, "mission 8 to the hospital");
        Assert.False(game.FindAny("cargo")!.ActiveSelf);
        Leg(game, toDepot, () => stops.Moved == 3, 90f, "mission 8 back to the depot");
        Leg(game, toHospital, () => Won(game), 90f, "mission 8 to the hospital again");
    }

    static void Play9(MissionWorld game)
    {
        var o = Mission9Builder.Offset;
        var finish = game.Find("PakingPoint");
        // The leg is not over on reaching the reporters: the finish must have come up above −10
        // and the mission clock must be running. Leaving earlier would send the bot to a finish
        // that is not yet in place.
        Leg(game, [Mission9Builder.PickUp], () => finish.Transform.Position.Y > -10f && game.Track.starttime, 120f, "mission 9 to the reporters");
        Assert.True(game.FindAny("buildingFire")!.ActiveSelf);
        Leg(game, [o + new Vector3(88f, 0f, L), o + new Vector3(8f, 0f, L), o + new Vector3(L, 0f, 12f), Mission9Builder.Gate], () => Won(game), 120f, "mission 9 to the factory");
    }

    static void Play10(MissionWorld game)
    {
        var o = Mission10Builder.Offset;
        var stops = game.World.Objects.FindComponent<MissionStops>()!;
        var finish = game.Find("PakingPoint");
        Leg(game, [Mission10Builder.Accident], () => finish.Transform.Position.Y > -10f && game.Track.starttime, 120f, "mission 10 to the accident");
        Assert.True(game.FindAny("firstAccident")!.ActiveSelf);
        // Here the fire is a stop and not the finish. Moved becomes 1 there with the cargo shown,
        // and only the short leg to the shelter wins.
        Leg(game, [o + new Vector3(-88f, 0f, -L), o + new Vector3(-8f, 0f, -L), o + new Vector3(L, 0f, 8f), Mission10Builder.Fire], () => stops.Moved == 1, 150f, "mission 10 to the fire");
        Assert.True(game.FindAny("cargo")!.ActiveSelf);
        Leg(game, [Mission10Builder.Shelter], () => Won(game), 60f, "mission 10 to the shelter");
    }

    static readonly Dictionary<int, Action<MissionWorld>> Plays = new() { [7] = Play7, [8] = Play8, [9] = Play9, [10] = Play10 };

    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void The_bot_wins_the_mission_within_its_time_budget(int mission)
    {
        var game = MissionWorld.InMission(mission);
        float started = game.Clock;
        Plays[mission](game);
        Assert.True(game.Clock - started < LevelTable.TimeBudget(mission), $"mission {mission} took {game.Clock - started:0} s");
        // A win unlocks the following mission, up to the last: mission 7 stores 8, while mission
        // 10 gives min(11, 10) = 10.
        Assert.Equal(Math.Min(mission + 1, MissionTable.Count), game.Settings.GetInt(GameKeys.Level));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_whole_campaign_is_won_in_one_run_from_the_first_driving_lesson_to_the_tenth_mission()
    {
        var game = MissionWorld.InMission(1, lessonSeen: false);
        Action<MissionWorld>[] plays =
        [
            MissionOneBotTests.Play, MissionBotTests.PlayTwo, MissionBotTests.PlayThree, FireMissionBotTests.PlayFour,
            OnFootBotTests.PlayFive, FireMissionBotTests.PlaySix, Play7, Play8, Play9, Play10,
        ];
        for (int mission = 1; mission <= MissionTable.Count; mission++)
        {
            // InMission has already loaded mission 1; later missions need the scene loaded again.
            // Nothing is written to the selection here, so the equality check proves that the win
            // itself moved it on.
            if (mission > 1)
            {
                // Next: the board has moved on to the mission the win unlocked; OK loads it.
                Assert.Equal(mission, game.Settings.GetInt(GameKeys.levelCondiotions));
                game.World.Scenes.LoadNow(MissionScenes.Gameplay);
                game.Step();
            }
            // The array is in mission order from index 0, so a play added or moved in it shifts
            // the missions after it.
            plays[mission - 1](game);
            Assert.Empty(game.Errors);
        }
        Assert.Equal(MissionTable.Count, game.Settings.GetInt(GameKeys.Level));
        Assert.Equal(3, game.Settings.GetInt(GameKeys.busSelection));
    }

    [Fact]
    public void Missions_seven_to_ten_are_won_one_after_another_in_one_run_with_the_road_mission_played_twice()
    {
        var game = MissionWorld.InMission(7);
        Play7(game);
        // Again, as the pause menu's replay would: the road's counters start over, so its tiles are laid again.
        game.Settings.SetInt(GameKeys.levelCondiotions, 7);
        // The win moved the selection on to mission 8, so 7 has to be written back before this
        // load, which is when the mission is chosen.
        game.World.Scenes.LoadNow(MissionScenes.Gameplay);
        game.Step();
        // Tile 3 is the first one that starts hidden and tile 11 the last to be laid. Hidden
        // before the second run and shown after it, they prove the road was built anew.
        Assert.False(game.FindAny("tile3")!.ActiveSelf);
        Play7(game);
        Assert.True(game.FindAny("tile11")!.ActiveSelf);
        for (int mission = 8; mission <= 10; mission++)
        {
            // The board's tile for the next mission, unlocked by the wins so far.
            Assert.True(game.Settings.GetInt(GameKeys.Level) >= mission);
            game.Settings.SetInt(GameKeys.levelCondiotions, mission);
            game.World.Scenes.LoadNow(MissionScenes.Gameplay);
            game.Step();
            Plays[mission](game);
        }
        Assert.Equal(MissionTable.Count, game.Settings.GetInt(GameKeys.Level));
        Assert.Equal(3, game.Settings.GetInt(GameKeys.busSelection));
        Assert.Empty(game.Errors);
    }
}
