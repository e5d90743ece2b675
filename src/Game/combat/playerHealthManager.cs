using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// On the hero: an enemy sword ("enemySowrd") that starts touching the hero costs 1, unless the contact's
/// object is on layer 2 or 30 (a sword that is only a part of an enemy's body); an arrow ("enemyArrow") that
/// enters the hero's volume costs 2 and is destroyed.
/// </summary>
public sealed class playerHealthManager : Component, IContactHandler, ITriggerHandler
{
    const float SwordDamage = 1f;
    const float ArrowDamage = 2f;

    Health? _health;

    Health? Hero => _health ??= GetComponent<Health>();

    /// <inheritdoc />
    public void OnContactBegin(Contact contact)
    {
        var other = contact.Other;
        if (other.Layer == EnemyTags.IgnoreRaycastLayer || other.Layer == EnemyTags.EnemyLayer || other.Tag != "enemySowrd") return;
        Hero?.TakeDamage(SwordDamage, Vector3.Zero, Vector3.Zero);
    }

    /// <inheritdoc />
    public void OnTriggerEnter(Collider other)
    {
        var arrow = other.Owner;
        if (arrow.Tag != "enemyArrow") return;
        Hero?.TakeDamage(ArrowDamage, Vector3.Zero, Vector3.One, 0f, null, arrow);
        Destroy(arrow);
    }
}
