/*
 * Tests mission 7's road works in the real scene: rolling the road, the finish that depends on it,
 * and the excavator working by itself. Progress is read from the shared GameManager record, which
 * the road strips and the rock bin write to and the finish reads.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Missions;

public class ConstructionBotTests
{
    static readonly float L = TownLayout.Lane;

    [Fact]
    public void The_bot_rolls_the_new_road_with_the_roller_and_wins_mission_seven_at_the_home()
    {
        var game = MissionWorld.InMission(7);
        Assert.Equal("RoadRoller", game.Driver.Current!.Name);
        MissionBotTests.Drive(game, 7, [new Vector3(L, 0f, Mission7Builder.TileZ(3)), Mission7Builder.Home]);

        Assert.Equal(Mission7Builder.Strips, GameManager.Instance.countColliders);
        var road = game.FindAny("roadWorks")!;
        for (int i = 0; i < Mission7Builder.Tiles; i++) Assert.True(road.Children[i].ActiveSelf, $"tile {i} laid");
        Assert.True(GameManager.Instance.cementScale > 2.5f);
    }

    [Fact]
    public void The_home_does_not_win_before_the_road_is_rolled()
    {
        var game = MissionWorld.InMission(7);
        var finish = game.Find("PakingPoint").GetComponent<RoadWorksFinish>()!;
        var roller = game.Find("RoadRoller").FindChild("Colliders")!.GetComponent<Collider>()!;
        // The trigger is called by hand twice with the same collider, and only the strip count
        // changes in between. That pins the refusal on the unrolled road and not on the visitor.
        finish.OnTriggerEnter(roller);
        Assert.False(game.Win.gameWin);
        GameManager.Instance.countColliders = Mission7Builder.Strips;
        finish.OnTriggerEnter(roller);
        Assert.True(game.Win.gameWin);
    }

    [Fact]
    public void The_excavator_scoops_every_rock_of_the_pile_into_the_bin_and_the_crusher()
    {
        var game = MissionWorld.InMission(7);
        var loader = game.World.Objects.FindComponent<ExcavatorLoader>()!;
        int rocks = loader.rocks.Length;
        // The loader gets 9 s for each rock, so the time grows with the pile.
        game.Run(rocks * 9f);

        Assert.Equal(rocks, loader.Dropped);
        int binned = GameManager.Instance.countRocks;
        int crushed = loader.rocks.Count(r => !r.ActiveSelf);
        // The division rounds down, so with an odd pile the crusher gets the extra rock: 7 rocks
        // would mean 3 binned and 4 crushed.
        Assert.Equal(rocks / 2, binned);
        Assert.Equal(rocks - rocks / 2, crushed);
        Assert.Equal(crushed, game.Lines.Count(l => l == "aya"));
        Assert.False(game.Track.gameOver);
    }
}
