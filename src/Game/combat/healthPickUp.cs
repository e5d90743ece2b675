using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// A health pickup. A sword or a shuriken that reaches it frees its visible item, which flies to the hero
/// (a spherical blend of the two position vectors, 3 × frame time each frame) with the pickup sound; once
/// over the hero's column (±0.5 on x and z) it heals 10, never past the maximum, and both objects go.
/// </summary>
public sealed class healthPickUp : Component, IContactHandler, ITriggerHandler
{
    const float Heal = 10f;
    const float FlightRate = 3f;
    const float Reach = 0.5f;

    trackGameObjects? mainScript;
    SceneObject? temp;
    Vector3 pos;
    bool startFollow;

    /// <inheritdoc />
    protected override void OnStart()
    {
        mainScript = World.Objects.FindComponent<trackGameObjects>();
        startFollow = false;
    }

    /// <inheritdoc />
    public void OnContactBegin(Contact contact)
    {
        if (contact.Other.Tag == "PlayerSword") Collect();
    }

    // The hero's sword is a trigger, so its touch arrives here rather than as a contact.
    /// <inheritdoc />
    public void OnTriggerEnter(Collider other)
    {
        var tag = other.Owner.Tag;
        if (tag == "PlayerShuriken" || tag == "PlayerSword") Collect();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!startFollow) return;
        var hero = CombatTargets.Hero(mainScript);
        if (hero == null || temp == null) return;
        pos = hero.Transform.Position + Vector3.UnitY;
        var item = temp.Transform;
        item.Position = EulerMath.Slerp(item.Position, pos, Time.DeltaTime * FlightRate);
        var at = item.Position;
        if (at.X > pos.X - Reach && at.X < pos.X + Reach && at.Z > pos.Z - Reach && at.Z < pos.Z + Reach)
        {
            startFollow = false;
            HealHero(hero);
            Destroy(temp);
            Destroy(Owner);
        }
    }

    // A second touch in the same step finds the item already taken: once collected is enough.
    void Collect()
    {
        if (temp != null || Owner.Children.Count == 0) return;
        startFollow = true;
        temp = Owner.Children[0];
        temp.Transform.DetachToRoot();
        var renderer = GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Enabled = false;
        var box = GetComponent<BoxCollider>();
        if (box != null) box.Enabled = false;
        mainScript?.mugSound?.Play();
        temp.Transform.LocalScale = Vector3.One;
    }

    static void HealHero(SceneObject hero)
    {
        var health = hero.GetComponent<Health>();
        if (health == null || health.CurrentHealth >= health.MaxHealth) return;
        health.CurrentHealth = MathF.Min(health.CurrentHealth + Heal, health.MaxHealth);
    }
}
