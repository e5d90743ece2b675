using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>The templates the levels copy: the six enemy kinds and the innocent.</summary>
/// <param name="Brawler">Fists tagged "hand"; the simple brain.</param>
/// <param name="SwordNinja">A katana tagged "enemySowrd"; the ninja brain with the sword.</param>
/// <param name="Archer">A bow and arrows tagged "enemyArrow"; the ninja brain as an archer.</param>
/// <param name="Crawler">Creeps on all fours with one box collider; the simple brain.</param>
/// <param name="Gunner">A rifle fired while its "shoot" animation plays.</param>
/// <param name="Gunner2">A musket whose shooting effect is switched by distance.</param>
/// <param name="Innocent">A civilian that paces and is hurt by enemies close by.</param>
public sealed record EnemySet(SceneObject Brawler, SceneObject SwordNinja, SceneObject Archer, SceneObject Crawler,
    SceneObject Gunner, SceneObject Gunner2, SceneObject Innocent);
