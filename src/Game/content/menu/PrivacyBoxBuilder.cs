using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Content;

/// <summary>
/// The privacy-policy and consent dialog: a short, readable policy, a link to the full one, and two equal
/// answers, each accepting the policy with one of the two ways of choosing ads; the line under each says
/// what it saves. There is no default: nothing is recorded until one of them is pressed. An answer also
/// closes the box (the menu's answer handler leaves that to the scene).
/// </summary>
public static class PrivacyBoxBuilder
{
    /// <summary>The short policy shown in the box.</summary>
    public const string Policy =
        "Ninja Waves is free to play because it shows ads. Our ad partners may use your device's advertising " +
        "identifier to choose them. We collect no names, e-mail addresses or contacts, and we never sell your " +
        "data. Your progress is saved only on this computer.";

    /// <summary>Where the personalised-ads button sits.</summary>
    public static readonly Vector2 PersonalisedAt = new(-1.38f, -0.72f);
    /// <summary>Where the non-personalised-ads button sits.</summary>
    public static readonly Vector2 NonPersonalisedAt = new(1.38f, -0.72f);

    static readonly Vector2 AnswerSize = new(2.62f, 0.46f);

    /// <summary>Builds the inactive box on its own canvas and binds its buttons to <paramref name="menu"/>.</summary>
    public static SceneObject Build(World world, MainMenuEffects menu)
    {
        var canvas = UiKit.Canvas(world, "PrivacyCanvas", 10);
        var box = UiKit.Backdrop(world, canvas, "privacyBox").Owner;
        var card = UiKit.Panel(world, box, "card", new Vector2(0f, 0.08f), new Vector2(5.8f, 3.1f), UiPalette.Panel, radius: 0.2f, outline: true).Owner;
        MenuUi.Title(world, card, "title", "Your privacy", new Vector2(0f, 1.1f), 0.3f, MenuPalette.Gold);
        var text = UiKit.Label(world, card, "policy", Policy, new Vector2(0f, 0.45f), 0.135f, MenuPalette.Paper, shadow: false);
        text.WrapWidth = 5.2f;
        MenuUi.Link(world, card, "policyLink", "Read the full privacy policy", new Vector2(0f, -0.07f), 0.13f, new Vector2(2.8f, 0.28f))
            .OnClick.AddListener(menu, nameof(MainMenuEffects.visiSite));
        UiKit.Label(world, card, "question", "To play, accept the policy and choose how ads are picked:", new Vector2(0f, -0.37f), 0.14f, MenuPalette.TextSoft, bold: true, shadow: false);

        var personalised = Answer(world, card, box, menu, "Personalised", "Accept · personalised ads", "Saves: policy accepted, ads may use your ad ID", PersonalisedAt, 1);
        Answer(world, card, box, menu, "NonPersonalised", "Accept · non-personalised ads", "Saves: policy accepted, ads not based on you", NonPersonalisedAt, 2);
        // No back action: the policy needs an answer before the menu opens. The focus starts on the first of the two equal answers.
        box.AddComponent<FocusGroup>().First = personalised;
        box.SetActive(false);
        return box;
    }

    static UIButton Answer(World world, SceneObject card, SceneObject box, MainMenuEffects menu, string name, string caption, string records, Vector2 at, int answer)
    {
        var button = MenuUi.Button(world, card, name, caption, at, AnswerSize, MenuArt.ConsentButton, captionSize: 0.14f);
        button.OnClick.AddListener(menu, nameof(MainMenuEffects.HideConsent), answer);
        button.OnClick.AddListener(() => box.SetActive(false));
        UiKit.Label(world, card, name + "Note", records, at + new Vector2(0f, -0.38f), 0.11f, MenuPalette.TextSoft, shadow: false);
        return button;
    }
}
