using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Builds one level under its (inactive) root: the island and its props, the hero's start marker, the wave
/// spawner with the level's waves and spawn points, the innocents, the health pickups, and the stage that
/// bakes the walkable grid and sets the look when the level becomes active. The enemy templates are shared
/// by all levels; the hero is armed with the shuriken volley on the first call.
/// </summary>
public static class LevelBuilder
{
    // The longest a loading frame waits for the ground's paint before it lets the frame go.
    const int PaintWaitMilliseconds = 8;
    const float StartClear = 4.5f;
    const float SpawnClear = 3.5f;
    const float FightClear = 6f;
    // What a blast must never reach: the hero where he starts, an innocent on its walk.
    const float StartShelter = 3f;
    const float InnocentShelter = 4f;

    /// <summary>
    /// Builds level <paramref name="level"/> (1 to 10) under <paramref name="root"/>, with its ground from
    /// <paramref name="ground"/> when painted ahead, inside the scene's build: the shared templates, the ground
    /// and the waves, then the props, each a chunk, yielding how much is built, so a background load spreads them over frames.
    /// While the ground is still being painted it waits a few milliseconds a frame, not the whole time at once.
    /// </summary>
    public static IEnumerable<float> Build(GameplayContext context, int level, SceneObject root, GroundPaint? ground = null)
    {
        if (!LevelTable.IsLevel(level)) yield break;
        var world = context.World;
        var enemies = EnemyTemplates.For(context);
        ShurikenVolley.Attach(context);
        var theme = LevelThemes.For(level);
        var plan = LevelPlans.For(level);
        yield return 0.4f;

        while (ground != null && !ground.Wait(PaintWaitMilliseconds)) yield return 0.4f;
        root.AddComponent<LevelStage>().Theme = theme;
        ArenaBuilder.Ground(world, root, theme, ground);
        var dresser = new LevelDresser(world, root, 1000 + level * 17);
        dresser.Keep(plan.Start, StartClear);
        dresser.Keep(Vector3.Zero, FightClear);
        foreach (var p in plan.SpawnPoints) dresser.Keep(p, SpawnClear);
        foreach (var p in plan.Pickups) dresser.Keep(p, 1.5f);
        foreach (var (at, _) in plan.Innocents) dresser.Keep(at, 5.5f);
        dresser.KeepFromBlasts(plan.Start, StartShelter);
        foreach (var (at, _) in plan.Innocents) dresser.KeepFromBlasts(at, InnocentShelter);

        var start = world.Create(level == 1 ? "ninjaHeroPos1" : "ninjaHeroPos", root);
        start.Transform.LocalPosition = plan.Start;
        start.Transform.LocalRotation = EulerMath.FromEuler(0f, plan.StartYaw, 0f);
        Spawner(world, root, level, plan, enemies);
        foreach (var (at, yaw) in plan.Innocents) world.Instantiate(enemies.Innocent, at, EulerMath.FromEuler(0f, yaw, 0f), root.Transform);
        foreach (var at in plan.Pickups) HealthPickups.Place(world, root, at);
        yield return 0.7f;

        plan.Dress(dresser, theme);
        yield return 1f;
    }

    static void Spawner(World world, SceneObject root, int level, LevelPlan plan, EnemySet enemies)
    {
        var o = world.Create("WaveSpawner", root);
        var drum = o.AddComponent<AudioSource>();
        drum.Clip = WaveSounds.WaveStart();
        drum.Volume = 0.8f;
        var spawner = o.AddComponent<WaveSpawner>();
        var waves = LevelWaves.For(level);
        spawner.waves = new WaveSpawner.Wave[waves.Count];
        for (int i = 0; i < waves.Count; i++)
        {
            var w = waves[i];
            spawner.waves[i] = new WaveSpawner.Wave
            {
                enemy = Array.ConvertAll(w.Kinds, k => Template(enemies, k).Transform),
                count = w.Count,
                rate = w.Rate,
            };
        }
        WantCopies(world.GetService<CopyStock>(), spawner.waves);
        for (int i = 0; i < plan.SpawnPoints.Length; i++)
        {
            var point = world.Create("spawnPoint" + (i + 1), o);
            point.Transform.LocalPosition = plan.SpawnPoints[i];
            // Enemies come out facing the hero's side of the arena.
            var toStart = plan.Start - plan.SpawnPoints[i];
            point.Transform.LocalRotation = EulerMath.FromEuler(0f, MathF.Atan2(toStart.X, toStart.Z) * 180f / MathF.PI, 0f);
            spawner.spawnPoints.Add(point.Transform);
        }
    }

    // Every enemy the waves can bring is copied while the level loads. The kind is drawn as each enemy comes,
    // so a kind gets as many copies as the waves that draw from it spawn.
    static void WantCopies(CopyStock stock, WaveSpawner.Wave[] waves)
    {
        var counted = new HashSet<SceneObject>();
        foreach (var wave in waves)
        {
            counted.Clear();
            foreach (var kind in wave.enemy)
                if (counted.Add(kind.Owner)) stock.Want(kind.Owner, wave.count);
        }
    }

    static SceneObject Template(EnemySet set, EnemyKind kind) => kind switch
    {
        EnemyKind.Brawler => set.Brawler,
        EnemyKind.Sword => set.SwordNinja,
        EnemyKind.Archer => set.Archer,
        EnemyKind.Crawler => set.Crawler,
        EnemyKind.Gunner => set.Gunner,
        _ => set.Gunner2,
    };
}
