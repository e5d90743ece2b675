using System.Numerics;
using Jitter2.Collision.Shapes;

namespace NinjaWaves.Engine;

/// <summary>
/// Base of the collision shapes. A collider joins the rigid body on its object or on its nearest
/// ancestor (one compound body); without one it gets a static body that follows its transform when
/// code moves it. Sizes are scaled by the object's world scale at the moment the collider joins.
/// Enabling and disabling the collider (or its object) adds it to and removes it from the physics.
/// </summary>
public abstract class Collider : Component
{
    [Designer] bool _isTrigger;
    [Designer] Vector3 _center;
    [Designer] float _friction = SurfaceMaterial.DefaultFriction;
    [Designer] float _restitution = SurfaceMaterial.DefaultRestitution;
    Action<SceneObject>? _onLayerChanged;

    /// <summary>The physics shapes made for this collider while it is part of a body.</summary>
    internal readonly List<RigidBodyShape> Shapes = new();
    /// <summary>The body this collider is part of, or null while it is out of the physics.</summary>
    internal PhysicsBody? Body;
    /// <summary>The physics world this collider registered with.</summary>
    internal PhysicsWorld? Physics;
    /// <summary>Identifies the collider in pair keys; unique within a physics world.</summary>
    internal int Id;
    /// <summary>Bumped whenever the collider leaves a body, so events queued before are dropped.</summary>
    internal int Generation;
    /// <summary>Waiting to be given a body at the next synchronisation.</summary>
    internal bool Pending;
    /// <summary>Transform version last applied to the shapes (compound parts follow their own transform).</summary>
    internal int SeenVersion;
    /// <summary>Marks the collider as already reported by the current query.</summary>
    internal int QueryStamp;
    /// <summary>The world scale the shapes were built with.</summary>
    internal Vector3 BuiltScale = Vector3.One;

    /// <summary>A trigger reports overlaps and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (_center == value) return;
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// Resistance to sliding of a collider without a rigid body (ground, walls, ramps), 0 or more (0.2
    /// unless set). A collider that is part of a rigid body uses <see cref="RigidBody.Friction"/> instead.
    /// </summary>
    public float Friction
    {
        get => _friction;
        set { _friction = SurfaceMaterial.CheckFriction(value); ApplySurface(); }
    }

    /// <summary>
    /// Bounciness from 0 (none, the default) to 1 of a collider without a rigid body. A collider that is
    /// part of a rigid body uses <see cref="RigidBody.Restitution"/> instead.
    /// </summary>
    public float Restitution
    {
        get => _restitution;
        set { _restitution = SurfaceMaterial.CheckRestitution(value); ApplySurface(); }
    }

    /// <summary>The rigid body this collider is part of, or null (static collider, or out of the physics).</summary>
    public RigidBody? AttachedRigidBody => Body?.Component;

    /// <summary>Only some colliders may become part of a moving body (a triangle mesh is always static).</summary>
    internal virtual bool CanJoinBody => true;

    /// <summary>Makes the physics shapes for the given world scale into <see cref="Shapes"/>.</summary>
    internal abstract void BuildShapes(Vector3 scale);

    /// <summary>Places the shapes so the collider's origin sits at <paramref name="origin"/> with <paramref name="rotation"/> in the body's frame.</summary>
    internal virtual void PlaceShapes(Vector3 origin, Quaternion rotation)
    {
        var translation = origin + Vector3.Transform(_center * BuiltScale, rotation);
        for (int i = 0; i < Shapes.Count; i++) ((ColliderShape)Shapes[i]).Place(translation, rotation);
    }

    /// <summary>Replaces the shapes with one primitive; the common case of <see cref="BuildShapes"/>.</summary>
    internal void UsePrimitive(RigidBodyShape inner)
    {
        Shapes.Clear();
        Shapes.Add(new ColliderShape(inner, this));
    }

    /// <summary>Hands the surface to the static body this collider owns alone (a rigid body keeps its own).</summary>
    internal void ApplySurface()
    {
        if (Body is { IsStatic: true } body) SurfaceMaterial.Apply(body.Native, _friction, _restitution);
    }

    /// <summary>Rebuilds the shapes if the collider is already part of a body (a size or kind changed).</summary>
    protected void ShapeChanged()
    {
        if (Body != null) Physics!.Rebuild(this);
    }

    /// <inheritdoc />
    protected internal sealed override void OnEnable()
    {
        Physics ??= World.GetService<PhysicsWorld>();
        _onLayerChanged ??= _ => Physics!.LayerChanged(this);
        Owner.LayerChanged += _onLayerChanged;
        Physics.Register(this);
    }

    /// <inheritdoc />
    protected internal sealed override void OnDisable()
    {
        Owner.LayerChanged -= _onLayerChanged;
        Physics?.Unregister(this);
    }
}
