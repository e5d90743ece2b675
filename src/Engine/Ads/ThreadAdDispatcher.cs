using System.Diagnostics;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine.Ads;

/// <summary>
/// Runs the stand-in's callbacks on one background thread of its own, each after its delay of real
/// time, as a real ads SDK calls back from its own threads. A failing callback is logged and the
/// thread goes on. The thread starts with the first callback and never keeps the process alive.
/// </summary>
public sealed class ThreadAdDispatcher : IAdDispatcher, IDisposable
{
    readonly ILog _log;
    // A plain object, not a Lock: the thread sleeps on it with Monitor.Wait.
    readonly object _gate = new();
    readonly PriorityQueue<Action, (long Due, long Order)> _queue = new();
    Thread? _thread;
    long _order;
    bool _stopped;

    /// <summary>A dispatcher that reports failing callbacks to <paramref name="log"/>.</summary>
    public ThreadAdDispatcher(ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
    }

    /// <summary>The thread callbacks run on, once started.</summary>
    public int? ThreadId => _thread?.ManagedThreadId;

    /// <inheritdoc />
    public void Deliver(double delaySeconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        long due = Stopwatch.GetTimestamp() + (long)(Math.Max(0.0, delaySeconds) * Stopwatch.Frequency);
        lock (_gate)
        {
            if (_stopped) return;
            _queue.Enqueue(action, (due, _order++));
            if (_thread == null)
            {
                _thread = new Thread(Loop) { IsBackground = true, Name = "ads stand-in" };
                _thread.Start();
            }
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Stops the thread; callbacks not yet run are dropped.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _stopped = true;
            _queue.Clear();
            Monitor.PulseAll(_gate);
        }
    }

    void Loop()
    {
        while (TakeNext() is { } action)
        {
            try { action(); }
            catch (Exception e) { _log.Error($"ad callback failed: {e}"); }
        }
    }

    Action? TakeNext()
    {
        lock (_gate)
        {
            while (!_stopped)
            {
                if (!_queue.TryPeek(out _, out var key))
                {
                    Monitor.Wait(_gate);
                    continue;
                }
                long wait = key.Due - Stopwatch.GetTimestamp();
                if (wait <= 0) return _queue.Dequeue();
                Monitor.Wait(_gate, TimeSpan.FromSeconds(wait / (double)Stopwatch.Frequency) + TimeSpan.FromMilliseconds(1));
            }
            return null;
        }
    }
}
