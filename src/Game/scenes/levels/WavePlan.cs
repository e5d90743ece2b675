namespace NinjaWaves.Game;

/// <summary>One wave of a level: the kinds it draws from (a kind named twice comes twice as often), how many, how fast.</summary>
/// <param name="Kinds">The kinds each spawn picks from.</param>
/// <param name="Count">Enemies in the wave.</param>
/// <param name="Rate">Spawns per second.</param>
public sealed record WavePlan(EnemyKind[] Kinds, int Count, float Rate);
