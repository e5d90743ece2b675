using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// An enemy arrow's lifetime: gone after 3 s, or at once when its trigger meets anything not on the
/// enemy layer (30), the ignore-raycast layer (2) or the pass-through layer (31).
/// </summary>
public sealed class arrowDestroy : Component, ITriggerHandler
{
    const float Lifetime = 3f;

    /// <inheritdoc />
    protected override void OnStart() => StartSequence(Expire());

    /// <inheritdoc />
    public void OnTriggerEnter(Collider other)
    {
        int layer = other.Owner.Layer;
        if (layer != EnemyTags.PassLayer && layer != EnemyTags.IgnoreRaycastLayer && layer != EnemyTags.EnemyLayer) Destroy(Owner);
    }

    IEnumerator<Wait> Expire()
    {
        yield return Wait.For(Lifetime);
        Destroy(Owner);
    }
}
