/*
 * Checks how FileSettingsStore loads, saves and recovers its integer settings. Each SetInt that
 * changes a value is written to disk at once, so the tests open a second store on the same path to
 * see what was really saved. FaultyFileSystem stands between the store and the disk where a test
 * must count writes or make them fail. The logs are inspected to tell quiet success from a warning
 * for one entry or an error for the file.
 */
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine.Tests.PlatformTests;

public sealed class FileSettingsStoreTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_written_survive_into_a_new_store_without_any_save_call()
    {
        // Neither parent folder exists yet, so saving has to create them.
        string path = _folder.PathOf("nested", "config", "settings.json");
        var first = new FileSettingsStore(path, _log);
        first.SetInt("level", 4);
        first.SetInt("lowest", int.MinValue);
        first.SetInt("highest", int.MaxValue);
        first.SetInt("level", 5);

        // The first store is neither closed nor told to save. The new one gets its own log, so the
        // empty check below covers the first.
        var second = new FileSettingsStore(path, new MemoryLog());

        Assert.Equal(5, second.GetInt("level"));
        Assert.Equal(int.MinValue, second.GetInt("lowest"));
        Assert.Equal(int.MaxValue, second.GetInt("highest"));
        Assert.Contains("\"level\": 5", File.ReadAllText(path));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Setting_the_value_already_stored_does_not_rewrite_the_file()
    {
        var files = new FaultyFileSystem();
        var store = new FileSettingsStore(_folder.PathOf("settings.json"), _log, files);

        store.SetInt("music", 1);
        store.SetInt("music", 1);
        store.SetInt("music", 0);

        // Three calls give two writes, for 1 and then 0; the repeated 1 is skipped.
        Assert.Equal(2, files.CompletedWrites);
    }

    [Fact]
    public void Entries_that_are_not_32_bit_integers_are_skipped_with_a_warning_each()
    {
        string path = _folder.PathOf("settings.json");
        File.WriteAllText(path, """
            {
              "good": 5,
              "text": "-5",
              "whole": 7.0,
              "fraction": 1.5,
              "big": 3000000000,
              "huge": 1e10,
              "words": "five",
              "none": null,
              "list": [1],
              "object": { "a": 1 },
              "flag": true,
              "trailing": 6, // hand edits with comments and a trailing comma still load
            }
            """);

        var store = new FileSettingsStore(path, _log);

        // Text holding an integer and a number with a zero fraction are converted, so \"-5\" loads
        // as -5 and 7.0 as 7.
        Assert.Equal((5, -5, 7, 6), (store.GetInt("good"), store.GetInt("text"), store.GetInt("whole"), store.GetInt("trailing")));
        // The values big and huge are whole numbers, but 3,000,000,000 and 10,000,000,000 exceed
        // int.MaxValue, which is 2,147,483,647.
        string[] skipped = ["fraction", "big", "huge", "words", "none", "list", "object", "flag"];
        foreach (string key in skipped)
        {
            Assert.False(store.HasKey(key));
            Assert.Single(_log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains($"'{key}'"));
        }
        // The total rules out further lines, such as a warning for one of the four good entries.
        Assert.Equal(skipped.Length, _log.Lines.Count);
        // Bad entries do not make the whole file damaged, so it stays in place and is not moved
        // aside.
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void A_leftover_temporary_file_is_ignored_and_removed()
    {
        string path = _folder.PathOf("settings.json");
        File.WriteAllText(path, """{ "level": 2 }""");
        // Valid content with a different level, so that reading the wrong file would show up as 9.
        File.WriteAllText(path + ".tmp", """{ "level": 9 }""");

        var store = new FileSettingsStore(path, _log);

        Assert.Equal(2, store.GetInt("level"));
        Assert.False(File.Exists(path + ".tmp"));
        Assert.DoesNotContain(_log.Lines, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void A_failing_disk_is_logged_once_and_the_next_good_write_saves_every_change()
    {
        string path = _folder.PathOf("settings.json");
        // The disk already fails when the store is created, and with no file present the store
        // starts empty.
        var files = new FaultyFileSystem { DiskFull = true };
        var store = new FileSettingsStore(path, _log, files);

        store.SetInt("level", 3);
        store.SetInt("music", 1);

        // The value is kept in memory even though saving it failed.
        Assert.Equal(3, store.GetInt("level"));
        // Two writes failed, but the second one in a row adds no further error.
        Assert.Single(_log.Lines, line => line.Level == LogLevel.Error);
        Assert.False(File.Exists(path));

        files.DiskFull = false;
        // Saving writes the whole set of values, so this one call also brings level and music to
        // disk.
        store.SetInt("sound", 1);

        var reopened = new FileSettingsStore(path, new MemoryLog());
        Assert.Equal((3, 1, 1), (reopened.GetInt("level"), reopened.GetInt("music"), reopened.GetInt("sound")));
    }
}
