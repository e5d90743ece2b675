using NinjaWaves.Engine;

namespace NinjaWaves.Game.Content;

/// <summary>
/// The first level's picture story: fourteen painted pages, each with one line of text, telling how a young
/// ninja defends his village. Page 0 is up when the story opens; each click or key press shows the next. Painted once per run,
/// a few pages side by side on worker threads; <see cref="PaintInBackground"/> starts that ahead of the gameplay
/// scene's build, which would otherwise wait for the painting.
/// </summary>
public static class StoryPages
{
    const int PageWidth = 480;
    const int PageHeight = 270;

    /// <summary>The line of story text under each page.</summary>
    public static readonly string[] Lines =
    [
        "Long ago, a quiet village lay beneath the mountains.",
        "Its people grew rice and lived in peace.",
        "Young Kaito kept watch over them from the old tower.",
        "One night, red lanterns crept over the hills.",
        "The Shadow Clan had come to take the harvest.",
        "Their archers filled the sky with burning arrows.",
        "The villagers fled to the temple on the hill.",
        "Kaito took up his master's sword.",
        "He filled his belt with shurikens.",
        "\"Strike fast, stay calm, protect the innocent.\"",
        "The clan will come in waves. Defeat them all.",
        "Beat half of them and your power fist awakens.",
        "Hurry: the village cannot hold out for long.",
        "The sun rises. Press Enter to begin the battle!",
    ];

    static readonly Lazy<Sprite[]> Pages = new(PaintAll);
    static Task? s_painting;

    /// <summary>The fourteen pages, in story order.</summary>
    public static Sprite[] All => Pages.Value;

    /// <summary>
    /// Starts the painting if need be and waits up to <paramref name="milliseconds"/> for it; true once it has
    /// ended, so <see cref="All"/> returns at once (with the pages, or with the painting's failure).
    /// </summary>
    public static bool Painted(int milliseconds)
    {
        PaintInBackground();
        try { return s_painting!.Wait(milliseconds); }
        catch (AggregateException) { return true; }
    }

    /// <summary>Starts painting the pages on worker threads (once per run); <see cref="All"/> waits for what is left.</summary>
    public static void PaintInBackground()
    {
        var painting = new Task(() => _ = Pages.Value);
        // A failure is kept by the lazy value and thrown where the pages are asked for.
        if (Interlocked.CompareExchange(ref s_painting, painting, null) == null) painting.Start();
    }

    static Sprite[] PaintAll()
    {
        var pages = new Sprite[Lines.Length];
        // Three at a time: each page holds large buffers while it is painted, and all fourteen at once
        // raised the game's peak memory by about 12 MB.
        Parallel.For(0, pages.Length, new ParallelOptions { MaxDegreeOfParallelism = 3 }, i =>
        {
            var texture = new Texture2D(PageWidth, PageHeight, $"story page {i}");
            var art = new StoryPainter(texture);
            PaintPage(art, i);
            art.Frame();
            pages[i] = Sprite.Create(texture);
        });
        return pages;
    }

    const string Hero = "#1a1a2e", Scarf = "#d7263d", Enemy = "#4a3b5c", EnemyBand = "#9b8fb0", Villager = "#8a6a4a", Hat = "#d9c089";

