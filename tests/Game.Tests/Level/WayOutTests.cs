/*
 * Asks the gameplay scene for a result or pause box, lets a chosen time pass, clicks one of its
 * buttons and checks where the game ends up. Open makes the box appear and returns its object
 * name, which Press needs to find the button, so Open comes first and the fixture is run in
 * between. The outcome is read from the active scene's build index, the time scale, the current
 * level and the highest level stored. The separate facts cover orders the table can't express: a
 * second loss, a loss during the pause, and several ways out asked for at once.
 */
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Tests.Level;

/// <summary>Every button of every box does what it says whenever it is pressed: no late freeze, no hang.</summary>
public sealed class WayOutTests
{
    public enum Box { Win, FinalWin, Loss, TimeOver, Pause }

    /// <summary>Brings the box in (or starts to) and returns the name of the box object.</summary>
    static string Open(GameplayFixture scene, Box box)
    {
        // Win and FinalWin are started in the same way, and the level the fixture was built for
        // decides which box comes in. The returned name is therefore right for FinalWin only when
        // the caller built level 10.
        switch (box)
        {
            case Box.Win:
            case Box.FinalWin:
                scene.WinLevel();
                return box == Box.Win ? "LevelComplete" : "Congrats";
            case Box.Loss:
                scene.Crash();
                return "Crashed";
            case Box.TimeOver:
                // With 0.01 s left on the timer, the single step after it runs the time out. The
                // assertion ends the test here if that did not register, before a button is looked
                // for.
                scene.Track.Timer = 0.01f;
                scene.Step();
                Assert.True(scene.Track.timeOver);
                return "GameOver";
            default:
                scene.Track.pausetime();
                return "Resume";
        }
    }

    static void Press(GameplayFixture scene, string box, string button)
    {
        // Click is called directly, so the state check before it stands in for what a player could
        // really press: a hidden or disabled button fails the test instead of being clicked
        // anyway.
        var b = scene.Named(box).FindDescendant(button)!.GetComponent<UIButton>()!;
        Assert.True(b.IsActiveAndEnabled && b.Interactable);
        b.Click();
    }

