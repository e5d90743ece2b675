using System.Numerics;

namespace NinjaWaves.Engine.UI;

/// <summary>
/// The world's UI: knows the enabled canvases, lays their elements out in window pixels for the
/// renderer, and routes the pointer to them at the input stage of each frame.
///
/// Draw and hit order: canvases by sort order (then by first appearance), and inside a canvas
/// depth first in child order, components in the order added; later is on top. A nested canvas
/// is drawn on its own, by its own sort order. Inactive objects, disabled components and canvases
/// (and everything under a disabled canvas) are neither drawn nor hit.
///
/// Pointer routing: a press hits only the topmost raycast target under the pointer. Each event goes to
/// the nearest object, from the hit one up through its parents, that has an enabled handler for it:
/// down at the press; drag every frame the held pointer moves; up at the release; click at the release
/// when the pointer is still over an object whose click handler is the pressed one. Drag and up keep
/// going to the pressed objects wherever the pointer goes.
///
/// Every frame the UI also finds the button under the pointer (<see cref="Hovered"/>, drawn with a soft
/// highlight) and runs the keyboard and gamepad focus of the <see cref="FocusGroup"/>s (the focused button
/// is drawn with a bright ring, on top of its own canvas).
/// </summary>
public sealed class UISystem : IWorldService<UISystem>, IWorldSystem
{
    readonly World _world;
    readonly List<Canvas> _canvases = new();
    readonly List<UIHitArea> _hits = new();
    readonly List<UIHitArea> _frameHits = new();
    readonly List<UIHitArea> _drawHits = new();
    readonly FocusNavigator _focus;
    readonly FocusHighlight _highlight = new();
    readonly PointerEventData _event = new();
    int _canvasesSeen;
    bool _orderStale;
    bool _held;
    Vector2 _lastPointer;
    SceneObject? _downReceiver, _dragReceiver, _upReceiver, _clickReceiver;

    UISystem(World world)
    {
        _world = world;
        _focus = new FocusNavigator(this);
    }

    /// <summary>The interactable button under the pointer this frame, or null.</summary>
    public UIButton? Hovered { get; private set; }

    /// <summary>The focus group that has the keyboard and gamepad focus this frame, or null.</summary>
    public FocusGroup? FocusedGroup => _focus.Group;

    /// <summary>The button that has the focus this frame, or null.</summary>
    public UIButton? FocusedButton => _focus.Group?.Focused;

    /// <summary>Makes the UI of a world and hooks it into the input stage.</summary>
    public static UISystem Create(World world)
    {
        var ui = new UISystem(world);
        world.AddSystem(WorldStage.Input, ui);
        return ui;
    }

    /// <summary>Appends this frame's elements, back to front, laid out for the window size the input reports.</summary>
    public void CollectDrawList(List<UIDrawItem> into) => CollectDrawList(into, _world.Input.ScreenSize);

    /// <summary>Appends this frame's elements, back to front, laid out for a target of <paramref name="screenSize"/> pixels.</summary>
    public void CollectDrawList(List<UIDrawItem> into, Vector2 screenSize)
    {
        ArgumentNullException.ThrowIfNull(into);
        Walk(screenSize, into, null);
    }

    /// <summary>The topmost raycast target under a window pixel, or null.</summary>
    public SceneObject? Raycast(Vector2 pixel) => Raycast(pixel, _world.Input.ScreenSize, out _);

    /// <summary>Routes this frame's pointer to the UI.</summary>
    public void Run(WorldStage stage)
    {
        var input = _world.Input;
        var pointer = input.PointerPosition;
        _frameHits.Clear();
        Walk(input.ScreenSize, null, _frameHits);
        var hovered = ButtonAt(pointer);
        Hovered = hovered != null && hovered.Interactable ? hovered : null;
        if (input.PointerPressed) Press(pointer, input.ScreenSize);
        else if (_held && input.PointerDown && pointer != _lastPointer) Drag(pointer, input.ScreenSize);
        if (_held && input.PointerReleased) Release(pointer, input.ScreenSize);
        _focus.Run(input, _world.Time, Hovered);
    }

    internal void AddGroup(FocusGroup group) => _focus.Add(group);

    internal void RemoveGroup(FocusGroup group) => _focus.Remove(group);

    /// <summary>True when the pointer could click the button now: enabled, interactable, and topmost at its centre on screen.</summary>
    internal bool IsUsable(UIButton button)
    {
        if (!button.IsActiveAndEnabled || !button.Interactable || !TryGetCentre(button, out var centre)) return false;
        var screen = _world.Input.ScreenSize;
        if (centre.X < 0f || centre.Y < 0f || centre.X >= screen.X || centre.Y >= screen.Y) return false;
        return ButtonAt(centre) == button;
    }

    /// <summary>The centre of the button's hit area this frame, in window pixels.</summary>
    internal bool TryGetCentre(UIButton button, out Vector2 centre)
    {
        for (int i = _frameHits.Count - 1; i >= 0; i--)
        {
            if (_frameHits[i].Target != button.Owner) continue;
            centre = _frameHits[i].Quad.Centre;
            return !float.IsNaN(centre.X) && _frameHits[i].Quad.Size.X > 0f && _frameHits[i].Quad.Size.Y > 0f;
        }
        centre = default;
        return false;
    }

