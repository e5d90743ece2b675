namespace NinjaWaves.Engine;

/// <summary>
/// The easing curves: each maps the time fraction t (0 to 1) to the fraction of the way travelled.
/// Every curve but <see cref="Ease.Punch"/> gives 0 at t = 0 and 1 at t = 1; some overshoot in between.
/// </summary>
public static class Easing
{
    const float Back = 1.70158f;              // overshoot of the back curves (about 10%)
    const float BackInOut = Back * 1.525f;    // the same overshoot spread over the two halves
    const float ElasticStep = 2f * MathF.PI / 3f;
    const float ElasticInOutStep = 2f * MathF.PI / 4.5f;

    /// <summary>The eased fraction of <paramref name="ease"/> at <paramref name="t"/> (clamped to 0..1).</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.InQuad => t * t,                                                        // t²
            Ease.OutQuad => 1f - (1f - t) * (1f - t),                                    // 1 − (1 − t)²
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Pow(-2f * t + 2f, 2) / 2f,    // 2t², mirrored
            Ease.InCubic => t * t * t,                                                   // t³
            Ease.OutCubic => 1f - Pow(1f - t, 3),                                        // 1 − (1 − t)³
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Pow(-2f * t + 2f, 3) / 2f,
            Ease.InQuart => Pow(t, 4),                                                   // t⁴
            Ease.OutQuart => 1f - Pow(1f - t, 4),                                        // 1 − (1 − t)⁴
            Ease.InOutQuart => t < 0.5f ? 8f * Pow(t, 4) : 1f - Pow(-2f * t + 2f, 4) / 2f,
            Ease.InQuint => Pow(t, 5),                                                   // t⁵
            Ease.OutQuint => 1f - Pow(1f - t, 5),                                        // 1 − (1 − t)⁵
            Ease.InOutQuint => t < 0.5f ? 16f * Pow(t, 5) : 1f - Pow(-2f * t + 2f, 5) / 2f,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),                            // 1 − cos(πt/2)
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),                                // sin(πt/2)
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,                      // (1 − cos πt) / 2
            Ease.InExpo => t == 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),                  // 2^(10t − 10), exact 0 at 0
            Ease.OutExpo => t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),                 // 1 − 2^(−10t), exact 1 at 1
            Ease.InOutExpo => InOutExpo(t),
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),                                  // 1 − √(1 − t²)
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),                        // √(1 − (t − 1)²)
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                : (MathF.Sqrt(1f - Pow(-2f * t + 2f, 2)) + 1f) / 2f,
            Ease.Linear => t,                                                            // t
            Ease.Spring => 1f - MathF.Cos(2.5f * MathF.PI * t) * Pow(1f - t, 3),         // 1 − cos(2.5πt)·(1 − t)³
            Ease.InBounce => 1f - OutBounce(1f - t),                                     // out-bounce run backwards
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            Ease.InBack => (Back + 1f) * t * t * t - Back * t * t,                       // (c + 1)t³ − ct²
            Ease.OutBack => 1f + (Back + 1f) * Pow(t - 1f, 3) + Back * Pow(t - 1f, 2),   // in-back mirrored
            Ease.InOutBack => InOutBack(t),
            Ease.InElastic => t is 0f or 1f ? t
                : -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticStep),   // −2^(10t−10)·sin((10t − 10.75)·2π/3)
            Ease.OutElastic => t is 0f or 1f ? t
                : MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticStep) + 1f,     // 2^(−10t)·sin((10t − 0.75)·2π/3) + 1
            Ease.InOutElastic => InOutElastic(t),
            Ease.Punch => Pow(1f - t, 2) * MathF.Sin(5f * MathF.PI * t),                 // (1 − t)²·sin(5πt): 0 at both ends
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "no such easing curve"),
        };
    }

    /// <summary>True for the numbers 0 to 32.</summary>
    public static bool IsKnown(Ease ease) => (uint)ease <= (uint)Ease.Punch;

    // Four parabolas of falling height: 1, then bounces peaking at 0.75, 0.9375 and 0.984375.
    static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    // 2^(20t − 10) / 2 on the first half, its mirror on the second.
    static float InOutExpo(float t)
    {
        if (t is 0f or 1f) return t;
        return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
    }

    // In-back on each half, scaled into 0..0.5 and 0.5..1.
    static float InOutBack(float t) => t < 0.5f
        ? Pow(2f * t, 2) * ((BackInOut + 1f) * 2f * t - BackInOut) / 2f
        : (Pow(2f * t - 2f, 2) * ((BackInOut + 1f) * (2f * t - 2f) + BackInOut) + 2f) / 2f;

    // In-elastic on the first half, out-elastic on the second, with a slower wobble.
    static float InOutElastic(float t)
    {
        if (t is 0f or 1f) return t;
        float s = MathF.Sin((20f * t - 11.125f) * ElasticInOutStep);
        return t < 0.5f ? -(MathF.Pow(2f, 20f * t - 10f) * s) / 2f : MathF.Pow(2f, -20f * t + 10f) * s / 2f + 1f;
    }

    static float Pow(float x, int n)
    {
        float r = 1f;
        for (int i = 0; i < n; i++) r *= x;
        return r;
    }
}
