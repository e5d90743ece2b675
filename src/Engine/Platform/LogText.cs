namespace NinjaWaves.Engine.Platform;

/// <summary>Outside text (a server's values, an address) made safe for one log line.</summary>
public static class LogText
{
    const int MaxLength = 120;

    /// <summary>Control characters (line breaks included) become '?', and the text is cut to 120 characters.</summary>
    public static string Printable(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var shown = text.Length <= MaxLength ? text.ToCharArray() : text.ToCharArray(0, MaxLength);
        for (int i = 0; i < shown.Length; i++)
        {
            if (char.IsControl(shown[i])) shown[i] = '?';
        }
        return text.Length <= MaxLength ? new string(shown) : new string(shown) + "...";
    }
}
