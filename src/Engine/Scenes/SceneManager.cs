namespace NinjaWaves.Engine;

/// <summary>
/// Loads scenes by build index: at once (the swap happens at the start of the next frame) or in the
/// background (built a chunk per frame while the old scene runs, swapped in when done).
/// Persistent objects survive every swap.
/// </summary>
public sealed class SceneManager
{
    readonly World _world;
    int _requested = -1;
    SceneLoad? _background;
    readonly List<SceneObject> _scratch = new();

    internal SceneManager(World world) { _world = world; }

    /// <summary>The scenes of this build.</summary>
    public SceneTable Table { get; set; } = new();
    /// <summary>The scene now running, or null before the first load.</summary>
    public Scene? Active { get; private set; }
    /// <summary>Raised after a scene was swapped in (build index).</summary>
    public event Action<int>? Loaded;

    /// <summary>Loads a scene at the start of the next frame.</summary>
    public void Load(int index)
    {
        Check(index);
        _requested = index;
    }

    /// <summary>Starts building a scene in the background; the returned load reports progress.</summary>
    public SceneLoad LoadInBackground(int index)
    {
        Check(index);
        if (_background != null && !_background.IsDone) return _background;
        var load = new SceneLoad(index);
        _background = load;
        return load;
    }

    /// <summary>Builds a scene now, replacing the running one (start-up and tests).</summary>
    public void LoadNow(int index)
    {
        Check(index);
        Unload();
        _world.Lifecycle.BeginBatch();
        Active = new Scene(index, Table.NameOf(index));
        try
        {
            foreach (var _ in Table.BuilderOf(index)(_world)) { }
        }
        finally { _world.Lifecycle.EndBatch(); }
        Loaded?.Invoke(index);
    }

    void Check(int index)
    {
        if (!Table.Contains(index)) throw new ArgumentOutOfRangeException(nameof(index), $"no scene {index} in the build");
    }

    /// <summary>Frame stage 1: apply the load requested last frame, or advance / swap in a background load.</summary>
    internal void Run()
    {
        if (_requested >= 0)
        {
            int index = _requested;
            _requested = -1;
            if (_background != null && !_background.IsDone) Abandon(_background);
            LoadNow(index);
            return;
        }
        var load = _background;
        if (load == null || load.IsDone) return;
        if (!load.Built) Advance(load);
        if (load.Built && load.AllowActivation) SwapIn(load);
    }

    void Advance(SceneLoad load)
    {
        var lifecycle = _world.Lifecycle;
        if (load.Steps == null)
        {
            load.Batch = lifecycle.BeginBatch(hidden: true);
            try { load.Steps = Table.BuilderOf(load.BuildIndex)(_world).GetEnumerator(); }
            finally { lifecycle.EndBatch(); }
        }
        // Resume the builder inside its own hidden batch, so objects it makes stay dormant.
        lifecycle.ResumeBatch(load.Batch!);
        try
        {
            if (load.Steps.MoveNext()) load.Progress = Math.Clamp(load.Steps.Current, load.Progress, 1f);
            else { load.Built = true; load.Progress = 1f; }
        }
        finally { lifecycle.EndBatch(); }
    }

    void SwapIn(SceneLoad load)
    {
        Unload();
        Active = new Scene(load.BuildIndex, Table.NameOf(load.BuildIndex));
        _world.Lifecycle.Flush(load.Batch!);
        load.IsDone = true;
        Loaded?.Invoke(load.BuildIndex);
    }

    void Abandon(SceneLoad load)
    {
        foreach (var o in load.Batch?.Objects ?? new List<SceneObject>())
            if (!o.Destroyed && o.Parent == null) _world.DestroyImmediate(o);
        load.IsDone = true;
    }

    /// <summary>Destroys every object that is not persistent and not part of a pending background load.</summary>
    void Unload()
    {
        _scratch.Clear();
        var roots = _world.Objects.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var o = roots[i];
            if (o.Persistent || (o.Batch != null && o.Batch.Hidden)) continue;
            _scratch.Add(o);
        }
        for (int i = 0; i < _scratch.Count; i++) _world.DestroyImmediate(_scratch[i]);
        _scratch.Clear();
        // A key that is held as the scene changes belongs to the old scene: the new one sees it only when pressed again.
        _world.Input.ConsumeHeldKeys();
        _world.OnSceneUnloaded();
    }
}
