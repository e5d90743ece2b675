namespace NinjaWaves.Game.Content;

/// <summary>
/// A small brass section for fanfares: detuned saws and a square whose filter opens with a bite at the
/// start of each note, vibrato on held notes, and an optional slide over the note (a sad fall).
/// </summary>
internal sealed class BrassLead(float slideSemitones = 0f) : IInstrument
{
    static readonly Envelope Shape = new(0.03f, 0.25f, 0.78f, 0.16f);

    /// <inheritdoc />
    public float TailSeconds => Shape.Release;

    /// <inheritdoc />
    public void Render(Span<float> output, double frequency, float velocity, int gateFrames)
    {
        float gate = (float)gateFrames / SynthMath.SampleRate;
        var left = new Oscillator(Waveform.Saw);
        var right = new Oscillator(Waveform.Saw, 0.37);
        var reed = new Oscillator(Waveform.Square, 0.61);
        var filter = new ResonantFilter(frequency * 2, 0.9);
        for (int i = 0; i < output.Length; i++)
        {
            float t = (float)i / SynthMath.SampleRate;
            float bite = MathF.Min(1f, t / 0.05f) * (0.55f + 0.45f * MathF.Exp(-t / 0.2f));
            float vibrato = 0.15f * Shapes.Smooth((t - 0.25f) / 0.3f) * MathF.Sin(2f * MathF.PI * 5.5f * t);
            float semitones = vibrato + slideSemitones * Shapes.Smooth(t / MathF.Max(gate, 0.01f));
            double pitch = frequency * Math.Pow(2.0, semitones / 12.0);
            if ((i & 15) == 0)
                filter.Tune(pitch * (1.2 + 6.0 * bite * velocity), 0.9);
            float sum = left.Next(pitch * 0.9965) + right.Next(pitch * 1.0035) + 0.3f * reed.Next(pitch);
            output[i] = filter.Process(sum * 0.4f) * Shape.Level(t, gate) * velocity;
        }
    }
}
