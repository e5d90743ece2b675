using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

/// <summary>
/// The options screen, over the main menu or the pause menu: music and effects volume in steps, full screen
/// and vertical sync, each change kept at once (<see cref="PlayerOptions"/>). It sits on the root of the
/// screen, which is inactive while closed; "Done" and the back keys close it.
/// </summary>
public sealed class OptionsScreen : Component
{
    /// <summary>The music volume's bar.</summary>
    public UIImage? musicBar;
    /// <summary>The music volume's number.</summary>
    public TextLabel? musicValue;
    /// <summary>The effects volume's bar.</summary>
    public UIImage? effectsBar;
    /// <summary>The effects volume's number.</summary>
    public TextLabel? effectsValue;
    /// <summary>The full-screen switch's caption.</summary>
    public TextLabel? fullScreenValue;
    /// <summary>The vsync switch's caption.</summary>
    public TextLabel? vsyncValue;

    static readonly string[] Numbers = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9", "10"];

    /// <summary>True while the screen is up.</summary>
    public bool IsOpen => Owner.ActiveSelf;

    /// <summary>Brings the screen up, showing the choices as they are now.</summary>
    public void Open()
    {
        Owner.SetActive(true);
        Refresh();
    }

    /// <summary>Closes the screen.</summary>
    public void Close() => Owner.SetActive(false);

    /// <summary>One step quieter or louder (<paramref name="step"/> −1 or +1) for the music.</summary>
    public void StepMusic(int step)
    {
        PlayerOptions.SetMusic(World, PlayerOptions.Music(World) + step);
        Refresh();
    }

    /// <summary>One step quieter or louder for the effects.</summary>
    public void StepEffects(int step)
    {
        PlayerOptions.SetEffects(World, PlayerOptions.Effects(World) + step);
        Refresh();
    }

    /// <summary>Switches full screen.</summary>
    public void ToggleFullScreen()
    {
        PlayerOptions.SetFullScreen(World, !PlayerOptions.FullScreen(World));
        Refresh();
    }

    /// <summary>Switches vertical sync.</summary>
    public void ToggleVSync()
    {
        PlayerOptions.SetVSync(World, !PlayerOptions.VSync(World));
        Refresh();
    }

    // F11 changes full screen behind the screen's back: keep the switch honest.
    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (fullScreenValue != null && fullScreenValue.Text != OnOff(PlayerOptions.FullScreen(World))) Refresh();
    }

    void Refresh()
    {
        int music = PlayerOptions.Music(World), effects = PlayerOptions.Effects(World);
        if (musicBar != null) musicBar.FillAmount = music / (float)PlayerOptions.Steps;
        if (musicValue != null) musicValue.Text = Numbers[music];
        if (effectsBar != null) effectsBar.FillAmount = effects / (float)PlayerOptions.Steps;
        if (effectsValue != null) effectsValue.Text = Numbers[effects];
        if (fullScreenValue != null) fullScreenValue.Text = OnOff(PlayerOptions.FullScreen(World));
        if (vsyncValue != null) vsyncValue.Text = OnOff(PlayerOptions.VSync(World));
    }

    static string OnOff(bool on) => on ? "On" : "Off";
}
