using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Content;

/// <summary>Noise through a band-pass whose centre and loudness follow curves: the body of every whoosh.</summary>
internal static class NoiseSweep
{
    /// <summary>
    /// Adds swept noise into <paramref name="output"/>. Both curves take the fraction 0..1 of the
    /// buffer played so far: <paramref name="centre"/> gives hertz, <paramref name="level"/> the loudness.
    /// </summary>
    public static void Add(Span<float> output, GameRandom random, Func<float, float> centre, Func<float, float> level, double q)
    {
        var filter = new ResonantFilter(centre(0f), q);
        for (int i = 0; i < output.Length; i++)
        {
            float u = (float)i / output.Length;
            if ((i & 7) == 0)
                filter.Tune(centre(u), q);
            filter.Process(random.Range(-1f, 1f));
            output[i] += filter.Band * level(u);
        }
    }
}
