using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game;

/// <summary>
/// The boxes over the game: pause menu "Resume", exit dialog "MainBox", win boxes "LevelComplete" and
/// "Congrats", loss boxes "Crashed" and "GameOver" (all resting off screen at y 20 until tweened to 0),
/// the rate prompt, the save message and the front end's loading screen twice (inactive until needed).
/// </summary>
public static class BoxesBuilder
{
    static readonly Vector2 PanelSize = new(3.7f, 2.7f);

    /// <summary>
    /// Builds the boxes' canvas, binding every button to <paramref name="track"/>. A frame with a pause menu of
    /// its own passes its builder as <paramref name="pauseMenu"/>: it is built first, where this one would be, so
    /// the exit dialog its quit button opens lies over it.
    /// </summary>
    public static void Build(GameplayContext context, trackGameObjects track, Action<World, SceneObject, trackGameObjects>? pauseMenu = null)
    {
        var world = context.World;
        var popups = UiKit.Canvas(world, "Popups", 5);
        if (pauseMenu != null) pauseMenu(world, popups, track);
        else PauseMenu(world, popups, track, OptionsScreenBuilder.Build(world));
        ExitDialog(world, popups, track);
        EndBox(world, popups, track, "LevelComplete", "Level Complete!", "The village breathes again.", UiPalette.Gold, won: true, nextCaption: "Next");
        EndBox(world, popups, track, "Congrats", "Congratulations!", "The Shadow Clan is driven away!", UiPalette.Gold, won: true, nextCaption: "Levels");
        EndBox(world, popups, track, "Crashed", "Defeated", "Kaito has fallen. Rest, then fight again!", UiPalette.Danger, won: false, nextCaption: null);
        EndBox(world, popups, track, "GameOver", "Game Over", "Time's up! The clan got away.", UiPalette.Danger, won: false, nextCaption: null);
        track.rateUsPopup = RatePrompt(world, popups, track);
        track.saveMsg = SaveMessage(world, popups);
        // The front end's loading screen, on a canvas above everything but the fade, so nothing can be pressed while the menu loads.
        var loading = UiKit.Canvas(world, "LoadingCanvas", 15);
        track.loadingAd = LoadingScreen(world, loading, "loadingAd", LoadingScreenBuilder.AdNote);
        track.loading = LoadingScreen(world, loading, "loading", LoadingScreenBuilder.Tip);
    }

    static SceneObject Box(World world, SceneObject parent, string name, out SceneObject panel, Vector2? size = null)
    {
        var box = UiKit.Node(world, parent, name, new Vector2(0f, trackGameObjects.OffScreenY));
        box.AddComponent<FocusGroup>();
        UiKit.Backdrop(world, box);
        panel = UiKit.Panel(world, box, "panel", Vector2.Zero, size ?? PanelSize, UiPalette.Panel, radius: 0.22f, outline: true, blocks: true).Owner;
        return box;
    }

    static void PauseMenu(World world, SceneObject parent, trackGameObjects track, OptionsScreen options)
    {
        Box(world, parent, "Resume", out var panel);
        UiKit.Title(world, panel, "Paused", new Vector2(0f, 0.95f), 0.42f);
        UiKit.Label(world, panel, "soundCaption", "Sound", new Vector2(-0.75f, 0.3f), 0.2f, UiPalette.TextSoft, bold: true);
        bool muted = GameManager.Instance.Sound;
        var on = UiKit.RoundButton(world, panel, "soundOnBtn", new Vector2(0.15f, 0.3f), 0.5f, HudIcon.SoundOn, track, nameof(trackGameObjects.soundOn));
        var off = UiKit.RoundButton(world, panel, "soundOffBtn", new Vector2(0.85f, 0.3f), 0.5f, HudIcon.SoundOff, track, nameof(trackGameObjects.soundOff));
        // The larger button marks the current state.
        on.Transform.LocalScale = new Vector3(muted ? 0.9f : 1.1f);
        off.Transform.LocalScale = new Vector3(muted ? 1.1f : 0.9f);
        var resume = UiKit.TextButton(world, panel, "resumeBtn", "Resume", new Vector2(-0.55f, -0.32f), HudIcon.Play, track, nameof(trackGameObjects.resumefunc), main: true, width: 2.0f);
        OptionsScreenBuilder.BoxButton(world, panel, new Vector2(1.2f, -0.32f), 1.1f, options);
        Focus(panel, resume, back: resume);
        UiKit.TextButton(world, panel, "replayBtn", "Replay", new Vector2(-1.16f, -0.95f), HudIcon.Replay, track, nameof(trackGameObjects.replayfunc), width: 1.1f);
        UiKit.TextButton(world, panel, "menuBtn", "Menu", new Vector2(0f, -0.95f), HudIcon.Home, track, nameof(trackGameObjects.menufunc), width: 1.1f);
        UiKit.TextButton(world, panel, "quitBtn", "Quit", new Vector2(1.16f, -0.95f), HudIcon.Next, track, nameof(trackGameObjects.showExitDialog), width: 1.1f);
    }

    static void ExitDialog(World world, SceneObject parent, trackGameObjects track)
    {
        Box(world, parent, "MainBox", out var panel, new Vector2(3.4f, 2.1f));
        UiKit.Title(world, panel, "Exit game?", new Vector2(0f, 0.6f), 0.4f);
        UiKit.Label(world, panel, "subtitle", "Your unlocked levels are kept.", new Vector2(0f, 0.1f), 0.18f, UiPalette.TextSoft);
        UiKit.TextButton(world, panel, "yesBtn", "Quit game", new Vector2(-0.8f, -0.55f), HudIcon.Home, track, nameof(trackGameObjects.yesfunc));
        var no = UiKit.TextButton(world, panel, "noBtn", "No", new Vector2(0.8f, -0.55f), HudIcon.Play, track, nameof(trackGameObjects.nofunc), main: true);
        Focus(panel, no, back: no);
    }

