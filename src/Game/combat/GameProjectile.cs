using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The weapon system's projectile with the game's hook: when it is disabled its visuals are tidied first —
/// its first child (the spinning piece) is hidden and its first spinner stopped — before its own handling.
/// </summary>
public sealed class GameProjectile : Projectile
{
    /// <inheritdoc />
    protected override void OnProjectileDisable()
    {
        if (Transform.ChildCount > 0) Transform.GetChild(0).Owner.SetActive(false);
        var spin = GetComponentInChildren<rotater>(includeInactive: true);
        if (spin != null) spin.Enabled = false;
    }
}
