using NinjaWaves.Engine;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game;

/// <summary>
/// The music keeper on "bgSound": keeps that object, and its audio source, alive across scene loads,
/// so every scene finds the same music source by name and swaps its clip. One per run; later copies
/// destroy their object on creation. The themes are made on a worker thread; unless
/// <see cref="MusicStartup.WaitForClips"/>, menu music asked for before it is made starts once it is.
/// </summary>
public sealed class BgSoundController : Component, IMusicKeeper
{
    static BgSoundController? instance;

    /// <summary>The music clips: 0 the menu music, 1 the gameplay music (empty until both are made).</summary>
    public AudioClip[] gameSounds = [];

    bool _menuWanted;

    /// <summary>The one live music keeper, or null.</summary>
    public static BgSoundController? Instance => instance;

    /// <summary>Both clips, waiting for them if need be; the caller now drives the source, so a pending menu start is dropped.</summary>
    public AudioClip[] MusicClips
    {
        get
        {
            _menuWanted = false;
            if (gameSounds.Length < 2) gameSounds = [GameMusic.Menu(), GameMusic.Battle()];
            return gameSounds;
        }
    }

    /// <summary>Forgets the run's music keeper (a new run, or a test).</summary>
    public static void ResetRun() => instance = null;

    /// <summary>Plays the menu music from the start at full volume: now if it is made (or waiting is on), else once it is.</summary>
    public void PlayMenuMusic()
    {
        _menuWanted = true;
        TryStartMenuMusic();
    }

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
        GameMusic.PrepareInBackground();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_menuWanted) TryStartMenuMusic();
    }

    void TryStartMenuMusic()
    {
        var clip = MenuClip();
        var source = Owner.GetComponent<AudioSource>();
        if (clip == null || source == null) return;
        _menuWanted = false;
        source.Stop();
        source.Clip = clip;
        source.Play();
        source.Volume = 1f;
    }

    /// <summary>The menu theme, or null while it is still being made and waiting is off.</summary>
    AudioClip? MenuClip()
    {
        if (gameSounds.Length < 2 && World.GetService<MusicStartup>().WaitForClips) gameSounds = [GameMusic.Menu(), GameMusic.Battle()];
        if (gameSounds.Length > 0) return gameSounds[0];
        var menu = GameMusic.MenuIfMade();
        if (menu != null && GameMusic.BattleIfMade() is { } battle) gameSounds = [menu, battle];
        return menu;
    }
}
