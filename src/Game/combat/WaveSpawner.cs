using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Releases a level's enemies in waves: one wave at a time, its enemies one after another at the wave's
/// rate, at spawn points drawn so that two spawns in a row never share a point. A wave is completed once
/// no object tagged "Enemy" is left; after each completed wave the waves done and the kill count are
/// checked against <see cref="WaveWinTable"/>, and a match wins the level.
/// </summary>
public sealed class WaveSpawner : Component
{
    /// <summary>What the spawner is doing.</summary>
    public enum SpawnState
    {
        /// <summary>A wave's spawn sequence is running.</summary>
        SPAWNING = 0,
        /// <summary>The wave is out; waiting until no enemy is left.</summary>
        WAITING = 1,
        /// <summary>Counting down to the next wave.</summary>
        COUNTING = 2,
    }

    /// <summary>One wave: which templates to copy, how many, how fast.</summary>
    public sealed class Wave
    {
        /// <summary>Enemy templates; each spawn copies one of them, chosen at random.</summary>
        public Transform[] enemy = [];
        /// <summary>Number of enemies the wave spawns.</summary>
        public int count;
        /// <summary>Spawns per second; the wait after each spawn is 1 / rate.</summary>
        public float rate;
    }

    const string EnemyTag = "Enemy";
    const float SearchInterval = 1f;
    // Stands for "no spawn yet" in temp.
    const int NoPreviousSpawn = 20;

    /// <summary>When true, no further wave starts.</summary>
    public bool stopWave;
    trackGameObjects? gamePlayScript;
    int temp = NoPreviousSpawn;
    int rand;
    /// <summary>The level's waves, in the order they run.</summary>
    public Wave[] waves = [];
    int nextWave;
    /// <summary>Where enemies appear (position and rotation).</summary>
    public List<Transform> spawnPoints = new();
    /// <summary>Pause before the first wave and after each completed wave, in seconds.</summary>
    public float timeBetweenWaves = 5.0f;
    float waveCountdown;
    float searchCountdown = SearchInterval;
    SpawnState state = SpawnState.COUNTING;

    /// <summary>The 1-based number of the next wave.</summary>
    public int NextWave => nextWave + 1;

    /// <summary>Seconds left before the next wave may start.</summary>
    public float WaveCountdown => waveCountdown;

    /// <summary>The spawner's state.</summary>
    public SpawnState State => state;

    /// <summary>Raised as a wave starts, with its 1-based number.</summary>
    public event Action<int>? WaveStarted;

    /// <inheritdoc />
    protected override void OnStart()
    {
        gamePlayScript = World.Objects.FindComponent<trackGameObjects>();
        stopWave = false;
        if (spawnPoints.Count == 0) World.Log.Error("No spawn points referenced.");
        waveCountdown = timeBetweenWaves;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (state == SpawnState.WAITING)
        {
            if (EnemyIsAlive()) return;
            WaveCompleted();
        }
        if (waveCountdown > 0f)
        {
            waveCountdown -= Time.DeltaTime;
            return;
        }
        // The countdown is not reset here: it stays at or below 0 while the wave spawns.
        if (state != SpawnState.SPAWNING && nextWave != waves.Length && !stopWave)
            StartSequence(SpawnWave(waves[nextWave]));
    }

    /// <summary>Shrinks the hidden "destTxt" label away (an animation event).</summary>
    public void hideTxt()
    {
        var label = World.Objects.Find("destTxt");
        if (label == null) return;
        World.Tweens.Start(label, TweenRequest.ScaleTo(Vector3.Zero).Over(1f).After(0.5f).With(Ease.Linear));
    }

    // The tag search walks the scene, so it runs at most once a second.
    bool EnemyIsAlive()
    {
        searchCountdown -= Time.DeltaTime;
        if (searchCountdown <= 0f)
        {
            searchCountdown = SearchInterval;
            if (World.Objects.FindWithTag(EnemyTag) == null) return false;
        }
        return true;
    }

    void WaveCompleted()
    {
        state = SpawnState.COUNTING;
        waveCountdown = timeBetweenWaves;
        nextWave++;
        level_Complete();
    }

    IEnumerator<Wait> SpawnWave(Wave wave)
    {
        GetComponent<AudioSource>()?.Play();
        state = SpawnState.SPAWNING;
        WaveStarted?.Invoke(nextWave + 1);
        for (int i = 0; i < wave.count; i++)
        {
            // Without spawn points nothing can be placed: the spawner stays SPAWNING for good.
            if (spawnPoints.Count == 0) yield break;
            SpawnEnemy(wave.enemy);
            yield return Wait.For(1f / wave.rate);
        }
        state = SpawnState.WAITING;
    }

    void SpawnEnemy(Transform[] enemy)
    {
        var point = spawnPoints[genRandomPos()];
        var template = enemy[World.Random.Range(0, enemy.Length)];
        int dx = World.Random.Range(-2, 2);
        int dz = World.Random.Range(-2, 2);
        var at = point.Position;
        World.Instantiate(template.Owner, new Vector3(at.X + dx, at.Y, at.Z + dz), point.Rotation);
    }

    int genRandomPos()
    {
        int count = spawnPoints.Count;
        rand = World.Random.Range(0, count);
        // With a single spawn point no other index exists, so it is reused rather than redrawn forever.
        while (rand == temp && count > 1) rand = World.Random.Range(0, count);
        temp = rand;
        return rand;
    }

    void level_Complete()
    {
        int kills = GameManager.Instance.levelTargets;
        World.Log.Info(" wave completed" + nextWave + " Enemies" + kills);
        int level = World.Settings.GetInt(trackGameObjects.currentLevel);
        if (!WaveWinTable.TryGetRow(level, out int wavesToWin, out int killsToWin)) return;
        if (nextWave != wavesToWin || kills != killsToWin) return;
        waveCountdown = 0f;
        stopWave = true;
        gamePlayScript?.winScript?.showLevelCompleted();
    }
}
