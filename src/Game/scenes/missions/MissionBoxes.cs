/*
 * Assembles the mission boxes by letting BoxesBuilder make them, with PauseMenu passed in as the
 * maker of the pause box, and then rewording the results. Words finds each box by its object name
 * and changes label text in place, so it has to run after the boxes exist. PauseMenu ties its
 * buttons to methods of the shared trackGameObjects, and takes its starting button sizes from the
 * settings held by GameManager.
 */
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game;

/// <summary>
/// The boxes of mission gameplay: the gameplay scene's boxes with the missions' own words, and a pause
/// menu of the missions' own that adds the steering choice ("steerBtn" the wheel, "arrowBtn" the arrows;
/// the chosen one full size) to sound, resume, replay, menu and quit.
/// </summary>
public static class MissionBoxes
{
    /// <summary>Builds the boxes and binds their buttons to <paramref name="track"/>.</summary>
    public static void Build(GameplayContext context, trackGameObjects track)
    {
        var world = context.World;
        BoxesBuilder.Build(context, track, PauseMenu);
        Words(world, "LevelComplete", "Mission Complete!", "The story is on the air. Great driving!");
        Words(world, "Congrats", "All Missions Done!", "The newsroom salutes its best driver!");
        Words(world, "Crashed", "Crashed", "The vehicle is wrecked. Try again!");
        Words(world, "GameOver", "Time's Up", "Another channel got the story first.");
        // A null title leaves the heading as BoxesBuilder wrote it; only the subtitle changes.
        Words(world, "MainBox", null, "Your unlocked missions are kept.");
    }

    /// <summary>
    /// Looks the box up even while it is inactive, then its "panel" child and the labels inside. A
    /// missing box, panel or label is skipped without an error, so a renamed object simply keeps
    /// its old words.
    /// </summary>
    static void Words(World world, string box, string? title, string subtitle)
    {
        var panel = world.Objects.FindIncludingInactive(box)?.FindChild("panel");
        if (panel == null) return;
        var heading = panel.FindChild("title")?.GetComponent<TextLabel>();
        if (title != null && heading != null) heading.Text = title;
        var line = panel.FindChild("subtitle")?.GetComponent<TextLabel>();
        if (line != null) line.Text = subtitle;
    }

    static void PauseMenu(World world, SceneObject parent, trackGameObjects track)
    {
        // Placed at OffScreenY, so the menu is built out of view and has to be moved in to be
        // seen.
        var box = UiKit.Node(world, parent, "Resume", new Vector2(0f, trackGameObjects.OffScreenY));
        var focus = box.AddComponent<FocusGroup>();
        UiKit.Backdrop(world, box);
        var panel = UiKit.Panel(world, box, "panel", Vector2.Zero, new Vector2(3.9f, 3.3f), UiPalette.Panel, radius: 0.22f, outline: true, blocks: true).Owner;
        UiKit.Title(world, panel, "Paused", new Vector2(0f, 1.28f), 0.42f);
        UiKit.Label(world, panel, "steerCaption", "Steering", new Vector2(-1.05f, 0.66f), 0.2f, UiPalette.TextSoft, bold: true);
        bool wheel = GameManager.Instance.steeringOfBus;
        var steer = MissionUi.RoundButton(world, panel, "steerBtn", new Vector2(0.2f, 0.66f), 0.56f, MissionIcon.SteeringWheel, track, nameof(trackGameObjects.steering));
        var arrows = MissionUi.RoundButton(world, panel, "arrowBtn", new Vector2(1.0f, 0.66f), 0.56f, MissionIcon.Right, track, nameof(trackGameObjects.Arrows));
        // The setting is read once, at build time. With the wheel chosen, its 0.56 button stays
        // full size and the arrows shrink to 0.56 × 0.8 = 0.448.
        steer.Transform.LocalScale = new Vector3(wheel ? 1f : 0.8f);
        arrows.Transform.LocalScale = new Vector3(wheel ? 0.8f : 1f);
        UiKit.Label(world, panel, "soundCaption", "Sound", new Vector2(-1.05f, 0.02f), 0.2f, UiPalette.TextSoft, bold: true);
        // A true Sound flag means muted here: the off button is then drawn at 1.1 and the on
        // button at 0.9.
        bool muted = GameManager.Instance.Sound;
        var on = UiKit.RoundButton(world, panel, "soundOnBtn", new Vector2(0.2f, 0.02f), 0.5f, HudIcon.SoundOn, track, nameof(trackGameObjects.soundOn));
        var off = UiKit.RoundButton(world, panel, "soundOffBtn", new Vector2(1.0f, 0.02f), 0.5f, HudIcon.SoundOff, track, nameof(trackGameObjects.soundOff));
        on.Transform.LocalScale = new Vector3(muted ? 0.9f : 1.1f);
        off.Transform.LocalScale = new Vector3(muted ? 1.1f : 0.9f);
        var resume = UiKit.TextButton(world, panel, "resumeBtn", "Resume", new Vector2(0f, -0.6f), HudIcon.Play, track, nameof(trackGameObjects.resumefunc), main: true, width: 2.2f);
        // Resume takes both roles, so going back out of the menu acts as resuming.
        focus.First = resume;
        focus.BackButton = resume;
        // Three buttons 1.1 wide, set 1.16 apart, leave gaps of 0.06 and span -1.71 to 1.71,
        // inside the panel's half width of 1.95.
        UiKit.TextButton(world, panel, "replayBtn", "Replay", new Vector2(-1.16f, -1.22f), HudIcon.Replay, track, nameof(trackGameObjects.replayfunc), width: 1.1f);
        UiKit.TextButton(world, panel, "menuBtn", "Menu", new Vector2(0f, -1.22f), HudIcon.Home, track, nameof(trackGameObjects.menufunc), width: 1.1f);
        UiKit.TextButton(world, panel, "quitBtn", "Quit", new Vector2(1.16f, -1.22f), HudIcon.Next, track, nameof(trackGameObjects.showExitDialog), width: 1.1f);
    }
}
