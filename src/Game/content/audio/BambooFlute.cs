using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Content;

/// <summary>
/// A breathy end-blown flute: a soft tone with a few overtones, breath noise around the second
/// harmonic, a scoop up into each longer note and vibrato that blooms as the note is held.
/// </summary>
internal sealed class BambooFlute(int seed) : IInstrument
{
    static readonly Envelope Shape = new(0.07f, 0.35f, 0.82f, 0.2f);
    static readonly float SemitoneLog = MathF.Log(2f) / 12f;
    readonly GameRandom _random = new(seed);

    /// <inheritdoc />
    public float TailSeconds => Shape.Release;

    /// <inheritdoc />
    public void Render(Span<float> output, double frequency, float velocity, int gateFrames)
    {
        float gate = (float)gateFrames / SynthMath.SampleRate;
        float scoopDepth = gate > 0.25f ? -0.9f : -0.3f;
        var breath = new ResonantFilter(frequency * 2.0, 1.8);
        var soften = new ResonantFilter(4200);
        double phase = 0;
        for (int i = 0; i < output.Length; i++)
        {
            float t = (float)i / SynthMath.SampleRate;
            float bloom = Math.Clamp((t - 0.28f) / 0.4f, 0f, 1f);
            float semitones = scoopDepth * MathF.Exp(-t / 0.045f) + 0.2f * bloom * MathF.Sin(2f * MathF.PI * 5.1f * t);
            phase += frequency * MathF.Exp(semitones * SemitoneLog) / SynthMath.SampleRate;
            if (phase >= 1.0)
                phase -= 1.0;
            (float sin, float cos) = MathF.SinCos(2f * MathF.PI * (float)phase);
            // The second and third harmonics from the first by the double- and triple-angle rules.
            float tone = sin + 0.2f * (2f * sin * cos) + 0.06f * sin * (3f - 4f * sin * sin);
            breath.Process(_random.Range(-1f, 1f));
            float chiff = 0.5f * MathF.Exp(-t / 0.035f);
            float swell = 1f + 0.12f * MathF.Sin(MathF.PI * Math.Clamp(t / MathF.Max(gate, 0.01f), 0f, 1f));
            float level = Shape.Level(t, gate) * swell * velocity;
            output[i] = soften.Process((0.75f * tone + (0.35f + chiff) * breath.Band) * level);
        }
    }
}
