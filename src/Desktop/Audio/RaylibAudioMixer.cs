using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;
using Raylib_cs;

namespace NinjaWaves.Desktop;

/// <summary>
/// The sound output through raylib. It opens the audio device once, when made. Without a device it
/// says so in one log line and from then on works as the engine's <see cref="SilentMixer"/>, which
/// keeps time, so the game runs the same; it then never touches raylib audio again, because some of
/// its calls crash without a device.
/// <para>
/// One-shots play as sound aliases: each overlapping voice of a clip gets its own alias, all sharing
/// one copy of the samples. Loops play as music streams decoded from the clip's WAV in native memory,
/// because raylib wraps a stream from its last frame to its first inside the decoder: the loop is
/// seamless, where restarting a sound once per frame would leave a gap. Streams are refilled in
/// <see cref="Update"/>; a frame up to about 90 ms long does not starve them.
/// </para>
/// </summary>
public sealed class RaylibAudioMixer : IAudioMixer, IDisposable
{
    /// <summary>The line logged when there is no sound device.</summary>
    public const string NoDeviceMessage = "audio: no sound device, running silent";

    // More overlapping copies of one clip only add noise; the oldest gives way.
    const int VoicesPerClip = 12;
    // Frames per half of a stream's double buffer (93 ms of a 44.1 kHz clip): bridges a slow frame.
    const int StreamBufferFrames = 4096;

    readonly ILog _log;
    readonly SilentMixer? _silent;
    readonly bool _ownsDevice;
    readonly Dictionary<int, LoadedClip> _clips = new();
    readonly Dictionary<int, MixerVoice> _voices = new();
    readonly List<int> _ended = [];
    int _nextClip = 1, _nextVoice = 1;
    bool _disposed;

    /// <summary>Opens the default sound device; see the class notes for what happens without one.</summary>
    public RaylibAudioMixer(ILog log)
        : this(log, openDevice: true)
    {
    }

    /// <summary>With <paramref name="openDevice"/> false it runs silent at once, as without a device.</summary>
    internal RaylibAudioMixer(ILog log, bool openDevice)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        if (openDevice && !Raylib.IsAudioDeviceReady())
        {
            Raylib.InitAudioDevice();
            _ownsDevice = Raylib.IsAudioDeviceReady();
        }
        if (!openDevice || !Raylib.IsAudioDeviceReady())
        {
            _silent = new SilentMixer();
            log.Warning(NoDeviceMessage);
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
    }

    /// <summary>Whether sound really reaches a device.</summary>
    public bool HasDevice => _silent is null;

