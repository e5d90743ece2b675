using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;
using Raylib_cs;

namespace NinjaWaves.Desktop;

/// <summary>
/// A clip as raylib holds it, each form made the first time it is needed: a sound (copied out of a
/// wave, so it owns its samples) with a pool of aliases sharing those samples, one per overlapping
/// one-shot; and the WAV file in native memory for looping streams. Only used with a ready device.
/// </summary>
internal sealed unsafe class LoadedClip(AudioClip clip, ILog log) : IDisposable
{
    readonly Stack<Sound> _idleAliases = new();
    readonly List<Sound> _allAliases = [];
    Sound _source;
    bool _soundTried, _soundLoaded, _failureLogged;
    NativeWavBuffer? _wav;

    /// <summary>The clip.</summary>
    public AudioClip Clip { get; } = clip;

    /// <summary>
    /// A sound alias ready to play, from the pool or made anew; null (after one log line) when the
    /// clip cannot be loaded. Aliases are only made from a valid sound: on an invalid one raylib crashes.
    /// </summary>
    public Sound? TakeAlias()
    {
        if (!EnsureSound())
            return null;
        if (_idleAliases.TryPop(out Sound alias))
            return alias;
        alias = Raylib.LoadSoundAlias(_source);
        _allAliases.Add(alias);
        return alias;
    }

    /// <summary>Puts an alias back for the next one-shot.</summary>
    public void ReturnAlias(Sound alias) => _idleAliases.Push(alias);

    /// <summary>A new looping music stream over the clip; null (after one log line) when it cannot be opened.</summary>
    public Music? OpenStream()
    {
        _wav ??= new NativeWavBuffer(Clip.ToWav16());
        Music music;
        fixed (byte* type = ".wav\0"u8)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, _wav.Pointer, _wav.Length);
        if (!Raylib.IsMusicValid(music))
        {
            Raylib.UnloadMusicStream(music);
            Fail("as a stream");
            return null;
        }
        music.Looping = true;
        return music;
    }

    /// <summary>Unloads the aliases, then the sound they share, then the WAV copy; every voice must be released first.</summary>
    public void Dispose()
    {
        foreach (Sound alias in _allAliases)
            Raylib.UnloadSoundAlias(alias);
        _allAliases.Clear();
        _idleAliases.Clear();
        if (_soundLoaded)
            Raylib.UnloadSound(_source);
        _soundLoaded = false;
        _wav?.Dispose();
        _wav = null;
    }

    bool EnsureSound()
    {
        if (_soundTried)
            return _soundLoaded;
        _soundTried = true;
        Wave wave = Raylib.LoadWaveFromMemory(".wav", Clip.ToWav16());
        if (Raylib.IsWaveValid(wave))
        {
            _source = Raylib.LoadSoundFromWave(wave);
            _soundLoaded = Raylib.IsSoundValid(_source);
            if (!_soundLoaded)
                Raylib.UnloadSound(_source);
        }
        Raylib.UnloadWave(wave);
        if (!_soundLoaded)
            Fail("as a sound");
        return _soundLoaded;
    }

    void Fail(string how)
    {
        if (_failureLogged)
            return;
        _failureLogged = true;
        log.Error($"audio: the clip '{Clip.Name}' could not be loaded {how}; it stays silent");
    }
}
