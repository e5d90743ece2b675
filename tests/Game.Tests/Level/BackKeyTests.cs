/*
 * Checks what the back key does during a level: it pauses, resumes, and opens nothing once the
 * level is won or lost. Tap sends one press and Run gives the boxes time to move and the clock
 * time to stop or restart. A box's height tells its state: 0 is on screen, 20 is parked out of
 * sight.
 */
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Level;

public sealed class BackKeyTests
{
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.PadBack)]
    [InlineData(Key.PadStart)]
    public void In_play_the_back_key_pauses_and_a_second_press_resumes(Key key)
    {
        var scene = new GameplayFixture(3, 3);
        scene.Run(1f);
        scene.Tap(key);
        Assert.True(scene.Track.pause);
        scene.Run(1f);
        Assert.Equal(0f, scene.World.Time.TimeScale);
        Assert.Equal(0f, scene.Y("Resume"), 3);

        // The time scale is 0 here, so the press must be read and the boxes moved without game
        // time.
        scene.Tap(key);
        scene.Run(1.5f);
        Assert.False(scene.Track.pause);
        Assert.Equal(1f, scene.World.Time.TimeScale);
        Assert.Equal(trackGameObjects.OffScreenY, scene.Named("Resume").Transform.Position.Y, 3);
        Assert.Equal(20f, scene.Named("MainBox").Transform.Position.Y, 3);
    }

    [Fact]
    public void Pause_then_resume_within_the_half_second_leaves_the_game_running()
    {
        var scene = new GameplayFixture(3, 3);
        scene.Tap(Key.Escape);
        scene.Run(0.2f);
        // Comes 0.2 s into the half second before the clock stops. A stop left pending would show
        // as a time scale of 0 after the 2 s below.
        scene.Tap(Key.Escape);
        scene.Run(2f);
        Assert.Equal(1f, scene.World.Time.TimeScale);
        Assert.Equal(trackGameObjects.PauseButtonY, scene.Y("pause"), 3);
        Assert.True(scene.ControlsShown);
    }

    public enum Moment { AfterTheLastKill, WinBoxUp, LossBoxUp }

    [Theory]
    [InlineData(Moment.AfterTheLastKill)]
    [InlineData(Moment.WinBoxUp)]
    [InlineData(Moment.LossBoxUp)]
    public void From_the_last_kill_on_and_over_a_result_box_the_back_key_opens_nothing(Moment moment)
    {
        var scene = new GameplayFixture(3, 3);
        // A crash brings the loss. Otherwise the kill count is set straight to the level's target,
        // so the next step sees the last kill.
        if (moment == Moment.LossBoxUp) scene.Crash();
        else scene.Record.levelTargets = scene.Track.levelEnemies[2];
        scene.Step();
        // Only this case waits for the win box. After the last kill alone, the key comes while the
        // box is still on its way.
        if (moment == Moment.WinBoxUp) scene.RunUntil(() => scene.Win.gameWin, 2.5f);
        scene.Run(0.5f);

        scene.Tap(Key.Escape);
        scene.Run(3f);
        Assert.False(scene.Track.pause);
        Assert.Equal(20f, scene.Named("MainBox").Transform.Position.Y, 3);
        Assert.Equal(20f, scene.Named("Resume").Transform.Position.Y, 3);
        // The result box must still arrive or stay in place, so the ignored key may not hold it up
        // either.
        Assert.Equal(0f, scene.Y(moment == Moment.LossBoxUp ? "Crashed" : "LevelComplete"));
    }
}
