namespace NinjaWaves.Engine.UI;

/// <summary>A component that reacts to a click: pressed and released over the same object.</summary>
public interface IPointerClickHandler
{
    /// <summary>The pointer was pressed and released over this object.</summary>
    void OnPointerClick(PointerEventData e) { }
}
