using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Who the enemies go for: the level controller's players.</summary>
public static class CombatTargets
{
    /// <summary>The hero, entry 0 of the controller's players, or null.</summary>
    public static SceneObject? Hero(trackGameObjects? controller) =>
        controller != null && controller.gamePlayers.Length > 0 ? controller.gamePlayers[0] : null;

    /// <summary>The gunners' target: the hero while active, else entry 1 while active, else null.</summary>
    public static SceneObject? GunnerTarget(trackGameObjects? controller)
    {
        if (controller == null) return null;
        var players = controller.gamePlayers;
        if (players.Length > 0 && players[0] != null && players[0].ActiveInHierarchy) return players[0];
        if (players.Length > 1 && players[1] != null && players[1].ActiveInHierarchy) return players[1];
        return null;
    }
}
