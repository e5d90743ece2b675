namespace NinjaWaves.Engine.Platform;

/// <summary>
/// Wraps a settings store so that one game can keep two sets of the same keys side by side: while a
/// scope is set, the keys named for it are stored under the scope's prefix (for example "Level" becomes
/// "missions.Level"); every other key, and every key while no scope is set, passes through unchanged.
/// The stored file therefore keeps the unscoped keys exactly as a store without scopes would.
/// The engine knows no key names: the game names the scoped keys when it sets a scope.
/// </summary>
public sealed class ScopedSettingsStore : ISettingsStore
{
    readonly HashSet<string> _scoped = new(StringComparer.Ordinal);
    string? _prefix;

    /// <summary>Wraps <paramref name="inner"/>, with no scope set.</summary>
    public ScopedSettingsStore(ISettingsStore inner)
    {
        ArgumentNullException.ThrowIfNull(inner);
        Inner = inner;
    }

    /// <summary>The store the values live in.</summary>
    public ISettingsStore Inner { get; }

    /// <summary>The prefix in force, or null when no scope is set.</summary>
    public string? Prefix => _prefix;

    /// <summary>From now on the given keys are stored under <paramref name="prefix"/>.</summary>
    public void SetScope(string prefix, IEnumerable<string> keys)
    {
        ArgumentException.ThrowIfNullOrEmpty(prefix);
        ArgumentNullException.ThrowIfNull(keys);
        _scoped.Clear();
        foreach (var key in keys) _scoped.Add(key);
        _prefix = prefix;
    }

    /// <summary>From now on every key passes through unchanged.</summary>
    public void ClearScope()
    {
        _scoped.Clear();
        _prefix = null;
    }

    /// <summary>The name <paramref name="key"/> is stored under now.</summary>
    public string StoredName(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        return _prefix != null && _scoped.Contains(key) ? _prefix + key : key;
    }

    /// <inheritdoc />
    public int GetInt(string key) => Inner.GetInt(StoredName(key));

    /// <inheritdoc />
    public void SetInt(string key, int value) => Inner.SetInt(StoredName(key), value);

    /// <inheritdoc />
    public bool HasKey(string key) => Inner.HasKey(StoredName(key));
}
