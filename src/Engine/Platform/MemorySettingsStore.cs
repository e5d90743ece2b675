namespace NinjaWaves.Engine.Platform;

/// <summary>Settings held in memory only, for tests and throwaway runs.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);

    /// <summary>Every stored key and value, for assertions.</summary>
    public IReadOnlyDictionary<string, int> Values => _values;

    /// <inheritdoc />
    public int GetInt(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        return _values.GetValueOrDefault(key);
    }

    /// <inheritdoc />
    public void SetInt(string key, int value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        _values[key] = value;
    }

    /// <inheritdoc />
    public bool HasKey(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        return _values.ContainsKey(key);
    }
}
