namespace NinjaWaves.Game.Content;

/// <summary>Reads note names such as "A4", "Eb5" or "F#3" as MIDI note numbers (A4 = 69).</summary>
internal static class NoteName
{
    static readonly int[] LetterSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    /// <summary>The MIDI number of <paramref name="name"/>: a letter, an optional '#' or 'b', then the octave.</summary>
    /// <exception cref="FormatException">When the text is not a note name.</exception>
    public static int ToMidi(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Length < 2)
            throw new FormatException($"'{name}' is not a note name.");
        char letter = char.ToUpperInvariant(name[0]);
        if (letter is < 'A' or > 'G')
            throw new FormatException($"'{name}' does not start with a note letter.");
        int semitone = LetterSemitones[letter - 'A'];
        int index = 1;
        if (name[index] == '#')
        {
            semitone++;
            index++;
        }
        else if (name[index] == 'b')
        {
            semitone--;
            index++;
        }
        if (!int.TryParse(name.AsSpan(index), out int octave) || octave is < -1 or > 9)
            throw new FormatException($"'{name}' has no octave from -1 to 9.");
        return 12 * (octave + 1) + semitone;
    }
}
