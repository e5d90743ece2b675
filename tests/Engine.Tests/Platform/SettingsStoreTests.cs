/*
 * Runs the same expectations against MemorySettingsStore and FileSettingsStore, so code tested
 * with the one can rely on the other. Stores supplies the kind names, and Make turns a name into a
 * fresh store behind ISettingsStore.
 */
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine.Tests.PlatformTests;

/// <summary>What every settings store promises, run against both stores.</summary>
public sealed class SettingsStoreTests : IDisposable
{
    readonly TempFolder _folder = new();

    public static TheoryData<string> Stores => ["memory", "file"];

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(Stores))]
    public void An_absent_key_reads_as_zero_and_is_not_present(string kind)
    {
        var store = Make(kind);

        Assert.Equal(0, store.GetInt("level"));
        Assert.False(store.HasKey("level"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_set_key_is_present_even_when_its_value_is_zero(string kind)
    {
        var store = Make(kind);

        store.SetInt("music", 0);
        store.SetInt("level", -7);

        // Presence is tracked apart from the value, since GetInt gives 0 both for an absent key
        // and for a stored zero.
        Assert.True(store.HasKey("music"));
        Assert.Equal(0, store.GetInt("music"));
        Assert.Equal(-7, store.GetInt("level"));
        // Keys are case-sensitive: level was set, Level was not.
        Assert.False(store.HasKey("Level"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Null_or_empty_keys_are_refused(string kind)
    {
        var store = Make(kind);

        // Assert.Throws demands the exact type, so null must give ArgumentNullException and an
        // empty key plain ArgumentException.
        Assert.Throws<ArgumentNullException>(() => store.GetInt(null!));
        Assert.Throws<ArgumentException>(() => store.SetInt("", 1));
        Assert.Throws<ArgumentException>(() => store.HasKey(""));
    }

    /// <summary>
    /// The file store writes into the test's own folder, so no values carry over between cases.
    /// </summary>
    ISettingsStore Make(string kind) => kind == "memory"
        ? new MemorySettingsStore()
        : new FileSettingsStore(_folder.PathOf("settings.json"), new MemoryLog());
}