    // Seconds after the box was asked for: as it comes in, just after it arrives, just before the freeze
    // would land, and long after (frozen).
    [Theory]
    [InlineData(Box.Win, "menuBtn", 0.3f)]
    [InlineData(Box.Win, "menuBtn", 1.1f)]
    [InlineData(Box.Win, "menuBtn", 2.4f)]
    [InlineData(Box.Win, "menuBtn", 4f)]
    [InlineData(Box.Win, "nextBtn", 0.3f)]
    [InlineData(Box.Win, "nextBtn", 1.1f)]
    [InlineData(Box.Win, "nextBtn", 2.45f)]
    [InlineData(Box.Win, "replayBtn", 2.45f)]
    [InlineData(Box.FinalWin, "menuBtn", 1.1f)]
    [InlineData(Box.FinalWin, "nextBtn", 2.45f)]
    [InlineData(Box.FinalWin, "replayBtn", 0.2f)]
    [InlineData(Box.Loss, "menuBtn", 0.3f)]
    [InlineData(Box.Loss, "menuBtn", 0.98f)]
    [InlineData(Box.Loss, "menuBtn", 3f)]
    [InlineData(Box.Loss, "replayBtn", 0.5f)]
    [InlineData(Box.TimeOver, "menuBtn", 0.5f)]
    [InlineData(Box.TimeOver, "replayBtn", 3f)]
    [InlineData(Box.Pause, "menuBtn", 0.1f)]
    [InlineData(Box.Pause, "menuBtn", 0.48f)]
    [InlineData(Box.Pause, "menuBtn", 2f)]
    [InlineData(Box.Pause, "replayBtn", 0.2f)]
    [InlineData(Box.Pause, "resumeBtn", 0.1f)]
    [InlineData(Box.Pause, "resumeBtn", 0.48f)]
    [InlineData(Box.Pause, "resumeBtn", 2f)]
    public void A_box_button_pressed_at_any_moment_does_what_it_says(Box box, string button, float after)
    {
        // A win opens Congrats only at level 10, so that box needs its own fixture. The other
        // boxes use level 3, which is also the highest level reached there.
        var scene = box == Box.FinalWin ? new GameplayFixture(10, 10) : new GameplayFixture(3, 3);
        var name = Open(scene, box);
        scene.Run(after);
        Press(scene, name, button);

        switch (button)
        {
            case "menuBtn":
                // The way to the menu takes some time, so the scene is waited for rather than
                // expected on the next frame. The time scale must be 1 on arrival, since a freeze
                // that landed on the way would leave the menu standing still.
                scene.RunUntil(() => scene.World.Scenes.Active!.BuildIndex == GameScenes.MainMenu, 4f);
                Assert.Equal(1f, scene.World.Time.TimeScale);
                break;
            case "replayBtn":
                // Replay is held to a stricter rule than the other scene changes: level selection
                // must be active after one step.
                scene.Step();
                Assert.Equal(GameScenes.LevelSelection, scene.World.Scenes.Active!.BuildIndex);
                break;
            case "nextBtn":
                scene.RunUntil(() => scene.World.Scenes.Active!.BuildIndex == GameScenes.LevelSelection, 0.5f);
                break;
            default:
                // Resume stays in the same scene, so there is no scene index to wait for. The 2.5
                // s let the box move out and the controls return before positions are compared to
                // three decimals.
                scene.Run(2.5f);
                Assert.Equal(1f, scene.World.Time.TimeScale);
                Assert.False(scene.Track.pause);
                Assert.Equal(trackGameObjects.OffScreenY, scene.Named("Resume").Transform.Position.Y, 3);
                Assert.Equal(trackGameObjects.PauseButtonY, scene.Y("pause"), 3);
                Assert.True(scene.ControlsShown);
                break;
        }
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void The_loss_runs_once_so_a_later_hit_on_the_fallen_hero_cannot_freeze_the_way_out()
    {
        var scene = new GameplayFixture(4, 4);
        scene.Crash();
        scene.Run(1.2f);
        Press(scene, "Crashed", "menuBtn");
        scene.Run(0.5f);
        // The second hit comes 1.7 s after the first, while the way to the menu is already under
        // way. A loss that ran again would have 1.2 s to stop the clock before the time scale is
        // read.
        scene.Crash();                                  // an enemy's hand touches the dead hero
        scene.Run(1.2f);
        Assert.Equal(1f, scene.World.Time.TimeScale);
        scene.RunUntil(() => scene.World.Scenes.Active!.BuildIndex == GameScenes.MainMenu, 2f);
    }

    [Fact]
    public void Lost_during_pause_resume_brings_the_failure_box_in_instead_of_a_frozen_empty_screen()
    {
        var scene = new GameplayFixture(4, 4);
        scene.Track.pausetime();
        scene.Run(0.2f);
        scene.Crash();                                  // killed in the half second before the freeze
        scene.Run(1f);
        // The failure box is still at height 20 a second after the hit, because the pause holds it
        // there. After resume it must travel to 0, its place on screen, or the player would have
        // no button to press.
        Assert.Equal(20f, scene.Y("Crashed"));

        Press(scene, "Resume", "resumeBtn");
        scene.Run(1.5f);
        Assert.Equal(0f, scene.Y("Crashed"));
        Press(scene, "Crashed", "menuBtn");
        scene.RunUntil(() => scene.World.Scenes.Active!.BuildIndex == GameScenes.MainMenu, 4f);
    }

    [Fact]
    public void Only_the_first_way_out_counts()
    {
        var scene = new GameplayFixture(5, 5);
        scene.WinLevel();
        scene.Run(1.2f);
        Press(scene, "LevelComplete", "menuBtn");
        // These calls go past the buttons, straight to the handlers. Elsewhere replay changes the
        // scene within a step and next within 0.5 s, so still being in Gameplay a second later
        // shows that neither took over from the menu.
        scene.Track.nextfunc();
        scene.Track.replayfunc();
        scene.Run(1f);
        Assert.Equal(GameScenes.Gameplay, scene.World.Scenes.Active!.BuildIndex);
        Assert.Equal(6, scene.L);                       // replay did not undo the win's advance
        scene.RunUntil(() => scene.World.Scenes.Active!.BuildIndex == GameScenes.MainMenu, 2.5f);
    }

    [Theory]
    [InlineData(3, 7, "nextBtn", 4)]     // a replay of an earlier level: next is the level after it
    [InlineData(3, 3, "nextBtn", 4)]     // the highest level: the win already stored the next one
    [InlineData(9, 10, "nextBtn", 10)]
    [InlineData(3, 7, "replayBtn", 3)]   // replay keeps the level just played
    [InlineData(3, 3, "replayBtn", 3)]
    public void Next_chooses_the_level_after_the_one_won_and_replay_the_one_played(int level, int highest, string button, int chosen)
    {
        var scene = new GameplayFixture(level, highest);
        scene.WinLevel();
        scene.Run(1.2f);
        Press(scene, "LevelComplete", button);
        scene.RunUntil(() => scene.World.Scenes.Active!.BuildIndex == GameScenes.LevelSelection, 0.5f);
        Assert.Equal(chosen, scene.L);
        // A win stores the following level, never above 10 and never below what was already
        // reached. Level 3 with highest 3 gives max(3, 4) = 4, level 3 with highest 7 stays 7, and
        // level 9 with highest 10 stays 10.
        Assert.Equal(Math.Max(highest, Math.Min(level + 1, 10)), scene.Highest);
    }
}
