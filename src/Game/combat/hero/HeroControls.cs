using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Ties the hero's moves to the HUD and the level controller: the attack button swings the sword (the
/// controller's sword trail on at each swing, off after it, with a swish), the power button starts the power
/// move (the controller's blast and the button's hiding follow), and the impact shakes the camera.
/// The hero enters the level at full health, whatever maximum the level gave it.
/// </summary>
public sealed class HeroControls : Component
{
    const float ShakeAmount = 0.35f;
    const float ShakeSeconds = 0.45f;

    /// <summary>The sword-attack button.</summary>
    public OnScreenButton? attackButton;
    /// <summary>The power-attack button.</summary>
    public OnScreenButton? powerButton;
    /// <summary>The hero's sword swings.</summary>
    public MeleeAttack? melee;
    /// <summary>The hero's power move.</summary>
    public PowerAttack? power;
    /// <summary>The camera shaken by the power move's impact.</summary>
    public Camera? view;
    /// <summary>Plays the swing's swish.</summary>
    public AudioSource? voice;
    /// <summary>The swish of a swing.</summary>
    public AudioClip? swingSound;

    trackGameObjects? mainScript;

    /// <inheritdoc />
    protected override void OnStart()
    {
        mainScript = World.Objects.FindComponent<trackGameObjects>();
        var health = GetComponent<Health>();
        if (health != null) health.CurrentHealth = health.MaxHealth;
        if (attackButton != null) attackButton.Pressed += Swing;
        if (powerButton != null) powerButton.Pressed += Power;
        if (melee != null)
        {
            melee.SwingStarted += SwingStarted;
            melee.SwingEnded += SwingEnded;
        }
        if (power != null)
        {
            power.Started += PowerStarted;
            power.Impact += Impact;
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (attackButton != null) attackButton.Pressed -= Swing;
        if (powerButton != null) powerButton.Pressed -= Power;
        if (melee != null)
        {
            melee.SwingStarted -= SwingStarted;
            melee.SwingEnded -= SwingEnded;
        }
        if (power != null)
        {
            power.Started -= PowerStarted;
            power.Impact -= Impact;
        }
    }

    void Swing() => melee?.Attack();

    void Power() => power?.Trigger();

    void SwingStarted(int combo)
    {
        mainScript?.enableSwordTrail();
        if (voice != null && swingSound != null) voice.PlayOneShot(swingSound, 0.8f);
    }

    void SwingEnded() => mainScript?.hideAgainTrail();

    void PowerStarted()
    {
        mainScript?.blast();
        mainScript?.hideBtn();
    }

    void Impact() => view?.Shake(ShakeAmount, ShakeSeconds);
}
