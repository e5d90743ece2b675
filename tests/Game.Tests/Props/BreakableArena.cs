using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Game.Tests.Combat;

namespace NinjaWaves.Game.Tests.Props;

/// <summary>The hero's arena with a level root for props, and the game's own breakable props placed on it.</summary>
sealed class BreakableArena
{
    public BreakableArena(Action<SceneObject>? heroParts = null)
    {
        Arena = new HeroArena(heroParts: heroParts);
        // The hero stands well away unless a test brings him in.
        Arena.Hero.Transform.Position = new Vector3(-25f, 0f, -25f);
        Level = World.Create("Level");
        Arena.Step();
    }

    public HeroArena Arena { get; }
    public World World => Arena.World;
    public SceneObject Level { get; }

    public SceneObject Place(string kind, Vector3 at, float yaw = 0f)
    {
        SceneObject placed = null!;
        World.Build(() => placed = kind switch
        {
            "crate" => Breakables.Crate(World, Level, at, yaw),
            "barrel" => Breakables.Barrel(World, Level, at, yaw),
            "explosive" => Breakables.ExplosiveBarrel(World, Level, at, yaw),
            "lantern" => Lanterns.Paper(World, Level, at, yaw).Children[0],
            _ => throw new ArgumentException(kind),
        });
        return placed;
    }

    /// <summary>Sends "Damage" as a blast does, up from the prop's object.</summary>
    public static void Hit(SceneObject prop, params float[] amounts)
    {
        foreach (float a in amounts) prop.SendMessageUpwards("Damage", a);
    }

    /// <summary>Copies of a template now in the scene, by the template's name.</summary>
    public List<SceneObject> Copies(string template)
    {
        var all = new List<SceneObject>();
        World.Objects.All(all);
        return all.FindAll(o => o.Name == template + "(Clone)" && !o.IsDestroyed);
    }

    public void Step(int frames = 1) => Arena.Step(frames);
    public void Run(float seconds) => Arena.Run(seconds);
}
