using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Plays one of <see cref="impactSounds"/> when its object strikes something faster than
/// <see cref="HardImpact"/> m/s; softer knocks, and knocks while the last sound still rings, are silent.
/// </summary>
public sealed class ImpactAudio : Component, IContactHandler
{
    /// <summary>Relative speed in m/s above which a contact is heard.</summary>
    public const float HardImpact = 2f;

    AudioSource? myaudio;
    /// <summary>Candidate sounds; entry 0 is never drawn, and holds the clip played last.</summary>
    public AudioClip[] impactSounds = [];

    /// <inheritdoc />
    protected override void OnStart() => myaudio = GetComponent<AudioSource>();

    /// <inheritdoc />
    public void OnContactBegin(Contact contact)
    {
        // A contact in the very first physics step comes before the source is taken: that knock is silent.
        if (myaudio == null || myaudio.IsPlaying || contact.RelativeVelocity.Length() <= HardImpact) return;
        RandomSoundPick.Play(World, myaudio, impactSounds);
    }
}
