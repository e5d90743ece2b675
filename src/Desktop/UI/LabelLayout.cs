using System.Text;
using Raylib_cs;

namespace NinjaWaves.Desktop;

/// <summary>
/// The lines of one label, wrapped and measured once, then reused every frame until the text,
/// size, face or wrap width changes — so drawing steady text allocates nothing. A changed text
/// (a clock, a counter) is laid out into the line buffers of the last one, so it allocates only
/// when a line grows longer than any before it.
/// </summary>
sealed unsafe class LabelLayout
{
    readonly List<TextLine> _lines = new();
    readonly List<byte[]> _buffers = new();
    byte[] _scratch = new byte[64];
    string? _text;
    float _pixelSize, _wrap;
    bool _bold;

    /// <summary>The lines, top first.</summary>
    public IReadOnlyList<TextLine> Lines => _lines;
    /// <summary>The widest line in pixels.</summary>
    public float Width { get; private set; }
    /// <summary>Frame it was last drawn in.</summary>
    public int LastUsed;

    /// <summary>Lays the text out again unless it is the same as last time.</summary>
    public void Update(string text, Font font, float pixelSize, float wrapPixels, bool bold)
    {
        if (ReferenceEquals(text, _text) && pixelSize == _pixelSize && wrapPixels == _wrap && bold == _bold) return;
        _text = text;
        _pixelSize = pixelSize;
        _wrap = wrapPixels;
        _bold = bold;
        _lines.Clear();
        Width = 0f;
        for (int start = 0; ; )
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            Wrap(text.AsSpan(start, end - start), font);
            if (end == text.Length) break;
            start = end + 1;
        }
    }

    /// <summary>Fills lines word by word; a word that would pass the wrap width starts the next line (a lone long word stays whole).</summary>
    void Wrap(ReadOnlySpan<char> paragraph, Font font)
    {
        if (_wrap <= 0f)
        {
            Add(paragraph, font);
            return;
        }
        int lineStart = 0, lineEnd = 0;
        for (int wordStart = 0; ; )
        {
            int space = paragraph[wordStart..].IndexOf(' ');
            int wordEnd = space < 0 ? paragraph.Length : wordStart + space;
            if (lineEnd > lineStart && Measure(Encode(paragraph[lineStart..wordEnd], ref _scratch), font) > _wrap)
            {
                Add(paragraph[lineStart..lineEnd], font);
                lineStart = wordStart;
            }
            lineEnd = wordEnd;
            if (space < 0) break;
            wordStart = wordEnd + 1;
        }
        Add(paragraph[lineStart..lineEnd], font);
    }

    void Add(ReadOnlySpan<char> line, Font font)
    {
        int index = _lines.Count;
        if (index == _buffers.Count) _buffers.Add([]);
        var buffer = _buffers[index];
        var utf8 = Encode(line, ref buffer);
        _buffers[index] = buffer;
        float width = Measure(utf8, font);
        _lines.Add(new TextLine(utf8, width));
        Width = MathF.Max(Width, width);
    }

    float Measure(byte[] utf8, Font font)
    {
        fixed (byte* p = utf8) return Raylib.MeasureTextEx(font, (sbyte*)p, _pixelSize, TextPainter.Spacing(_pixelSize)).X;
    }

    /// <summary>The text as null-terminated UTF-8 in <paramref name="buffer"/>, grown first if it is too short.</summary>
    static byte[] Encode(ReadOnlySpan<char> text, ref byte[] buffer)
    {
        int length = Encoding.UTF8.GetByteCount(text);
        if (buffer.Length < length + 1) buffer = new byte[Math.Max(length + 1, buffer.Length * 2)];
        Encoding.UTF8.GetBytes(text, buffer);
        buffer[length] = 0;
        return buffer;
    }
}
