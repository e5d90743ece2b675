using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// On the hero: an enemy's fist (a collider tagged "hand") that starts touching the hero costs 1; the blow
/// that leaves the hero at 0 or less also fails the level, once.
/// </summary>
public sealed class pHealth : Component, IContactHandler
{
    const float HandDamage = 1f;

    trackGameObjects? mainScript;
    bool once;
    Health? _health;

    /// <inheritdoc />
    protected override void OnStart()
    {
        once = false;
        mainScript = World.Objects.FindComponent<trackGameObjects>();
    }

    /// <inheritdoc />
    public void OnContactBegin(Contact contact)
    {
        if (contact.OtherColliderObject.Tag != "hand") return;
        var health = _health ??= GetComponent<Health>();
        if (health == null) return;
        health.TakeDamage(HandDamage, Vector3.Zero, Vector3.Zero);
        if (health.CurrentHealth > 0f || once || mainScript == null) return;
        once = true;
        mainScript.crashed = true;
        mainScript.GameOver();
    }
}
