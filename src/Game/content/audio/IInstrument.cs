namespace NinjaWaves.Game.Content;

/// <summary>Something that can play one note into a buffer: a string, a flute, a drum.</summary>
internal interface IInstrument
{
    /// <summary>How long the instrument keeps sounding after the note is let go, in seconds.</summary>
    float TailSeconds { get; }

    /// <summary>
    /// Plays a note into <paramref name="output"/> (already silent), held for <paramref name="gateFrames"/>
    /// frames and then released; the buffer is long enough for the tail. Drums may ignore the pitch.
    /// </summary>
    void Render(Span<float> output, double frequency, float velocity, int gateFrames);
}
