namespace NinjaWaves.Game.Content;

/// <summary>
/// Reads a melody written as space-separated "note:steps" tokens, for example
/// "E5:2 -:1 ^G5:3". A '-' is a rest; a leading '^' accents the note. '|' marks bars for the reader and is skipped.
/// </summary>
internal static class NoteSequence
{
    /// <summary>Velocity of a plain note.</summary>
    public const float Normal = 0.78f;

    /// <summary>Velocity of an accented note.</summary>
    public const float Accent = 1f;

    /// <summary>The notes of <paramref name="text"/>, the first starting at <paramref name="startStep"/>.</summary>
    /// <exception cref="FormatException">When a token is not "note:steps" or "-:steps".</exception>
    public static List<NoteEvent> Parse(string text, double startStep = 0)
    {
        ArgumentNullException.ThrowIfNull(text);
        var notes = new List<NoteEvent>();
        double step = startStep;
        foreach (string token in text.Split([' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
                continue;
            int colon = token.IndexOf(':');
            if (colon <= 0 || !double.TryParse(token.AsSpan(colon + 1), System.Globalization.CultureInfo.InvariantCulture, out double length) || length <= 0)
                throw new FormatException($"'{token}' is not written as note:steps.");
            string name = token[..colon];
            if (name != "-")
            {
                bool accent = name[0] == '^';
                int midi = NoteName.ToMidi(accent ? name[1..] : name);
                notes.Add(new NoteEvent(step, length, midi, accent ? Accent : Normal));
            }
            step += length;
        }
        return notes;
    }
}
