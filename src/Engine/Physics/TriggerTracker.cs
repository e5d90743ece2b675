using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;

namespace NinjaWaves.Engine;

/// <summary>
/// Trigger overlaps, found after each step by querying the tree around every trigger and testing the
/// candidates exactly; the pairs seen are compared with the previous step's to give enter, stay and exit.
/// Sleeping and static parties are found like any other, so a body asleep in a trigger keeps staying.
/// A pair needs a rigid body on at least one side, as two static colliders never meet.
/// </summary>
internal sealed class TriggerTracker : IPairTracker
{
    struct Pair
    {
        public Collider Trigger, Other;
        public int Serial, Step;
        public bool ToldTrigger, ToldOther;
    }

    readonly List<Collider> _triggers = new();
    readonly Dictionary<long, Pair> _pairs = new();
    readonly List<IDynamicTreeProxy> _candidates = new();
    readonly PhysicsEvents _events;
    readonly LayerMatrix _layers;
    int _serial;

    public TriggerTracker(PhysicsEvents events, LayerMatrix layers)
    {
        _events = events;
        _layers = layers;
    }

    /// <summary>Starts querying around a trigger collider that joined a body.</summary>
    public void Add(Collider trigger) => _triggers.Add(trigger);

    /// <summary>Finds this step's overlaps and queues enter, stay and exit events.</summary>
    public void Update(JitterWorld world, int step)
    {
        var tree = world.DynamicTree;
        for (int i = 0; i < _triggers.Count; i++)
        {
            var trigger = _triggers[i];
            var shapes = trigger.Shapes;
            for (int j = 0; j < shapes.Count; j++) QueryAround(tree, trigger, shapes[j], step);
        }
        foreach (var (key, pair) in _pairs)
        {
            if (pair.Step == step) continue;
            if (pair.ToldTrigger) _events.Queue(PhysicsEvent.ForPair(PhysicsEventKind.TriggerExit, pair.Trigger, pair.Other, key, pair.Serial));
            if (pair.ToldOther) _events.Queue(PhysicsEvent.ForPair(PhysicsEventKind.TriggerExit, pair.Other, pair.Trigger, key, pair.Serial));
            _pairs.Remove(key);
        }
    }

    void QueryAround(DynamicTree tree, Collider trigger, RigidBodyShape shape, int step)
    {
        var body = trigger.Body!;
        _candidates.Clear();
        var sink = new ProxySink(_candidates);
        var box = shape.WorldBoundingBox;
        tree.Query(ref sink, box);
        JQuaternion orientation = body.Native.Orientation;
        JVector position = body.Native.Position;
        for (int k = 0; k < _candidates.Count; k++)
        {
            if (_candidates[k] is not IColliderShape candidate) continue;
            var other = candidate.Collider;
            var otherBody = other.Body;
            if (other.IsTrigger || otherBody == null || otherBody == body) continue;
            if (body.IsStatic && otherBody.IsStatic) continue;
            if (!_layers.Collide(trigger.Owner.Layer, other.Owner.Layer)) continue;
            long key = PairKey.Of(trigger, other);
            ref var known = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, key);
            bool exists = !Unsafe.IsNullRef(ref known);
            // A mesh offers many triangles of one collider: the first that overlaps settles the pair.
            if (exists && known.Step == step) continue;
            var otherShape = (RigidBodyShape)_candidates[k];
            JQuaternion otherOrientation = otherBody.Native.Orientation;
            JVector otherPosition = otherBody.Native.Position;
            if (!NarrowPhase.Overlap(shape, otherShape, orientation, otherOrientation, position, otherPosition)) continue;
            if (exists)
            {
                known.Step = step;
                _events.Queue(PhysicsEvent.ForPair(PhysicsEventKind.TriggerStay, trigger, other, key, known.Serial));
                _events.Queue(PhysicsEvent.ForPair(PhysicsEventKind.TriggerStay, other, trigger, key, known.Serial));
                continue;
            }
            int serial = ++_serial;
            _pairs.Add(key, new Pair { Trigger = trigger, Other = other, Serial = serial, Step = step });
            _events.Queue(PhysicsEvent.ForPair(PhysicsEventKind.TriggerEnter, trigger, other, key, serial));
            _events.Queue(PhysicsEvent.ForPair(PhysicsEventKind.TriggerEnter, other, trigger, key, serial));
        }
    }

    /// <summary>Drops every pair of a collider that leaves the physics; the other party is told at once.</summary>
    public void Remove(Collider collider)
    {
        // By flag alone a collider just switched to or from trigger would be missed.
        _triggers.Remove(collider);
        foreach (var (key, pair) in _pairs)
        {
            if (pair.Trigger == collider)
            {
                if (pair.ToldOther) _events.Immediate(PhysicsEvent.ForPair(PhysicsEventKind.TriggerExit, pair.Other, collider, key, pair.Serial));
            }
            else if (pair.Other == collider)
            {
                if (pair.ToldTrigger) _events.Immediate(PhysicsEvent.ForPair(PhysicsEventKind.TriggerExit, pair.Trigger, collider, key, pair.Serial));
            }
            else continue;
            _pairs.Remove(key);
        }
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
        if (receiver == pair.Trigger) pair.ToldTrigger = true;
        else pair.ToldOther = true;
        return true;
    }
}
