using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Whether the music keeper waits for a music clip that is still being made. Headless runs (tests,
/// tools) wait, so the music is there from the first frame and every run plays alike; the desktop
/// game does not, so its first frame never waits: the menu music starts a moment later, once made.
/// </summary>
public sealed class MusicStartup : IWorldService<MusicStartup>
{
    /// <summary>True to wait for a clip asked for before it is made.</summary>
    public bool WaitForClips = true;

    /// <summary>Waiting, as headless runs want.</summary>
    public static MusicStartup Create(World world) => new();
}
