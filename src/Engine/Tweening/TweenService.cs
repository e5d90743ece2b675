namespace NinjaWaves.Engine;

/// <summary>
/// Runs every tween of a world, once per frame after the timed sequences.
///
/// Rules:
/// - A request identical to one already running on the same object is ignored (<see cref="Start"/> returns
///   null), so a component may repeat the same request every frame and still get exactly one tween.
/// - A different request that claims the same part of the same object (position, rotation or scale, on an
///   overlapping axis; world and local count as the same part) replaces the running tween, without its
///   completion call: the latest request wins instead of two tweens fighting over one value.
/// - Tweens run on game time (frozen while the time scale is 0) unless the request asks for real time.
/// - A tween starts counting in the frame after the one it was requested in, like a scheduled call.
/// - Tweens of inactive objects pause; tweens of destroyed objects are dropped.
/// - Completion calls are made after every tween has moved, so a handler may start or stop tweens freely.
/// </summary>
public sealed class TweenService
{
    readonly World _world;
    readonly List<TweenState> _tweens = new();
    readonly Stack<TweenState> _pool = new();
    readonly List<(SceneObject Target, string Method)> _completions = new();
    int _live;
    bool _hasEnded;

    internal TweenService(World world) { _world = world; }

    /// <summary>Number of running tweens, delayed and paused ones included.</summary>
    public int Count => _live;

    /// <summary>Starts a tween of <paramref name="target"/>; null if an identical request is already running on it.</summary>
    public Tween? Start(SceneObject target, in TweenRequest request)
    {
        ArgumentNullException.ThrowIfNull(target);
        request.Validate();
        if (target.IsDestroyed)
        {
            _world.Log.Warning($"tween of {request.Property} on destroyed {target} ignored");
            return null;
        }
        for (int i = 0; i < _tweens.Count; i++)
        {
            var s = _tweens[i];
            if (s.Live && s.Target == target && s.Request == request) return null;
        }
        int claim = TweenChannel.ConflictBits(request);
        for (int i = 0; i < _tweens.Count; i++)
        {
            var s = _tweens[i];
            if (s.Live && s.Target == target && (s.ConflictBits & claim) != 0) End(s);
        }
        var state = _pool.Count > 0 ? _pool.Pop() : new TweenState();
        state.Reset(target, request, _world.Time.FrameCount);
        _tweens.Add(state);
        _live++;
        return new Tween(state);
    }

    /// <summary>Stops a tween where it is, without its completion call; a stale handle does nothing.</summary>
    public void Stop(Tween tween)
    {
        var state = tween.Live;
        if (state != null) End(state);
    }

    /// <summary>Stops every tween of an object.</summary>
    public void StopAll(SceneObject target)
    {
        if (_live == 0) return;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var s = _tweens[i];
            if (s.Live && s.Target == target) End(s);
        }
    }

    /// <summary>True while some tween of the object runs (delayed and paused ones included).</summary>
    public bool IsTweening(SceneObject target)
    {
        for (int i = 0; i < _tweens.Count; i++)
            if (_tweens[i].Live && _tweens[i].Target == target) return true;
        return false;
    }

    /// <summary>Frame stage: moves every tween on, then makes the completion calls of those that ended.</summary>
    internal void Advance(float gameDt)
    {
        if (_tweens.Count == 0) return;
        var time = _world.Time;
        float realDt = time.UnscaledDeltaTime;
        int frame = time.FrameCount;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var s = _tweens[i];
            if (!s.Live) continue;
            var target = s.Target;
            if (target.IsDestroyed) { End(s); continue; }
            if (!target.ActiveInHierarchy || s.StartFrame == frame) continue;   // paused while inactive
            float dt = s.Request.IgnoreTimeScale ? realDt : gameDt;
            if (dt <= 0f) continue;
            if (!s.Advance(dt)) continue;
            if (s.Request.OnComplete is { } method) _completions.Add((s.Request.CompleteTarget ?? target, method));
            End(s);
        }
        RunCompletions();
        if (_hasEnded) Compact();
    }

    void RunCompletions()
    {
        for (int i = 0; i < _completions.Count; i++)
        {
            var (target, method) = _completions[i];
            if (target.IsDestroyed) continue;
            try
            {
                if (!target.SendMessage(method) && target.ActiveInHierarchy)
                    _world.Log.Warning($"tween completion {method} on {target} has no receiver");
            }
            catch (Exception e) { _world.Log.Error($"tween completion {method} on {target} failed: {e}"); }
        }
        _completions.Clear();
    }

    void End(TweenState s)
    {
        s.End();
        _live--;
        _hasEnded = true;
    }

    // Ended tweens leave the list only here, so the frame loop above never sees the list shift.
    void Compact()
    {
        int w = 0;
        for (int r = 0; r < _tweens.Count; r++)
        {
            var s = _tweens[r];
            if (s.Live) { _tweens[w++] = s; continue; }
            s.Clear();
            _pool.Push(s);
        }
        _tweens.RemoveRange(w, _tweens.Count - w);
        _hasEnded = false;
    }
}
