namespace NinjaWaves.Game.Content;

/// <summary>
/// The battle theme: 16 bars at 130 beats a minute in E minor pentatonic (E G A B D). Taiko drums
/// drive it: a deep drum on the downbeats with syncopated pushes, a middle drum on the backbeat,
/// a tight high drum running eighths, rim clicks, and fills that grow every fourth bar into a full
/// roll that throws the loop back to its top. Under them a bass ostinato on root, fifth and octave;
/// over them a plucked lead states a riff for eight bars, then a flute soars over the second half.
/// </summary>
internal static class BattleTheme
{
    /// <summary>Tempo in beats per minute.</summary>
    public const double Tempo = 130;

    /// <summary>Length in bars.</summary>
    public const int Bars = 16;

    /// <summary>The pitch classes of the scale (E G A B D), for checking the melody.</summary>
    public static readonly int[] Scale = [4, 7, 9, 11, 2];

    /// <summary>The plucked riff of the first eight bars, one bar per line.</summary>
    public const string Riff = """
        ^E5:2 -:1 E5:1 G5:2 A5:2 ^B5:4 A5:2 G5:2
        ^E5:2 D5:2 E5:4 -:4 B4:2 D5:2
        ^E5:2 -:1 E5:1 G5:2 A5:2 ^B5:3 D6:1 B5:2 A5:2
        ^A5:4 G5:2 A5:2 D5:8
        ^E5:2 -:1 E5:1 G5:2 A5:2 ^B5:4 D6:2 E6:2
        ^D6:2 B5:2 A5:2 B5:2 G5:4 E5:4
        ^G5:3 A5:3 B5:2 ^A5:3 G5:3 E5:2
        ^D5:4 E5:2 G5:2 A5:8
        """;

    /// <summary>The flute line of the last eight bars, one bar per line; it ends leading back into the riff.</summary>
    public const string Soar = """
        ^A5:6 B5:2 D6:8
        ^E6:4 D6:4 B5:4 A5:4
        ^G5:6 A5:2 B5:8
        ^A5:4 G5:4 E5:8
        ^G5:6 A5:2 B5:4 D6:4
        ^E6:6 D6:2 A5:8
        ^B5:4 A5:4 G5:4 A5:4
        ^B5:10 A5:2 G5:2 D5:2
        """;

    // One chord root per bar; B is sounded as a bare fifth, so the scale needs no F#.
    static readonly string[] Roots =
    [
        "E2", "E2", "C2", "D2", "E2", "E2", "C2", "D2",
        "A1", "A1", "E2", "E2", "C2", "D2", "B1", "B1",
    ];

