using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Content;

/// <summary>A dry wooden click (drum rim, clapper blocks): a short resonant ping with a crack of noise.</summary>
internal sealed class WoodClick(int seed, float tone) : IInstrument
{
    readonly GameRandom _random = new(seed);

    /// <inheritdoc />
    public float TailSeconds => 0.12f;

    /// <inheritdoc />
    public void Render(Span<float> output, double frequency, float velocity, int gateFrames)
    {
        var crack = new ResonantFilter(tone * 2.2, 1.4);
        var ping = new Oscillator(Waveform.Sine);
        for (int i = 0; i < output.Length; i++)
        {
            float t = (float)i / SynthMath.SampleRate;
            crack.Process(_random.Range(-1f, 1f));
            float sound = 0.8f * ping.Next(tone) * MathF.Exp(-t / 0.02f) + 1.6f * crack.Band * MathF.Exp(-t / 0.005f);
            output[i] = sound * velocity * MathF.Min(1f, t / 0.0005f);
        }
    }
}
