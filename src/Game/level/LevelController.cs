using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>How the hazard triggers reach the level controller: the component on the scene object "Track".</summary>
public static class LevelController
{
    /// <summary>The scene object that carries the level controller.</summary>
    public const string TrackName = "Track";

    /// <summary>The level controller on "Track", or null when the scene has none.</summary>
    public static trackGameObjects? OnTrack(World world) => world.Objects.Find(TrackName)?.GetComponent<trackGameObjects>();
}
