/*
 * Lays out the HUD canvas and hands its changing parts on in two ways: the clock and enemy-count
 * labels and the controls go to the controller's fields, while the pause button, clock panel and
 * bars are listed in the context by name. Creation order matters, because the red edge must lie
 * beneath the rest, so the underlay is built first and the arrows and banner last. Bar and Hint
 * assemble the repeated pieces. The on-screen controls are built from here too, but on a canvas of
 * their own.
 */
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game;

/// <summary>
/// The HUD: pause button and clock (brought in when play starts), the remaining-enemies badge, the hero's
/// health and power bars, the "tutorial" hints that fade away, and the fight's layer (<see cref="CombatHudBuilder"/>).
/// </summary>
public static class HudBuilder
{
    /// <summary>Seconds the tutorial hints stay up.</summary>
    public const float HintSeconds = 10f;

    /// <summary>Builds the HUD canvas, binds the pause button to <paramref name="track"/> and fills its HUD fields.</summary>
    public static void Build(GameplayContext context, trackGameObjects track)
    {
        var world = context.World;
        var hud = UiKit.Canvas(world, "HUD", 0);
        CombatHudBuilder.BuildUnderlay(context, hud);

        // The pause button and the clock start at OffScreenY with their final x, so bringing them
        // in only takes a change of y.
        var pause = UiKit.RoundButton(world, hud, "pause", new Vector2(-3.22f, trackGameObjects.OffScreenY), 0.44f, HudIcon.Pause, track, nameof(trackGameObjects.pausetime));

        var clock = UiKit.Panel(world, hud, "Timer", new Vector2(0f, trackGameObjects.OffScreenY), new Vector2(1.45f, 0.44f), UiPalette.Panel, radius: 0.22f, outline: true);
        UiKit.Picture(world, clock.Owner, "clockIcon", new Vector2(-0.47f, 0f), 0.3f, HudIcon.Clock);
        track.timetxt = UiKit.Label(world, clock.Owner, "time", "00:00", new Vector2(0.14f, 0f), 0.27f, UiPalette.Text, bold: true);

        var badge = UiKit.Panel(world, hud, "enemiesBadge", new Vector2(2.82f, 1.74f), new Vector2(1.3f, 0.5f), UiPalette.Panel, radius: 0.25f, outline: true);
        UiKit.Picture(world, badge.Owner, "enemyIcon", new Vector2(-0.38f, 0f), 0.38f, HudIcon.Enemy);
        UiKit.Label(world, badge.Owner, "caption", "LEFT", new Vector2(0.2f, 0.12f), 0.11f, UiPalette.TextSoft, bold: true);
        track.targetText = UiKit.Label(world, badge.Owner, "enemiesLeft", "0", new Vector2(0.2f, -0.06f), 0.25f, UiPalette.Gold, bold: true);

        var health = Bar(world, hud, "health", new Vector2(-1.6f, 1.84f), HudIcon.Heart, UiPalette.Health);
        var power = Bar(world, hud, "power", new Vector2(-1.6f, 1.56f), HudIcon.Fist, UiPalette.Power);
        // Power has to be earned, so its bar starts empty; the health bar's fill is left as
        // created.
        power.FillAmount = 0f;

        var tutorial = UiKit.Node(world, hud, "tutorial", new Vector2(0f, 1.2f));
        Hint(world, tutorial, "Defeat every enemy before the clock runs out!", 0f);
        // Sits 0.32 below the first hint; with panels 0.28 high, that leaves a gap of 0.04.
        Hint(world, tutorial, "Defeat half of them to awaken your power fist.", -0.32f);

        CombatHudBuilder.BuildOverlay(context, hud);
        // The array has a single entry, the controls' canvas at index 0. This call also fills the
        // controller's attack fields and adds the buttons and stick to the context.
        track.Controlls = [ControlsBuilder.Build(context, track)];
        context.Named["pause"] = pause.Owner;
        context.Named["Timer"] = clock.Owner;
        // The names refer to the coloured fills, not their backs, so whoever looks them up can
        // change the fill amount directly.
        context.Named["playerHealthBar"] = health.Owner;
        context.Named["powerBar"] = power.Owner;
    }

    /// <summary>
    /// Returns the fill, which lies on a back panel 0.06 larger each way, leaving a 0.03 rim.
    /// Horizontal filling lets FillAmount set the visible length.
    /// </summary>
    static UIImage Bar(World world, SceneObject parent, string name, Vector2 at, HudIcon icon, Color color)
    {
        var size = new Vector2(1.5f, 0.17f);
        var back = UiKit.Panel(world, parent, name + "Back", at, size + new Vector2(0.06f), UiPalette.PanelDeep.WithAlpha(0.85f), radius: 0.08f, outline: true);
        // Any name other than "health" yields "powerBar", so a third bar would need a case of its
        // own.
        var fill = UiKit.Panel(world, back.Owner, name == "health" ? "playerHealthBar" : "powerBar", Vector2.Zero, size, color, radius: 0.06f);
        fill.FillMethod = FillMethod.Horizontal;
        UiKit.Picture(world, back.Owner, name + "Icon", new Vector2(-size.X * 0.5f - 0.2f, 0f), 0.3f, icon);
        return fill;
    }

    /// <summary>
    /// The timer sits on the panel's object, so each hint removes itself together with its text,
    /// independently of the other.
    /// </summary>
    static void Hint(World world, SceneObject parent, string text, float y)
    {
        var panel = UiKit.Panel(world, parent, "hint", new Vector2(0f, y), new Vector2(3.9f, 0.28f), UiPalette.Panel.WithAlpha(0.7f), radius: 0.14f);
        UiKit.Label(world, panel.Owner, "text", text, Vector2.Zero, 0.15f, UiPalette.Text);
        panel.Owner.AddComponent<destroySelf>().timeTodestroy = HintSeconds;
    }
}
