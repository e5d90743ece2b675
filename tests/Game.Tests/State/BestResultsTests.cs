/*
 * Checks how a win is turned into stars and how the best results per level are kept in the desktop
 * record. The first tests call BestResults directly on an empty record with a health fraction and
 * the seconds left. The later ones win a level in a scene, where BestResultKeeper must record the
 * level just played although the win moves the stored level on, and WinStars must light what that
 * win earned.
 */
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;
using NinjaWaves.Game.Tests.Combat;
using NinjaWaves.Game.Tests.Level;

namespace NinjaWaves.Game.Tests.State;

public sealed class BestResultsTests
{
    /// <summary>
    /// Exactly half is enough: 0.5 of the health or 150 of the 300 s earns its star, while 0.49 and
    /// 149 earn neither.
    /// </summary>
    [Theory]
    // health left (fraction), time left of level 3's 300 s, stars
    [InlineData(0.2f, 10f, 1)]
    [InlineData(0.5f, 10f, 2)]
    [InlineData(0.2f, 150f, 2)]
    [InlineData(0.49f, 149f, 1)]
    [InlineData(1f, 300f, 3)]
    public void A_star_for_the_win_one_for_half_the_health_and_one_for_half_the_clock(float health, float timeLeft, int stars)
    {
        var record = new DesktopRecord();
        Assert.Equal(stars, BestResults.RecordWin(record, 3, health, timeLeft));
        Assert.Equal(stars, BestResults.Stars(record, 3));
        Assert.Equal(0, BestResults.Stars(record, 4));
    }

    [Fact]
    public void Each_best_is_kept_on_its_own_and_a_worse_win_lowers_nothing()
    {
        var record = new DesktopRecord();
        BestResults.RecordWin(record, 5, 0.9f, 20f);
        BestResults.RecordWin(record, 5, 0.1f, 200f);
        BestResults.RecordWin(record, 5, 0.3f, 30f);

        // Stars are those of the best single win, while the health best comes from the first win
        // and the clock best from the second.
        Assert.Equal(2, BestResults.Stars(record, 5));
        Assert.Equal(90, BestResults.HealthPercent(record, 5));
        Assert.Equal(200, BestResults.SecondsLeft(record, 5));
        Assert.Equal(0, BestResults.RecordWin(record, 11, 1f, 300f));   // past the last level: nothing is kept
        Assert.Equal(0, BestResults.Stars(record, 11));
    }

    [Fact]
    public void The_win_keeps_the_result_of_the_level_played_in_the_desktop_record_and_not_in_the_games_keys()
    {
        var scene = new CombatScene(level: 3);
        var hero = scene.Hero.AddComponent<Health>();
        hero.MaxHealth = 100f;
        hero.CurrentHealth = 64f;
        var keeper = scene.Track.AddComponent<BestResultKeeper>();
        keeper.track = scene.Controller;
        scene.World.Settings.SetInt(GameKeys.Level, 3);
        scene.Run(0.1f);
        // Set after the run, so that the clock has not counted down from 180 when the win comes.
        // With 64 of 100 health and 180 of 300 s, both halves are passed and all three stars are
        // due.
        scene.Controller.Timer = 180f;

        scene.Win.showLevelCompleted();                               // moves "levelCondiotions" on to 4 at once
        scene.Run(0.1f);

        var record = scene.World.GetService<DesktopRecord>();
        Assert.Equal(3, keeper.StarsThisWin);
        Assert.Equal(3, BestResults.Stars(record, 3));
        Assert.Equal(64, BestResults.HealthPercent(record, 3));
        Assert.Equal(180, BestResults.SecondsLeft(record, 3));
        // A result filed under the level the win moves on to would show up here.
        Assert.Equal(0, BestResults.Stars(record, 4));
        Assert.False(scene.World.Settings.HasKey("bestStars3"));
    }

    [Fact]
    public void The_win_box_lights_the_stars_this_win_earned_and_the_level_tile_record_keeps_them()
    {
        var scene = new GameplayFixture(level: 2, highest: 2);
        var hero = scene.Track.gamePlayers[0].GetComponent<Engine.Health>()!;
        hero.CurrentHealth = hero.MaxHealth * 0.3f;            // under half: no health star
        scene.WinLevel();
        scene.Run(0.5f);

        var stars = scene.Named("LevelComplete").GetComponentInChildren<WinStars>()!.stars;
        // A lit star is told from a dark one by its red channel alone.
        int lit = stars.Count(s => s.Color.R > 0.9f);
        int expected = BestResults.StarsFor(0.3f, scene.Track.Timer, LevelTable.TimeBudget(2));
        Assert.Equal(expected, lit);
        Assert.Equal(expected, BestResults.Stars(scene.World.GetService<DesktopRecord>(), 2));
        // The win star is certain and the health star is out of reach at 0.3, so only the clock
        // star is open.
        Assert.InRange(lit, 1, 2);
    }
}
