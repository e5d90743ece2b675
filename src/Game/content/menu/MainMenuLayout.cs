using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Content;

/// <summary>
/// The main menu's own canvas: the vignette over the village, the logo, the four animated buttons
/// ("Play", "continue", "Missions", and "RateUs", which reopens the privacy and ad choice; shrunk to nothing
/// until the entrance tweens bring them in) and the
/// corner links that stay put.
/// </summary>
public static class MainMenuLayout
{
    /// <summary>Where the logo sits.</summary>
    public static readonly Vector2 LogoAt = new(0f, 0.95f);
    /// <summary>Where the play button sits.</summary>
    public static readonly Vector2 PlayAt = new(0f, -0.42f);
    /// <summary>Where the level button ("continue") sits.</summary>
    public static readonly Vector2 ContinueAt = new(-2.1f, -1.2f);
    /// <summary>Where the missions button sits, between the level and rate-us buttons.</summary>
    public static readonly Vector2 MissionsAt = new(0f, -1.2f);
    /// <summary>Where the rate-us button sits.</summary>
    public static readonly Vector2 RateUsAt = new(2.1f, -1.2f);
    /// <summary>Where the more-games button sits.</summary>
    public static readonly Vector2 MoreGamesAt = new(2.72f, -1.72f);
    /// <summary>Where the privacy-policy link sits.</summary>
    public static readonly Vector2 PrivacyLinkAt = new(-2.78f, -1.74f);

    /// <summary>Builds the canvas and binds its buttons to <paramref name="menu"/>.</summary>
    public static void Build(World world, MainMenuEffects menu)
    {
        var canvas = UiKit.Canvas(world, "MenuCanvas", 0);
        UiKit.Picture(world, canvas, "vignette", Vector2.Zero, UiKit.FullScreen, MenuArt.Vignette);

        var logo = UiKit.Picture(world, canvas, "logo", LogoAt, new Vector2(4.4f, 1.83f), MenuArt.Logo).Owner;
        // The title sits on the emblem's brush stroke.
        var title = MenuUi.Title(world, logo, "title", "NINJA WAVES", new Vector2(0f, -0.2f), 0.48f, MenuPalette.Paper);
        title.OutlineColor = MenuPalette.Blood;
        title.OutlineWidth = 0.035f;
        MenuUi.Title(world, logo, "tagline", "SURVIVE EVERY WAVE", new Vector2(0f, -1.04f), 0.15f, MenuPalette.Gold);

        var play = MenuUi.Button(world, canvas, "Play", "PLAY", PlayAt, MenuArt.MainButtonSize, MenuArt.MainButton, goldFace: true);
        play.OnClick.AddListener(menu, nameof(MainMenuEffects.playGame));
        var levels = MenuUi.Button(world, canvas, "continue", "LEVELS", ContinueAt, MenuArt.ButtonSize, MenuArt.Button);
        levels.OnClick.AddListener(menu, nameof(MainMenuEffects.btnLevel));
        var missions = MenuUi.Button(world, canvas, "Missions", "MISSIONS", MissionsAt, MenuArt.ButtonSize, MenuArt.Button);
        missions.OnClick.AddListener(menu, nameof(MainMenuEffects.btnMissions));
        // "RateUs" brings the privacy and ad choice back; its caption says so.
        var rate = MenuUi.Button(world, canvas, "RateUs", "PRIVACY & ADS", RateUsAt, MenuArt.ButtonSize, MenuArt.Button, captionSize: 0.17f);
        rate.OnClick.AddListener(menu, nameof(MainMenuEffects.rateUs));
        var more = MenuUi.Button(world, canvas, "MoreGames", "MORE GAMES", MoreGamesAt, MenuArt.SmallButtonSize, MenuArt.SmallButton);
        more.OnClick.AddListener(menu, nameof(MainMenuEffects.moreFun));
        IconAdsPanelBuilder.PlaceButton(world, canvas, new Vector2(2.72f, 1.22f));
        MenuUi.Link(world, canvas, "PrivacyLink", "Privacy policy", PrivacyLinkAt, 0.13f, new Vector2(1.4f, 0.3f))
            .OnClick.AddListener(menu, nameof(MainMenuEffects.visiSite));

        // Every button on the canvas joins the focus, which opens on PLAY; the back keys open the exit dialog.
        var focus = canvas.AddComponent<FocusGroup>();
        focus.First = play;
        focus.OnBack.AddListener(menu, nameof(MainMenuEffects.BackKey));

        // Shrunk to nothing: the entrance tweens bring them in once the policy is accepted.
        foreach (var o in new[] { logo, play.Owner, levels.Owner, missions.Owner, rate.Owner }) o.Transform.LocalScale = Vector3.Zero;
    }
}
