using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Content;

/// <summary>The exit dialog "MainBox": waits off screen at y 15 and drops in to the middle when the back key opens it.</summary>
public static class ExitDialogBuilder
{
    /// <summary>The dialog's resting height while closed.</summary>
    public const float HiddenY = 15f;

    /// <summary>Builds the dialog on its own canvas, above the loading screens, and binds yes and no to <paramref name="menu"/>.</summary>
    public static SceneObject Build(World world, MainMenuEffects menu)
    {
        var canvas = UiKit.Canvas(world, "DialogCanvas", 30);
        var box = UiKit.Panel(world, canvas, "MainBox", new Vector2(0f, HiddenY), new Vector2(4.4f, 2.4f), UiPalette.Panel, radius: 0.2f, outline: true, blocks: true).Owner;
        MenuUi.Title(world, box, "title", "Leave the dojo?", new Vector2(0f, 0.68f), 0.3f, MenuPalette.Gold);
        UiKit.Label(world, box, "text", "Quit Ninja Waves? Your progress is saved.", new Vector2(0f, 0.16f), 0.15f, MenuPalette.Paper, shadow: false);
        MenuUi.Button(world, box, "yes", "QUIT", new Vector2(-0.95f, -0.6f), MenuArt.SmallButtonSize, MenuArt.SmallButton)
            .OnClick.AddListener(menu, nameof(MainMenuEffects.yesfunc));
        var no = MenuUi.Button(world, box, "no", "NO", new Vector2(0.95f, -0.6f), MenuArt.SmallButtonSize, MenuArt.SmallGoldButton, goldFace: true);
        no.OnClick.AddListener(menu, nameof(MainMenuEffects.nofunc));
        var focus = box.AddComponent<FocusGroup>();
        focus.First = no;
        focus.BackButton = no;
        return box;
    }
}
