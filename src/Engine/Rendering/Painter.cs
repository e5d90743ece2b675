using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>
/// Draws anti-aliased shapes into a texture, blending over what is there (straight alpha). Positions
/// and sizes are in pixels from the texture's top-left corner and may be fractional; each pixel is
/// covered by how much of it lies inside the shape, measured at its centre with a one-pixel ramp.
/// The game paints its buttons, icons, bars and story pages with this.
/// </summary>
public sealed class Painter
{
    enum Kind { RoundedRect, RoundedRectOutline, Circle, Ring, Line, Polygon }

    readonly Texture2D _target;

    /// <summary>A painter for <paramref name="target"/>.</summary>
    public Painter(Texture2D target)
    {
        ArgumentNullException.ThrowIfNull(target);
        _target = target;
    }

    /// <summary>The texture being painted.</summary>
    public Texture2D Target => _target;

    /// <summary>Replaces every pixel with <paramref name="color"/> (no blending).</summary>
    public void Clear(Color color) => _target.Fill(color);

    /// <summary>Fills an axis-aligned rectangle.</summary>
    public void FillRect(float x, float y, float width, float height, Color color) =>
        FillRoundedRect(x, y, width, height, 0f, color, color);

    /// <summary>Fills a rectangle with a vertical blend from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void FillRect(float x, float y, float width, float height, Color top, Color bottom) =>
        FillRoundedRect(x, y, width, height, 0f, top, bottom);

    /// <summary>Fills a rectangle with rounded corners.</summary>
    public void FillRoundedRect(float x, float y, float width, float height, float radius, Color color) =>
        FillRoundedRect(x, y, width, height, radius, color, color);

    /// <summary>Fills a rounded rectangle with a vertical blend (glossy buttons, panels).</summary>
    public void FillRoundedRect(float x, float y, float width, float height, float radius, Color top, Color bottom) =>
        Paint(Kind.RoundedRect, new Vector2(x, y), new Vector2(width, height), radius, 0f, default, top, bottom);

    /// <summary>Draws the border of a rounded rectangle, <paramref name="thickness"/> pixels wide, inside its edge.</summary>
    public void StrokeRoundedRect(float x, float y, float width, float height, float radius, float thickness, Color color) =>
        Paint(Kind.RoundedRectOutline, new Vector2(x, y), new Vector2(width, height), radius, thickness, default, color, color);

    /// <summary>Fills a disc.</summary>
    public void FillCircle(float centreX, float centreY, float radius, Color color) =>
        Paint(Kind.Circle, new Vector2(centreX - radius, centreY - radius), new Vector2(radius * 2f), radius, 0f, default, color, color);

    /// <summary>Draws a circle's rim, <paramref name="thickness"/> pixels wide, inside the radius.</summary>
    public void StrokeCircle(float centreX, float centreY, float radius, float thickness, Color color) =>
        Paint(Kind.Ring, new Vector2(centreX - radius, centreY - radius), new Vector2(radius * 2f), radius, thickness, default, color, color);

    /// <summary>Draws a straight line with round ends.</summary>
    public void DrawLine(float x0, float y0, float x1, float y1, float thickness, Color color)
    {
        var a = new Vector2(x0, y0);
        var b = new Vector2(x1, y1);
        float half = thickness * 0.5f;
        var min = Vector2.Min(a, b) - new Vector2(half);
        Paint(Kind.Line, min, Vector2.Max(a, b) + new Vector2(half) - min, 0f, thickness, [a, b], color, color);
    }

    /// <summary>Fills a closed polygon (stars, arrows, icons); the points may wind either way.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3) throw new ArgumentException("a polygon needs at least three points", nameof(points));
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        Paint(Kind.Polygon, min, max - min, 0f, 0f, points, color, color);
    }

    void Paint(Kind kind, Vector2 origin, Vector2 size, float radius, float thickness, ReadOnlySpan<Vector2> points, Color top, Color bottom)
    {
        if (size.X <= 0f || size.Y <= 0f) return;
        var centre = origin + size * 0.5f;
        var half = size * 0.5f;
        // One pixel of margin lets the anti-aliasing ramp reach past the exact edge.
        int x0 = Math.Max(0, (int)MathF.Floor(origin.X) - 1), y0 = Math.Max(0, (int)MathF.Floor(origin.Y) - 1);
        int x1 = Math.Min(_target.Width, (int)MathF.Ceiling(origin.X + size.X) + 1);
        int y1 = Math.Min(_target.Height, (int)MathF.Ceiling(origin.Y + size.Y) + 1);
        for (int y = y0; y < y1; y++)
        {
            float v = Math.Clamp((y + 0.5f - origin.Y) / size.Y, 0f, 1f);
            var color = Color.Lerp(top, bottom, v);
            for (int x = x0; x < x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float d = kind switch
                {
                    Kind.RoundedRect => SignedDistance.RoundedRect(p, centre, half, radius),
                    Kind.RoundedRectOutline => Band(SignedDistance.RoundedRect(p, centre, half, radius), thickness),
                    Kind.Circle => SignedDistance.Circle(p, centre, radius),
                    Kind.Ring => Band(SignedDistance.Circle(p, centre, radius), thickness),
                    Kind.Line => SignedDistance.Segment(p, points[0], points[1]) - thickness * 0.5f,
                    _ => SignedDistance.Polygon(p, points),
                };
                float coverage = Math.Clamp(0.5f - d, 0f, 1f);
                if (coverage > 0f) Blend(x, y, color, coverage);
            }
        }
        _target.MarkChanged();
    }

    // Inside the shape and within `thickness` of its edge.
    static float Band(float d, float thickness) => MathF.Max(d, -(d + thickness));

    void Blend(int x, int y, Color color, float coverage)
    {
        var px = _target.Pixels;
        int i = (y * _target.Width + x) * 4;
        float sa = Math.Clamp(color.A, 0f, 1f) * coverage;
        float da = px[i + 3] / 255f;
        float outA = sa + da * (1f - sa);
        if (outA <= 0f) return;
        float keep = da * (1f - sa);
        px[i] = Mix(color.R, px[i], sa, keep, outA);
        px[i + 1] = Mix(color.G, px[i + 1], sa, keep, outA);
        px[i + 2] = Mix(color.B, px[i + 2], sa, keep, outA);
        px[i + 3] = (byte)MathF.Round(outA * 255f);
    }

    static byte Mix(float source, byte dest, float sourceWeight, float destWeight, float outA) =>
        (byte)MathF.Round(Math.Clamp((Math.Clamp(source, 0f, 1f) * sourceWeight + dest / 255f * destWeight) / outA, 0f, 1f) * 255f);
}
