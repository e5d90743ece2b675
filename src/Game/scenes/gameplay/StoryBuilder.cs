using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game;

/// <summary>
/// The first level's story panel (see <see cref="StoryPanelBuilder"/>), the letterbox and title of the opening
/// camera sequence, and the full-screen fade image.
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
        var panel = StoryPanelBuilder.Build(world, track, pages, StoryPages.Lines, new StoryPanelBuilder.Look(null, 6.4f, 0.2f));
        track.animAssets = [Letterbox(world), OpeningTitle(world), panel];
        track.fadeImg = StoryPanelBuilder.FadeImage(world);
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
}
