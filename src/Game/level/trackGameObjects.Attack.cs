using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

// The attack-mode switch, the sword trail around a swing and the power blast.
public sealed partial class trackGameObjects
{
    const float SwitchLock = 1f;
    const float SwitchReapply = 0.5f;
    const float TrailLinger = 0.5f;
    const float BlastDelay = 1f;

    bool _switchLocked;

    /// <summary>The switch button: toggles between sword and shurikens; locked for 1 s after each switch.</summary>
    public void changeAttackFunc()
    {
        // Keys reach this without a tap, so the lock is kept here as well as on the button's image.
        if (_switchLocked) return;
        _switchLocked = true;
        var image = switchBtn?.GetComponent<UIImage>();
        if (image != null) image.RaycastTarget = false;
        Schedule(nameof(enableSwitch), SwitchLock);
        if (changeAttack)
        {
            SetSwitchPicture(image, 0);
            changeAttack = false;
            SetButton(1, false);
            SetButton(0, true);
            Schedule(nameof(enableSwitch1), SwitchReapply);
        }
        else
        {
            SetSwitchPicture(image, 1);
            changeAttack = true;
            SetButton(0, false);
            SetButton(1, true);
            SetTrail(false);
            Schedule(nameof(enableSwitch2), SwitchReapply);
        }
    }

    // The key of the hidden weapon (K for shurikens in sword mode, J for the sword in shuriken mode) switches to it
    // as the switch button would, lock included, and attacks at once: no key is ever dead.
    void AttackKeyOfHiddenWeapon()
    {
        int hidden = changeAttack ? 0 : 1;
        if (_switchLocked || hidden >= attackBtns.Length) return;
        var button = attackBtns[hidden]?.GetComponent<OnScreenButton>();
        var controls = ControlsCanvas;
        if (button == null || controls == null || !controls.IsActiveAndEnabled) return;
        var keys = button.ActiveKeys;
        var input = World.Input;
        int pressed = -1;
        for (int i = 0; i < keys.Length && pressed < 0; i++)
            if (input.WasPressed(keys[i])) pressed = i;
        if (pressed < 0) return;
        changeAttackFunc();
        button.Tap();
        // Used up, so the button does not take the still-held key as a second press next frame.
        input.Consume(keys[pressed]);
    }

    /// <summary>The switch button takes taps again.</summary>
    public void enableSwitch()
    {
        _switchLocked = false;
        var image = switchBtn?.GetComponent<UIImage>();
        if (image != null) image.RaycastTarget = true;
    }

    /// <summary>Re-applies sword mode to the two attack buttons.</summary>
    public void enableSwitch1()
    {
        SetButton(1, false);
        SetButton(0, true);
    }

    /// <summary>Re-applies shuriken mode to the two attack buttons and switches the trail off.</summary>
    public void enableSwitch2()
    {
        SetButton(0, false);
        SetButton(1, true);
        SetTrail(false);
    }

    /// <summary>Start of a swing: the sword trail on, cancelling a pending switch-off.</summary>
    public void enableSwordTrail()
    {
        if (SwordTrail == null) return;
        CancelScheduled(nameof(cancelTrail));
        SetTrail(true);
    }

    /// <summary>End of a swing: the trail goes off 0.5 s later.</summary>
    public void hideAgainTrail() => Schedule(nameof(cancelTrail), TrailLinger);

    /// <summary>Switches the sword trail off now.</summary>
    public void cancelTrail() => SetTrail(false);

    /// <summary>The power attack: the blast goes off 1 s later.</summary>
    public void blast() => Schedule(nameof(startBlast), BlastDelay);

    /// <summary>Plays the power blast's particles.</summary>
    public void startBlast() => powerParticles?.GetComponent<ParticleSystem>()?.Play();

    /// <summary>Hides the power-attack button (the power bar shows it again).</summary>
    public void hideBtn() => SetActive(punchBtn, false);

    TrailRenderer? SwordTrail => playerSword?.GetComponentInChildren<TrailRenderer>(includeInactive: true);

    void SetTrail(bool on)
    {
        var trail = SwordTrail;
        if (trail != null) trail.Enabled = on;
    }

    void SetSwitchPicture(UIImage? image, int index)
    {
        if (image != null && index < switchSprites.Length) image.Sprite = switchSprites[index];
    }

    // To show a button is to draw its image and let it take taps; its object stays active either way.
    void SetButton(int index, bool shown)
    {
        if (index >= attackBtns.Length) return;
        var image = attackBtns[index]?.GetComponent<UIImage>();
        if (image == null) return;
        image.Enabled = shown;
        image.RaycastTarget = shown;
    }
}
