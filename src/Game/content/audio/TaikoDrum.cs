using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Content;

/// <summary>
/// A big barrel drum: a membrane tone whose pitch falls just after the strike, a second, faster-dying
/// mode for the hollow ring, and a burst of filtered noise for the stick on the skin, gently saturated.
/// </summary>
internal sealed class TaikoDrum(int seed, float pitch, float decaySeconds, float slap) : IInstrument
{
    readonly GameRandom _random = new(seed);

    /// <inheritdoc />
    public float TailSeconds => decaySeconds * 4.6f;

    /// <inheritdoc />
    public void Render(Span<float> output, double frequency, float velocity, int gateFrames)
    {
        var stick = new ResonantFilter(1400 + 1800 * velocity, 0.9);
        float body = 0f, overtone = 0f;
        float bend = 0.35f + 0.35f * velocity;
        // Every decay is exponential, so each level is the last one times a fixed factor per sample.
        float bodyLevel = 1f, overtoneLevel = 0.35f, bendLevel = bend, skinLevel = slap;
        float bodyFall = Fall(decaySeconds), overtoneFall = Fall(decaySeconds * 0.35f), bendFall = Fall(0.03f), skinFall = Fall(0.012f);
        for (int i = 0; i < output.Length; i++)
        {
            float step = pitch * (1f + bendLevel) / SynthMath.SampleRate;
            body = Wrap(body + step);
            overtone = Wrap(overtone + step * 1.59f);
            float tone = MathF.Sin(2f * MathF.PI * body) * bodyLevel + MathF.Sin(2f * MathF.PI * overtone) * overtoneLevel;
            float skin = skinLevel > 1e-4f ? stick.Process(_random.Range(-1f, 1f)) * skinLevel : 0f;
            float attack = MathF.Min(1f, i / (0.0012f * SynthMath.SampleRate));
            output[i] = MathF.Tanh(1.6f * (tone + skin) * velocity) * attack;
            bodyLevel *= bodyFall;
            overtoneLevel *= overtoneFall;
            bendLevel *= bendFall;
            skinLevel *= skinFall;
        }
    }

    static float Fall(float seconds) => MathF.Exp(-1f / (seconds * SynthMath.SampleRate));

    // Phases stay in 0..1, where a float still resolves a sample's step finely.
    static float Wrap(float phase) => phase >= 1f ? phase - 1f : phase;
}
