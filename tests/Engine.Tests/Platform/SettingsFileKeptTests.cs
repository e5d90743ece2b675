/*
 * Puts a troublesome file, pipe or link at SettingsPath, opens a FileSettingsStore on it, saves,
 * and then inspects both the disk and the log. The expected outcome depends on what is wrong: the
 * file is left untouched, copied aside, moved aside, or written through its link. The test
 * framework creates a new instance for each case, so _folder and _log start empty. Stores reopened
 * for checking get a MemoryLog of their own, which keeps their messages out of _log.
 */
using System.Runtime.InteropServices;
using System.Text;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine.Tests.PlatformTests;

/// <summary>Settings files the store cannot take whole: whatever it could not read is never lost to a save.</summary>
public sealed partial class SettingsFileKeptTests : IDisposable
{
    const string Progress = "{ \"Level\": 7, \"music\": 1 }";

    readonly TempFolder _folder = new();
    readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    string SettingsPath => _folder.PathOf("settings.json");

    [Theory]
    [InlineData("no read permission")]
    [InlineData("damaged, in a folder that refuses renames")]
    [InlineData("larger than a settings file may be")]
    public void A_file_that_cannot_be_read_is_never_replaced_and_that_is_logged_once(string what)
    {
        // The oversized content is still valid JSON, padded with spaces before the closing brace,
        // so its size is the one thing wrong with it. The damaged content stops in the middle of
        // the object, and the remaining case uses intact progress that cannot be read.
        byte[] content = what.StartsWith("larger", StringComparison.Ordinal)
            ? Encoding.UTF8.GetBytes(Progress.Replace(" }", new string(' ', FileSettingsStore.MaxFileLength) + "}", StringComparison.Ordinal))
            : Encoding.UTF8.GetBytes(what.StartsWith("damaged", StringComparison.Ordinal) ? "{ \"Level\": 7, " : Progress);
        File.WriteAllBytes(SettingsPath, content);
        // Denying moves keeps the damaged file from being renamed out of the way, which leaves not
        // saving as the way to preserve it.
        var files = new FaultyFileSystem { ReadsDenied = what == "no read permission", MovesDenied = what.StartsWith("damaged", StringComparison.Ordinal) };

        var store = new FileSettingsStore(SettingsPath, _log, files);
        store.SetInt("Level", 1);
        store.SetInt("privacy", 2);

        // The session still works from memory: values that never reach the disk can be read back.
        Assert.Equal((1, 2), (store.GetInt("Level"), store.GetInt("privacy")));
        Assert.Equal(content, File.ReadAllBytes(SettingsPath));
        // Two values were set, yet one line is expected, so the message must not repeat with each
        // save.
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("saving nothing this session", line.Message);
        Assert.Equal(0, files.CompletedWrites);
    }

    [Theory]
    [InlineData("\"7\"")]
    [InlineData("7.5")]
    [InlineData("1e10")]
    [InlineData("true")]
    [InlineData("null")]
    [InlineData("[7]")]
    [InlineData("{ \"value\": 7 }")]
    public void One_entry_of_the_wrong_type_costs_nothing_else_and_the_file_is_copied_aside_before_the_first_save(string level)
    {
        // The level text goes in as raw JSON, so 7.5 gives { "Level": 7.5, "music": 1, "privacy":
        // 2 }.
        string original = $"{{ \"Level\": {level}, \"music\": 1, \"privacy\": 2 }}";
        File.WriteAllText(SettingsPath, original);

        var store = new FileSettingsStore(SettingsPath, _log);
        Assert.Equal((1, 2), (store.GetInt("music"), store.GetInt("privacy")));
        // Loading alone makes no copy. The copy is due at the first save, which is when the
        // unreadable entry would vanish from the file.
        Assert.Empty(Directory.GetFiles(_folder.Root, "settings.json.original-*"));

        store.SetInt("music", 0);

        var reopened = new FileSettingsStore(SettingsPath, new MemoryLog());
        Assert.Equal((0, 2), (reopened.GetInt("music"), reopened.GetInt("privacy")));
        string[] copies = Directory.GetFiles(_folder.Root, "settings.json.original-*");
        if (level == "\"7\"")
        {
            // A string of digits is read as the number it spells: nothing was left behind to keep.
            Assert.Equal(7, reopened.GetInt("Level"));
            Assert.Empty(copies);
            return;
        }
        // The copy must match the original text exactly, including the entry the store could not
        // use.
        Assert.Equal(original, File.ReadAllText(Assert.Single(copies)));
        Assert.Contains(_log.Lines, line => line.Message.Contains(copies[0]));

        store.SetInt("music", 1);
        // By the second save the file holds what the store wrote itself, so no further copy may
        // appear.
        Assert.Single(Directory.GetFiles(_folder.Root, "settings.json.original-*"));
    }

    [Fact]
    public async Task A_named_pipe_as_the_settings_file_is_moved_aside_without_waiting_for_a_writer()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // mkfifo returns 0 on success. The mode bits let the owner read and write and others read.
        Assert.Equal(0, MakeNamedPipe(SettingsPath, 0b110_100_100));

        // Opening a pipe for reading normally blocks until a writer appears. Running the
        // constructor on another thread with a time limit turns such a hang into a failed test.
        var store = await Task.Run(() => new FileSettingsStore(SettingsPath, _log)).WaitAsync(TimeSpan.FromSeconds(20));
        store.SetInt("Level", 2);

        Assert.Equal(2, new FileSettingsStore(SettingsPath, new MemoryLog()).GetInt("Level"));
        Assert.Single(Directory.GetFiles(_folder.Root, "settings.json.damaged-*"));
        Assert.Contains("not a regular file", Assert.Single(_log.Lines).Message);
    }

    [Theory]
    [InlineData("progress.json")]
    [InlineData("synced/settings.json")]
    public void A_linked_settings_file_is_written_through_the_link(string target)
    {
        string targetPath = _folder.PathOf(target);
        Directory.CreateDirectory(Path.GetDirectoryName(targetPath)!);
        File.WriteAllText(targetPath, Progress);
        // A relative link, as ln -s writes it.
        File.CreateSymbolicLink(SettingsPath, Path.GetRelativePath(_folder.Root, targetPath));

        var store = new FileSettingsStore(SettingsPath, _log);
        store.SetInt("Level", 8);

        // LinkTarget is null for a plain file, so this fails if the save replaced the link instead
        // of the file behind it.
        Assert.NotNull(new FileInfo(SettingsPath).LinkTarget);
        var reopened = new FileSettingsStore(targetPath, new MemoryLog());
        Assert.Equal((8, 1), (reopened.GetInt("Level"), reopened.GetInt("music")));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_loop_of_links_is_unreadable_and_left_alone()
    {
        // The two links point at each other, so following them never arrives at a file.
        File.CreateSymbolicLink(SettingsPath, "other.json");
        File.CreateSymbolicLink(_folder.PathOf("other.json"), "settings.json");

        var store = new FileSettingsStore(SettingsPath, _log);
        store.SetInt("Level", 3);

        Assert.Equal("other.json", new FileInfo(SettingsPath).LinkTarget);
        Assert.Contains("cannot be read", Assert.Single(_log.Lines).Message);
    }

    /// <summary>
    /// LibraryImport generates the marshalling code at build time, which is why this method and its
    /// class must be partial.
    /// </summary>
    [LibraryImport("libc", EntryPoint = "mkfifo", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MakeNamedPipe(string path, uint mode);
}
