using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>A trigger volume around a load of rocks: a rock that leaves it once play has started loses the level.</summary>
public sealed class GameOver : Component, ITriggerHandler
{
    /// <summary>A collider left the volume.</summary>
    public void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag != "rock") return;
        var controller = LevelController.OnTrack(World);
        if (controller == null || !controller.startgame) return;
        controller.crashed = true;
        controller.GameOver();
    }
}
