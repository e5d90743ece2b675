using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Makes its object's material glow for one second in every two.</summary>
public sealed class matEmission : Component
{
    /// <inheritdoc />
    protected override void OnStart() => StartSequence(glow());

    /// <summary>Glow on, glow off, round after round in the one sequence, so no round allocates.</summary>
    public IEnumerator<Wait> glow()
    {
        while (true)
        {
            // The renderer's own material, so other objects sharing the material keep still.
            var material = GetComponent<MeshRenderer>()!.Material;
            material.EnableKeyword(Material.EmissionKeyword);
            yield return Wait.For(1f);
            material.DisableKeyword(Material.EmissionKeyword);
            yield return Wait.For(1f);
        }
    }
}
