using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Content;

/// <summary>
/// The privacy-policy and consent dialog: a short, readable policy, a link to the full one, the two
/// consent answers and an accept button. A consent answer also closes the box (the menu's answer
/// handler leaves that to the scene); accept closes it itself.
/// </summary>
public static class PrivacyBoxBuilder
{
    /// <summary>The short policy shown in the box.</summary>
    public const string Policy =
        "Ninja Waves is free to play because it shows ads. Our ad partners may use your device's advertising " +
        "identifier to choose them. We collect no names, e-mail addresses or contacts, and we never sell your " +
        "data. Your progress is saved only on this computer.";

    /// <summary>Where the personalised-ads button sits.</summary>
    public static readonly Vector2 PersonalisedAt = new(-1.3f, -0.72f);
    /// <summary>Where the non-personalised-ads button sits.</summary>
    public static readonly Vector2 NonPersonalisedAt = new(1.3f, -0.72f);
    /// <summary>Where the accept button sits.</summary>
    public static readonly Vector2 AcceptAt = new(0f, -1.38f);

    /// <summary>Builds the inactive box on its own canvas and binds its buttons to <paramref name="menu"/>.</summary>
    public static SceneObject Build(World world, MainMenuEffects menu)
    {
        var canvas = UiKit.Canvas(world, "PrivacyCanvas", 10);
        var box = UiKit.Backdrop(world, canvas, "privacyBox").Owner;
        var card = UiKit.Panel(world, box, "card", new Vector2(0f, -0.12f), new Vector2(5.8f, 3.5f), UiPalette.Panel, radius: 0.2f, outline: true).Owner;
        MenuUi.Title(world, card, "title", "Your privacy", new Vector2(0f, 1.3f), 0.3f, MenuPalette.Gold);
        var text = UiKit.Label(world, card, "policy", Policy, new Vector2(0f, 0.62f), 0.135f, MenuPalette.Paper, shadow: false);
        text.WrapWidth = 5.2f;
        MenuUi.Link(world, card, "policyLink", "Read the full privacy policy", new Vector2(0f, 0.06f), 0.13f, new Vector2(2.8f, 0.28f))
            .OnClick.AddListener(menu, nameof(MainMenuEffects.visiSite));
        UiKit.Label(world, card, "question", "How should the ads you see be chosen?", new Vector2(0f, -0.3f), 0.14f, MenuPalette.TextSoft, bold: true, shadow: false);

        Answer(world, card, box, menu, "Personalised", "Personalised ads", PersonalisedAt, 1);
        Answer(world, card, box, menu, "NonPersonalised", "Non-personalised ads", NonPersonalisedAt, 2);
        var accept = MenuUi.Button(world, card, "Accept", "ACCEPT", AcceptAt, MenuArt.MainButtonSize * 0.85f, MenuArt.MainButton, goldFace: true);
        accept.OnClick.AddListener(menu, nameof(MainMenuEffects.acceptBtn));
        // No back action: the policy needs an answer before the menu opens.
        box.AddComponent<FocusGroup>().First = accept;
        box.SetActive(false);
        return box;
    }

    static void Answer(World world, SceneObject card, SceneObject box, MainMenuEffects menu, string name, string caption, Vector2 at, int answer)
    {
        var button = MenuUi.Button(world, card, name, caption, at, MenuArt.ConsentButtonSize, MenuArt.ConsentButton, captionSize: 0.16f);
        button.OnClick.AddListener(menu, nameof(MainMenuEffects.HideConsent), answer);
        button.OnClick.AddListener(() => box.SetActive(false));
    }
}
