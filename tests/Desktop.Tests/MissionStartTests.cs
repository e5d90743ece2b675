/*
 * Starts the mission build of the game in a headless world from command-line arguments, then
 * checks which scene came up and which set of saved keys is in use.
 */
using NinjaWaves.App;
using NinjaWaves.Engine;
using NinjaWaves.Game;

namespace NinjaWaves.Desktop.Tests;

public sealed class MissionStartTests
{
    /// <summary>
    /// The scene table has to be set before scene 0 is loaded, and the world is stepped before
    /// anything is checked. The arguments must be valid, since a null from Parse isn't handled.
    /// </summary>
    static World Started(params string[] args)
    {
        var world = new World(PlatformServices.Headless());
        world.Scenes.Table = MissionGameBuild.CreateScenes(world, LaunchOptions.Parse(args, out _)!);
        world.Scenes.LoadNow(0);
        world.Step(2, 0.02f);
        return world;
    }

    [Fact]
    public void Missions_opens_the_garage_in_the_mission_frame_after_the_menu()
    {
        var world = Started("--missions");
        Assert.NotNull(world.Objects.Find("Garage"));
        Assert.Equal(GameFrame.Missions, world.GetService<GameFrames>().Current);
    }

    [Theory]
    // asked → started
    [InlineData(2, 2)]
    [InlineData(7, 7)]
    [InlineData(10, 10)]
    public void Missions_with_a_level_starts_that_mission_and_leaves_the_hero_keys_alone(int asked, int started)
    {
        var world = Started("--missions", "--level", asked.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.NotNull(world.Objects.Find("Track"));
        Assert.Equal(started, world.Settings.GetInt(GameKeys.levelCondiotions));
        // The same key is read under two frames: with --level 7 it holds 7 in the mission frame,
        // then 0 once the hero frame is in use. The first read must therefore come before the
        // switch.
        world.GetService<GameFrames>().Use(GameFrame.Hero);
        Assert.Equal(0, world.Settings.GetInt(GameKeys.levelCondiotions));
    }
}
