namespace NinjaWaves.Engine.UI;

/// <summary>The pointer events the UI delivers.</summary>
internal enum PointerEventKind { Down, Drag, Up, Click }
