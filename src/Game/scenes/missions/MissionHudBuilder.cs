using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Controls;
using NinjaWaves.Engine.UI;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game;

/// <summary>
/// The driving HUD: the pause button and the clock (brought in when play starts), the speed read-out, the
/// tutorial tags of the first mission ("tutorial", popped up by the tag script), and the on-screen driving
/// controls' canvas — the level controller's Controlls[0], whose first child is the throttle lever (a
/// vertical slider), then the brake pedal, the horn and camera buttons, and the steering wheel and the
/// arrow buttons (only the chosen one shows).
/// </summary>
public static class MissionHudBuilder
{
    /// <summary>Where the steering wheel sits.</summary>
    public static readonly Vector2 WheelAt = new(-2.45f, -1.18f);

    /// <summary>The parts of the driving controls the driver component works with.</summary>
    public sealed record Controls(SceneObject Canvas, UIScrollbar Throttle, UIButton Brake, UIButton Horn, UIButton CameraButton, SceneObject Wheel, SceneObject Arrows);

    /// <summary>Builds the HUD, binds the pause button to <paramref name="track"/> and returns the driving controls.</summary>
    public static Controls Build(GameplayContext context, trackGameObjects track, out TextLabel speed)
    {
        var world = context.World;
        var hud = UiKit.Canvas(world, "HUD", 0);
        UiKit.RoundButton(world, hud, "pause", new Vector2(-3.22f, trackGameObjects.OffScreenY), 0.44f, HudIcon.Pause, track, nameof(trackGameObjects.pausetime));
        var clock = UiKit.Panel(world, hud, "Timer", new Vector2(0f, trackGameObjects.OffScreenY), new Vector2(1.45f, 0.44f), UiPalette.Panel, radius: 0.22f, outline: true);
        UiKit.Picture(world, clock.Owner, "clockIcon", new Vector2(-0.47f, 0f), 0.3f, HudIcon.Clock);
        track.timetxt = UiKit.Label(world, clock.Owner, "time", "00:00", new Vector2(0.14f, 0f), 0.27f, UiPalette.Text, bold: true);

        var tutorial = UiKit.Node(world, hud, "tutorial", new Vector2(0f, 1.2f));
        Tag(world, tutorial, "Follow the gold arrow to the reporter", 0f);
        Tag(world, tutorial, "Drive through the rings in order", -0.34f);

        var controls = UiKit.Canvas(world, "Controlls", 1);
        // The throttle lever first: the third mission's closing sequence finds it as the first child.
        var track1 = UiKit.Panel(world, controls, "throttle", new Vector2(3.12f, -0.62f), new Vector2(0.34f, 1.6f), UiPalette.PanelDeep.WithAlpha(0.85f), radius: 0.17f, outline: true, blocks: true);
        var handle = MissionUi.Picture(world, track1.Owner, "handle", Vector2.Zero, 0.5f, MissionIcon.Throttle);
        var lever = track1.Owner.AddComponent<UIScrollbar>();
        lever.Vertical = true;
        lever.Handle = handle;
        lever.Size = 0.3f;
        UiKit.Label(world, track1.Owner, "caption", "GAS", new Vector2(0f, 0.95f), 0.12f, UiPalette.Gold, bold: true);
        var brake = MissionUi.RoundButton(world, controls, "brakeBtn", new Vector2(2.3f, -1.42f), 0.86f, MissionIcon.Brake);
        UiKit.Label(world, brake.Owner, "caption", "BRAKE", new Vector2(0f, -0.5f), 0.11f, UiPalette.Gold, bold: true);
        var horn = MissionUi.RoundButton(world, controls, "hornBtn", new Vector2(2.35f, -0.45f), 0.52f, MissionIcon.Horn);
        var camera = MissionUi.RoundButton(world, controls, "cameraBtn", new Vector2(3.22f, 1.2f), 0.44f, MissionIcon.CameraView);
        var wheelPicture = MissionUi.Picture(world, controls, "steeringWheel", WheelAt, 1.5f, MissionIcon.SteeringWheel);
        wheelPicture.RaycastTarget = true;
        wheelPicture.Owner.AddComponent<SteeringWheel>();
        var wheel = wheelPicture.Owner;
        var arrows = UiKit.Node(world, controls, "steeringArrows", Vector2.Zero);
        HoldArrow(world, arrows, "steerLeft", new Vector2(-3.0f, -1.35f), MissionIcon.Left, -1f);
        HoldArrow(world, arrows, "steerRight", new Vector2(-1.95f, -1.35f), MissionIcon.Right, 1f);

        var gauge = UiKit.Panel(world, hud, "speedo", new Vector2(0f, -1.72f), new Vector2(1.3f, 0.42f), UiPalette.Panel, radius: 0.21f, outline: true);
        speed = UiKit.Label(world, gauge.Owner, "speed", "0 km/h", Vector2.Zero, 0.22f, UiPalette.Text, bold: true);

        track.Controlls = [controls];
        return new Controls(controls, lever, brake, horn, camera, wheel, arrows);
    }

    // An arrow that steers while held: it writes its side into "Horizontal", and 0 when let go.
    static void HoldArrow(World world, SceneObject parent, string name, Vector2 at, MissionIcon icon, float value)
    {
        var picture = MissionUi.Picture(world, parent, name, at, 0.8f, icon);
        picture.RaycastTarget = true;
        var hold = picture.Owner.AddComponent<HoldAxisButton>();
        hold.AxisName = AxisInput.Horizontal;
        hold.Value = value;
    }

    static void Tag(World world, SceneObject parent, string text, float y)
    {
        var panel = UiKit.Panel(world, parent, "tag", new Vector2(0f, y), new Vector2(3.9f, 0.3f), UiPalette.Panel.WithAlpha(0.78f), radius: 0.15f, outline: true);
        UiKit.Label(world, panel.Owner, "text", text, Vector2.Zero, 0.15f, UiPalette.Text, bold: true);
        panel.Owner.Transform.LocalScale = Vector3.Zero;
    }
}
