namespace NinjaWaves.Game.Content;

/// <summary>
/// A two-pole state-variable filter (trapezoidal form) giving low-, band- and high-pass at once.
/// It stays stable while the cutoff sweeps every sample, which the whooshes rely on.
/// </summary>
internal struct ResonantFilter
{
    double _k, _a1, _a2, _a3;
    double _ic1, _ic2;

    /// <summary>A filter at <paramref name="cutoff"/> hertz with resonance <paramref name="q"/> (0.7 is flat).</summary>
    public ResonantFilter(double cutoff, double q = 0.707)
    {
        Tune(cutoff, q);
    }

    /// <summary>The band-pass output of the last sample.</summary>
    public float Band { get; private set; }

    /// <summary>The high-pass output of the last sample.</summary>
    public float High { get; private set; }

    /// <summary>Moves the cutoff and resonance; the filter's state carries over.</summary>
    public void Tune(double cutoff, double q)
    {
        double clamped = Math.Clamp(cutoff, 10.0, SynthMath.SampleRate * 0.45);
        double g = Math.Tan(Math.PI * clamped / SynthMath.SampleRate);
        _k = 1.0 / Math.Max(q, 0.05);
        _a1 = 1.0 / (1.0 + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    /// <summary>Filters one sample and returns the low-pass output.</summary>
    public float Process(float input)
    {
        double v3 = input - _ic2;
        double v1 = _a1 * _ic1 + _a2 * v3;
        double v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2.0 * v1 - _ic1;
        _ic2 = 2.0 * v2 - _ic2;
        Band = (float)v1;
        High = (float)(input - _k * v1 - v2);
        return (float)v2;
    }
}
