/*
 * Checks the state of the scene after its first frame for levels 1 to 10, and for numbers outside
 * that range. The fixture stores the level number, loads the scene and steps once, and the tests
 * then read the log, the run's record, the hero and the HUD. The second class checks how much
 * content the scene builder creates for a chosen level. Levels count from 1 while the arrays count
 * from 0, hence the many uses of level - 1.
 */
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Level;

public sealed class SetUpTests
{
    [Theory]
    [InlineData(1, "FirstLevel", 140f, 10f)]
    [InlineData(2, "SecondLevel", 210f, 5f)]
    [InlineData(4, "forthLevel", 350f, 5f)]
    [InlineData(5, "fifthLevel", 300f, 10f)]
    [InlineData(8, "EigthLevel", 340f, 10f)]
    [InlineData(9, "EigthLevel", 340f, 10f)]
    [InlineData(10, "EigthLevel", 340f, 5f)]
    public void Each_level_logs_its_line_sets_its_budget_and_shuriken_damage_and_starts_play(int level, string line, float budget, float damage)
    {
        // Levels 8, 9 and 10 share one log line and budget, but level 10 gives shurikens 5 damage
        // instead of 10.
        var scene = new GameplayFixture(level);

        Assert.True(scene.Log.Contains(line));
        Assert.Equal(budget, scene.Record.leveTime);
        Assert.Equal(damage, scene.Record.shurikanDamage);
        Assert.True(scene.Track.startgame);
        Assert.True(scene.Named(GameplayScene.LevelRootName(level)).ActiveSelf);
        // Together with the line above this proves that the chosen root is the only active one.
        Assert.Equal(1, Enumerable.Range(1, 10).Count(l => scene.Named(GameplayScene.LevelRootName(l)).ActiveSelf));
        Assert.Equal(GameplayScene.HeroHealth[level - 1], scene.Track.gamePlayers[0].GetComponent<Health>()!.MaxHealth);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void The_hero_stands_on_the_levels_start_marker()
    {
        var scene = new GameplayFixture(3);
        var marker = scene.World.Objects.Find("ninjaHeroPos")!;
        var hero = scene.Track.gamePlayers[0];

        Assert.Equal(marker.Transform.Position, hero.Transform.Position);
    }

    [Fact]
    public void Shuriken_damage_set_by_an_earlier_level_carries_into_level_1_of_the_same_run()
    {
        var scene = new GameplayFixture(2);
        // The scene is loaded again in the same fixture because a new one would reset the run.
        // Level 1 leaves the damage alone, so it keeps the 5 from level 2, where a fresh run has
        // 10.
        scene.World.Settings.SetInt(GameKeys.levelCondiotions, 1);
        scene.LoadLevel();

        Assert.Equal(5f, scene.Record.shurikanDamage);
        Assert.True(scene.Log.Contains("FirstLevel"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    public void A_level_outside_1_to_10_starts_no_play_and_reads_no_array(int level)
    {
        var scene = new GameplayFixture(level);
        // Long enough for the controls, the pause button and the clock to have appeared if play
        // had started.
        scene.Run(3f);

        Assert.False(scene.Track.startgame);
        Assert.False(scene.Track.starttime);
        Assert.False(scene.ControlsShown);
        Assert.Equal(20f, scene.Y("pause"));
        Assert.All(Enumerable.Range(1, 10), l => Assert.False(scene.Named(GameplayScene.LevelRootName(l)).ActiveSelf));
        // No level's health applies, so the hero keeps 100.
        Assert.Equal(100f, scene.Track.gamePlayers[0].GetComponent<Health>()!.MaxHealth);
        Assert.Equal("00:00", scene.Track.timetxt!.Text);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void Play_start_shows_the_controls_half_a_second_later_and_brings_in_the_pause_button_and_clock()
    {
        var scene = new GameplayFixture(2);

        Assert.False(scene.ControlsShown);
        Assert.Equal("03:30", scene.Track.timetxt!.Text);
        // The frame stepped by the fixture did not show the controls yet, and these 25 frames
        // reach the half second.
        scene.Run(0.5f);
        Assert.True(scene.ControlsShown);
        scene.Run(1f);
        Assert.Equal(trackGameObjects.PauseButtonY, scene.Y("pause"), 3);
        Assert.Equal(trackGameObjects.ClockY, scene.Y("Timer"), 3);
        // About 1.5 s are gone, leaving 208.5 s, which rounds up to 209 s or 03:29.
        Assert.Equal("03:29", scene.Track.timetxt.Text);
    }

    [Fact]
    public void The_remaining_enemies_label_counts_down_and_goes_negative()
    {
        var scene = new GameplayFixture(2);
        int target = scene.Track.levelEnemies[1];

        scene.Step();
        Assert.Equal(target.ToString(), scene.Track.targetText!.Text);
        // Three kills over the target give target - (target + 3) = -3, so the label is not held at
        // zero.
        scene.Record.levelTargets = target + 3;
        scene.Step();
        Assert.Equal("-3", scene.Track.targetText.Text);
    }

    [Fact]
    public void After_a_win_the_label_keeps_counting_against_the_level_just_played()
    {
        var scene = new GameplayFixture(2, 2);
        scene.WinLevel();
        scene.Step();

        Assert.Equal(3, scene.L);
        // The stored level is already 3, yet the label still subtracts from the target of level 2,
        // which was met exactly.
        Assert.Equal("0", scene.Track.targetText!.Text);
    }
}

public sealed class LevelBuildTests
{
    // Only the chosen level is built (a tap on its tile waits for the build); the story's pages only when set-up opens the story.
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(1, true, false)]
    [InlineData(6, false, false)]
    public void The_scene_fills_only_the_chosen_levels_root_and_paints_the_story_only_when_it_will_be_shown(int level, bool storySeen, bool pages)
    {
        var scene = new GameplayFixture(level, storySeen: storySeen);

        // Every root exists, but only the chosen one has children.
        for (int l = 1; l <= LevelTable.Count; l++)
            Assert.Equal(l == level, scene.Named(GameplayScene.LevelRootName(l)).Transform.ChildCount > 0);
        // The story pages cost work to paint, so the array stays empty unless level 1 is about to
        // open an unseen story.
        Assert.Equal(pages, scene.Track.storySprites.Length > 0);
        Assert.Equal(!storySeen && level == 1, scene.Track.storyObject!.ActiveInHierarchy);
        Assert.Empty(scene.Errors);
    }
}
