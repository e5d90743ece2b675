namespace NinjaWaves.Engine.UI;

/// <summary>A component that wants to know when the pointer goes down on its object.</summary>
public interface IPointerDownHandler
{
    /// <summary>The pointer went down over this object (or over a child with no handler of its own).</summary>
    void OnPointerDown(PointerEventData e) { }
}
