/*
 * Turns each mission icon into a sprite drawn by code, on first request, and hands the same sprite
 * back afterwards. A table of lazy values, indexed by the enum's number, leads to one painting
 * routine that makes the texture, lays a round face under the button icons and passes on to a
 * glyph method. The glyph methods share a centre `c` and a scale, give every measure as a fraction
 * of that scale, and paint in order, so later shapes cover earlier ones.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Content;

/// <summary>
/// The mission frame's painted pictures, in the HUD's look (gold rim, indigo face), made once per run:
/// the garage's arrows, the driving buttons, the steering wheel and the padlock.
/// </summary>
public static class MissionArt
{
    const int ButtonPixels = 192;
    const int WheelPixels = 256;

    /// <summary>
    /// Filling the table paints nothing; a picture is painted when its `Value` is first read.
    /// `Lazy` runs the factory once even if several threads ask together, and an exception from it
    /// is kept and thrown again on later reads.
    /// </summary>
    static readonly Lazy<Sprite>[] Sprites = CreateAll();

    /// <summary>The picture of <paramref name="icon"/>.</summary>
    public static Sprite Get(MissionIcon icon) => Sprites[(int)icon].Value;

    static Lazy<Sprite>[] CreateAll()
    {
        // The enum's number serves as the array index here and in `Get`, so its values must run
        // from 0 without gaps.
        var all = new Lazy<Sprite>[Enum.GetValues<MissionIcon>().Length];
        for (int i = 0; i < all.Length; i++)
        {
            // A copy per turn of the loop: the lambda runs later, and capturing `i` itself would
            // give every entry the final value, one past the last icon.
            var icon = (MissionIcon)i;
            all[i] = new Lazy<Sprite>(() => Paint(icon));
        }
        return all;
    }

    static Sprite Paint(MissionIcon icon)
    {
        int size = icon == MissionIcon.SteeringWheel ? WheelPixels : ButtonPixels;
        var texture = new Texture2D(size, size, icon.ToString());
        var p = new Painter(texture);
        // For a button of 192 pixels, `c` is 96 and `s` about 119, which keeps the glyph well
        // inside the face.
        float c = size * 0.5f, s = size * 0.62f;
        var ink = UiPalette.Text;
        var gold = UiPalette.Gold;
        // The enum's order decides this: icons declared before `SteeringWheel` get a face, while
        // it and those after it stay bare. A new button icon must therefore go before it.
        if (icon < MissionIcon.SteeringWheel) HudArt.RoundFace(p, c, size, gold: icon == MissionIcon.Throttle);
        switch (icon)
        {
            case MissionIcon.Left: Arrow(p, c, s, -1f, ink); break;
            case MissionIcon.Right: Arrow(p, c, s, 1f, ink); break;
            case MissionIcon.Throttle: Pedal(p, c, s, UiPalette.PanelDeep, wide: false); break;
            case MissionIcon.Brake: Pedal(p, c, s, ink, wide: true); break;
            case MissionIcon.Horn: Horn(p, c, s, ink, gold); break;
            case MissionIcon.CameraView: CameraGlyph(p, c, s, ink); break;
            case MissionIcon.Water: Drop(p, c, s, ink); break;
            case MissionIcon.Crosshair: Crosshair(p, c, s, ink, gold); break;
            case MissionIcon.Up: VerticalArrow(p, c, s, -1f, ink); break;
            case MissionIcon.Down: VerticalArrow(p, c, s, 1f, ink); break;
            case MissionIcon.SteeringWheel: Wheel(p, c, size, gold); break;
            // With no face to stay inside, the padlock takes a larger scale: 0.8 of 192 is about
            // 154.
            case MissionIcon.Padlock: Padlock(p, c, size * 0.8f, gold); break;
            case MissionIcon.Sight: Sight(p, c, size); break;
        }
        return Sprite.Create(texture);
    }

    static void Arrow(Painter p, float c, float s, float dir, Color ink)
    {
        // `dir` mirrors the x offsets: for -1 the tip lies at c - 0.38s, about 51 of 192 pixels.
        // The shaft runs 0.1s past the head's base, so no gap shows at the joint.
        float t = s * 0.16f;
        p.DrawLine(c - dir * s * 0.3f, c, c + dir * s * 0.12f, c, t, ink);
        p.FillPolygon([new(c + dir * s * 0.02f, c - s * 0.3f), new(c + dir * s * 0.38f, c), new(c + dir * s * 0.02f, c + s * 0.3f)], ink);
    }

    // Pointing up the picture for -1 (its y runs down), down for 1.
    static void VerticalArrow(Painter p, float c, float s, float dir, Color ink)
    {
        float t = s * 0.16f;
        p.DrawLine(c, c - dir * s * 0.3f, c, c + dir * s * 0.12f, t, ink);
        p.FillPolygon([new(c - s * 0.3f, c + dir * s * 0.02f), new(c, c + dir * s * 0.38f), new(c + s * 0.3f, c + dir * s * 0.02f)], ink);
    }

    // A drop: a round belly under a point, with a light glint.
    static void Drop(Painter p, float c, float s, Color ink)
    {
        float r = s * 0.24f, belly = c + s * 0.1f;
        p.FillCircle(c, belly, r, ink);
        // The lower corners lie on the belly's circle (0.93² + 0.37² is about 1), so the point's
        // sides meet the round part without a step.
        p.FillPolygon([new(c - r * 0.93f, belly - r * 0.37f), new(c, c - s * 0.4f), new(c + r * 0.93f, belly - r * 0.37f)], ink);
        p.FillCircle(c - r * 0.38f, belly - r * 0.05f, r * 0.2f, UiPalette.PanelLight);
    }

    // A ring with four ticks and a gold centre.
    static void Crosshair(Painter p, float c, float s, Color ink, Color gold)
    {
        float r = s * 0.26f, t = s * 0.07f;
        p.StrokeCircle(c, c, r, t, ink);
        p.DrawLine(c - s * 0.42f, c, c - s * 0.12f, c, t, ink);
        p.DrawLine(c + s * 0.12f, c, c + s * 0.42f, c, t, ink);
        p.DrawLine(c, c - s * 0.42f, c, c - s * 0.12f, t, ink);
        p.DrawLine(c, c + s * 0.12f, c, c + s * 0.42f, t, ink);
        p.FillCircle(c, c, s * 0.06f, gold);
    }

    // A pedal seen from above: a ribbed pad, tall for the throttle and wide for the brake.
    static void Pedal(Painter p, float c, float s, Color ink, bool wide)
    {
        float w = s * (wide ? 0.62f : 0.38f), h = s * (wide ? 0.5f : 0.7f);
        p.FillRoundedRect(c - w * 0.5f, c - h * 0.5f, w, h, s * 0.07f, ink);
        // The ink tells which pedal this is: the brake comes in `UiPalette.Text` and gets
        // `PanelLight` grooves, the throttle gets gold ones. Changing the brake's ink in `Paint`
        // would change its grooves too.
        var groove = ink == UiPalette.Text ? UiPalette.PanelLight : UiPalette.Gold;
        for (int i = -1; i <= 1; i++)
            p.FillRect(c - w * 0.36f, c + i * h * 0.25f - s * 0.025f, w * 0.72f, s * 0.05f, groove);
    }

    static void Horn(Painter p, float c, float s, Color ink, Color gold)
    {
        p.FillPolygon([new(c - s * 0.34f, c - s * 0.1f), new(c + s * 0.14f, c - s * 0.32f), new(c + s * 0.14f, c + s * 0.32f), new(c - s * 0.34f, c + s * 0.1f)], ink);
        p.FillRoundedRect(c - s * 0.42f, c - s * 0.12f, s * 0.14f, s * 0.24f, s * 0.04f, ink);
        p.DrawLine(c + s * 0.24f, c - s * 0.2f, c + s * 0.36f, c - s * 0.3f, s * 0.06f, gold);
        p.DrawLine(c + s * 0.26f, c, c + s * 0.42f, c, s * 0.06f, gold);
        p.DrawLine(c + s * 0.24f, c + s * 0.2f, c + s * 0.36f, c + s * 0.3f, s * 0.06f, gold);
    }

    static void CameraGlyph(Painter p, float c, float s, Color ink)
    {
        p.FillRoundedRect(c - s * 0.38f, c - s * 0.2f, s * 0.76f, s * 0.48f, s * 0.08f, ink);
        p.FillRoundedRect(c - s * 0.14f, c - s * 0.3f, s * 0.28f, s * 0.14f, s * 0.04f, ink);
        // The body spans c - 0.2s to c + 0.28s, so its middle, and the lens, sit 0.04s below the
        // centre.
        p.FillCircle(c, c + s * 0.04f, s * 0.16f, UiPalette.PanelLight);
        p.FillCircle(c, c + s * 0.04f, s * 0.09f, ink);
    }

    // A three-spoke wheel with a gold rim and a top marker, so its turn can be seen.
    static void Wheel(Painter p, float c, float size, Color gold)
    {
        float r = size * 0.46f;
        p.FillCircle(c, c + 4f, r, Color.Black.WithAlpha(0.3f));
        p.StrokeCircle(c, c, r - size * 0.05f, size * 0.09f, UiPalette.PanelDeep);
        // Same radius as the dark ring before it but narrower, so the dark one remains as an
        // edging.
        p.StrokeCircle(c, c, r - size * 0.05f, size * 0.06f, UiPalette.PanelLight);
        p.FillRoundedRect(c - size * 0.03f, c - r, size * 0.06f, size * 0.1f, size * 0.02f, gold);
        float hub = size * 0.13f, t = size * 0.07f;
        p.DrawLine(c - r * 0.85f, c + size * 0.02f, c + r * 0.85f, c + size * 0.02f, t, UiPalette.PanelLight);
        p.DrawLine(c, c, c, c + r * 0.85f, t, UiPalette.PanelLight);
        // Painted after the spokes to cover the place where they meet.
        p.FillCircle(c, c + size * 0.02f, hub, UiPalette.PanelDeep);
        p.StrokeCircle(c, c + size * 0.02f, hub, size * 0.025f, gold);
    }

    // Four white ticks round a dot, each drawn over a dark shadow so it reads on sky and on grass.
    static void Sight(Painter p, float c, float size)
    {
        float inner = size * 0.12f, outer = size * 0.4f;
        // The dark pass must come first: its strokes are about twice as thick (14.4 against 6.7
        // pixels at 192), so a dark edge is left around the white ones.
        foreach (var (ink, t) in new[] { (Color.Black.WithAlpha(0.55f), size * 0.075f), (Color.White, size * 0.035f) })
        {
            p.DrawLine(c - outer, c, c - inner, c, t, ink);
            p.DrawLine(c + inner, c, c + outer, c, t, ink);
            p.DrawLine(c, c - outer, c, c - inner, t, ink);
            p.DrawLine(c, c + inner, c, c + outer, t, ink);
            p.FillCircle(c, c, t * 0.9f, ink);
        }
    }

    static void Padlock(Painter p, float c, float s, Color gold)
    {
        p.StrokeCircle(c, c - s * 0.12f, s * 0.2f, s * 0.08f, UiPalette.Text);
        // Covers the lower part of the ring drawn before it, leaving an arch as the shackle.
        p.FillRoundedRect(c - s * 0.32f, c - s * 0.08f, s * 0.64f, s * 0.5f, s * 0.08f, gold);
        p.FillCircle(c, c + s * 0.12f, s * 0.07f, UiPalette.PanelDeep);
        p.FillRect(c - s * 0.025f, c + s * 0.14f, s * 0.05f, s * 0.14f, UiPalette.PanelDeep);
    }
}
