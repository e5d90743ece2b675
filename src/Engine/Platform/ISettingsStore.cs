namespace NinjaWaves.Engine.Platform;

/// <summary>Persisted 32-bit integer settings, keyed by name.</summary>
public interface ISettingsStore
{
    /// <summary>The stored value for <paramref name="key"/>, or 0 when the key was never set.</summary>
    int GetInt(string key);

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>; it persists at once.</summary>
    void SetInt(string key, int value);

    /// <summary>Whether a value was ever stored under <paramref name="key"/>.</summary>
    bool HasKey(string key);
}
