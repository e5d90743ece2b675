using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game;

/// <summary>
/// Builds level selection (build index 1): the village again, seen towards the pagoda, a title, the
/// back button "backBtn", ten level buttons waiting below the screen for the slide-in, and the loading
/// screen whose bar follows the gameplay scene's load.
/// </summary>
public static class LevelSelectScene
{
    /// <summary>Where the level buttons wait before they slide in (below the screen).</summary>
    public const float StartY = -3.3f;

    /// <summary>Builds the scene, yielding its progress.</summary>
    public static IEnumerable<float> Build(World world)
    {
        // The HUD, and the first level's story while it is still to be seen, are painted while the player
        // chooses, so a tap on a tile does not wait for them.
        HudArt.PaintInBackground();
        if (!GameManager.Instance.startAnim) StoryPages.PaintInBackground();
        MenuBackdrop.Build(world, MenuBackdrop.Pagoda);
        yield return 0.4f;

        var controller = world.Create("Levels").AddComponent<LevelsEffects>();
        var canvas = UiKit.Canvas(world, "LevelCanvas", 0);
        UiKit.Picture(world, canvas, "vignette", Vector2.Zero, UiKit.FullScreen, MenuArt.Vignette);
        MenuUi.Title(world, canvas, "title", "SELECT LEVEL", new Vector2(0f, 1.22f), 0.42f, MenuPalette.Gold);
        UiKit.Label(world, canvas, "subtitle", "Win a level to unlock the next", new Vector2(0f, 0.82f), 0.14f, MenuPalette.Paper);
        UiKit.Label(world, canvas, "starLegend", BestResults.Legend, new Vector2(0f, -1.82f), 0.13f, MenuPalette.Gold);
        var back = MenuUi.Button(world, canvas, "backBtn", "BACK", new Vector2(-2.85f, 1.22f), MenuArt.SmallButtonSize, MenuArt.SmallButton);
        back.OnClick.AddListener(controller, nameof(LevelsEffects.back));
        controller.focus = canvas.AddComponent<FocusGroup>();
        controller.focus.BackButton = back;
        controller.refusedVoice = controller.Owner.AddComponent<AudioSource>();
        controller.refusedSound = GameSounds.Refused();
        IconAdsPanelBuilder.PlaceButton(world, canvas, new Vector2(2.85f, 1.22f));
        yield return 0.6f;

        // A fresh install has no "Level" yet: the controller's set-up makes it 1.
        int unlocked = Math.Max(1, world.Settings.GetInt(GameKeys.Level));
        var levels = new SceneObject[10];
        for (int i = 0; i < levels.Length; i++)
        {
            var start = new Vector2(controller.xValues[i % 5], StartY);
            levels[i] = LevelButtonBuilder.Build(world, canvas, controller, i + 1, unlocked, start);
        }
        controller.levels = levels;
        yield return 0.8f;

        var loading = UiKit.Canvas(world, "LoadingCanvas", 20);
        (controller.loadingMenu, controller.bar) = LoadingScreenBuilder.Build(world, loading, "loadingMenu", LoadingScreenBuilder.Tip);
        yield return 1f;
    }
}
