using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game;

/// <summary>
/// Builds the garage with the mission board (build index 1 of the mission frame): the workshop hall with
/// the three vehicles, the garage's controller with its arrows, OK and back, the vehicle's name sign,
/// the mission board with ten tiles and the briefing typer ("AutoTyping"), and the loading screen whose
/// bar follows the mission's load.
/// </summary>
public static class GarageScene
{
    /// <summary>Where the OK button sits.</summary>
    public static readonly Vector2 OkAt = new(2.6f, -0.36f);

    /// <summary>Builds the scene, yielding its progress.</summary>
    public static IEnumerable<float> Build(World world)
    {
        var garage = world.Create("Garage");
        // The board comes first: its creation gives the frame's keys their first-run values before the garage's set-up.
        var board = garage.AddComponent<MissionBoard>();
        var controller = garage.AddComponent<busSelection>();
        var typer = garage.AddComponent<BookReadingScript>();
        board.typer = typer;
        controller.locks = ShowroomBuilder.Build(world, controller.zPos);
        yield return 0.5f;

        var canvas = UiKit.Canvas(world, "GarageCanvas", 0);
        UiKit.Picture(world, canvas, "vignette", Vector2.Zero, UiKit.FullScreen, MenuArt.Vignette).Color = Color.White.WithAlpha(0.55f);
        MenuUi.Title(world, canvas, "title", "GARAGE", new Vector2(0f, 1.72f), 0.34f, MenuPalette.Gold);
        var back = MenuUi.Button(world, canvas, "backBtn", "BACK", new Vector2(-2.85f, 1.72f), MenuArt.SmallButtonSize, MenuArt.SmallButton);
        back.OnClick.AddListener(controller, nameof(busSelection.moveBack));

        var sign = garage.AddComponent<GarageSign>();
        sign.garage = controller;
        UiKit.Panel(world, canvas, "signPlate", new Vector2(0f, 1.16f), new Vector2(3.1f, 0.62f), UiPalette.Panel, radius: 0.16f, outline: true);
        sign.caption = UiKit.Label(world, canvas, "vehicleName", "", new Vector2(0f, 1.27f), 0.22f, MenuPalette.Gold, bold: true);
        sign.lockNote = UiKit.Label(world, canvas, "lockNote", "", new Vector2(0f, 1.02f), 0.13f, MenuPalette.Paper);

        MissionUi.RoundButton(world, canvas, "leftBtn", new Vector2(-2.95f, 0.2f), 0.66f, MissionIcon.Left, controller, nameof(busSelection.leftBtnFunc));
        MissionUi.RoundButton(world, canvas, "rightBtn", new Vector2(2.95f, 0.2f), 0.66f, MissionIcon.Right, controller, nameof(busSelection.rightBtnFunc));
        var ok = MenuUi.Button(world, canvas, "okBtn", "OK", OkAt, MenuArt.ButtonSize, MenuArt.MainButton, goldFace: true);
        ok.OnClick.AddListener(controller, nameof(busSelection.level));
        controller.okBtn = ok.Owner;
        // Keyboard and gamepad: the focus opens on OK and moves over arrows, tiles and back; the back keys press BACK.
        var focus = canvas.AddComponent<FocusGroup>();
        focus.First = ok;
        focus.BackButton = back;
        yield return 0.7f;

        MissionBoardBuilder.Build(world, canvas, board);
        yield return 0.85f;

        var loading = UiKit.Canvas(world, "LoadingCanvas", 20);
        (controller.loadingScreen, controller.bar) = LoadingScreenBuilder.Build(world, loading, "loadingMission", MissionBoardBuilder.LoadingTip);
        yield return 1f;
    }
}
