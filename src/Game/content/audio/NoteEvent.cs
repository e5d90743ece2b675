namespace NinjaWaves.Game.Content;

/// <summary>One note on a tempo grid: where it starts and how long it lasts, in steps, its pitch and its loudness.</summary>
internal readonly record struct NoteEvent(double Step, double Length, int Midi, float Velocity)
{
    /// <summary>The same note moved by <paramref name="semitones"/>.</summary>
    public NoteEvent Transposed(int semitones) => this with { Midi = Midi + semitones };
}
