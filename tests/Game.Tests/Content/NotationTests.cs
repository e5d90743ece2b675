/*
 * Pins down the text notations that music is written in, and the grid that turns steps into sample
 * frames. Note names become MIDI numbers, melody lines become timed notes, and drum lines become
 * hits with a loudness. Malformed text must raise FormatException itself, because Assert.Throws
 * does not accept a derived type.
 */
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game.Tests.Content;

public sealed class NotationTests
{
    /// <summary>
    /// The number is 12 * (octave + 1) plus the semitone above C, so Eb5 is 72 + 3 = 75. Lower-case
    /// b2 is the note B, not a flat sign: 36 + 11 = 47.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("Eb5", 75)]
    [InlineData("F#3", 54)]
    [InlineData("b2", 47)]
    [InlineData("C-1", 0)]
    public void Note_names_read_as_midi_numbers(string name, int midi) => Assert.Equal(midi, NoteName.ToMidi(name));

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("Cx4")]
    [InlineData("C10")]
    [InlineData("")]
    public void Anything_else_is_not_a_note_name(string name) => Assert.Throws<FormatException>(() => NoteName.ToMidi(name));

    [Fact]
    public void A_melody_places_notes_after_rests_and_marks_accents()
    {
        // Starting at 16, E5 takes two steps and the rest one, so G5 falls on 19 and its three
        // steps put A5 on 22. The bar line takes up no time.
        var notes = NoteSequence.Parse("E5:2 -:1 | ^G5:3 A5:0.5", startStep: 16);

        Assert.Equal(
            [
                new NoteEvent(16, 2, 76, NoteSequence.Normal),
                new NoteEvent(19, 3, 79, NoteSequence.Accent),
                new NoteEvent(22, 0.5, 81, NoteSequence.Normal),
            ],
            notes);
    }

    [Theory]
    [InlineData("E5")]
    [InlineData("E5:0")]
    [InlineData("E5:x")]
    [InlineData(":2")]
    public void A_melody_token_without_a_positive_length_is_refused(string text) =>
        Assert.Throws<FormatException>(() => NoteSequence.Parse(text));

    [Fact]
    public void A_drum_line_gives_one_hit_per_marked_step_with_its_loudness()
    {
        // Spaces and bar lines are not steps: the marks sit at 0, 2, 4 and 11 of the line, each
        // moved on by 32.
        var hits = StepPattern.Parse("X.x. o...|...x", startStep: 32);

        Assert.Equal([32.0, 34.0, 36.0, 43.0], hits.Select(h => h.Step));
        Assert.Equal([1f, 0.72f, 0.42f, 0.72f], hits.Select(h => h.Velocity));
    }

    [Fact]
    public void A_drum_line_refuses_unknown_marks() => Assert.Throws<FormatException>(() => StepPattern.Parse("X.-."));

    /// <summary>
    /// Frames are seconds times 44100: 16 bars at 130 give 1302646.15, which must come out as
    /// 1302646.
    /// </summary>
    [Theory]
    [InlineData(90, 8, 940800)]
    [InlineData(130, 16, 1302646)]
    [InlineData(120, 1, 88200)]
    public void A_grid_spans_whole_bars_and_its_last_step_ends_on_the_loop_point(double tempo, int bars, int frames)
    {
        var grid = new TempoGrid(tempo, bars);

        Assert.Equal(frames, grid.TotalFrames);
        Assert.Equal(0, grid.FrameAt(0));
        Assert.Equal(frames, grid.FrameAt(grid.TotalSteps));
        double beat = 44100 * 60 / tempo;
        // A beat at 130 is about 20353.8 frames, so a whole frame can only come near it.
        Assert.InRange(grid.FrameAt(grid.StepsPerBeat), beat - 1, beat + 1);
    }
}
