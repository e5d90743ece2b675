namespace NinjaWaves.Game.Content;

/// <summary>The last stage of every clip: DC removed, level set, peaks limited.</summary>
internal static class Mastering
{
    /// <summary>Loudest sample of a finished clip: −1 dBFS leaves room for the 16-bit export and resampling.</summary>
    public const float CeilingDecibels = -1.2f;

    /// <summary>
    /// Masters a looping bus to an average level of <paramref name="targetRmsDecibels"/>. The DC offset
    /// is removed by subtracting each channel's mean, which keeps the loop exactly periodic.
    /// </summary>
    public static float[] FinishLoop(MixBus bus, float targetRmsDecibels)
    {
        ArgumentNullException.ThrowIfNull(bus);
        float[] samples = bus.Samples;
        for (int channel = 0; channel < bus.Channels; channel++)
        {
            double sum = 0;
            for (int i = channel; i < samples.Length; i += bus.Channels)
                sum += samples[i];
            float mean = (float)(sum / bus.Frames);
            for (int i = channel; i < samples.Length; i += bus.Channels)
                samples[i] -= mean;
        }
        Scale(samples, SynthMath.DecibelsToGain(targetRmsDecibels) / Rms(samples));
        Limit(samples);
        return samples;
    }

    /// <summary>
    /// Masters a one-shot sound (interleaved when <paramref name="channels"/> is 2) so its loudest sample
    /// sits at <paramref name="peakDecibels"/> (at most the ceiling): a gentle high-pass takes out DC and
    /// sub-sonic rumble, the first millisecond fades in and the last few hundredths of a second fade out, so it starts and ends on silence.
    /// </summary>
    public static float[] FinishOneShot(float[] samples, int channels, float peakDecibels)
    {
        ArgumentNullException.ThrowIfNull(samples);
        for (int channel = 0; channel < channels; channel++)
            RemoveRumble(samples, channel, channels);
        int frames = samples.Length / channels;
        FadeIn(samples, channels, SynthMath.Frames(0.001));
        FadeOut(samples, channels, Math.Min(SynthMath.Frames(0.02), frames / 10));
        float peak = Peak(samples);
        // Scaled to a peak below the ceiling, a one-shot needs no limiting: its transients stay clean.
        if (peak > 0f)
            Scale(samples, SynthMath.DecibelsToGain(Math.Min(peakDecibels, CeilingDecibels)) / peak);
        return samples;
    }

    /// <summary>The root-mean-square level of <paramref name="samples"/> (linear).</summary>
    public static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
            sum += s * s;
        return samples.Length == 0 ? 0f : (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The largest magnitude in <paramref name="samples"/>.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    static void Limit(float[] samples)
    {
        float ceiling = SynthMath.DecibelsToGain(CeilingDecibels);
        SoftLimiter.Apply(samples, ceiling * 0.7f, ceiling);
    }

    static void Scale(float[] samples, float gain)
    {
        if (!float.IsFinite(gain))
            return;
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    // One-pole DC blocker at about 20 Hz.
    static void RemoveRumble(float[] samples, int channel, int channels)
    {
        const float pole = 0.9972f;
        float lastIn = 0f, lastOut = 0f;
        for (int i = channel; i < samples.Length; i += channels)
        {
            float output = samples[i] - lastIn + pole * lastOut;
            lastIn = samples[i];
            lastOut = output;
            samples[i] = output;
        }
    }

    static void FadeIn(float[] samples, int channels, int frames)
    {
        frames = Math.Min(frames, samples.Length / channels);
        for (int f = 0; f < frames; f++)
        {
            float gain = (float)f / frames;
            for (int c = 0; c < channels; c++)
                samples[f * channels + c] *= gain;
        }
    }

    static void FadeOut(float[] samples, int channels, int frames)
    {
        int totalFrames = samples.Length / channels;
        frames = Math.Min(frames, totalFrames);
        for (int f = 0; f < frames; f++)
        {
            float gain = (float)f / frames;
            int frame = totalFrames - 1 - f;
            for (int c = 0; c < channels; c++)
                samples[frame * channels + c] *= gain;
        }
    }
}
