namespace NinjaWaves.Engine.Ads;

/// <summary>
/// Where the ads stand-in runs its callbacks: on a thread of its own after a delay, as a real ads SDK
/// does (<see cref="ThreadAdDispatcher"/>), or on demand in virtual time for tests (<see cref="ManualAdDispatcher"/>).
/// </summary>
public interface IAdDispatcher
{
    /// <summary>Runs <paramref name="action"/> once, <paramref name="delaySeconds"/> from now; equal due times run in the order queued.</summary>
    void Deliver(double delaySeconds, Action action);
}
