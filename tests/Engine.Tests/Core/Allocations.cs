namespace NinjaWaves.Engine.Tests;

/// <summary>Measures what a piece of steady-state work allocates on the calling thread.</summary>
static class Allocations
{
    /// <summary>
    /// The fewest bytes <paramref name="work"/> allocated over three rounds. The runtime may recompile a hot
    /// method during one round and allocate for it; a real allocation in the work shows in every round.
    /// </summary>
    public static long BestOfThree(Action work)
    {
        long best = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            best = Math.Min(best, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return best;
    }
}
