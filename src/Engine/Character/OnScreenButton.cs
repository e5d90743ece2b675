using NinjaWaves.Engine.UI;

namespace NinjaWaves.Engine;

/// <summary>
/// A hold-able action button of the HUD: held while the pointer is down on it or one of its keys is held
/// (its own <see cref="Keys"/>, else the defaults of its <see cref="ActionName"/>). Keys only count while
/// the button could be tapped: its image shown and a tap target, and no canvas above it switched off.
/// Game code reads <see cref="IsHeld"/>, <see cref="WasPressed"/> and <see cref="WasReleased"/>, or listens
/// to <see cref="Pressed"/> and <see cref="Released"/>. A key press also clicks a <see cref="UIButton"/> on the
/// same object, as a tap would, so actions bound to the button's click answer the key too.
/// Disabling the button releases it.
/// </summary>
public sealed class OnScreenButton : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The action this button feeds (see <see cref="ButtonActions"/>).</summary>
    public string ActionName = "";
    /// <summary>Keys and gamepad buttons that press it; empty uses the action's defaults.</summary>
    public Key[] Keys = [];

    bool _pointer, _key, _held;
    int _pressedFrame = -1, _releasedFrame = -1;

    /// <summary>Raised when the button goes down.</summary>
    public event Action? Pressed;
    /// <summary>Raised when the button comes up (also when it is disabled while held).</summary>
    public event Action? Released;

    /// <summary>True while the pointer or a key holds the button.</summary>
    public bool IsHeld => _held;
    /// <summary>True in the frame the button went down.</summary>
    public bool WasPressed => _pressedFrame == Time.FrameCount;
    /// <summary>True in the frame the button came up.</summary>
    public bool WasReleased => _releasedFrame == Time.FrameCount;

    /// <summary>The keys in effect.</summary>
    public Key[] ActiveKeys => Keys.Length > 0 ? Keys : ButtonActions.DefaultKeys(ActionName);

    /// <summary>True while a tap could reach the button: image shown and a tap target, canvases above it on.</summary>
    public bool CanBeTapped
    {
        get
        {
            if (!IsActiveAndEnabled) return false;
            var image = GetComponent<UIImage>();
            if (image != null && (!image.Enabled || !image.RaycastTarget)) return false;
            for (var o = Owner; o != null; o = o.Parent)
            {
                var canvas = o.GetComponent<Canvas>();
                if (canvas != null && !canvas.Enabled) return false;
            }
            return true;
        }
    }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData e)
    {
        _pointer = true;
        Refresh();
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData e)
    {
        _pointer = false;
        Refresh();
    }

    /// <summary>
    /// Presses the button and lets it go at once, as a quick tap would, if it can be tapped now (a key acting for
    /// it from code). Raises <see cref="Pressed"/> then <see cref="Released"/>; does nothing while it is held.
    /// </summary>
    public void Tap()
    {
        if (_held || !CanBeTapped) return;
        _pointer = true;
        Refresh();
        _pointer = false;
        Refresh();
    }

    /// <summary>Reads the keys; the button registry calls it at the input stage of every frame.</summary>
    internal void PollKeys()
    {
        var keys = ActiveKeys;
        var input = World.Input;
        bool down = false;
        for (int i = 0; i < keys.Length && !down; i++) down = input.IsDown(keys[i]);
        // A key that starts a press must find the button tappable; one that keeps holding it need not look again.
        bool starts = down && !_key && CanBeTapped;
        _key = down && (_key || starts);
        Refresh();
        if (starts) GetComponent<UIButton>()?.Click();
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => World.GetService<OnScreenButtons>().Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        World.GetService<OnScreenButtons>().Remove(this);
        _pointer = _key = false;
        Refresh();
    }

    void Refresh()
    {
        bool held = _pointer || _key;
        if (held == _held) return;
        _held = held;
        if (held)
        {
            _pressedFrame = Time.FrameCount;
            Pressed?.Invoke();
        }
        else
        {
            _releasedFrame = Time.FrameCount;
            Released?.Invoke();
        }
    }
}
