using Raylib_cs;

namespace NinjaWaves.Desktop;

/// <summary>One playing sound of the raylib mixer: a sound alias for one-shots, or a music stream for loops.</summary>
internal sealed class MixerVoice
{
    /// <summary>A one-shot voice on <paramref name="sound"/>.</summary>
    public MixerVoice(LoadedClip clip, Sound sound)
    {
        Clip = clip;
        Sound = sound;
    }

    /// <summary>A looping voice on <paramref name="music"/>.</summary>
    public MixerVoice(LoadedClip clip, Music music)
    {
        Clip = clip;
        Music = music;
        IsStream = true;
    }

    /// <summary>The clip it plays.</summary>
    public LoadedClip Clip { get; }

    /// <summary>The sound alias of a one-shot voice.</summary>
    public Sound Sound { get; }

    /// <summary>The stream of a looping voice.</summary>
    public Music Music { get; }

    /// <summary>Whether it plays through a music stream.</summary>
    public bool IsStream { get; }

    /// <summary>Held by <see cref="RaylibAudioMixer.PauseVoice"/>; raylib reports a held sound as not playing, the game as playing.</summary>
    public bool Paused { get; set; }

    /// <summary>Whether raylib is still sounding it (false while paused).</summary>
    public bool IsRunning => IsStream ? Raylib.IsMusicStreamPlaying(Music) : Raylib.IsSoundPlaying(Sound);

    /// <summary>Sets the loudness, 0..1.</summary>
    public void SetVolume(float volume)
    {
        if (IsStream)
            Raylib.SetMusicVolume(Music, volume);
        else
            Raylib.SetSoundVolume(Sound, volume);
    }

    /// <summary>Sets the playback speed, 1 normal.</summary>
    public void SetPitch(float pitch)
    {
        if (IsStream)
            Raylib.SetMusicPitch(Music, pitch);
        else
            Raylib.SetSoundPitch(Sound, pitch);
    }

    /// <summary>Starts it from the beginning (a stream's buffer is filled at once, so it does not start with a gap).</summary>
    public void Play()
    {
        if (IsStream)
        {
            Raylib.PlayMusicStream(Music);
            Raylib.UpdateMusicStream(Music);
        }
        else
        {
            Raylib.PlaySound(Sound);
        }
    }

    /// <summary>Holds it.</summary>
    public void Pause()
    {
        Paused = true;
        if (IsStream)
            Raylib.PauseMusicStream(Music);
        else
            Raylib.PauseSound(Sound);
    }

    /// <summary>Continues it after <see cref="Pause"/>.</summary>
    public void Resume()
    {
        Paused = false;
        if (IsStream)
            Raylib.ResumeMusicStream(Music);
        else
            Raylib.ResumeSound(Sound);
    }

    /// <summary>Refills a stream's buffer; one-shots need nothing.</summary>
    public void Update()
    {
        if (IsStream)
            Raylib.UpdateMusicStream(Music);
    }

    /// <summary>Silences it and hands its raylib object back: a sound alias to the clip's pool, a stream to raylib.</summary>
    public void Release()
    {
        if (IsStream)
        {
            Raylib.StopMusicStream(Music);
            Raylib.UnloadMusicStream(Music);
            return;
        }
        Raylib.StopSound(Sound);
        Clip.ReturnAlias(Sound);
    }
}
