using System.Numerics;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Engine.Controls;

/// <summary>
/// An on-screen steering wheel: press on it and drag round its centre to turn it, up to
/// <see cref="MaxAngle"/> either way; the turn, as a share of that, is written to the virtual axis
/// <see cref="AxisName"/> ("Horizontal": clockwise is right, +1). Let go and it springs back to the middle at
/// <see cref="ReturnSpeed"/>. It turns its own picture (or <see cref="Wheel"/>) to match. The axis is taken from
/// the world's <see cref="VirtualAxes"/> (made if missing) every time it is written, so arrow buttons and the
/// wheel can take turns on the same axis; disabling the wheel centres it and lets go of the axis.
/// </summary>
public sealed class SteeringWheel : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Drags this close to the centre (UI units) turn nothing: the angle there jumps about.</summary>
    const float DeadCentre = 0.05f;

    /// <summary>The virtual axis written.</summary>
    public string AxisName = AxisInput.Horizontal;
    /// <summary>The turn at full lock, in degrees either way.</summary>
    public float MaxAngle = 135f;
    /// <summary>How fast a released wheel turns back to the middle, in degrees per second.</summary>
    public float ReturnSpeed = 540f;
    /// <summary>The picture turned with the wheel; none turns this object.</summary>
    public Transform? Wheel;

    Canvas? _canvas;
    float _pointerAngle;
    bool _written;

    /// <summary>The wheel's turn in degrees, clockwise positive.</summary>
    public float Angle { get; private set; }
    /// <summary>True while the pointer holds the wheel.</summary>
    public bool IsHeld { get; private set; }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData e)
    {
        IsHeld = true;
        _pointerAngle = PointerAngle(e.UIPosition);
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData e)
    {
        if (!IsHeld) return;
        var offset = e.UIPosition - Centre();
        if (offset.LengthSquared() < DeadCentre * DeadCentre) return;
        float angle = PointerAngle(e.UIPosition);
        // The pointer's angle runs anticlockwise on the y-up UI plane; the wheel's clockwise.
        float turned = NavMath.DeltaAngle(_pointerAngle, angle);
        _pointerAngle = angle;
        Angle = Math.Clamp(Angle - turned, -MaxAngle, MaxAngle);
        Write();
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData e) => IsHeld = false;

    /// <inheritdoc />
    protected internal override void OnEnable() => _canvas = GetComponentInParent<Canvas>();

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        if (!IsHeld && Angle != 0f)
        {
            float step = ReturnSpeed * Time.UnscaledDeltaTime;
            Angle = MathF.Abs(Angle) <= step ? 0f : Angle - MathF.Sign(Angle) * step;
        }
        if (Angle != 0f || _written) Write();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        IsHeld = false;
        Angle = 0f;
        if (_written) Write();
    }

    void Write()
    {
        float value = MaxAngle > 0f ? Angle / MaxAngle : 0f;
        World.GetService<VirtualAxes>().GetOrCreate(AxisName).Update(value);
        // Once back at 0 the wheel stops writing, so arrow buttons on the same axis are not overwritten.
        _written = value != 0f;
        (Wheel ?? Transform).LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -Angle * MathF.PI / 180f);
    }

    Vector2 Centre() => _canvas != null ? _canvas.GetUIPosition(Transform) : new Vector2(Transform.Position.X, Transform.Position.Y);

    float PointerAngle(Vector2 ui)
    {
        var d = ui - Centre();
        return MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
    }
}
