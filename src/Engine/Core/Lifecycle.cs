namespace NinjaWaves.Engine;

/// <summary>
/// Keeps the lifecycle promises of <see cref="Component"/>: create, enable, start, the update lists,
/// disable and destroy, each called only for types that implement it.
/// </summary>
internal sealed class Lifecycle
{
    readonly World _world;
    readonly List<Component> _startQueue = new();
    readonly SlotList _update = new();
    readonly SlotList _fixed = new();
    BuildBatch? _batch;
    int _batchDepth;
    bool _detached;
    (BuildBatch? Batch, int Depth) _setAside;

    public Lifecycle(World world) { _world = world; }

    public int UpdateCount => _update.Count;

    /// <summary>Begins (or joins) a batch; objects made until the matching End stay dormant.</summary>
    public BuildBatch BeginBatch(bool hidden = false)
    {
        if (_batchDepth++ == 0) _batch = new BuildBatch { Hidden = hidden };
        return _batch!;
    }

    /// <summary>Re-enters a hidden batch (a background load building its next chunk).</summary>
    public void ResumeBatch(BuildBatch batch)
    {
        if (_batchDepth != 0) throw new InvalidOperationException("a background load cannot resume inside another build");
        _batch = batch;
        _batchDepth = 1;
    }

    /// <summary>
    /// Begins a hidden batch of its own for a copy made ahead (see <see cref="World.Prepare"/>), setting aside
    /// whatever batch is open meanwhile (a background load's chunk); <see cref="EndDetachedBatch"/> puts it back.
    /// </summary>
    public BuildBatch BeginDetachedBatch()
    {
        if (_detached) throw new InvalidOperationException("a copy made ahead cannot be made inside another");
        _detached = true;
        _setAside = (_batch, _batchDepth);
        _batch = new BuildBatch { Hidden = true };
        _batchDepth = 1;
        return _batch;
    }

    /// <summary>Ends the batch of a copy made ahead and reopens the one set aside; the copy's objects stay dormant.</summary>
    public void EndDetachedBatch()
    {
        (_batch, _batchDepth) = _setAside;
        _setAside = default;
        _detached = false;
    }

