using System.Collections.Concurrent;
using System.Numerics;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine;

/// <summary>
/// One running game: the scene graph, the clock and the frame loop, and the services components reach.
/// Nothing here is static, so every test builds a fresh world and steps it frame by frame.
/// </summary>
public sealed class World
{
    readonly Dictionary<WorldStage, List<IWorldSystem>> _stages = new();
    readonly Dictionary<Type, object> _services = new();
    readonly List<SceneObject> _endOfFrame = new();
    readonly List<Component> _componentsToDestroy = new();
    readonly List<(SceneObject Target, double Due)> _delayed = new();
    readonly ConcurrentQueue<Action> _posted = new();
    double _gameTime, _realTime, _accumulator;
    CopyStock? _stock;

    /// <summary>Makes a world with the given services (headless ones when none are given).</summary>
    public World(PlatformServices? platform = null, IClock? clock = null)
    {
        Platform = platform ?? PlatformServices.Headless();
        Clock = clock ?? new ManualClock();
        Objects = new ObjectRegistry();
        Lifecycle = new Lifecycle(this);
        Sequences = new SequenceRunner(this);
        Scheduler = new Scheduler(this);
        Scenes = new SceneManager(this);
        Tweens = new TweenService(this);
        foreach (WorldStage s in Enum.GetValues<WorldStage>()) _stages[s] = new List<IWorldSystem>();
    }

    /// <summary>The clock values of the current frame.</summary>
    public GameTime Time { get; } = new();
    /// <summary>Where real time comes from.</summary>
    public IClock Clock { get; set; }
    /// <summary>Every live object, and the finders.</summary>
    public ObjectRegistry Objects { get; }
    /// <summary>Timed sequences.</summary>
    public SequenceRunner Sequences { get; }
    /// <summary>Calls scheduled by method name.</summary>
    public Scheduler Scheduler { get; }
    /// <summary>Tweens of positions, rotations and scales.</summary>
    public TweenService Tweens { get; }
    /// <summary>Scene loading by build index.</summary>
    public SceneManager Scenes { get; }
    /// <summary>This frame's keys, pointer and stick.</summary>
    public InputState Input { get; } = new();
    /// <summary>Platform services.</summary>
    public PlatformServices Platform { get; }
    /// <summary>The engine log.</summary>
    public ILog Log => Platform.Log;
    /// <summary>Persisted integer settings.</summary>
    public ISettingsStore Settings => Platform.Settings;
    /// <summary>Random numbers.</summary>
    public GameRandom Random => Platform.Random;
    internal Lifecycle Lifecycle { get; }

    /// <summary>Raised after every non-persistent object of a scene was destroyed by a scene change.</summary>
    public event Action? SceneUnloaded;

    /// <summary>Registers a system to run at a stage of every frame.</summary>
    public void AddSystem(WorldStage stage, IWorldSystem system) => _stages[stage].Add(system);

