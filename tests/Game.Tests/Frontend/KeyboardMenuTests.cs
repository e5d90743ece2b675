/*
 * Drives the front end mainly through key presses and checks where the focus goes and what a press
 * does. Tap sends a key through real frames, Focused asks the UI system which button would answer,
 * and DialogOpen judges the exit dialog by its height. Where stored progress matters it is written
 * before the scene opens, because the scene sets up its tiles from it.
 */
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Tests.Frontend;

/// <summary>The menu and level selection without a mouse, and the back key across scene changes.</summary>
public sealed class KeyboardMenuTests
{
    /// <summary>
    /// The key is down for one frame and up for one, so the game sees both changes and the next Tap
    /// counts as a new press.
    /// </summary>
    static void Tap(FrontEndWorld game, Key key)
    {
        game.World.Input.SetKey(key, true);
        game.Run(1f / 60f);
        game.World.Input.SetKey(key, false);
        game.Run(1f / 60f);
    }

    static UIButton? Focused(FrontEndWorld game) => game.World.GetService<UISystem>().FocusedButton;

    /// <summary>
    /// The 0.01 margin absorbs rounding at rest. A dialog still on its way up or down counts as
    /// open, so the tests wait before they expect false.
    /// </summary>
    static bool DialogOpen(FrontEndWorld game) => game.Find("MainBox").Transform.Position.Y < ExitDialogHiddenY - 0.01f;

    const float ExitDialogHiddenY = NinjaWaves.Game.Content.ExitDialogBuilder.HiddenY;

    [Fact]
    public void The_back_key_in_level_selection_returns_to_a_menu_without_the_exit_dialog_even_held_on()
    {
        var game = FrontEndWorld.Returning();
        game.Settings.SetInt(GameKeys.Level, 3);
        game.Open(GameScenes.LevelSelection);
        game.Run(2f);

        game.World.Input.SetKey(Key.Escape, true);
        // The same press leaves level selection and stays down in the menu, where it must not
        // count as a press that opens the dialog.
        game.Run(1.5f);                                  // held on into the menu
        Assert.Equal(GameScenes.MainMenu, game.World.Scenes.Active!.BuildIndex);
        game.World.Input.SetKey(Key.Escape, false);
        game.Run(2f);
        Assert.False(game.Menu.btnPress);
        Assert.False(DialogOpen(game));

        Tap(game, Key.Escape);                           // a fresh press in the menu opens it
        game.Run(2f);
        Assert.True(game.Menu.btnPress);
        Assert.Equal(0f, game.Find("MainBox").Transform.LocalPosition.Y, 3);
    }

    [Theory]
    [InlineData(0.2f)]    // while the dialog is still dropping in
    [InlineData(2f)]      // once it is up and has the focus
    public void A_second_back_press_in_the_menu_answers_no(float after)
    {
        var game = FrontEndWorld.Returning();
        game.Open(GameScenes.MainMenu);
        game.Run(3f);
        Tap(game, Key.Escape);
        game.Run(after);
        // btnPress is already true 0.2 s into the drop, so in both rows the second press meets a
        // dialog that counts as open.
        Assert.True(game.Menu.btnPress);

        Tap(game, Key.Escape);
        game.Run(2.5f);
        Assert.False(game.Menu.btnPress);
        Assert.False(DialogOpen(game));
        Assert.Equal(1f, game.Find("Play").Transform.LocalScale.X, 3);
        Assert.False(game.World.Platform.App.QuitRequested);
    }

    [Fact]
    public void The_menu_opens_with_the_focus_on_play_and_enter_plays_and_the_dialogs_quit_is_reached_by_arrow()
    {
        var game = FrontEndWorld.Returning();
        game.Open(GameScenes.MainMenu);
        game.Run(3f);
        Assert.Equal("Play", Focused(game)!.Name);

        Tap(game, Key.Escape);
        game.Run(2f);
        Assert.Equal("no", Focused(game)!.Name);
        Assert.Equal("QUIT", game.Find("yes").FindChild("caption")!.GetComponent<TextLabel>()!.Text);
        Tap(game, Key.Left);
        Assert.Equal("yes", Focused(game)!.Name);
        // The focus goes back to "no" first, since Enter presses the focused button and "yes"
        // would quit.
        Tap(game, Key.Right);
        Tap(game, Key.Enter);                            // "no"
        game.Run(2.5f);
        Assert.False(game.Menu.btnPress);

        Assert.Equal("Play", Focused(game)!.Name);
        Tap(game, Key.Enter);
        Assert.True(game.Menu.loadingAd!.ActiveSelf);
        Assert.Equal(1, game.Settings.GetInt(GameKeys.levelCondiotions));
        Assert.Null(game.World.GetService<UISystem>().FocusedGroup);  // nothing to press under the loading screen
    }

    [Fact]
    public void Level_selection_opens_on_the_highlighted_level_so_enter_plays_it()
    {
        var game = new FrontEndWorld(scenes: FrontEndWorld.SlowGameplay(3));
        game.Settings.SetInt(GameKeys.Level, 6);
        // Six levels are unlocked and the fourth is the chosen one, so the focus has to follow
        // levelCondiotions and not the highest unlocked level.
        game.Settings.SetInt(GameKeys.levelCondiotions, 4);
        game.Open(GameScenes.LevelSelection);
        game.Run(2.5f);                                  // the tiles have slid in
        Assert.Equal("Level4", Focused(game)!.Name);

        Tap(game, Key.Right);
        Assert.Equal("Level5", Focused(game)!.Name);
        Tap(game, Key.Enter);
        Assert.True(game.Levels.goBack);
        Assert.Equal(5, game.Settings.GetInt(GameKeys.levelCondiotions));
    }

    [Fact]
    public void A_locked_tile_answers_a_press_with_a_shake_and_a_sound_and_stores_nothing()
    {
        var game = new FrontEndWorld(scenes: FrontEndWorld.SlowGameplay(3));
        // A stored 2 unlocks the first two tiles, so one step right of the chosen tile lands on a
        // locked one.
        game.Settings.SetInt(GameKeys.Level, 2);
        game.Settings.SetInt(GameKeys.levelCondiotions, 2);
        game.Open(GameScenes.LevelSelection);
        game.Run(2.5f);
        Tap(game, Key.Right);
        Assert.Equal("Level3", Focused(game)!.Name);     // locked tiles can take the focus: they answer a press

        Tap(game, Key.Enter);
        // The tilt is read during the shake, about 0.1 s in, and again 0.5 s later, when it must
        // be back at 0.
        game.Run(0.1f);
        var tile = game.Levels.levels[2].Transform;
        Assert.NotEqual(0f, tile.LocalEulerAngles.Z, 1);
        Assert.NotNull(game.Levels.refusedVoice);
        Assert.NotNull(game.Levels.refusedSound);
        game.Run(0.5f);
        Assert.Equal(0f, tile.LocalEulerAngles.Z, 2);
        Assert.False(game.Levels.goBack);
        Assert.Equal(2, game.Settings.GetInt(GameKeys.levelCondiotions));
    }
}
