namespace NinjaWaves.Engine.Ads;

/// <summary>What an ad load asks for: targeting keywords and extra key/value options. Made with <see cref="AdRequestBuilder"/>.</summary>
public sealed class AdRequest
{
    internal AdRequest(IReadOnlyList<string> keywords, IReadOnlyDictionary<string, string> extras)
    {
        Keywords = keywords;
        Extras = extras;
    }

    /// <summary>Targeting keywords, in the order added.</summary>
    public IReadOnlyList<string> Keywords { get; }

    /// <summary>Extra options by key (for example "npa" = "1" for non-personalised ads).</summary>
    public IReadOnlyDictionary<string, string> Extras { get; }
}
