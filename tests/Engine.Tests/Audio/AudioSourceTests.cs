/*
 * Drives AudioSource components through a World whose AudioSystem plays into a SilentMixer, so
 * voices can be counted without a sound device. The constructor installs the mixer before a test
 * creates its sources, and xUnit builds a new instance for each test, so no world or mixer is
 * shared. Tests change a source, step the world and then read the mixer: a source's own state
 * changes at once, while new voices and volumes reach the mixer with the next step. Disabling a
 * source and swapping the mixer are checked without a step in between.
 */
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// Times summed from such frames are not exact, so the tests check them against ranges.
    /// </summary>
    const float Frame = 1f / 60f;

    readonly World _world = new();
    readonly SilentMixer _mixer = new();
    readonly AudioSystem _audio;

    public AudioSourceTests()
    {
        _audio = _world.GetService<AudioSystem>();
        _audio.Mixer = _mixer;
    }

    /// <summary>
    /// At 1000 samples a second in mono, one sample is one millisecond: 0.5 s makes 500 samples.
    /// </summary>
    static AudioClip Clip(string name, float seconds) => AudioClip.FromSamples(name, new float[(int)(seconds * 1000)], 1000, 1);

    /// <summary>
    /// Puts each source on its own object; a null clip is allowed and still leaves one-shots
    /// usable.
    /// </summary>
    AudioSource Source(AudioClip? clip, bool loop = false)
    {
        var source = _world.Create("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    [Fact]
    public void Play_starts_a_voice_at_the_end_of_the_frame_and_stop_ends_it()
    {
        var source = Source(Clip("hit", 2f));
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.True(source.IsPlaying);
        // The source already reports playing, but the mixer gets its voice only when the frame is
        // stepped.
        Assert.Equal(0, _mixer.ActiveVoiceCount);
        _world.Step(Frame);
        Assert.Equal(1, _mixer.ActiveVoiceCount);
        Assert.Equal(1, _mixer.LoadedClipCount);

        source.Stop();
        // Stop mirrors Play: the flag drops at once, and the voice ends with the next step.
        Assert.False(source.IsPlaying);
        _world.Step(Frame);
        Assert.Equal(0, _mixer.ActiveVoiceCount);
    }

    [Fact]
    public void A_clip_that_does_not_loop_stops_after_its_length_and_a_looping_one_goes_on()
    {
        var once = Source(Clip("once", 0.5f));
        var looping = Source(Clip("music", 0.5f), loop: true);
        once.Play();
        looping.Play();
        _world.StepSeconds(0.45f, Frame);
        Assert.True(once.IsPlaying);
        Assert.InRange(once.Time, 0.4f, 0.5f);
        // Takes the total to about 0.55 s, past the 0.5 s clip; a finished source reports time 0
        // again.
        _world.StepSeconds(0.1f, Frame);
        Assert.False(once.IsPlaying);
        Assert.Equal(0f, once.Time);
        _world.StepSeconds(3f, Frame);
        Assert.True(looping.IsPlaying);
        // A looping clip's time wraps, so it stays within the clip's length even after several
        // rounds.
        Assert.InRange(looping.Time, 0f, 0.5f);
        Assert.Equal(1, _mixer.ActiveVoiceCount);
    }

    [Fact]
    public void Play_again_restarts_the_clip_and_one_shots_play_on_top_without_interrupting()
    {
        var source = Source(Clip("engine", 1f));
        source.Play();
        _world.StepSeconds(0.5f, Frame);
        source.PlayOneShot(Clip("clang", 0.2f), 0.5f);
        _world.Step(Frame);
        Assert.Equal(2, _mixer.ActiveVoiceCount);
        Assert.True(source.IsPlaying);
        // Time follows the main clip, still near 0.5 s; the one-shot neither resets nor replaces
        // it.
        Assert.InRange(source.Time, 0.45f, 0.55f);

        // Outlasts the 0.2 s one-shot, while the main clip is only at about 0.8 s of 1 s.
        _world.StepSeconds(0.3f, Frame);
        Assert.Equal(1, _mixer.ActiveVoiceCount);
        Assert.True(source.IsPlaying);

        source.Play();
        _world.Step(Frame);
        Assert.True(source.Time < 0.05f);
        // From the restart this reaches about 0.92 s; without the restart the 1 s clip would have
        // run out.
        _world.StepSeconds(0.9f, Frame);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Pausing_all_audio_holds_every_voice_and_unpausing_continues_them()
    {
        var music = Source(Clip("music", 1f));
        var shots = Source(null);
        music.Play();
        shots.PlayOneShot(Clip("shot", 0.5f));
        _world.StepSeconds(0.25f, Frame);

        _audio.Paused = true;
        // The pause is longer than either clip, so both voices survive only if their time stands
        // still.
        _world.StepSeconds(2f, Frame);
        Assert.True(music.IsPlaying);
        Assert.InRange(music.Time, 0.2f, 0.3f);
        Assert.Equal(2, _mixer.ActiveVoiceCount);

        _audio.Paused = false;
        // Playing time is now about 0.75 s: past the end of the 0.5 s shot, but within the 1 s
        // music.
        _world.StepSeconds(0.5f, Frame);
        Assert.True(music.IsPlaying);
        Assert.InRange(music.Time, 0.7f, 0.8f);
        Assert.Equal(1, _mixer.ActiveVoiceCount);
        _world.StepSeconds(0.3f, Frame);
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void A_source_started_while_all_audio_is_paused_stays_silent_until_unpaused()
    {
        _audio.Paused = true;
        var source = Source(Clip("door", 0.3f));
        source.Play();
        source.PlayOneShot(Clip("creak", 0.3f));
        // One second would use up both 0.3 s clips if their time ran during the pause; instead no
        // voice is started and time stays 0.
        _world.StepSeconds(1f, Frame);
        Assert.Equal(0, _mixer.ActiveVoiceCount);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        _audio.Paused = false;
        _world.Step(Frame);
        Assert.Equal(2, _mixer.ActiveVoiceCount);
        _world.StepSeconds(0.4f, Frame);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, _mixer.ActiveVoiceCount);
    }

    [Fact]
    public void Volume_pitch_mute_and_the_listener_volume_reach_the_mixer()
    {
        var source = Source(Clip("hum", 5f));
        source.Volume = 0.7f;
        source.Play();
        source.PlayOneShot(Clip("blip", 5f), 0.5f);
        _world.Step(Frame);
        var (main, shot) = Voices();
        Assert.Equal(0.7f, _mixer.VoiceVolume(main), 5);
        // A one-shot's volume is the source's volume times its own scale: 0.7 × 0.5 = 0.35.
        Assert.Equal(0.35f, _mixer.VoiceVolume(shot), 5);

        // Changes also reach voices already playing, one-shots included: 0.2 × 0.5 = 0.1. The
        // listener volume goes to the mixer's master volume and is not multiplied into the voices.
        source.Volume = 0.2f;
        source.Pitch = 1.5f;
        _audio.Volume = 0.4f;
        _world.Step(Frame);
        Assert.Equal(0.2f, _mixer.VoiceVolume(main), 5);
        Assert.Equal(0.1f, _mixer.VoiceVolume(shot), 5);
        Assert.Equal(1.5f, _mixer.VoicePitch(main), 5);
        Assert.Equal(0.4f, _mixer.MasterVolume, 5);

        // Muting only sets the voices' volume to 0; the clip keeps playing.
        source.Mute = true;
        _world.Step(Frame);
        Assert.Equal(0f, _mixer.VoiceVolume(main));
        Assert.Equal(0f, _mixer.VoiceVolume(shot));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Pausing_one_source_holds_only_that_source()
    {
        var held = Source(Clip("a", 1f));
        var other = Source(Clip("b", 1f));
        held.Play();
        other.Play();
        _world.StepSeconds(0.2f, Frame);
        held.Pause();
        Assert.False(held.IsPlaying);
        // The held source stays at about 0.2 s while the other runs on to about 0.7 s; after
        // UnPause it continues from where it was held.
        _world.StepSeconds(0.5f, Frame);
        Assert.InRange(held.Time, 0.15f, 0.25f);
        Assert.InRange(other.Time, 0.65f, 0.75f);
        held.UnPause();
        Assert.True(held.IsPlaying);
        _world.StepSeconds(0.2f, Frame);
        Assert.InRange(held.Time, 0.35f, 0.45f);
    }

    [Fact]
    public void Disabling_a_source_stops_its_voices_and_play_on_enable_starts_it()
    {
        var source = Source(Clip("loop", 1f), loop: true);
        source.PlayOnEnable = true;
        // The source was enabled when it was added, so it is switched off and on again to make
        // PlayOnEnable take effect.
        source.Owner.SetActive(false);
        source.Owner.SetActive(true);
        Assert.True(source.IsPlaying);
        _world.Step(Frame);
        Assert.Equal(1, _mixer.ActiveVoiceCount);

        source.Owner.SetActive(false);
        Assert.False(source.IsPlaying);
        // No step comes in between: disabling ends the voice in the mixer immediately.
        Assert.Equal(0, _mixer.ActiveVoiceCount);
    }

    [Fact]
    public void Playing_without_a_clip_logs_and_plays_nothing()
    {
        var source = Source(null);
        source.Play();
        Assert.False(source.IsPlaying);
        _world.Step(Frame);
        Assert.Equal(0, _mixer.ActiveVoiceCount);
        // The cast relies on the world's default log being a MemoryLog, which keeps its lines for
        // reading.
        var log = (MemoryLog)_world.Log;
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("without a clip"));
    }

    [Fact]
    public void A_new_mixer_takes_over_what_is_playing()
    {
        var source = Source(Clip("music", 10f), loop: true);
        source.Play();
        _world.Step(Frame);
        var next = new SilentMixer();
        // The old mixer is emptied of voices and clips on assignment; the new one receives the
        // playing clip with the next step.
        _audio.Mixer = next;
        Assert.Equal(0, _mixer.ActiveVoiceCount);
        Assert.Equal(0, _mixer.LoadedClipCount);
        _world.Step(Frame);
        Assert.Equal(1, next.ActiveVoiceCount);
        Assert.True(source.IsPlaying);
    }

    (int Main, int Shot) Voices()
    {
        // Voice ids are handed out in start order: the main clip is synced before the one-shots.
        Assert.Equal(2, _mixer.ActiveVoiceCount);
        // Scans ids upward, so the lower of the two is the main clip; it relies on ids starting at
        // 1 and staying below 100.
        int first = -1;
        for (int id = 1; id < 100; id++)
        {
            if (!_mixer.IsVoicePlaying(id)) continue;
            if (first < 0) first = id;
            else return (first, id);
        }
        throw new InvalidOperationException("two voices expected");
    }
}
