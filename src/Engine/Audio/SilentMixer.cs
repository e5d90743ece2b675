using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace NinjaWaves.Engine;

/// <summary>
/// A mixer that makes no sound but keeps time: each voice advances by real time × pitch while it is
/// not paused and ends after its clip's length unless it loops. Used by tests and on machines without
/// a sound device, so the game behaves the same with or without sound. Its read-outs let tests see
/// what reached the mixer.
/// </summary>
public sealed class SilentMixer : IAudioMixer
{
    struct Voice
    {
        public float Length, Time, Volume, Pitch;
        public bool Loop, Paused;
        public int Clip;
    }

    readonly Dictionary<int, float> _clipLengths = new();
    readonly Dictionary<int, Voice> _voices = new();
    readonly List<int> _finished = new();
    int _nextClip = 1, _nextVoice = 1;

    /// <summary>The master volume last set.</summary>
    public float MasterVolume { get; private set; } = 1f;
    /// <summary>Voices started and not yet ended or stopped.</summary>
    public int ActiveVoiceCount => _voices.Count;
    /// <summary>Clips loaded and not unloaded.</summary>
    public int LoadedClipCount => _clipLengths.Count;

    /// <inheritdoc />
    public int LoadClip(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int handle = _nextClip++;
        _clipLengths[handle] = clip.Length;
        return handle;
    }

    /// <inheritdoc />
    public void UnloadClip(int clipHandle)
    {
        if (!_clipLengths.Remove(clipHandle)) return;
        foreach (var (id, v) in _voices)
            if (v.Clip == clipHandle) _finished.Add(id);
        RemoveFinished();
    }

    /// <inheritdoc />
    public int StartVoice(int clipHandle, float volume, float pitch, bool loop)
    {
        if (!_clipLengths.TryGetValue(clipHandle, out float length)) throw new InvalidOperationException($"clip handle {clipHandle} is not loaded");
        int id = _nextVoice++;
        _voices[id] = new Voice { Clip = clipHandle, Length = length, Volume = volume, Pitch = pitch, Loop = loop };
        return id;
    }

    /// <inheritdoc />
    public void StopVoice(int voice) => _voices.Remove(voice);

    /// <inheritdoc />
    public void SetVoiceVolume(int voice, float volume)
    {
        ref var v = ref Find(voice);
        if (!Unsafe.IsNullRef(ref v)) v.Volume = volume;
    }

    /// <inheritdoc />
    public void SetVoicePitch(int voice, float pitch)
    {
        ref var v = ref Find(voice);
        if (!Unsafe.IsNullRef(ref v)) v.Pitch = pitch;
    }

    /// <inheritdoc />
    public void PauseVoice(int voice)
    {
        ref var v = ref Find(voice);
        if (!Unsafe.IsNullRef(ref v)) v.Paused = true;
    }

    /// <inheritdoc />
    public void ResumeVoice(int voice)
    {
        ref var v = ref Find(voice);
        if (!Unsafe.IsNullRef(ref v)) v.Paused = false;
    }

    /// <inheritdoc />
    public bool IsVoicePlaying(int voice) => _voices.ContainsKey(voice);

    /// <inheritdoc />
    public void SetMasterVolume(float volume) => MasterVolume = volume;

    /// <inheritdoc />
    public void Update(float realDeltaTime)
    {
        foreach (int id in _voices.Keys)
        {
            // Edited in place through a reference: the dictionary does not change while it is walked.
            ref var v = ref Find(id);
            if (v.Paused) continue;
            v.Time += realDeltaTime * v.Pitch;
            if (!v.Loop && v.Time >= v.Length) _finished.Add(id);
            else if (v.Loop && v.Length > 0f) v.Time %= v.Length;
        }
        RemoveFinished();
    }

    /// <summary>The volume a voice was last given (0 when it is gone).</summary>
    public float VoiceVolume(int voice) => _voices.TryGetValue(voice, out var v) ? v.Volume : 0f;
    /// <summary>The pitch a voice was last given (0 when it is gone).</summary>
    public float VoicePitch(int voice) => _voices.TryGetValue(voice, out var v) ? v.Pitch : 0f;
    /// <summary>True while a live voice is held.</summary>
    public bool IsVoicePaused(int voice) => _voices.TryGetValue(voice, out var v) && v.Paused;
    /// <summary>Seconds a voice has played into its clip (0 when it is gone).</summary>
    public float VoiceTime(int voice) => _voices.TryGetValue(voice, out var v) ? v.Time : 0f;

    ref Voice Find(int voice) => ref CollectionsMarshal.GetValueRefOrNullRef(_voices, voice);

    void RemoveFinished()
    {
        for (int i = 0; i < _finished.Count; i++) _voices.Remove(_finished[i]);
        _finished.Clear();
    }
}
