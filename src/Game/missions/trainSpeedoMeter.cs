using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

/// <summary>
/// A train's speed read-out of the vehicle template. It finds the level controller before its first frame
/// and every frame asks whether the canvas above it is shown; it does nothing with the answer, so it
/// has no effect.
/// </summary>
public sealed class trainSpeedoMeter : Component
{
    /// <summary>The level controller, found before the first frame.</summary>
    public trackGameObjects? mainScript;

    /// <summary>Whether the canvas above was shown at the last frame.</summary>
    public bool CanvasShown { get; private set; }

    /// <inheritdoc />
    protected override void OnStart() => mainScript = World.Objects.FindComponent<trackGameObjects>();

    /// <inheritdoc />
    protected override void OnUpdate() => CanvasShown = GetComponentInParent<Canvas>()?.Enabled == true;
}
