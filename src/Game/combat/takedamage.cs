using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// On each of the hero's shurikens: an enemy it enters takes the run's shuriken damage and the shuriken is
/// gone; anything else except layers 2 and 31 stops it too; a shuriken that hit nothing is removed after 3 s.
/// An enemy part without a health component lets it fly on.
/// </summary>
public sealed class takedamage : Component, ITriggerHandler
{
    const float Lifetime = 3f;

    bool checkActiveState;

    /// <inheritdoc />
    protected override void OnStart()
    {
        checkActiveState = false;
        Schedule(nameof(destObject), Lifetime);
    }

    /// <summary>The end of a shuriken that hit nothing.</summary>
    public void destObject()
    {
        if (!checkActiveState) Destroy(Owner);
    }

    /// <inheritdoc />
    public void OnTriggerEnter(Collider other)
    {
        var hit = other.Owner;
        if (hit.Tag == EnemyTags.Enemy)
        {
            var health = hit.GetComponent<Health>();
            if (health == null) return;
            health.TakeDamage(GameManager.Instance.shurikanDamage, Vector3.Zero, Vector3.Zero);
            Destroy(Owner);
            checkActiveState = true;
        }
        else if (hit.Layer != EnemyTags.IgnoreRaycastLayer && hit.Layer != EnemyTags.PassLayer)
        {
            checkActiveState = true;
            Destroy(Owner);
        }
    }
}
