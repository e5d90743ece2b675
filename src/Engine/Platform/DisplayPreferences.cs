namespace NinjaWaves.Engine.Platform;

/// <summary>
/// The player's own display choices, which the window applies every frame: full screen, and vertical
/// sync (null leaves vsync to the game's own request, <see cref="IAppControl.VSync"/>). The window writes
/// <see cref="FullScreen"/> back when the player toggles it with a key, so both always agree.
/// </summary>
public sealed class DisplayPreferences : IWorldService<DisplayPreferences>
{
    /// <summary>Borderless full screen instead of a window.</summary>
    public bool FullScreen { get; set; }

    /// <summary>The player's vsync choice; null for the game's own.</summary>
    public bool? VSync { get; set; }

    /// <summary>The preferences of a world: windowed, vsync as the game asks.</summary>
    public static DisplayPreferences Create(World world) => new();
}
