namespace NinjaWaves.Engine;

/// <summary>
/// The sound output the audio system drives. Clips are loaded into handles once; each playing sound
/// is a voice. Ids are positive; 0 never names a clip or a voice. Calls with an unknown or finished
/// voice id do nothing. The audio system calls <see cref="Update"/> once per frame before it looks at
/// voices, then pushes that frame's changes.
/// </summary>
public interface IAudioMixer
{
    /// <summary>Makes a clip playable and returns its handle.</summary>
    int LoadClip(AudioClip clip);
    /// <summary>Frees a loaded clip; its voices stop.</summary>
    void UnloadClip(int clipHandle);
    /// <summary>Starts a voice of a loaded clip and returns its id.</summary>
    int StartVoice(int clipHandle, float volume, float pitch, bool loop);
    /// <summary>Stops and forgets a voice.</summary>
    void StopVoice(int voice);
    /// <summary>Sets a voice's volume, 0..1.</summary>
    void SetVoiceVolume(int voice, float volume);
    /// <summary>Sets a voice's pitch (playback speed), 1 normal.</summary>
    void SetVoicePitch(int voice, float pitch);
    /// <summary>Holds a voice where it is.</summary>
    void PauseVoice(int voice);
    /// <summary>Continues a held voice from where it was.</summary>
    void ResumeVoice(int voice);
    /// <summary>True until the voice has played to its end (never, when looping) or was stopped; a paused voice counts as playing.</summary>
    bool IsVoicePlaying(int voice);
    /// <summary>Volume of all output, 0..1.</summary>
    void SetMasterVolume(float volume);
    /// <summary>Once per frame, with the real seconds since the previous frame (for streaming and bookkeeping).</summary>
    void Update(float realDeltaTime);
}
