using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game;

/// <summary>
/// The on-screen controls' canvas (the level controller's Controlls[0]): the sword and shuriken buttons on one
/// spot (only the current mode's shows), the switch, the power fist (locked until the power bar fills) and the
/// place of the movement stick. The hero's code binds the attack buttons; the switch is bound here.
/// </summary>
public static class ControlsBuilder
{
    /// <summary>Where the movement stick sits.</summary>
    public static readonly Vector2 StickPosition = new(-2.55f, -1.2f);

    /// <summary>Builds the canvas, publishes its controls in the context and fills the controller's attack fields.</summary>
    public static SceneObject Build(GameplayContext context, trackGameObjects track)
    {
        var world = context.World;
        var controls = UiKit.Canvas(world, "Controlls", 1);
        var attackAt = new Vector2(2.72f, -1.3f);

        var sword = UiKit.RoundButton(world, controls, "attackBtn", attackAt, 1.05f, HudIcon.Sword);
        var shuriken = UiKit.RoundButton(world, controls, "shurikenBtn", attackAt, 1.05f, HudIcon.Shuriken);
        var shurikenImage = shuriken.GetComponent<UIImage>()!;
        shurikenImage.Enabled = false;
        shurikenImage.RaycastTarget = false;

        var toggle = UiKit.RoundButton(world, controls, "switchBtn", new Vector2(1.72f, -1.62f), 0.62f, HudIcon.SwitchToShuriken, track, nameof(trackGameObjects.changeAttackFunc));

        // Locked until the power bar unlocks it: no picture, no taps.
        var punch = UiKit.RoundButton(world, controls, "punchBtn", new Vector2(1.85f, -0.62f), 0.78f, HudIcon.Fist);
        var punchImage = punch.GetComponent<UIImage>()!;
        punchImage.Enabled = false;
        punchImage.RaycastTarget = false;
        punch.Enabled = false;

        var stick = UiKit.Node(world, controls, "joystick", StickPosition);

        track.attackBtns = [sword.Owner, shuriken.Owner];
        track.switchBtn = toggle.Owner;
        track.switchSprites = [HudArt.Get(HudIcon.SwitchToShuriken), HudArt.Get(HudIcon.SwitchToSword)];
        track.punchBtn = punch.Owner;
        context.Named["attackBtn"] = sword.Owner;
        context.Named["shurikenBtn"] = shuriken.Owner;
        context.Named["switchBtn"] = toggle.Owner;
        context.Named["punchBtn"] = punch.Owner;
        context.Named["joystick"] = stick;
        return controls;
    }
}
