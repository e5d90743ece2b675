using System.Numerics;

namespace NinjaWaves.Engine.UI;

/// <summary>
/// The keyboard and gamepad side of the UI: picks the focus group that has the focus this frame, keeps its
/// focus on a usable button, follows the pointer onto buttons, and acts on the navigation keys (see
/// <see cref="FocusGroup"/> for the rules). Runs at the input stage, after the pointer.
/// </summary>
internal sealed class FocusNavigator
{
    /// <summary>A held direction moves once, then again after this long, then every <see cref="RepeatEvery"/> (real time).</summary>
    const float RepeatDelay = 0.45f;
    const float RepeatEvery = 0.14f;
    /// <summary>Stick travel that counts as a push, and travel under which it counts as let go.</summary>
    const float StickPush = 0.6f, StickRest = 0.3f;

    static readonly Key[] PressKeys = [Key.Enter, Key.Space, Key.PadSouth];
    static readonly Key[] BackKeys = [Key.Escape, Key.PadEast, Key.PadBack];

    readonly UISystem _ui;
    readonly List<FocusGroup> _groups = new();
    Vector2 _lastPointer;
    bool _pointerSeen;
    Vector2 _heldDirection;
    float _repeatAt;
    bool _stickPushed;

    public FocusNavigator(UISystem ui) { _ui = ui; }

    /// <summary>The group with the focus this frame, or null.</summary>
    public FocusGroup? Group { get; private set; }

    public void Add(FocusGroup group)
    {
        if (!_groups.Contains(group)) _groups.Add(group);
    }

    public void Remove(FocusGroup group)
    {
        _groups.Remove(group);
        if (Group == group) Group = null;
    }

    public void Run(InputState input, GameTime time, UIButton? hovered)
    {
        var previous = Group;
        Group = Choose(time.FrameCount);
        var group = Group;
        // Only a pointer that moves takes the focus: a pointer resting where a menu opens must not steal it.
        bool hoverMoved = _pointerSeen && input.PointerPosition != _lastPointer;
        _lastPointer = input.PointerPosition;
        _pointerSeen = true;
        if (group == null) return;
        if (group != previous || group.Focused == null || !_ui.IsUsable(group.Focused)) group.Focused = Initial(group);
        if (!group.Chosen && group.First != null && group.Focused != group.First && _ui.IsUsable(group.First)) group.Focused = group.First;
        if (hoverMoved && hovered != null && hovered != group.Focused && group.Order.Contains(hovered)) Move(group, hovered);
        if (group.Focused == null) return;

        if (AnyPressed(input, BackKeys) && group.HasBack)
        {
            ConsumeAll(input, BackKeys);
            group.PressBack();
            return;
        }
        if (AnyPressed(input, PressKeys))
        {
            ConsumeAll(input, PressKeys);
            group.Focused.Click();
            return;
        }
        if (input.WasPressed(Key.Tab))
        {
            bool backwards = input.IsDown(Key.LeftShift) || input.IsDown(Key.RightShift);
            Move(group, Step(group, backwards ? -1 : 1));
            return;
        }
        var direction = Direction(input, time.RealTime);
        if (direction != Vector2.Zero) Move(group, Nearest(group, direction));
    }

    static void Move(FocusGroup group, UIButton? to)
    {
        if (to == null) return;
        group.Focused = to;
        group.Chosen = true;
    }

    FocusGroup? Choose(long frame)
    {
        FocusGroup? best = null;
        for (int i = 0; i < _groups.Count; i++)
        {
            var g = _groups[i];
            if (!g.IsActiveAndEnabled || !HasUsable(g))
            {
                g.UsableSince = -1;
                continue;
            }
            if (g.UsableSince < 0) g.UsableSince = frame;
            if (best == null || Beats(g, best)) best = g;
        }
        return best;
    }

    static bool Beats(FocusGroup a, FocusGroup b)
    {
        if (a.Priority != b.Priority) return a.Priority > b.Priority;
        int sa = a.Canvas?.SortOrder ?? 0, sb = b.Canvas?.SortOrder ?? 0;
        if (sa != sb) return sa > sb;
        return a.UsableSince > b.UsableSince;
    }

    bool HasUsable(FocusGroup g)
    {
        var order = g.Order;
        for (int i = 0; i < order.Count; i++)
            if (_ui.IsUsable(order[i])) return true;
        return false;
    }

    UIButton? Initial(FocusGroup g)
    {
        if (g.Focused != null && _ui.IsUsable(g.Focused)) return g.Focused;
        if (g.First != null && _ui.IsUsable(g.First)) return g.First;
        var order = g.Order;
        for (int i = 0; i < order.Count; i++)
            if (_ui.IsUsable(order[i])) return order[i];
        return null;
    }

