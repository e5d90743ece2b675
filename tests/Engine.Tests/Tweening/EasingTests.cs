/*
 * Checks the easing curves by value and by symmetry. Known points at a half and at a quarter pin
 * down the formulas, while mirror and reversal rules compare curves with themselves or their
 * partners at other times, so an error in one branch shows up. The remaining tests fix the four
 * arcs of the bounce, the numeric values of the enums, and the handling of times and curves out of
 * range.
 */
namespace NinjaWaves.Engine.Tests.Tweening;

public class EasingTests
{
    const float Tolerance = 1e-5f;

    // Values worked out by hand from each curve's formula.
    [Theory]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.5f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.5f)]
    [InlineData(Ease.InSine, 0.29289322f)]        // 1 − √2/2
    [InlineData(Ease.OutSine, 0.70710678f)]       // √2/2
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InExpo, 0.03125f)]           // 2^−5
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f)]
    [InlineData(Ease.InCirc, 0.13397460f)]        // 1 − √3/2
    [InlineData(Ease.OutCirc, 0.86602540f)]       // √3/2
    [InlineData(Ease.InOutCirc, 0.5f)]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.Spring, 1.08838835f)]        // 1 + √2/16, past the target
    [InlineData(Ease.InBounce, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.765625f)]       // 7.5625 (0.5 − 1.5/2.75)² + 0.75
    [InlineData(Ease.InOutBounce, 0.5f)]
    [InlineData(Ease.InBack, -0.0876975f)]        // 2.70158/8 − 1.70158/4
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.InElastic, -0.015625f)]      // −2^−5 · sin(π/6)
    [InlineData(Ease.OutElastic, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.5f)]
    [InlineData(Ease.Punch, 0.25f)]               // (1/2)² · sin(5π/2)
    public void Curves_start_and_end_on_their_ends_and_pass_known_midpoints(Ease ease, float atHalf)
    {
        // Punch swings out and returns to its starting value, so it ends at 0 where the others
        // arrive at 1.
        float end = ease == Ease.Punch ? 0f : 1f;
        // The ends are compared without a tolerance, because a tween has to land exactly on its
        // target and not a rounding error beside it.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(atHalf, Easing.Evaluate(ease, 0.5f), Tolerance);
        Assert.Equal(end, Easing.Evaluate(ease, 1f));
    }

    // At t = 0.5 every in-out curve gives 0.5, so a quarter of the way checks their first halves.
    [Theory]
    [InlineData(Ease.InOutQuad, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.0625f)]
    [InlineData(Ease.InOutQuart, 0.03125f)]
    [InlineData(Ease.InOutQuint, 0.015625f)]
    [InlineData(Ease.InOutSine, 0.14644661f)]     // (1 − cos(π/4)) / 2
    [InlineData(Ease.InOutExpo, 0.015625f)]
    [InlineData(Ease.InOutCirc, 0.0669873f)]      // (1 − √3/2) / 2
    [InlineData(Ease.InOutBounce, 0.1171875f)]
    [InlineData(Ease.InOutBack, -0.09968184f)]
    [InlineData(Ease.InOutElastic, 0.01196944f)]  // 2^−5 · sin(130°) / 2
    public void In_out_curves_pass_known_quarter_points_and_mirror_about_the_middle(Ease ease, float atQuarter)
    {
        // For most of these curves the first half is the in-curve at double speed and half height:
        // InOutCubic at 0.25 is InCubic(0.5) / 2 = 0.0625. InOutBack and InOutElastic do not
        // follow this, as -0.0997 is not half of -0.0877, so their values cannot be derived from
        // the in-curves.
        Assert.Equal(atQuarter, Easing.Evaluate(ease, 0.25f), Tolerance);
        // The mirror rule is f(t) + f(1 - t) = 1. For InOutQuad at 0.25 that is 0.125 + 0.875.
        foreach (float t in new[] { 0.1f, 0.25f, 0.4f, 0.7f })
            Assert.Equal(1f, Easing.Evaluate(ease, t) + Easing.Evaluate(ease, 1f - t), 1e-4f);
    }

    [Theory]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart)]
    [InlineData(Ease.InQuint, Ease.OutQuint)]
    [InlineData(Ease.InSine, Ease.OutSine)]
    [InlineData(Ease.InExpo, Ease.OutExpo)]
    [InlineData(Ease.InCirc, Ease.OutCirc)]
    [InlineData(Ease.InBounce, Ease.OutBounce)]
    [InlineData(Ease.InBack, Ease.OutBack)]
    [InlineData(Ease.InElastic, Ease.OutElastic)]
    public void Each_out_curve_is_its_in_curve_run_backwards(Ease inCurve, Ease outCurve)
    {
        // Running backwards means out(t) = 1 - in(1 - t). For the quadratic pair at 0.3 both sides
        // give 1 - 0.7² = 0.51.
        foreach (float t in new[] { 0.1f, 0.3f, 0.6f, 0.85f })
            Assert.Equal(1f - Easing.Evaluate(inCurve, 1f - t), Easing.Evaluate(outCurve, t), 1e-4f);
    }

    [Fact]
    public void Out_bounce_follows_its_four_arcs()
    {
        // 0.2 lies before 1 / 2.75 = 0.364, where the first arc ends, so the plain parabola
        // applies and gives 0.3025.
        Assert.Equal(7.5625f * 0.2f * 0.2f, Easing.Evaluate(Ease.OutBounce, 0.2f), Tolerance);
        // The next three times are the lowest points of the later arcs. The squared term is zero
        // there, which leaves the arc's own offset: 0.75, 0.9375 and 0.984375.
        Assert.Equal(0.75f, Easing.Evaluate(Ease.OutBounce, 1.5f / 2.75f), Tolerance);
        Assert.Equal(0.9375f, Easing.Evaluate(Ease.OutBounce, 2.25f / 2.75f), Tolerance);
        Assert.Equal(0.984375f, Easing.Evaluate(Ease.OutBounce, 2.625f / 2.75f), Tolerance);
    }

    [Fact]
    public void Numbers_cast_from_game_code_name_the_right_curves()
    {
        // Callers may cast plain numbers to these enums, as RepeatEveryFrame does with 21.
        // Inserting or reordering members would silently give them another curve, so the values
        // must stay fixed.
        Assert.Equal(Ease.Linear, (Ease)21);
        Assert.Equal(Ease.OutSine, (Ease)13);
        Assert.Equal(Ease.OutBack, (Ease)27);
        Assert.Equal(Ease.OutElastic, (Ease)30);
        Assert.Equal(Ease.Punch, (Ease)32);
        Assert.Equal(LoopMode.Loop, (LoopMode)1);
        Assert.Equal(LoopMode.PingPong, (LoopMode)2);
    }

    [Fact]
    public void Time_outside_zero_to_one_is_clamped_and_unknown_curves_throw()
    {
        // OutBack overshoots, and its formula continued to 1.5 would give about 1.76; clamping the
        // time first yields the exact end value.
        Assert.Equal(1f, Easing.Evaluate(Ease.OutBack, 1.5f));
        Assert.Equal(0f, Easing.Evaluate(Ease.InQuad, -2f));
        // 33 is one past Punch, the highest value checked above.
        Assert.Throws<ArgumentOutOfRangeException>(() => Easing.Evaluate((Ease)33, 0.5f));
    }
}
