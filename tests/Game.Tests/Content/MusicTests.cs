/*
 * Checks the menu and battle music in two ways: as finished clips taken from GameMusic, and as the
 * note text and scales the themes are written from. Most tests take a theme name and go through
 * Clip, which picks the matching GameMusic call. The signal tests then measure the interleaved
 * stereo samples with SignalMeasure. The determinism test compares the kept clip with a direct
 * render, so it would notice state carried over from one render to the next.
 */
using NinjaWaves.Engine;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game.Tests.Content;

public sealed class MusicTests
{
    public static TheoryData<string> Themes => ["menu", "battle"];

    /// <summary>
    /// A name other than "menu" falls through to the battle theme, so a new theme needs its own
    /// branch here and in RenderAgain.
    /// </summary>
    static AudioClip Clip(string theme) => theme == "menu" ? GameMusic.Menu() : GameMusic.Battle();

    /// <summary>
    /// Calls the renderer directly, since GameMusic hands back the clip it already holds and
    /// comparing that with itself would prove nothing.
    /// </summary>
    static float[] RenderAgain(string theme) => theme == "menu" ? MenuTheme.Render() : BattleTheme.Render();

    [Theory]
    [InlineData("menu", 90, 8)]
    [InlineData("battle", 130, 16)]
    public void A_theme_is_a_stereo_loop_of_whole_bars_at_its_tempo(string theme, double tempo, int bars)
    {
        AudioClip clip = Clip(theme);

        Assert.Equal(2, clip.Channels);
        Assert.Equal(SynthMath.SampleRate, clip.SampleRate);
        // Four beats a bar at 60 / tempo seconds each: 8 bars at 90 last 21.333 s, and 16 bars at
        // 130 last 29.538 s, just inside the 30 s limit below.
        Assert.Equal(bars * 4 * 60 / tempo, clip.Length, 3);
        Assert.True(clip.Length <= 30f, "a long loop costs memory");
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_theme_is_mastered_to_game_music_level_with_headroom(string theme)
    {
        float[] samples = Clip(theme).Samples;

        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(SignalMeasure.Decibels(SignalMeasure.Rms(samples)), -17, -11);
        Assert.True(SignalMeasure.Decibels(SignalMeasure.Peak(samples)) < -1, "peaks stay below −1 dBFS");
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_theme_loops_without_a_click_or_an_offset(string theme)
    {
        AudioClip clip = Clip(theme);
        for (int channel = 0; channel < 2; channel++)
        {
            float[] side = SignalMeasure.Channel(clip.Samples, 2, channel);
            // Around the loop point the wave must move no faster than it does just before and after it.
            double neighbourhood = 0;
            // Takes the largest step between adjacent samples among the first 64 and the last 64
            // of the side.
            for (int i = 1; i < 64; i++)
            {
                neighbourhood = Math.Max(neighbourhood, Math.Abs(side[i] - side[i - 1]));
                neighbourhood = Math.Max(neighbourhood, Math.Abs(side[^i] - side[^(i + 1)]));
            }
            // Looped playback goes from the last sample straight to the first, so this difference
            // is the step heard at the loop point.
            double seam = Math.Abs(side[0] - side[^1]);

            Assert.True(seam <= 2 * neighbourhood + 1e-3, $"channel {channel}: seam step {seam:F4} against {neighbourhood:F4} nearby");
            // A mean away from zero is a constant offset in the wave.
            Assert.Equal(0, side.Average(), 3);
        }
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_theme_comes_out_the_same_every_time(string theme) =>
        Assert.Equal(Clip(theme).Samples, RenderAgain(theme));

    [Fact]
    public void Each_theme_is_made_once_and_kept()
    {
        Assert.Same(GameMusic.Menu(), GameMusic.Menu());
        Assert.Same(GameMusic.Battle(), GameMusic.Battle());
    }

    [Fact]
    public void The_battle_theme_has_more_hits_a_second_than_the_menu_theme()
    {
        float[] menu = SignalMeasure.Channel(GameMusic.Menu().Samples, 2, 0);
        float[] battle = SignalMeasure.Channel(GameMusic.Battle().Samples, 2, 0);

        Assert.True(OnsetsPerSecond(battle) > 1.2 * OnsetsPerSecond(menu),
            $"battle {OnsetsPerSecond(battle):F1}/s against menu {OnsetsPerSecond(menu):F1}/s");
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void The_melody_stays_on_the_theme_scale_and_fills_the_loop_bar_by_bar(string theme)
    {
        (string[] lines, int[] scale, int bars) = theme == "menu"
            ? (MenuTheme.Melody.Split('\n'), MenuTheme.Scale, MenuTheme.Bars)
            : (BattleTheme.Riff.Split('\n').Concat(BattleTheme.Soar.Split('\n')).ToArray(), BattleTheme.Scale, BattleTheme.Bars);

        Assert.Equal(bars, lines.Length);
        foreach (string line in lines)
        {
            // A marker note after the bar starts where the bar ends, rests included.
            var bar = NoteSequence.Parse(line + " C4:1");
            // With 16 steps to a bar, a line that is too short or too long puts the marker on
            // another step.
            Assert.Equal(16, bar[^1].Step);
            Assert.All(bar.SkipLast(1), note => Assert.Contains(note.Midi % 12, scale));
        }
    }

    // Counts 10 ms windows whose level jumps by more than 6 dB over the previous one: drum hits and plucks.
    static double OnsetsPerSecond(float[] samples)
    {
        // At 44100 samples a second, 441 samples are 10 ms.
        const int window = 441;
        int onsets = 0;
        // The small floor stands in for silence, so the first audible window counts as a hit.
        double previous = 1e-9;
        for (int start = 0; start + window <= samples.Length; start += window)
        {
            double level = SignalMeasure.Rms(samples.AsSpan(start, window));
            // Twice the RMS level is 20 * log10(2), about 6 dB.
            if (level > previous * 2)
                onsets++;
            previous = Math.Max(level, 1e-9);
        }
        return onsets / (samples.Length / (double)SynthMath.SampleRate);
    }
}
