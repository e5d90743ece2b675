using System.Numerics;
using Jitter2.Dynamics;
using JitterWorld = Jitter2.World;

namespace NinjaWaves.Engine;

/// <summary>
/// The world's physics: the simulation, the layer collision matrix, ray casts, overlap spheres and
/// explosions. Each fixed step it matches bodies to transforms moved by code, steps the simulation
/// by 0.02 s, writes the poses back, then delivers trigger, contact and particle-hit callbacks.
/// The simulation is made on first use and released when a scene unload leaves no collider in it.
/// </summary>
public sealed class PhysicsWorld : IWorldService<PhysicsWorld>, IWorldSystem
{
    /// <summary>The layer ray casts skip unless asked for.</summary>
    public const int IgnoreRaycastLayer = 2;
    /// <summary>A layer mask with every layer.</summary>
    public const int AllLayers = -1;
    /// <summary>The ray casts' default mask: every layer but <see cref="IgnoreRaycastLayer"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);
    /// <summary>Length of one physics step in seconds.</summary>
    public const float StepSeconds = GameTime.FixedDeltaTime;
    /// <summary>Solver substeps in each step.</summary>
    internal const int Substeps = 2;
    /// <summary>
    /// Share of g·dt² that gravity moves a body at rest in one step: each substep adds its part of the pull before
    /// it moves the body, so over n substeps the travel is (n + 1) / 2n of it. Whatever holds a body still (a braked
    /// tyre) must take away that much speed beforehand.
    /// </summary>
    internal const float GravityTravelShare = (Substeps + 1) / (2f * Substeps);

    readonly World _world;
    readonly LayerMatrix _layers = new();
    readonly CollisionFilter _filter;
    readonly List<PhysicsBody> _bodies = new();
    readonly List<Collider> _pending = new();
    readonly Stack<List<Collider>> _spareLists = new();
    readonly List<Collider> _found = new();
    readonly Dictionary<ulong, Collider> _byShape = new();
    readonly PhysicsEvents _events;
    readonly TriggerTracker _triggers;
    readonly ContactTracker _contacts;
    readonly PhysicsQueries _queries = new();
    JitterWorld? _native;
    Vector3 _gravity = new(0f, -9.81f, 0f);
    bool _allowSleeping = true;
    int _nextColliderId, _step, _bodyStamp;

    PhysicsWorld(World world)
    {
        _world = world;
        _filter = new CollisionFilter(_layers);
        _events = new PhysicsEvents(world.Log);
        _triggers = new TriggerTracker(_events, _layers);
        _contacts = new ContactTracker(_byShape, _events, _layers);
        _events.TriggerPairs = _triggers;
        _events.ContactPairs = _contacts;
    }

    /// <summary>Makes the world's physics and hooks it into the fixed step.</summary>
    public static PhysicsWorld Create(World world)
    {
        var physics = new PhysicsWorld(world);
        world.AddSystem(WorldStage.Input, physics);
        world.AddSystem(WorldStage.FixedStep, physics);
        world.AddSystem(WorldStage.AfterFixedSteps, physics);
        world.SceneUnloaded += physics.OnSceneUnloaded;
        return physics;
    }

    /// <summary>Gravity in m/s².</summary>
    public Vector3 Gravity
    {
        get => _gravity;
        set { _gravity = value; if (_native != null) _native.Gravity = value.ToJitter(); }
    }

    /// <summary>Lets resting bodies sleep (they cost almost nothing then); off keeps every body awake.</summary>
    public bool AllowSleeping
    {
        get => _allowSleeping;
        set { _allowSleeping = value; if (_native != null) _native.AllowDeactivation = value; }
    }

    /// <summary>Steps on the library's worker threads; pays off only with many awake bodies.</summary>
    public bool Multithreaded { get; set; }

    /// <summary>Physics steps taken so far.</summary>
    public int StepCount => _step;

    internal bool HasSimulation => _native != null;

