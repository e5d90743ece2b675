using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine;

/// <summary>
/// Queues the physics callbacks during and after a step and delivers them once the step is over, never
/// inside it: trigger events first, then contact events, then particle hits. Ends caused by a party
/// leaving the physics are delivered at once, through a separate queue that nested removals share.
/// </summary>
internal sealed class PhysicsEvents
{
    readonly List<PhysicsEvent> _triggers = new(256);
    readonly List<PhysicsEvent> _contacts = new(256);
    readonly List<PhysicsEvent> _particles = new(64);
    readonly List<PhysicsEvent> _immediate = new(16);
    readonly ILog _log;
    int _immediateDepth;
    bool _flushingImmediate;

    public PhysicsEvents(ILog log) { _log = log; }

    /// <summary>Checks pair events against the live trigger pairs.</summary>
    public IPairTracker TriggerPairs { get; set; } = null!;
    /// <summary>Checks pair events against the live contact pairs.</summary>
    public IPairTracker ContactPairs { get; set; } = null!;

    /// <summary>Queues an event for delivery after the step.</summary>
    public void Queue(in PhysicsEvent e)
    {
        switch (e.Kind)
        {
            case PhysicsEventKind.TriggerEnter or PhysicsEventKind.TriggerStay or PhysicsEventKind.TriggerExit: _triggers.Add(e); break;
            case PhysicsEventKind.ParticleHit: _particles.Add(e); break;
            default: _contacts.Add(e); break;
        }
    }

    /// <summary>Starts a removal whose end events go out when the outermost removal finishes.</summary>
    public void BeginImmediate() => _immediateDepth++;

    /// <summary>Adds an end event of the running removal.</summary>
    public void Immediate(in PhysicsEvent e) => _immediate.Add(e);

    /// <summary>Finishes a removal; the outermost one delivers the end events (handlers may remove more).</summary>
    public void EndImmediate()
    {
        if (--_immediateDepth > 0 || _flushingImmediate) return;
        _flushingImmediate = true;
        try
        {
            for (int i = 0; i < _immediate.Count; i++) Deliver(_immediate[i]);
        }
        finally
        {
            _immediate.Clear();
            _flushingImmediate = false;
        }
    }

    /// <summary>Delivers everything queued, in the documented order.</summary>
    public void Dispatch()
    {
        Drain(_triggers);
        Drain(_contacts);
        Drain(_particles);
    }

    void Drain(List<PhysicsEvent> queue)
    {
        try
        {
            // Handlers may queue more (a particle hit reported from a trigger callback): they run in this pass.
            for (int i = 0; i < queue.Count; i++)
            {
                var e = queue[i];
                if (IsLive(e)) Deliver(e);
            }
        }
        finally { queue.Clear(); }
    }

    bool IsLive(in PhysicsEvent e)
    {
        var r = e.Receiver;
        if (r.Body == null || r.Generation != e.ReceiverGeneration) return false;
        return e.Kind switch
        {
            PhysicsEventKind.TriggerEnter => TriggerPairs.MarkTold(e.PairKey, e.PairSerial, r),
            PhysicsEventKind.TriggerStay => TriggerPairs.IsLive(e.PairKey, e.PairSerial),
            PhysicsEventKind.ContactBegin => ContactPairs.MarkTold(e.PairKey, e.PairSerial, r),
            PhysicsEventKind.ContactStay => ContactPairs.IsLive(e.PairKey, e.PairSerial),
            _ => true,
        };
    }

    void Deliver(in PhysicsEvent e)
    {
        var own = e.Receiver.Owner;
        // Read before calling: a handler may take the receiver out of its body.
        var bodyOwner = e.Receiver.Body?.Component?.Owner;
        DeliverTo(own, e);
        if (bodyOwner != null && bodyOwner != own) DeliverTo(bodyOwner, e);
    }

    void DeliverTo(SceneObject target, in PhysicsEvent e)
    {
        if (!target.ActiveInHierarchy) return;
        var components = target.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            try { Invoke(c, e); }
            catch (Exception ex) { _log.Error($"{e.Kind} of {c} failed: {ex}"); }
        }
    }

    static void Invoke(Component c, in PhysicsEvent e)
    {
        switch (e.Kind)
        {
            case PhysicsEventKind.TriggerEnter or PhysicsEventKind.TriggerStay or PhysicsEventKind.TriggerExit:
                if (c is not ITriggerHandler t || !HandlerTable.For(c.GetType()).Implements(e.Kind)) return;
                if (e.Kind == PhysicsEventKind.TriggerEnter) t.OnTriggerEnter(e.Other!);
                else if (e.Kind == PhysicsEventKind.TriggerStay) t.OnTriggerStay(e.Other!);
                else t.OnTriggerExit(e.Other!);
                return;
            case PhysicsEventKind.ContactBegin or PhysicsEventKind.ContactStay or PhysicsEventKind.ContactEnd:
                if (c is not IContactHandler h || !HandlerTable.For(c.GetType()).Implements(e.Kind)) return;
                var contact = new Contact(e.Receiver, e.Other!, e.Sample);
                if (e.Kind == PhysicsEventKind.ContactBegin) h.OnContactBegin(contact);
                else if (e.Kind == PhysicsEventKind.ContactStay) h.OnContactStay(contact);
                else h.OnContactEnd(contact);
                return;
            case PhysicsEventKind.ParticleHit:
                if (c is IParticleHitHandler p) p.OnParticleHit(e.Source!);
                return;
        }
    }

    /// <summary>True if the receiver's object or its rigid body's object has a component that implements contact stay.</summary>
    public static bool WantsContactStay(Collider receiver)
    {
        if (WantsContactStay(receiver.Owner)) return true;
        var bodyOwner = receiver.Body?.Component?.Owner;
        return bodyOwner != null && bodyOwner != receiver.Owner && WantsContactStay(bodyOwner);
    }

    static bool WantsContactStay(SceneObject target)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is IContactHandler && !c.IsDestroyed && HandlerTable.For(c.GetType()).ContactStay) return true;
        }
        return false;
    }
}
