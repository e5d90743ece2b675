using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Makes a struck character glow for a moment: the body's bones (every renderer that shares the rig's one
/// material) draw with <see cref="flashMaterial"/> for <see cref="flashSeconds"/> of real time, then with
/// their own material again. Copies of a template share its flash material, so flashing bodies still batch.
/// </summary>
public sealed class HitFlash : Component, IPreparesAhead
{
    /// <summary>The glowing copy of the body material, made by <see cref="Add"/>.</summary>
    public Material? flashMaterial;
    /// <summary>Real seconds a flash lasts.</summary>
    public float flashSeconds = 0.1f;

    readonly List<MeshRenderer> _body = new();
    Material? _bodyMaterial;
    float _left;
    bool _found;

    /// <summary>True while the body glows.</summary>
    public bool Flashing => _left > 0f;

    /// <summary>Gives the rig under <paramref name="root"/> a flash in <paramref name="glow"/>.</summary>
    public static HitFlash Add(SceneObject root, Color glow, float seconds)
    {
        var flash = root.AddComponent<HitFlash>();
        flash.flashSeconds = seconds;
        var body = root.FindDescendant(CharacterRig.BoneName(Bone.Pelvis))?.GetComponent<MeshRenderer>();
        if (body != null)
        {
            var material = body.SharedMaterial.Clone();
            material.Name = body.SharedMaterial.Name + " flash";
            material.EmissionColor = glow;
            material.EnableKeyword(Material.EmissionKeyword);
            flash.flashMaterial = material;
        }
        return flash;
    }

    /// <summary>Finds the body's renderers ahead of the first frame.</summary>
    public void PrepareAhead() => FindBody();

    /// <inheritdoc />
    protected override void OnStart() => FindBody();

    // Once: every renderer under the root that draws with the pelvis's material.
    void FindBody()
    {
        if (_found) return;
        _found = true;
        _bodyMaterial = Owner.FindDescendant(CharacterRig.BoneName(Bone.Pelvis))?.GetComponent<MeshRenderer>()?.SharedMaterial;
        if (_bodyMaterial == null) return;
        Owner.GetComponentsInChildren(_body, includeInactive: true);
        _body.RemoveAll(r => r.SharedMaterial != _bodyMaterial);
    }

    /// <summary>Starts a flash, or lengthens the one running.</summary>
    public void Flash()
    {
        if (flashMaterial == null || _bodyMaterial == null) return;
        if (_left <= 0f) Use(flashMaterial);
        _left = flashSeconds;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_left <= 0f) return;
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0f) Use(_bodyMaterial!);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (_left <= 0f) return;
        _left = 0f;
        Use(_bodyMaterial!);
    }

    void Use(Material material)
    {
        for (int i = 0; i < _body.Count; i++) _body[i].SharedMaterial = material;
    }
}
