using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game;

/// <summary>
/// The fight's layer of the HUD: the red edge that shows the hero hurt (under every other HUD part), the
/// arrows pointing at enemies out of view, and the "Wave N" banner.
/// </summary>
public static class CombatHudBuilder
{
    /// <summary>Arrows at most at once.</summary>
    public const int MarkerCount = 10;

    /// <summary>Builds the red edge on <paramref name="hud"/>; call before the rest of the HUD so it lies beneath.</summary>
    public static void BuildUnderlay(GameplayContext context, SceneObject hud)
    {
        var edge = UiKit.Picture(context.World, hud, "damageVignette", Vector2.Zero, new Vector2(2f * Canvas.DesignHalfWidth + 0.2f, 2f * Canvas.DesignHalfHeight + 0.2f), FeedbackArt.EdgeGlow);
        edge.Enabled = false;
        edge.Owner.AddComponent<DamageVignette>();
        context.Named["damageVignette"] = edge.Owner;
    }

    /// <summary>Builds the arrows and the banner on <paramref name="hud"/>.</summary>
    public static void BuildOverlay(GameplayContext context, SceneObject hud)
    {
        var world = context.World;
        var layer = UiKit.Node(world, hud, "enemyMarkers", Vector2.Zero);
        var markers = new UIImage[MarkerCount];
        for (int i = 0; i < markers.Length; i++)
        {
            markers[i] = UiKit.Picture(world, layer, "marker", Vector2.Zero, new Vector2(0.36f), FeedbackArt.Pointer);
            markers[i].Enabled = false;
        }
        layer.AddComponent<OffscreenMarkers>().markers = markers;

        // Below the first hints, which are still up when the first wave comes.
        var banner = UiKit.Node(world, hud, "waveBanner", new Vector2(0f, 0.4f));
        var panel = UiKit.Panel(world, banner, "panel", Vector2.Zero, new Vector2(2.3f, 0.6f), UiPalette.Panel.WithAlpha(0.85f), radius: 0.3f, outline: true);
        var show = banner.AddComponent<WaveBanner>();
        show.panel = panel;
        show.label = UiKit.Title(world, banner, "Wave 1", Vector2.Zero, 0.36f);
    }
}
