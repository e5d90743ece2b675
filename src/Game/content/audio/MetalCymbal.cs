using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Content;

/// <summary>
/// A pair of hand cymbals: square waves at unrelated pitches, high-passed, mixed with noise, so
/// no single note stands out and the wash sounds like metal.
/// </summary>
internal sealed class MetalCymbal(int seed, float decaySeconds) : IInstrument
{
    static readonly double[] Pitches = [205.3, 304.4, 369.6, 522.7, 540.0, 800.0];
    readonly GameRandom _random = new(seed);

    /// <inheritdoc />
    public float TailSeconds => decaySeconds * 1.6f;

    /// <inheritdoc />
    public void Render(Span<float> output, double frequency, float velocity, int gateFrames)
    {
        var squares = new Oscillator[Pitches.Length];
        for (int p = 0; p < squares.Length; p++)
            squares[p] = new Oscillator(Waveform.Square, p * 0.17);
        var highPass = new ResonantFilter(5200, 0.8);
        var shape = Envelope.Strike(0.002f, decaySeconds);
        for (int i = 0; i < output.Length; i++)
        {
            float t = (float)i / SynthMath.SampleRate;
            float metal = 0f;
            for (int p = 0; p < squares.Length; p++)
                metal += squares[p].Next(Pitches[p] * 2.3);
            highPass.Process(metal / squares.Length * 0.7f + _random.Range(-1f, 1f) * 0.6f);
            output[i] = highPass.High * shape.Level(t) * velocity;
        }
    }
}
