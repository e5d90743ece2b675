/*
 * Runs the bot through levels 2 to 10 with one fixed seed, starting each in its own BotLevel and
 * fighting until the level reports a win. Kills, saved progress and logged errors are then
 * compared with the level tables.
 */
using Xunit.Abstractions;

namespace NinjaWaves.Game.Tests.Bot;

public class WaveLevelBotTests(ITestOutputHelper output)
{
    public static TheoryData<int> Levels => new() { 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    // The hero is not made invincible: the bot has to survive every wave on its own.
    [Theory]
    [MemberData(nameof(Levels))]
    public void The_bot_fights_through_every_wave_and_wins_with_the_progress_advanced(int level)
    {
        var run = new BotLevel(level, seed: 7);

        bool won = run.FightUntil(() => run.Won);
        output.WriteLine($"level {level}: won {won} after {run.Bot.Clock:0.0} s with {run.Kills} kills, health {run.HeroHealth.CurrentHealth:0}/{run.HeroHealth.MaxHealth:0}");

        // Checked before the win so that a defeat is reported as such and not as a timeout.
        Assert.False(run.Track.gameOver, $"lost after {run.Bot.Clock:0.0} s with {run.Kills} kills");
        Assert.True(won, $"no win within {LevelTable.TimeBudget(level)} s: {run.Kills} kills");
        // EnemyTargets is zero-based: level 2 reads index 1.
        Assert.Equal(LevelWaves.EnemyTargets[level - 1], run.Kills);
        Assert.Equal(Math.Min(level + 1, LevelTable.Count), run.World.Settings.GetInt(GameKeys.Level));
        // Unlike Level above, this value is not capped by LevelTable.Count, so winning level 10
        // stores 11.
        Assert.Equal(level + 1, run.World.Settings.GetInt(GameKeys.levelCondiotions));
        Assert.Empty(run.Errors);
    }
}
