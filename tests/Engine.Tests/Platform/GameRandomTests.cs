/*
 * Exercises GameRandom with fixed seeds, so a statistical check gives the same verdict on every
 * run instead of failing now and then. The tests draw many values and check the bounds, then the
 * spread, by means, bucket counts or extremes, because bounds alone would also pass for a
 * generator stuck on one value. Draws serves the seed test by turning a generator into a list that
 * can be compared. No state is shared: each test builds its own generator.
 */
using System.Numerics;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine.Tests.PlatformTests;

public sealed class GameRandomTests
{
    [Fact]
    public void The_same_seed_repeats_the_same_sequence_and_another_seed_does_not()
    {
        var first = Draws(new GameRandom(42));
        var again = Draws(new GameRandom(42));
        var other = Draws(new GameRandom(43));

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(1, 2)]
    [InlineData(int.MaxValue - 3, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 3)]
    public void The_int_range_excludes_its_maximum_and_reaches_every_other_value(int min, int maxExclusive)
    {
        // With at most four values in a range, 2000 draws leave practically no chance of missing
        // one, so a missing value means it cannot be reached.
        var random = new GameRandom(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
            seen.Add(random.Range(min, maxExclusive));

        // Compared as sets, so order and repeats do not count. For -2 and 2 the offsets 0 to 3
        // give -2, -1, 0 and 1.
        Assert.Equal(Enumerable.Range(0, maxExclusive - min).Select(offset => min + offset).ToHashSet(), seen);
    }

    [Fact]
    public void The_int_range_is_even_and_stays_inside_the_widest_span()
    {
        var random = new GameRandom(11);
        var counts = new int[10];
        for (int i = 0; i < 50_000; i++)
            counts[random.Range(0, 10)]++;
        for (int i = 0; i < 1000; i++)
        {
            // This span is 4,294,967,295 wide, which does not fit an int: a width computed in int
            // arithmetic would wrap to -1.
            long wide = random.Range(int.MinValue, int.MaxValue);
            Assert.InRange(wide, int.MinValue, int.MaxValue - 1L);
        }

        // Each bucket expects 50,000 / 10 = 5,000 hits with a standard deviation near 67, so the
        // 300 allowed either way is over four deviations.
        Assert.All(counts, count => Assert.InRange(count, 4_700, 5_300));
    }

    [Fact]
    public void An_empty_int_range_gives_its_minimum_and_a_reversed_one_is_refused()
    {
        var random = new GameRandom(1);

        Assert.Equal(5, random.Range(5, 5));
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Range(5, 4));
    }

    [Theory]
    [InlineData(0f, 6f)]
    [InlineData(0.9f, 1f)]
    [InlineData(-1f, -1f)]
    [InlineData(3f, -3f)]
    public void The_float_range_stays_within_both_bounds(float a, float b)
    {
        var random = new GameRandom(3);
        // Unlike the int overload, the float one accepts its bounds in either order, so they are
        // sorted here: 3 and -3 give low -3 and high 3.
        float low = MathF.Min(a, b), high = MathF.Max(a, b);
        float smallest = float.MaxValue, largest = float.MinValue;
        for (int i = 0; i < 5000; i++)
        {
            float value = random.Range(a, b);
            Assert.InRange(value, low, high);
            smallest = MathF.Min(smallest, value);
            largest = MathF.Max(largest, value);
        }

        // Spread over the range, not stuck at one end.
        Assert.InRange(smallest, low, low + (high - low) * 0.01f);
        // For 0 to 6 the largest draw must reach 5.94. For -1 and -1 the width is zero, so both
        // extremes must be exactly -1.
        Assert.InRange(largest, high - (high - low) * 0.01f, high);
    }

    [Fact]
    public void Value_stays_in_zero_to_one_with_a_mean_near_one_half()
    {
        var random = new GameRandom(5);
        double sum = 0;
        for (int i = 0; i < 20_000; i++)
        {
            float value = random.Value;
            Assert.InRange(value, 0f, 1f);
            // InRange includes its upper bound, so the exclusion of 1 needs its own check.
            Assert.NotEqual(1f, value);
            sum += value;
        }

        Assert.InRange(sum / 20_000, 0.49, 0.51);
    }

    [Fact]
    public void Points_fill_the_unit_sphere_and_circle_evenly()
    {
        var random = new GameRandom(9);
        var sphereSum = Vector3.Zero;
        var circleSum = Vector2.Zero;
        int sphereOuterHalf = 0, circleOuterRing = 0;
        const int draws = 20_000;
        for (int i = 0; i < draws; i++)
        {
            var p = random.InsideUnitSphere;
            var q = random.InsideUnitCircle;
            Assert.True(p.Length() <= 1f, $"{p} is outside the sphere");
            Assert.True(q.Length() <= 1f, $"{q} is outside the circle");
            sphereSum += p;
            circleSum += q;
            if (p.Length() > 0.7937f) sphereOuterHalf++; // radius that splits the ball's volume in two
            if (q.Length() > 0.7071f) circleOuterRing++; // radius that splits the disc's area in two
        }

        Assert.True((sphereSum / draws).Length() < 0.02f);
        Assert.True((circleSum / draws).Length() < 0.02f);
        // A radius drawn evenly from 0 to 1 would put about 21% of the points beyond 0.7937 and
        // 29% beyond 0.7071, crowding the centre, and fail here.
        Assert.InRange(sphereOuterHalf / (double)draws, 0.48, 0.52);
        Assert.InRange(circleOuterRing / (double)draws, 0.48, 0.52);
    }

    /// <summary>
    /// Interleaves the different kinds of draw on one generator, so the 100 values also show
    /// whether a sequence repeats when kinds are mixed. The ints stay below 1000 and convert to
    /// float exactly.
    /// </summary>
    static List<float> Draws(GameRandom random)
    {
        var values = new List<float>();
        for (int i = 0; i < 20; i++)
        {
            values.Add(random.Value);
            values.Add(random.Range(-5f, 5f));
            values.Add(random.Range(0, 1000));
            values.Add(random.InsideUnitSphere.X);
            values.Add(random.InsideUnitCircle.Y);
        }
        return values;
    }
}
