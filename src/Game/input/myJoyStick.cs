using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Controls;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

/// <summary>
/// The on-screen movement stick. The knob's offset from its rest point, over <see cref="MovementRange"/>, is
/// published as the "Horizontal" and "Vertical" virtual axes (each −1 to 1). A touch snaps base and knob under
/// the finger; dragged past the range, the base follows the finger (or the knob stops at the rim). While a
/// finger is down the hero's targeting is paused. Positions are in the canvas's UI units.
/// </summary>
public sealed class myJoyStick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The hero's targeting, paused while a finger is down.</summary>
    public playerLookAt? lookScript;
    /// <summary>The camera of the last pointer event that carried one.</summary>
    public Camera? CurrentEventCamera { get; set; }
    /// <summary>Travel radius of the knob in UI units; must be above 0 (a range of 0 always reads 0).</summary>
    public float MovementRange = 50f;
    /// <summary>Registry name of the horizontal axis.</summary>
    public string HorizontalAxisName = AxisInput.Horizontal;
    /// <summary>Registry name of the vertical axis.</summary>
    public string VerticalAxisName = AxisInput.Vertical;
    /// <summary>Base and knob are hidden while no finger is down.</summary>
    public bool HideOnRelease;
    /// <summary>The base follows the finger beyond the range (only together with <see cref="SnapsToFinger"/>).</summary>
    public bool MoveBase = true;
    /// <summary>On touch, base and knob jump under the finger.</summary>
    public bool SnapsToFinger = true;
    /// <summary>Which axes the knob may move along.</summary>
    public ControlMovementDirection JoystickMoveAxis = ControlMovementDirection.Both;
    /// <summary>The base ring.</summary>
    public UIImage? JoystickBase;
    /// <summary>The knob.</summary>
    public UIImage? Stick;
    /// <summary>The area that takes the touches (layout only).</summary>
    public Transform? TouchZone;

    Vector2 _initialStickPosition, _intermediateStickPosition, _initialBasePosition;
    Transform? _baseTransform, _stickTransform;
    float _oneOverMovementRange;
    VirtualAxis? HorizintalAxis, VerticalAxis;
    Canvas? _canvas;

    /// <summary>True between a finger going down on the stick and its lifting.</summary>
    public bool IsHeld { get; private set; }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _canvas = GetComponentInParent<Canvas>();
        _stickTransform = Stick?.Transform;
        _baseTransform = JoystickBase?.Transform;
        _initialStickPosition = _intermediateStickPosition = Anchored(_stickTransform);
        _initialBasePosition = Anchored(_baseTransform);
        SetAnchored(_stickTransform, _initialStickPosition);
        SetAnchored(_baseTransform, _initialBasePosition);
        _oneOverMovementRange = 1f / MovementRange;
        if (HideOnRelease) Hide(true);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        HorizintalAxis ??= new VirtualAxis(HorizontalAxisName);
        VerticalAxis ??= new VirtualAxis(VerticalAxisName);
        var axes = World.GetService<VirtualAxes>();
        axes.Register(HorizintalAxis);
        axes.Register(VerticalAxis);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        var axes = World.GetService<VirtualAxes>();
        if (HorizintalAxis != null) axes.Unregister(HorizintalAxis.Name);
        if (VerticalAxis != null) axes.Unregister(VerticalAxis.Name);
    }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData e)
    {
        IsHeld = true;
        lookScript?.setcalculations(true);
        if (SnapsToFinger)
        {
            ChooseCamera(e);
            SetAnchored(_baseTransform, e.UIPosition);
            SetAnchored(_stickTransform, e.UIPosition);
            _intermediateStickPosition = Anchored(_stickTransform);
        }
        else OnDrag(e);
        if (HideOnRelease) Hide(false);
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData e)
    {
        ChooseCamera(e);
        SetAnchored(_stickTransform, e.UIPosition);
        var p = Anchored(_stickTransform);
        if (JoystickMoveAxis == ControlMovementDirection.Horizontal) p.Y = _intermediateStickPosition.Y;
        else if (JoystickMoveAxis == ControlMovementDirection.Vertical) p.X = _intermediateStickPosition.X;
        SetAnchored(_stickTransform, p);
        var d = p - _intermediateStickPosition;
        float m = d.Length();
        if (m > MovementRange)
        {
            var u = d / m;
            if (MoveBase && SnapsToFinger)
            {
                var s = u * (m - MovementRange);
                SetAnchored(_baseTransform, Anchored(_baseTransform) + s);
                _intermediateStickPosition += s;
            }
            else SetAnchored(_stickTransform, _intermediateStickPosition + u * MovementRange);
        }
        var v = Anchored(_stickTransform) - _intermediateStickPosition;
        HorizintalAxis?.Update(Math.Clamp(v.X * _oneOverMovementRange, -1f, 1f));
        VerticalAxis?.Update(Math.Clamp(v.Y * _oneOverMovementRange, -1f, 1f));
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData e)
    {
        IsHeld = false;
        lookScript?.setcalculations(false);
        SetAnchored(_baseTransform, _initialBasePosition);
        SetAnchored(_stickTransform, _initialStickPosition);
        _intermediateStickPosition = _initialStickPosition;
        HorizintalAxis?.Update(0f);
        VerticalAxis?.Update(0f);
        if (HideOnRelease) Hide(true);
    }

    /// <summary>Shows (false) or hides (true) the base and the knob.</summary>
    public void Hide(bool isHidden)
    {
        JoystickBase?.Owner.SetActive(!isHidden);
        Stick?.Owner.SetActive(!isHidden);
    }

    void ChooseCamera(PointerEventData e)
    {
        if (e.PressCamera != null) CurrentEventCamera = e.PressCamera;
    }

    Vector2 Anchored(Transform? t)
    {
        if (t == null) return Vector2.Zero;
        if (_canvas != null) return _canvas.GetUIPosition(t);
        var p = t.Position;
        return new Vector2(p.X, p.Y);
    }

    void SetAnchored(Transform? t, Vector2 ui)
    {
        if (t == null) return;
        if (_canvas != null) _canvas.SetUIPosition(t, ui);
        else t.Position = new Vector3(ui.X, ui.Y, t.Position.Z);
    }
}
