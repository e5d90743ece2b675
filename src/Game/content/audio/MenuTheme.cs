namespace NinjaWaves.Game.Content;

/// <summary>
/// The menu theme: 8 bars at 90 beats a minute in D, on the five-note scale D Eb G A Bb, whose
/// half step above the root gives it its dark, East-Asian colour. A flute sings a question and an
/// answer over pads moving Dm – Bb – Gm – Eb (the Eb falling back into Dm at the loop point),
/// a koto plays a rippling figure with echoes, and soft drums keep a slow swaying groove.
/// </summary>
internal static class MenuTheme
{
    /// <summary>Tempo in beats per minute.</summary>
    public const double Tempo = 90;

    /// <summary>Length in bars.</summary>
    public const int Bars = 8;

    /// <summary>The pitch classes of the scale (D Eb G A Bb), for checking the melody.</summary>
    public static readonly int[] Scale = [2, 3, 7, 9, 10];

    /// <summary>The flute melody, one bar per line: a rising question that rests on A, then an answer that climbs and settles on D.</summary>
    public const string Melody = """
        -:4 A4:4 ^D5:6 Eb5:2
        D5:4 A4:4 G4:2 A4:6
        -:2 Bb4:2 A4:2 G4:2 ^D5:8
        Eb5:4 D5:4 A4:8
        -:4 G5:4 A5:4 ^Bb5:4
        A5:6 G5:2 D5:8
        Eb5:4 G5:4 D5:4 Bb4:4
        Bb4:4 A4:4 Eb4:2 D4:6
        """;

    // Roots and voicings of the chords, two bars each.
    static readonly string[] Chords = ["D3 A3 D4 F4", "Bb2 F3 A3 D4", "G2 D3 Bb3 F4", "Eb3 Bb3 D4 G4"];
    static readonly string[] Roots = ["D2", "Bb1", "G1", "Eb2"];

    // The koto figure on each chord: scale notes only, so it never fights the flute.
    static readonly string[] Figures =
    [
        "D4:2 A4:2 D5:2 A4:2 Eb5:2 A4:2 D5:2 A4:2",
        "Bb3:2 D4:2 A4:2 D4:2 Bb4:2 A4:2 G4:2 D4:2",
        "G3:2 D4:2 G4:2 D4:2 A4:2 G4:2 Bb4:2 D4:2",
        "Eb4:2 G4:2 Bb4:2 G4:2 D5:2 Bb4:2 G4:2 Eb4:2",
    ];

    /// <summary>Renders the loop as interleaved stereo at <see cref="SynthMath.SampleRate"/>.</summary>
    public static float[] Render()
    {
        var grid = new TempoGrid(Tempo, Bars);
        var song = new Arrangement(grid, seed: 90);
        int bar = grid.StepsPerBar;

        song.Play(new BambooFlute(seed: 1), NoteSequence.Parse(Melody), new TrackMix(0.42f, Pan: 0.1f, Reverb: 0.35f, Echo: 0.18f, LooseSeconds: 0.006));

        var pads = new List<NoteEvent>();
        var bass = new List<NoteEvent>();
        var koto = new List<NoteEvent>();
        for (int chord = 0; chord < Chords.Length; chord++)
        {
            double start = chord * 2 * bar;
            foreach (string note in Chords[chord].Split(' '))
                pads.Add(new NoteEvent(start, 2 * bar - 1, NoteName.ToMidi(note), 0.6f));
            int root = NoteName.ToMidi(Roots[chord]);
            // A long root on one and a soft push on the "and" of three, each bar.
            for (int b = 0; b < 2; b++)
            {
                bass.Add(new NoteEvent(start + b * bar, 9, root, 0.85f));
                bass.Add(new NoteEvent(start + b * bar + 10, 5, root, 0.6f));
            }
            koto.AddRange(NoteSequence.Parse(Figures[chord], start));
            // The second bar answers the first an octave lower and softer at its end.
            foreach (NoteEvent n in NoteSequence.Parse(Figures[chord], start + bar))
                koto.Add(n.Step - start - bar >= 12 ? n.Transposed(-12) with { Velocity = 0.55f } : n);
        }
        song.Play(new WarmPad(cutoff: 900), pads, new TrackMix(0.24f, Reverb: 0.4f));
        song.Play(new SynthBass(brightness: 0.1f, sustain: 0.6f), bass, new TrackMix(0.4f, Reverb: 0.05f, Legato: 0.95));
        song.Play(new PluckedString(seed: 2, brightness: 0.55f, ringSeconds: 1.6f), koto, new TrackMix(0.55f, Pan: -0.45f, Reverb: 0.22f, Echo: 0.3f, Swing: 0.12, LooseSeconds: 0.004));

        PlayDrums(song, bar);
        int dottedEighth = grid.FrameAt(3);
        return song.FinishLoop(new RoomReverb(size: 0.85f, damping: 0.5f), new PingPongDelay(dottedEighth, 0.38f), targetRmsDecibels: -15f);
    }

    static void PlayDrums(Arrangement song, int bar)
    {
        var low = new List<NoteEvent>();
        var rim = new List<NoteEvent>();
        var shaker = new List<NoteEvent>();
        for (int b = 0; b < Bars; b++)
        {
            double start = b * bar;
            bool turn = b % 4 == 3;
            low.AddRange(StepPattern.Parse(turn ? "X.....x...x.x.o." : "X.....x...x.....", start));
            rim.AddRange(StepPattern.Parse(turn ? "....x.......x.oo" : "....x.......x...", start));
            shaker.AddRange(StepPattern.Parse("o.x.o.x.o.x.o.xo", start));
        }
        song.Play(new TaikoDrum(seed: 3, pitch: 62, decaySeconds: 0.32f, slap: 0.25f), low, new TrackMix(0.3f, Reverb: 0.15f, LooseSeconds: 0.003));
        song.Play(new WoodClick(seed: 4, tone: 900), rim, new TrackMix(0.3f, Pan: 0.25f, Reverb: 0.3f, Swing: 0.12));
        song.Play(new Shaker(seed: 5, decaySeconds: 0.05f), shaker, new TrackMix(0.18f, Pan: 0.35f, Reverb: 0.15f, Swing: 0.12, LooseSeconds: 0.004));
        // A singing bowl marks the top of the loop; its long ring wraps across the seam.
        song.Play(BellTone.Bowl(), [new NoteEvent(0, 1, NoteName.ToMidi("D5"), 0.5f)], new TrackMix(0.18f, Pan: -0.2f, Reverb: 0.6f));
    }
}
