/*
 * Plays a level with a 210 s budget through GameplayFixture to check how the clock ends a level
 * and how a met kill target stops it.
 */
namespace NinjaWaves.Game.Tests.Level;

public sealed class ClockTests
{
    [Fact]
    public void The_clock_counts_the_budget_down_and_at_zero_the_level_is_lost_on_time()
    {
        var scene = new GameplayFixture(2, 2);
        Assert.Equal("03:30", scene.Track.timetxt!.Text);

        // With about 0.5 s left the label still reads 00:01, so part seconds round up and 00:00
        // appears only once time is out.
        scene.RunUntil(() => scene.World.Time.Time >= 209.5f, 210f);
        Assert.Equal("00:01", scene.Track.timetxt.Text);
        Assert.False(scene.Track.timeOver);

        scene.RunUntil(() => scene.Track.timeOver, 1f);
        Assert.Equal("00:00", scene.Track.timetxt.Text);
        Assert.True(scene.Track.gameOver);
        Assert.False(scene.Track.crashed);
        Assert.False(scene.ControlsShown);
        scene.Run(1.1f);
        Assert.Equal(0f, scene.Y("GameOver"));
        Assert.Equal(20f, scene.Y("Crashed"));
        Assert.Equal(0f, scene.World.Time.TimeScale);

        // Meeting the target after the loss must not turn it into a win: the stored level stays 2.
        scene.Record.levelTargets = scene.Track.levelEnemies[1];
        scene.Win.showLevelCompleted();
        Assert.False(scene.Win.gameWin);
        Assert.Equal(2, scene.L);
    }

    [Fact]
    public void The_clock_stops_once_the_kill_target_is_reached()
    {
        var scene = new GameplayFixture(2, 2);
        scene.Run(5f);
        scene.Record.levelTargets = scene.Track.levelEnemies[1];
        // This frame lets the track notice the met target before Timer is sampled.
        scene.Step();
        float left = scene.Track.Timer;

        scene.Run(3f);

        Assert.Equal(left, scene.Track.Timer);
        Assert.False(scene.Track.timeOver);
    }
}
