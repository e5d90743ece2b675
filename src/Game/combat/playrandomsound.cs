using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Plays one of <see cref="Sounds"/> once when its object appears (a prop breaking apart).</summary>
public sealed class playrandomsound : Component
{
    AudioSource? myaudio;
    /// <summary>Candidate sounds; entry 0 is never drawn, and holds the clip played last.</summary>
    public AudioClip[] Sounds = [];

    /// <inheritdoc />
    protected override void OnStart()
    {
        myaudio = GetComponent<AudioSource>();
        RandomSoundPick.Play(World, myaudio, Sounds);
    }
}
