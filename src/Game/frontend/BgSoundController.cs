using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The music keeper on "bgSound": keeps that object, and its audio source, alive across scene loads,
/// so every scene finds the same music source by name and swaps its clip. One per run; later copies
/// destroy their object on creation.
/// </summary>
public sealed class BgSoundController : Component, IMusicKeeper
{
    static BgSoundController? instance;

    /// <summary>The music clips: 0 the menu music, 1 the gameplay music.</summary>
    public AudioClip[] gameSounds = [];

    /// <summary>The one live music keeper, or null.</summary>
    public static BgSoundController? Instance => instance;

    /// <inheritdoc />
    public AudioClip[] MusicClips => gameSounds;

    /// <summary>Forgets the run's music keeper (a new run, or a test).</summary>
    public static void ResetRun() => instance = null;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (instance != null && !instance.IsDestroyed)
        {
            World.DestroyImmediate(Owner);
            return;
        }
        instance = this;
        Owner.KeepAcrossScenes();
    }
}
