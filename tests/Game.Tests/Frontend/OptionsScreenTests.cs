/*
 * Follows an option from a key press or click through PlayerOptions into the DesktopRecord store
 * and on to AudioSystem and DisplayPreferences. PlayerOptions.Apply carries the store into those
 * services, so a test that swaps the store does it before calling Apply. Volumes are stored as
 * whole steps from 0 to PlayerOptions.Steps and played as fractions from 0 to 1. The panel is
 * tried from the main menu and from the pause menu, where closing it must not resume the game.
 */
using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Tests.Frontend;

public sealed class OptionsScreenTests
{
    /// <summary>
    /// Press and release each get a frame of their own. Without the first the press could pass
    /// unseen, and without the second two taps of one key would look like a single long press.
    /// </summary>
    static void Tap(FrontEndWorld game, Key key)
    {
        game.World.Input.SetKey(key, true);
        game.Run(1f / 60f);
        game.World.Input.SetKey(key, false);
        game.Run(1f / 60f);
    }

    /// <summary>
    /// Apply comes after the store is set and before the menu opens, so the panel is built on the
    /// recorded values. The 3 s let the menu finish animating in before its button is clicked.
    /// </summary>
    static FrontEndWorld MenuWithOptionsOpen(DesktopRecord? record = null)
    {
        var game = FrontEndWorld.Returning();
        if (record != null) game.World.GetService<DesktopRecord>().Store = record.Store;
        PlayerOptions.Apply(game.World);
        game.Open(GameScenes.MainMenu);
        game.Run(3f);
        game.Click(game.Find("OptionsBtn"));
        game.Run(0.1f);
        Assert.True(game.Find("options").ActiveSelf);
        return game;
    }

    static UIButton? Focused(FrontEndWorld game) => game.World.GetService<UISystem>().FocusedButton;

    [Fact]
    public void The_keys_alone_turn_the_music_down_switch_full_screen_and_close_with_escape_and_every_choice_is_kept()
    {
        var game = MenuWithOptionsOpen();
        // All the taps below are counted from this starting button, so a different first focus
        // would send them to other controls.
        Assert.Equal("musicUp", Focused(game)?.Owner.Name);

        Tap(game, Key.Left);                                   // onto "–"
        // Two steps down from a full 10 leave 8, which is played as 8 / 10 = 0.8.
        Tap(game, Key.Enter);
        Tap(game, Key.Enter);
        Assert.Equal(8, PlayerOptions.Music(game.World));
        Assert.Equal(0.8f, game.World.GetService<AudioSystem>().MusicVolume, 3);
        Assert.Equal("8", game.Find("musicValue").GetComponent<TextLabel>()!.Text);

        Tap(game, Key.Down);                                   // the effects row
        Tap(game, Key.Down);                                   // the full-screen switch
        Assert.Equal("fullScreenBtn", Focused(game)?.Owner.Name);
        Tap(game, Key.Enter);
        Assert.True(game.World.GetService<DisplayPreferences>().FullScreen);

        Tap(game, Key.Escape);                                 // closes the options, not a dialog behind
        Assert.False(game.FindAny("options")!.ActiveSelf);
        Assert.False(game.Menu.btnPress);

        // A new run reads the same record back and starts from it.
        var store = game.World.GetService<DesktopRecord>().Store;
        // The new world shares nothing with the old one but the store, so whatever its services
        // hold after Apply was read from the record.
        var next = new World();
        next.GetService<DesktopRecord>().Store = store;
        PlayerOptions.Apply(next);
        Assert.Equal(0.8f, next.GetService<AudioSystem>().MusicVolume, 3);
        Assert.Equal(1f, next.GetService<AudioSystem>().EffectsVolume, 3);
        Assert.True(next.GetService<DisplayPreferences>().FullScreen);
        Assert.Null(next.GetService<DisplayPreferences>().VSync);       // never chosen: the game's own
        Assert.False(game.Settings.HasKey(PlayerOptions.MusicKey));    // the game's own file holds none of it
    }

    [Fact]
    public void The_mouse_sets_the_effects_and_vsync_and_volumes_stop_at_silent_and_full()
    {
        var game = MenuWithOptionsOpen();
        // Twelve clicks are two more than the ten steps, so the last two land on 0 and must not go
        // below it. Music is already full, so one click up tests the other end.
        for (int i = 0; i < 12; i++) game.Click(game.Find("effectsDown"));
        Assert.Equal(0, PlayerOptions.Effects(game.World));
        Assert.Equal(0f, game.World.GetService<AudioSystem>().EffectsVolume);
        game.Click(game.Find("musicUp"));
        Assert.Equal(PlayerOptions.Steps, PlayerOptions.Music(game.World));

        // Never chosen, vsync is on, as the window runs it, whatever the menu's own request says.
        Assert.False(game.World.Platform.App.VSync);
        Assert.Equal("On", game.Find("vsyncBtn").GetComponentInChildren<TextLabel>()!.Text);
        // The preference has three states. It is null until the first choice and is shown as On,
        // so the first click stores false and the second stores true instead of going back to
        // null.
        game.Click(game.Find("vsyncBtn"));
        Assert.False(game.World.GetService<DisplayPreferences>().VSync);
        Assert.Equal("Off", game.Find("vsyncBtn").GetComponentInChildren<TextLabel>()!.Text);
        game.Click(game.Find("vsyncBtn"));
        Assert.True(game.World.GetService<DisplayPreferences>().VSync);
        game.Click(game.Find("doneBtn"));
        Assert.False(game.FindAny("options")!.ActiveSelf);
    }