    /// <summary>
    /// Wakes a copy made ahead as it enters the world, as the end of an Instantiate would; inside a build its
    /// objects join that build's batch and wake with it instead.
    /// </summary>
    public void Adopt(BuildBatch batch)
    {
        if (_batch == null) { Flush(batch); return; }
        var objects = batch.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            objects[i].Batch = _batch;
            _batch.Objects.Add(objects[i]);
        }
    }

    /// <summary>Ends a batch; the outermost end wakes its objects unless it is a hidden background load.</summary>
    public void EndBatch()
    {
        if (--_batchDepth > 0) return;
        var batch = _batch!;
        _batch = null;
        if (!batch.Hidden) Flush(batch);
    }

    /// <summary>Wakes every object of a batch in creation order.</summary>
    public void Flush(BuildBatch batch)
    {
        batch.Hidden = false;
        var objects = batch.Objects;
        for (int i = 0; i < objects.Count; i++) objects[i].Batch = null;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Destroyed || !o.ActiveInHierarchy) continue;
            WakeComponents(o);
        }
    }

    public void ObjectCreated(SceneObject obj)
    {
        if (_batch == null) return;
        obj.Batch = _batch;
        _batch.Objects.Add(obj);
    }

    public void ComponentAdded(Component c)
    {
        if (c.Owner.Batch != null || !c.Owner.ActiveInHierarchy) return;
        Wake(c);
    }

    public void ActiveChanged(SceneObject obj, bool active)
    {
        if (obj.Batch != null) return;
        if (active) { WakeComponents(obj); return; }
        var list = obj.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Life.Destroyed) continue;
            if (c.Life.EnabledCalled) Disable(c);
            _world.Sequences.StopAll(c);
        }
    }

    public void RefreshEnabled(Component c)
    {
        if (c.Owner.Batch != null) return;
        bool on = c.IsActiveAndEnabled;
        if (on && !c.Life.EnabledCalled) Enable(c);
        else if (!on && c.Life.EnabledCalled) Disable(c);
    }

    void WakeComponents(SceneObject obj)
    {
        var list = obj.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            if (!obj.ActiveInHierarchy) return;
            var c = list[i];
            if (!c.Life.Destroyed) Wake(c);
        }
    }

    void Wake(Component c)
    {
        if (!c.Life.Created)
        {
            c.Life.Created = true;
            if (c.Callbacks.Create) Guard(c, static x => x.OnCreate(), "OnCreate");
        }
        if (c.IsActiveAndEnabled && !c.Life.EnabledCalled) Enable(c);
    }

    void Enable(Component c)
    {
        c.Life.EnabledCalled = true;
        if (c.Life.Started) AddToLists(c);
        else if (!c.Life.StartQueued) { c.Life.StartQueued = true; _startQueue.Add(c); }
        if (c.Callbacks.Enable) Guard(c, static x => x.OnEnable(), "OnEnable");
    }

    void Disable(Component c)
    {
        c.Life.EnabledCalled = false;
        RemoveFromLists(c);
        if (c.Callbacks.Disable) Guard(c, static x => x.OnDisable(), "OnDisable");
    }

    void AddToLists(Component c)
    {
        if (c.Callbacks.Update && c.Life.UpdateSlot < 0) c.Life.UpdateSlot = _update.Add(c);
        if (c.Callbacks.FixedStep && c.Life.FixedSlot < 0) c.Life.FixedSlot = _fixed.Add(c);
    }

    void RemoveFromLists(Component c)
    {
        if (c.Life.UpdateSlot >= 0) { _update.Remove(c.Life.UpdateSlot); c.Life.UpdateSlot = -1; }
        if (c.Life.FixedSlot >= 0) { _fixed.Remove(c.Life.FixedSlot); c.Life.FixedSlot = -1; }
    }

    /// <summary>Frame stage: OnStart for everything enabled since the last time.</summary>
    public void RunStarts()
    {
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            c.Life.StartQueued = false;
            if (c.Life.Destroyed || !c.Life.EnabledCalled || c.Life.Started) continue;
            c.Life.Started = true;
            AddToLists(c);
            if (c.Callbacks.Start) Guard(c, static x => x.OnStart(), "OnStart");
        }
        _startQueue.Clear();
    }

    public void RunUpdates()
    {
        int n = _update.Count;
        var items = _update.Items;
        for (int i = 0; i < n; i++)
        {
            var c = items[i];
            if (c == null || !c.Life.EnabledCalled) continue;
            try { c.OnUpdate(); }
            catch (Exception e) { _world.Log.Error($"OnUpdate of {c} failed: {e}"); }
        }
        _update.Compact(static (c, slot) => c.Life.UpdateSlot = slot);
    }

    public void RunFixedSteps()
    {
        int n = _fixed.Count;
        var items = _fixed.Items;
        for (int i = 0; i < n; i++)
        {
            var c = items[i];
            if (c == null || !c.Life.EnabledCalled) continue;
            try { c.OnFixedStep(); }
            catch (Exception e) { _world.Log.Error($"OnFixedStep of {c} failed: {e}"); }
        }
        _fixed.Compact(static (c, slot) => c.Life.FixedSlot = slot);
    }

    /// <summary>Tears a component down: disable, stop its sequences and calls, OnDestroy.</summary>
    public void DestroyComponent(Component c)
    {
        if (c.Life.Destroyed) return;
        if (c.Life.EnabledCalled) Disable(c);
        _world.Sequences.StopAll(c);
        _world.Scheduler.Cancel(c, null);
        c.Life.Destroyed = true;
        if (c.Life.Created && c.Callbacks.Destroy) Guard(c, static x => x.OnDestroy(), "OnDestroy");
    }

    void Guard(Component c, Action<Component> call, string what)
    {
        try { call(c); }
        catch (Exception e) { _world.Log.Error($"{what} of {c} failed: {e}"); }
    }

    /// <summary>A list with stable slots: removal leaves a hole that is compacted after iteration.</summary>
    sealed class SlotList
    {
        public Component?[] Items = new Component?[64];
        public int Count;
        bool _holes;

        public int Add(Component c)
        {
            if (Count == Items.Length) Array.Resize(ref Items, Count * 2);
            Items[Count] = c;
            return Count++;
        }

        public void Remove(int slot) { Items[slot] = null; _holes = true; }

        public void Compact(Action<Component, int> moved)
        {
            if (!_holes) return;
            int w = 0;
            for (int r = 0; r < Count; r++)
            {
                var c = Items[r];
                if (c == null) continue;
                if (w != r) { Items[w] = c; moved(c, w); }
                w++;
            }
            Array.Clear(Items, w, Count - w);
            Count = w;
            _holes = false;
        }
    }
}
