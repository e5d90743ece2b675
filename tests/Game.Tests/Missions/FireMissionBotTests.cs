/*
 * Plays missions 4 and 6 from the start to the win, with bots at the keyboard. Each play method
 * repeats one round per fire: FireCrew drives near, creeps into the bay until the truck is parked,
 * and sprays until the fire is out and the driving controls return. The order is fixed, because a
 * later fire is lit only once the one before is out, and the finish gate opens after the last. A
 * DriverBot then heads for the finish within the level's time budget. The bots advance the game
 * themselves, so the checks between their calls see the state they left.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Missions;

/// <summary>The bot wins the fire missions through the player's input: driving, parking at each fire, spraying.</summary>
public class FireMissionBotTests
{
    /// <summary>
    /// X of the lane the trucks follow towards growing Z, from −210 up to −12, before the route
    /// turns off.
    /// </summary>
    const float Ring = TownLayout.Half + TownLayout.Lane;

    [Fact]
    public void The_bot_takes_over_the_fire_truck_puts_out_both_fires_of_mission_four_and_wins_at_the_opened_finish() => PlayFour(MissionWorld.InMission(4));

    /// <summary>Mission 4 from its first frame.</summary>
    internal static void PlayFour(MissionWorld game)
    {
        var track = game.Track;
        Assert.True(game.Wait(() => track.starttime, 10f), "play never started");
        // Read once play has begun, so the time budget covers the fires and the way to the finish
        // but not the wait before the start.
        float started = game.Clock;
        var crew = new FireCrew(game);
        var mini = game.Find("MiniTruck");
        var truck = game.Find("FireTruck");
        var gate = game.Find("Mission4").GetComponent<FireChainGate>()!;
        // The fire truck is held kinematic while the mini truck is driven; after the takeover the
        // mini truck is the one held.
        Assert.True(truck.GetComponent<RigidBody>()!.IsKinematic);

        // The drive ends early once stopRePos is set. Drive also returns true when the last point
        // is reached, so the wait that follows is what proves the takeover.
        Assert.True(crew.Drive(mini, [new(Ring, 0f, -210f), new(Ring, 0f, -120f)], 60f, () => GameManager.Instance.stopRePos), $"the mini truck never reached the fire station: at {mini.Transform.Position}, over {track.gameOver}, {string.Join(" / ", game.Lines.TakeLast(6))}");
        Assert.True(game.Wait(() => game.Driver.Current == truck, 5f), "the fire truck was never taken over");
        Assert.True(mini.GetComponent<RigidBody>()!.IsKinematic);

        // The route only brings the truck near the bay. DriverBot counts a point as reached within
        // 7 units, where it aims for a speed of 2 + 7 × 0.35 = 4.45, so Park may receive a rolling
        // truck, which it brakes while above 2.6.
        Assert.True(crew.Drive(truck, [new(Ring, 0f, -110f), new(Ring, 0f, -80f)], 60f));
        Assert.True(crew.Park(truck, Mission4Builder.FirstBay), $"the truck never parked at {truck.Transform.Position}");
        Assert.True(truck.GetComponent<RigidBody>()!.IsKinematic);
        // Parked to spray, the truck does not drive off on the throttle (W tilts the cannon up; S puts it back).
        game.Key(Key.W, true);
        game.Run(0.5f);
        game.Key(Key.W, false);
        game.Key(Key.S, true);
        game.Run(0.5f);
        game.Key(Key.S, false);
        Assert.True(truck.GetComponent<RigidBody>()!.IsKinematic);
        Assert.False(gate.Open);

        var view = truck.GetComponent<NozzleView>()!;
        Assert.True(view.Showing);
        // Tapped off and on again, so the spraying begins with the view as parking had set it.
        game.Tap(game.Find("nozzleViewBtn"));
        Assert.False(view.Showing);
        game.Tap(game.Find("nozzleViewBtn"));
        Assert.True(view.Showing);
        // PutOut returns true only after waterControlls has cleared, so the truck is back in
        // driving mode when the next leg begins.
        Assert.True(crew.PutOut(truck, game.Find("fuelFire")), "the fuel station fire never went out");
        Assert.True(game.Wait(() => game.Find("carFire").ActiveInHierarchy, 3f), "the second fire was never lit");
        Assert.Equal(Mission4Builder.SecondBay.X, game.Find(reduceFire.CheckPointName).Transform.Position.X, 1);
        Assert.False(gate.Open);

        // The route rounds the corner and turns towards falling X, so the second bay is approached
        // along another street. Getting there also needs the truck to have been released from its
        // parked state.
        Assert.True(crew.Drive(truck, [new(Ring, 0f, -30f), new(Ring, 0f, -12f), new(258f, 0f, TownLayout.Lane), new(248f, 0f, TownLayout.Lane)], 60f));
        Assert.False(truck.GetComponent<RigidBody>()!.IsKinematic);
        Assert.True(crew.Park(truck, Mission4Builder.SecondBay), $"the truck never parked at {truck.Transform.Position}");
        Assert.True(crew.PutOut(truck, game.Find("carFire")), "the car fire never went out");
        Assert.True(game.Wait(() => gate.Open, 3f), "the finish never opened");
        // The last fire leaves the view at 2, but driving on is seen from the chase again.
        game.Step();
        // The chain sets the camera to 0 only when it lights another fire, and none is left here.
        // waterControlls is cleared all the same, which lets the truck drive on.
        Assert.Equal(2, GameManager.Instance.cameraCounter);
        Assert.False(view.Showing);
        // The level-4 row is not repeated: the fire just put out is not lit again and the bay stays.
        Assert.Equal(Mission4Builder.SecondBay.X, game.Find(reduceFire.CheckPointName).Transform.Position.X, 1);

        var box = game.FindAny("LevelComplete")!;
        // The last point lies 10 units beyond the finish and counts as reached 7 units out, so the
        // truck gets about 3 past the finish before the route is done. A route ending on the
        // finish itself would have the bot braking up to 7 units short.
        var bot = new DriverBot(game, [new(180f, 0f, TownLayout.Lane), Mission4Builder.Finish + new Vector3(-10f, 0f, 0f)]);
        // Each Drive call steps one frame, even after arrival, when the bot only brakes, so the
        // clock keeps running towards the budget if no win comes.
        while (game.Clock - started < LevelTable.TimeBudget(4) && !game.Win.gameWin)
        {
            Assert.False(track.gameOver, $"mission 4 was lost at {truck.Transform.Position}");
            bot.Drive(truck);
        }
        Assert.True(game.Win.gameWin, $"no win after {game.Clock - started:0.0} s at {truck.Transform.Position}");
        Assert.Equal(2, GameManager.Instance.checkPointCounter);
        Assert.Contains("stopping fuelFire", game.Lines);
        Assert.Contains("stopping carFire", game.Lines);
        Assert.Equal(5, game.Settings.GetInt(GameKeys.Level));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_bot_puts_out_the_tanker_the_car_and_the_barn_of_mission_six_in_the_chain_s_order_and_wins_back_at_the_fire_station() => PlaySix(MissionWorld.InMission(6));

    /// <summary>Mission 6 from its first frame.</summary>
    internal static void PlaySix(MissionWorld game)
    {
        var track = game.Track;
        Assert.True(game.Wait(() => track.starttime, 10f), "play never started");
        float started = game.Clock;
        var crew = new FireCrew(game);
        var truck = game.Find("FireTruck");
        var gate = game.Find("Mission6").GetComponent<FireChainGate>()!;
        // The bots steer by X and Z alone, so deck only describes the road's height. The highway
        // lane at −Lane is driven towards growing X, the farm lane towards falling X.
        float east = -TownLayout.Lane, farm = HighwayMap.FarmRoadZ + TownLayout.Lane, deck = HighwayMap.Deck;

        Assert.True(crew.Drive(truck, [new(-350f, deck, east), new(-80f, deck, east), new(-62f, deck, east)], 60f), $"stuck at {truck.Transform.Position}");
        Assert.True(crew.Park(truck, Mission6Builder.TankerBay), $"the truck never parked at the tanker: {truck.Transform.Position}");
        Assert.True(crew.PutOut(truck, game.Find("tankerFire")), "the tanker fire never went out");
        // The chain goes one fire at a time: with the tanker out, the car is lit while the barn
        // must still be dark.
        Assert.True(game.FindAny("carFire")!.ActiveSelf);
        Assert.False(game.FindAny("barnFire")!.ActiveSelf);

        Assert.True(crew.Drive(truck, [new(0f, deck, east), new(240f, deck, east), new(261f, deck, east)], 60f), $"stuck at {truck.Transform.Position}");
        Assert.True(crew.Park(truck, Mission6Builder.CarBay), $"the truck never parked at the car: {truck.Transform.Position}");
        Assert.True(crew.PutOut(truck, game.Find("carFire")), "the car fire never went out");
        Assert.True(game.FindAny("barnFire")!.ActiveSelf);

        // Leaves the highway by the ramp, from the deck at Z 2 to the ground at Z 30, then follows
        // the farm road back to the barn. This leg is longer than the others and gets 90 seconds
        // instead of 60.
        var toBarn = new Vector3[] { new(312f, deck, east), new(HighwayMap.RampX, deck, 2f), new(HighwayMap.RampX, 0f, 30f), new(HighwayMap.RampX, 0f, 55f),
            new(315f, 0f, farm), new(0f, 0f, farm), new(-250f, 0f, farm), new(-262f, 0f, farm) };
        Assert.True(crew.Drive(truck, toBarn, 90f), $"stuck at {truck.Transform.Position}");
        Assert.True(crew.Park(truck, Mission6Builder.BarnBay), $"the truck never parked at the barn: {truck.Transform.Position}");
        Assert.True(crew.PutOut(truck, game.Find("barnFire")), "the barn fire never went out");
        Assert.True(game.Wait(() => gate.Open, 3f), "the finish never opened");

        // Climbs the ramp at −RampX with Z falling from 50 to 3 and rejoins the highway on its
        // +Lane side. The last point is set 8 units beyond the finish in X, more than the 7 at
        // which the bot counts it as reached.
        var home = new DriverBot(game, [new(-318f, 0f, farm), new(-HighwayMap.RampX, 0f, 50f), new(-HighwayMap.RampX, 0f, 20f), new(-HighwayMap.RampX, deck, 3f),
            new(-350f, deck, TownLayout.Lane), Mission6Builder.Finish + new Vector3(-8f, 0f, 0f)]);
        while (game.Clock - started < LevelTable.TimeBudget(6) && !game.Win.gameWin)
        {
            Assert.False(track.gameOver, $"mission 6 was lost at {truck.Transform.Position}");
            home.Drive(truck);
        }
        Assert.True(game.Win.gameWin, $"no win after {game.Clock - started:0.0} s at {truck.Transform.Position}");
        Assert.Equal(3, GameManager.Instance.checkPointCounter);
        Assert.Equal(7, game.Settings.GetInt(GameKeys.Level));
        Assert.Equal(3, game.Settings.GetInt(GameKeys.busSelection));
        Assert.Empty(game.Errors);
    }
}