    /// <summary>Renders the loop as interleaved stereo at <see cref="SynthMath.SampleRate"/>.</summary>
    public static float[] Render()
    {
        var grid = new TempoGrid(Tempo, Bars);
        var song = new Arrangement(grid, seed: 130);
        int bar = grid.StepsPerBar;

        song.Play(new PluckedString(seed: 11, brightness: 0.9f, ringSeconds: 1.4f), NoteSequence.Parse(Riff), new TrackMix(1.3f, Pan: -0.15f, Reverb: 0.18f, Echo: 0.2f, LooseSeconds: 0.003, Legato: 0.9));
        song.Play(new BambooFlute(seed: 12), NoteSequence.Parse(Soar, 8 * bar), new TrackMix(0.4f, Pan: 0.15f, Reverb: 0.3f, Echo: 0.15f, LooseSeconds: 0.004));

        var bass = new List<NoteEvent>();
        var pad = new List<NoteEvent>();
        var ripple = new List<NoteEvent>();
        for (int b = 0; b < Bars; b++)
        {
            int root = NoteName.ToMidi(Roots[b]);
            double start = b * bar;
            // Root, root, octave, root, fifth, root, octave, fifth: a galloping eighth-note ostinato.
            int[] offsets = b == Bars - 1 ? [0, 0, 12, 0, 7, 10, 12, 14] : [0, 0, 12, 0, 7, 0, 12, 7];
            for (int e = 0; e < offsets.Length; e++)
                bass.Add(new NoteEvent(start + 2 * e, 2, root + offsets[e], e % 2 == 0 ? 1f : 0.75f));
            pad.Add(new NoteEvent(start, bar, root + 12, 0.5f));
            pad.Add(new NoteEvent(start, bar, root + 19, 0.5f));
            if (b >= 8)
            {
                // Under the flute the plucked string turns into a quiet sixteenth-note ripple.
                int[] ripplePattern = [24, 31, 36, 31];
                for (int s = 0; s < bar; s++)
                    ripple.Add(new NoteEvent(start + s, 1, root + ripplePattern[s % 4], s % 4 == 0 ? 0.6f : 0.4f));
            }
        }
        song.Play(new SynthBass(brightness: 0.55f, sustain: 0.5f), bass, new TrackMix(0.36f, Reverb: 0.04f, Legato: 0.8));
        song.Play(new WarmPad(cutoff: 1400), pad, new TrackMix(0.3f, Reverb: 0.35f));
        song.Play(new PluckedString(seed: 13, brightness: 0.7f, ringSeconds: 0.4f), ripple, new TrackMix(0.5f, Pan: -0.5f, Reverb: 0.15f, Echo: 0.25f, LooseSeconds: 0.002));

        PlayDrums(song, bar);
        int dottedEighth = grid.FrameAt(3);
        return song.FinishLoop(new RoomReverb(size: 0.7f, damping: 0.45f), new PingPongDelay(dottedEighth, 0.3f), targetRmsDecibels: -13.5f);
    }

    static void PlayDrums(Arrangement song, int bar)
    {
        var deep = new List<NoteEvent>();
        var middle = new List<NoteEvent>();
        var high = new List<NoteEvent>();
        var rim = new List<NoteEvent>();
        for (int b = 0; b < Bars; b++)
        {
            double start = b * bar;
            bool fourth = b % 4 == 3;
            bool last = b == Bars - 1;
            deep.AddRange(StepPattern.Parse(last ? "X.......X...X.X." : b % 2 == 1 ? "X.....x...X...x." : "X.....x...X.....", start));
            middle.AddRange(StepPattern.Parse(
                last ? "....X...xoxoXxXx" : fourth ? "....X.......XxXX" : "....X.......X...", start));
            high.AddRange(StepPattern.Parse(last ? "x.o.x.o.oooooooo" : fourth ? "x.ox.ox.x.oxoooo" : "x.ox.ox.x.ox.ox.", start));
            rim.AddRange(StepPattern.Parse(fourth ? "..x...x...x....." : "..x...x...x...x.", start));
        }
        song.Play(new TaikoDrum(seed: 21, pitch: 55, decaySeconds: 0.42f, slap: 0.5f), deep, new TrackMix(0.4f, Reverb: 0.15f, LooseSeconds: 0.002));
        song.Play(new TaikoDrum(seed: 22, pitch: 135, decaySeconds: 0.16f, slap: 0.8f), middle, new TrackMix(0.42f, Pan: 0.2f, Reverb: 0.22f, LooseSeconds: 0.002));
        song.Play(new TaikoDrum(seed: 23, pitch: 390, decaySeconds: 0.05f, slap: 1f), high, new TrackMix(0.2f, Pan: -0.3f, Reverb: 0.12f, LooseSeconds: 0.003));
        song.Play(new WoodClick(seed: 24, tone: 1500), rim, new TrackMix(0.22f, Pan: 0.4f, Reverb: 0.2f, LooseSeconds: 0.002));
        // Hand cymbals crash at the top of each half; the one on bar 1 rings on across the loop seam.
        song.Play(new MetalCymbal(seed: 25, decaySeconds: 1.4f), [new NoteEvent(0, 1, 60, 0.9f), new NoteEvent(8 * bar, 1, 60, 0.8f)], new TrackMix(0.16f, Pan: 0.3f, Reverb: 0.3f));
    }
}
