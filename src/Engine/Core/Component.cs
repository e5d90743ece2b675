namespace NinjaWaves.Engine;

/// <summary>
/// Base of every behaviour attached to a scene object.
///
/// Lifecycle, in the order the world calls it (only callbacks a type overrides are ever called):
///   OnCreate     once, when the object is active in the hierarchy for the first time
///                (for objects built by a scene builder or copied from a template: after all
///                of the build or copy is done, so designer-set fields are already in place);
///   OnEnable     right after OnCreate, and whenever the component or its object becomes
///                active-and-enabled again;
///   OnStart      once, before the first OnUpdate, in the Start stage of the first frame
///                after it was enabled;
///   OnFixedStep  every 0.02 s fixed step (frame time reads 0.02 there), before the physics step;
///   trigger / contact / particle callbacks after each physics step;
///   OnUpdate     once per frame;
///   then, later in the same frame: due scheduled calls, resumed sequences, tweens, animators;
///   OnDisable    when the component or its object stops being active-and-enabled;
///   OnDestroy    once, when the component or its object is destroyed (after OnDisable).
///
/// Frame order of the world: scene change, input, fixed steps (callbacks, physics, physics events),
/// Start, Update, scheduled calls, sequences, tweens, animators, end-of-frame destroys.
/// </summary>
public abstract class Component
{
    internal CallbackTable Callbacks = null!;
    /// <summary>Lifecycle bookkeeping, kept in one field so no name clashes with a game component's own fields.</summary>
    internal LifeState Life = new() { UpdateSlot = -1, FixedSlot = -1 };
    bool _enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>The transform of the owning object.</summary>
    public Transform Transform => Owner.Transform;

    /// <summary>The world the owner lives in.</summary>
    public World World => Owner.World;

    /// <summary>The world's clock.</summary>
    public GameTime Time => Owner.World.Time;

    /// <summary>True once the component (or its object) was destroyed.</summary>
    public bool IsDestroyed => Life.Destroyed;

    /// <summary>The component's own enabled flag; disabling stops its updates and calls OnDisable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Owner != null && Life.Created && !Life.Destroyed) World.Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !Life.Destroyed && Owner != null && Owner.ActiveInHierarchy;

    /// <summary>Tag of the owning object.</summary>
    public string Tag { get => Owner.Tag; set => Owner.Tag = value; }

    /// <summary>Name of the owning object.</summary>
    public string Name { get => Owner.Name; set => Owner.Name = value; }

    /// <summary>Called once when the object first becomes active.</summary>
    protected internal virtual void OnCreate() { }
    /// <summary>Called when the component becomes active and enabled.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Called once before the first update.</summary>
    protected internal virtual void OnStart() { }
    /// <summary>Called every frame.</summary>
    protected internal virtual void OnUpdate() { }
    /// <summary>Called every fixed 0.02 s step.</summary>
    protected internal virtual void OnFixedStep() { }
    /// <summary>Called when the component stops being active and enabled.</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Called once when the component is destroyed.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>First component of type T on the owner.</summary>
    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();
    /// <summary>First component of type T on the owner or its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Owner.GetComponentInChildren<T>(includeInactive);
    /// <summary>First component of type T on the owner or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class => Owner.GetComponentInParent<T>();

    /// <summary>Starts a timed sequence owned by this component; it runs at once up to its first wait.</summary>
    public Sequence StartSequence(IEnumerator<Wait> routine) => World.Sequences.Start(this, routine);
    /// <summary>Stops one sequence of this component.</summary>
    public void StopSequence(Sequence? sequence) { if (sequence != null && sequence.Owner == this) World.Sequences.Stop(sequence); }
    /// <summary>Stops every sequence this component started.</summary>
    public void StopAllSequences() => World.Sequences.StopAll(this);

    /// <summary>Calls the method named <paramref name="method"/> once, after <paramref name="delay"/> seconds of game time.</summary>
    public void Schedule(string method, float delay) => World.Scheduler.Add(this, method, delay, -1f);
    /// <summary>Calls the named method after <paramref name="delay"/>, then every <paramref name="interval"/> seconds of game time.</summary>
    public void ScheduleRepeating(string method, float delay, float interval) => World.Scheduler.Add(this, method, delay, interval);
    /// <summary>Cancels every scheduled call of this component.</summary>
    public void CancelScheduled() => World.Scheduler.Cancel(this, null);
    /// <summary>Cancels the scheduled calls of one method.</summary>
    public void CancelScheduled(string method) => World.Scheduler.Cancel(this, method);
    /// <summary>True while a call of the named method is scheduled.</summary>
    public bool IsScheduled(string method) => World.Scheduler.IsScheduled(this, method);

    /// <summary>Marks the owner for destruction at the end of the frame (or after a delay of game time).</summary>
    public void Destroy(SceneObject target, float delay = 0f) => World.Destroy(target, delay);
    /// <summary>Destroys one component at the end of the frame.</summary>
    public void Destroy(Component target) => World.Destroy(target);

    /// <summary>Object name and component type, for log lines.</summary>
    public override string ToString() => Owner == null ? GetType().Name : $"{Owner.Name} ({GetType().Name})";
}
