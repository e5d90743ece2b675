using NinjaWaves.Engine;

namespace NinjaWaves.Game.Content;

/// <summary>
/// The game's two music loops, made in code once and kept for the run. Both are 44.1 kHz stereo,
/// loop seamlessly (the ringing end is already mixed into the start) and are mastered to about
/// −15 dBFS average with peaks below −1 dBFS. Making one takes about half a second to a second, so
/// asking for the menu theme also starts the battle theme on a worker thread (see <see cref="PrepareInBackground"/>).
/// Safe to call from any thread.
/// </summary>
public static class GameMusic
{
    static readonly Lazy<AudioClip> _menu = new(() => AudioClip.FromSamples("menu music", MenuTheme.Render(), SynthMath.SampleRate, 2));
    static readonly Lazy<AudioClip> _battle = new(() => AudioClip.FromSamples("battle music", BattleTheme.Render(), SynthMath.SampleRate, 2));
    static int _prepared;

    /// <summary>The menu theme: a moody flute melody over pads, koto and a soft groove, 90 BPM, about 21 s.</summary>
    public static AudioClip Menu()
    {
        PrepareInBackground();
        return _menu.Value;
    }

    /// <summary>The battle theme: driving taiko drums, a bass ostinato and a pentatonic lead, 130 BPM, about 30 s.</summary>
    public static AudioClip Battle() => _battle.Value;

    /// <summary>The menu theme if it is made, else null; never waits.</summary>
    public static AudioClip? MenuIfMade() => _menu.IsValueCreated ? _menu.Value : null;

    /// <summary>The battle theme if it is made, else null; never waits.</summary>
    public static AudioClip? BattleIfMade() => _battle.IsValueCreated ? _battle.Value : null;

    /// <summary>
    /// Starts making both themes, the menu's first, on a worker thread and returns at once (only the
    /// first call does anything); a later <see cref="Menu"/> or <see cref="Battle"/> waits only for what
    /// is left. One after the other, not side by side: the scratch memory of only one is alive at a time.
    /// </summary>
    public static void PrepareInBackground()
    {
        if (Interlocked.Exchange(ref _prepared, 1) == 1)
            return;
        // A failure is kept by the lazy value and thrown where the clip is asked for.
        _ = Task.Run(() => (_menu.Value, _battle.Value));
    }
}
