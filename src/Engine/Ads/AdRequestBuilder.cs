namespace NinjaWaves.Engine.Ads;

/// <summary>Builds an <see cref="AdRequest"/>: <c>new AdRequestBuilder().AddKeyword("game").Build()</c>.</summary>
public sealed class AdRequestBuilder
{
    readonly List<string> _keywords = new();
    readonly Dictionary<string, string> _extras = new();

    /// <summary>Adds a targeting keyword.</summary>
    public AdRequestBuilder AddKeyword(string keyword)
    {
        ArgumentException.ThrowIfNullOrEmpty(keyword);
        _keywords.Add(keyword);
        return this;
    }

    /// <summary>Adds (or replaces) an extra option.</summary>
    public AdRequestBuilder AddExtra(string key, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(value);
        _extras[key] = value;
        return this;
    }

    /// <summary>The request as built so far; later additions do not change it.</summary>
    public AdRequest Build() => new(_keywords.ToArray(), new Dictionary<string, string>(_extras));
}
