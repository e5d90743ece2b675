/*
 * Appends each pointer callback to three parallel lists, so one index gives the name, UI position
 * and movement of the same event.
 */
using System.Numerics;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Engine.Tests.UI;

/// <summary>Writes every pointer event it gets as "down", "drag", "up" or "click", with the event's data.</summary>
public sealed class PointerRecorder : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerClickHandler
{
    public readonly List<string> Events = new();
    public readonly List<Vector2> UIPositions = new();
    public readonly List<Vector2> Deltas = new();

    /// <summary>
    /// The handlers below share this method, which keeps the lists equal in length: a plain click
    /// adds three entries, for down, up and click.
    /// </summary>
    void Record(string what, PointerEventData e)
    {
        Events.Add(what);
        UIPositions.Add(e.UIPosition);
        Deltas.Add(e.Delta);
    }

    public void OnPointerDown(PointerEventData e) => Record("down", e);
    public void OnDrag(PointerEventData e) => Record("drag", e);
    public void OnPointerUp(PointerEventData e) => Record("up", e);
    public void OnPointerClick(PointerEventData e) => Record("click", e);
}
