/*
 * Drives the pause menu, the exit dialog and the mute buttons of a level and checks time scale,
 * audio, controls and menu positions after each step. The menus slide: a box at Y 0 is in view and
 * one at Y 20 is parked, so the tests run the scene long enough for a slide to end before reading
 * a position. Pausing acts on the flag, the audio and the controls at once but stops time only
 * half a second later, which is why several tests act inside that gap or after it.
 */
using NinjaWaves.Game.Tests.Level;

namespace NinjaWaves.Game.Tests.State;

public sealed class PauseAndSoundTests
{
    [Fact]
    public void Pause_freezes_half_a_second_later_and_resume_brings_everything_back()
    {
        var scene = new GameplayFixture(2);
        scene.Run(1.5f);

        scene.Track.pausetime();
        Assert.True(scene.Track.pause);
        Assert.True(scene.Audio.Paused);
        Assert.False(scene.ControlsShown);
        scene.Run(0.48f);
        // The freeze is due at 0.5 s: at 0.48 time still runs, at 0.52 it stands still with the
        // menu already in place.
        Assert.Equal(1f, scene.World.Time.TimeScale);
        scene.Run(0.04f);
        Assert.Equal(0f, scene.World.Time.TimeScale);
        Assert.Equal(0f, scene.Y("Resume"));
        string clock = scene.Track.timetxt!.Text;
        // The scene keeps stepping for these 5 s, but with a time scale of 0 the clock text must
        // not move.
        scene.Run(5f);
        Assert.Equal(clock, scene.Track.timetxt.Text);

        scene.Track.resumefunc();
        Assert.False(scene.Track.pause);
        Assert.False(scene.Audio.Paused);
        Assert.Equal(1f, scene.World.Time.TimeScale);
        scene.Run(1.1f);
        Assert.Equal(20f, scene.Named("Resume").Transform.Position.Y, 3);
        Assert.True(scene.ControlsShown);
        // The pause button needs longer to return than the menu needs to leave, hence the extra
        // second.
        scene.Run(1f);
        Assert.Equal(trackGameObjects.PauseButtonY, scene.Y("pause"), 3);
    }

    [Fact]
    public void Pressing_pause_twice_changes_nothing_more_than_once()
    {
        var scene = new GameplayFixture(2);
        scene.Track.pausetime();
        scene.Run(0.3f);
        // This press falls before the freeze of the first one is due, and the single resume below
        // has to undo both.
        scene.Track.pausetime();
        scene.Run(1f);

        scene.Track.resumefunc();
        scene.Run(1f);

        Assert.False(scene.Track.pause);
        Assert.Equal(1f, scene.World.Time.TimeScale);
    }

    public enum Ended { Lost, Won }

    [Theory]
    [InlineData(Ended.Lost)]
    [InlineData(Ended.Won)]
    public void Pause_after_the_level_ended_changes_nothing(Ended ended)
    {
        var scene = new GameplayFixture(2, 2);
        if (ended == Ended.Lost) scene.Crash();
        else scene.WinLevel();
        scene.Run(0.5f);
        // Half a second after the end, time still runs in both cases. A loss then freezes it by
        // itself, so a scale of 0 at the end is the loss at work and not the pause.
        float scale = scene.World.Time.TimeScale;

        scene.Track.pausetime();
        scene.Run(1f);

        Assert.False(scene.Track.pause);
        Assert.Equal(20f, scene.Y("Resume"));
        Assert.NotEqual(0f, scale);
        Assert.Equal(ended == Ended.Won ? 1f : 0f, scene.World.Time.TimeScale);
    }

