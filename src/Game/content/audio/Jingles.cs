namespace NinjaWaves.Game.Content;

/// <summary>The end-of-level music: a bright fanfare for a win and a falling sting for a loss. Stereo.</summary>
internal static class Jingles
{
    /// <summary>
    /// The win fanfare, about 2.5 s: brass climbs the G major pentatonic (D E G, E G A) to a held B over a
    /// G chord, with drum hits on the pickups, a cymbal and a chime sparkle on the arrival.
    /// </summary>
    public static float[] Win()
    {
        var grid = new TempoGrid(140, bars: 1, beatsPerBar: 5);
        var piece = Arrangement.OneShot(grid, seed: 401, tailSeconds: 0.4);
        piece.Play(new BrassLead(), NoteSequence.Parse("D5:1 E5:1 ^G5:2 -:1 E5:1 G5:1 A5:1 ^B5:10"), new TrackMix(0.6f, Pan: 0.1f, Reverb: 0.3f));
        var chord = new List<NoteEvent>();
        foreach (string note in new[] { "G3", "D4", "G4", "B4" })
            chord.Add(new NoteEvent(8, 10, NoteName.ToMidi(note), 0.7f));
        piece.Play(new BrassLead(), chord, new TrackMix(0.3f, Pan: -0.15f, Reverb: 0.3f));
        piece.Play(new TaikoDrum(seed: 402, pitch: 70, decaySeconds: 0.3f, slap: 0.6f), StepPattern.Parse("x...x..oX"), new TrackMix(0.6f, Reverb: 0.2f));
        piece.Play(new MetalCymbal(seed: 403, decaySeconds: 1.2f), [new NoteEvent(8, 1, 60, 0.8f)], new TrackMix(0.2f, Pan: 0.3f, Reverb: 0.3f));
        var sparkle = new List<NoteEvent>();
        string[] high = ["G6", "B6", "D7", "G7"];
        for (int n = 0; n < high.Length; n++)
            sparkle.Add(new NoteEvent(8 + 0.5 * n, 1, NoteName.ToMidi(high[n]), 0.6f));
        piece.Play(BellTone.Chime(), sparkle, new TrackMix(0.25f, Pan: 0.35f, Reverb: 0.4f));
        return piece.FinishOneShot(new RoomReverb(size: 0.6f, damping: 0.4f), new PingPongDelay(grid.FrameAt(3), 0.25f), peakDecibels: -2f);
    }

    /// <summary>The lose sting, about 1.6 s: brass falls B, A, G to a low E that sags further, over a single dull drum.</summary>
    public static float[] Lose()
    {
        var grid = new TempoGrid(180, bars: 1, beatsPerBar: 4);
        var piece = Arrangement.OneShot(grid, seed: 411, tailSeconds: 0.3);
        piece.Play(new BrassLead(), NoteSequence.Parse("^B4:3 A4:3 G4:3"), new TrackMix(0.6f, Reverb: 0.3f));
        piece.Play(new BrassLead(slideSemitones: -2f), [new NoteEvent(9, 6, NoteName.ToMidi("E4"), 0.85f)], new TrackMix(0.6f, Reverb: 0.3f));
        piece.Play(new BrassLead(slideSemitones: -2f), [new NoteEvent(9, 6, NoteName.ToMidi("E3"), 0.7f)], new TrackMix(0.35f, Reverb: 0.3f));
        piece.Play(new TaikoDrum(seed: 412, pitch: 50, decaySeconds: 0.45f, slap: 0.3f), [new NoteEvent(9, 1, 0, 0.9f)], new TrackMix(0.6f, Reverb: 0.25f));
        return piece.FinishOneShot(new RoomReverb(size: 0.6f, damping: 0.5f), new PingPongDelay(grid.FrameAt(3), 0.2f), peakDecibels: -2f);
    }
}
