using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The direction arrow over the vehicle: every frame it turns to look at "DeliveryPoint" while the shared
/// record's <c>arrowPos</c> is set, and at "PakingPoint" otherwise. The targets are looked up by name.
/// </summary>
public sealed class ArrowLookAt : Component
{
    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var target = World.Objects.Find(GameManager.Instance.arrowPos ? "DeliveryPoint" : "PakingPoint");
        if (target != null) Transform.LookAt(target.Transform.Position);
    }
}
