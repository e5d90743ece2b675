using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Prepares an enemy before its first frame: tags its parts "Enemy", and for a crawling enemy freezes
/// the limb bodies and switches every collider off but the root's box.
/// </summary>
public sealed class enemyHandler : Component
{
    /// <summary>How the enemy moves; only <see cref="crawl"/> changes its set-up.</summary>
    public enum enemyType
    {
        /// <summary>Walks.</summary>
        walk = 0,
        /// <summary>Crawls on the ground: one box collider on the root.</summary>
        crawl = 1,
        /// <summary>Runs.</summary>
        run = 2,
    }

    /// <summary>Movement kind of this enemy.</summary>
    public enemyType enemy;
    trackGameObjects? mainScript;

    /// <summary>The level controller found before the first frame.</summary>
    public trackGameObjects? MainScript => mainScript;

    /// <inheritdoc />
    protected override void OnStart()
    {
        EnemyTags.TagParts(Owner);
        mainScript = World.Objects.FindComponent<trackGameObjects>();
        if (enemy == enemyType.crawl) DisableRagdoll(false);
    }

    /// <summary>Limb bodies kinematic and colliders off when <paramref name="active"/> is false; the root's box the other way round.</summary>
    public void DisableRagdoll(bool active)
    {
        var bodies = new List<RigidBody>();
        Owner.GetComponentsInChildren(bodies, includeInactive: true);
        foreach (var body in bodies) body.IsKinematic = !active;
        var colliders = new List<Collider>();
        Owner.GetComponentsInChildren(colliders, includeInactive: true);
        foreach (var collider in colliders) collider.Enabled = active;
        var box = GetComponent<BoxCollider>();
        if (box != null) box.Enabled = !active;
    }
}
