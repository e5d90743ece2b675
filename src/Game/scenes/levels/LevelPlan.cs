using System.Numerics;

namespace NinjaWaves.Game;

/// <summary>Where things go in one level: the hero's start, the spawn points, the pickups, the innocents, and how the arena is dressed.</summary>
/// <param name="Start">The hero's start marker.</param>
/// <param name="StartYaw">The hero's heading at the start, in degrees.</param>
/// <param name="SpawnPoints">The wave spawner's points.</param>
/// <param name="Pickups">Health pickups.</param>
/// <param name="Innocents">Civilians, each pacing along its heading (position, yaw).</param>
/// <param name="Dress">Puts up the level's props.</param>
public sealed record LevelPlan(Vector3 Start, float StartYaw, Vector3[] SpawnPoints, Vector3[] Pickups, (Vector3 At, float Yaw)[] Innocents, Action<LevelDresser, LevelTheme> Dress);
