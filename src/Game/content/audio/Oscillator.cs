namespace NinjaWaves.Game.Content;

/// <summary>
/// A phase-accumulating oscillator. Saw and square are band-limited with polynomial
/// corrections at each jump, so high notes do not fold back as harsh aliasing.
/// </summary>
internal struct Oscillator(Waveform shape, double startPhase = 0)
{
    double _phase = startPhase - Math.Floor(startPhase);

    /// <summary>The next sample in −1..1 at <paramref name="frequency"/> hertz; the frequency may change every sample.</summary>
    public float Next(double frequency)
    {
        double step = Math.Min(frequency / SynthMath.SampleRate, 0.5);
        double t = _phase;
        double value = shape switch
        {
            Waveform.Sine => Math.Sin(2.0 * Math.PI * t),
            Waveform.Triangle => t < 0.5 ? 4.0 * t - 1.0 : 3.0 - 4.0 * t,
            Waveform.Saw => 2.0 * t - 1.0 - PolyBlep(t, step),
            _ => (t < 0.5 ? 1.0 : -1.0) + PolyBlep(t, step) - PolyBlep((t + 0.5) % 1.0, step),
        };
        _phase += step;
        if (_phase >= 1.0)
            _phase -= Math.Floor(_phase);
        return (float)value;
    }

    // Smooths a unit jump at phase 0 over one sample on either side.
    static double PolyBlep(double t, double step)
    {
        if (step <= 0)
            return 0;
        if (t < step)
        {
            double x = t / step;
            return x + x - x * x - 1.0;
        }
        if (t > 1.0 - step)
        {
            double x = (t - 1.0) / step;
            return x * x + x + x + 1.0;
        }
        return 0;
    }
}
