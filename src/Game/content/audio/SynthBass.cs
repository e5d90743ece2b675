namespace NinjaWaves.Game.Content;

/// <summary>A bass: a sine an octave down for weight plus a saw whose filter snaps shut after each pluck.</summary>
internal sealed class SynthBass(float brightness, float sustain) : IInstrument
{
    /// <inheritdoc />
    public float TailSeconds => 0.08f;

    /// <inheritdoc />
    public void Render(Span<float> output, double frequency, float velocity, int gateFrames)
    {
        var shape = new Envelope(0.004f, 0.3f, sustain, TailSeconds);
        float gate = (float)gateFrames / SynthMath.SampleRate;
        var saw = new Oscillator(Waveform.Saw);
        var sub = new Oscillator(Waveform.Sine);
        var filter = new ResonantFilter(200, 1.1);
        for (int i = 0; i < output.Length; i++)
        {
            float t = (float)i / SynthMath.SampleRate;
            if ((i & 15) == 0)
                filter.Tune(frequency * 1.5 + 2400.0 * brightness * velocity * Math.Exp(-t / 0.07), 1.1);
            float body = filter.Process(saw.Next(frequency)) + 0.8f * sub.Next(frequency * 0.5);
            output[i] = body * shape.Level(t, gate) * velocity;
        }
    }
}
