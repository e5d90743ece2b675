using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;

namespace NinjaWaves.Engine;

/// <summary>
/// Solid contacts per collider pair. The library reports begin and end per shape pair (a mesh or a
/// compound gives several), so each collider pair counts its live shape pairs and begins at the first,
/// ends at the last. Begin data is read when the library reports it, before the solver acts; stays
/// are read after each step, only for pairs with a party that listens.
/// </summary>
internal sealed class ContactTracker : IPairTracker
{
    struct Pair
    {
        public Collider A, B;
        public int Serial, Count, BeganStep;
        public bool ToldA, ToldB;
        // One live arbiter of the pair to read stays from (arbiters are recycled once they end).
        public Arbiter? Arbiter;
        // The latest contact data, from A's side.
        public ContactSample Last;
    }

    readonly Dictionary<long, Pair> _pairs = new();
    readonly Dictionary<ulong, Collider> _byShape;
    readonly PhysicsEvents _events;
    readonly LayerMatrix _layers;
    readonly List<Arbiter> _dropped = new();
    int _serial;

    public ContactTracker(Dictionary<ulong, Collider> byShape, PhysicsEvents events, LayerMatrix layers)
    {
        _byShape = byShape;
        _events = events;
        _layers = layers;
    }

    /// <summary>The step being simulated (begins remember it, so they are not also reported as stays).</summary>
    public int Step { get; set; }

