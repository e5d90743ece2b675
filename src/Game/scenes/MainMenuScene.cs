using NinjaWaves.Engine;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game;

/// <summary>
/// Builds the main menu (build index 0): the dusk village behind the menu, the run-wide ad service,
/// more-games service and music keeper (later copies destroy themselves), the menu controller with its
/// canvases — menu, privacy box, loading screens, exit dialog — and, with debug on, the ad test panel.
/// </summary>
public static class MainMenuScene
{
    /// <summary>Where the options button sits: bottom centre, between the corner links (the banner takes the top).</summary>
    public static readonly System.Numerics.Vector2 OptionsAt = new(0f, -1.72f);

    /// <summary>Builds the scene, yielding its progress.</summary>
    public static IEnumerable<float> Build(World world)
    {
        MenuBackdrop.Build(world, MenuBackdrop.Street);
        yield return 0.4f;

        // The ad service must exist before the menu's set-up, which starts it.
        var ads = world.Create("MobAdsNetwork").AddComponent<MobAdsNetwork>();
        ads.Apply(AdSettings.Game);
        var music = world.Create("bgSound");
        var source = music.AddComponent<AudioSource>();
        source.Loop = true;
        source.IsMusic = true;
        // The keeper takes the themes once made; the menu asks it for its music.
        music.AddComponent<BgSoundController>();
        IconAdsPanelBuilder.Build(world, world.GetService<GameOptions>().IconFeedUrl);
        yield return 0.7f;

        var menu = world.Create("MainMenu").AddComponent<MainMenuEffects>();
        MainMenuLayout.Build(world, menu);
        OptionsScreenBuilder.MenuButton(world, world.Objects.Find("MenuCanvas")!, OptionsAt, OptionsScreenBuilder.Build(world));
        menu.privacyBox = PrivacyBoxBuilder.Build(world, menu);
        var loading = UiKit.Canvas(world, "LoadingCanvas", 20);
        (menu.loadingMenu, menu.bar) = LoadingScreenBuilder.Build(world, loading, "loadingMenu", LoadingScreenBuilder.Tip);
        (menu.loadingAd, menu.barAd) = LoadingScreenBuilder.Build(world, loading, "loadingAd", LoadingScreenBuilder.AdNote);
        ExitDialogBuilder.Build(world, menu);
        if (world.GetService<GameOptions>().Debug) AdTestPanelBuilder.Build(world);
        yield return 1f;
    }
}
