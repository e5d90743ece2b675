using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>One hit: how much, where, how hard, from whom and with what.</summary>
public readonly record struct DamageInfo(float Amount, Vector3 Position, Vector3 Force, float Radius, SceneObject? Attacker, SceneObject? HitObject);
