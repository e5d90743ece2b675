/*
 * Checks PerlinNoise.Noise by sampling it, since its exact values between lattice points are not
 * pinned down. The tests cover the range, the fixed value at whole coordinates, continuity, and
 * slope across cell edges. Sample positions come from a coarse sweep or from a seeded GameRandom,
 * so a failure repeats at the same coordinates.
 */
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine.Tests.PlatformTests;

public sealed class PerlinNoiseTests
{
    [Fact]
    public void Noise_stays_in_zero_to_one_and_uses_most_of_that_range()
    {
        float lowest = 1f, highest = 0f;
        // Steps that do not divide 1 evenly make the samples fall at shifting places inside the
        // cells, not just on lattice points, where the noise is 0.5.
        for (float x = -40f; x < 40f; x += 0.093f)
        {
            for (float y = -40f; y < 40f; y += 0.117f)
            {
                float n = PerlinNoise.Noise(x, y);
                Assert.InRange(n, 0f, 1f);
                lowest = MathF.Min(lowest, n);
                highest = MathF.Max(highest, n);
            }
        }

        Assert.True(lowest < 0.15f && highest > 0.85f, $"range seen {lowest}..{highest}");
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(3, 7)]
    [InlineData(-1, -1)]
    [InlineData(-250, 4000)]
    [InlineData(255, 256)]
    public void Noise_is_one_half_at_every_lattice_point(int x, int y)
    {
        Assert.Equal(0.5f, PerlinNoise.Noise(x, y));
    }

    [Fact]
    public void Noise_changes_smoothly_with_no_jumps_even_across_cell_edges()
    {
        const float step = 0.001f;
        var random = new GameRandom(21);
        for (int i = 0; i < 5000; i++)
        {
            // Every fifth sample sits on a cell edge, where a bad blend would tear.
            float x = i % 5 == 0 ? MathF.Round(random.Range(-30f, 30f)) - step / 2 : random.Range(-30f, 30f);
            float y = random.Range(-30f, 30f);
            float here = PerlinNoise.Noise(x, y);

            // A change below 0.002 over a step of 0.001 means a slope under 2, which a jump at a
            // cell edge would far exceed.
            Assert.True(MathF.Abs(PerlinNoise.Noise(x + step, y) - here) < 2f * step, $"jump along x at ({x}, {y})");
            Assert.True(MathF.Abs(PerlinNoise.Noise(x, y + step) - here) < 2f * step, $"jump along y at ({x}, {y})");
        }
    }

    [Fact]
    public void Noise_has_no_crease_where_cells_meet()
    {
        const float step = 0.001f;
        var random = new GameRandom(22);
        for (int i = 0; i < 500; i++)
        {
            // Whole-number arguments pick the int overload, so this lies exactly on a cell edge,
            // while y below uses the float overload and falls anywhere.
            float edge = random.Range(-30, 30);
            float y = random.Range(-30f, 30f);
            // Slopes are taken separately on the left and right of the edge; a continuous curve
            // with a kink would pass the jump test but differ here.
            float before = (PerlinNoise.Noise(edge, y) - PerlinNoise.Noise(edge - step, y)) / step;
            float after = (PerlinNoise.Noise(edge + step, y) - PerlinNoise.Noise(edge, y)) / step;

            Assert.True(MathF.Abs(after - before) < 0.05f, $"slope turns from {before} to {after} at ({edge}, {y})");
        }
    }

    [Fact]
    public void Different_rows_give_different_curves()
    {
        var rowA = Enumerable.Range(0, 50).Select(t => PerlinNoise.Noise(1.3f, t * 0.1f)).ToArray();
        var rowB = Enumerable.Range(0, 50).Select(t => PerlinNoise.Noise(4.7f, t * 0.1f)).ToArray();

        Assert.NotEqual(rowA, rowB);
    }
}
