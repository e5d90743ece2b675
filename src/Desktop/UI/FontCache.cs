using Raylib_cs;

namespace NinjaWaves.Desktop;

/// <summary>
/// The UI's fonts, regular and bold (files found by <see cref="FontLocator"/>), each loaded at a few pixel
/// sizes on demand so text is drawn from an atlas close to its size (sharp, filtered bilinear). Falls back
/// to the built-in font when there is no file or it cannot be read, with one warning.
/// </summary>
sealed class FontCache : IDisposable
{
    /// <summary>Atlas sizes: text picks the smallest at least as big as it is drawn, so it is only ever scaled down.</summary>
    static readonly int[] Sizes = [14, 20, 28, 40, 56, 80, 112, 160];

    readonly NinjaWaves.Engine.Platform.ILog _log;
    readonly Font?[] _regular = new Font?[Sizes.Length];
    readonly Font?[] _bold = new Font?[Sizes.Length];
    readonly string?[] _paths;
    readonly bool[] _missing = new bool[2];
    readonly int[] _codepoints = Codepoints();

    /// <summary>A cache of <paramref name="faces"/> that logs files it cannot read to <paramref name="log"/>.</summary>
    public FontCache(FontFaces faces, NinjaWaves.Engine.Platform.ILog log)
    {
        _log = log;
        _paths = [faces.Regular, faces.Bold ?? faces.Regular];
    }

    /// <summary>The font to draw text of <paramref name="pixelSize"/> pixels with.</summary>
    public Font Get(float pixelSize, bool bold)
    {
        int slot = Sizes.Length - 1;
        for (int i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= pixelSize) { slot = i; break; }
        var fonts = bold ? _bold : _regular;
        return fonts[slot] ??= Load(Sizes[slot], bold ? 1 : 0);
    }

    Font Load(int size, int face)
    {
        string? path = _paths[face];
        if (path == null) return Raylib.GetFontDefault();   // the locator has warned already
        if (!_missing[face])
        {
            var font = Raylib.LoadFontEx(path, size, _codepoints, _codepoints.Length);
            if (Raylib.IsFontValid(font))
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                DropGlyphImages(font);
                return font;
            }
        }
        if (!_missing[0] && !_missing[1]) _log.Warning($"The font {path} could not be loaded; using the built-in font.");
        _missing[face] = true;
        return Raylib.GetFontDefault();
    }

    /// <summary>
    /// Frees the copy of each glyph the native side keeps for drawing text into images, which the game
    /// never does: text is drawn from the atlas alone. The unload then finds nothing left to free there.
    /// </summary>
    static unsafe void DropGlyphImages(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    /// <summary>Printable ASCII, Latin-1 letters and the few symbols the game's texts use.</summary>
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);
        list.AddRange("–—‘’“”•…€™←↑→↓★☆✓✔✕♥".Select(ch => (int)ch));
        return list.ToArray();
    }

    /// <summary>Unloads every loaded atlas (the built-in font is not ours to unload).</summary>
    public void Dispose()
    {
        var fallback = Raylib.GetFontDefault().Texture.Id;
        foreach (var fonts in new[] { _regular, _bold })
            for (int i = 0; i < fonts.Length; i++)
            {
                if (fonts[i] is Font f && f.Texture.Id != fallback) Raylib.UnloadFont(f);
                fonts[i] = null;
            }
    }
}