    // A loss box has no stars: it is shorter, so its title, line and buttons sit together with no gap.
    static void EndBox(World world, SceneObject parent, trackGameObjects track, string name, string title, string subtitle, Color titleColor, bool won, string? nextCaption)
    {
        Box(world, parent, name, out var panel, new Vector2(4.5f, won ? 2.7f : 2.1f));
        UiKit.Title(world, panel, title, new Vector2(0f, won ? 0.95f : 0.62f), 0.44f, titleColor);
        if (won)
        {
            // The stars of this win: for the win, for half the health kept, for half the clock left.
            var row = panel.AddComponent<WinStars>();
            row.keeper = track.GetComponent<BestResultKeeper>();
            row.stars = new Engine.UI.UIImage[3];
            for (int i = -1; i <= 1; i++)
                row.stars[i + 1] = UiKit.Picture(world, panel, "star", new Vector2(i * 0.55f, i == 0 ? 0.42f : 0.34f), i == 0 ? 0.5f : 0.4f, HudIcon.Star);
        }
        UiKit.Label(world, panel, "subtitle", subtitle, new Vector2(0f, won ? -0.08f : 0.08f), 0.19f, UiPalette.TextSoft);
        float y = won ? -0.8f : -0.55f;
        if (nextCaption != null)
        {
            UiKit.TextButton(world, panel, "menuBtn", "Menu", new Vector2(-1.42f, y), HudIcon.Home, track, nameof(trackGameObjects.menufunc), width: 1.34f);
            UiKit.TextButton(world, panel, "replayBtn", "Replay", new Vector2(0f, y), HudIcon.Replay, track, nameof(trackGameObjects.replayfunc), width: 1.34f);
            var next = UiKit.TextButton(world, panel, "nextBtn", nextCaption, new Vector2(1.42f, y), HudIcon.Next, track, nameof(trackGameObjects.nextfunc), main: true, width: 1.34f);
            Focus(panel, next);
            return;
        }
        UiKit.TextButton(world, panel, "menuBtn", "Menu", new Vector2(-0.82f, y), HudIcon.Home, track, nameof(trackGameObjects.menufunc1));
        var replay = UiKit.TextButton(world, panel, "replayBtn", "Replay", new Vector2(0.82f, y), HudIcon.Replay, track, nameof(trackGameObjects.replayfunc), main: true);
        // A result box has no back: the back key opens nothing over it.
        Focus(panel, replay);
    }

    static SceneObject RatePrompt(World world, SceneObject parent, trackGameObjects track)
    {
        var prompt = UiKit.Node(world, parent, "rateUsPopup", Vector2.Zero);
        // Over the level-complete box: a deeper veil and a solid panel, so the box behind does not show through.
        UiKit.Backdrop(world, prompt).Color = UiPalette.Backdrop.WithAlpha(0.88f);
        var panel = UiKit.Panel(world, prompt, "panel", Vector2.Zero, new Vector2(4.4f, 2.4f), UiPalette.Panel.WithAlpha(1f), radius: 0.22f, outline: true, blocks: true).Owner;
        UiKit.Title(world, panel, "Enjoying Ninja Waves?", new Vector2(0f, 0.82f), 0.3f);
        UiKit.Label(world, panel, "subtitle", "Rate us in the store: it helps a small studio a lot.", new Vector2(0f, 0.44f), 0.15f, UiPalette.TextSoft);
        for (int i = 0; i < 5; i++) UiKit.Picture(world, panel, "star", new Vector2((i - 2) * 0.48f, -0.04f), 0.42f, HudIcon.Star);
        var rate = UiKit.TextButton(world, panel, "rateBtn", "Rate now", new Vector2(0.85f, -0.68f), HudIcon.Rate, track, nameof(trackGameObjects.rateUs), main: true, width: 1.6f);
        var notYet = UiKit.TextButton(world, panel, "notYetBtn", "Not yet", new Vector2(-0.85f, -0.68f), HudIcon.Next, track, nameof(trackGameObjects.notYet), width: 1.6f);
        var group = prompt.AddComponent<FocusGroup>();
        group.First = rate;
        group.BackButton = notYet;
        prompt.SetActive(false);
        return prompt;
    }

    /// <summary>Keyboard and gamepad focus for a box: it opens on <paramref name="first"/>, and the back keys press <paramref name="back"/>.</summary>
    static void Focus(SceneObject panel, UIButton first, UIButton? back = null)
    {
        var group = panel.Parent!.GetComponent<FocusGroup>()!;
        group.First = first;
        group.BackButton = back;
    }

    static SceneObject SaveMessage(World world, SceneObject parent)
    {
        var toast = UiKit.Panel(world, parent, "saveMsg", new Vector2(0f, -1.55f), new Vector2(2.4f, 0.4f), UiPalette.Panel, radius: 0.2f, outline: true);
        UiKit.Label(world, toast.Owner, "text", "Progress saved", Vector2.Zero, 0.18f, UiPalette.Text, bold: true);
        toast.Owner.SetActive(false);
        return toast.Owner;
    }

    // The bar fills over the 3-s wait before the menu loads.
    static SceneObject LoadingScreen(World world, SceneObject canvas, string name, string line)
    {
        var (screen, bar) = LoadingScreenBuilder.Build(world, canvas, name, line);
        var wait = screen.AddComponent<LoadingWaitBar>();
        wait.fill = bar.GetComponent<Engine.Toolkit2D.ClippedSprite>();
        return screen;
    }
}
