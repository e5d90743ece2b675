using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>The hero and the parts of it the level frame wires into the level controller.</summary>
/// <param name="Hero">The hero's root object, tagged "Player" (the level controller's gamePlayers[0]).</param>
/// <param name="Sword">The sword, tagged "PlayerSword"; the controller keeps it on the hand anchor each frame.</param>
/// <param name="SwordAnchor">The anchor in the hero's hand that the sword follows.</param>
/// <param name="Camera">The third-person camera rig following the hero.</param>
public sealed record HeroParts(SceneObject Hero, SceneObject Sword, SceneObject SwordAnchor, SceneObject Camera);
