/*
 * Covers the timed sequences started with StartSequence: the screen fade, the opening camera shots
 * and the closing animation, plus the F9 debug key. Each sequence runs up to its first wait as
 * soon as it is started, which is why the tests can check its first effects without stepping a
 * frame.
 */
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Tests.Level;

public sealed class ScreenFadeAndClosingTests
{
    [Fact]
    public void The_screen_fade_goes_dark_in_steps_holds_a_second_and_clears_slower()
    {
        var scene = new GameplayFixture(2);
        var image = scene.Track.fadeImg!.GetComponent<UIImage>()!;
        // The fade keeps its progress in these two fields, so they are set to the values it should
        // also leave behind, 0 and 1.
        scene.Track.tranparancy = 0f;
        scene.Track.tranparancy1 = 1f;

        scene.Track.StartSequence(scene.Track.fadeOut());
        Assert.True(scene.Track.fadeImg.ActiveSelf);
        Assert.False(scene.Track.starttime);
        float dark = scene.RunUntil(() => image.Color.A >= 0.999f, 2f);
        Assert.InRange(dark, 0.7f, 0.85f);
        // Just under the full second, so the image must still be dark. The clearing time measured
        // next includes the last bit of the hold.
        scene.Run(0.98f);
        Assert.True(image.Color.A >= 0.999f);
        float clear = scene.RunUntil(() => !scene.Track.fadeImg.ActiveSelf, 3f);
        Assert.InRange(clear, 1.5f, 1.8f);
        Assert.True(scene.Record.FadeProcess);
        Assert.Equal(0f, scene.Track.tranparancy);
        Assert.Equal(1f, scene.Track.tranparancy1);
        Assert.False(scene.Track.oneF);
    }

    [Fact]
    public void The_opening_camera_sequence_shows_its_shots_for_16_s_then_starts_play()
    {
        var scene = new GameplayFixture(3);
        // The fixture marks the opening as seen, so the flag is cleared here to show that the
        // sequence sets it at its end.
        scene.Record.startAnim = false;
        var assets = scene.Track.animAssets;

        scene.Track.StartSequence(scene.Track.playCamAnim());
        Assert.True(assets[0].ActiveSelf);
        Assert.True(assets[1].ActiveSelf);
        Assert.True(scene.Track.levelB[9].ActiveSelf);
        // At 15.9 s the sequence must still be running and at 16.1 s it must be over.
        scene.Run(15.9f);
        Assert.False(scene.Record.startAnim);
        scene.Run(0.2f);

        Assert.False(assets[0].ActiveSelf);
        Assert.False(scene.Track.levelB[9].ActiveSelf);
        Assert.False(scene.Track.levelB[1].ActiveSelf);
        Assert.True(scene.Record.startAnim);
        Assert.True(scene.Track.startgame);
    }

    [Fact]
    public void The_closing_animation_moves_the_parking_point_and_shows_the_box_without_saving_progress()
    {
        var scene = new GameplayFixture(4, 4);
        var parking = scene.Named("PakingPoint");

        scene.Win.StartSequence(scene.Win.showAnim());
        Assert.Equal(new Vector3(322f, -50f, 542f), parking.Transform.LocalPosition);
        Assert.Equal(90f, parking.Transform.LocalEulerAngles.X, 2);
        scene.Run(8.2f);

        Assert.Equal(0f, scene.Y("LevelComplete"), 3);
        // The box shows as after a win, but level and highest level both stay 4 and gameWin stays
        // false.
        Assert.Equal(4, scene.L);
        Assert.Equal(4, scene.Highest);
        Assert.False(scene.Win.gameWin);
    }

    [Fact]
    public void With_debug_helpers_F9_counts_a_kill()
    {
        var scene = new GameplayFixture(2, debug: true);
        scene.World.Input.SetKey(Key.F9, true);
        scene.Step();
        scene.World.Input.SetKey(Key.F9, false);
        // The frame after release must not count again, so a single press gives exactly one kill.
        scene.Step();

        Assert.Equal(1, scene.Record.levelTargets);
    }
}
