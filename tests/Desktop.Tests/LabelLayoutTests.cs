using System.Text;
using Raylib_cs;

namespace NinjaWaves.Desktop.Tests;

/// <summary>Laying label text out in lines, with a real font in a hidden window.</summary>
[Collection(NativeCollection.Name)]
public sealed class LabelLayoutTests : IClassFixture<OffscreenWindow>
{
    const float Size = 20f;
    readonly OffscreenWindow _window;

    public LabelLayoutTests(OffscreenWindow window) { _window = window; }

    [XvfbTheory]
    // text, the text the wrap width is just wide enough for (none: no wrap), lines expected
    [InlineData("One line of text", null, "One line of text")]
    [InlineData("first\nsecond", null, "first|second")]
    [InlineData("alpha beta gamma", "alpha beta", "alpha beta|gamma")]
    [InlineData("alpha beta\ngamma delta epsilon", "gamma delta", "alpha beta|gamma delta|epsilon")]
    [InlineData("extraordinarily long", "long", "extraordinarily|long")]
    public void TextIsSplitAtLineBreaksAndWrappedBetweenWords(string text, string? fits, string expected)
    {
        _window.EnsureOpen();
        var log = new NinjaWaves.Engine.Platform.MemoryLog();
        using var fonts = new FontCache(FontLocator.ForThisSystem().Find(log), log);
        var font = fonts.Get(Size, bold: false);
        float wrap = fits == null ? 0f : Raylib.MeasureTextEx(font, fits, Size, TextPainter.Spacing(Size)).X + 1f;
        var layout = new LabelLayout();
        // A longer text first: the second layout reuses its line buffers.
        layout.Update("a much longer text than any of the cases\nover two lines of it", font, Size, 0f, false);
        layout.Update(text, font, Size, wrap, false);

        Assert.Equal(expected, string.Join('|', layout.Lines.Select(Text)));
        Assert.Equal(layout.Lines.Max(l => l.Width), layout.Width);
        Assert.All(layout.Lines, l => Assert.Equal(Raylib.MeasureTextEx(font, Text(l), Size, TextPainter.Spacing(Size)).X, l.Width));
    }

    static string Text(TextLine line) => Encoding.UTF8.GetString(line.Utf8, 0, Array.IndexOf(line.Utf8, (byte)0));
}
