using System.Numerics;

namespace NinjaWaves.Engine.UI;

/// <summary>
/// Draws the rings round the focused button (bright gold, breathing slowly) and round the button under the
/// pointer (soft white), each just after its own canvas so that canvases in front still cover it.
/// </summary>
internal sealed class FocusHighlight
{
    static readonly Color FocusColor = new(1f, 0.95f, 0.7f);
    static readonly Color HoverColor = new(1f, 1f, 1f, 0.7f);
    /// <summary>Sizes at 180 pixels per UI unit (1280×720); they scale with the window.</summary>
    const float FocusWidth = 6f, HoverWidth = 3f, FocusGap = 4f, HoverGap = 3f;

    readonly UIImage _focusRing = Ring(FocusColor);
    readonly UIImage _hoverRing = Ring(HoverColor);

    static UIImage Ring(Color color) => new() { OutlineOnly = true, OutlineColor = color };

    /// <summary>Appends the rings of the buttons laid out on <paramref name="canvas"/> (hit areas from <paramref name="first"/> on).</summary>
    public void Add(List<UIDrawItem> draw, Canvas canvas, List<UIHitArea> hits, int first, UIButton? focused, UIButton? hovered, Vector2 screen, float now)
    {
        float scale = Canvas.PixelsPerUnit(screen) / 180f;
        if (focused != null)
        {
            float breathe = 0.8f + 0.2f * MathF.Sin(now * 5f);
            AddRing(draw, canvas, hits, first, focused, _focusRing, FocusWidth * scale, FocusGap * scale, Color.White.WithAlpha(breathe), screen.X);
        }
        if (hovered != null && hovered != focused)
            AddRing(draw, canvas, hits, first, hovered, _hoverRing, HoverWidth * scale, HoverGap * scale, Color.White, screen.X);
    }

    static void AddRing(List<UIDrawItem> draw, Canvas canvas, List<UIHitArea> hits, int first, UIButton button, UIImage ring, float width, float gap, Color fade, float screenWidth)
    {
        for (int i = hits.Count - 1; i >= first; i--)
        {
            if (hits[i].Target != button.Owner) continue;
            var quad = hits[i].Quad;
            // The panel painter draws rounded outlines only on unturned rectangles; a ring round a strip or page
            // as wide as the window would only frame the screen.
            if (!button.Highlight || quad.Rotation != 0f || quad.Size.X <= 0f || quad.Size.Y <= 0f || quad.Size.X >= screenWidth) return;
            var grown = quad.Grow(gap + width);
            ring.CornerRadius = MathF.Min(quad.Size.X, quad.Size.Y) * button.HighlightRoundness + gap + width;
            ring.OutlineWidth = width;
            draw.Add(new UIDrawItem(ring, canvas, grown, 1f, fade));
            return;
        }
    }
}
