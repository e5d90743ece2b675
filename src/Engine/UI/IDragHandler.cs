namespace NinjaWaves.Engine.UI;

/// <summary>A component that follows the pointer while it is held after going down on its object.</summary>
public interface IDragHandler
{
    /// <summary>The held pointer moved this frame; it keeps coming even after the pointer leaves the object.</summary>
    void OnDrag(PointerEventData e) { }
}