    [Fact]
    public void Resume_after_a_loss_during_pause_brings_the_failure_box_in_and_freezes_behind_it()
    {
        var scene = new GameplayFixture(2);
        scene.Track.pausetime();
        scene.Run(1f);
        scene.Crash();
        // Time stands still, so the failure box stays parked until resume lets it move.
        Assert.Equal(20f, scene.Y("Crashed"));

        scene.Track.resumefunc();
        scene.Run(2f);

        Assert.False(scene.Track.pause);
        // Resume sets time going just long enough for the box to arrive; then the loss freezes it
        // again and keeps audio and controls off.
        Assert.Equal(0f, scene.World.Time.TimeScale);
        Assert.True(scene.Audio.Paused);
        Assert.False(scene.ControlsShown);
        Assert.Equal(0f, scene.Y("Crashed"));
        Assert.Equal(20f, scene.Named("Resume").Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_mute_choice_survives_pause_resume_and_the_next_level(bool muted)
    {
        var scene = new GameplayFixture(2);
        scene.Track.pausetime();
        if (muted) scene.Track.soundOff();
        else scene.Track.soundOn();
        // The choice takes effect while the menu is open, so sound on lifts the audio pause at
        // once. The scale of the off button shows the choice: 1.1 when chosen, 0.9 when not.
        Assert.Equal(muted, scene.Audio.Paused);
        Assert.Equal(muted ? 1.1f : 0.9f, scene.Named("soundOffBtn").Transform.LocalScale.X, 3);

        scene.Track.pausetime();
        scene.Run(1f);
        scene.Track.resumefunc();
        // Resume must bring back the player's choice, not simply turn the audio on.
        Assert.Equal(muted, scene.Audio.Paused);

        // Turned the wrong way on purpose, so that the loaded level has to set it from the kept
        // choice and cannot pass by inheriting it.
        scene.Audio.Paused = !muted;
        scene.World.Settings.SetInt(GameKeys.levelCondiotions, 3);
        scene.LoadLevel();
        Assert.Equal(muted, scene.Audio.Paused);
        Assert.Equal(muted ? 1.1f : 0.9f, scene.Named("soundOffBtn").Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_pause_menus_quit_opens_the_exit_dialog_and_the_back_key_answers_no_back_to_the_pause_menu()
    {
        var scene = new GameplayFixture(2);
        scene.Run(1f);
        scene.Track.pausetime();
        scene.Run(0.6f);
        scene.Named("quitBtn").GetComponent<NinjaWaves.Engine.UI.UIButton>()!.Click();
        scene.Run(0.6f);
        Assert.Equal(0f, scene.Y("MainBox"));
        Assert.False(scene.Track.starttime);

        // Held for one step and then released, which makes it a single press.
        scene.World.Input.SetKey(NinjaWaves.Engine.Key.Escape, true);
        scene.Step();
        scene.World.Input.SetKey(NinjaWaves.Engine.Key.Escape, false);
        scene.Run(1.6f);
        Assert.Equal(20f, scene.Named("MainBox").Transform.Position.Y, 3);
        // The dialog was opened from the pause menu, so answering no leads back there and the
        // controls stay hidden.
        Assert.True(scene.Track.pause);
        Assert.Equal(0f, scene.Y("Resume"));
        Assert.False(scene.ControlsShown);

        scene.Track.showExitDialog();
        scene.Track.yesfunc();
        Assert.True(scene.World.Platform.App.QuitRequested);
    }

    [Fact]
    public void The_exit_dialog_opened_during_play_gives_the_controls_back_on_no()
    {
        var scene = new GameplayFixture(2);
        scene.Run(1f);
        scene.Track.showExitDialog();
        scene.Run(0.6f);
        Assert.False(scene.ControlsShown);
        Assert.False(scene.Track.starttime);

        // Nothing was paused before the dialog opened, so here the same answer restores both the
        // controls and the level clock.
        scene.Track.nofunc();
        scene.Run(1.6f);
        Assert.Equal(20f, scene.Named("MainBox").Transform.Position.Y, 3);
        Assert.True(scene.ControlsShown);
        Assert.True(scene.Track.starttime);
    }

    [Fact]
    public void After_a_loss_the_back_key_leaves_the_controls_hidden()
    {
        var scene = new GameplayFixture(2);
        scene.Run(1f);
        scene.Track.showExitDialog();
        // The level is lost while the dialog is open; closing it with the back key must not hand
        // back the controls as it does during play.
        scene.Crash();

        scene.World.Input.SetKey(NinjaWaves.Engine.Key.Escape, true);
        scene.Step();
        scene.World.Input.SetKey(NinjaWaves.Engine.Key.Escape, false);
        scene.Run(1f);

        Assert.False(scene.ControlsShown);
        Assert.False(scene.Track.starttime);
    }
}
