namespace NinjaWaves.Engine;

/// <summary>
/// A node of the scene graph: a name, a tag, a physics layer, an active flag, a transform,
/// components and ordered children.
/// </summary>
public sealed class SceneObject
{
    internal readonly List<Component> ComponentList = new();
    internal readonly List<SceneObject> ChildList = new();
    internal bool Destroyed;
    internal int RegistryIndex = -1;
    internal BuildBatch? Batch;
    /// <summary>Set on the root of a copy made ahead (<see cref="World.Prepare"/>) until it is released into the world.</summary>
    internal BuildBatch? Prepared;
    bool _activeSelf = true;
    bool _activeInHierarchy;
    int _layer;

    /// <summary>Creates an object in <paramref name="world"/>, at the root of the scene being built (or the active one).</summary>
    public SceneObject(World world, string name = "Object", SceneObject? parent = null)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        world.Objects.Register(this);
        if (parent != null) Transform.SetParent(parent.Transform, false);
        else _activeInHierarchy = true;
        world.Lifecycle.ObjectCreated(this);
    }

    /// <summary>The world that owns this object.</summary>
    public World World { get; }
    /// <summary>The object's name (finding by name is exact).</summary>
    public string Name { get; set; }
    /// <summary>The tag, "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";
    /// <summary>The object's transform.</summary>
    public Transform Transform { get; }
    /// <summary>Survives scene loads.</summary>
    public bool Persistent { get; private set; }
    /// <summary>True after the object was destroyed.</summary>
    public bool IsDestroyed => Destroyed;

    /// <summary>Physics layer 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), "layers are 0 to 31");
            if (_layer == value) return;
            _layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    /// <summary>Raised when the layer changes (physics refreshes its filters).</summary>
    internal event Action<SceneObject>? LayerChanged;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;
    /// <summary>Active itself and all its ancestors active.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy && !Destroyed && (Batch == null || !Batch.Hidden);

    /// <summary>A template: kept inactive itself; its copies start active.</summary>
    public bool IsTemplate { get; set; }

    /// <summary>The parent object, or null at the root.</summary>
    public SceneObject? Parent => Transform.Parent?.Owner;
    /// <summary>Children in order.</summary>
    public IReadOnlyList<SceneObject> Children => ChildList;
    /// <summary>Components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => ComponentList;

    /// <summary>Sets the own active flag; the hierarchy below follows.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || Destroyed) return;
        _activeSelf = active;
        RefreshHierarchy();
    }

    internal void RefreshHierarchy()
    {
        // The parent's own flag, not its hidden-batch view: a child made during a background load must be
        // active once the load is swapped in and its batch stops hiding it.
        bool parentActive = Parent == null || (Parent._activeInHierarchy && !Parent.Destroyed);
        bool now = _activeSelf && parentActive;
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        World.Lifecycle.ActiveChanged(this, now);
        for (int i = 0; i < ChildList.Count; i++) ChildList[i].RefreshHierarchy();
    }

    /// <summary>Keeps this root object (and its children) alive across scene loads.</summary>
    public void KeepAcrossScenes()
    {
        if (Parent != null) Transform.SetParent(null, true);
        Persistent = true;
    }

    /// <summary>Adds a new component of type T.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds an already constructed component.</summary>
    public Component AddComponent(Component component)
    {
        if (component.Owner != null) throw new InvalidOperationException("component already attached");
        if (Destroyed) throw new InvalidOperationException($"cannot add a component to destroyed object {Name}");
        component.Owner = this;
        component.Callbacks = CallbackTable.For(component.GetType());
        ComponentList.Add(component);
        World.Lifecycle.ComponentAdded(component);
        return component;
    }

    /// <summary>First component assignable to T, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < ComponentList.Count; i++)
            if (ComponentList[i] is T t && !ComponentList[i].Life.Destroyed) return t;
        return null;
    }

    /// <summary>All components assignable to T, appended to <paramref name="into"/>.</summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        for (int i = 0; i < ComponentList.Count; i++)
            if (ComponentList[i] is T t && !ComponentList[i].Life.Destroyed) into.Add(t);
    }

    /// <summary>First T on this object or a descendant (depth first); inactive descendants only if asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < ChildList.Count; i++)
        {
            var found = ChildList[i].GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every T on this object and its descendants.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(into);
        for (int i = 0; i < ChildList.Count; i++) ChildList[i].GetComponentsInChildren(into, includeInactive);
    }

    /// <summary>First T on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Child by exact name (direct children only), or null.</summary>
    public SceneObject? FindChild(string name)
    {
        for (int i = 0; i < ChildList.Count; i++)
            if (ChildList[i].Name == name) return ChildList[i];
        return null;
    }

    /// <summary>Descendant by exact name, depth first, active or not.</summary>
    public SceneObject? FindDescendant(string name)
    {
        for (int i = 0; i < ChildList.Count; i++)
        {
            var c = ChildList[i];
            if (c.Name == name) return c;
            var d = c.FindDescendant(name);
            if (d != null) return d;
        }
        return null;
    }

    /// <summary>Calls the named method on every component of this object and of each ancestor.</summary>
    public void SendMessageUpwards(string method, float? argument = null, bool requireReceiver = false)
    {
        bool received = false;
        for (var o = this; o != null; o = o.Parent) received |= o.Deliver(method, argument);
        if (!received && requireReceiver) World.Log.Error($"message {method} on {Name} has no receiver");
    }

    /// <summary>Calls the named method on every component of this object and of all its descendants.</summary>
    public void BroadcastMessage(string method, float? argument = null, bool requireReceiver = false)
    {
        if (!Broadcast(method, argument) && requireReceiver) World.Log.Error($"message {method} on {Name} has no receiver");
    }

    bool Broadcast(string method, float? argument)
    {
        bool received = Deliver(method, argument);
        for (int i = 0; i < ChildList.Count; i++) received |= ChildList[i].Broadcast(method, argument);
        return received;
    }

    /// <summary>Calls the named method on this object's components only.</summary>
    public bool SendMessage(string method, float? argument = null) => Deliver(method, argument);

    bool Deliver(string method, float? argument)
    {
        if (!ActiveInHierarchy) return false;
        bool received = false;
        for (int i = 0; i < ComponentList.Count; i++)
        {
            var c = ComponentList[i];
            if (c.Life.Destroyed) continue;
            received |= MethodCache.TryInvoke(c, method, argument);
        }
        return received;
    }

    /// <summary>Name, for log lines.</summary>
    public override string ToString() => Name;
}
