using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game;

/// <summary>The war drum that opens each wave (two deep strikes and a rim crack), made in code once per run.</summary>
public static class WaveSounds
{
    static readonly Lazy<AudioClip> s_drum = new(() => AudioClip.FromSamples("wave drum", Drum(), SynthMath.SampleRate, 1));

    /// <summary>The wave-start drum.</summary>
    public static AudioClip WaveStart() => s_drum.Value;

    static float[] Drum()
    {
        var samples = new float[(int)(SynthMath.SampleRate * 1.6f)];
        var random = new GameRandom(7);
        int second = (int)(SynthMath.SampleRate * 0.32f);
        Impacts.Thump(samples, 0, 62f, 70f, 0.04f, 0.35f, 0.7f);
        Impacts.Crack(samples, 0, random, 900f, 1.2, 0.05f, 0.18f);
        Impacts.Thump(samples, second, 55f, 80f, 0.05f, 0.55f, 0.85f);
        Impacts.Crack(samples, second, random, 700f, 1.2, 0.06f, 0.2f);
        return samples;
    }
}
