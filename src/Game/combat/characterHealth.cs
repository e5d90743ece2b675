using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The character health component with the game's hooks, on the hero, every enemy and every innocent.
/// An enemy (an object on layer 30) that accepts a hit sets its "hit" trigger and plays a hit sound (the
/// sword sound and the hit sparks for a hit that names its hit object on an enemy whose name holds "Sword").
/// An enemy that dies adds 1 to the kill count, falls ("death"), stops its navigation and its ninja brain,
/// starts its own removal, loses its tag and leaves the death effect; the hero's death fails the level.
/// </summary>
public sealed class characterHealth : Health
{
    const string HitTrigger = "hit";
    const string SwordName = "Sword";
    const float SwordHitVolume = 0.2f;
    const float PlainHitVolume = 0.7f;

    trackGameObjects? mainScript;

    bool OnEnemyLayer => Owner.Layer == EnemyTags.EnemyLayer;

    // Enemies copied in at run time find it at once; those built with the scene may come before it, so look again when needed.
    trackGameObjects? Controller => mainScript ??= World.Objects.FindComponent<trackGameObjects>();

    /// <inheritdoc />
    protected override void OnCreate() => mainScript = World.Objects.FindComponent<trackGameObjects>();

    /// <inheritdoc />
    protected override void OnDamageAccepted(in DamageInfo info)
    {
        if (!OnEnemyLayer) return;
        GetComponent<Animator>()?.SetTrigger(HitTrigger);
        var controller = Controller;
        var audio = GetComponent<AudioSource>();
        if (info.HitObject != null && Name.Contains(SwordName, StringComparison.Ordinal))
        {
            controller?.hitParticles?.GetComponent<ParticleSystem>()?.Play();
            Play(audio, controller, SwordHitVolume, 1);
        }
        else Play(audio, controller, PlainHitVolume, 0);
    }

    /// <inheritdoc />
    protected override void OnDying()
    {
        var controller = Controller;
        if (OnEnemyLayer)
        {
            GameManager.Instance.levelTargets++;
            GetComponent<Animator>()?.SetBool(DeathParameter, true);
            var agent = GetComponent<NavAgent>();
            if (agent != null) agent.Enabled = false;
            var ninja = GetComponent<ninjaEnemy>();
            if (ninja != null) ninja.Enabled = false;
            var removal = GetComponent<destroySelf>();
            if (removal != null) removal.Enabled = true;
            Tag = EnemyTags.Untagged;
            if (controller?.enemyDeathParticles != null)
                World.Instantiate(controller.enemyDeathParticles, Transform.Position + Vector3.UnitY, Quaternion.Identity);
        }
        if (Tag == "Player" && controller != null)
        {
            controller.crashed = true;
            controller.GameOver();
        }
    }

    /// <inheritdoc />
    protected override void OnInstantDeathRequested()
    {
        if (!OnEnemyLayer) return;
        GetComponent<Animator>()?.SetBool(DeathParameter, true);
        Tag = EnemyTags.Untagged;
    }

    // hitSounds must hold both clips; a shorter list plays nothing rather than fail the hit.
    static void Play(AudioSource? audio, trackGameObjects? controller, float volume, int clip)
    {
        if (audio == null || controller == null || clip >= controller.hitSounds.Length) return;
        audio.Volume = volume;
        audio.Clip = controller.hitSounds[clip];
        audio.Play();
    }
}
