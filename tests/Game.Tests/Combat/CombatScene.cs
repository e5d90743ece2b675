using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Tests.Combat;

/// <summary>
/// A bare gameplay frame for combat tests: "Track" with the level controller, the hero (tagged "Player")
/// at the origin as its first player, and "PakingPoint" with the level-win controller.
/// </summary>
sealed class CombatScene
{
    public const float Frame = 0.02f;

    public CombatScene(int level = 0)
    {
        GameRun.Reset();
        if (level > 0) World.Settings.SetInt(GameKeys.levelCondiotions, level);
        World.Build(() =>
        {
            Hero = World.Create("Player");
            Hero.Tag = "Player";
            Track = World.Create("Track");
            Controller = Track.AddComponent<trackGameObjects>();
            Controller.gamePlayers = [Hero];
            var parking = World.Create("PakingPoint");
            Win = parking.AddComponent<collisionDetector>();
            Win.track = Track;
        });
        World.Step(Frame);
    }

    public World World { get; } = new();
    public SceneObject Hero { get; private set; } = null!;
    public SceneObject Track { get; private set; } = null!;
    public trackGameObjects Controller { get; private set; } = null!;
    public collisionDetector Win { get; private set; } = null!;
    public MemoryLog Log => (MemoryLog)World.Log;

    /// <summary>Steps whole frames covering <paramref name="seconds"/>.</summary>
    public void Run(float seconds, float dt = Frame) => World.Step((int)MathF.Round(seconds / dt), dt);

    /// <summary>Steps frame by frame until <paramref name="done"/> holds; fails after <paramref name="limit"/> seconds.</summary>
    public void RunUntil(Func<bool> done, float limit, float dt = Frame)
    {
        for (float t = 0f; t < limit; t += dt)
        {
            if (done()) return;
            World.Step(dt);
        }
        Assert.True(done(), $"condition not met within {limit} s");
    }

    /// <summary>An inactive template tagged "Enemy", as the wave spawner copies it.</summary>
    public SceneObject EnemyTemplate(string name = "Dummy")
    {
        var t = World.CreateTemplate(name);
        t.Tag = "Enemy";
        return t;
    }

    /// <summary>Every live copy of the template named <paramref name="name"/>, in creation order.</summary>
    public List<SceneObject> Copies(string name = "Dummy")
    {
        var all = new List<SceneObject>();
        World.Objects.All(all);
        return all.FindAll(o => o.Name == name + "(Clone)" && !o.IsDestroyed);
    }

    /// <summary>
    /// An enemy on the enemy layer at <paramref name="position"/>: health, an animator playing
    /// <paramref name="controller"/>, a navigation agent, then the component under test (so it updates first).
    /// </summary>
    public T Enemy<T>(Vector3 position, AnimatorController controller, string name = "enemy", Action<SceneObject>? build = null)
        where T : Component, new()
    {
        T component = null!;
        World.Build(() =>
        {
            var o = World.Create(name);
            o.Layer = EnemyTags.EnemyLayer;
            o.Transform.Position = position;
            component = o.AddComponent<T>();
            o.AddComponent<Health>();
            o.AddComponent<Animator>().Controller = controller;
            o.AddComponent<NavAgent>();
            build?.Invoke(o);
        });
        return component;
    }

    /// <summary>Puts the hero at <paramref name="position"/>.</summary>
    public void PlaceHero(Vector3 position) => Hero.Transform.Position = position;
}
