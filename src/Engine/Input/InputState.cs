using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>
/// This frame's keys, pointer and gamepad stick. Desktop (or a test) writes it before the frame;
/// components read it. "Pressed" and "released" last exactly one frame.
/// A key can be used up: once the UI has acted on a press (<see cref="Consume"/>), or when the key was
/// already held as a new scene came in, it reads as up until it is released and pressed again, so one
/// press never does two things and never carries into the next scene.
/// </summary>
public sealed class InputState
{
    const int KeyCount = (int)Key.PadRight + 1;
    readonly bool[] _down = new bool[KeyCount];
    readonly bool[] _wasDown = new bool[KeyCount];
    readonly bool[] _next = new bool[KeyCount];
    readonly bool[] _pressedLatch = new bool[KeyCount];
    readonly bool[] _usedUp = new bool[KeyCount];
    readonly bool[] _releaseHidden = new bool[KeyCount];
    bool _pointerNext, _pointerDown, _pointerWasDown, _pointerPressLatch;

    /// <summary>Pointer position in screen pixels (origin top-left).</summary>
    public Vector2 PointerPosition { get; set; }
    /// <summary>Screen size in pixels, for converting the pointer into UI units.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);
    /// <summary>Gamepad left stick, x right and y up, each -1 to 1.</summary>
    public Vector2 Stick { get; set; }
    /// <summary>Gamepad right stick (the look stick), x right and y up, each -1 to 1.</summary>
    public Vector2 RightStick { get; set; }
    /// <summary>Gamepad triggers, x the left and y the right, each 0 (released) to 1 (pulled fully).</summary>
    public Vector2 Triggers { get; set; }

    /// <summary>Sets a key's raw state for the coming frame.</summary>
    public void SetKey(Key key, bool down)
    {
        _next[(int)key] = down;
        if (down) _pressedLatch[(int)key] = true;
    }

    /// <summary>Sets the pointer's (left button's) raw state for the coming frame.</summary>
    public void SetPointer(Vector2 position, bool down)
    {
        PointerPosition = position;
        _pointerNext = down;
        if (down) _pointerPressLatch = true;
    }

    /// <summary>Key held this frame.</summary>
    public bool IsDown(Key key) => _down[(int)key] && !_usedUp[(int)key];
    /// <summary>Key went down this frame.</summary>
    public bool WasPressed(Key key) => _down[(int)key] && !_wasDown[(int)key] && !_usedUp[(int)key];
    /// <summary>Key went up this frame.</summary>
    public bool WasReleased(Key key) => !_down[(int)key] && _wasDown[(int)key] && !_releaseHidden[(int)key];
    /// <summary>The back action: Escape or the gamepad's back button went down this frame.</summary>
    public bool BackPressed => WasPressed(Key.Escape) || WasPressed(Key.PadBack);

    /// <summary>
    /// Uses the key up: from now until it is released it reads as up (no press, no hold, no release), so
    /// whatever runs later in the frame, or while it stays held, does not act on the same press again.
    /// </summary>
    public void Consume(Key key)
    {
        if (_down[(int)key]) _usedUp[(int)key] = true;
    }

    /// <summary>Uses up every key held now; a scene change calls it, so a press never reaches the next scene.</summary>
    public void ConsumeHeldKeys()
    {
        for (int i = 0; i < KeyCount; i++)
            if (_down[i]) _usedUp[i] = true;
    }

    /// <summary>Pointer held this frame.</summary>
    public bool PointerDown => _pointerDown;
    /// <summary>Pointer went down this frame.</summary>
    public bool PointerPressed => _pointerDown && !_pointerWasDown;
    /// <summary>Pointer went up this frame.</summary>
    public bool PointerReleased => !_pointerDown && _pointerWasDown;

    /// <summary>Start of a frame: the states set since the last frame become current.
    /// A press and release between two frames still counts as one frame down.</summary>
    internal void BeginFrame()
    {
        for (int i = 0; i < KeyCount; i++)
        {
            _wasDown[i] = _down[i];
            _down[i] = _next[i] || (_pressedLatch[i] && !_wasDown[i]);
            _pressedLatch[i] = false;
            _releaseHidden[i] = _usedUp[i] && !_down[i];
            if (!_down[i]) _usedUp[i] = false;
        }
        _pointerWasDown = _pointerDown;
        _pointerDown = _pointerNext || (_pointerPressLatch && !_pointerWasDown);
        _pointerPressLatch = false;
    }
}
