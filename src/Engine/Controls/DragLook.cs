using System.Numerics;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Engine.Controls;

/// <summary>
/// A look area: an element (usually filling the screen, behind the buttons) on which pressing and dragging
/// turns a camera. It gathers the drag's movement in window pixels until a camera takes it, so a drag that
/// no camera reads does not pile up beyond one frame's worth; disabling it drops the press.
/// </summary>
public sealed class DragLook : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    Vector2 _delta;

    /// <summary>True while the pointer holds the area.</summary>
    public bool IsHeld { get; private set; }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData e)
    {
        IsHeld = true;
        _delta = Vector2.Zero;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData e)
    {
        if (IsHeld) _delta += e.Delta;
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData e) => IsHeld = false;

    /// <summary>The drag's movement in pixels since the last call (x right, y down), then nothing until it moves again.</summary>
    public Vector2 TakeDelta()
    {
        var d = _delta;
        _delta = Vector2.Zero;
        return d;
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        IsHeld = false;
        _delta = Vector2.Zero;
    }
}
