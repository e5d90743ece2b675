/*
 * Makes a hit by high-passing random noise and scaling it with a strike envelope and the velocity;
 * frequency and gateFrames have no effect on it.
 */
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Content;

/// <summary>A shaker or closed hat: bright noise with a quick swell and fall.</summary>
internal sealed class Shaker(int seed, float decaySeconds) : IInstrument
{
    readonly GameRandom _random = new(seed);

    /// <inheritdoc />
    public float TailSeconds => decaySeconds * 5f;

    /// <inheritdoc />
    public void Render(Span<float> output, double frequency, float velocity, int gateFrames)
    {
        var filter = new ResonantFilter(6500, 0.9);
        var shape = Envelope.Strike(0.006f, decaySeconds);
        for (int i = 0; i < output.Length; i++)
        {
            float t = (float)i / SynthMath.SampleRate;
            // The returned low-pass is dropped; this call must come before High is read, since it
            // updates High for the current sample.
            filter.Process(_random.Range(-1f, 1f));
            output[i] = filter.High * shape.Level(t) * velocity;
        }
    }
}
