using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Desktop.Tests.Audio;

/// <summary>
/// The mixer's work with a real device, run in a child process whose ALSA default device is the null
/// device (see <see cref="NullDeviceMixerTests"/>). It prints one "fact name: value" line per observation (raylib prints its own lines too).
/// The null device has no clock, so one-shots end within milliseconds; only loops can be watched.
/// </summary>
static class NullDeviceScenario
{
    /// <summary>What starts each line of observations.</summary>
    public const string FactPrefix = "fact ";

    /// <summary>The environment variable that makes the child process run this instead of nothing.</summary>
    public const string Switch = "NINJAWAVES_AUDIO_NULL_DEVICE_SCENARIO";

    /// <summary>Runs the scenario and returns the exit code.</summary>
    public static int Run(TextWriter output)
    {
        var log = new MemoryLog();
        var mixer = new RaylibAudioMixer(log);
        output.WriteLine($"{FactPrefix}device: {mixer.HasDevice}");
        int shortClip = mixer.LoadClip(TestTones.Sine(0.25f));
        int music = mixer.LoadClip(TestTones.Sine(2f, channels: 2));

        int[] shots = Enumerable.Range(0, 20).Select(_ => mixer.StartVoice(shortClip, 0.5f, 1.2f, loop: false)).ToArray();
        output.WriteLine($"{FactPrefix}one-shot ids distinct: {shots.Distinct().Count() == shots.Length}");

        int loop = mixer.StartVoice(music, 0.8f, 1f, loop: true);
        mixer.SetVoiceVolume(loop, 0.4f);
        mixer.SetVoicePitch(loop, 1.1f);
        mixer.SetMasterVolume(0.6f);
        mixer.PauseVoice(loop);
        Frames(mixer, 5);
        output.WriteLine($"{FactPrefix}paused loop playing: {mixer.IsVoicePlaying(loop)}");
        mixer.ResumeVoice(loop);
        Frames(mixer, 30);
        output.WriteLine($"{FactPrefix}loop playing after 30 frames: {mixer.IsVoicePlaying(loop)}");
        output.WriteLine($"{FactPrefix}one-shots over: {shots.All(s => !mixer.IsVoicePlaying(s))}");

        int second = mixer.StartVoice(music, 1f, 1f, loop: true);
        mixer.StopVoice(loop);
        output.WriteLine($"{FactPrefix}stopped loop playing: {mixer.IsVoicePlaying(loop)}");
        mixer.UnloadClip(music);
        output.WriteLine($"{FactPrefix}loop of an unloaded clip playing: {mixer.IsVoicePlaying(second)}");
        mixer.UnloadClip(shortClip);
        mixer.Dispose();
        output.WriteLine($"{FactPrefix}log lines: {log.Lines.Count}");
        return 0;
    }

    static void Frames(RaylibAudioMixer mixer, int count)
    {
        for (int i = 0; i < count; i++)
        {
            mixer.Update(0.016f);
            Thread.Sleep(16);
        }
    }
}
