using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Brings in the next enemy of a chain: when this component is disabled (its enemy deactivated or removed), <see cref="nextEnemyObject"/> is activated.</summary>
public sealed class nextEnemy : Component
{
    /// <summary>The enemy to activate next; may be empty.</summary>
    public SceneObject? nextEnemyObject;

    /// <inheritdoc />
    protected override void OnDisable() => nextEnemyObject?.SetActive(true);
}
