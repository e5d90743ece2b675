/*
 * Paints the lesson's pages on the processor and pairs each with a caption by index. The first
 * read of All runs PaintAll, which calls Page once per entry in Lines; Page layers sky, ground,
 * town, street and badge, then Blit blends the icon on top. The finished array is kept and handed
 * out as is, so callers share it and should not write to it.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Content;

/// <summary>
/// The first mission's picture story, a driving lesson: fourteen pages (one up when the story opens, one
/// more per click or key), each a sunny street with the lesson's control in a gold-rimmed badge, and a line of text
/// per page for the caption strip. Made once per run.
/// </summary>
public static class DrivingLessons
{
    const int Width = 640, Height = 360;

    /// <summary>One line per page.</summary>
    public static readonly string[] Lines =
    [
        "Driving school: your first day as the news channel's driver.",
        "Hold W or the up arrow, or push the gold throttle lever, to drive.",
        "Steer with A and D, the arrow keys or the gamepad's stick.",
        "On screen, steer with the wheel. Prefer arrow buttons? Pick them in the pause menu.",
        "Space or the brake pedal stops you. Hold S to reverse.",
        "Press H to sound the horn.",
        "Press C to change the camera.",
        "The gold arrow over your truck points to where you must go.",
        "Drive through the rings in order. Each one chimes as you pass.",
        "The reporter waits at the glowing parking bay.",
        "Stop in the bay to pick her up.",
        "Watch the clock: every mission has a time limit.",
        "Hit other cars or a train and the mission is lost.",
        "Ready? Click or press Enter to start the engine!",
    ];

    /// <summary>
    /// Runs parallel to Lines: entry i is the icon for caption i. Add, remove or move entries in
    /// both together, since a missing badge makes Page throw an index error.
    /// </summary>
    static readonly MissionIcon[] Badges =
    [
        MissionIcon.SteeringWheel, MissionIcon.Throttle, MissionIcon.Right, MissionIcon.SteeringWheel, MissionIcon.Brake,
        MissionIcon.Horn, MissionIcon.CameraView, MissionIcon.Right, MissionIcon.Throttle, MissionIcon.Padlock,
        MissionIcon.Brake, MissionIcon.CameraView, MissionIcon.Horn, MissionIcon.Throttle,
    ];

    /// <summary>
    /// All pages are painted together on first use, 14 times 640 by 360 pixels, so that read is
    /// slow. An exception is kept by the lazy and thrown again on later reads.
    /// </summary>
    static readonly Lazy<Sprite[]> s_pages = new(PaintAll);

    /// <summary>The pages, in story order.</summary>
    public static Sprite[] All => s_pages.Value;

    static Sprite[] PaintAll()
    {
        var pages = new Sprite[Lines.Length];
        for (int i = 0; i < pages.Length; i++) pages[i] = Sprite.Create(Page(i));
        return pages;
    }

    static Texture2D Page(int index)
    {
        var texture = Texture2D.VerticalGradient(Width, Height, Color.FromHex("#4f86c9"), Color.FromHex("#d4e6f2"));
        texture.Name = "lesson" + index;
        var p = new Painter(texture);
        float horizon = Height * 0.52f;
        p.FillRect(0f, horizon, Width, Height - horizon, Color.FromHex("#6f9a4e"));
        // Town blocks on the horizon, and the street running away into them.
        for (int b = 0; b < 9; b++)
        {
            // The remainders vary the blocks without randomness, so the skyline is the same on
            // each page. For b = 5, w = 40 + 35 % 30 = 45 and h = 30 + 185 % 50 = 65.
            float w = 40f + b * 7 % 30, h = 30f + (b * 37 % 50);
            p.FillRect(b * 75f - 10f, horizon - h, w + 20f, h, Color.FromHex(b % 2 == 0 ? "#e8d9c4" : "#c9d6de"));
        }
        float cx = Width * 0.5f;
        p.FillPolygon([new(cx - 18f, horizon), new(cx + 18f, horizon), new(cx + 300f, Height), new(cx - 300f, Height)], Color.FromHex("#4a4d55"));
        for (int d = 0; d < 5; d++)
        {
            // t runs from 0 at the horizon to 1 at the bottom edge. Dash 0 covers 0.04 to 0.13 and
            // dash 4 covers 0.84 to 0.93; the half-width 1 + 5t widens them towards the viewer.
            float t0 = d / 5f + 0.04f, t1 = t0 + 0.09f;
            float y0 = horizon + (Height - horizon) * t0, y1 = horizon + (Height - horizon) * t1;
            p.FillPolygon([new(cx - 1f - 5f * t0, y0), new(cx + 1f + 5f * t0, y0), new(cx + 1f + 5f * t1, y1), new(cx - 1f - 5f * t1, y1)], Color.FromHex("#f2c14f"));
        }
        // The lesson's badge.
        float cy = Height * 0.42f;
        // Discs go from largest to smallest, each covering the middle of the last, so only rings
        // remain visible. Reordering them would hide the rim.
        p.FillCircle(cx, cy + 5f, 112f, Color.Black.WithAlpha(0.3f));
        p.FillCircle(cx, cy, 110f, UiPalette.GoldDark);
        p.FillCircle(cx, cy - 2f, 104f, UiPalette.Gold);
        p.FillCircle(cx, cy, 96f, UiPalette.Panel.WithAlpha(1f));
        // The icon goes on last, in a 192 pixel square centred on the badge: left = 320 - 96 = 224
        // and top = 151 - 96 = 55.
        Blit(texture, MissionArt.Get(Badges[index]).Texture, (int)cx - 96, (int)(Height * 0.42f) - 96);
        texture.MarkChanged();
        return texture;
    }

    /// <summary>
    /// Treats the source as a square as wide as its Width, so its height must be at least that. The
    /// square must also fit inside the target at left, top.
    /// </summary>
    static void Blit(Texture2D target, Texture2D source, int left, int top)
    {
        int size = Math.Min(source.Width, 192);
        // Wider sources are shrunk by picking the nearest lower pixel: at 256 wide the step is
        // 1.333, and x = 191 reads column 254. Narrower ones keep a step of 1.
        float step = source.Width / (float)size;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var c = source.GetPixel((int)(x * step), (int)(y * step));
                if (c.A <= 0.01f) continue;
                var under = target.GetPixel(left + x, top + y);
                // The icon's alpha serves only as the blend weight, and its colour is made opaque
                // first. With alpha 0.5 over an opaque pixel the result stays at 1; blending the
                // raw colour would drop it to 0.75.
                target.SetPixel(left + x, top + y, Color.Lerp(under, c.WithAlpha(1f), c.A));
            }
    }
}
