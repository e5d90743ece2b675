using System.Text;
using Raylib_cs;

namespace NinjaWaves.Desktop;

/// <summary>
/// The lines of one label, wrapped and measured once, then reused every frame until the text,
/// size, face or wrap width changes — so drawing steady text allocates nothing.
/// </summary>
sealed unsafe class LabelLayout
{
    readonly List<TextLine> _lines = new();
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
        foreach (var paragraph in text.Split('\n')) Wrap(paragraph, font);
    }

    void Wrap(string paragraph, Font font)
    {
        if (_wrap <= 0f)
        {
            Add(paragraph, font);
            return;
        }
        var words = paragraph.Split(' ');
        var line = new StringBuilder();
        foreach (var word in words)
        {
            string candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Measure(candidate, font) > _wrap)
            {
                Add(line.ToString(), font);
                line.Clear().Append(word);
            }
            else
            {
                line.Clear().Append(candidate);
            }
        }
        Add(line.ToString(), font);
    }

    void Add(string line, Font font)
    {
        var utf8 = Utf8(line);
        float width = Measure(utf8, font);
        _lines.Add(new TextLine(utf8, width));
        Width = MathF.Max(Width, width);
    }

    float Measure(string text, Font font) => Measure(Utf8(text), font);

    float Measure(byte[] utf8, Font font)
    {
        fixed (byte* p = utf8) return Raylib.MeasureTextEx(font, (sbyte*)p, _pixelSize, TextPainter.Spacing(_pixelSize)).X;
    }

    static byte[] Utf8(string text)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
    }
}