    static void PaintPage(StoryPainter a, int page)
    {
        float w = a.Width;
        switch (page)
        {
            case 0:
                Night(a, 11);
                a.Moon(w * 0.78f, 60, 24, "#fff4d6");
                Village(a, lit: true);
                break;
            case 1:
                Day(a);
                a.Field("#7fb24a", "#4f7f2f");
                a.RiceRows("#a6d46a");
                a.House(w * 0.62f, 70, "#e9d9b8", "#5b3a29", lit: false);
                a.Figure(w * 0.25f, 60, Villager, Hat);
                a.Figure(w * 0.4f, 48, Villager, Hat, facingRight: false);
                break;
            case 2:
                Night(a, 12);
                a.Moon(w * 0.2f, 55, 18, "#fff4d6");
                Village(a, lit: true);
                a.Tower(w * 0.74f, 110);
                a.Figure(w * 0.77f, 34, Hero, Scarf, facingRight: false);
                break;
            case 3:
                Night(a, 13);
                for (int i = 0; i < 7; i++) a.Lantern(w * (0.12f + i * 0.12f), a.Ground - 70 + (i % 3) * 9, 5);
                Village(a, lit: false);
                break;
            case 4:
                Night(a, 14);
                a.Moon(w * 0.5f, 50, 20, "#ffb4a0");
                for (int i = 0; i < 5; i++) a.Figure(w * (0.2f + i * 0.15f), 58 + (i % 2) * 8, Enemy, EnemyBand, facingRight: i % 2 == 0);
                break;
            case 5:
                Night(a, 15);
                Village(a, lit: false);
                for (int i = 0; i < 6; i++) a.FireArrow(w * (0.05f + i * 0.13f), 30 + (i % 3) * 22, 60);
                break;
            case 6:
                Dusk(a);
                a.Temple(w * 0.55f, 120, 3);
                for (int i = 0; i < 4; i++) a.Figure(w * (0.12f + i * 0.08f), 40, Villager, Hat);
                break;
            case 7:
                Dusk(a);
                a.Figure(w * 0.45f, 120, Hero, Scarf);
                a.Katana(w * 0.45f + 30, a.Ground - 70, 90);
                break;
            case 8:
                Dusk(a);
                a.Figure(w * 0.35f, 110, Hero, Scarf);
                for (int i = 0; i < 4; i++) a.Shuriken(w * (0.55f + i * 0.1f), 80 + (i % 2) * 30, 16);
                break;
            case 9:
                Dusk(a);
                a.Figure(w * 0.35f, 100, "#5a5a6e", "#e9e9f0", facingRight: true);
                a.Figure(w * 0.6f, 88, Hero, Scarf, facingRight: false);
                break;
            case 10:
                Night(a, 16);
                for (int row = 0; row < 3; row++)
                    for (int i = 0; i < 6; i++) a.Figure(w * (0.3f + i * 0.11f) + row * 14, 40 - row * 8, Enemy, EnemyBand, facingRight: false);
                a.Figure(w * 0.12f, 70, Hero, Scarf);
                break;
            case 11:
                Night(a, 17);
                a.Paint.FillCircle(w * 0.5f, a.Ground - 70, 64, Color.FromHex("#ffb62e").WithAlpha(0.25f));
                a.Paint.FillCircle(w * 0.5f, a.Ground - 70, 40, Color.FromHex("#ffd77a").WithAlpha(0.35f));
                a.Figure(w * 0.5f, 110, Hero, Scarf);
                break;
            case 12:
                Dusk(a);
                Village(a, lit: true);
                for (int i = 0; i < 3; i++) a.Figure(w * (0.3f + i * 0.1f), 34, Villager, Hat);
                break;
            default:
                Dawn(a);
                a.Figure(w * 0.5f, 120, Hero, Scarf);
                a.Katana(w * 0.5f + 28, a.Ground - 72, 80);
                break;
        }
    }

    static void Night(StoryPainter a, int seed)
    {
        a.Sky("#0c0b2a", "#3b2f6b");
        a.Stars(seed);
        a.Mountains(a.Ground - 10, 90, "#201a45", seed);
        a.Mountains(a.Ground, 50, "#2b2558", seed + 7);
        a.Field("#1f2b3a", "#141b26");
    }

    static void Day(StoryPainter a)
    {
        a.Sky("#6fb6ff", "#cfe9ff");
        a.Moon(a.Width * 0.82f, 50, 20, "#fff3b0");
        a.Mountains(a.Ground - 10, 90, "#7a93b8", 3);
        a.Mountains(a.Ground, 50, "#5f7d5a", 9);
    }

    static void Dusk(StoryPainter a)
    {
        a.Sky("#2a1f5c", "#e0805a");
        a.Mountains(a.Ground - 10, 90, "#3d2c5e", 5);
        a.Mountains(a.Ground, 50, "#2e2247", 8);
        a.Field("#3a2a3f", "#231826");
    }

    static void Dawn(StoryPainter a)
    {
        a.Sky("#f6b26b", "#ffe3a3");
        a.Moon(a.Width * 0.5f, a.Ground - 20, 46, "#fff1c2");
        a.Mountains(a.Ground - 10, 80, "#b8695a", 21);
        a.Mountains(a.Ground, 45, "#8a4a4a", 22);
        a.Field("#6b3b3b", "#4a2727");
    }

    static void Village(StoryPainter a, bool lit)
    {
        a.House(a.Width * 0.08f, 62, "#c9b48f", "#3b2a40", lit);
        a.House(a.Width * 0.34f, 78, "#d8c39b", "#452f4a", lit);
        a.House(a.Width * 0.64f, 56, "#c9b48f", "#3b2a40", lit);
    }
}
