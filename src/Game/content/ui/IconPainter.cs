/*
 * Draws each icon from a few filled shapes and lines whose offsets and thicknesses are fractions
 * of s, so one routine serves any pixel size. Star and Arc place their points through Polar, and
 * the icon methods pass the results to the given Painter. Within an icon, later shapes cover
 * earlier ones, so the order of calls is part of the picture. The class holds no state; y grows
 * downwards throughout.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Content;

/// <summary>The HUD's icons, painted into a square box of a texture: centre (<c>cx</c>, <c>cy</c>) and size <c>s</c> in pixels.</summary>
public static class IconPainter
{
    /// <summary>Two upright bars.</summary>
    public static void Pause(Painter p, float cx, float cy, float s, Color c)
    {
        // With s = 100 the bars are 17 by 56 and centred 20 either side of cx, leaving a gap of 23
        // between them.
        float w = s * 0.17f, h = s * 0.56f;
        p.FillRoundedRect(cx - s * 0.2f - w * 0.5f, cy - h * 0.5f, w, h, w * 0.35f, c);
        p.FillRoundedRect(cx + s * 0.2f - w * 0.5f, cy - h * 0.5f, w, h, w * 0.35f, c);
    }

    /// <summary>A speaker with sound waves, or crossed out when <paramref name="muted"/>.</summary>
    public static void Speaker(Painter p, float cx, float cy, float s, Color c, bool muted)
    {
        // The speaker's body is shifted left to leave room for the waves or the cross. The
        // remaining body offsets and the arcs' centre hang on this x, while the cross is placed
        // from cx.
        float x = cx - s * 0.18f;
        p.FillRoundedRect(x - s * 0.2f, cy - s * 0.1f, s * 0.14f, s * 0.2f, s * 0.03f, c);
        // The cone starts at x - 0.08s while the box ends at x - 0.06s; the overlap keeps a seam
        // from showing between them.
        p.FillPolygon([new(x - s * 0.08f, cy - s * 0.1f), new(x + s * 0.1f, cy - s * 0.26f), new(x + s * 0.1f, cy + s * 0.26f), new(x - s * 0.08f, cy + s * 0.1f)], c);
        float t = s * 0.055f;
        if (muted)
        {
            p.DrawLine(cx + s * 0.06f, cy - s * 0.12f, cx + s * 0.3f, cy + s * 0.12f, t, c);
            p.DrawLine(cx + s * 0.06f, cy + s * 0.12f, cx + s * 0.3f, cy - s * 0.12f, t, c);
            return;
        }
        // Both arcs share the middle of the cone's mouth as their centre and open 50 degrees up
        // and down, so they read as waves spreading to the right.
        Arc(p, x + s * 0.1f, cy, s * 0.16f, -50f, 50f, t, c);
        Arc(p, x + s * 0.1f, cy, s * 0.3f, -50f, 50f, t, c);
    }

    /// <summary>A katana pointing up and to the right.</summary>
    public static void Sword(Painter p, float cx, float cy, float s, Color blade, Color grip)
    {
        var tip = new Vector2(cx + s * 0.36f, cy - s * 0.36f);
        var guard = new Vector2(cx - s * 0.12f, cy + s * 0.12f);
        // n points across the blade, which runs up and to the right, and is half its width at the
        // guard: 0.055s to each side.
        var n = Vector2.Normalize(new Vector2(1f, 1f)) * s * 0.055f;
        // The blade narrows from 0.11s at the guard to about 0.04s at the tip, where the two
        // corners lie at unequal distances from the centre line and give a slanted point.
        p.FillPolygon([guard + n, guard - n, tip - n * 0.2f, tip + new Vector2(s * 0.02f, s * 0.02f)], blade);
        // The guard crosses the blade at a right angle and is drawn after it to cover its root.
        // The handle then runs on down and to the left, ending in a round pommel in the blade's
        // colour.
        p.DrawLine(guard.X - s * 0.1f, guard.Y - s * 0.1f, guard.X + s * 0.1f, guard.Y + s * 0.1f, s * 0.07f, grip);
        p.DrawLine(guard.X, guard.Y, cx - s * 0.32f, cy + s * 0.32f, s * 0.085f, grip);
        p.FillCircle(cx - s * 0.34f, cy + s * 0.34f, s * 0.06f, blade);
    }

    /// <summary>A four-pointed throwing star with a hole.</summary>
    public static void Shuriken(Painter p, float cx, float cy, float s, Color c, Color hole)
    {
        // Starting at 45 degrees puts the four tips on the diagonals.
        p.FillPolygon(Star(cx, cy, s * 0.42f, s * 0.13f, 4, 45f), c);
        // The hole is a disc painted over the star, not a cut, so it must come second and looks
        // like a hole when its colour matches the background.
        p.FillCircle(cx, cy, s * 0.07f, hole);
    }

    /// <summary>Two arrows passing each other: swap.</summary>
    public static void Swap(Painter p, float cx, float cy, float s, Color c)
    {
        // The arrowheads are 0.13s tall on each side of their shafts, so dy must stay above that:
        // at 0.14s the two heads clear each other by 0.02s.
        float t = s * 0.075f, dy = s * 0.14f;
        p.DrawLine(cx - s * 0.3f, cy - dy, cx + s * 0.18f, cy - dy, t, c);
        // The head starts at 0.14s although the shaft runs to 0.18s, so the two overlap without a
        // gap. The lower arrow mirrors this one.
        p.FillPolygon([new(cx + s * 0.14f, cy - dy - s * 0.13f), new(cx + s * 0.36f, cy - dy), new(cx + s * 0.14f, cy - dy + s * 0.13f)], c);
        p.DrawLine(cx + s * 0.3f, cy + dy, cx - s * 0.18f, cy + dy, t, c);
        p.FillPolygon([new(cx - s * 0.14f, cy + dy - s * 0.13f), new(cx - s * 0.36f, cy + dy), new(cx - s * 0.14f, cy + dy + s * 0.13f)], c);
    }

    /// <summary>A clenched fist with a burst behind it.</summary>
    public static void Fist(Painter p, float cx, float cy, float s, Color c, Color burst)
    {
        // The burst is painted first so that the fist covers its middle.
        p.FillPolygon(Star(cx, cy, s * 0.47f, s * 0.3f, 10, 0f), burst);
        float w = s * 0.46f, h = s * 0.34f, x = cx - w * 0.5f, y = cy - h * 0.25f;
        p.FillRoundedRect(x, y, w, h, s * 0.08f, c);
        float k = w / 4f;
        // Four knuckles sit along the top edge, one per quarter of the width. A radius of 0.56k is
        // more than half the spacing k, so neighbours overlap into one bumpy outline.
        for (int i = 0; i < 4; i++) p.FillCircle(x + k * (i + 0.5f), y, k * 0.56f, c);
        p.FillRoundedRect(x - s * 0.07f, y + h * 0.2f, s * 0.16f, h * 0.5f, s * 0.06f, c);
        // Three lines in the burst's colour, at the joints between knuckles, separate the fingers;
        // they must follow the fist's shapes to be seen.
        for (int i = 1; i < 4; i++) p.DrawLine(x + k * i, y - k * 0.3f, x + k * i, y + h * 0.25f, s * 0.02f, burst);
    }

    /// <summary>A play triangle.</summary>
    public static void Play(Painter p, float cx, float cy, float s, Color c) =>
        p.FillPolygon([new(cx - s * 0.2f, cy - s * 0.28f), new(cx + s * 0.3f, cy), new(cx - s * 0.2f, cy + s * 0.28f)], c);

    /// <summary>A circular arrow: play again.</summary>
    public static void Replay(Painter p, float cx, float cy, float s, Color c)
    {
        // The ring covers 290 degrees and leaves a 70 degree opening at the upper left to upper
        // right, from 230 round to 300, which is the same direction as -60.
        Arc(p, cx, cy, s * 0.26f, -60f, 230f, s * 0.08f, c);
        // The arrowhead is built around the arc's starting point, so radius and angle here must
        // match those passed to Arc.
        var end = Polar(cx, cy, s * 0.26f, -60f);
        p.FillPolygon([end + new Vector2(-s * 0.16f, -s * 0.02f), end + new Vector2(s * 0.1f, -s * 0.12f), end + new Vector2(s * 0.06f, s * 0.16f)], c);
    }

    /// <summary>A house: the main menu.</summary>
    public static void Home(Painter p, float cx, float cy, float s, Color c)
    {
        p.FillPolygon([new(cx, cy - s * 0.34f), new(cx + s * 0.36f, cy - s * 0.02f), new(cx - s * 0.36f, cy - s * 0.02f)], c);
        // The walls begin 0.02s above the roof's base so the two shapes join without a line
        // between them.
        p.FillRect(cx - s * 0.25f, cy - s * 0.04f, s * 0.5f, s * 0.34f, c);
    }

    /// <summary>Two chevrons: go on.</summary>
    public static void Next(Painter p, float cx, float cy, float s, Color c)
    {
        for (int i = 0; i < 2; i++)
        {
            // The chevrons start at cx - 0.22s and cx + 0.02s. Each is 0.2s long, so the pair ends
            // at cx + 0.22s and stays centred.
            float x = cx - s * 0.22f + i * s * 0.24f;
            p.FillPolygon([new(x, cy - s * 0.26f), new(x + s * 0.2f, cy), new(x, cy + s * 0.26f), new(x + s * 0.07f, cy)], c);
        }
    }

    /// <summary>A five-pointed star.</summary>
    public static void StarIcon(Painter p, float cx, float cy, float s, Color c) => p.FillPolygon(Star(cx, cy, s * 0.46f, s * 0.19f, 5, -90f), c);

    /// <summary>A clock face.</summary>
    public static void Clock(Painter p, float cx, float cy, float s, Color c)
    {
        p.StrokeCircle(cx, cy, s * 0.4f, s * 0.08f, c);
        // The longer hand points straight up and the shorter one to the right and slightly down, a
        // little past three o'clock.
        p.DrawLine(cx, cy, cx, cy - s * 0.25f, s * 0.07f, c);
        p.DrawLine(cx, cy, cx + s * 0.17f, cy + s * 0.05f, s * 0.07f, c);
    }

    /// <summary>A ninja's masked head: the enemies counter.</summary>
    public static void MaskedHead(Painter p, float cx, float cy, float s, Color head, Color eyes)
    {
        p.FillCircle(cx, cy, s * 0.4f, head);
        // The band takes the eyes colour and the two dots take the head colour, so the dots look
        // like openings in the mask. Their height, -0.035s, is the band's middle: -0.12s plus half
        // of 0.17s.
        p.FillRoundedRect(cx - s * 0.34f, cy - s * 0.12f, s * 0.68f, s * 0.17f, s * 0.08f, eyes);
        p.FillCircle(cx - s * 0.13f, cy - s * 0.035f, s * 0.05f, head);
        p.FillCircle(cx + s * 0.13f, cy - s * 0.035f, s * 0.05f, head);
    }

    /// <summary>A heart.</summary>
    public static void Heart(Painter p, float cx, float cy, float s, Color c)
    {
        // The lobes' centres are 0.34s apart with a radius of 0.2s, so they overlap in the middle.
        // The triangle's top edge lies inside them and its point forms the bottom.
        p.FillCircle(cx - s * 0.17f, cy - s * 0.08f, s * 0.2f, c);
        p.FillCircle(cx + s * 0.17f, cy - s * 0.08f, s * 0.2f, c);
        p.FillPolygon([new(cx - s * 0.36f, cy - s * 0.02f), new(cx + s * 0.36f, cy - s * 0.02f), new(cx, cy + s * 0.38f)], c);
    }

    /// <summary>Points of a star with <paramref name="points"/> tips, starting at <paramref name="startDegrees"/>.</summary>
    public static Vector2[] Star(float cx, float cy, float outer, float inner, int points, float startDegrees)
    {
        // Tips and notches alternate, even indices on the outer radius and odd on the inner, 180 /
        // points degrees apart. Five points from -90 give a tip at -90, a notch at -54 and a tip
        // at -18. Zero points give an empty array; a negative count throws.
        var list = new Vector2[points * 2];
        for (int i = 0; i < list.Length; i++)
            list[i] = Polar(cx, cy, i % 2 == 0 ? outer : inner, startDegrees + i * 180f / points);
        return list;
    }

    /// <summary>An arc from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (0 is right, y down), drawn as short lines.</summary>
    public static void Arc(Painter p, float cx, float cy, float r, float fromDegrees, float toDegrees, float thickness, Color c)
    {
        // Aims at about 12 degrees a segment, with at least four so short arcs still bend. A span
        // of 100 gives 8 segments of 12.5 degrees, and 290 gives 24.
        int steps = Math.Max(4, (int)(MathF.Abs(toDegrees - fromDegrees) / 12f));
        var last = Polar(cx, cy, r, fromDegrees);
        for (int i = 1; i <= steps; i++)
        {
            // Each angle is worked out from the start rather than added to the last one, so
            // rounding doesn't build up and the final point lands on toDegrees. A smaller
            // toDegrees simply draws the other way round.
            var next = Polar(cx, cy, r, fromDegrees + (toDegrees - fromDegrees) * i / steps);
            p.DrawLine(last.X, last.Y, next.X, next.Y, thickness, c);
            last = next;
        }
    }

    /// <summary>
    /// Because y grows downwards, positive angles turn clockwise on screen: 90 is below the centre
    /// and -90 above it.
    /// </summary>
    static Vector2 Polar(float cx, float cy, float r, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
    }
}
