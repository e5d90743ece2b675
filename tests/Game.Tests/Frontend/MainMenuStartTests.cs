/*
 * Checks what opening the main menu sets up: the first-run settings, the privacy box, the ads,
 * frame pacing, sound, and the music and ad objects that outlive a scene change. A plain
 * FrontEndWorld has no saved answers, while FrontEndWorld.Returning gives a player who has already
 * answered the privacy box. After Open, the tests run the world long enough for the entry
 * animation and the ad start to finish, then read settings, scene objects and the requests counted
 * by game.Sdk.
 */
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game.Tests.Frontend;

public sealed class MainMenuStartTests
{
    [Fact]
    public void A_first_run_sets_the_keys_and_keeps_the_menu_behind_the_privacy_box()
    {
        var game = new FrontEndWorld();
        game.Open(GameScenes.MainMenu);
        game.Run(3f);

        Assert.Equal(1, game.Settings.GetInt(GameKeys.privacy));
        Assert.Equal(1, game.Settings.GetInt(GameKeys.levelCondiotions));
        Assert.Equal(1, game.Settings.GetInt(GameKeys.Level));
        // The key has to be missing altogether, because a later start turns the ads on only when
        // an answer was recorded.
        Assert.False(game.Settings.HasKey(GameKeys.ConsentSet));
        Assert.True(game.Menu.privacyBox!.ActiveSelf);
        Assert.True(game.Menu.IsPrivacyHidden);
        // The menu items are kept out of sight by a zero scale, not by deactivating them.
        foreach (var name in new[] { "Play", "logo", "RateUs", "continue" })
            Assert.Equal(Vector3.Zero, game.Find(name).Transform.LocalScale);
        Assert.Equal(0, game.Sdk.InitializeRequests);

        game.HoldEscape(1f);
        game.Run(2f);
        Assert.False(game.Menu.btnPress);
        Assert.Equal(ExitDialogBuilder.HiddenY, game.Find("MainBox").Transform.Position.Y);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_returning_player_starts_the_ads_the_menu_animates_in_and_the_banner_shows(int consent)
    {
        var game = FrontEndWorld.Returning(consent);
        game.Open(GameScenes.MainMenu);
        // Read before any time has run, so the request must come from opening the scene and not
        // from the end of the animation.
        Assert.Equal(1, game.Sdk.InitializeRequests);
        Assert.False(game.Menu.privacyBox!.ActiveSelf);
        Assert.False(game.Menu.IsPrivacyHidden);

        game.Run(3f);
        Assert.Equal(Vector3.One, game.Find("Play").Transform.LocalScale);
        Assert.Equal(Vector3.One, game.Find("RateUs").Transform.LocalScale);
        Assert.Equal(Vector3.One, game.Find("continue").Transform.LocalScale);
        // The half degree added before wrapping and taken off after it guards against rounding
        // just below zero: -0.0001 stays -0.0001, where wrapping alone would give 359.9999 and
        // fail.
        var logo = game.Find("logo").Transform;
        Assert.Equal(new Vector3(0.8f), logo.LocalScale);
        // Three whole turns end where they began.
        Assert.Equal(0f, EulerMath.Wrap360(logo.EulerAngles.Z + 0.5f) - 0.5f, 3);
        Assert.True(game.Ads.initialized);
        Assert.NotNull(game.Sdk.DisplayedBanner);
    }

    [Fact]
    public void The_menu_paces_frames_at_45_unpauses_audio_and_plays_the_menu_music()
    {
        var game = FrontEndWorld.Returning();
        // Both values start out wrong, so the check passes only if the menu itself writes them.
        game.World.GetService<AudioSystem>().Paused = true;
        game.World.GetService<AudioSystem>().Volume = 0.2f;
        game.Open(GameScenes.MainMenu);

        var app = game.World.Platform.App;
        Assert.Equal((45, false), (app.TargetFrameRate, app.VSync));
        Assert.Equal(ScreenOrientation.LandscapeLeft, app.Orientation);
        var audio = game.World.GetService<AudioSystem>();
        Assert.Equal((false, 1f), (audio.Paused, audio.Volume));
        var music = game.Find("bgSound");
        var source = music.GetComponent<AudioSource>()!;
        // These compare references, so GameMusic.Menu() has to hand out the same clip object on
        // each call, not an equal copy.
        Assert.Same(music.GetComponent<BgSoundController>()!.gameSounds[0], source.Clip);
        Assert.Same(GameMusic.Menu(), source.Clip);
        Assert.True(source.IsPlaying);
        Assert.True(source.Loop);
    }

    [Fact]
    public void Coming_back_to_the_menu_keeps_one_music_keeper_and_one_ad_service_for_the_run()
    {
        var game = FrontEndWorld.Returning();
        game.Open(GameScenes.MainMenu);
        // Taken before leaving the menu, because a rebuilt object with the same name would pass a
        // check by name but not one by identity.
        var music = game.Find("bgSound");
        var ads = game.Ads;
        game.Run(1f);

        game.World.Scenes.Load(GameScenes.LevelSelection);
        game.Run(0.5f);
        Assert.Same(music, game.Find("bgSound"));
        game.World.Scenes.Load(GameScenes.MainMenu);
        game.Run(0.5f);

        Assert.Same(music, game.Find("bgSound"));
        Assert.Same(music.GetComponent<BgSoundController>(), BgSoundController.Instance);
        Assert.Same(ads, MobAdsNetwork.instance);
        Assert.False(ads.IsDestroyed);
        // Opening the menu a second time must not leave a second root. Single fails on two matches
        // as well as on none.
        Assert.Single(game.World.Objects.Roots, o => o.Name == "bgSound");
        Assert.Single(game.World.Objects.Roots, o => o.Name == "MobAdsNetwork");
        Assert.True(music.GetComponent<AudioSource>()!.IsPlaying);
    }
}
