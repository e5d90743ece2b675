/*
 * Turns rendered samples into numbers the audio tests can assert on: level, peak, the strength of
 * one frequency, and pitch. The methods keep no state and work on a single run of samples, so
 * interleaved stereo goes through Channel first when the sides matter. Pitch relies on
 * Correlation, and the two share limits that keep the reads inside the span.
 */
namespace NinjaWaves.Game.Tests.Content;

/// <summary>Measurements the audio tests make on rendered samples.</summary>
static class SignalMeasure
{
    /// <summary>
    /// The floor turns silence into −240 dB instead of minus infinity. A gain of 0.5 gives about −6
    /// dB.
    /// </summary>
    public static double Decibels(double gain) => 20 * Math.Log10(Math.Max(gain, 1e-12));

    public static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
            sum += (double)s * s;
        // An empty span gives 0, as the divisor is at least 1.
        return Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    public static double Peak(ReadOnlySpan<float> samples)
    {
        double peak = 0;
        foreach (float s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>One channel of interleaved samples.</summary>
    public static float[] Channel(float[] interleaved, int channels, int channel)
    {
        var result = new float[interleaved.Length / channels];
        for (int i = 0; i < result.Length; i++)
            result[i] = interleaved[i * channels + channel];
        return result;
    }

    /// <summary>The amplitude of the <paramref name="hz"/> component, by a Hann-windowed single-bin Fourier sum.</summary>
    public static double Amplitude(ReadOnlySpan<float> samples, double hz, int sampleRate)
    {
        double re = 0, im = 0, windowSum = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            // The window fades both ends to zero, so a tone that does not fit a whole number of
            // cycles leaks less into other frequencies. It needs at least three samples, or the
            // weights do not add up to a usable sum.
            double window = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (samples.Length - 1));
            double angle = 2 * Math.PI * hz * i / sampleRate;
            re += samples[i] * window * Math.Cos(angle);
            im += samples[i] * window * Math.Sin(angle);
            windowSum += window;
        }
        // A sine of amplitude A sums to about A / 2 times the window weights, hence the factor 2.
        return 2 * Math.Sqrt(re * re + im * im) / windowSum;
    }

    /// <summary>The fundamental frequency, from the strongest autocorrelation lag near <paramref name="expectedHz"/> (refined between lags).</summary>
    public static double Pitch(ReadOnlySpan<float> samples, double expectedHz, int sampleRate)
    {
        int expectedLag = (int)(sampleRate / expectedHz);
        // For 441 Hz at 44100 the expected lag is 100 and the search covers 70 to 140. That leaves
        // out 200, two periods, which would match about as well. The lower limit of 2 keeps best -
        // 1 positive.
        int minLag = Math.Max(2, (int)(expectedLag * 0.7)), maxLag = (int)(expectedLag * 1.4);
        int best = minLag;
        double bestValue = double.MinValue;
        for (int lag = minLag; lag <= maxLag; lag++)
        {
            double value = Correlation(samples, lag, maxLag);
            if (value > bestValue)
            {
                bestValue = value;
                best = lag;
            }
        }
        double before = Correlation(samples, best - 1, maxLag), after = Correlation(samples, best + 1, maxLag);
        // Puts a parabola through the three points and takes its top. Values 8, 10, 9 give 0.5 *
        // (−1) / (−3), a shift of about 0.17 towards the larger neighbour.
        double shift = 0.5 * (before - after) / (before - 2 * bestValue + after);
        return sampleRate / (best + shift);
    }

    // Sums over the same window for every lag, so the values compare fairly.
    static double Correlation(ReadOnlySpan<float> samples, int lag, int maxLag)
    {
        double sum = 0;
        // Stops one sample earlier than maxLag needs, because Pitch also asks for lag best + 1,
        // which can be maxLag + 1.
        for (int i = 0; i < samples.Length - maxLag - 1; i++)
            sum += samples[i] * samples[i + lag];
        return sum;
    }
}
