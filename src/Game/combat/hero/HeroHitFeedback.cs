using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// What the player sees and hears of the hero being hurt. A blow (a sword, a fist, an arrow: anything of
/// <see cref="BlowDamage"/> or more) flashes the hero red, lights the screen's red edge, shakes the camera
/// and plays the hurt grunt; the steady drain of an enemy's body against the hero (a tenth a physics step)
/// pulses the red edge instead, so standing in a crowd reads as a danger without a flash every step.
/// </summary>
public sealed class HeroHitFeedback : Component
{
    /// <summary>The smallest hit that counts as a blow; the body drain costs less a step.</summary>
    public const float BlowDamage = 0.5f;
    const float ShakeAmount = 0.12f;
    const float ShakeSeconds = 0.25f;

    /// <summary>The screen's red edge.</summary>
    public DamageVignette? vignette;
    /// <summary>The camera a blow shakes.</summary>
    public Camera? view;
    /// <summary>Plays the grunt.</summary>
    public AudioSource? voice;
    /// <summary>The hurt grunt.</summary>
    public AudioClip? hurtSound;

    Health? _health;
    HitFlash? _flash;
    Action<Health, DamageInfo>? _onDamaged;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _health = GetComponent<Health>();
        _flash = GetComponent<HitFlash>();
        if (_health != null) _health.Damaged += _onDamaged = OnDamaged;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_health != null && _onDamaged != null) _health.Damaged -= _onDamaged;
    }

    void OnDamaged(Health health, DamageInfo info)
    {
        if (info.Amount < BlowDamage)
        {
            vignette?.Drain();
            return;
        }
        _flash?.Flash();
        vignette?.Blow();
        view?.Shake(ShakeAmount, ShakeSeconds);
        if (voice != null && hurtSound != null) voice.PlayOneShot(hurtSound);
    }
}
