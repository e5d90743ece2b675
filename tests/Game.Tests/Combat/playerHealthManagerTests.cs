/*
 * Checks what the hero loses when tagged things touch him, with his three health components
 * working together. Contacts come from a block under his feet or from small objects thrown at him.
 * Some tags cost health once, on first touch, and others on every physics step, so the main test
 * lets the contact settle before it measures a longer stretch.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Combat;

public class playerHealthManagerTests
{
    static HeroArena Guarded() => new(heroParts: hero =>
    {
        hero.AddComponent<playerHealthManager>();
        hero.AddComponent<playerHealthControl>();
        hero.AddComponent<pHealth>();
    });

    /// <summary>
    /// A block the hero stands on, tagged <paramref name="tag"/>: alone on <paramref name="layer"/>, or as a
    /// part of an untagged enemy body on layer 30 (so the contact's object is the body, not the part).
    /// </summary>
    static void Block(HeroArena arena, string tag, int layer, bool bodyPart)
    {
        var block = arena.World.Create("block");
        block.Transform.Position = new Vector3(0f, 0.5f, 0f);
        if (bodyPart)
        {
            var body = arena.World.Create("enemyBody");
            body.Layer = EnemyTags.EnemyLayer;
            body.AddComponent<RigidBody>().IsKinematic = true;
            block.Transform.SetParent(body.Transform);
        }
        block.Tag = tag;
        block.Layer = layer;
        block.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 2f);
        // The block is centred at 0.5 and is 1 high, so its top is at 1; the hero starts 0.01
        // above it and comes to rest on it.
        arena.Hero.Transform.Position = new Vector3(0f, 1.01f, 0f);
    }

    /// <summary>
    /// enemySowrd costs nothing when the touched object is on the enemy or ignore-raycast layer,
    /// and a body part counts by its body's layer. A hand costs 1 either way.
    /// </summary>
    [Theory]
    [InlineData("Enemy", 0, false, 0f, 0.1f)]
    [InlineData("enemySowrd", 0, false, 1f, 0f)]
    [InlineData("enemySowrd", EnemyTags.EnemyLayer, false, 0f, 0f)]
    [InlineData("enemySowrd", EnemyTags.IgnoreRaycastLayer, false, 0f, 0f)]
    [InlineData("enemySowrd", 0, true, 0f, 0f)]
    [InlineData("hand", 0, false, 1f, 0f)]
    [InlineData("hand", 0, true, 1f, 0f)]
    [InlineData("Untagged", 0, false, 0f, 0f)]
    public void Touching_the_hero_costs_once_on_the_first_touch_or_every_physics_step(string tag, int layer, bool bodyPart, float once, float perStep)
    {
        var arena = Guarded();
        Block(arena, tag, layer, bodyPart);
        arena.Step(10);
        // Ten steps absorb the first touch, so any loss after this comes from repeated cost alone.
        float settled = arena.HeroHealth.CurrentHealth;

        arena.Step(50);

        // For Enemy this is 50 × 0.1 = 5. The settled value is checked only for the other rows,
        // since the number of contact steps among the first ten is not fixed.
        Assert.Equal(perStep * 50f, settled - arena.HeroHealth.CurrentHealth, 3);
        if (perStep == 0f) Assert.Equal(100f - once, settled, 3);
    }

    [Fact]
    public void An_arrow_costs_two_with_its_push_and_itself_as_hit_object_and_is_destroyed()
    {
        var arena = Guarded();
        DamageInfo? seen = null;
        arena.HeroHealth.Damaged += (_, info) => seen = info;
        var arrow = arena.Thrown("arrow", "enemyArrow", new Vector3(0f, 1.2f, 0.3f));
        // The untagged leaf is thrown at the same time as a control: it must survive, and the
        // total loss must be the arrow's 2.
        var leaf = arena.Thrown("leaf", "Untagged", new Vector3(0f, 1.2f, -0.3f));

        arena.Step(2);

        Assert.Equal(98f, arena.HeroHealth.CurrentHealth);
        Assert.True(arrow.IsDestroyed);
        Assert.False(leaf.IsDestroyed);
        Assert.Equal(Vector3.One, seen!.Value.Force);
        Assert.Same(arrow, seen.Value.HitObject);
    }

    [Fact]
    public void A_hand_blow_that_empties_the_hero_fails_the_level()
    {
        var arena = Guarded();
        // A hand costs 1, so this health lands exactly on zero and tests that boundary.
        arena.HeroHealth.CurrentHealth = 1f;
        Block(arena, "hand", 0, bodyPart: true);

        arena.Step(10);

        Assert.True(arena.HeroHealth.IsDead);
        Assert.True(arena.Controller.crashed);
        Assert.True(arena.Controller.gameOver);
    }
}
