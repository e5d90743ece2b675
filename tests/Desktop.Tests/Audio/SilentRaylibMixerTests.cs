/*
 * Drives the raylib mixer through its silent path, where voices are timed by the seconds passed to
 * Update instead of by a device. Two tests force that path with openDevice: false; the last lets
 * the mixer try a real device and accepts either outcome. All of them check voice states through
 * IsVoicePlaying and count the lines in the shared log field, which xUnit makes afresh for each
 * test.
 */
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Desktop.Tests.Audio;

// Every call here would reach raylib if the silent path leaked; LoadSoundAlias on the invalid
// sounds raylib makes without a device kills the process, so a leak fails the run.
public sealed class SilentRaylibMixerTests
{
    readonly MemoryLog _log = new();

    [Fact]
    public void Without_a_device_it_says_so_in_one_line_and_keeps_time_like_the_silent_mixer()
    {
        using var mixer = new RaylibAudioMixer(_log, openDevice: false);
        int clip = mixer.LoadClip(TestTones.Sine(0.5f));

        int voice = mixer.StartVoice(clip, 1f, 1f, loop: false);
        // Two steps of 0.3 s against a 0.5 s clip: at 0.3 s the voice still plays, at 0.6 s it is
        // over.
        mixer.Update(0.3f);
        bool midway = mixer.IsVoicePlaying(voice);
        mixer.Update(0.3f);

        Assert.False(mixer.HasDevice);
        Assert.True(midway);
        Assert.False(mixer.IsVoicePlaying(voice));
        Assert.Equal([RaylibAudioMixer.NoDeviceMessage], _log.Lines.Select(l => l.Message));
    }

    [Fact]
    public void Without_a_device_every_call_works_and_stopped_or_unloaded_voices_are_over()
    {
        using var mixer = new RaylibAudioMixer(_log, openDevice: false);
        int clip = mixer.LoadClip(TestTones.Sine(0.2f, channels: 2));
        int loop = mixer.StartVoice(clip, 0.5f, 1.5f, loop: true);
        int shot = mixer.StartVoice(clip, 1f, 1f, loop: false);
        int held = mixer.StartVoice(clip, 1f, 1f, loop: false);

        mixer.SetVoiceVolume(loop, 0.2f);
        mixer.SetVoicePitch(loop, 0.8f);
        mixer.SetMasterVolume(0.7f);
        mixer.PauseVoice(held);
        // One second outlasts the 0.2 s clip, so the plain shot ends, the loop goes on and the
        // paused voice stays where it was.
        mixer.Update(1f);
        bool loopAfterASecond = mixer.IsVoicePlaying(loop);
        bool heldAfterASecond = mixer.IsVoicePlaying(held);
        mixer.ResumeVoice(held);
        mixer.StopVoice(loop);
        // No voice has this id; stopping or pausing an unknown one must not throw.
        mixer.StopVoice(12345);
        mixer.PauseVoice(12345);

        Assert.True(loopAfterASecond);
        Assert.True(heldAfterASecond, "a paused voice still counts as playing");
        Assert.False(mixer.IsVoicePlaying(loop));
        Assert.False(mixer.IsVoicePlaying(shot));
        mixer.UnloadClip(clip);
        // The held voice was resumed but no time has passed since, so only the unloading can have
        // ended it.
        Assert.False(mixer.IsVoicePlaying(held));
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void Opening_the_device_either_works_quietly_or_leaves_one_line_and_runs_silent()
    {
        using var mixer = new RaylibAudioMixer(_log);
        int clip = mixer.LoadClip(TestTones.Sine(0.3f));
        int loop = mixer.StartVoice(clip, 1f, 1f, loop: true);
        int shot = mixer.StartVoice(clip, 1f, 1f, loop: false);
        mixer.Update(0.016f);
        mixer.PauseVoice(loop);

        Assert.True(mixer.IsVoicePlaying(loop));
        mixer.StopVoice(loop);
        // Just 0.016 s of the 0.3 s shot has been played, so it is the unloading that ends it.
        mixer.UnloadClip(clip);
        Assert.False(mixer.IsVoicePlaying(loop));
        Assert.False(mixer.IsVoicePlaying(shot));
        Assert.Equal(mixer.HasDevice ? [] : [RaylibAudioMixer.NoDeviceMessage], _log.Lines.Select(l => l.Message));
    }
}
