/*
 * Checks how ScopedSettingsStore redirects chosen keys to prefixed names in the store it wraps,
 * and that clearing or replacing the scope restores the plain names.
 */
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine.Tests.PlatformTests;

public sealed class ScopedSettingsStoreTests
{
    [Fact]
    public void Scoped_keys_live_under_the_prefix_while_the_scope_is_set_and_other_keys_pass_through()
    {
        var inner = new MemorySettingsStore();
        var store = new ScopedSettingsStore(inner);
        store.SetInt("Level", 4);
        store.SetInt("privacy", 2);

        store.SetScope("missions.", ["Level"]);
        // The 4 saved before the scope must not show through: the read looks for missions.Level,
        // which does not exist yet.
        Assert.Equal(0, store.GetInt("Level"));
        Assert.False(store.HasKey("Level"));
        store.SetInt("Level", 2);
        store.SetInt("privacy", 1);
        Assert.Equal(1, store.GetInt("privacy"));

        store.ClearScope();
        Assert.Equal(4, store.GetInt("Level"));
        // Scoped values stay in the inner store after clearing; privacy, not being listed, was
        // overwritten in place.
        Assert.Equal(new Dictionary<string, int> { ["Level"] = 4, ["missions.Level"] = 2, ["privacy"] = 1 }, inner.Values);
    }

    [Fact]
    public void A_new_scope_replaces_the_keys_of_the_one_before()
    {
        var store = new ScopedSettingsStore(new MemorySettingsStore());
        store.SetScope("a.", ["x"]);
        store.SetScope("b.", ["y"]);

        Assert.Equal("x", store.StoredName("x"));
        Assert.Equal("b.y", store.StoredName("y"));
        // An empty prefix would map x onto itself and separate nothing.
        Assert.Throws<ArgumentException>(() => store.SetScope("", ["x"]));
    }
}
