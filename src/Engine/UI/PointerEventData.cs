using System.Numerics;

namespace NinjaWaves.Engine.UI;

/// <summary>
/// What a pointer handler learns about the pointer. One instance is reused for every event,
/// so a handler reads it during the call and does not keep it.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Pointer position in window pixels (origin top-left).</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>Pointer position on the UI plane of the pressed canvas (the space of <see cref="Canvas.GetUIPosition"/>).</summary>
    public Vector2 UIPosition { get; internal set; }
    /// <summary>Movement in pixels since the previous event of this press.</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>Where the press began, in window pixels.</summary>
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Which pointer: 0 for the mouse's left button (and a single touch).</summary>
    public int PointerId { get; internal set; }
    /// <summary>The canvas the press landed on.</summary>
    public Canvas? Canvas { get; internal set; }
    /// <summary>The camera of the pressed canvas, if it names one.</summary>
    public Camera? PressCamera => Canvas?.WorldCamera;
    /// <summary>The topmost raycast target under the press.</summary>
    public SceneObject? PressTarget { get; internal set; }
}