    /// <summary>Sets whether objects on layers <paramref name="a"/> and <paramref name="b"/> pass through each other.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (!_layers.Set(a, b, !ignore) || !ignore || _native == null) return;
        DropDisallowedContacts();
    }

    /// <summary>True if objects on the two layers collide.</summary>
    public bool LayersCollide(int a, int b)
    {
        LayerMatrix.Check(a, nameof(a));
        LayerMatrix.Check(b, nameof(b));
        return _layers.Collide(a, b);
    }

    /// <summary>
    /// The first collider along a ray within <paramref name="maxDistance"/>, on a layer of
    /// <paramref name="layerMask"/>; triggers only when asked, and never one the ray starts inside.
    /// </summary>
    public bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit, int layerMask = DefaultRaycastLayers, bool hitTriggers = false)
    {
        Sync();
        if (_native != null) return _queries.RayCast(_native, origin, direction, maxDistance, out hit, layerMask, hitTriggers);
        hit = default;
        return false;
    }

    /// <summary>
    /// The first collider a sphere of <paramref name="radius"/> meets moving from <paramref name="origin"/> along
    /// <paramref name="direction"/> within <paramref name="maxDistance"/>; <see cref="RayHit.Distance"/> is how far
    /// the sphere's centre got. Colliders the sphere starts in are ignored, as a ray ignores those it starts inside.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RayHit hit, int layerMask = DefaultRaycastLayers, bool hitTriggers = false)
    {
        Sync();
        if (_native != null) return _queries.SphereCast(_native, origin, radius, direction, maxDistance, out hit, layerMask, hitTriggers);
        hit = default;
        return false;
    }

    /// <summary>
    /// <see cref="SphereCast(Vector3, float, Vector3, float, out RayHit, int, bool)"/> that passes through the colliders
    /// of <paramref name="ignore"/> (a chase camera never blocked by its own car); triggers never hit.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, RigidBody? ignore, out RayHit hit, int layerMask = DefaultRaycastLayers)
    {
        Sync();
        if (_native != null) return _queries.SphereCast(_native, origin, radius, direction, maxDistance, out hit, layerMask, false, ignore?.Body);
        hit = default;
        return false;
    }

    /// <summary>
    /// <see cref="RayCast(Vector3, Vector3, float, out RayHit, int, bool)"/> that passes through the colliders of
    /// <paramref name="ignore"/> (a car's wheels looking for the ground under its own body); triggers never hit.
    /// </summary>
    public bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, RigidBody? ignore, out RayHit hit, int layerMask = DefaultRaycastLayers)
    {
        Sync();
        if (_native != null) return _queries.RayCast(_native, origin, direction, maxDistance, out hit, layerMask, false, ignore?.Body);
        hit = default;
        return false;
    }

    /// <summary>The first collider on the segment from <paramref name="from"/> to <paramref name="to"/> (particle collisions).</summary>
    public bool FirstColliderHitBySegment(Vector3 from, Vector3 to, out RayHit hit, int layerMask = DefaultRaycastLayers, bool hitTriggers = false)
    {
        var along = to - from;
        return RayCast(from, along, along.Length(), out hit, layerMask, hitTriggers);
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider touching the sphere, each once; returns the count.</summary>
    public int OverlapSphere(Vector3 centre, float radius, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        Sync();
        if (_native != null) _queries.OverlapSphere(_native, centre, radius, results, layerMask, includeTriggers);
        return results.Count;
    }

    /// <summary>
    /// <see cref="RigidBody.AddExplosionForce"/> on every dynamic body with a solid collider within
    /// <paramref name="radius"/> of <paramref name="centre"/> (every dynamic body when the radius is 0).
    /// </summary>
    public void Explosion(float force, Vector3 centre, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force, int layerMask = AllLayers)
    {
        Sync();
        if (_native == null) return;
        int stamp = ++_bodyStamp;
        if (radius <= 0)
        {
            for (int i = 0; i < _bodies.Count; i++) Push(_bodies[i], stamp, force, centre, radius, upwardsModifier, mode);
            return;
        }
        _found.Clear();
        _queries.OverlapSphere(_native, centre, radius, _found, layerMask, includeTriggers: false);
        for (int i = 0; i < _found.Count; i++)
            if (_found[i].Body is { } body) Push(body, stamp, force, centre, radius, upwardsModifier, mode);
        _found.Clear();
    }

    /// <summary>Tells the hit collider's object (and its rigid body's object) about a particle hit, after the next physics step.</summary>
    public void ReportParticleHit(SceneObject particleSystemObject, Collider hit)
    {
        ArgumentNullException.ThrowIfNull(particleSystemObject);
        ArgumentNullException.ThrowIfNull(hit);
        if (hit.Body == null) return;
        _events.Queue(new PhysicsEvent { Kind = PhysicsEventKind.ParticleHit, Receiver = hit, ReceiverGeneration = hit.Generation, Source = particleSystemObject });
    }

    void IWorldSystem.Run(WorldStage stage)
    {
        switch (stage)
        {
            // The frame's game code and steps work on the true poses; only what is drawn (and read in updates) is blended.
            case WorldStage.Input:
                for (int i = 0; i < _bodies.Count; i++) _bodies[i].Component?.Unblend();
                break;
            case WorldStage.FixedStep:
                Step();
                break;
            case WorldStage.AfterFixedSteps:
                float blend = _world.Time.FixedStepBlend;
                for (int i = 0; i < _bodies.Count; i++) _bodies[i].Component?.Blend(blend);
                break;
        }
    }

    /// <summary>One physics step and its callbacks.</summary>
    internal void Step()
    {
        Sync();
        if (_native != null)
        {
            _step++;
            for (int i = 0; i < _bodies.Count; i++) _bodies[i].Component?.BeforeStep(StepSeconds);
            _contacts.Step = _step;
            _native.Step(StepSeconds, Multithreaded);
            for (int i = 0; i < _bodies.Count; i++) _bodies[i].Component?.AfterStep();
            _triggers.Update(_native, _step);
            _contacts.CollectStays(_step);
        }
        _events.Dispatch();
    }

    /// <summary>Gives waiting colliders their bodies and brings bodies in line with transforms code moved.</summary>
    internal void Sync()
    {
        if (_pending.Count > 0) AttachPending();
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.MassDirty) body.RefreshMass();
            if (body.Owner.Transform.Version != body.SeenVersion && body.Component?.TakeTurnWhileBlended() != true)
            {
                body.FollowTransform();
                body.Component?.Teleported();
            }
            var colliders = body.Colliders;
            for (int j = 0; j < colliders.Count; j++)
            {
                var c = colliders[j];
                if (c.Owner != body.Owner && c.Transform.Version != c.SeenVersion) body.Place(c);
            }
        }
    }

    internal void Register(Collider collider)
    {
        if (collider.Id == 0) collider.Id = ++_nextColliderId;
        MakePending(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (collider.Pending)
        {
            collider.Pending = false;
            _pending.Remove(collider);
        }
        else if (collider.Body != null) Detach(collider);
    }

    /// <summary>Rebuilds a collider's shapes (its size, centre or trigger flag changed).</summary>
    internal void Rebuild(Collider collider)
    {
        Detach(collider);
        MakePending(collider);
    }

    internal void LayerChanged(Collider collider)
    {
        if (collider.Body != null && _native != null) DropDisallowedContacts();
    }

    internal void AddBody(RigidBody component)
    {
        var native = Simulation();
        var body = new PhysicsBody(native.CreateRigidBody(), component, component.Owner, _contacts);
        component.Configure(body.Native);
        body.FollowTransform();
        body.MassDirty = true;
        component.Body = body;
        _bodies.Add(body);
        // Colliders below that already joined a body further up (or got static bodies) now belong here.
        var below = RentList();
        component.Owner.GetComponentsInChildren(below);
        for (int i = 0; i < below.Count; i++)
        {
            var c = below[i];
            if (c.Body == null || c.Body == body || !c.CanJoinBody || NearestBody(c.Owner) != component) continue;
            Rebuild(c);
        }
        ReturnList(below);
    }

    internal void RemoveBody(RigidBody component)
    {
        var body = component.Body;
        if (body == null) return;
        component.Body = null;
        // Detaching changes the body's list: go over a copy of it.
        var colliders = RentList();
        colliders.AddRange(body.Colliders);
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Body != body) continue;
            Detach(c);
            // Still enabled: it finds a body further up, or a static one, at the next synchronisation.
            if (c.IsActiveAndEnabled) MakePending(c);
        }
        ReturnList(colliders);
        RemoveNative(body);
    }

    // Lists for gathering colliders while a body comes or goes. Detaching sends trigger exits at once, and game
    // code there may add or remove another body, so each call takes a list of its own.
    List<Collider> RentList() => _spareLists.Count > 0 ? _spareLists.Pop() : new List<Collider>();

    void ReturnList(List<Collider> list)
    {
        list.Clear();
        _spareLists.Push(list);
    }

    void MakePending(Collider collider)
    {
        if (collider.Pending) return;
        collider.Pending = true;
        _pending.Add(collider);
    }

    void AttachPending()
    {
        // Attaching runs no game code, so the list cannot change under the loop.
        for (int i = 0; i < _pending.Count; i++)
        {
            _pending[i].Pending = false;
            Attach(_pending[i]);
        }
        _pending.Clear();
    }

    void Attach(Collider collider)
    {
        var native = Simulation();
        var component = collider.CanJoinBody ? NearestBody(collider.Owner) : null;
        PhysicsBody body;
        if (component?.Body != null) body = component.Body;
        else
        {
            body = new PhysicsBody(native.CreateRigidBody(), null, collider.Owner, _contacts);
            body.Native.MotionType = MotionType.Static;
            body.FollowTransform();
            _bodies.Add(body);
        }
        collider.BuildShapes(collider.Transform.LossyScale);
        collider.Body = body;
        collider.ApplySurface();
        body.Colliders.Add(collider);
        body.Place(collider);
        var shapes = collider.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            body.Native.AddShape(shapes[i], MassInertiaUpdateMode.Preserve);
            _byShape[shapes[i].ShapeId] = collider;
        }
        if (collider.IsTrigger) _triggers.Add(collider);
        else if (!body.IsStatic) body.MassDirty = true;
    }

    void Detach(Collider collider)
    {
        var body = collider.Body!;
        _events.BeginImmediate();
        try
        {
            _triggers.Remove(collider);
            _contacts.Remove(collider);
            var shapes = collider.Shapes;
            for (int i = 0; i < shapes.Count; i++)
            {
                _byShape.Remove(shapes[i].ShapeId);
                body.Native.RemoveShape(shapes[i], MassInertiaUpdateMode.Preserve);
            }
            shapes.Clear();
            body.Colliders.Remove(collider);
            collider.Body = null;
            collider.Generation++;
            if (body.IsStatic) RemoveNative(body);
            else body.MassDirty = true;
        }
        finally { _events.EndImmediate(); }
    }

    void RemoveNative(PhysicsBody body)
    {
        body.Detach();
        _bodies.Remove(body);
        _native!.Remove(body.Native);
    }

    void DropDisallowedContacts()
    {
        _events.BeginImmediate();
        try { _contacts.DropDisallowed(_native!, _bodies); }
        finally { _events.EndImmediate(); }
    }

    void Push(PhysicsBody body, int stamp, float force, Vector3 centre, float radius, float upwardsModifier, ForceMode mode)
    {
        if (body.QueryStamp == stamp || body.Component is not { IsKinematic: false } component) return;
        body.QueryStamp = stamp;
        component.Explode(force, centre, radius, upwardsModifier, mode);
    }

    static RigidBody? NearestBody(SceneObject start)
    {
        for (var o = start; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is RigidBody { Body: not null } rb) return rb;
        }
        return null;
    }

    JitterWorld Simulation()
    {
        if (_native != null) return _native;
        _native = new JitterWorld
        {
            SubstepCount = Substeps,
            SolverIterations = (4, 2),
            Gravity = _gravity.ToJitter(),
            AllowDeactivation = _allowSleeping,
            BroadPhaseFilter = _filter,
        };
        return _native;
    }

    void OnSceneUnloaded()
    {
        if (_native == null || _bodies.Count > 0 || _pending.Count > 0) return;
        _native.Dispose();
        _native = null;
        _byShape.Clear();
    }
}
