using NinjaWaves.Engine;

namespace NinjaWaves.Game.Content;

/// <summary>
/// The HUD's painted pictures, made once per run and shared by every gameplay scene: round buttons with
/// a gold rim and an indigo face (the power fist has a gold face), and bare glyphs for panels.
/// <see cref="PaintInBackground"/> paints them on a worker thread ahead of the gameplay scene's build.
/// </summary>
public static class HudArt
{
    const int ButtonPixels = 192;
    const int GlyphPixels = 128;

    static readonly Lazy<Sprite>[] Sprites = CreateAll();
    static int _painting;

    /// <summary>Starts painting every picture on a worker thread (once per run); <see cref="Get"/> waits for one still being painted.</summary>
    public static void PaintInBackground()
    {
        if (Interlocked.Exchange(ref _painting, 1) == 1) return;
        // A failure is kept by the lazy value and thrown where the picture is asked for.
        // One after the other on one thread: the build that needs them is seconds away, and painting them all
        // at once raised the peak memory for nothing.
        _ = Task.Run(() =>
        {
            foreach (var sprite in Sprites) _ = sprite.Value;
        });
    }

    /// <summary>The picture of <paramref name="icon"/>.</summary>
    public static Sprite Get(HudIcon icon) => Sprites[(int)icon].Value;

    static Lazy<Sprite>[] CreateAll()
    {
        var all = new Lazy<Sprite>[Enum.GetValues<HudIcon>().Length];
        for (int i = 0; i < all.Length; i++)
        {
            var icon = (HudIcon)i;
            all[i] = new Lazy<Sprite>(() => Paint(icon));
        }
        return all;
    }

    static Sprite Paint(HudIcon icon)
    {
        bool glyph = icon >= HudIcon.Clock;
        int size = glyph ? GlyphPixels : ButtonPixels;
        var texture = new Texture2D(size, size, icon.ToString());
        var p = new Painter(texture);
        float c = size * 0.5f;
        if (glyph) PaintGlyph(p, icon, c, size);
        else
        {
            bool gold = icon == HudIcon.Fist;
            RoundFace(p, c, size, gold);
            PaintButtonIcon(p, icon, c, size * 0.62f);
        }
        return Sprite.Create(texture);
    }

    internal static void RoundFace(Painter p, float c, float size, bool gold)
    {
        float r = size * 0.5f - 2f;
        p.FillCircle(c, c + 3f, r - 1f, Color.Black.WithAlpha(0.35f));
        p.FillCircle(c, c, r - 2f, UiPalette.GoldDark);
        p.FillCircle(c, c - 1.5f, r - 5f, UiPalette.Gold);
        p.FillCircle(c, c, r - 11f, gold ? UiPalette.GoldDark : UiPalette.PanelDeep);
        p.FillCircle(c, c - 2f, r - 13f, gold ? UiPalette.Gold : UiPalette.PanelLight);
        // A soft highlight across the top half reads as a glossy, pressable face.
        p.FillCircle(c, c - r * 0.35f, r * 0.55f, Color.White.WithAlpha(0.1f));
    }

    static void PaintButtonIcon(Painter p, HudIcon icon, float c, float s)
    {
        var ink = UiPalette.Text;
        var gold = UiPalette.Gold;
        switch (icon)
        {
            case HudIcon.Pause: IconPainter.Pause(p, c, c, s, ink); break;
            case HudIcon.SoundOn: IconPainter.Speaker(p, c, c, s, ink, muted: false); break;
            case HudIcon.SoundOff: IconPainter.Speaker(p, c, c, s, ink, muted: true); break;
            case HudIcon.Sword: IconPainter.Sword(p, c, c, s * 1.05f, ink, gold); break;
            case HudIcon.Shuriken: IconPainter.Shuriken(p, c, c, s * 1.05f, ink, UiPalette.PanelLight); break;
            case HudIcon.SwitchToShuriken:
                IconPainter.Swap(p, c, c - s * 0.22f, s * 0.7f, gold);
                IconPainter.Shuriken(p, c, c + s * 0.2f, s * 0.55f, ink, UiPalette.PanelLight);
                break;
            case HudIcon.SwitchToSword:
                IconPainter.Swap(p, c, c - s * 0.22f, s * 0.7f, gold);
                IconPainter.Sword(p, c, c + s * 0.2f, s * 0.5f, ink, gold);
                break;
            case HudIcon.Fist: IconPainter.Fist(p, c, c, s * 1.05f, UiPalette.PanelDeep, Color.FromHex("#fff1c2")); break;
            case HudIcon.Play: IconPainter.Play(p, c, c, s, ink); break;
            case HudIcon.Replay: IconPainter.Replay(p, c, c, s, ink); break;
            case HudIcon.Home: IconPainter.Home(p, c, c, s, ink); break;
            case HudIcon.Next: IconPainter.Next(p, c, c, s, ink); break;
            case HudIcon.Rate: IconPainter.StarIcon(p, c, c, s * 0.9f, gold); break;
        }
    }

    static void PaintGlyph(Painter p, HudIcon icon, float c, float size)
    {
        switch (icon)
        {
            case HudIcon.Clock: IconPainter.Clock(p, c, c, size, UiPalette.Gold); break;
            case HudIcon.Enemy: IconPainter.MaskedHead(p, c, c, size, UiPalette.TextSoft, UiPalette.PanelDeep); break;
            case HudIcon.Heart: IconPainter.Heart(p, c, c, size, UiPalette.Health); break;
            case HudIcon.Star: IconPainter.StarIcon(p, c, c, size, UiPalette.Gold); break;
            case HudIcon.Spinner: IconPainter.Shuriken(p, c, c, size, UiPalette.Gold, Color.Clear); break;
        }
    }
}
