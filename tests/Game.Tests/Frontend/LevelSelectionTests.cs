/*
 * Checks the level selection scene: which tiles are locked, how they slide in, what a tap stores
 * and loads, and how the player gets back to the menu. Open stores the unlocked and the chosen
 * level before it builds the scene, since locks and highlight are set from them. Gameplay is a
 * stub that loads in a set number of frames, so a test can follow the load or keep it from ending.
 */
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game.Tests.Frontend;

public sealed class LevelSelectionTests
{
    /// <summary>
    /// A level or chosen value of 0 leaves its key unwritten, so Open(0, 0) is a first run.
    /// </summary>
    static FrontEndWorld Open(int level, int chosen, int gameplaySteps = 3)
    {
        var game = new FrontEndWorld(scenes: FrontEndWorld.SlowGameplay(gameplaySteps));
        if (level > 0) game.Settings.SetInt(GameKeys.Level, level);
        if (chosen > 0) game.Settings.SetInt(GameKeys.levelCondiotions, chosen);
        game.Open(GameScenes.LevelSelection);
        return game;
    }

    /// <summary>
    /// Relies on the lock being the button's first child; a builder that puts another child before
    /// it breaks these checks.
    /// </summary>
    static bool Locked(SceneObject button) => button.Children[0].ActiveSelf;

    [Fact]
    public void A_first_run_unlocks_level_1_only_and_draws_it_at_full_size()
    {
        var game = Open(0, 0);
        var levels = game.Levels.levels;

        Assert.Equal((1, 1), (game.Settings.GetInt(GameKeys.Level), game.Settings.GetInt(GameKeys.levelCondiotions)));
        Assert.Equal(10, levels.Length);
        Assert.False(Locked(levels[0]));
        Assert.All(levels[1..], b => Assert.True(Locked(b)));
        Assert.Equal(Vector3.One, levels[0].Transform.LocalScale);
        Assert.All(levels[1..], b => Assert.Equal(LevelButtonBuilder.RestingScale, b.Transform.LocalScale.X));
        Assert.Contains(game.Log.Lines, l => l.Message == "1");
    }

    [Theory]
    [InlineData(GameScenes.MainMenu)]
    [InlineData(GameScenes.LevelSelection)]
    public void A_stored_level_below_0_is_repaired_to_1_with_a_note_so_level_1_still_opens(int firstScene)
    {
        var game = new FrontEndWorld(scenes: FrontEndWorld.SlowGameplay(3));
        game.Settings.SetInt(GameKeys.Level, -4);
        game.Open(firstScene);
        if (firstScene == GameScenes.MainMenu) game.Open(GameScenes.LevelSelection);
        game.Run(3f);

        Assert.Equal(1, game.Settings.GetInt(GameKeys.Level));
        // In the first row two scenes open, yet the note may appear only once, so the repaired
        // value has to be stored for the second scene to read.
        Assert.Single(game.Log.Lines, l => l.Level == NinjaWaves.Engine.Platform.LogLevel.Warning && l.Message.Contains("'Level' held -4"));
        Assert.False(Locked(game.Levels.levels[0]));
        game.Click(game.Levels.levels[0]);
        Assert.True(game.Levels.loadingMenu!.ActiveSelf);
    }

    [Fact]
    public void With_every_level_unlocked_all_locks_go_and_after_the_last_win_no_button_is_marked()
    {
        // 11 is one past the last tile, so no tile matches the chosen level and all ten keep the
        // resting scale.
        var game = Open(10, 11);
        var levels = game.Levels.levels;
        Assert.All(levels, b => Assert.False(Locked(b)));
        Assert.All(levels, b => Assert.Equal(LevelButtonBuilder.RestingScale, b.Transform.LocalScale.X));
        Assert.Contains(game.Log.Lines, l => l.Message == "11");

        game.Run(3f);
        for (int i = 0; i < 10; i++)
        {
            var at = levels[i].Transform.LocalPosition;
            // The tiles fill two rows of five: index 7 takes column 7 % 5 = 2 and row 7 / 5 = 1.
            Assert.Equal(game.Levels.xValues[i % 5], at.X, 4);
            Assert.Equal(game.Levels.yValues[i / 5], at.Y, 4);
        }
    }

