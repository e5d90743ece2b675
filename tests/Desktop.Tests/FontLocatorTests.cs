/*
 * Checks how FontLocator picks a regular and a bold face from a fontconfig lookup, a list of
 * folders and a file-exists test. Most cases go through the Find helper, which swaps all three for
 * fakes, so their results don't depend on the fonts installed. The last test uses the real system
 * instead and needs a machine that has a font.
 */
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Desktop.Tests;

/// <summary>Finding the UI's faces: fontconfig first, then the system folders, else the built-in font with one warning.</summary>
public sealed class FontLocatorTests
{
    /// <summary>
    /// The only paths that exist for the fake file test. Lookup is by exact string, so the folder
    /// entries are built with Path.Combine to carry the platform's own separator.
    /// </summary>
    static readonly HashSet<string> Files =
    [
        "/fc/Sans.ttf", "/fc/Sans-Bold.otf", "/fc/Collection.ttc",
        Path.Combine("/win", "arial.ttf"), Path.Combine("/win", "arialbd.ttf"), Path.Combine("/mac", "Verdana.ttf"),
    ];

    /// <summary>
    /// Gives each call a fresh log, so a test can assert on exactly the warnings its own search
    /// wrote.
    /// </summary>
    static FontFaces Find(Func<string, string?>? match, string[] folders, out MemoryLog log)
    {
        log = new MemoryLog();
        return new FontLocator(match, folders, Files.Contains).Find(log);
    }

    [Theory]
    // fontconfig's regular and bold answers (null: no fontconfig), the folders, the faces expected
    [InlineData("/fc/Sans.ttf", "/fc/Sans-Bold.otf", "", "/fc/Sans.ttf", "/fc/Sans-Bold.otf")]
    [InlineData("/fc/Sans.ttf", "/fc/Gone.ttf", "", "/fc/Sans.ttf", "/fc/Sans.ttf")]          // no bold: the regular stands in
    [InlineData("/fc/Collection.ttc", "/fc/Sans-Bold.otf", "/win", "/win/arial.ttf", "/win/arialbd.ttf")]   // a collection is not read: the folders
    [InlineData(null, null, "/nowhere|/win", "/win/arial.ttf", "/win/arialbd.ttf")]
    [InlineData(null, null, "/mac", "/mac/Verdana.ttf", "/mac/Verdana.ttf")]
    public void Fontconfig_answers_first_then_the_system_folders_and_only_readable_files_count(
        string? regularMatch, string? boldMatch, string folders, string regular, string bold)
    {
        // A null delegate stands for no fontconfig at all; otherwise the pattern passed in decides
        // which of the two answers comes back.
        Func<string, string?>? match = regularMatch == null ? null
            : pattern => pattern == FontLocator.BoldPattern ? boldMatch : regularMatch;
        var faces = Find(match, folders.Split('|', StringSplitOptions.RemoveEmptyEntries), out var log);
        // Both sides go through GetFullPath so that a difference in separators alone doesn't fail
        // the comparison.
        Assert.Equal(Path.GetFullPath(regular), Path.GetFullPath(faces.Regular!));
        Assert.Equal(Path.GetFullPath(bold), Path.GetFullPath(faces.Bold!));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void With_no_font_anywhere_both_faces_are_built_in_and_one_warning_says_so()
    {
        // Here the lookup exists but answers with an empty string, and the one folder holds no
        // known file, so both sources come up empty.
        var faces = Find(_ => "", ["/nowhere"], out var log);
        Assert.Equal(default, faces);
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("built-in font", line.Message);
    }

    [Fact]
    public void On_this_machine_fontconfig_finds_a_real_face_that_exists()
    {
        var faces = FontLocator.ForThisSystem().Find(new MemoryLog());
        Assert.NotNull(faces.Regular);
        Assert.True(File.Exists(faces.Regular));
        Assert.True(File.Exists(faces.Bold));
    }
}
