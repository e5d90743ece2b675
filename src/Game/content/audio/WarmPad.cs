namespace NinjaWaves.Game.Content;

/// <summary>A slow string-like pad: three detuned saws through a low-pass that drifts gently open and shut.</summary>
internal sealed class WarmPad(float cutoff) : IInstrument
{
    static readonly Envelope Shape = new(0.9f, 1.2f, 0.8f, 1.5f);
    static readonly double[] DetuneCents = [-9, 0, 8];

    /// <inheritdoc />
    public float TailSeconds => Shape.Release;

    /// <inheritdoc />
    public void Render(Span<float> output, double frequency, float velocity, int gateFrames)
    {
        float gate = (float)gateFrames / SynthMath.SampleRate;
        var voices = new Oscillator[DetuneCents.Length];
        var pitches = new double[DetuneCents.Length];
        for (int v = 0; v < voices.Length; v++)
        {
            // Different start phases keep the three saws from starting as one loud spike.
            voices[v] = new Oscillator(Waveform.Saw, v / 3.0);
            pitches[v] = frequency * Math.Pow(2.0, DetuneCents[v] / 1200.0);
        }
        var filter = new ResonantFilter(cutoff, 0.8);
        for (int i = 0; i < output.Length; i++)
        {
            float t = (float)i / SynthMath.SampleRate;
            if ((i & 31) == 0)
                filter.Tune(cutoff * (1.0 + 0.3 * Math.Sin(2.0 * Math.PI * 0.17 * t)), 0.8);
            float sum = 0f;
            for (int v = 0; v < voices.Length; v++)
                sum += voices[v].Next(pitches[v]);
            output[i] = filter.Process(sum / voices.Length) * Shape.Level(t, gate) * velocity;
        }
    }
}
