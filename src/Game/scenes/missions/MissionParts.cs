using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>What a mission's builder hands back to the scene: the player's vehicles (the one driven first at entry 0) and the destination marker's pop-up.</summary>
public sealed record MissionParts(SceneObject[] Vehicles, showDest? Destination);
