namespace NinjaWaves.Engine.UI;

/// <summary>Something the pointer can hit this frame: the object it belongs to and where it is on screen.</summary>
internal readonly record struct UIHitArea(SceneObject Target, Canvas Canvas, ScreenQuad Quad);
