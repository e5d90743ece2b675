using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>
/// Lets a still object that may stand between the camera and what it follows (a tree's crown) turn
/// see-through: while <see cref="Faded"/> is set, every renderer under this object draws with
/// <see cref="FadedMaterial"/> (one see-through material shared by all such objects, so they still batch),
/// then with its own again. Its bulk is a sphere (<see cref="Centre"/>, <see cref="Radius"/>, in the object's
/// space, placed in the world when first needed after it is enabled); the follow camera tests its line of sight against the spheres of the
/// world's <see cref="ViewFadeSet"/>, with no physics involved.
/// </summary>
public sealed class ViewFade : Component
{
    /// <summary>The see-through material drawn while faded.</summary>
    public Material? FadedMaterial;
    /// <summary>Centre of the bulk, in the object's own space.</summary>
    public Vector3 Centre;
    /// <summary>Radius of the bulk, in the object's own space (scaled by its largest scale).</summary>
    public float Radius = 1f;

    readonly List<MeshRenderer> _renderers = new();
    readonly List<Material> _own = new();
    bool _faded, _placed;
    Vector3 _worldCentre;
    float _worldRadius;

    /// <summary>The bulk's centre in the world.</summary>
    public Vector3 WorldCentre
    {
        get
        {
            Place();
            return _worldCentre;
        }
    }

    /// <summary>The bulk's radius in the world.</summary>
    public float WorldRadius
    {
        get
        {
            Place();
            return _worldRadius;
        }
    }

    /// <summary>Whether the object is drawn see-through now.</summary>
    public bool Faded
    {
        get => _faded;
        set
        {
            if (_faded == value || FadedMaterial == null) return;
            if (_renderers.Count == 0) Gather();
            _faded = value;
            for (int i = 0; i < _renderers.Count; i++) _renderers[i].SharedMaterial = value ? FadedMaterial : _own[i];
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        _placed = false;
        World.GetService<ViewFadeSet>().Add(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        Faded = false;
        World.GetService<ViewFadeSet>().Remove(this);
    }

    // Still objects: their bulk is placed once, the first time it is asked for.
    void Place()
    {
        if (_placed) return;
        var t = Transform;
        var scale = Vector3.Abs(t.LossyScale);
        _worldCentre = t.TransformPoint(Centre);
        _worldRadius = Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        _placed = true;
    }

    void Gather()
    {
        Owner.GetComponentsInChildren(_renderers);
        for (int i = 0; i < _renderers.Count; i++) _own.Add(_renderers[i].SharedMaterial);
    }
}
