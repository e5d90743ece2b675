/*
 * Resets the world's render settings, then creates the sun, the particle effects and the sound
 * sources, storing them in the controller's fields and listing four of them in the context by
 * name. Build does all of that in one pass, while PowerBlast stands apart because it needs the
 * hero as parent, and it returns its object instead of storing it. Both get their particles from
 * Burst, which leaves a system that does not start by itself, so a caller wanting that must turn
 * PlayOnEnable on afterwards.
 */
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game;

/// <summary>
/// The scene's look and shared effects: sky, fog and the sun (with its day-night cycle, switched on by the
/// night cycle), the enemy-death puff template, the sword-hit sparks, the power blast, and the pickup and
/// shuriken sounds.
/// </summary>
public static class EffectsBuilder
{
    /// <summary>Length of one day of the sun's cycle, in minutes.</summary>
    public const float DayMinutes = 2.5f;

    /// <summary>Builds the sun and the effects and fills the controller's effect and sound fields.</summary>
    public static void Build(GameplayContext context, trackGameObjects track)
    {
        var world = context.World;
        var look = world.GetService<RenderWorld>().Settings;
        // Must come before the assignments below, which it would otherwise undo.
        look.Reset();
        look.SkyTopColor = Color.FromHex("#3d5fa8");
        look.SkyHorizonColor = Color.FromHex("#f2c9a0");
        look.FogColor = Color.FromHex("#c9b6b0");
        look.FogDensity = 0.012f;
        look.AmbientColor = new Color(0.42f, 0.4f, 0.5f);

        var sun = world.Create("directionalLight");
        sun.Transform.EulerAngles = new Vector3(48f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = Color.FromHex("#fff0d6");
        light.Intensity = 1f;
        look.Sun = light;
        var cycle = sun.AddComponent<DayNight>();
        cycle.minuteInDay = DayMinutes;
        // While the cycle is disabled, the sun keeps the angle, colour and intensity set above.
        cycle.Enabled = false;
        track.directionalLight = sun;

        // Each copy of the template plays as soon as it is enabled and removes itself after 2
        // seconds, well past the 0.9-second particle lifetime. Negative gravity makes the puff
        // drift upward.
        var death = world.CreateTemplate("enemyDeathParticles");
        var puff = Burst(death, 36, Color.FromHex("#4b3b66"), 0.9f, 3f, 0.45f, additive: false);
        puff.GravityModifier = -0.15f;
        puff.PlayOnEnable = true;
        death.AddComponent<destroySelf>().timeTodestroy = 2f;
        track.enemyDeathParticles = death;

        // A single object in the scene, not a template: PlayOnEnable stays false, so the sparks
        // wait until they are played.
        var sparks = world.Create("hitParticles");
        Burst(sparks, 16, Color.FromHex("#ffd27a"), 0.35f, 5.5f, 0.14f, additive: true).GravityModifier = 1f;
        track.hitParticles = sparks;

        track.mugSound = Sound(world, "mugSound", GameSounds.Pickup());
        track.shuSound = Sound(world, "shuSound", GameSounds.ShurikenThrow());
        track.hitSounds = [GameSounds.EnemyHit(), GameSounds.SwordHit()];

        context.Named["enemyDeathParticles"] = death;
        context.Named["hitParticles"] = sparks;
        context.Named["mugSound"] = track.mugSound.Owner;
        context.Named["shuSound"] = track.shuSound.Owner;
    }

    /// <summary>The power blast's golden burst, around the hero's chest.</summary>
    public static SceneObject PowerBlast(World world, SceneObject hero)
    {
        var blast = world.Create("powerParticles", hero);
        // Parented to the hero, so the blast moves along, one unit above the hero's origin.
        blast.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var ring = Burst(blast, 90, Color.FromHex("#ffc94a"), 0.7f, 9f, 0.5f, additive: true);
        ring.ShapeRadius = 0.6f;
        return blast;
    }

    /// <summary>
    /// Emits all particles at time zero, since the steady rate is 0. They shrink to 15% of their
    /// size while fading out; a size of 0.45 ends at 0.0675.
    /// </summary>
    static ParticleSystem Burst(SceneObject owner, int count, Color color, float lifetime, float speed, float size, bool additive)
    {
        var system = owner.AddComponent<ParticleSystem>();
        system.Looping = false;
        system.PlayOnEnable = false;
        system.Duration = 0.3f;
        system.EmissionRate = 0f;
        system.Bursts = [new ParticleBurst(0f, count)];
        system.Shape = ParticleShape.Sphere;
        system.ShapeRadius = 0.25f;
        system.StartLifetime = lifetime;
        system.StartSpeed = speed;
        system.StartSize = size;
        system.EndSize = size * 0.15f;
        system.StartColor = color;
        system.EndColor = color.WithAlpha(0f);
        system.StartVariation = 0.3f;
        system.Additive = additive;
        // Room for two full bursts, so a replay can overlap the last one: 36 particles give a
        // limit of 72.
        system.MaxParticles = count * 2;
        return system;
    }

    static AudioSource Sound(World world, string name, AudioClip clip)
    {
        var source = world.Create(name).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}
