using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Content;

/// <summary>The building blocks of hits: a thump whose pitch drops like a struck body, and a short crack of noise.</summary>
internal static class Impacts
{
    /// <summary>
    /// Adds a sine thump from <paramref name="start"/>: its pitch falls from <paramref name="lowHz"/> + <paramref name="bendHz"/>
    /// to <paramref name="lowHz"/> within about <paramref name="bendSeconds"/>, its level over <paramref name="decaySeconds"/>.
    /// </summary>
    public static void Thump(Span<float> output, int start, float lowHz, float bendHz, float bendSeconds, float decaySeconds, float gain)
    {
        double phase = 0;
        for (int i = Math.Max(0, start); i < output.Length; i++)
        {
            float t = (float)(i - start) / SynthMath.SampleRate;
            phase += (lowHz + bendHz * MathF.Exp(-t / bendSeconds)) / SynthMath.SampleRate;
            float attack = MathF.Min(1f, t / 0.001f);
            output[i] += (float)Math.Sin(2 * Math.PI * phase) * MathF.Exp(-t / decaySeconds) * attack * gain;
        }
    }

    /// <summary>Adds a burst of noise band-passed around <paramref name="centreHz"/>, dying over <paramref name="decaySeconds"/>.</summary>
    public static void Crack(Span<float> output, int start, GameRandom random, float centreHz, double q, float decaySeconds, float gain)
    {
        var filter = new ResonantFilter(centreHz, q);
        for (int i = Math.Max(0, start); i < output.Length; i++)
        {
            float t = (float)(i - start) / SynthMath.SampleRate;
            float envelope = MathF.Exp(-t / decaySeconds);
            if (envelope < 1e-4f)
                break;
            filter.Process(random.Range(-1f, 1f));
            output[i] += filter.Band * envelope * gain;
        }
    }

    /// <summary>Adds noise through a low-pass, dying over <paramref name="decaySeconds"/>: the dull part of a blow.</summary>
    public static void Muffled(Span<float> output, int start, GameRandom random, float cutoffHz, float decaySeconds, float gain)
    {
        var filter = new ResonantFilter(cutoffHz, 0.7);
        for (int i = Math.Max(0, start); i < output.Length; i++)
        {
            float t = (float)(i - start) / SynthMath.SampleRate;
            float envelope = MathF.Exp(-t / decaySeconds);
            if (envelope < 1e-4f)
                break;
            output[i] += filter.Process(random.Range(-1f, 1f)) * envelope * gain;
        }
    }

    /// <summary>Rounds every sample through a tanh curve: the dense, punchy sound of a hit driven hard.</summary>
    public static void Drive(Span<float> output, float amount)
    {
        for (int i = 0; i < output.Length; i++)
            output[i] = MathF.Tanh(output[i] * amount);
    }
}