    /// <summary>A shape pair began touching (called by the library during the step).</summary>
    public void Begin(Arbiter arbiter)
    {
        if (!Resolve(arbiter, out var first, out var second)) return;
        long key = PairKey.Of(first, second);
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, key, out bool exists);
        if (exists)
        {
            pair.Count++;
            pair.Arbiter ??= arbiter;
            return;
        }
        var sample = Sample(arbiter);
        bool firstIsA = first.Id < second.Id;
        pair.A = firstIsA ? first : second;
        pair.B = firstIsA ? second : first;
        pair.Serial = ++_serial;
        pair.Count = 1;
        pair.BeganStep = Step;
        pair.Arbiter = arbiter;
        pair.Last = firstIsA ? sample : sample.Flipped();
        _events.Queue(PhysicsEvent.ForPair(PhysicsEventKind.ContactBegin, pair.A, pair.B, key, pair.Serial, pair.Last));
        _events.Queue(PhysicsEvent.ForPair(PhysicsEventKind.ContactBegin, pair.B, pair.A, key, pair.Serial, pair.Last.Flipped()));
    }

    /// <summary>A shape pair stopped touching (called by the library during the step).</summary>
    public void End(Arbiter arbiter) => Release(arbiter, immediate: false);

    /// <summary>Queues a stay for every pair that began before this step and has a listening party.</summary>
    public void CollectStays(int step)
    {
        foreach (var (key, _) in _pairs)
        {
            ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, key);
            if (pair.BeganStep == step) continue;
            bool toA = PhysicsEvents.WantsContactStay(pair.A), toB = PhysicsEvents.WantsContactStay(pair.B);
            if (!toA && !toB) continue;
            // The library frees a body's arbiters without an end call when its motion type changes (a body
            // made kinematic while touching): a freed arbiter is let go and a live one of the pair looked up.
            if (pair.Arbiter != null && pair.Arbiter.Handle.IsZero) pair.Arbiter = null;
            pair.Arbiter ??= FindArbiter(pair.A, pair.B);
            if (pair.Arbiter != null && Resolve(pair.Arbiter, out var first, out _))
            {
                var sample = Sample(pair.Arbiter);
                pair.Last = first == pair.A ? sample : sample.Flipped();
            }
            if (toA) _events.Queue(PhysicsEvent.ForPair(PhysicsEventKind.ContactStay, pair.A, pair.B, key, pair.Serial, pair.Last));
            if (toB) _events.Queue(PhysicsEvent.ForPair(PhysicsEventKind.ContactStay, pair.B, pair.A, key, pair.Serial, pair.Last.Flipped()));
        }
    }

    /// <summary>Drops every pair of a collider that leaves the physics; the other party is told at once.</summary>
    public void Remove(Collider collider)
    {
        foreach (var (key, pair) in _pairs)
        {
            if (pair.A == collider)
            {
                if (pair.ToldB) _events.Immediate(PhysicsEvent.ForPair(PhysicsEventKind.ContactEnd, pair.B, collider, key, pair.Serial, pair.Last.Flipped()));
            }
            else if (pair.B == collider)
            {
                if (pair.ToldA) _events.Immediate(PhysicsEvent.ForPair(PhysicsEventKind.ContactEnd, pair.A, collider, key, pair.Serial, pair.Last));
            }
            else continue;
            _pairs.Remove(key);
        }
    }

    /// <summary>
    /// Removes contacts the layer matrix no longer allows (a layer or the matrix changed); the library
    /// keeps a contact it already made, so it must be dropped by hand. Both parties are told at once.
    /// </summary>
    public void DropDisallowed(JitterWorld world, List<PhysicsBody> bodies)
    {
        _dropped.Clear();
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsStatic) continue;
            foreach (var arbiter in body.Native.Contacts)
            {
                // Each arbiter is listed by both bodies; take it once (static bodies are not walked).
                if (arbiter.Body1 != body.Native && arbiter.Body1.MotionType != MotionType.Static) continue;
                if (Resolve(arbiter, out var first, out var second) && !CollisionFilter.ShouldCollide(first, second, _layers)) _dropped.Add(arbiter);
            }
        }
        for (int i = 0; i < _dropped.Count; i++)
        {
            var arbiter = _dropped[i];
            Release(arbiter, immediate: true);
            Wake(arbiter.Body1);
            Wake(arbiter.Body2);
            world.Remove(arbiter);
        }
        _dropped.Clear();
    }

    /// <inheritdoc />
    public bool IsLive(long key, int serial)
    {
        ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, key);
        return !Unsafe.IsNullRef(ref pair) && pair.Serial == serial;
    }

    /// <inheritdoc />
    public bool MarkTold(long key, int serial, Collider receiver)
    {
        ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, key);
        if (Unsafe.IsNullRef(ref pair) || pair.Serial != serial) return false;
        if (receiver == pair.A) pair.ToldA = true;
        else pair.ToldB = true;
        return true;
    }

    void Release(Arbiter arbiter, bool immediate)
    {
        if (!Resolve(arbiter, out var first, out var second)) return;
        long key = PairKey.Of(first, second);
        ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, key);
        if (Unsafe.IsNullRef(ref pair)) return;
        if (pair.Arbiter == arbiter) pair.Arbiter = null;
        if (--pair.Count > 0) return;
        if (pair.ToldA) Send(PhysicsEvent.ForPair(PhysicsEventKind.ContactEnd, pair.A, pair.B, key, pair.Serial, pair.Last), immediate);
        if (pair.ToldB) Send(PhysicsEvent.ForPair(PhysicsEventKind.ContactEnd, pair.B, pair.A, key, pair.Serial, pair.Last.Flipped()), immediate);
        _pairs.Remove(key);
    }

    void Send(in PhysicsEvent e, bool immediate)
    {
        if (immediate) _events.Immediate(e);
        else _events.Queue(e);
    }

    /// <summary>The colliders of an arbiter's two shapes, the first being the one on the arbiter's first body.</summary>
    bool Resolve(Arbiter arbiter, out Collider first, out Collider second)
    {
        second = null!;
        if (arbiter.Handle.IsZero)
        {
            first = null!;
            return false;
        }
        var key = arbiter.Handle.Data.Key;
        if (!_byShape.TryGetValue(key.Key1, out first!) || !_byShape.TryGetValue(key.Key2, out second!)) return false;
        if (first.Body?.Native != arbiter.Body1) (first, second) = (second, first);
        return true;
    }

    Arbiter? FindArbiter(Collider a, Collider b)
    {
        var body = a.Body!.IsStatic ? b.Body! : a.Body!;
        foreach (var arbiter in body.Native.Contacts)
        {
            if (!Resolve(arbiter, out var first, out var second)) continue;
            if ((first == a && second == b) || (first == b && second == a)) return arbiter;
        }
        return null;
    }

    static void Wake(Jitter2.Dynamics.RigidBody body)
    {
        if (body.MotionType != MotionType.Static) body.SetActivationState(true);
    }

    /// <summary>Mean point, normal and relative velocity of an arbiter's contacts, from its first body's side.</summary>
    static ContactSample Sample(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        // Low bits: contacts valid now; high bits: contacts used in the last solve (still worth reading).
        uint mask = (data.UsageMask | (data.UsageMask >> 4)) & 0xF;
        var b1 = arbiter.Body1;
        var b2 = arbiter.Body2;
        JVector p1 = b1.Position, v1 = b1.Velocity, w1 = b1.AngularVelocity, v2 = b2.Velocity, w2 = b2.AngularVelocity;
        var point = Vector3.Zero;
        var relative = Vector3.Zero;
        var normal = Vector3.Zero;
        int n = 0;
        for (int i = 0; i < 4; i++)
        {
            if ((mask & (1u << i)) == 0) continue;
            ref var c = ref Slot(ref data, i);
            point += (p1 + c.RelativePosition1).ToNumerics();
            var at1 = v1 + JVector.Cross(w1, c.RelativePosition1);
            var at2 = v2 + JVector.Cross(w2, c.RelativePosition2);
            relative += (at2 - at1).ToNumerics();
            if (n == 0) normal = c.Normal.ToNumerics();
            n++;
        }
        if (n == 0) return default;
        // The library's normal points from the first body to the second; seen from the first, it comes from the other.
        return new ContactSample(point / n, -normal, relative / n);
    }

    static ref ContactData.Contact Slot(ref ContactData data, int i)
    {
        if (i == 0) return ref data.Contact0;
        if (i == 1) return ref data.Contact1;
        if (i == 2) return ref data.Contact2;
        return ref data.Contact3;
    }
}