    /// <inheritdoc />
    public int LoadClip(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_silent is not null)
            return _silent.LoadClip(clip);
        int handle = _nextClip++;
        _clips[handle] = new LoadedClip(clip, _log);
        return handle;
    }

    /// <inheritdoc />
    public void UnloadClip(int clipHandle)
    {
        if (_silent is not null)
        {
            _silent.UnloadClip(clipHandle);
            return;
        }
        if (!_clips.Remove(clipHandle, out LoadedClip? clip))
            return;
        foreach ((int id, MixerVoice voice) in _voices)
            if (voice.Clip == clip)
                _ended.Add(id);
        ReleaseEnded();
        clip.Dispose();
    }

    /// <inheritdoc />
    public int StartVoice(int clipHandle, float volume, float pitch, bool loop)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_silent is not null)
            return _silent.StartVoice(clipHandle, volume, pitch, loop);
        if (!_clips.TryGetValue(clipHandle, out LoadedClip? clip))
            throw new InvalidOperationException($"clip handle {clipHandle} is not loaded");
        int id = _nextVoice++;
        MixerVoice? voice = loop ? OpenLoop(clip) : OpenOneShot(clip);
        // A clip that failed to load was logged once; its voices are simply over at once.
        if (voice is null)
            return id;
        voice.SetVolume(Volume(volume));
        voice.SetPitch(Pitch(pitch));
        voice.Play();
        _voices[id] = voice;
        return id;
    }

    /// <inheritdoc />
    public void StopVoice(int voice)
    {
        if (_silent is not null)
        {
            _silent.StopVoice(voice);
            return;
        }
        if (_voices.Remove(voice, out MixerVoice? stopped))
            stopped.Release();
    }

    /// <inheritdoc />
    public void SetVoiceVolume(int voice, float volume)
    {
        if (_silent is not null)
            _silent.SetVoiceVolume(voice, volume);
        else if (_voices.TryGetValue(voice, out MixerVoice? live))
            live.SetVolume(Volume(volume));
    }

    /// <inheritdoc />
    public void SetVoicePitch(int voice, float pitch)
    {
        if (_silent is not null)
            _silent.SetVoicePitch(voice, pitch);
        else if (_voices.TryGetValue(voice, out MixerVoice? live))
            live.SetPitch(Pitch(pitch));
    }

    /// <inheritdoc />
    public void PauseVoice(int voice)
    {
        if (_silent is not null)
            _silent.PauseVoice(voice);
        // A sound that ran out since the last update is over, not held.
        else if (_voices.TryGetValue(voice, out MixerVoice? live) && !live.Paused && live.IsRunning)
            live.Pause();
    }

    /// <inheritdoc />
    public void ResumeVoice(int voice)
    {
        if (_silent is not null)
            _silent.ResumeVoice(voice);
        else if (_voices.TryGetValue(voice, out MixerVoice? live) && live.Paused)
            live.Resume();
    }

    /// <inheritdoc />
    public bool IsVoicePlaying(int voice)
    {
        if (_silent is not null)
            return _silent.IsVoicePlaying(voice);
        return _voices.TryGetValue(voice, out MixerVoice? live) && (live.Paused || live.IsRunning);
    }

    /// <inheritdoc />
    public void SetMasterVolume(float volume)
    {
        if (_silent is not null)
            _silent.SetMasterVolume(volume);
        else
            Raylib.SetMasterVolume(Volume(volume));
    }

    /// <inheritdoc />
    public void Update(float realDeltaTime)
    {
        if (_silent is not null)
        {
            _silent.Update(realDeltaTime);
            return;
        }
        foreach ((int id, MixerVoice voice) in _voices)
        {
            voice.Update();
            if (!voice.Paused && !voice.IsRunning)
                _ended.Add(id);
        }
        ReleaseEnded();
    }

    /// <summary>Stops every voice, unloads every clip and closes the device if this mixer opened it.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (_silent is not null)
            return;
        _ended.AddRange(_voices.Keys);
        ReleaseEnded();
        foreach (LoadedClip clip in _clips.Values)
            clip.Dispose();
        _clips.Clear();
        if (_ownsDevice)
            Raylib.CloseAudioDevice();
    }

    MixerVoice? OpenLoop(LoadedClip clip) => clip.OpenStream() is Music music ? new MixerVoice(clip, music) : null;

    MixerVoice? OpenOneShot(LoadedClip clip)
    {
        int oldest = 0, live = 0;
        foreach ((int id, MixerVoice voice) in _voices)
        {
            if (voice.Clip != clip || voice.IsStream)
                continue;
            live++;
            if (oldest == 0 || id < oldest)
                oldest = id;
        }
        if (live >= VoicesPerClip)
            StopVoice(oldest);
        return clip.TakeAlias() is Sound alias ? new MixerVoice(clip, alias) : null;
    }

    void ReleaseEnded()
    {
        foreach (int id in _ended)
            if (_voices.Remove(id, out MixerVoice? voice))
                voice.Release();
        _ended.Clear();
    }

    static float Volume(float volume) => Math.Clamp(volume, 0f, 1f);

    // raylib ignores a pitch of zero or less; a tiny positive one keeps "slowed to a stop" meaning something.
    static float Pitch(float pitch) => Math.Clamp(pitch, 0.01f, 8f);
}