    /// <summary>The world's single instance of a service, created on first use.</summary>
    public T GetService<T>() where T : class, IWorldService<T>
    {
        if (_services.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = T.Create(this);
        _services[typeof(T)] = made;
        return made;
    }

    /// <summary>The service if it was already created, else null.</summary>
    public T? TryGetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Queues an action from any thread; it runs on the game thread at the start of the next frame.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Makes a new active object at the root.</summary>
    public SceneObject Create(string name, SceneObject? parent = null) => new(this, name, parent);

    /// <summary>Makes an inactive template object whose copies start active.</summary>
    public SceneObject CreateTemplate(string name)
    {
        var o = new SceneObject(this, name);
        o.SetActive(false);
        o.IsTemplate = true;
        return o;
    }

    /// <summary>Runs <paramref name="build"/> as one batch: no component gets a callback until all of it is built.</summary>
    public void Build(Action build)
    {
        Lifecycle.BeginBatch();
        try { build(); }
        finally { Lifecycle.EndBatch(); }
    }

    /// <summary>
    /// Copies a template (or any object) with its children and components. A copy at the root is taken from
    /// the <see cref="CopyStock"/> when one was made ahead: the same fresh copy, without the building.
    /// </summary>
    public SceneObject Instantiate(SceneObject original, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null)
    {
        if (parent == null && _stock != null && _stock.TryTake(original, out var ready))
        {
            Release(ready, position ?? original.Transform.Position, rotation ?? original.Transform.Rotation);
            return ready;
        }
        return Cloner.Copy(this, original, position, rotation, parent);
    }

    /// <summary>A copy of <paramref name="original"/> made ahead, outside the world (see <see cref="CopyStock"/>).</summary>
    internal SceneObject Prepare(SceneObject original)
    {
        _stock ??= GetService<CopyStock>();
        return Cloner.Prepare(this, original);
    }

    /// <summary>Puts a copy made ahead into the world at the root, placed, and wakes it as the end of an Instantiate would.</summary>
    internal void Release(SceneObject prepared, Vector3 position, Quaternion rotation)
    {
        var batch = prepared.Prepared ?? throw new InvalidOperationException($"{prepared.Name} is not a copy made ahead");
        prepared.Prepared = null;
        prepared.Transform.Position = position;
        prepared.Transform.Rotation = rotation;
        Objects.RegisterTree(prepared);
        Lifecycle.Adopt(batch);
    }

    /// <summary>Copies a template and returns a component of the copy.</summary>
    public T Instantiate<T>(T original, Vector3? position = null, Quaternion? rotation = null) where T : Component
    {
        var copy = Cloner.Copy(this, original.Owner, position, rotation, null);
        int index = original.Owner.ComponentList.IndexOf(original);
        return (T)copy.ComponentList[index];
    }

    /// <summary>Destroys an object at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(SceneObject? target, float delay = 0f)
    {
        if (target == null || target.Destroyed) return;
        if (delay > 0f) _delayed.Add((target, _gameTime + delay));
        else if (!_endOfFrame.Contains(target)) _endOfFrame.Add(target);
    }

    /// <summary>Removes a component at the end of this frame.</summary>
    public void Destroy(Component? target)
    {
        if (target == null || target.Life.Destroyed) return;
        if (!_componentsToDestroy.Contains(target)) _componentsToDestroy.Add(target);
    }

    /// <summary>Destroys an object and its children now.</summary>
    public void DestroyImmediate(SceneObject target)
    {
        if (target.Destroyed) return;
        TearDown(target);
        var parent = target.Transform.Parent;
        if (parent != null) parent.Owner.ChildList.Remove(target);
        else Objects.RemoveRoot(target);
    }

    void TearDown(SceneObject o)
    {
        var children = o.ChildList;
        for (int i = children.Count - 1; i >= 0; i--) TearDown(children[i]);
        var comps = o.ComponentList;
        for (int i = 0; i < comps.Count; i++) Lifecycle.DestroyComponent(comps[i]);
        Tweens.StopAll(o);
        o.Destroyed = true;
        Objects.Unregister(o);
    }

    /// <summary>Steps one frame with the real time the clock reports.</summary>
    public void Step() => Step(Clock.NextDelta());

    /// <summary>Steps <paramref name="frames"/> frames of <paramref name="dt"/> real seconds each.</summary>
    public void Step(int frames, float dt)
    {
        for (int i = 0; i < frames; i++) Step(dt);
    }

    /// <summary>Steps for <paramref name="seconds"/> of real time in frames of <paramref name="dt"/>.</summary>
    public void StepSeconds(float seconds, float dt = 1f / 60f)
    {
        int frames = (int)MathF.Round(seconds / dt);
        Step(frames, dt);
    }

    /// <summary>Steps one frame of <paramref name="realDt"/> real seconds, in the documented frame order.</summary>
    public void Step(float realDt)
    {
        if (realDt < 0 || float.IsNaN(realDt)) realDt = 0;
        var t = Time;
        t.FrameCount++;
        float gameDt = MathF.Min(realDt, t.MaxDeltaTime) * t.TimeScale;
        _realTime += realDt;
        _gameTime += gameDt;
        t.UnscaledDeltaTime = realDt;
        t.RealTime = (float)_realTime;
        t.Time = (float)_gameTime;
        t.ExactRealTime = _realTime;
        t.ExactTime = _gameTime;
        t.DeltaTime = gameDt;

        // 1. Scene change, and work handed over from other threads.
        Scenes.Run();
        while (_posted.TryDequeue(out var action))
        {
            try { action(); }
            catch (Exception e) { Log.Error($"posted action failed: {e}"); }
        }

        // 2. Input.
        Input.BeginFrame();
        RunStage(WorldStage.Input);

        // 3. Fixed steps.
        _accumulator += gameDt;
        const double step = GameTime.FixedDeltaTime;
        int maxSteps = (int)MathF.Ceiling(t.MaxDeltaTime / GameTime.FixedDeltaTime) + 1;
        for (int i = 0; i < maxSteps && _accumulator >= step - 1e-7; i++)
        {
            _accumulator -= step;
            t.InFixedStep = true;
            t.DeltaTime = GameTime.FixedDeltaTime;
            t.FixedTime += GameTime.FixedDeltaTime;
            Lifecycle.RunFixedSteps();
            RunStage(WorldStage.FixedStep);
            t.InFixedStep = false;
            t.DeltaTime = gameDt;
        }
        if (_accumulator > step) _accumulator = 0;
        t.FixedStepBlend = (float)Math.Clamp(_accumulator / step, 0.0, 1.0);
        RunStage(WorldStage.AfterFixedSteps);

        // 4-5. Start, then Update.
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();

        // 6. Scheduled calls, then sequences.
        Scheduler.Run();
        Sequences.Run();

        // 7-8. Tweens, animators.
        Tweens.Advance(gameDt);
        RunStage(WorldStage.Animation);

        // 9. Destroys.
        RunDestroys();
        RunStage(WorldStage.EndOfFrame);
        Objects.Compact();
    }

    void RunStage(WorldStage stage)
    {
        var list = _stages[stage];
        for (int i = 0; i < list.Count; i++)
        {
            try { list[i].Run(stage); }
            catch (Exception e) { Log.Error($"{list[i].GetType().Name} failed in {stage}: {e}"); }
        }
    }

    void RunDestroys()
    {
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            if (_delayed[i].Due > _gameTime) continue;
            var target = _delayed[i].Target;
            _delayed.RemoveAt(i);
            if (!_endOfFrame.Contains(target)) _endOfFrame.Add(target);
        }
        for (int i = 0; i < _componentsToDestroy.Count; i++)
        {
            var c = _componentsToDestroy[i];
            Lifecycle.DestroyComponent(c);
            c.Owner.ComponentList.Remove(c);
        }
        _componentsToDestroy.Clear();
        for (int i = 0; i < _endOfFrame.Count; i++) DestroyImmediate(_endOfFrame[i]);
        _endOfFrame.Clear();
    }

    internal void OnSceneUnloaded()
    {
        _delayed.RemoveAll(static d => d.Target.Destroyed);
        SceneUnloaded?.Invoke();
    }
}
