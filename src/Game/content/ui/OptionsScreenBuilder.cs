using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Content;

/// <summary>
/// Builds the options screen on a canvas of its own above the menus and boxes (below the loading screens):
/// a veil that keeps clicks from what lies behind, and a panel with the two volumes (− and + around a bar),
/// the full-screen and vsync switches and "Done". Its focus group wins over the screens under it, and the
/// back keys press "Done". Also builds the buttons that open it.
/// </summary>
public static class OptionsScreenBuilder
{
    /// <summary>The canvas's sort order.</summary>
    public const int SortOrder = 12;
    const float RowHeight = 0.42f;

    /// <summary>Builds the closed screen.</summary>
    public static OptionsScreen Build(World world)
    {
        var canvas = UiKit.Canvas(world, "OptionsCanvas", SortOrder);
        var root = UiKit.Node(world, canvas, "options", Vector2.Zero);
        UiKit.Backdrop(world, root);
        var panel = UiKit.Panel(world, root, "panel", Vector2.Zero, new Vector2(4.6f, 3.6f), UiPalette.Panel.WithAlpha(1f), radius: 0.22f, outline: true, blocks: true).Owner;
        var screen = root.AddComponent<OptionsScreen>();
        UiKit.Title(world, panel, "Options", new Vector2(0f, 1.35f), 0.4f);

        var musicUp = Volume(world, panel, "music", "Music", 0.62f, screen.StepMusic, out screen.musicBar, out screen.musicValue);
        Volume(world, panel, "effects", "Effects", 0.12f, screen.StepEffects, out screen.effectsBar, out screen.effectsValue);
        Switch(world, panel, "fullScreen", "Full screen", -0.38f, screen.ToggleFullScreen, out screen.fullScreenValue);
        Switch(world, panel, "vsync", "Vertical sync", -0.88f, screen.ToggleVSync, out screen.vsyncValue);
        var done = Button(world, panel, "doneBtn", "Done", new Vector2(0f, -1.42f), 1.6f, screen.Close, out _, main: true);

        var focus = root.AddComponent<FocusGroup>();
        focus.First = musicUp;
        focus.BackButton = done;
        focus.Priority = 10;
        root.SetActive(false);
        return screen;
    }

    /// <summary>The main menu's corner button that opens <paramref name="screen"/>.</summary>
    public static UIButton MenuButton(World world, SceneObject parent, Vector2 at, OptionsScreen screen)
    {
        var button = MenuUi.Button(world, parent, "OptionsBtn", "OPTIONS", at, MenuArt.SmallButtonSize, MenuArt.SmallButton);
        button.OnClick.AddListener(screen.Open);
        return button;
    }

    /// <summary>A captioned HUD button, in the boxes' look, that opens <paramref name="screen"/>.</summary>
    public static UIButton BoxButton(World world, SceneObject parent, Vector2 at, float width, OptionsScreen screen) =>
        Button(world, parent, "optionsBtn", "Options", at, width, screen.Open, out _);

    static UIButton Volume(World world, SceneObject panel, string name, string caption, float y, Action<int> step, out UIImage? bar, out TextLabel? value)
    {
        Caption(world, panel, name, caption, y);
        Button(world, panel, name + "Down", "–", new Vector2(-0.3f, y), 0.46f, () => step(-1), out _);
        var back = UiKit.Panel(world, panel, name + "Back", new Vector2(0.55f, y), new Vector2(1.06f, 0.2f), UiPalette.PanelDeep, radius: 0.08f, outline: true);
        bar = UiKit.Panel(world, back.Owner, name + "Bar", Vector2.Zero, new Vector2(1.0f, 0.14f), UiPalette.Gold, radius: 0.06f);
        bar.FillMethod = FillMethod.Horizontal;
        var up = Button(world, panel, name + "Up", "+", new Vector2(1.4f, y), 0.46f, () => step(1), out _);
        value = UiKit.Label(world, panel, name + "Value", "10", new Vector2(1.92f, y), 0.2f, UiPalette.Gold, bold: true);
        return up;
    }

    static void Switch(World world, SceneObject panel, string name, string caption, float y, Action toggle, out TextLabel? value)
    {
        Caption(world, panel, name, caption, y);
        // Under the volume rows, so Down from either end of them lands on it rather than on "Done".
        Button(world, panel, name + "Btn", "Off", new Vector2(0.3f, y), 1.9f, toggle, out var label);
        value = label;
    }

    static void Caption(World world, SceneObject panel, string name, string caption, float y) =>
        UiKit.Label(world, panel, name + "Caption", caption, new Vector2(-1.5f, y), 0.19f, UiPalette.TextSoft, bold: true);

    static UIButton Button(World world, SceneObject parent, string name, string caption, Vector2 at, float width, Action click, out TextLabel label, bool main = false)
    {
        var face = UiKit.Panel(world, parent, name, at, new Vector2(width, RowHeight), main ? UiPalette.Gold : UiPalette.PanelLight, radius: 0.18f, blocks: true);
        face.OutlineColor = main ? UiPalette.GoldDark : UiPalette.Gold;
        face.OutlineWidth = 0.025f;
        var button = face.Owner.AddComponent<UIButton>();
        button.HighlightRoundness = 0.45f;
        button.OnClick.AddListener(click);
        label = UiKit.Label(world, face.Owner, "caption", caption, Vector2.Zero, 0.2f, main ? UiPalette.TextOnGold : UiPalette.Text, bold: true, shadow: !main);
        return button;
    }
}
