/*
 * Runs the same checks over a table of sound effects, pairing the clip the game plays with the
 * function that renders it. Effects drives the tests for loudness, silent ends, repeatability and
 * likeness, while Expected holds the length and channel count for the layout test. The tests look
 * effects up by name, so the keys of the two tables have to agree. Similarity then compares the
 * clips pair by pair to catch two effects that are near copies.
 */
using NinjaWaves.Engine;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game.Tests.Content;

public sealed class SoundEffectTests
{
    /// <summary>
    /// The key must equal the clip's own Name, which the layout test checks. Entries are delegates,
    /// so filling the table renders nothing. Clips that come in sets need a lambda to pick one by
    /// index, and the same index goes to the renderer.
    /// </summary>
    static readonly Dictionary<string, (Func<AudioClip> Clip, Func<float[]> Render)> Effects = new()
    {
        ["sword swing"] = (GameSounds.SwordSwing, WeaponSounds.SwordSwing),
        ["sword hit"] = (GameSounds.SwordHit, WeaponSounds.SwordHit),
        ["shuriken throw"] = (GameSounds.ShurikenThrow, WeaponSounds.ShurikenThrow),
        ["shuriken hit"] = (GameSounds.ShurikenHit, WeaponSounds.ShurikenHit),
        ["arrow whoosh"] = (GameSounds.ArrowWhoosh, WeaponSounds.ArrowWhoosh),
        ["enemy hit"] = (GameSounds.EnemyHit, CombatSounds.EnemyHit),
        ["enemy death"] = (GameSounds.EnemyDeath, CombatSounds.EnemyDeath),
        ["hero hurt"] = (GameSounds.HeroHurt, CombatSounds.HeroHurt),
        ["drain beat"] = (GameSounds.DrainBeat, CombatSounds.DrainBeat),
        ["wind-up glint"] = (GameSounds.WindUpGlint, CombatSounds.WindUpGlint),
        ["power blast"] = (GameSounds.PowerBlast, CombatSounds.PowerBlast),
        ["pickup"] = (GameSounds.Pickup, InterfaceSounds.Pickup),
        ["button click"] = (GameSounds.ButtonClick, InterfaceSounds.ButtonClick),
        ["coin tick"] = (GameSounds.CoinTick, InterfaceSounds.CoinTick),
        ["countdown beep"] = (GameSounds.CountdownBeep, InterfaceSounds.CountdownBeep),
        ["win jingle"] = (GameSounds.WinJingle, Jingles.Win),
        ["lose sting"] = (GameSounds.LoseSting, Jingles.Lose),
        ["wood crack 1"] = (() => GameSounds.WoodCracks()[0], () => PropSounds.WoodCrack(0)),
        ["wood crack 3"] = (() => GameSounds.WoodCracks()[2], () => PropSounds.WoodCrack(2)),
        ["clatter 1"] = (() => GameSounds.Clatters()[0], () => PropSounds.Clatter(0)),
        ["clatter 2"] = (() => GameSounds.Clatters()[1], () => PropSounds.Clatter(1)),
        ["barrel boom 1"] = (() => GameSounds.Booms()[0], () => PropSounds.Boom(0)),
        ["barrel boom 3"] = (() => GameSounds.Booms()[2], () => PropSounds.Boom(2)),
        ["paper burst 1"] = (() => GameSounds.PaperBursts()[0], () => PropSounds.PaperBurst(0)),
        ["paper burst 2"] = (() => GameSounds.PaperBursts()[1], () => PropSounds.PaperBurst(1)),
        ["engine"] = (GameSounds.Engine, VehicleSounds.EngineLoop),
        ["horn"] = (GameSounds.Horn, VehicleSounds.Horn),
        ["checkpoint"] = (GameSounds.Checkpoint, VehicleSounds.Checkpoint),
        ["train"] = (GameSounds.Train, VehicleSounds.Train),
    };

    /// <summary>
    /// Each row gives the name, the shortest and longest length in seconds, and the channel count.
    /// An effect added to Effects without a row here still gets the other tests but skips the
    /// length and layout check. A row whose name is missing from Effects fails at the lookup.
    /// </summary>
    public static TheoryData<string, double, double, int> Expected => new()
    {
        { "sword swing", 0.2, 0.5, 1 },
        { "sword hit", 0.4, 1.2, 1 },
        { "shuriken throw", 0.1, 0.3, 1 },
        { "shuriken hit", 0.03, 0.2, 1 },
        { "arrow whoosh", 0.2, 0.7, 1 },
        { "enemy hit", 0.1, 0.5, 1 },
        { "enemy death", 0.6, 1.5, 1 },
        { "hero hurt", 0.2, 0.8, 1 },
        { "drain beat", 0.2, 0.6, 1 },
        { "wind-up glint", 0.1, 0.5, 1 },
        { "power blast", 1.2, 3.0, 1 },
        { "pickup", 0.3, 1.0, 1 },
        { "button click", 0.02, 0.1, 1 },
        { "coin tick", 0.03, 0.15, 1 },
        { "countdown beep", 0.1, 0.3, 1 },
        { "win jingle", 1.7, 3.0, 2 },
        { "lose sting", 1.2, 2.0, 2 },
        { "wood crack 1", 0.3, 0.8, 1 },
        { "wood crack 3", 0.3, 0.8, 1 },
        { "clatter 1", 0.15, 0.5, 1 },
        { "clatter 2", 0.15, 0.5, 1 },
        { "barrel boom 1", 1.5, 3.0, 1 },
        { "barrel boom 3", 1.5, 3.0, 1 },
        { "paper burst 1", 0.3, 0.8, 1 },
        { "paper burst 2", 0.3, 0.8, 1 },
        { "engine", 0.99, 1.01, 1 },
        { "horn", 0.5, 0.7, 1 },
        { "checkpoint", 0.4, 0.8, 1 },
        { "train", 2.5, 3.5, 1 },
    };

