using System.Diagnostics;
using System.Runtime.InteropServices;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Desktop;

/// <summary>
/// Finds the UI's sans-serif faces the way desktop programs do: on Linux (and other systems with
/// fontconfig) by asking fontconfig's matcher, on Windows and macOS in the system fonts folders by the
/// system's own UI-like faces. Only TrueType and OpenType files are taken (the text renderer reads those).
/// When nothing is found it says so once and the UI uses the built-in font.
/// </summary>
sealed class FontLocator
{
    /// <summary>The fontconfig patterns of the two faces.</summary>
    public const string RegularPattern = "sans-serif:style=Regular", BoldPattern = "sans-serif:style=Bold";

    // Faces asked for in the system folders, best first: (regular file, bold file).
    static readonly (string Regular, string Bold)[] FolderFaces =
    [
        ("segoeui.ttf", "segoeuib.ttf"), ("arial.ttf", "arialbd.ttf"), ("tahoma.ttf", "tahomabd.ttf"),
        ("Arial.ttf", "Arial Bold.ttf"), ("Verdana.ttf", "Verdana Bold.ttf"), ("Tahoma.ttf", "Tahoma Bold.ttf"),
    ];

    readonly Func<string, string?>? _fontconfigMatch;
    readonly IReadOnlyList<string> _folders;
    readonly Func<string, bool> _exists;

    /// <summary>
    /// A locator that asks <paramref name="fontconfigMatch"/> (a pattern to the matched file, or null; null
    /// when there is no fontconfig) and then looks in <paramref name="folders"/>, checking files with <paramref name="exists"/>.
    /// </summary>
    public FontLocator(Func<string, string?>? fontconfigMatch, IReadOnlyList<string> folders, Func<string, bool> exists)
    {
        _fontconfigMatch = fontconfigMatch;
        _folders = folders;
        _exists = exists;
    }

    /// <summary>The locator for this machine.</summary>
    public static FontLocator ForThisSystem()
    {
        bool fontconfig = !RuntimeInformation.IsOSPlatform(OSPlatform.Windows) && !RuntimeInformation.IsOSPlatform(OSPlatform.OSX);
        return new FontLocator(fontconfig ? FontconfigMatch : null, SystemFolders(), File.Exists);
    }

    /// <summary>The faces to draw with; logs one warning to <paramref name="log"/> when there are none.</summary>
    public FontFaces Find(ILog log)
    {
        var faces = FromFontconfig();
        if (faces.Regular == null) faces = FromFolders();
        if (faces.Regular == null) log.Warning("No system UI font was found; the text uses the built-in font.");
        return faces;
    }

    FontFaces FromFontconfig()
    {
        if (_fontconfigMatch == null) return default;
        string? regular = Usable(_fontconfigMatch(RegularPattern));
        if (regular == null) return default;
        return new FontFaces(regular, Usable(_fontconfigMatch(BoldPattern)) ?? regular);
    }

    FontFaces FromFolders()
    {
        foreach (var (regularName, boldName) in FolderFaces)
            for (int i = 0; i < _folders.Count; i++)
            {
                string? regular = Usable(Path.Combine(_folders[i], regularName));
                if (regular == null) continue;
                return new FontFaces(regular, Usable(Path.Combine(_folders[i], boldName)) ?? regular);
            }
        return default;
    }

    string? Usable(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        string extension = Path.GetExtension(path);
        bool readable = extension.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || extension.Equals(".otf", StringComparison.OrdinalIgnoreCase);
        return readable && _exists(path) ? path : null;
    }

    // The system fonts folder on Windows, the system, local and user folders on macOS; none elsewhere.
    static string[] SystemFolders()
    {
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows))
            return [Environment.GetFolderPath(Environment.SpecialFolder.Fonts)];
        if (RuntimeInformation.IsOSPlatform(OSPlatform.OSX))
        {
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return ["/System/Library/Fonts/Supplemental", "/System/Library/Fonts", "/Library/Fonts", Path.Combine(home, "Library", "Fonts")];
        }
        return [];
    }

    // fontconfig's own matcher prints the best file for a pattern; a missing program or a slow answer counts as none.
    static string? FontconfigMatch(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match") { UseShellExecute = false, RedirectStandardOutput = true };
            info.ArgumentList.Add("--format=%{file}");
            info.ArgumentList.Add(pattern);
            using var process = Process.Start(info);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(3000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output.Result.Trim() : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
