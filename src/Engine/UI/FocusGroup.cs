namespace NinjaWaves.Engine.UI;

/// <summary>
/// Makes a menu or dialog work without a mouse. Put it on the object that holds the buttons (or list them
/// in <see cref="Buttons"/>). While the group has the focus, one of its buttons carries a visible highlight:
/// the arrow keys and the gamepad's D-pad or stick move it to the nearest button in that direction, Tab and
/// Shift+Tab step through the focus order, Enter, Space or the gamepad's A click it, and Escape, B or the
/// gamepad's back button press <see cref="BackButton"/> (or call <see cref="OnBack"/>). The mouse moves the
/// highlight too: a button the pointer goes onto takes the focus.
///
/// Which group has the focus: only buttons the pointer could click right now can take it (interactable, on
/// screen, not covered at their centre by anything in front), and a group with none of those is passed
/// over, so a dialog waiting off screen, a menu scaled to nothing or a menu under a loading screen never
/// holds it. Of the groups left, the one with the highest <see cref="Priority"/> wins, then the one on the
/// canvas of highest sort order, then the one that became usable last. Keys the focus acts on (Enter,
/// Space and A for a press; the back keys when the group has a back action) are used up, so no other code
/// sees the same press; the arrows are left for others to read.
/// </summary>
public sealed class FocusGroup : Component
{
    readonly List<UIButton> _gathered = new();

    /// <summary>The buttons in focus order (the Tab order). Empty: every button under this object, depth first in child order.</summary>
    public List<UIButton> Buttons { get; } = new();

    /// <summary>The button focused when the group first takes the focus; null: the first usable one in focus order.
    /// Until the player moves the focus, it goes to this button as soon as the button becomes usable (a tile that
    /// slides in late still gets it).</summary>
    public UIButton? First;

    /// <summary>The button the back keys click (a dialog's "no", a screen's "back"); null leaves the back keys to <see cref="OnBack"/>.</summary>
    public UIButton? BackButton;

    /// <summary>Called by the back keys when there is no <see cref="BackButton"/>. With neither, the back keys are left to other code.</summary>
    public ClickEvent OnBack { get; } = new();

    /// <summary>A group of higher priority takes the focus before one of lower priority.</summary>
    public int Priority;

    /// <summary>The button that has (or last had) the focus in this group.</summary>
    public UIButton? Focused { get; internal set; }

    /// <summary>True while this group has the focus.</summary>
    public bool HasFocus => Owner != null && World.TryGetService<UISystem>()?.FocusedGroup == this;

    /// <summary>The canvas the group's buttons are drawn on (for the order between groups).</summary>
    internal Canvas? Canvas { get; private set; }

    /// <summary>Frame count at which the group last became usable; the most recent wins a tie.</summary>
    internal long UsableSince { get; set; } = -1;

    /// <summary>Moves the focus to <paramref name="button"/> (for example the level a screen opens on).</summary>
    public void Focus(UIButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        Focused = button;
        Chosen = true;
    }

    /// <summary>True once the player (or <see cref="Focus"/>) moved the focus; <see cref="First"/> no longer pulls it.</summary>
    internal bool Chosen { get; set; }

    /// <summary>True when the group has something to do on the back keys.</summary>
    internal bool HasBack => BackButton != null || OnBack.ListenerCount > 0;

    /// <summary>Presses the back action: the back button if it can be clicked, else the handlers.</summary>
    internal void PressBack()
    {
        if (BackButton != null) BackButton.Click();
        else OnBack.Invoke();
    }

    /// <summary>The focus order in effect: <see cref="Buttons"/>, or the buttons found under the object.</summary>
    internal List<UIButton> Order
    {
        get
        {
            if (Buttons.Count > 0) return Buttons;
            if (_gathered.Count == 0) Owner.GetComponentsInChildren(_gathered, includeInactive: true);
            return _gathered;
        }
    }

    /// <summary>Forgets the buttons found under the object, so buttons added since are found too.</summary>
    public void Rescan() => _gathered.Clear();

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        Canvas = Owner.GetComponentInParent<Canvas>();
        World.GetService<UISystem>().AddGroup(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        UsableSince = -1;
        World.TryGetService<UISystem>()?.RemoveGroup(this);
    }
}
