using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game;

/// <summary>
/// What only the desktop build keeps, in a settings file of its own beside the game's (the game's six keys
/// never go here, nor these into the game's file): the best result of each level and the options screen's
/// choices. A world without a file (tests, a screenshot run) keeps them in memory.
/// </summary>
public sealed class DesktopRecord : IWorldService<DesktopRecord>
{
    /// <summary>The file's name, beside the game's settings file.</summary>
    public const string FileName = "desktop.json";

    /// <summary>Where the record is kept.</summary>
    public ISettingsStore Store { get; set; } = new MemorySettingsStore();

    /// <summary>An empty record in memory.</summary>
    public static DesktopRecord Create(World world) => new();

    /// <summary>The stored value of <paramref name="key"/>, or <paramref name="fallback"/> when it was never written.</summary>
    public int Get(string key, int fallback) => Store.HasKey(key) ? Store.GetInt(key) : fallback;

    /// <summary>Writes <paramref name="value"/> under <paramref name="key"/> unless it is stored already.</summary>
    public void Set(string key, int value)
    {
        if (!Store.HasKey(key) || Store.GetInt(key) != value) Store.SetInt(key, value);
    }
}
