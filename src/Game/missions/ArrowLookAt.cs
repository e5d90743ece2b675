using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The direction arrow over the vehicle: every frame it turns to look at "DeliveryPoint" while the shared
/// record's <c>arrowPos</c> is set, and at "PakingPoint" otherwise. The targets are looked up by name,
/// the scene searched again only when the target changes or is gone.
/// </summary>
public sealed class ArrowLookAt : Component
{
    const string Delivery = "DeliveryPoint", Parking = "PakingPoint";

    NamedObject _target;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var target = _target.Find(World, GameManager.Instance.arrowPos ? Delivery : Parking);
        if (target != null) Transform.LookAt(target.Transform.Position);
    }
}
