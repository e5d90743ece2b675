namespace NinjaWaves.Engine;

/// <summary>
/// The world's audio: the global listener (<see cref="Paused"/>, <see cref="Volume"/>) and the bridge
/// from audio sources to the sound output. Sources only change their own state when the game calls
/// them; at the end of every frame this system advances the mixer by the real frame time, notes which
/// voices finished, and pushes the frame's starts, stops, volume, pitch and pause changes to
/// <see cref="Mixer"/>. Audio runs in real time, so the time scale does not slow it.
/// </summary>
public sealed class AudioSystem : IWorldService<AudioSystem>, IWorldSystem
{
    readonly World _world;
    readonly List<AudioSource> _sources = new();
    readonly Dictionary<AudioClip, int> _clipHandles = new(ReferenceEqualityComparer.Instance);
    IAudioMixer _mixer = new SilentMixer();
    float _volume = 1f;
    float _pushedVolume = float.NaN;
    float _musicVolume = 1f, _effectsVolume = 1f;

    AudioSystem(World world) { _world = world; }

    /// <summary>Makes the world's audio system and registers it at the end of the frame.</summary>
    public static AudioSystem Create(World world)
    {
        var system = new AudioSystem(world);
        world.AddSystem(WorldStage.EndOfFrame, system);
        return system;
    }

    /// <summary>
    /// Pauses every sound at once. Sources keep their state (a playing source still reports playing)
    /// and continue from where they were when this is cleared; sources started meanwhile stay silent
    /// until then. The game mutes itself this way.
    /// </summary>
    public bool Paused { get; set; }

    /// <summary>Volume of all audio, 0..1.</summary>
    public float Volume { get => _volume; set => _volume = Math.Clamp(value, 0f, 1f); }

    /// <summary>The player's music volume, 0..1: scales every source marked <see cref="AudioSource.IsMusic"/>.</summary>
    public float MusicVolume { get => _musicVolume; set => _musicVolume = Math.Clamp(value, 0f, 1f); }

    /// <summary>The player's effects volume, 0..1: scales every other source.</summary>
    public float EffectsVolume { get => _effectsVolume; set => _effectsVolume = Math.Clamp(value, 0f, 1f); }

    /// <summary>
    /// The sound output (silent unless the desktop sets a real one at start-up). Replacing it stops
    /// every voice on the old mixer and restarts playing sources from the beginning on the new one.
    /// </summary>
    public IAudioMixer Mixer
    {
        get => _mixer;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value == _mixer) return;
            for (int i = 0; i < _sources.Count; i++) _sources[i].MoveToNewMixer(_mixer);
            foreach (var handle in _clipHandles.Values) _mixer.UnloadClip(handle);
            _clipHandles.Clear();
            _mixer = value;
            _pushedVolume = float.NaN;
        }
    }

    /// <summary>Frees a clip in the mixer (its voices stop); it is loaded again if played later.</summary>
    public void Release(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_clipHandles.Remove(clip, out int handle)) _mixer.UnloadClip(handle);
    }

    /// <inheritdoc />
    public void Run(WorldStage stage)
    {
        float dt = _world.Time.UnscaledDeltaTime;
        _mixer.Update(dt);
        if (_volume != _pushedVolume)
        {
            _mixer.SetMasterVolume(_volume);
            _pushedVolume = _volume;
        }
        for (int i = 0; i < _sources.Count; i++) _sources[i].Sync(this, dt);
    }

    internal World World => _world;

    internal void Add(AudioSource source) => _sources.Add(source);

    internal void Remove(AudioSource source) => _sources.Remove(source);

    /// <summary>The mixer handle of a clip, loading it on first use.</summary>
    internal int HandleOf(AudioClip clip)
    {
        if (!_clipHandles.TryGetValue(clip, out int handle))
        {
            handle = _mixer.LoadClip(clip);
            _clipHandles[clip] = handle;
        }
        return handle;
    }
}
