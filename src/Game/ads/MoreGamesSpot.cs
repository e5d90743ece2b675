using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The more-games button of a menu scene. It belongs to the scene's own canvas, so it joins the
/// scene's keyboard and gamepad focus and is covered by its dialogs and loading screens like any other
/// menu button; the run-wide icon-ad service takes it as its button when the scene loads, and shows
/// its panel only in scenes that have one, so the panel never appears over gameplay or any other screen.
/// </summary>
public sealed class MoreGamesSpot : Component
{
    /// <summary>The name of the button's object, which the service looks for.</summary>
    public const string ButtonName = "moreGamesButton";

    /// <summary>The button's click: the live service's more-games action; ignored while the main menu's exit dialog is open, as the menu's other taps are.</summary>
    public void press()
    {
        if (World.Objects.FindComponent<MainMenuEffects>() is { btnPress: true }) return;
        ServerIconAD.serverAdInstance?.MoreGamesClicked();
    }
}
