using System.Numerics;

namespace NinjaWaves.Engine.UI;

/// <summary>
/// Makes its object clickable. The hit area is the image on the same object, or this button's own
/// <see cref="Size"/> when it is not zero. While held, the object's image is tinted (only tinted:
/// scale and position are left to tweens). A click — press and release over the button — calls <see cref="OnClick"/>.
/// </summary>
public sealed class UIButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>Whether clicks do anything; a button that is not interactable still blocks the pointer.</summary>
    public bool Interactable = true;

    /// <summary>An own hit area in UI units (before the object's scale), centred on the object; zero uses the image.</summary>
    public Vector2 Size;

    /// <summary>Tint of the image while the button is held.</summary>
    public Color PressedTint = new(0.78f, 0.78f, 0.78f);

    /// <summary>Tint of the image while the button is not interactable.</summary>
    public Color DisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Corner radius of the ring drawn round the button under the pointer or with the focus, as a share of the
    /// button's shorter side: 0.5 for a round button.</summary>
    public float HighlightRoundness = 0.22f;

    /// <summary>Whether the ring of the pointer or of the focus is drawn round it; off for a tap area as big as the screen.</summary>
    public bool Highlight = true;

    /// <summary>Handlers called on every click.</summary>
    public ClickEvent OnClick { get; } = new();

    /// <summary>True between a press on the button and the release.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>The tint the image is drawn with now.</summary>
    public Color CurrentTint => !Interactable ? DisabledTint : IsHeld ? PressedTint : Color.White;

    /// <summary>Clicks the button from code (a key bound to it): calls the handlers if it is interactable and enabled.</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled) OnClick.Invoke();
    }

    /// <summary>Starts the held look.</summary>
    public void OnPointerDown(PointerEventData e) => IsHeld = Interactable;

    /// <summary>Ends the held look.</summary>
    public void OnPointerUp(PointerEventData e) => IsHeld = false;

    /// <summary>Calls the handlers.</summary>
    public void OnPointerClick(PointerEventData e) => Click();

    /// <inheritdoc />
    protected internal override void OnDisable() => IsHeld = false;
}
