using NinjaWaves.Engine.UI;

namespace NinjaWaves.Engine.Controls;

/// <summary>
/// An on-screen button that holds a virtual axis: while the pointer is down on it, <see cref="Value"/> is
/// written into the axis <see cref="AxisName"/> at once and every frame after, and 0 once on release (the
/// steer-left and steer-right arrows share "Horizontal", a pedal "Vertical"). The axis is taken from the world's
/// <see cref="VirtualAxes"/> (made if missing) at each write, so buttons and a steering wheel can share it;
/// disabling a held button releases it.
/// </summary>
public sealed class HoldAxisButton : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The virtual axis written.</summary>
    public string AxisName = AxisInput.Horizontal;
    /// <summary>The value written while held.</summary>
    public float Value = 1f;

    /// <summary>True while the pointer holds the button.</summary>
    public bool IsHeld { get; private set; }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData e)
    {
        IsHeld = true;
        Write(Value);
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData e) => Release();

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        if (IsHeld) Write(Value);
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Release();

    void Release()
    {
        if (!IsHeld) return;
        IsHeld = false;
        Write(0f);
    }

    void Write(float value)
    {
        World.GetService<VirtualAxes>().GetOrCreate(AxisName).Update(value);
    }
}
