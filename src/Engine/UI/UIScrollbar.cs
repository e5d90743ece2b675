using System.Numerics;

namespace NinjaWaves.Engine.UI;

/// <summary>
/// A scroll bar: the element on its own object is the track, <see cref="Handle"/> (an image on a
/// child object) the part that slides along it. Pressing or dragging on the track moves the handle
/// under the pointer. <see cref="Value"/> 0 puts the handle at the left (or bottom) end.
/// </summary>
public sealed class UIScrollbar : Component, IPointerDownHandler, IDragHandler
{
    [Designer] float _value;
    [Designer] float _size = 0.2f;

    /// <summary>The sliding part, on a child of this object.</summary>
    public UIImage? Handle;

    /// <summary>Slides along y (bottom to top) instead of x (left to right).</summary>
    public bool Vertical;

    /// <summary>Whether the pointer moves the handle.</summary>
    public bool Interactable = true;

    /// <summary>Handlers called with the new value whenever it changes.</summary>
    public ValueChangedEvent OnValueChanged { get; } = new();

    /// <summary>Position of the handle along the track, 0..1 (values outside are clamped).</summary>
    public float Value
    {
        get => _value;
        set
        {
            float v = Clamp01(value);
            if (v == _value) return;
            _value = v;
            PlaceHandle();
            OnValueChanged.Invoke(v);
        }
    }

    /// <summary>Length of the handle as a fraction 0..1 of the track.</summary>
    public float Size
    {
        get => _size;
        set { _size = Clamp01(value); PlaceHandle(); }
    }

    /// <summary>Sets the value without calling the handlers (a view syncing its bar to itself).</summary>
    public void SetValueWithoutNotify(float value)
    {
        _value = Clamp01(value);
        PlaceHandle();
    }

    /// <summary>Moves the handle under the pointer.</summary>
    public void OnPointerDown(PointerEventData e) => Follow(e);

    /// <summary>Moves the handle under the pointer.</summary>
    public void OnDrag(PointerEventData e) => Follow(e);

    /// <inheritdoc />
    protected internal override void OnEnable() => PlaceHandle();

    void Follow(PointerEventData e)
    {
        var track = GetComponent<UIElement>();
        if (!Interactable || track == null || e.Canvas == null) return;
        int axis = Vertical ? 1 : 0;
        var scale = Transform.LossyScale;
        float length = track.Size[axis] * MathF.Abs(axis == 0 ? scale.X : scale.Y);
        float travel = length * (1f - _size);
        if (travel <= 0f) return;
        float start = e.Canvas.GetUIPosition(Transform)[axis] - track.Pivot[axis] * length;
        Value = (e.UIPosition[axis] - start - length * _size * 0.5f) / travel;
    }

    void PlaceHandle()
    {
        if (Handle == null || Owner == null) return;
        var track = GetComponent<UIElement>();
        if (track == null) return;
        int axis = Vertical ? 1 : 0;
        float length = track.Size[axis];
        float handleLength = length * _size;
        var size = track.Size;
        size[axis] = handleLength;
        Handle.Size = size;
        Handle.Pivot = new Vector2(0.5f, 0.5f);
        var local = (new Vector2(0.5f, 0.5f) - track.Pivot) * track.Size;
        local[axis] = -track.Pivot[axis] * length + handleLength * 0.5f + _value * (length - handleLength);
        var t = Handle.Transform;
        t.LocalPosition = new Vector3(local.X, local.Y, t.LocalPosition.Z);
    }

    static float Clamp01(float v) => v > 0f ? MathF.Min(v, 1f) : 0f;
}
