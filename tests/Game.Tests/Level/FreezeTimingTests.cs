/*
 * Pins down when the end-of-level box, the freeze, the interstitial and the scene change happen
 * relative to each other. Each test builds a GameplayFixture, wins or loses or presses a button,
 * then measures waits with RunUntil or brackets them with two Run calls. Since RunUntil counts
 * real seconds while delays may run on game time, the tests set or read TimeScale to tell the two
 * apart.
 */
namespace NinjaWaves.Game.Tests.Level;

public sealed class FreezeTimingTests
{
    [Fact]
    public void After_a_win_the_ad_comes_1_s_of_real_time_and_the_freeze_1_5_s_of_game_time_after_the_box_arrives()
    {
        var scene = new GameplayFixture(2, 2, withAds: true);
        scene.Win.showLevelCompleted();
        scene.RunUntil(() => scene.Y("LevelComplete") == 0f, 1.2f);
        scene.Step();
        Assert.True(scene.Audio.Paused);
        Assert.False(scene.Ads!.Showing);

        // Half speed pulls game time apart from real time: the ad keeps to real time, the freeze to game time.
        scene.World.Time.TimeScale = 0.5f;
        // Settle must run on every check because ad callbacks wait in a manual queue. Its frames
        // have zero length, so they add nothing to the measured wait.
        float adAfter = scene.RunUntil(() => { scene.Ads.Settle(scene.World); return scene.Ads.Showing; }, 2f);
        Assert.Equal(1f, adAfter, 0.05f);
        Assert.Equal(0.5f, scene.World.Time.TimeScale);
        // At half speed 1.5 s of game time lasts 3 s of real time. The ad came after 1 s of that,
        // leaving about 2 s to wait here.
        float freezeAfter = adAfter + scene.RunUntil(() => scene.World.Time.TimeScale == 0f, 4f);
        Assert.Equal(3f, freezeAfter, 0.05f);
    }

    [Fact]
    public void After_a_loss_the_game_freezes_when_the_box_arrives_and_the_ad_comes_1_s_of_real_time_later()
    {
        var scene = new GameplayFixture(3, 3, withAds: true);
        scene.Crash();
        Assert.False(scene.ControlsShown);

        float boxAfter = scene.RunUntil(() => scene.World.Time.TimeScale == 0f, 1.5f);
        Assert.Equal(1f, boxAfter, 0.05f);
        Assert.Equal(0f, scene.Y("Crashed"));
        Assert.Equal(20f, scene.Y("GameOver"));
        Assert.True(scene.Audio.Paused);
        // The game is already frozen at this point, so a delay counted in game time would never
        // run out.
        float adAfter = scene.RunUntil(() => { scene.Ads!.Settle(scene.World); return scene.Ads.Showing; }, 2f);
        Assert.Equal(1f, adAfter, 0.05f);
    }

    [Fact]
    public void Every_way_out_of_a_frozen_level_runs_at_normal_speed()
    {
        var scene = new GameplayFixture(3, 3);
        scene.Crash();
        scene.Run(1.5f);
        Assert.Equal(0f, scene.World.Time.TimeScale);

        scene.Track.menufunc();
        Assert.Equal(1f, scene.World.Time.TimeScale);
        Assert.True(scene.Named("loadingAd").ActiveSelf);
        // The waits of 2.9 s and then 0.2 s bracket a 3 s delay between the button and the menu
        // scene.
        scene.Run(2.9f);
        Assert.Equal(GameScenes.Gameplay, scene.World.Scenes.Active!.BuildIndex);
        scene.Run(0.2f);
        Assert.Equal(GameScenes.MainMenu, scene.World.Scenes.Active!.BuildIndex);
    }

    [Fact]
    public void A_menu_button_asks_for_an_interstitial_at_1_5_s()
    {
        var scene = new GameplayFixture(3, 3, withAds: true);
        scene.Track.menufunc();

        float adAfter = scene.RunUntil(() => { scene.Ads!.Settle(scene.World); return scene.Ads.Showing; }, 2f);

        Assert.Equal(1.5f, adAfter, 0.05f);
    }

    [Fact]
    public void Next_goes_to_level_selection_a_tenth_of_a_second_later_with_the_next_level_stored()
    {
        var scene = new GameplayFixture(6, 6);
        scene.WinLevel();
        scene.Run(3f);

        scene.Track.nextfunc();
        Assert.Equal(1f, scene.World.Time.TimeScale);
        // Four frames reach 0.08 s and three more reach 0.14 s, so the load must fall between
        // them, around 0.1 s.
        scene.Run(0.08f);
        Assert.Equal(GameScenes.Gameplay, scene.World.Scenes.Active!.BuildIndex);
        scene.Run(0.06f);

        Assert.Equal(GameScenes.LevelSelection, scene.World.Scenes.Active!.BuildIndex);
        // The win moved the stored level from 6 to 7.
        Assert.Equal(7, scene.L);
    }

    [Fact]
    public void The_ad_button_leaves_for_the_menu_at_once_without_a_frozen_clock()
    {
        var scene = new GameplayFixture(3, 3);
        scene.WinLevel();
        scene.Run(3f);
        Assert.Equal(0f, scene.World.Time.TimeScale);

        // The win has frozen the game, so this button has to restore the time scale as well as
        // change the scene, all within one frame.
        scene.Track.showAd();
        scene.Step();

        Assert.Equal(1f, scene.World.Time.TimeScale);
        Assert.Equal(GameScenes.MainMenu, scene.World.Scenes.Active!.BuildIndex);
    }
}
