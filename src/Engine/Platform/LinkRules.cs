using System.Diagnostics.CodeAnalysis;

namespace NinjaWaves.Engine.Platform;

/// <summary>
/// Which links the game may hand to the operating system: absolute http, https and market
/// addresses only. Anything else could start a local program or read a local file.
/// </summary>
internal static class LinkRules
{
    const string MarketScheme = "market";

    /// <summary>
    /// Accepts <paramref name="url"/> when it may be opened; otherwise gives the reason in
    /// <paramref name="refusal"/>.
    /// </summary>
    public static bool TryAccept(string url, [NotNullWhen(true)] out Uri? uri, [NotNullWhen(false)] out string? refusal)
    {
        ArgumentNullException.ThrowIfNull(url);
        uri = null;
        refusal = Check(url, out var parsed);
        if (refusal is not null)
            return false;
        uri = parsed!;
        return true;
    }

    // Null when the address may be opened, and then parsed is set; otherwise the reason.
    static string? Check(string url, out Uri? parsed)
    {
        parsed = null;
        if (url.Length == 0)
            return "the address is empty";
        // Uri would quietly trim or escape these; an address that needs them is not one the game made.
        if (url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)))
            return "the address contains whitespace or control characters";
        if (!Uri.TryCreate(url, UriKind.Absolute, out parsed))
            return "it is not an absolute address";
        if (parsed.Scheme is not ("http" or "https" or MarketScheme))
            return $"the scheme '{parsed.Scheme}' is not http, https or market";
        if (IsMarket(parsed) && MarketAppId(parsed) is null)
            return "a market address must have the form market://details?id=<app>";
        return null;
    }

    /// <summary>Whether an accepted address is a market (store app) address.</summary>
    public static bool IsMarket(Uri uri) => uri.Scheme == MarketScheme;

    /// <summary>The app id of market://details?id=X, unescaped; null for any other form.</summary>
    public static string? MarketAppId(Uri uri)
    {
        if (!IsMarket(uri) || uri.Host != "details" || uri.AbsolutePath != "/")
            return null;
        foreach (string pair in uri.Query.TrimStart('?').Split('&'))
        {
            if (pair.StartsWith("id=", StringComparison.Ordinal))
                return Uri.UnescapeDataString(pair[3..]);
        }
        return null;
    }
}
