using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game;

/// <summary>
/// The first level's story panel (a full-screen page that advances on every click or key press, with its line
/// of text and a skip button),
/// the letterbox and title of the opening camera sequence, and the full-screen fade image.
/// </summary>
public static class StoryBuilder
{
    /// <summary>
    /// Builds the three layers and fills the controller's story, opening and fade fields; the story's pages
    /// only when <paramref name="withPages"/> (the story will be shown), as painting them is slow.
    /// </summary>
    public static void Build(GameplayContext context, trackGameObjects track, bool withPages = true)
    {
        var world = context.World;
        var pages = withPages ? StoryPages.All : [];
        var panel = UiKit.Canvas(world, "storyPanel", 10);
        UiKit.Panel(world, panel, "background", Vector2.Zero, UiKit.FullScreen, Color.Black, radius: 0f);
        var page = UiKit.Node(world, panel, "storyImage", Vector2.Zero).AddComponent<UIImage>();
        page.Sprite = pages.Length > 0 ? pages[0] : null;
        page.Size = new Vector2(2f * Canvas.DesignHalfWidth, 2f * Canvas.DesignHalfHeight);
        var turn = page.Owner.AddComponent<UIButton>();
        turn.Highlight = false;
        turn.OnClick.AddListener(track, nameof(trackGameObjects.ChangeSprite));
        var strip = UiKit.Panel(world, panel, "captionStrip", new Vector2(0f, -1.36f), new Vector2(6.4f, 0.5f), UiPalette.PanelDeep.WithAlpha(0.78f), radius: 0.2f, outline: true);
        var caption = UiKit.Label(world, strip.Owner, "caption", "", Vector2.Zero, 0.2f, UiPalette.Text, bold: true);
        var tap = UiKit.Label(world, panel, "TapText", "Click or press Enter to continue", new Vector2(1.95f, -1.8f), 0.14f, UiPalette.Gold, bold: true);
        tap.Owner.AddComponent<ScaleBtnEffect>();
        // Over the page, which takes every other click.
        UiKit.TextButton(world, panel, "skipBtn", "Skip", new Vector2(2.85f, 1.62f), HudIcon.Next, track, nameof(trackGameObjects.skipStory), width: 1.1f);
        var captions = panel.AddComponent<StoryCaption>();
        captions.page = page;
        captions.caption = caption;
        captions.pages = pages;
        captions.lines = StoryPages.Lines;
        panel.SetActive(false);

        track.storySprites = pages;
        track.storyObject = page.Owner;
        track.animAssets = [Letterbox(world), OpeningTitle(world), panel];
        track.fadeImg = FadeImage(world);
    }

    static SceneObject Letterbox(World world)
    {
        var bars = UiKit.Canvas(world, "introBars", 8);
        UiKit.Panel(world, bars, "top", new Vector2(0f, 1.8f), new Vector2(UiKit.FullScreen.X, 0.5f), Color.Black, radius: 0f);
        UiKit.Panel(world, bars, "bottom", new Vector2(0f, -1.8f), new Vector2(UiKit.FullScreen.X, 0.5f), Color.Black, radius: 0f);
        bars.SetActive(false);
        return bars;
    }

    static SceneObject OpeningTitle(World world)
    {
        var title = UiKit.Canvas(world, "introTitle", 9);
        UiKit.Title(world, title, "Ninja Waves", new Vector2(0f, 0.9f), 0.6f);
        UiKit.Label(world, title, "subtitle", "The village at the foot of the mountains", new Vector2(0f, 0.4f), 0.2f, UiPalette.TextSoft);
        title.SetActive(false);
        return title;
    }

    static SceneObject FadeImage(World world)
    {
        // The image sits on the canvas object itself: the fade colours the image of fadeImg.
        var layer = UiKit.Canvas(world, "fadeImg", 20);
        var image = layer.AddComponent<UIImage>();
        image.Size = UiKit.FullScreen;
        image.Color = Color.White.WithAlpha(0f);
        layer.SetActive(false);
        return layer;
    }
}
