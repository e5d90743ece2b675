/*
 * Boots a headless world with seeded settings and checks which scene and settings a --level launch
 * ends in. Start seeds the settings before the main menu loads, then steps two frames, so for a
 * returning player the jump to gameplay has already happened when it returns. Two keys are told
 * apart: levelCondiotions ends as the level asked for, Level as the highest unlocked.
 */
using NinjaWaves.App;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;
using NinjaWaves.Game;

namespace NinjaWaves.Desktop.Tests;

/// <summary>--level as the game applies it: the privacy question first, and no unlocking without --debug.</summary>
public sealed class StartLevelTests
{
    static World Start(int privacy, int highest, params string[] args)
    {
        var world = new World(PlatformServices.Headless());
        // Zero leaves the key unset, which is how a test asks for a first run.
        if (privacy != 0) world.Settings.SetInt(GameKeys.privacy, privacy);
        if (highest != 0) world.Settings.SetInt(GameKeys.Level, highest);
        var options = LaunchOptions.Parse(args, out _)!;
        world.Scenes.Table = HeroGameBuild.CreateScenes(world, options);
        world.Scenes.LoadNow(GameScenes.MainMenu);
        world.Step(2, 1f / 60f);
        return world;
    }

    [Theory]
    // privacy answered, highest unlocked, --debug -> the highest unlocked afterwards
    [InlineData(2, 3, false, 3)]
    [InlineData(2, 3, true, 6)]
    [InlineData(2, 8, true, 8)]
    public void A_returning_player_goes_straight_in_and_only_debug_unlocks_the_level(int privacy, int highest, bool debug, int unlocked)
    {
        // With 3 unlocked, asking for 6 leaves 3 without --debug and raises it to 6 with it; 8
        // stays 8, so progress is not lowered.
        var world = Start(privacy, highest, debug ? ["--level", "6", "--debug"] : ["--level", "6"]);
        Assert.Equal(GameScenes.Gameplay, world.Scenes.Active!.BuildIndex);
        Assert.Equal(6, world.Settings.GetInt(GameKeys.levelCondiotions));
        Assert.Equal(unlocked, world.Settings.GetInt(GameKeys.Level));
    }

    [Fact]
    public void On_a_first_run_the_privacy_question_comes_first_and_the_level_follows_the_answer()
    {
        var world = Start(0, 0, "--level", "4");
        Assert.Equal(GameScenes.MainMenu, world.Scenes.Active!.BuildIndex);
        var menu = world.Objects.Find("MainMenu")!.GetComponent<MainMenuEffects>()!;
        Assert.True(menu.privacyBox!.ActiveSelf);
        Assert.Equal(1, world.Settings.GetInt(GameKeys.Level));

        menu.acceptBtn();
        world.Step(2, 1f / 60f);
        Assert.Equal(GameScenes.Gameplay, world.Scenes.Active!.BuildIndex);
        Assert.Equal(4, world.Settings.GetInt(GameKeys.levelCondiotions));
        Assert.Equal(1, world.Settings.GetInt(GameKeys.Level));
    }
}
