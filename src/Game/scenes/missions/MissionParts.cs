using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// What a mission's builder hands back to the scene: the player's vehicles (the one driven first at entry 0),
/// the destination marker's pop-up, and the hero of an on-foot phase with its camera, if the mission has one.
/// </summary>
public sealed record MissionParts(SceneObject[] Vehicles, showDest? Destination, SceneObject? OnFoot = null, SceneObject? OnFootCamera = null);
