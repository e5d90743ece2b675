using NinjaWaves.Engine;

namespace NinjaWaves.Desktop.Tests.Audio;

/// <summary>Short sine clips for the mixer tests.</summary>
static class TestTones
{
    /// <summary>A 440 Hz tone of <paramref name="seconds"/> at 44.1 kHz.</summary>
    public static AudioClip Sine(float seconds, int channels = 1)
    {
        int frames = (int)(seconds * 44100);
        var samples = new float[frames * channels];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = 0.5f * MathF.Sin(2f * MathF.PI * 440f * (i / channels) / 44100f);
        return AudioClip.FromSamples($"tone {seconds} s", samples, 44100, channels);
    }
}
