using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>On the hero: every physics step of a contact with an enemy's body costs 0.1.</summary>
public sealed class playerHealthControl : Component, IContactHandler
{
    const float DrainPerStep = 0.1f;

    Health? _health;

    /// <inheritdoc />
    public void OnContactStay(Contact contact)
    {
        if (contact.Other.Tag != EnemyTags.Enemy) return;
        (_health ??= GetComponent<Health>())?.TakeDamage(DrainPerStep, Vector3.Zero, Vector3.Zero);
    }
}
