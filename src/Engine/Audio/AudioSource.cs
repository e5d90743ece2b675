namespace NinjaWaves.Engine;

/// <summary>
/// Plays clips from an object: one main clip (<see cref="Play"/>, <see cref="Stop"/>, <see cref="Pause"/>)
/// plus any number of one-shots on top. Calls take effect in the mixer at the end of the frame; the
/// state they report (<see cref="IsPlaying"/>) changes at once. A non-looping clip stops playing after
/// its length. A new <see cref="Clip"/> is heard from the next <see cref="Play"/>; changes of
/// <see cref="Volume"/>, <see cref="Pitch"/> and <see cref="Mute"/> reach sounds already playing.
/// Disabling the component stops it.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>The main clip.</summary>
    public AudioClip? Clip;
    /// <summary>Loudness 0..1 (one-shots are scaled by it too).</summary>
    public float Volume = 1f;
    /// <summary>Playback speed and pitch, 1 normal.</summary>
    public float Pitch = 1f;
    /// <summary>Repeats the main clip until stopped (read when it starts).</summary>
    public bool Loop;
    /// <summary>Starts the main clip whenever the component is enabled.</summary>
    public bool PlayOnEnable;
    /// <summary>Silences the source while it keeps playing.</summary>
    public bool Mute;
    /// <summary>The source plays music: the player's music volume scales it instead of the effects volume.</summary>
    public bool IsMusic;

    struct OneShot
    {
        public AudioClip Clip;
        public float Scale;
        public int Voice;
        public float PushedVolume;
        public bool PushedPaused;
    }

    // Room for a few overlapping one-shots from the start, so a source's first one-shot allocates nothing.
    readonly List<OneShot> _oneShots = new(4);
    bool _playing, _paused, _startPending;
    float _position;
    int _voice;
    AudioClip? _voiceClip;
    float _pushedVolume, _pushedPitch;
    bool _pushedPaused;
    AudioSystem? _system;

    /// <summary>True from <see cref="Play"/> until the clip ends or <see cref="Stop"/>, except while paused with <see cref="Pause"/>.</summary>
    public bool IsPlaying => _playing && !_paused;

    /// <summary>Seconds played into the main clip.</summary>
    public new float Time => _position;

    /// <summary>Plays the main clip from its start (restarting it if it was playing).</summary>
    public void Play()
    {
        if (Clip == null)
        {
            World.Log.Warning($"{this}: Play without a clip; nothing plays");
            return;
        }
        _playing = true;
        _paused = false;
        _startPending = true;
        _position = 0f;
    }

    /// <summary>Plays a clip once on top of whatever plays, at <paramref name="volumeScale"/> × <see cref="Volume"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (clip == null)
        {
            World.Log.Warning($"{this}: PlayOneShot without a clip; nothing plays");
            return;
        }
        _oneShots.Add(new OneShot { Clip = clip, Scale = volumeScale });
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        _playing = false;
        _paused = false;
        _startPending = false;
        _position = 0f;
        for (int i = 0; i < _oneShots.Count; i++)
            if (_oneShots[i].Voice != 0) _system?.Mixer.StopVoice(_oneShots[i].Voice);
        _oneShots.Clear();
    }

    /// <summary>Holds the main clip where it is.</summary>
    public void Pause()
    {
        if (_playing) _paused = true;
    }

    /// <summary>Continues the main clip after <see cref="Pause"/>.</summary>
    public void UnPause() => _paused = false;

    /// <summary>Brings the mixer in line with this source's state; called at the end of each frame.</summary>
    internal void Sync(AudioSystem system, float dt)
    {
        var mixer = system.Mixer;
        float volume = Mute ? 0f : Math.Max(0f, Volume) * (IsMusic ? system.MusicVolume : system.EffectsVolume);
        if (_voice != 0)
        {
            if (!mixer.IsVoicePlaying(_voice))
            {
                _voice = 0;
                // The clip played to its end (a restart asked for this frame still goes ahead).
                if (!_startPending) { _playing = false; _paused = false; _position = 0f; }
            }
            else if (!_pushedPaused && !_startPending) Advance(dt);
        }
        bool held = system.Paused || _paused;
        if (!_playing && _voice != 0) StopMain(mixer);
        if (_startPending && !held && Clip != null)
        {
            StopMain(mixer);
            _voiceClip = Clip;
            _voice = mixer.StartVoice(system.HandleOf(Clip), volume, Pitch, Loop);
            _pushedVolume = volume;
            _pushedPitch = Pitch;
            _pushedPaused = false;
            _startPending = false;
        }
        if (_voice != 0)
        {
            if (volume != _pushedVolume) { mixer.SetVoiceVolume(_voice, volume); _pushedVolume = volume; }
            if (Pitch != _pushedPitch) { mixer.SetVoicePitch(_voice, Pitch); _pushedPitch = Pitch; }
            if (held != _pushedPaused)
            {
                if (held) mixer.PauseVoice(_voice);
                else mixer.ResumeVoice(_voice);
                _pushedPaused = held;
            }
        }
        SyncOneShots(system, volume);
    }

    void SyncOneShots(AudioSystem system, float volume)
    {
        var mixer = system.Mixer;
        bool held = system.Paused;
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            float v = volume * Math.Max(0f, shot.Scale);
            if (shot.Voice == 0)
            {
                // Started while all audio is paused: wait silently for the unpause.
                if (held) continue;
                shot.Voice = mixer.StartVoice(system.HandleOf(shot.Clip), v, Pitch, false);
                shot.PushedVolume = v;
                _oneShots[i] = shot;
                continue;
            }
            if (!mixer.IsVoicePlaying(shot.Voice))
            {
                _oneShots.RemoveAt(i);
                continue;
            }
            if (v != shot.PushedVolume) { mixer.SetVoiceVolume(shot.Voice, v); shot.PushedVolume = v; }
            if (held != shot.PushedPaused)
            {
                if (held) mixer.PauseVoice(shot.Voice);
                else mixer.ResumeVoice(shot.Voice);
                shot.PushedPaused = held;
            }
            _oneShots[i] = shot;
        }
    }

    void Advance(float dt)
    {
        _position += dt * Pitch;
        float length = _voiceClip?.Length ?? 0f;
        if (length <= 0f) return;
        if (Loop) _position %= length;
        else if (_position > length) _position = length;
    }

    void StopMain(IAudioMixer mixer)
    {
        if (_voice != 0) mixer.StopVoice(_voice);
        _voice = 0;
    }

    /// <summary>Drops every voice on <paramref name="oldMixer"/>; what was playing starts over on the next mixer.</summary>
    internal void MoveToNewMixer(IAudioMixer oldMixer)
    {
        StopMain(oldMixer);
        if (_playing) { _startPending = true; _position = 0f; }
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (_oneShots[i].Voice != 0) oldMixer.StopVoice(_oneShots[i].Voice);
            _oneShots.RemoveAt(i);
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        _system = World.GetService<AudioSystem>();
        _system.Add(this);
        if (PlayOnEnable) Play();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        Stop();
        if (_system == null) return;
        StopMain(_system.Mixer);
        _system.Remove(this);
    }
}
