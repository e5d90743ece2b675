/*
 * Checks the main menu's exit dialog and its store link. OpenDialog brings a returning player to
 * the open dialog through the back key; from there the tests read transforms, call the menu's
 * methods or click a button, and compare what the menu, the settings and the recorded links show.
 */
using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Tests.Frontend;

public sealed class ExitDialogTests
{
    static FrontEndWorld OpenDialog()
    {
        var game = FrontEndWorld.Returning();
        game.Open(GameScenes.MainMenu);
        // Three seconds give the menu time to settle before the key is held, and two more let the
        // dialog come to rest.
        game.Run(3f);
        game.HoldEscape(0.2f);
        game.Run(2f);
        return game;
    }

    [Fact]
    public void Holding_the_back_key_drops_the_dialog_in_and_shrinks_the_menu_away()
    {
        var game = OpenDialog();
        Assert.True(game.Menu.btnPress);
        Assert.Equal(0f, game.Find("MainBox").Transform.LocalPosition.Y, 4);
        foreach (var name in new[] { "Play", "logo", "RateUs", "continue" })
        {
            var scale = game.Find(name).Transform.LocalScale;
            Assert.Equal((0f, 0f), (scale.X, scale.Y));
        }
    }

    [Fact]
    public void While_the_dialog_is_open_play_levels_and_more_games_do_nothing_but_the_policy_link_works()
    {
        var game = OpenDialog();
        int lc = game.Settings.GetInt(GameKeys.levelCondiotions);
        game.Menu.playGame();
        game.Menu.btnLevel();
        game.Menu.moreFun();
        // The wait gives a load that starts with a delay time to show itself in the checks below.
        game.Run(3.5f);

        Assert.False(game.Menu.loadingAd!.ActiveSelf);
        Assert.Null(game.Menu.load);
        Assert.Equal(lc, game.Settings.GetInt(GameKeys.levelCondiotions));
        Assert.Empty(game.Links.Opened);
        game.Menu.visiSite();
        Assert.Equal(["https://ninjawaves.example/privacy-policy.html"], game.Links.Opened);
    }

    [Fact]
    public void No_sends_the_dialog_back_up_and_brings_the_menu_back_and_yes_quits()
    {
        var game = OpenDialog();
        game.Click(game.Find("no"));
        game.Run(2f);

        Assert.False(game.Menu.btnPress);
        Assert.Equal(15f, game.Find("MainBox").Transform.Position.Y, 4);
        Assert.Equal((1f, 1f), (game.Find("Play").Transform.LocalScale.X, game.Find("Play").Transform.LocalScale.Y));
        Assert.Equal(0.8f, game.Find("logo").Transform.LocalScale.X, 4);
        // Play did nothing while the dialog was open, so the loading screen appearing now proves
        // that the block has gone.
        game.Menu.playGame();
        Assert.True(game.Menu.loadingAd!.ActiveSelf);

        Assert.False(game.World.Platform.App.QuitRequested);
        game.Menu.yesfunc();
        Assert.True(game.World.Platform.App.QuitRequested);
    }

    /// <summary>
    /// Only the scheme and host of the configured address are used: the second row loses its own
    /// path and query. The file address must open no link, which null stands for, and leave a
    /// warning in the log.
    /// </summary>
    [Theory]
    [InlineData("https://store.ninjawaves.example", "https://store.ninjawaves.example/store/apps/developer?id=NinjaWavesStudio")]
    [InlineData("https://other.example/some/path?x=1", "https://other.example/store/apps/developer?id=NinjaWavesStudio")]
    [InlineData("file:///etc", null)]
    public void More_games_opens_the_makers_store_page_on_the_configured_host_only(string host, string? expected)
    {
        var game = FrontEndWorld.Returning();
        game.World.GetService<GameOptions>().StoreWebBase = host;
        game.Open(GameScenes.MainMenu);
        game.Menu.moreFun();

        if (expected == null)
        {
            Assert.Empty(game.Links.Opened);
            Assert.Contains(game.Log.Lines, l => l.Level == LogLevel.Warning);
        }
        else Assert.Equal([expected], game.Links.Opened);
    }
}
