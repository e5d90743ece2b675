namespace NinjaWaves.Game.Content;

/// <summary>
/// A struck bell, bowl or chime: a handful of sine partials at fixed ratios to the note, each dying
/// at its own rate. Inharmonic ratios give the metallic shimmer.
/// </summary>
internal sealed class BellTone : IInstrument
{
    readonly double[] _ratios;
    readonly float[] _levels;
    readonly float[] _decays;

    /// <summary>A bell whose partial <c>i</c> sits at <c>ratios[i]</c> × the note, starts at <c>levels[i]</c> and fades over <c>decays[i]</c> seconds.</summary>
    public BellTone(double[] ratios, float[] levels, float[] decays)
    {
        if (ratios.Length != levels.Length || ratios.Length != decays.Length)
            throw new ArgumentException("Every partial needs a ratio, a level and a decay.");
        _ratios = ratios;
        _levels = levels;
        _decays = decays;
        TailSeconds = decays.Max() * 1.6f;
    }

    /// <summary>A bright chime, nearly harmonic, for pickups and jingles.</summary>
    public static BellTone Chime() => new([1.0, 2.0, 3.01, 4.2], [1f, 0.35f, 0.18f, 0.08f], [0.45f, 0.3f, 0.18f, 0.1f]);

    /// <summary>A singing bowl: a deep hum with slow inharmonic overtones.</summary>
    public static BellTone Bowl() => new([1.0, 2.71, 5.15, 8.1], [1f, 0.5f, 0.22f, 0.1f], [3.2f, 2.2f, 1.2f, 0.6f]);

    /// <inheritdoc />
    public float TailSeconds { get; }

    /// <inheritdoc />
    public void Render(Span<float> output, double frequency, float velocity, int gateFrames)
    {
        for (int p = 0; p < _ratios.Length; p++)
        {
            double partial = frequency * _ratios[p];
            if (partial >= SynthMath.SampleRate * 0.45)
                continue;
            var oscillator = new Oscillator(Waveform.Sine);
            // exp(-3) after the decay time: the partial is 5% of its start there.
            float fall = MathF.Exp(-3f / (_decays[p] * SynthMath.SampleRate));
            float level = _levels[p] * velocity;
            for (int i = 0; i < output.Length; i++)
            {
                float attack = MathF.Min(1f, i / (0.002f * SynthMath.SampleRate));
                output[i] += oscillator.Next(partial) * level * attack;
                level *= fall;
            }
        }
    }
}