    [Fact]
    public void A_damaged_record_reads_as_the_nearest_allowed_value()
    {
        var record = new DesktopRecord();
        // The limits apply when the record is read: 250 counts as the full 10 steps and gives 1,
        // and -4 counts as 0.
        record.Store.SetInt(PlayerOptions.MusicKey, 250);
        record.Store.SetInt(PlayerOptions.EffectsKey, -4);
        var world = new World();
        world.GetService<DesktopRecord>().Store = record.Store;
        PlayerOptions.Apply(world);
        Assert.Equal(1f, world.GetService<AudioSystem>().MusicVolume);
        Assert.Equal(0f, world.GetService<AudioSystem>().EffectsVolume);
    }

    [Fact]
    public void A_music_source_follows_the_music_volume_and_every_other_source_the_effects_volume()
    {
        var world = new World();
        AudioSource music = null!, sword = null!;
        world.Build(() =>
        {
            music = world.Create("bgSound").AddComponent<AudioSource>();
            // This flag alone separates the two sources. The other one leaves it unset and so
            // follows the effects volume.
            music.IsMusic = true;
            sword = world.Create("sword").AddComponent<AudioSource>();
        });
        var mixer = new RecordingMixer();
        var audio = world.GetService<AudioSystem>();
        // The mixer has to be in place before the sources start, or their starting volumes would
        // go unrecorded.
        audio.Mixer = mixer;
        audio.MusicVolume = 0.3f;
        audio.EffectsVolume = 0.6f;
        // Both sources share one clip of 44100 samples at 44100 a second, one second long, so the
        // clip cannot account for a difference in volume.
        music.Clip = sword.Clip = AudioClip.FromSamples("tone", new float[44100], 44100, 1);
        music.Play();
        sword.Play();
        world.Step(1f / 60f);
        // The order is the order of the Play calls, music first.
        Assert.Equal([0.3f, 0.6f], mixer.StartVolumes);
    }

    [Fact]
    public void From_the_pause_menu_the_options_open_and_the_back_key_closes_them_with_the_game_still_paused()
    {
        var scene = new Level.GameplayFixture(3, 3);
        scene.Run(1f);
        // The key is down for one step only. The second that follows gives the pause time to stop
        // the clock.
        scene.World.Input.SetKey(Key.Escape, true);
        scene.Step();
        scene.World.Input.SetKey(Key.Escape, false);
        scene.Run(1f);
        Assert.True(scene.Track.pause);

        scene.Named("optionsBtn").GetComponent<UIButton>()!.OnClick.Invoke();
        scene.Run(0.2f);
        Assert.True(scene.Named("options").ActiveSelf);
        // The same key would resume the game if the pause menu also took it, so the panel has to
        // use the press up. It must close while the time scale is 0.
        scene.World.Input.SetKey(Key.Escape, true);
        scene.Step();
        scene.World.Input.SetKey(Key.Escape, false);
        scene.Run(0.5f);
        Assert.False(scene.Named("options").ActiveSelf);
        Assert.True(scene.Track.pause);
        Assert.Equal(0f, scene.World.Time.TimeScale);
    }

    /// <summary>
    /// Keeps the volume each voice starts with, in order of starting, and ignores later changes, so
    /// a test sees what AudioSystem worked out at the moment of Play.
    /// </summary>
    sealed class RecordingMixer : IAudioMixer
    {
        public readonly List<float> StartVolumes = new();
        int _next;
        public int LoadClip(AudioClip clip) => 1;
        public void UnloadClip(int clipHandle) { }
        /// <summary>
        /// Handles count up from 1, so no two voices share one.
        /// </summary>
        public int StartVoice(int clip, float volume, float pitch, bool loop) { StartVolumes.Add(volume); return ++_next; }
        public void StopVoice(int voice) { }
        public void PauseVoice(int voice) { }
        public void ResumeVoice(int voice) { }
        public void SetVoiceVolume(int voice, float volume) { }
        public void SetVoicePitch(int voice, float pitch) { }
        /// <summary>
        /// Voices never report an end, so no source is taken as finished during a test.
        /// </summary>
        public bool IsVoicePlaying(int voice) => true;
        public void SetMasterVolume(float volume) { }
        public void Update(float realDeltaTime) { }
    }
}
