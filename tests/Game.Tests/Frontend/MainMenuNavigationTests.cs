/*
 * Drives the main menu through its buttons and the back key, and checks which level is chosen,
 * when the interstitial and the scene load come, and what the loading bars show. Each test builds
 * its own FrontEndWorld, writes settings before the menu scene opens, then calls a menu method and
 * moves time on with Run. Checks placed between two Run calls pin a delay from both sides, so the
 * lengths of neighbouring runs belong together.
 */
using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Tests.Frontend;

public sealed class MainMenuNavigationTests
{
    /// <summary>
    /// With 4 unlocked, the earlier choice of 2 is replaced by 4. With 10 unlocked the stored
    /// choice stands, 11 as well as 3.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 4)]
    [InlineData(9, 9, 9)]
    [InlineData(10, 11, 11)]
    [InlineData(10, 3, 3)]
    public void The_level_button_goes_on_from_the_highest_unlocked_level_up_to_9(int level, int chosen, int expected)
    {
        var game = FrontEndWorld.Returning();
        game.Settings.SetInt(GameKeys.Level, level);
        game.Settings.SetInt(GameKeys.levelCondiotions, chosen);
        game.Open(GameScenes.MainMenu);
        // Set by hand so that the check below shows btnLevel leaving the flag alone, where
        // playGame clears it.
        GameManager.Instance.startAnim = true;

        game.Menu.btnLevel();
        Assert.Equal(expected, game.Settings.GetInt(GameKeys.levelCondiotions));
        Assert.True(GameManager.Instance.startAnim);
        Assert.True(game.Menu.loadingAd!.ActiveSelf);
    }

    [Fact]
    public void Play_starts_level_1_from_the_story()
    {
        // Neither 6 nor 5 is the expected 1, so the result can only come from playGame overwriting
        // the choice.
        var game = FrontEndWorld.Returning();
        game.Settings.SetInt(GameKeys.Level, 6);
        game.Settings.SetInt(GameKeys.levelCondiotions, 5);
        game.Open(GameScenes.MainMenu);
        GameManager.Instance.startAnim = true;

        game.Menu.playGame();
        Assert.Equal(1, game.Settings.GetInt(GameKeys.levelCondiotions));
        Assert.False(GameManager.Instance.startAnim);
    }

    [Theory]
    [InlineData(NetworkReachability.ViaLocalAreaNetwork)]
    [InlineData(NetworkReachability.NotReachable)]
    public void Play_shows_a_loading_screen_asks_for_an_interstitial_at_1_5_s_and_loads_level_selection_at_3_s(NetworkReachability network)
    {
        bool online = network != NetworkReachability.NotReachable;
        var game = FrontEndWorld.Returning(network: network);
        game.Open(GameScenes.MainMenu);
        game.Run(3f);
        game.Menu.playGame();
        Assert.Equal(online, game.Menu.loadingAd!.ActiveSelf);
        Assert.Equal(!online, game.Menu.loadingMenu!.ActiveSelf);

        // The times count from playGame: 1.45 s and 1.55 s lie either side of the interstitial,
        // 2.95 s and 3.05 s either side of the load.
        game.Run(1.45f);
        Assert.Null(game.Sdk.ShowingInterstitial);
        game.Run(0.1f);
        Assert.Equal(online, game.Sdk.ShowingInterstitial != null);
        game.Run(1.4f);
        Assert.Null(game.Menu.load);
        game.Run(0.1f);
        Assert.NotNull(game.Menu.load);
        Assert.True(game.Menu.showLoadingBar);
        game.Run(0.5f);
        Assert.Equal(GameScenes.LevelSelection, game.World.Scenes.Active!.BuildIndex);
    }

    [Fact]
    public void The_loading_bars_follow_the_real_progress_of_the_load()
    {
        var game = FrontEndWorld.Returning(scenes: FrontEndWorld.SlowScenes(5));
        game.Open(GameScenes.MainMenu);
        var menu = game.Menu;
        menu.btnLevel();
        // Stops short of the 3 s at which the load begins, then goes frame by frame, so the bars
        // are first read while the progress is still 0.
        game.Run(2.9f);
        while (menu.load == null) game.Run(1f / 60f);
        Assert.Equal(0f, FrontEndWorld.Shown(menu.bar!));

        var seen = new List<float>();
        while (!menu.load!.IsDone)
        {
            game.Run(1f / 60f);
            // Finishing the load takes the menu away with its scene, and its bars can then no
            // longer be compared.
            if (menu.IsDestroyed) break;
            Assert.Equal(menu.load.Progress, FrontEndWorld.Shown(menu.bar!), 5);
            Assert.Equal(menu.load.Progress, FrontEndWorld.Shown(menu.barAd!), 5);
            seen.Add(menu.load.Progress);
        }
        // Progress can hold one value for several frames, so repeats are folded before comparing.
        Assert.Equal([0.2f, 0.4f, 0.6f, 0.8f], seen.Distinct());
    }

    [Fact]
    public void The_back_key_opens_the_exit_dialog_before_the_load_begins_and_is_ignored_after()
    {
        // A load this slow is still running at the end, which keeps the menu and its dialog there
        // to be checked.
        var game = FrontEndWorld.Returning(scenes: FrontEndWorld.SlowScenes(400));
        game.Open(GameScenes.MainMenu);
        game.Menu.playGame();
        game.Run(1f);
        game.HoldEscape(0.1f);
        Assert.True(game.Menu.btnPress);

        // Answers the dialog so that btnPress can be false again. The next run takes the clock to
        // about 3.6 s, past the start of the load.
        game.Menu.nofunc();
        game.Run(2.5f);
        Assert.True(game.Menu.showLoadingBar);
        game.HoldEscape(0.5f);
        game.Run(1.5f);
        Assert.False(game.Menu.btnPress);
        Assert.Equal(15f, game.Find("MainBox").Transform.Position.Y);
    }
}
