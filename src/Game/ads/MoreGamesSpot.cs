using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Marks a scene where the more-games button belongs, and where in it (the object's UI position).
/// The icon-ad service shows its button and panel only in scenes that hold one, so they never
/// appear over gameplay or any other screen.
/// </summary>
public sealed class MoreGamesSpot : Component
{
}
