namespace NinjaWaves.Engine.UI;

/// <summary>A component that wants to know when a press that began on its object ends.</summary>
public interface IPointerUpHandler
{
    /// <summary>The pointer was released, wherever it is now.</summary>
    void OnPointerUp(PointerEventData e) { }
}
