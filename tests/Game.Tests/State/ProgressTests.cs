/*
 * Follows the stored progress through wins, losses and replays: the level to play next, the
 * highest level reached and the count of wins that brings up the rate prompt. Most tests declare a
 * win or a loss on a fixture built for a given level and highest level, then read the two stored
 * numbers and the position of the result boxes. One goes through the kill count instead, to check
 * the condition and the delay before a win is declared.
 */
using NinjaWaves.Game.Tests.Level;

namespace NinjaWaves.Game.Tests.State;

public sealed class ProgressTests
{
    // level played, "Level" before, then after the win: "levelCondiotions", "Level", the box shown; then after replay.
    [Theory]
    [InlineData(1, 1, 2, 2, "LevelComplete", 1)]
    [InlineData(3, 7, 3, 7, "LevelComplete", 3)]
    [InlineData(9, 9, 10, 10, "Congrats", 9)]
    [InlineData(10, 10, 11, 10, "Congrats", 10)]
    public void A_win_advances_only_the_highest_level_and_replay_returns_to_the_level_played(int level, int highest, int storedAfter, int highestAfter, string box, int storedAfterReplay)
    {
        var scene = new GameplayFixture(level, highest);

        scene.WinLevel();
        // Only a win on the highest level moves the numbers: level 3 with 7 reached stays at 3 and
        // 7. Winning level 10 stores 11, but the highest level stays at 10.
        Assert.Equal(storedAfter, scene.L);
        Assert.Equal(highestAfter, scene.Highest);
        scene.Run(1.1f);
        string other = box == "Congrats" ? "LevelComplete" : "Congrats";
        Assert.Equal(0f, scene.Y(box), 3);
        Assert.Equal(20f, scene.Y(other));

        scene.Track.replayfunc();
        // Replay takes back the step the win made, so 2 becomes 1 and 11 becomes 10. Level 3 was
        // not moved on and must not be lowered to 2.
        Assert.Equal(storedAfterReplay, scene.L);
        Assert.Equal(highestAfter, scene.Highest);
        Assert.Equal(1f, scene.World.Time.TimeScale);
        // The scene change asked for by replay is seen only after a step.
        scene.Step();
        Assert.Equal(GameScenes.LevelSelection, scene.World.Scenes.Active!.BuildIndex);
    }

    [Fact]
    public void Replay_after_a_loss_leaves_the_stored_level_alone()
    {
        var scene = new GameplayFixture(4, 4);
        scene.Crash();
        scene.Run(1.5f);

        scene.Track.replayfunc();

        Assert.Equal(4, scene.L);
        Assert.Equal(4, scene.Highest);
    }

    [Fact]
    public void The_win_needs_the_kill_count_to_hit_the_target_exactly_and_fires_once()
    {
        var scene = new GameplayFixture(2, 2);
        // The targets are indexed from zero, so level 2 reads entry 1.
        int target = scene.Track.levelEnemies[1];

        // One kill too many is not a win, however long the scene runs; the count has to equal the
        // target.
        scene.Record.levelTargets = target + 1;
        scene.Run(3f);
        Assert.False(scene.Win.gameWin);

        scene.Record.levelTargets = target;
        scene.Step();
        // The match is noticed within one step and hides the controls, but the win itself follows
        // about 2 s later: not yet at 1.9 s, done by 2.1 s.
        Assert.True(scene.Track.oneTimeComplete);
        Assert.False(scene.ControlsShown);
        scene.Run(1.9f);
        Assert.False(scene.Win.gameWin);
        scene.Run(0.2f);
        Assert.True(scene.Win.gameWin);
        Assert.Equal(3, scene.L);
        Assert.Equal(3, scene.Highest);
    }

    [Fact]
    public void A_win_after_a_loss_does_nothing()
    {
        var scene = new GameplayFixture(2, 2);
        scene.Crash();
        scene.Run(2f);
        // Read after the loss, so that the comparison below sees only what the late win call might
        // add.
        int rates = scene.Record.countRates;

        scene.Win.showLevelCompleted();
        scene.Run(3f);

        Assert.False(scene.Win.gameWin);
        Assert.Equal(2, scene.L);
        Assert.Equal(2, scene.Highest);
        Assert.Equal(20f, scene.Y("LevelComplete"));
        Assert.Equal(rates, scene.Record.countRates);
    }

    [Fact]
    public void Two_win_declarations_in_one_level_advance_the_progress_once()
    {
        var scene = new GameplayFixture(5, 5);

        scene.Win.showLevelCompleted();
        scene.Win.showLevelCompleted();
        scene.Run(0.5f);
        // Two calls came in the same frame and this one comes half a second later; neither repeat
        // may count.
        scene.Win.showLevelCompleted();

        Assert.Equal(6, scene.L);
        Assert.Equal(6, scene.Highest);
        Assert.Equal(1, scene.Record.countRates);
    }

    [Fact]
    public void The_rate_prompt_comes_on_the_third_and_sixth_win_of_a_run_only()
    {
        var scene = new GameplayFixture(2, 5);
        var shown = new List<bool>();
        for (int win = 1; win <= 7; win++)
        {
            scene.Win.showLevelCompleted();
            scene.Run(0.1f);
            shown.Add(scene.Named("rateUsPopup").ActiveSelf);
            // Time is set running by hand, so that nothing the win did to the time scale carries
            // over into the next level.
            scene.World.Time.TimeScale = 1f;
            // The win count outlives the level load, which is how the third and sixth wins can be
            // told apart from the rest.
            scene.LoadLevel();
        }

        Assert.Equal([false, false, true, false, false, true, false], shown);
    }

    [Fact]
    public void The_rate_prompts_buttons_close_it_and_rate_opens_the_store_page()
    {
        var scene = new GameplayFixture(2, 5, withAds: true);
        // Two wins already counted make the next one the third, so the prompt opens without
        // playing through three levels.
        scene.Record.countRates = 2;
        scene.Win.showLevelCompleted();
        var prompt = scene.Named("rateUsPopup");
        Assert.True(prompt.ActiveSelf);

        scene.Track.notYet();
        Assert.False(prompt.ActiveSelf);
        // Opened again by hand, because the first button has closed it and the second must be seen
        // to close it too.
        prompt.SetActive(true);
        scene.Track.rateUs();
        Assert.False(prompt.ActiveSelf);
        // The test platform records the links it is asked to open, so the request can be read back
        // here.
        var links = (NinjaWaves.Engine.Platform.RecordingLinkOpener)scene.World.Platform.Links;
        Assert.Single(links.Opened);
        Assert.StartsWith("market://details?id=", links.Opened[0]);
    }
}
