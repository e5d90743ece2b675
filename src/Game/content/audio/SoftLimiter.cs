namespace NinjaWaves.Game.Content;

/// <summary>
/// A soft limiter without memory: samples below the knee pass unchanged, louder ones bend smoothly
/// towards the ceiling and never pass it. Having no memory, it cannot break a seamless loop.
/// </summary>
internal static class SoftLimiter
{
    /// <summary>Limits every sample to below <paramref name="ceiling"/>, bending from <paramref name="knee"/> up.</summary>
    public static void Apply(Span<float> samples, float knee, float ceiling)
    {
        if (knee <= 0f || ceiling <= knee)
            throw new ArgumentOutOfRangeException(nameof(ceiling), ceiling, "The ceiling must be above a positive knee.");
        float room = ceiling - knee;
        for (int i = 0; i < samples.Length; i++)
        {
            float magnitude = MathF.Abs(samples[i]);
            if (magnitude <= knee)
                continue;
            // tanh has slope 1 at 0, so the curve joins the straight part without a kink.
            samples[i] = MathF.CopySign(knee + room * MathF.Tanh((magnitude - knee) / room), samples[i]);
        }
    }
}