    /// <summary>The next (or previous) usable button in focus order, wrapping round.</summary>
    UIButton? Step(FocusGroup g, int by)
    {
        var order = g.Order;
        int n = order.Count;
        int at = g.Focused == null ? -1 : order.IndexOf(g.Focused);
        for (int k = 1; k <= n; k++)
        {
            var candidate = order[(((at + by * k) % n) + n) % n];
            if (candidate != g.Focused && _ui.IsUsable(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>The usable button nearest to the focused one in a screen direction; ties go to the earlier one in focus order.</summary>
    UIButton? Nearest(FocusGroup g, Vector2 direction)
    {
        if (!_ui.TryGetCentre(g.Focused!, out var from)) return null;
        var order = g.Order;
        UIButton? best = null;
        float bestScore = float.MaxValue;
        var across = new Vector2(-direction.Y, direction.X);
        for (int i = 0; i < order.Count; i++)
        {
            var candidate = order[i];
            if (candidate == g.Focused || !_ui.IsUsable(candidate) || !_ui.TryGetCentre(candidate, out var to)) continue;
            var d = to - from;
            float along = Vector2.Dot(d, direction);
            if (along < 1f) continue;
            // Straight ahead beats diagonal: sideways distance counts double.
            float score = along + 2f * MathF.Abs(Vector2.Dot(d, across));
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        return best;
    }

    /// <summary>This frame's move in screen directions (y down): on a press, then repeated while held.</summary>
    Vector2 Direction(InputState input, float now)
    {
        var pressed = Pressed(input);
        if (pressed != Vector2.Zero)
        {
            _heldDirection = pressed;
            _repeatAt = now + RepeatDelay;
            return pressed;
        }
        if (_heldDirection == Vector2.Zero) return Vector2.Zero;
        if (Held(input) != _heldDirection)
        {
            _heldDirection = Vector2.Zero;
            return Vector2.Zero;
        }
        if (now < _repeatAt) return Vector2.Zero;
        _repeatAt += RepeatEvery;
        if (_repeatAt < now) _repeatAt = now + RepeatEvery;
        return _heldDirection;
    }

    Vector2 Pressed(InputState input)
    {
        if (input.WasPressed(Key.Up) || input.WasPressed(Key.PadUp)) return -Vector2.UnitY;
        if (input.WasPressed(Key.Down) || input.WasPressed(Key.PadDown)) return Vector2.UnitY;
        if (input.WasPressed(Key.Left) || input.WasPressed(Key.PadLeft)) return -Vector2.UnitX;
        if (input.WasPressed(Key.Right) || input.WasPressed(Key.PadRight)) return Vector2.UnitX;
        var stick = StickDirection(input.Stick, StickPush);
        bool push = stick != Vector2.Zero && !_stickPushed;
        _stickPushed = StickDirection(input.Stick, StickRest) != Vector2.Zero;
        return push ? stick : Vector2.Zero;
    }

    static Vector2 Held(InputState input)
    {
        if (input.IsDown(Key.Up) || input.IsDown(Key.PadUp)) return -Vector2.UnitY;
        if (input.IsDown(Key.Down) || input.IsDown(Key.PadDown)) return Vector2.UnitY;
        if (input.IsDown(Key.Left) || input.IsDown(Key.PadLeft)) return -Vector2.UnitX;
        if (input.IsDown(Key.Right) || input.IsDown(Key.PadRight)) return Vector2.UnitX;
        return StickDirection(input.Stick, StickRest);
    }

    /// <summary>The stick as one of four screen directions, or zero inside <paramref name="threshold"/>.</summary>
    static Vector2 StickDirection(Vector2 stick, float threshold)
    {
        if (MathF.Abs(stick.X) < threshold && MathF.Abs(stick.Y) < threshold) return Vector2.Zero;
        // The stick's y points up, the screen's down.
        return MathF.Abs(stick.X) >= MathF.Abs(stick.Y)
            ? new Vector2(MathF.Sign(stick.X), 0f)
            : new Vector2(0f, -MathF.Sign(stick.Y));
    }

    static bool AnyPressed(InputState input, Key[] keys)
    {
        for (int i = 0; i < keys.Length; i++)
            if (input.WasPressed(keys[i])) return true;
        return false;
    }

    static void ConsumeAll(InputState input, Key[] keys)
    {
        for (int i = 0; i < keys.Length; i++) input.Consume(keys[i]);
    }
}
