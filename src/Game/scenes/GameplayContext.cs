using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// What the gameplay scene's builders hand each other while they build: the level controller's object,
/// the hero and its parts, the HUD's controls, and named parts (templates, effects, sounds) that a level
/// or the hero needs from the frame.
/// </summary>
public sealed class GameplayContext
{
    /// <summary>Starts a build in <paramref name="world"/>.</summary>
    public GameplayContext(World world)
    {
        World = world;
        // Scripts of both gameplay scenes look layers up by name.
        EnemyTags.NameLayers(world);
    }

    /// <summary>The world being built.</summary>
    public World World { get; }
    /// <summary>"Track", the object that carries the level controller.</summary>
    public SceneObject? Track;
    /// <summary>The hero's parts, once the hero is built.</summary>
    public HeroParts? Hero;
    /// <summary>Parts any builder may publish for another, by name (for example "enemyDeathParticles").</summary>
    public readonly Dictionary<string, SceneObject> Named = new();

    /// <summary>A published part, or null.</summary>
    public SceneObject? Part(string name) => Named.TryGetValue(name, out var o) ? o : null;
}
