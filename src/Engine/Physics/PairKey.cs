namespace NinjaWaves.Engine;

/// <summary>Keys for unordered pairs of colliders.</summary>
internal static class PairKey
{
    /// <summary>The same key whichever order the two colliders come in.</summary>
    public static long Of(Collider a, Collider b) => a.Id < b.Id
        ? ((long)a.Id << 32) | (uint)b.Id
        : ((long)b.Id << 32) | (uint)a.Id;
}
