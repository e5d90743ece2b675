/*
 * Checks what a flying shuriken does on contact: which targets it hurts, which ones destroy it,
 * and how long it lives if it meets nothing. The target's tag, layer and Health component decide
 * the outcome.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Combat;

public class takedamageTests
{
    /// <summary>
    /// An Enemy without Health neither takes damage nor stops the shuriken, although an untagged
    /// object on the same layer does stop it.
    /// </summary>
    [Theory]
    [InlineData("Enemy", 0, true, true, true)]
    [InlineData("Enemy", 0, false, false, false)]
    [InlineData("Untagged", 0, true, false, true)]
    [InlineData("Untagged", EnemyTags.PassLayer, true, false, false)]
    [InlineData("Untagged", EnemyTags.IgnoreRaycastLayer, true, false, false)]
    public void A_shuriken_hurts_an_enemy_with_health_and_stops_at_anything_but_layers_2_and_31(
        string tag, int layer, bool withHealth, bool hurt, bool stopped)
    {
        var arena = new HeroArena();
        var target = arena.World.Create("target");
        target.Tag = tag;
        target.Layer = layer;
        target.Transform.Position = new Vector3(5f, 1f, 0f);
        target.AddComponent<BoxCollider>().Size = Vector3.One;
        var health = withHealth ? target.AddComponent<Health>() : null;
        var shuriken = arena.Thrown("shuriken", "PlayerShuriken", new Vector3(5f, 1f, -0.6f), radius: 0.15f);
        shuriken.AddComponent<takedamage>();
        arena.Step();

        // The target's near face is at z = -0.5, so at -0.45 the shuriken's centre is inside the
        // box and the two surely overlap.
        shuriken.Transform.Position = new Vector3(5f, 1f, -0.45f);
        arena.Step(2);

        if (health != null) Assert.Equal(hurt ? 100f - GameManager.Instance.shurikanDamage : 100f, health.CurrentHealth);
        Assert.Equal(stopped, shuriken.IsDestroyed);
    }

    [Fact]
    public void A_shuriken_that_hits_nothing_is_gone_after_three_seconds()
    {
        var arena = new HeroArena();
        var shuriken = arena.Thrown("shuriken", "PlayerShuriken", new Vector3(10f, 5f, 10f));
        shuriken.AddComponent<takedamage>();

        // The two checks at 2.9 and 3.1 seconds bracket the three-second lifetime.
        arena.Run(2.9f);
        Assert.False(shuriken.IsDestroyed);
        arena.Run(0.2f);
        Assert.True(shuriken.IsDestroyed);
    }
}
