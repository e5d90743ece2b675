using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game;

/// <summary>
/// The options screen's choices, kept in the <see cref="DesktopRecord"/> and applied to the world: music and
/// effects volume (in <see cref="Steps"/> steps, full by default), full screen (off by default) and vertical
/// sync (the game's own choice until the player makes one). The game's mute flag is not among them: it stays
/// a choice of the run. Stored values out of range are read as the nearest allowed one.
/// </summary>
public static class PlayerOptions
{
    /// <summary>Volume steps from silent to full.</summary>
    public const int Steps = 10;
    /// <summary>Record keys.</summary>
    public const string MusicKey = "musicVolume", EffectsKey = "effectsVolume", FullScreenKey = "fullScreen", VSyncKey = "vsync";

    static DesktopRecord Record(World world) => world.GetService<DesktopRecord>();

    /// <summary>Music volume, 0 to <see cref="Steps"/>.</summary>
    public static int Music(World world) => Math.Clamp(Record(world).Get(MusicKey, Steps), 0, Steps);

    /// <summary>Effects volume, 0 to <see cref="Steps"/>.</summary>
    public static int Effects(World world) => Math.Clamp(Record(world).Get(EffectsKey, Steps), 0, Steps);

    /// <summary>Whether the game runs full screen now (the window keeps this in step with F11).</summary>
    public static bool FullScreen(World world) => world.GetService<DisplayPreferences>().FullScreen;

    /// <summary>
    /// Whether frames wait for the display now: the player's choice, else on. The desktop window keeps
    /// vsync on unless the player turns it off (the game's own request is a phone's battery setting).
    /// </summary>
    public static bool VSync(World world) => world.GetService<DisplayPreferences>().VSync ?? true;

    /// <summary>Puts the stored choices into effect; the desktop calls it once at start-up.</summary>
    public static void Apply(World world)
    {
        var record = Record(world);
        var audio = world.GetService<AudioSystem>();
        audio.MusicVolume = Music(world) / (float)Steps;
        audio.EffectsVolume = Effects(world) / (float)Steps;
        var display = world.GetService<DisplayPreferences>();
        display.FullScreen = record.Get(FullScreenKey, 0) != 0;
        display.VSync = record.Store.HasKey(VSyncKey) ? record.Store.GetInt(VSyncKey) != 0 : null;
    }

    /// <summary>Sets and keeps the music volume (clamped to 0 to <see cref="Steps"/>).</summary>
    public static void SetMusic(World world, int steps)
    {
        steps = Math.Clamp(steps, 0, Steps);
        Record(world).Set(MusicKey, steps);
        world.GetService<AudioSystem>().MusicVolume = steps / (float)Steps;
    }

    /// <summary>Sets and keeps the effects volume (clamped to 0 to <see cref="Steps"/>).</summary>
    public static void SetEffects(World world, int steps)
    {
        steps = Math.Clamp(steps, 0, Steps);
        Record(world).Set(EffectsKey, steps);
        world.GetService<AudioSystem>().EffectsVolume = steps / (float)Steps;
    }

    /// <summary>Sets and keeps full screen.</summary>
    public static void SetFullScreen(World world, bool on)
    {
        Record(world).Set(FullScreenKey, on ? 1 : 0);
        world.GetService<DisplayPreferences>().FullScreen = on;
    }

    /// <summary>Sets and keeps vertical sync.</summary>
    public static void SetVSync(World world, bool on)
    {
        Record(world).Set(VSyncKey, on ? 1 : 0);
        world.GetService<DisplayPreferences>().VSync = on;
    }
}
