using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace NinjaWaves.Game;

/// <summary>
/// Reads the server's more-games list the way the server writes it: the body is cut at every "}",
/// the piece after the last one is dropped, each piece loses its first character (the "[" or ","
/// in front of its object) and gets its "}" back, and is read as one record. A list is taken whole
/// or not at all: if any piece fails, nothing of the body is kept.
/// </summary>
public static class IconAdList
{
    /// <summary>Appends the body's records to <paramref name="into"/> in order; otherwise leaves it alone and says why.</summary>
    public static bool TryRead(string body, List<IconAd> into, [NotNullWhen(false)] out string? problem)
    {
        ArgumentNullException.ThrowIfNull(body);
        string[] pieces = body.Split('}');
        var records = new List<IconAd>(pieces.Length - 1);
        for (int i = 0; i < pieces.Length - 1; i++)
        {
            string piece = pieces[i];
            if (piece.Length == 0)
            {
                problem = $"record {i + 1} is empty";
                return false;
            }
            try
            {
                records.Add(IconAd.CreateIconFromJSON(string.Concat(piece.AsSpan(1), "}")));
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException)
            {
                // InvalidOperationException: a text escape that is not valid UTF-16 (a lone surrogate).
                problem = $"record {i + 1}: {e.Message}";
                return false;
            }
        }
        into.AddRange(records);
        problem = null;
        return true;
    }
}
