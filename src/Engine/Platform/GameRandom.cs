using System.Diagnostics;
using System.Numerics;

namespace NinjaWaves.Engine.Platform;

/// <summary>
/// Seedable random numbers (xoshiro128**): the same seed gives the same sequence on every
/// machine and runtime. Not thread-safe; give each thread its own. Allocates nothing per call.
/// Convention the game relies on: the float <see cref="Range(float, float)"/> includes its
/// maximum, the int <see cref="Range(int, int)"/> excludes it.
/// </summary>
public sealed class GameRandom
{
    const float InverseTwoPow24 = 1f / (1 << 24);
    const float InverseTwoPow24MinusOne = 1f / ((1 << 24) - 1);

    static int _createdFromClock;

    uint _s0, _s1, _s2, _s3;

    /// <summary>A generator seeded from the clock; two made in the same tick still differ.</summary>
    public GameRandom()
        : this(ClockSeed())
    {
    }

    /// <summary>A generator whose sequence is fixed by <paramref name="seed"/>.</summary>
    public GameRandom(int seed)
    {
        // SplitMix64 spreads even neighbouring seeds into unrelated, never all-zero, states.
        ulong mix = unchecked((ulong)seed);
        _s0 = SplitMix(ref mix);
        _s1 = SplitMix(ref mix);
        _s2 = SplitMix(ref mix);
        _s3 = SplitMix(ref mix);
    }

    /// <summary>A uniform value in [0, 1).</summary>
    public float Value => (NextUInt() >> 8) * InverseTwoPow24;

    /// <summary>A point uniformly inside the unit sphere (radius at most 1).</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            // Rejection from the enclosing cube keeps the spread uniform; about half of draws land inside.
            while (true)
            {
                var point = new Vector3(SignedUnit(), SignedUnit(), SignedUnit());
                if (point.LengthSquared() <= 1f)
                    return point;
            }
        }
    }

    /// <summary>A point uniformly inside the unit circle (radius at most 1).</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var point = new Vector2(SignedUnit(), SignedUnit());
                if (point.LengthSquared() <= 1f)
                    return point;
            }
        }
    }

    /// <summary>A uniform value between the two bounds, both included; the bounds may come in either order.</summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        float t = (NextUInt() >> 8) * InverseTwoPow24MinusOne;
        float value = minInclusive + (maxInclusive - minInclusive) * t;
        // Rounding may step one ulp past a bound; keep the promise that both bounds hold.
        return Math.Clamp(value, Math.Min(minInclusive, maxInclusive), Math.Max(minInclusive, maxInclusive));
    }

    /// <summary>
    /// A uniform integer from <paramref name="minInclusive"/> up to, but not including,
    /// <paramref name="maxExclusive"/>. An empty range (equal bounds) gives <paramref name="minInclusive"/>.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">When <paramref name="maxExclusive"/> is below <paramref name="minInclusive"/>.</exception>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            if (maxExclusive == minInclusive)
                return minInclusive;
            throw new ArgumentOutOfRangeException(nameof(maxExclusive), maxExclusive, $"The upper bound is below the lower bound {minInclusive}.");
        }

        // Lemire's multiply-and-reject: unbiased for every span up to 2^32 - 1.
        uint span = (uint)((long)maxExclusive - minInclusive);
        ulong product = (ulong)NextUInt() * span;
        if ((uint)product < span)
        {
            uint threshold = unchecked(0u - span) % span;
            while ((uint)product < threshold)
                product = (ulong)NextUInt() * span;
        }
        return (int)(minInclusive + (long)(product >> 32));
    }

    float SignedUnit() => (NextUInt() >> 8) * InverseTwoPow24MinusOne * 2f - 1f;

    uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    static int ClockSeed()
    {
        long ticks = Stopwatch.GetTimestamp();
        int count = Interlocked.Increment(ref _createdFromClock);
        return unchecked((int)ticks ^ (int)(ticks >> 32) ^ (count * (int)0x9E3779B9));
    }

    static uint SplitMix(ref ulong state)
    {
        ulong z = state += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return (uint)((z ^ (z >> 31)) >> 32);
    }
}
