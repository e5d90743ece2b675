/*
 * Checks that a settings file that cannot be read as a settings object never stops the game from
 * starting. Each test writes bad content and then constructs a FileSettingsStore, whose
 * constructor does the loading, moving aside and logging. The damaged bytes are kept under a new
 * name, the store starts with defaults, and later writes create a fresh file. The temporary folder
 * is removed when the test ends.
 */
using System.Text;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine.Tests.PlatformTests;

public sealed class DamagedSettingsFileTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The cases fail at different stages: missing content, broken encoding, broken JSON syntax, a
    /// valid value that is not an object, and content after the first object. The surrogate case is
    /// plain ASCII on disk, but its escaped key has no valid Unicode form.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedContents => new()
    {
        { "empty", [] },
        { "only a byte-order mark", [0xEF, 0xBB, 0xBF] },
        { "cut off mid-write", Encoding.UTF8.GetBytes("{\n  \"level\": 3,\n  \"mus") },
        { "plain text", Encoding.UTF8.GetBytes("level=3") },
        { "binary garbage", [0x00, 0xFF, 0xFE, 0x13, 0x80, 0x7F, 0x00, 0x01] },
        { "invalid UTF-8 in a key", [(byte)'{', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'1', (byte)'}'] },
        { "a lone surrogate escaped in a key", Encoding.UTF8.GetBytes("{\"\\uD800\": 1}") },
        { "an array at the top", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "a number at the top", Encoding.UTF8.GetBytes("42") },
        { "a string at the top", Encoding.UTF8.GetBytes("\"level\"") },
        { "null at the top", Encoding.UTF8.GetBytes("null") },
        { "two objects", Encoding.UTF8.GetBytes("{\"a\": 1}{\"b\": 2}") },
    };

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void A_damaged_file_is_moved_aside_logged_once_and_defaults_are_used(string what, byte[] content)
    {
        string path = _folder.PathOf("settings.json");
        File.WriteAllBytes(path, content);

        var store = new FileSettingsStore(path, _log);

        Assert.False(store.HasKey("level"), what);
        Assert.Equal(0, store.GetInt("level"));
        // Single also proves that one damaged file yields one copy, whose name must appear in the
        // log line below.
        string aside = Assert.Single(Directory.GetFiles(_folder.Root, "settings.json.damaged-*"));
        // Compared byte by byte, so the player's old content can still be recovered by hand.
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.False(File.Exists(path));
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(aside, line.Message);

        store.SetInt("level", 2);
        // A second store reads from disk, which shows that the original path is usable again after
        // the move.
        Assert.Equal(2, new FileSettingsStore(path, new MemoryLog()).GetInt("level"));
    }

    [Fact]
    public void A_second_damaged_file_does_not_replace_the_first_one_moved_aside()
    {
        string path = _folder.PathOf("settings.json");
        File.WriteAllText(path, "first");
        // Only the constructor's effect matters here, as neither text is valid JSON.
        _ = new FileSettingsStore(path, _log);
        File.WriteAllText(path, "second");
        _ = new FileSettingsStore(path, _log);

        // Both moves may happen within moments, so the names must differ even then. Sorting is
        // needed because GetFiles promises no order.
        var kept = Directory.GetFiles(_folder.Root, "settings.json.damaged-*").Select(File.ReadAllText).Order();

        Assert.Equal(["first", "second"], kept);
    }
}
