namespace NinjaWaves.Engine;

/// <summary>Every live object of a world, with the finders the game uses (by name, by tag, by component type).</summary>
public sealed class ObjectRegistry
{
    readonly List<SceneObject> _all = new();
    readonly List<SceneObject> _roots = new();
    bool _holes;

    /// <summary>Number of live objects.</summary>
    public int Count => _all.Count;

    /// <summary>Root objects (no parent), in creation order; the renderer walks these.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    internal void Register(SceneObject obj)
    {
        obj.RegistryIndex = _all.Count;
        _all.Add(obj);
        _roots.Add(obj);
    }

    internal void Unregister(SceneObject obj)
    {
        if (obj.RegistryIndex < 0) return;
        _all[obj.RegistryIndex] = null!;
        obj.RegistryIndex = -1;
        _holes = true;
        if (obj.Parent == null) _roots.Remove(obj);
    }

    /// <summary>Takes a copy made ahead out of the registry, root and children (it was registered as it was built).</summary>
    internal void UnregisterTree(SceneObject root)
    {
        Unregister(root);
        var children = root.ChildList;
        for (int i = 0; i < children.Count; i++) UnregisterTree(children[i]);
    }

    /// <summary>Registers a copy made ahead as it enters the world: every object of the tree, the root among the roots.</summary>
    internal void RegisterTree(SceneObject root)
    {
        Register(root);
        var children = root.ChildList;
        for (int i = 0; i < children.Count; i++) RegisterChildren(children[i]);
    }

    void RegisterChildren(SceneObject obj)
    {
        obj.RegistryIndex = _all.Count;
        _all.Add(obj);
        var children = obj.ChildList;
        for (int i = 0; i < children.Count; i++) RegisterChildren(children[i]);
    }

    /// <summary>Makes room for <paramref name="objects"/> more objects and <paramref name="roots"/> more roots, so copies made ahead enter without growing the lists.</summary>
    internal void Reserve(int objects, int roots)
    {
        _all.EnsureCapacity(_all.Count + objects);
        _roots.EnsureCapacity(_roots.Count + roots);
    }

    internal void AddRoot(SceneObject obj) { if (!obj.Destroyed) _roots.Add(obj); }
    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    /// <summary>Drops the holes destroyed objects left behind.</summary>
    internal void Compact()
    {
        if (!_holes) return;
        int w = 0;
        for (int r = 0; r < _all.Count; r++)
        {
            var o = _all[r];
            if (o == null) continue;
            o.RegistryIndex = w;
            _all[w++] = o;
        }
        _all.RemoveRange(w, _all.Count - w);
        _holes = false;
    }

    /// <summary>Copies every live object (active or not) into <paramref name="into"/>.</summary>
    public void All(List<SceneObject> into)
    {
        for (int i = 0; i < _all.Count; i++) if (_all[i] != null) into.Add(_all[i]);
    }

    /// <summary>First active object with this exact name, or null.</summary>
    public SceneObject? Find(string name)
    {
        for (int i = 0; i < _all.Count; i++)
        {
            var o = _all[i];
            if (o != null && o.ActiveInHierarchy && o.Name == name) return o;
        }
        return null;
    }

    /// <summary>First object with this exact name, active or not (for scene wiring and tests).</summary>
    public SceneObject? FindIncludingInactive(string name)
    {
        for (int i = 0; i < _all.Count; i++)
        {
            var o = _all[i];
            if (o != null && !o.Destroyed && (o.Batch == null || !o.Batch.Hidden) && o.Name == name) return o;
        }
        return null;
    }

    /// <summary>First active object with this tag, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        for (int i = 0; i < _all.Count; i++)
        {
            var o = _all[i];
            if (o != null && o.ActiveInHierarchy && o.Tag == tag) return o;
        }
        return null;
    }

    /// <summary>Every active object with this tag, appended to <paramref name="into"/>; returns how many.</summary>
    public int FindAllWithTag(string tag, List<SceneObject> into)
    {
        int n = 0;
        for (int i = 0; i < _all.Count; i++)
        {
            var o = _all[i];
            if (o != null && o.ActiveInHierarchy && o.Tag == tag) { into.Add(o); n++; }
        }
        return n;
    }

    /// <summary>Number of active objects with this tag.</summary>
    public int CountWithTag(string tag)
    {
        int n = 0;
        for (int i = 0; i < _all.Count; i++)
        {
            var o = _all[i];
            if (o != null && o.ActiveInHierarchy && o.Tag == tag) n++;
        }
        return n;
    }

    /// <summary>First component of type T on an active object, or null.</summary>
    public T? FindComponent<T>() where T : class
    {
        for (int i = 0; i < _all.Count; i++)
        {
            var o = _all[i];
            if (o == null || !o.ActiveInHierarchy) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Every component of type T on active objects.</summary>
    public void FindComponents<T>(List<T> into) where T : class
    {
        for (int i = 0; i < _all.Count; i++)
        {
            var o = _all[i];
            if (o != null && o.ActiveInHierarchy) o.GetComponents(into);
        }
    }
}