    /// <summary>
    /// Taken from the table's keys, so a new entry joins the tests that use Names without further
    /// work.
    /// </summary>
    public static TheoryData<string> Names => [.. Effects.Keys];

    [Theory]
    [MemberData(nameof(Expected))]
    public void An_effect_has_its_length_and_layout(string name, double shortest, double longest, int channels)
    {
        AudioClip clip = Effects[name].Clip();

        Assert.Equal(name, clip.Name);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(SynthMath.SampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, shortest, longest);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void An_effect_is_clearly_audible_and_never_clips(string name)
    {
        float[] samples = Effects[name].Clip().Samples;

        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        double peak = SignalMeasure.Decibels(SignalMeasure.Peak(samples));
        // As plain sample values, the peak must lie between about 0.25 and 0.89.
        Assert.InRange(peak, -12, -1);
        // A single loud sample could satisfy the peak check, so the level over the whole clip must
        // also exceed about 0.018.
        Assert.True(SignalMeasure.Decibels(SignalMeasure.Rms(samples)) > -35, "not just a faint blip");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void An_effect_starts_and_ends_on_silence_so_it_cannot_click(string name)
    {
        float[] samples = Effects[name].Clip().Samples;

        // Playback starts from and returns to silence, so a first or last sample away from zero
        // would be a sudden step. In a stereo clip these two are the left side of the first frame
        // and the right side of the last.
        Assert.Equal(0, samples[0], 3);
        Assert.Equal(0, samples[^1], 3);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void An_effect_is_made_once_and_comes_out_the_same_every_time(string name)
    {
        var (clip, render) = Effects[name];

        // Two calls must return the same object, not just equal samples. The next line compares
        // that kept clip with a fresh render, so a renderer using unseeded random numbers would
        // fail.
        Assert.Same(clip(), clip());
        Assert.Equal(clip().Samples, render());
    }

    [Fact]
    public void No_two_effects_sound_alike()
    {
        var clips = Effects.Values.Select(e => e.Clip()).ToList();

        // Starting b after a compares each pair once and no clip with itself: 29 effects make 406
        // pairs.
        for (int a = 0; a < clips.Count; a++)
            for (int b = a + 1; b < clips.Count; b++)
                Assert.True(Similarity(clips[a], clips[b]) < 0.9, $"{clips[a].Name} and {clips[b].Name} are near copies");
    }

    // The largest normalised correlation of the two sounds' starts, over small offsets.
    static double Similarity(AudioClip first, AudioClip second)
    {
        // Using the first channel lets mono and stereo clips be compared sample for sample.
        float[] x = SignalMeasure.Channel(first.Samples, first.Channels, 0);
        float[] y = SignalMeasure.Channel(second.Samples, second.Channels, 0);
        // Only the stretch both sounds have is compared, so a short effect that copies the start
        // of a long one is still caught.
        int length = Math.Min(x.Length, y.Length);
        double best = 0;
        // Tries shifts of up to 200 samples, about 4.5 ms, either way, so a copy that merely
        // starts a little later is still found.
        for (int offset = -200; offset <= 200; offset += 5)
        {
            double xy = 0, xx = 0, yy = 0;
            // A negative offset starts i at -offset, which makes the first index into y zero. At
            // −200, x[200] meets y[0].
            for (int i = Math.Max(0, -offset); i < length && i + offset < length; i++)
            {
                if (i + offset < 0)
                    continue;
                xy += x[i] * y[i + offset];
                xx += x[i] * x[i];
                yy += y[i + offset] * y[i + offset];
            }
            // Dividing by both energies takes loudness out: if y is 2x, xy is 2S and the root of S
            // * 4S is also 2S, giving 1. The absolute value catches inverted copies, and the small
            // term avoids dividing by zero on silence.
            best = Math.Max(best, Math.Abs(xy) / Math.Sqrt(xx * yy + 1e-12));
        }
        return best;
    }
}
