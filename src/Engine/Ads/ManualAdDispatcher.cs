namespace NinjaWaves.Engine.Ads;

/// <summary>
/// A dispatcher that runs nothing by itself: tests move its virtual clock with <see cref="Advance"/>
/// and the callbacks that fall due run then, on the calling thread, in due order.
/// </summary>
public sealed class ManualAdDispatcher : IAdDispatcher
{
    // A callback that keeps queueing zero-delay callbacks would never let RunAll end.
    const int MaxCallbacksPerRun = 10_000;

    readonly List<(double Due, long Order, Action Action)> _queue = new();
    long _order;

    /// <summary>Virtual seconds since the dispatcher was made.</summary>
    public double Now { get; private set; }

    /// <summary>Callbacks queued and not yet run.</summary>
    public int Pending => _queue.Count;

    /// <inheritdoc />
    public void Deliver(double delaySeconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _queue.Add((Now + Math.Max(0.0, delaySeconds), _order++, action));
    }

    /// <summary>Moves the virtual clock on by <paramref name="seconds"/>, running every callback that falls due (those they queue too).</summary>
    public void Advance(double seconds)
    {
        double until = Now + Math.Max(0.0, seconds);
        for (int run = 0; TryTakeNext(until, out var next); run++)
        {
            if (run == MaxCallbacksPerRun) throw new InvalidOperationException("ad callbacks keep queueing more callbacks");
            Now = Math.Max(Now, next.Due);
            next.Action();
        }
        Now = until;
    }

    /// <summary>Runs callbacks in due order until none is left, moving the clock to each one's time.</summary>
    public void RunAll()
    {
        for (int run = 0; TryTakeNext(double.PositiveInfinity, out var next); run++)
        {
            if (run == MaxCallbacksPerRun) throw new InvalidOperationException("ad callbacks keep queueing more callbacks");
            Now = Math.Max(Now, next.Due);
            next.Action();
        }
    }

    bool TryTakeNext(double until, out (double Due, long Order, Action Action) next)
    {
        int best = -1;
        for (int i = 0; i < _queue.Count; i++)
        {
            var q = _queue[i];
            if (q.Due > until) continue;
            if (best < 0 || q.Due < _queue[best].Due || (q.Due == _queue[best].Due && q.Order < _queue[best].Order)) best = i;
        }
        if (best < 0)
        {
            next = default;
            return false;
        }
        next = _queue[best];
        _queue.RemoveAt(best);
        return true;
    }
}
