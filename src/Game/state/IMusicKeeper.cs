using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>The music keeper on "bgSound", as the gameplay scene sees it: the list of music clips (0 menu, 1 battle).</summary>
public interface IMusicKeeper
{
    /// <summary>The music clips: entry 0 the menu music, entry 1 the gameplay music.</summary>
    AudioClip[] MusicClips { get; }
}
