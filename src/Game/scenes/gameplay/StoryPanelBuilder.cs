using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game;

/// <summary>
/// The full-screen picture story both frames show before their first level (the hero's tale, the driving
/// lesson): a page that turns on every click or key press, its line of text, and a skip button; plus the
/// full-screen fade image of the closing sequences.
/// </summary>
public static class StoryPanelBuilder
{
    /// <summary>How one story's panel looks.</summary>
    public readonly record struct Look(string? Title, float CaptionWidth, float CaptionFont);

    /// <summary>Builds the panel (inactive) and fills the controller's story fields.</summary>
    public static SceneObject Build(World world, trackGameObjects track, Sprite[] pages, string[] lines, Look look)
    {
        var panel = UiKit.Canvas(world, "storyPanel", 10);
        UiKit.Panel(world, panel, "background", Vector2.Zero, UiKit.FullScreen, Color.Black, radius: 0f);
        var page = UiKit.Node(world, panel, "storyImage", Vector2.Zero).AddComponent<UIImage>();
        page.Sprite = pages.Length > 0 ? pages[0] : null;
        page.Size = new Vector2(2f * Canvas.DesignHalfWidth, 2f * Canvas.DesignHalfHeight);
        var turn = page.Owner.AddComponent<UIButton>();
        turn.Highlight = false;
        turn.OnClick.AddListener(track, nameof(trackGameObjects.ChangeSprite));
        if (look.Title != null) UiKit.Title(world, panel, look.Title, new Vector2(0f, 1.7f), 0.3f);
        var strip = UiKit.Panel(world, panel, "captionStrip", new Vector2(0f, -1.36f), new Vector2(look.CaptionWidth, 0.5f), UiPalette.PanelDeep.WithAlpha(0.8f), radius: 0.2f, outline: true);
        var caption = UiKit.Label(world, strip.Owner, "caption", "", Vector2.Zero, look.CaptionFont, UiPalette.Text, bold: true);
        var tap = UiKit.Label(world, panel, "TapText", "Click or press Enter to continue", new Vector2(1.95f, -1.8f), 0.14f, UiPalette.Gold, bold: true);
        tap.Owner.AddComponent<ScaleBtnEffect>();
        // Over the page, which takes every other click.
        UiKit.TextButton(world, panel, "skipBtn", "Skip", new Vector2(2.85f, 1.62f), HudIcon.Next, track, nameof(trackGameObjects.skipStory), width: 1.1f);
        var captions = panel.AddComponent<StoryCaption>();
        captions.page = page;
        captions.caption = caption;
        captions.pages = pages;
        captions.lines = lines;
        panel.SetActive(false);

        track.storySprites = pages;
        track.storyObject = page.Owner;
        return panel;
    }

    /// <summary>The full-screen image the closing fades colour, on the canvas object itself (inactive).</summary>
    public static SceneObject FadeImage(World world)
    {
        var layer = UiKit.Canvas(world, "fadeImg", 20);
        var image = layer.AddComponent<UIImage>();
        image.Size = UiKit.FullScreen;
        image.Color = Color.White.WithAlpha(0f);
        layer.SetActive(false);
        return layer;
    }
}