    /// <summary>The button a click at this window pixel would reach this frame, or null.</summary>
    UIButton? ButtonAt(Vector2 pixel)
    {
        for (int i = _frameHits.Count - 1; i >= 0; i--)
        {
            if (!_frameHits[i].Quad.Contains(pixel)) continue;
            var receiver = FindReceiver<IPointerClickHandler>(_frameHits[i].Target);
            return receiver?.GetComponent<UIButton>();
        }
        return null;
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (canvas.Sequence == 0) canvas.Sequence = ++_canvasesSeen;
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
        _orderStale = true;
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal void CanvasOrderChanged() => _orderStale = true;

    void Press(Vector2 pointer, Vector2 screen)
    {
        // Nothing has run since this frame's hit areas were laid out, so they answer the press as they are.
        var target = TopmostAt(_frameHits, pointer, out var canvas);
        _held = true;
        _lastPointer = pointer;
        _event.PressPosition = pointer;
        _event.PressTarget = target;
        _event.Canvas = canvas;
        _event.PointerId = 0;
        Fill(pointer, screen, Vector2.Zero);
        _downReceiver = target == null ? null : FindReceiver<IPointerDownHandler>(target);
        _dragReceiver = target == null ? null : FindReceiver<IDragHandler>(target);
        _upReceiver = target == null ? null : FindReceiver<IPointerUpHandler>(target);
        _clickReceiver = target == null ? null : FindReceiver<IPointerClickHandler>(target);
        Send(_downReceiver, PointerEventKind.Down);
    }

    void Drag(Vector2 pointer, Vector2 screen)
    {
        Fill(pointer, screen, pointer - _lastPointer);
        _lastPointer = pointer;
        Send(_dragReceiver, PointerEventKind.Drag);
    }

    void Release(Vector2 pointer, Vector2 screen)
    {
        Fill(pointer, screen, pointer - _lastPointer);
        _lastPointer = pointer;
        Send(_upReceiver, PointerEventKind.Up);
        if (_clickReceiver != null)
        {
            var over = Raycast(pointer, screen, out _);
            if (over != null && FindReceiver<IPointerClickHandler>(over) == _clickReceiver) Send(_clickReceiver, PointerEventKind.Click);
        }
        _held = false;
        _downReceiver = _dragReceiver = _upReceiver = _clickReceiver = null;
    }

    void Fill(Vector2 pointer, Vector2 screen, Vector2 delta)
    {
        _event.Position = pointer;
        _event.UIPosition = Canvas.ScreenToUI(pointer, screen);
        _event.Delta = delta;
    }

    // Lays the hit areas out afresh: handlers called since the frame's layout may have moved or hidden them.
    SceneObject? Raycast(Vector2 pixel, Vector2 screen, out Canvas? canvas)
    {
        _hits.Clear();
        Walk(screen, null, _hits);
        return TopmostAt(_hits, pixel, out canvas);
    }

    static SceneObject? TopmostAt(List<UIHitArea> hits, Vector2 pixel, out Canvas? canvas)
    {
        for (int i = hits.Count - 1; i >= 0; i--)
        {
            if (!hits[i].Quad.Contains(pixel)) continue;
            canvas = hits[i].Canvas;
            return hits[i].Target;
        }
        canvas = null;
        return null;
    }

    static SceneObject? FindReceiver<T>(SceneObject hit) where T : class
    {
        for (var o = hit; o != null; o = o.Parent)
        {
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].IsActiveAndEnabled) return o;
        }
        return null;
    }

    void Send(SceneObject? receiver, PointerEventKind kind)
    {
        if (receiver == null || receiver.IsDestroyed) return;
        var comps = receiver.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case PointerEventKind.Down when c is IPointerDownHandler h: h.OnPointerDown(_event); break;
                    case PointerEventKind.Drag when c is IDragHandler h: h.OnDrag(_event); break;
                    case PointerEventKind.Up when c is IPointerUpHandler h: h.OnPointerUp(_event); break;
                    case PointerEventKind.Click when c is IPointerClickHandler h: h.OnPointerClick(_event); break;
                }
            }
            catch (Exception e) { _world.Log.Error($"pointer {kind} on {c} failed: {e}"); }
        }
    }

    void SortCanvases()
    {
        if (!_orderStale) return;
        _orderStale = false;
        // Insertion sort: a handful of canvases, stable, and no delegate to allocate.
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(c, _canvases[j])) { _canvases[j + 1] = _canvases[j]; j--; }
            _canvases[j + 1] = c;
        }
    }

    static bool Before(Canvas a, Canvas b) => a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : a.Sequence < b.Sequence;

    void Walk(Vector2 screen, List<UIDrawItem>? draw, List<UIHitArea>? hits)
    {
        SortCanvases();
        // Drawing lays the hit areas out as well, to find where the highlighted buttons are this very frame.
        if (draw != null)
        {
            _drawHits.Clear();
            hits = _drawHits;
        }
        var layout = new UILayout(screen, draw, hits);
        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled || UnderDisabledCanvas(canvas)) continue;
            int first = hits?.Count ?? 0;
            layout.LayOut(canvas);
            if (draw != null) _highlight.Add(draw, canvas, _drawHits, first, FocusedButton, Hovered, screen, _world.Time.RealTime);
        }
    }

    static bool UnderDisabledCanvas(Canvas canvas)
    {
        for (var o = canvas.Owner.Parent; o != null; o = o.Parent)
        {
            var outer = o.GetComponent<Canvas>();
            if (outer != null && !outer.Enabled) return true;
        }
        return false;
    }
}
