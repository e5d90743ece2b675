using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace NinjaWaves.Engine;

/// <summary>
/// One body of the physics library: a rigid body component's (with all the colliders that joined it),
/// or the static body of a single collider that has no rigid body. The library puts a body's origin at
/// its centre of mass, so the owner's transform sits at <see cref="CenterOfMass"/> back from it.
/// </summary>
internal sealed class PhysicsBody
{
    readonly Action<Arbiter> _onBegin, _onEnd;

    public PhysicsBody(JitterBody native, RigidBody? component, SceneObject owner, ContactTracker contacts)
    {
        Native = native;
        Component = component;
        Owner = owner;
        // Both bodies of a pair raise the event; handle it once, from the arbiter's first body.
        _onBegin = a => { if (a.Body1 == Native) contacts.Begin(a); };
        _onEnd = a => { if (a.Body1 == Native) contacts.End(a); };
        native.BeginCollide += _onBegin;
        native.EndCollide += _onEnd;
    }

    /// <summary>The library's body.</summary>
    public JitterBody Native { get; }
    /// <summary>The rigid body component, or null for a static collider's body.</summary>
    public RigidBody? Component { get; }
    /// <summary>The object whose transform is the body's pose.</summary>
    public SceneObject Owner { get; }
    /// <summary>True for the static body of a collider without a rigid body.</summary>
    public bool IsStatic => Component == null;
    /// <summary>The colliders that make up the body.</summary>
    public readonly List<Collider> Colliders = new();
    /// <summary>Centre of mass relative to the owner's origin, in the owner's rotated (unscaled) frame.</summary>
    public Vector3 CenterOfMass;
    /// <summary>The owner's transform version the body last matched; another value means code moved it.</summary>
    public int SeenVersion;
    /// <summary>The set of solid colliders or the mass changed; mass, inertia and centre are recomputed before the next use.</summary>
    public bool MassDirty;
    /// <summary>Awake after the previous step (a body that just fell asleep still writes its last pose).</summary>
    public bool WasActive = true;
    /// <summary>Marks the body as already handled by the current query.</summary>
    public int QueryStamp;

    /// <summary>Moves the body to its owner's transform (code moved the object).</summary>
    public void FollowTransform()
    {
        var t = Owner.Transform;
        var rotation = t.Rotation;
        var position = t.Position + Vector3.Transform(CenterOfMass, rotation);
        // Setting a pose drops the body's cached contacts: leave alone the part that did not change
        // (code that only turns a character keeps it standing firmly).
        // Compare components, not the dot product: a dot near 1 cannot show a small turn in float precision,
        // and a slow steady turn (a character easing toward its target) would be lost every step.
        var current = Native.Orientation.ToNumerics();
        if (Quaternion.Dot(rotation, current) < 0f) current = -current;
        var delta = rotation - current;
        if (MathF.Abs(delta.X) + MathF.Abs(delta.Y) + MathF.Abs(delta.Z) + MathF.Abs(delta.W) > 1e-6f) Native.Orientation = rotation.ToJitter();
        if (Vector3.DistanceSquared(position, Native.Position.ToNumerics()) > 1e-12f) Native.Position = position.ToJitter();
        SeenVersion = t.Version;
    }

    /// <summary>Writes the body's pose to its owner's transform after a step.</summary>
    public void WriteBack() => WritePose(Native.Position.ToNumerics(), Native.Orientation.ToNumerics());

    /// <summary>Writes a pose of the body (its centre of mass at <paramref name="centre"/>) to its owner, as a step would.</summary>
    public void WritePose(Vector3 centre, Quaternion rotation)
    {
        var t = Owner.Transform;
        t.Rotation = rotation;
        t.Position = centre - Vector3.Transform(CenterOfMass, rotation);
        SeenVersion = t.Version;
        // Writing the owner moved its children too; that is not a move by code.
        for (int i = 0; i < Colliders.Count; i++) Colliders[i].SeenVersion = Colliders[i].Transform.Version;
    }

    /// <summary>Places a collider's shapes from its transform relative to the owner.</summary>
    public void Place(Collider collider)
    {
        if (collider.Owner == Owner) collider.PlaceShapes(-CenterOfMass, Quaternion.Identity);
        else
        {
            var owner = Owner.Transform;
            var inverse = Quaternion.Conjugate(owner.Rotation);
            var origin = Vector3.Transform(collider.Transform.Position - owner.Position, inverse);
            var rotation = Quaternion.Normalize(inverse * collider.Transform.Rotation);
            collider.PlaceShapes(origin - CenterOfMass, rotation);
        }
        collider.SeenVersion = collider.Transform.Version;
    }

    /// <summary>Recomputes the centre of mass, mass and inertia from the solid colliders (triggers add nothing).</summary>
    public void RefreshMass()
    {
        MassDirty = false;
        if (Component == null) return;
        CenterOfMass = Vector3.Zero;
        PlaceAll();
        SumSolidShapes(out float unitMass, out var weighted, out _);
        if (Component.CenterOfMassOverride is { } chosen)
        {
            CenterOfMass = chosen;
            PlaceAll();
        }
        else if (unitMass > 0)
        {
            CenterOfMass = weighted / unitMass;
            PlaceAll();
        }
        // Inertia about the new origin, from the shapes placed around it.
        SumSolidShapes(out _, out _, out var inertia);
        float mass = Component.Mass;
        inertia = unitMass > 0
            ? JSymmetricMatrix.Multiply(inertia, mass / unitMass)
            : JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, mass);
        Native.SetMassInertia(inertia, mass);
        FollowTransform();
    }

    /// <summary>The point of the solid shapes closest to <paramref name="centre"/>; the centre of mass when it lies inside one.</summary>
    public Vector3 ClosestPoint(Vector3 centre)
    {
        var point = SupportPrimitives.CreatePoint();
        var at = centre.ToJitter();
        var identity = JQuaternion.Identity;
        float best = float.PositiveInfinity;
        var closest = Native.Position;
        for (int i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            if (c.IsTrigger) continue;
            for (int j = 0; j < c.Shapes.Count; j++)
            {
                // Distance reports false when the point lies inside the shape.
                if (!c.Shapes[j].Distance(point, identity, at, out _, out var onShape, out _, out float d)) return Native.Position.ToNumerics();
                if (d < best) { best = d; closest = onShape; }
            }
        }
        return closest.ToNumerics();
    }

    /// <summary>Stops listening to the library's body (it is being removed).</summary>
    public void Detach()
    {
        Native.BeginCollide -= _onBegin;
        Native.EndCollide -= _onEnd;
    }

    void PlaceAll()
    {
        for (int i = 0; i < Colliders.Count; i++) Place(Colliders[i]);
    }

    /// <summary>Unit-density mass, mass-weighted centre and inertia about the body origin of the solid shapes.</summary>
    void SumSolidShapes(out float mass, out Vector3 weightedCentre, out JSymmetricMatrix inertia)
    {
        mass = 0;
        weightedCentre = Vector3.Zero;
        inertia = JSymmetricMatrix.Zero;
        for (int i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            if (c.IsTrigger) continue;
            for (int j = 0; j < c.Shapes.Count; j++)
            {
                c.Shapes[j].CalculateMassInertia(out var shapeInertia, out var com, out float m);
                mass += m;
                weightedCentre += com.ToNumerics() * m;
                inertia = JSymmetricMatrix.Add(inertia, shapeInertia);
            }
        }
    }
}
