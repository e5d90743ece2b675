using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The enemies in play, kept by the enemies themselves (each <see cref="EnemyHitReaction"/> joins while its
/// object is active), so the HUD can point at them without searching the scene every frame.
/// </summary>
public sealed class EnemyRoster : IWorldService<EnemyRoster>
{
    readonly List<Health> _members = new();

    /// <summary>Makes the roster of a world.</summary>
    public static EnemyRoster Create(World world) => new();

    /// <summary>The enemies in play, dead ones included until their bodies go.</summary>
    public IReadOnlyList<Health> Members => _members;

    internal void Join(Health enemy)
    {
        if (!_members.Contains(enemy)) _members.Add(enemy);
    }

    internal void Leave(Health enemy) => _members.Remove(enemy);
}
