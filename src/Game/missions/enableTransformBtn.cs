using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>A transform button's helper of the vehicle template: it finds the level controller before its first frame; <see cref="checkPlayer"/> does nothing.</summary>
public sealed class enableTransformBtn : Component
{
    /// <summary>The level controller, found before the first frame.</summary>
    public trackGameObjects? mainScript;

    /// <inheritdoc />
    protected override void OnStart() => mainScript = World.Objects.FindComponent<trackGameObjects>();

    /// <summary>Bound in the scene; does nothing.</summary>
    public void checkPlayer() { }
}
