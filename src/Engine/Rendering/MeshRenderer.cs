namespace NinjaWaves.Engine;

/// <summary>
/// Draws a mesh at its object's transform. Renderers share <see cref="SharedMaterial"/> (copies of a
/// template share the template's) until code reads <see cref="Material"/>, which makes and keeps a
/// copy of this renderer's own, so changing it affects only this object.
/// Disabling the component hides the mesh.
/// </summary>
public sealed class MeshRenderer : Component
{
    /// <summary>The mesh to draw; nothing is drawn while it is null.</summary>
    public Mesh? Mesh;
    /// <summary>The material shared with other renderers.</summary>
    public Material SharedMaterial = new("Default");
    /// <summary>Casts shadows from the sun.</summary>
    public bool CastShadows = true;
    /// <summary>Shows shadows cast on it.</summary>
    public bool ReceiveShadows = true;

    Material? _own;
    Material[]? _ownArray;

    /// <summary>This renderer's own material, copied from <see cref="SharedMaterial"/> on first use.</summary>
    public Material Material
    {
        get => _own ??= SharedMaterial.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _own = value;
            if (_ownArray != null) _ownArray[0] = value;
        }
    }

    /// <summary>
    /// This renderer's own materials in draw order. A mesh is a single part, so this holds one entry,
    /// the same as <see cref="Material"/>; it is for code that addresses "the first material" by index.
    /// </summary>
    public Material[] Materials => _ownArray ??= [Material];

    /// <summary>The material to draw with now: the own copy once made, else the shared one.</summary>
    public Material DrawnMaterial => _own ?? SharedMaterial;

    /// <summary>True once this renderer has its own material copy.</summary>
    public bool HasOwnMaterial => _own != null;

    /// <inheritdoc />
    protected internal override void OnEnable() => World.GetService<RenderWorld>().Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => World.GetService<RenderWorld>().Remove(this);
}
