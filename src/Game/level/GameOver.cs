using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// A trigger volume around a load of rocks: a rock that leaves it once play has started loses the level.
/// A rock taken out of play inside the volume (a drop-off deactivates it, and the physics report that as
/// leaving at once) has not fallen off the load, so its exit is ignored.
/// </summary>
public sealed class GameOver : Component, ITriggerHandler
{
    /// <summary>A collider left the volume.</summary>
    public void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag != "rock" || !other.Owner.ActiveInHierarchy || !other.Enabled) return;
        var controller = LevelController.OnTrack(World);
        if (controller == null || !controller.startgame) return;
        controller.crashed = true;
        controller.GameOver();
    }
}
