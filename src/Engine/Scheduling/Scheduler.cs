namespace NinjaWaves.Engine;

/// <summary>
/// Calls of component methods by name after a delay of game time, once or repeating.
/// They stop while the time scale is 0, because game time does not advance then.
/// </summary>
public sealed class Scheduler
{
    struct Entry
    {
        public Component? Target;
        public string Method;
        public double Due;
        public float Interval;   // below 0: once
    }

    // Float frame times never sum exactly (0.02 × 5 is not 0.1), so a call due within this much counts as due.
    internal const double Tolerance = 1e-5;

    readonly World _world;
    readonly List<Entry> _entries = new();
    bool _hasRemoved;

    internal Scheduler(World world) { _world = world; }

    /// <summary>Number of pending calls.</summary>
    public int Count => _entries.Count;

    internal void Add(Component target, string method, float delay, float interval)
    {
        if (!MethodCache.Has(target.GetType(), method))
        {
            _world.Log.Error($"{target} has no method {method} to schedule");
            return;
        }
        _entries.Add(new Entry { Target = target, Method = method, Due = _world.Time.ExactTime + Math.Max(0f, delay), Interval = interval });
    }

    internal void Cancel(Component target, string? method)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Target == target && (method == null || e.Method == method))
            {
                e.Target = null;
                _entries[i] = e;
                _hasRemoved = true;
            }
        }
    }

    internal bool IsScheduled(Component target, string method)
    {
        for (int i = 0; i < _entries.Count; i++)
            if (_entries[i].Target == target && _entries[i].Method == method) return true;
        return false;
    }

    /// <summary>Frame stage: make every call that fell due.</summary>
    internal void Run()
    {
        double now = _world.Time.ExactTime + Tolerance;
        int count = _entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Target == null || e.Due > now) continue;
            if (e.Interval < 0)
            {
                e.Target = null;
                _hasRemoved = true;
            }
            else
            {
                // A repeating call falls due at most once per frame, on its own grid of times.
                e.Due = e.Interval > 0 ? e.Due + e.Interval * Math.Max(1, Math.Floor((now - e.Due) / e.Interval) + 1) : now;
                if (e.Interval == 0) e.Due = now + 1e-6;
            }
            var target = _entries[i].Target!;
            _entries[i] = e;
            if (target.Life.Destroyed) continue;
            try { MethodCache.TryInvoke(target, e.Method); }
            catch (Exception ex) { _world.Log.Error($"scheduled {e.Method} of {target} failed: {ex}"); }
        }
        if (_hasRemoved)
        {
            _entries.RemoveAll(static e => e.Target == null);
            _hasRemoved = false;
        }
    }
}
