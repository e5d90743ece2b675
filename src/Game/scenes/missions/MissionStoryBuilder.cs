using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game;

/// <summary>
/// The first mission's driving lesson (the picture story the level controller shows before level 1's play,
/// a page per tap with its line of text) and the full-screen fade image of the closing sequences.
/// </summary>
public static class MissionStoryBuilder
{
    /// <summary>Builds both layers and fills the controller's story and fade fields.</summary>
    public static void Build(GameplayContext context, trackGameObjects track)
    {
        var world = context.World;
        var pages = DrivingLessons.All;
        var panel = UiKit.Canvas(world, "storyPanel", 10);
        UiKit.Panel(world, panel, "background", Vector2.Zero, UiKit.FullScreen, Color.Black, radius: 0f);
        var page = UiKit.Node(world, panel, "storyImage", Vector2.Zero).AddComponent<UIImage>();
        page.Sprite = pages[0];
        page.Size = new Vector2(2f * Canvas.DesignHalfWidth, 2f * Canvas.DesignHalfHeight);
        var turn = page.Owner.AddComponent<UIButton>();
        turn.OnClick.AddListener(track, nameof(trackGameObjects.ChangeSprite));
        // Enter, Space or the gamepad's A turn the page as a tap does.
        panel.AddComponent<FocusGroup>().First = turn;
        UiKit.Title(world, panel, "DRIVING SCHOOL", new Vector2(0f, 1.7f), 0.3f);
        var strip = UiKit.Panel(world, panel, "captionStrip", new Vector2(0f, -1.36f), new Vector2(6.6f, 0.5f), UiPalette.PanelDeep.WithAlpha(0.8f), radius: 0.2f, outline: true);
        var caption = UiKit.Label(world, strip.Owner, "caption", "", Vector2.Zero, 0.18f, UiPalette.Text, bold: true);
        var tap = UiKit.Label(world, panel, "TapText", "Click or press Enter to continue", new Vector2(1.95f, -1.8f), 0.13f, UiPalette.Gold, bold: true);
        tap.Owner.AddComponent<ScaleBtnEffect>();
        var captions = panel.AddComponent<StoryCaption>();
        captions.page = page;
        captions.caption = caption;
        captions.pages = pages;
        captions.lines = DrivingLessons.Lines;
        panel.SetActive(false);

        track.storySprites = pages;
        track.storyObject = page.Owner;
        track.animAssets = [Empty(world, "introBars"), Empty(world, "introTitle"), panel];

        var layer = UiKit.Canvas(world, "fadeImg", 20);
        var image = layer.AddComponent<UIImage>();
        image.Size = UiKit.FullScreen;
        image.Color = Color.White.WithAlpha(0f);
        layer.SetActive(false);
        track.fadeImg = layer;
    }

    // The opening camera sequence of the hero levels has no counterpart here: its two layers stay empty.
    static SceneObject Empty(World world, string name)
    {
        var o = world.Create(name);
        o.SetActive(false);
        return o;
    }
}
