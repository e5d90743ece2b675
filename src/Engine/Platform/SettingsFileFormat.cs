using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using System.Text.Unicode;

namespace NinjaWaves.Engine.Platform;

/// <summary>
/// The settings file: one JSON object of key to integer, indented, keys in order, so a player
/// can read and edit it by hand.
/// </summary>
internal static class SettingsFileFormat
{
    const int MaxShownLength = 40;

    // Hand edits often leave a trailing comma or a comment; neither makes the file untrustworthy.
    static readonly JsonDocumentOptions ReadOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    static readonly JsonWriterOptions WriteOptions = new() { Indented = true };

    /// <summary>The file content for <paramref name="values"/>.</summary>
    public static byte[] Write(IReadOnlyDictionary<string, int> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriteOptions))
        {
            writer.WriteStartObject();
            foreach (var pair in values.OrderBy(p => p.Key, StringComparer.Ordinal))
                writer.WriteNumber(pair.Key, pair.Value);
            writer.WriteEndObject();
        }
        buffer.Write("\n"u8);
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Reads a file's content into <paramref name="values"/>. False, with the reason in
    /// <paramref name="damage"/> and nothing added, when the file as a whole cannot be trusted.
    /// Entries that are not 32-bit integers (as a number or a string of digits) are left out and
    /// described in <paramref name="skipped"/>.
    /// </summary>
    public static bool TryRead(
        ReadOnlyMemory<byte> content,
        Dictionary<string, int> values,
        List<string> skipped,
        [NotNullWhen(false)] out string? damage)
    {
        if (content.Span.StartsWith("\uFEFF"u8))
            content = content[3..];
        if (content.IsEmpty)
        {
            damage = "the file is empty";
            return false;
        }
        // The JSON reader checks encoding only for the text it decodes, and keys are decoded late.
        if (!Utf8.IsValid(content.Span))
        {
            damage = "not valid UTF-8 text";
            return false;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(content, ReadOptions);
        }
        catch (JsonException ex)
        {
            damage = $"not valid JSON: {ex.Message}";
            return false;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                damage = $"the top level is {Describe(document.RootElement)}, not an object";
                return false;
            }

            var read = new Dictionary<string, int>(StringComparer.Ordinal);
            var notes = new List<string>();
            try
            {
                ReadEntries(document.RootElement, read, notes);
            }
            catch (InvalidOperationException ex)
            {
                // A key escaped into half a character pair (\uD800) parses but cannot be decoded.
                damage = $"a key cannot be decoded: {ex.Message}";
                return false;
            }
            foreach (var pair in read)
                values[pair.Key] = pair.Value;
            skipped.AddRange(notes);
        }
        damage = null;
        return true;
    }

    static void ReadEntries(JsonElement root, Dictionary<string, int> values, List<string> skipped)
    {
        foreach (var property in root.EnumerateObject())
        {
            if (property.Name.Length == 0)
                skipped.Add("Settings file has an entry with an empty key; skipped it.");
            else if (TryReadInteger(property.Value, out int value))
                values[property.Name] = value;
            else
                skipped.Add($"Settings key '{Shorten(property.Name)}' holds {Describe(property.Value)}, not a 32-bit integer; skipped it.");
        }
    }

    // A hand edit may write 7.0 or "7"; both still mean one integer. Fractions, booleans and the rest do not.
    static bool TryReadInteger(JsonElement element, out int value)
    {
        value = 0;
        if (element.ValueKind == JsonValueKind.String)
            return int.TryParse(element.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
        if (element.ValueKind != JsonValueKind.Number)
            return false;
        if (element.TryGetInt32(out value))
            return true;
        if (!element.TryGetDecimal(out decimal number) || number != decimal.Truncate(number) || number < int.MinValue || number > int.MaxValue)
            return false;
        value = (int)number;
        return true;
    }

    static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Number => $"the number {Shorten(element.GetRawText())}",
        JsonValueKind.String => "a string",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        _ => "null",
    };

    static string Shorten(string text) =>
        text.Length <= MaxShownLength ? text : string.Concat(text.AsSpan(0, MaxShownLength), "...");
}
