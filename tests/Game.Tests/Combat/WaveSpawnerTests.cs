/*
 * Tests the wave spawner as a cycle of states: COUNTING through the pause, SPAWNING while enemies
 * appear, WAITING until no enemy is left, then COUNTING again. Spawner builds one with its waves
 * and spawn points, and the tests advance the scene and read the state, the next wave number and
 * the placed copies. They destroy copies themselves to end a wave, and set the kill count by hand
 * where winning depends on it.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Combat;

public class WaveSpawnerTests
{
    /// <summary>
    /// Every wave uses the same template. Each point is turned 30 degrees further than the one
    /// before, so the yaw of a copy tells where it was spawned.
    /// </summary>
    static WaveSpawner Spawner(CombatScene scene, SceneObject template, Vector3[] points, params (int Count, float Rate)[] waves)
    {
        WaveSpawner spawner = null!;
        scene.World.Build(() =>
        {
            var o = scene.World.Create("WaveSpawner");
            spawner = o.AddComponent<WaveSpawner>();
            spawner.waves = Array.ConvertAll(waves, w => new WaveSpawner.Wave { enemy = [template.Transform], count = w.Count, rate = w.Rate });
            for (int i = 0; i < points.Length; i++)
            {
                var p = scene.World.Create("spawn" + i);
                p.Transform.Position = points[i];
                p.Transform.EulerAngles = new Vector3(0f, 30f * i, 0f);
                spawner.spawnPoints.Add(p.Transform);
            }
        });
        return spawner;
    }

    /// <summary>
    /// The points lie 100 apart in X, so an offset of a unit or two cannot blur which one was used,
    /// and the differing heights show whether Y is kept.
    /// </summary>
    static readonly Vector3[] TwoPoints = [new(0f, 0f, 0f), new(100f, 5f, 0f)];

    [Fact]
    public void The_first_wave_starts_after_the_pause_between_waves()
    {
        var scene = new CombatScene();
        var spawner = Spawner(scene, scene.EnemyTemplate(), TwoPoints, (1, 1f));
        // Set after the build but before the first step, which is early enough for the first
        // countdown to use it.
        spawner.timeBetweenWaves = 3f;
        scene.Run(2.9f);
        Assert.Empty(scene.Copies());
        Assert.Equal(WaveSpawner.SpawnState.COUNTING, spawner.State);
        scene.Run(0.2f);
        Assert.Single(scene.Copies());
        Assert.Equal(WaveSpawner.SpawnState.SPAWNING, spawner.State);
    }

    /// <summary>
    /// Rate 2 means a pause of 1 / 2 = 0.5 s after every spawn, the last included: spawns at 0, 0.5
    /// and 1.0 s, then WAITING at 1.5 s. The tolerance is one and a half of the 0.01 s frames.
    /// </summary>
    [Fact]
    public void Three_at_rate_two_spawn_half_a_second_apart_and_wait_after_the_last_pause()
    {
        const float dt = 0.01f;
        var scene = new CombatScene();
        var spawner = Spawner(scene, scene.EnemyTemplate(), TwoPoints, (3, 2f));
        var spawnTimes = new List<float>();
        float waitingAt = -1f;
        // A thousand frames cap the loop at 10 s, so a spawner that never reaches WAITING fails
        // the checks instead of hanging the test.
        for (int frame = 0; frame < 1000 && waitingAt < 0f; frame++)
        {
            int before = scene.Copies().Count;
            scene.World.Step(dt);
            if (scene.Copies().Count > before) spawnTimes.Add(scene.World.Time.Time);
            if (spawner.State == WaveSpawner.SpawnState.WAITING) waitingAt = scene.World.Time.Time;
        }
        Assert.Equal(3, spawnTimes.Count);
        float start = spawnTimes[0];
        Assert.Equal(0.5f, spawnTimes[1] - start, 0.015f);
        Assert.Equal(1.0f, spawnTimes[2] - start, 0.015f);
        Assert.Equal(1.5f, waitingAt - start, 0.015f);
    }

    [Fact]
    public void Spawns_alternate_between_two_points_with_small_whole_offsets_and_the_point_rotation()
    {
        var scene = new CombatScene();
        Spawner(scene, scene.EnemyTemplate(), TwoPoints, (12, 10f));
        // The 5 s pause and twelve spawns 0.1 s apart take about 6.2 s, so all copies exist by
        // now.
        scene.Run(7f);
        var copies = scene.Copies();
        Assert.Equal(12, copies.Count);
        int? previous = null;
        foreach (var copy in copies)
        {
            var p = copy.Transform.Position;
            int point = p.X > 50f ? 1 : 0;
            // Relies on Copies listing them in spawn order; two neighbours from the same point
            // would fail.
            Assert.NotEqual(previous, point);
            previous = point;
            var origin = TwoPoints[point];
            Assert.Contains(p.X - origin.X, new[] { -2f, -1f, 0f, 1f });
            Assert.Contains(p.Z - origin.Z, new[] { -2f, -1f, 0f, 1f });
            Assert.Equal(origin.Y, p.Y);
            Assert.Equal(30f * point, copy.Transform.EulerAngles.Y, 0.01f);
            Assert.Null(copy.Parent);
        }
    }

    /// <summary>
    /// In the second case only a child carries the tag while its parent has none, so the search has
    /// to look below the top level.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Anything_tagged_enemy_keeps_the_wave_open(bool tagOnAChildOfADeadBody)
    {
        var scene = new CombatScene();
        var spawner = Spawner(scene, scene.EnemyTemplate(), TwoPoints, (1, 1f), (1, 1f));
        var leftOver = scene.World.Create("leftOver");
        if (tagOnAChildOfADeadBody) leftOver = scene.World.Create("hand", leftOver);
        leftOver.Tag = "Enemy";
        scene.RunUntil(() => spawner.State == WaveSpawner.SpawnState.WAITING, 10f);
        scene.World.Destroy(scene.Copies()[0]);
        // Longer than the 5 s pause, so a wave wrongly taken as finished would already have moved
        // on.
        scene.Run(6f);
        Assert.Equal(WaveSpawner.SpawnState.WAITING, spawner.State);
        Assert.Equal(1, spawner.NextWave);

        scene.World.Destroy(leftOver);
        // The limit means the end of a wave must be noticed within about a second of the last
        // tagged object going.
        scene.RunUntil(() => spawner.State == WaveSpawner.SpawnState.COUNTING, 1.05f);
        Assert.Equal(2, spawner.NextWave);
        // The pause restarts in the frame the search comes up empty.
        Assert.Equal(5f, spawner.WaveCountdown, 0.05f);
    }

    /// <summary>
    /// The count has to match exactly: five kills do not win level one, although they exceed four.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void Level_one_is_won_when_its_wave_ends_with_exactly_four_kills(int kills, bool won)
    {
        var scene = new CombatScene(level: 1);
        var spawner = Spawner(scene, scene.EnemyTemplate(), TwoPoints, (1, 1f), (1, 1f));
        scene.RunUntil(() => spawner.State == WaveSpawner.SpawnState.WAITING, 10f);
        GameManager.Instance.levelTargets = kills;
        scene.World.Destroy(scene.Copies()[0]);
        scene.RunUntil(() => spawner.State == WaveSpawner.SpawnState.COUNTING, 1.5f);

        Assert.True(scene.Log.Contains($" wave completed1 Enemies{kills}"));
        Assert.Equal(won, scene.Win.gameWin);
        Assert.Equal(won, spawner.stopWave);
        // This outlasts the pause before wave two. A win sets stopWave and no copy appears;
        // otherwise the single enemy of the second wave is there.
        scene.Run(5.5f);
        Assert.Equal(won ? 0 : 1, scene.Copies().Count);
    }

    [Fact]
    public void After_the_last_wave_it_stays_counting_and_spawns_nothing_more()
    {
        var scene = new CombatScene();
        var spawner = Spawner(scene, scene.EnemyTemplate(), TwoPoints, (1, 1f));
        scene.RunUntil(() => spawner.State == WaveSpawner.SpawnState.WAITING, 10f);
        scene.World.Destroy(scene.Copies()[0]);
        // Twenty seconds would fit several pauses. NextWave ends at 2, one past the only wave, and
        // must not lead to another spawn.
        scene.Run(20f);
        Assert.Equal(WaveSpawner.SpawnState.COUNTING, spawner.State);
        Assert.Empty(scene.Copies());
        Assert.Equal(2, spawner.NextWave);
    }

    /// <summary>
    /// With nowhere to place an enemy, the spawner reports the error and never reaches WAITING,
    /// even though the wave asks for two.
    /// </summary>
    [Fact]
    public void Without_spawn_points_it_logs_the_error_and_stays_spawning_with_nothing_placed()
    {
        var scene = new CombatScene();
        var spawner = Spawner(scene, scene.EnemyTemplate(), [], (2, 1f));
        scene.Run(8f);
        Assert.Contains(scene.Log.Lines, l => l.Level == NinjaWaves.Engine.Platform.LogLevel.Error && l.Message == "No spawn points referenced.");
        Assert.Equal(WaveSpawner.SpawnState.SPAWNING, spawner.State);
        Assert.Empty(scene.Copies());
    }

    /// <summary>
    /// Points normally alternate, which a single point cannot satisfy; redrawing until a different
    /// one came up would never end. Three spawns at rate 4 finish at about 5.75 s, inside the 6 s
    /// run.
    /// </summary>
    [Fact]
    public void A_single_spawn_point_is_reused_instead_of_redrawn_forever()
    {
        var scene = new CombatScene();
        var spawner = Spawner(scene, scene.EnemyTemplate(), [new Vector3(10f, 0f, 10f)], (3, 4f));
        scene.Run(6f);
        Assert.Equal(3, scene.Copies().Count);
        Assert.Equal(WaveSpawner.SpawnState.WAITING, spawner.State);
    }
}
