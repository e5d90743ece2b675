namespace NinjaWaves.Engine;

/// <summary>Lets the event queue check that a pair an event speaks of still exists when the event is delivered.</summary>
internal interface IPairTracker
{
    /// <summary>True while the pair instance <paramref name="serial"/> under <paramref name="key"/> is still live.</summary>
    bool IsLive(long key, int serial);

    /// <summary>Like <see cref="IsLive"/>, and records that <paramref name="receiver"/> was told the pair began (so it is owed an end).</summary>
    bool MarkTold(long key, int serial, Collider receiver);
}
