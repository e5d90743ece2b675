namespace NinjaWaves.Game.Content;

/// <summary>
/// Reads a drum line written one character per step: 'X' loud, 'x' normal, 'o' soft, '.' silent.
/// Spaces and '|' only help the reader and take no step.
/// </summary>
internal static class StepPattern
{
    /// <summary>The hits of <paramref name="pattern"/> as notes of one step, the first step at <paramref name="startStep"/>.</summary>
    /// <exception cref="FormatException">When the pattern holds another character.</exception>
    public static List<NoteEvent> Parse(string pattern, double startStep = 0, int midi = 60)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        var hits = new List<NoteEvent>();
        double step = startStep;
        foreach (char c in pattern)
        {
            float velocity;
            switch (c)
            {
                case ' ' or '|':
                    continue;
                case '.':
                    step++;
                    continue;
                case 'X':
                    velocity = 1f;
                    break;
                case 'x':
                    velocity = 0.72f;
                    break;
                case 'o':
                    velocity = 0.42f;
                    break;
                default:
                    throw new FormatException($"'{c}' is not a drum step (use X, x, o or .).");
            }
            hits.Add(new NoteEvent(step, 1, midi, velocity));
            step++;
        }
        return hits;
    }
}