    [Fact]
    public void The_buttons_slide_in_by_column_each_0_2_s_after_the_one_before_and_a_column_moves_together()
    {
        var game = Open(3, 2);
        var levels = game.Levels.levels;
        game.Run(0.65f);
        Assert.True(levels[0].Transform.LocalPosition.Y > LevelSelectScene.StartY);
        Assert.True(levels[5].Transform.LocalPosition.Y > LevelSelectScene.StartY);
        Assert.Equal(levels[0].Transform.LocalPosition.Y, levels[5].Transform.LocalPosition.Y, 4);
        // Column 1 is still exactly at its start here and has left it 0.2 s later, while the last
        // column, tiles 4 and 9, goes on waiting.
        Assert.Equal(LevelSelectScene.StartY, levels[1].Transform.LocalPosition.Y);

        game.Run(0.2f);
        Assert.True(levels[1].Transform.LocalPosition.Y > LevelSelectScene.StartY);
        Assert.Equal(LevelSelectScene.StartY, levels[4].Transform.LocalPosition.Y);
        Assert.Equal(LevelSelectScene.StartY, levels[9].Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_tap_on_a_locked_level_is_ignored()
    {
        var game = Open(3, 2);
        game.Run(3f);
        game.Click(game.Levels.levels[4]);

        Assert.Equal(2, game.Settings.GetInt(GameKeys.levelCondiotions));
        Assert.False(game.Levels.goBack);
        Assert.False(game.Levels.loadingMenu!.ActiveSelf);
        Assert.Null(game.Levels.load);
    }

    /// <summary>
    /// The rows tap a level below the chosen one, the highest unlocked one, and the last one after
    /// the final win, when 11 is stored.
    /// </summary>
    [Theory]
    [InlineData(5, 4, 2)]
    [InlineData(5, 1, 5)]
    [InlineData(10, 11, 10)]
    public void A_tap_on_an_unlocked_level_stores_it_and_loads_gameplay_behind_a_bar_that_follows_the_load(int level, int chosen, int tapped)
    {
        var game = Open(level, chosen, gameplaySteps: 4);
        game.Run(3f);
        var levels = game.Levels;
        game.Click(levels.levels[tapped - 1]);

        Assert.Equal(tapped, game.Settings.GetInt(GameKeys.levelCondiotions));
        Assert.True(levels.goBack);
        Assert.True(levels.loadingMenu!.ActiveSelf);
        Assert.All(levels.levels, b => Assert.Equal(Vector3.Zero, b.Transform.LocalScale));
        Assert.Equal(Vector3.Zero, game.Find("backBtn").Transform.LocalScale);
        // With four steps the stub reports 0.25, 0.5 and 0.75 before it ends, and the bar's clip
        // width has to equal the load's progress at every check.
        while (!levels.load!.IsDone)
        {
            Assert.Equal(levels.load.Progress, FrontEndWorld.Shown(levels.bar!), 5);
            game.Run(1f / 60f);
        }
        Assert.Equal(GameScenes.Gameplay, game.World.Scenes.Active!.BuildIndex);
    }

    [Fact]
    public void After_a_tap_neither_the_back_key_nor_the_back_button_returns_to_the_menu()
    {
        // 200 frames of loading outlast the roughly 43 frames run after the tap, so the load
        // cannot finish first and hide a wrong return to the menu.
        var game = Open(4, 1, gameplaySteps: 200);
        game.Run(3f);
        game.Levels.btnLevel(3);
        game.HoldEscape(0.5f);
        game.Levels.back();
        game.Run(0.2f);

        Assert.Equal(GameScenes.LevelSelection, game.World.Scenes.Active!.BuildIndex);
        Assert.False(game.Levels.load!.IsDone);
    }

    [Fact]
    public void Holding_the_back_key_while_choosing_loads_the_menu_once()
    {
        var game = Open(4, 1);
        game.HoldEscape(0.3f);
        game.Run(0.2f);

        Assert.Equal(GameScenes.MainMenu, game.World.Scenes.Active!.BuildIndex);
        // One root with this name shows that the frames with the key still down built no second
        // menu beside the first.
        Assert.Single(game.World.Objects.Roots, o => o.Name == "MainMenu");
        Assert.Null(game.World.Objects.Find("Levels"));
    }

    [Fact]
    public void The_back_button_returns_to_the_menu()
    {
        var game = Open(4, 1);
        game.Run(1f);
        game.Click(game.Find("backBtn"));
        game.Run(0.1f);
        Assert.Equal(GameScenes.MainMenu, game.World.Scenes.Active!.BuildIndex);
    }
}
