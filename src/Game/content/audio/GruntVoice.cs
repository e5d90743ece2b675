using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Content;

/// <summary>
/// A wordless vocal grunt: a buzzing source whose pitch sags and wavers, shaped by a few vocal-tract
/// resonances (formants) into an "uh" or "ugh" vowel, with breath on top.
/// </summary>
internal static class GruntVoice
{
    /// <summary>
    /// Adds a grunt from <paramref name="start"/>, its pitch sliding from <paramref name="fromHz"/> to
    /// <paramref name="toHz"/> while held for <paramref name="gateSeconds"/> and shaped by <paramref name="envelope"/>.
    /// </summary>
    public static void Add(Span<float> output, int start, GameRandom random, float fromHz, float toHz,
        Formant[] formants, Envelope envelope, float gateSeconds, float gain)
    {
        var source = new Oscillator(Waveform.Saw);
        var filters = Array.ConvertAll(formants, f => new ResonantFilter(f.Hz, f.Q));
        var breath = new ResonantFilter(1300, 1.0);
        float total = envelope.Length(gateSeconds);
        float waver = 0f, waverTarget = 0f;
        for (int i = Math.Max(0, start); i < output.Length; i++)
        {
            float t = (float)(i - start) / SynthMath.SampleRate;
            if (t > total)
                break;
            // A rough voice: the pitch drifts towards a new random offset every 12 ms.
            if ((i - start) % 530 == 0)
                waverTarget = random.Range(-0.025f, 0.025f);
            waver += (waverTarget - waver) * 0.002f;
            float pitch = Shapes.Glide(t / total, fromHz, toHz) * (1f + waver);
            float buzz = source.Next(pitch);
            float voiced = 0f;
            for (int f = 0; f < filters.Length; f++)
            {
                filters[f].Process(buzz);
                voiced += filters[f].Band * formants[f].Gain;
            }
            breath.Process(random.Range(-1f, 1f));
            output[i] += (voiced + 0.12f * breath.Band) * envelope.Level(t, gateSeconds) * gain;
        }
    }
}
