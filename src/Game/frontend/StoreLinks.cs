namespace NinjaWaves.Game;

/// <summary>
/// The maker's web addresses: the store's developer page, other apps' store pages and the privacy
/// policy. Each is built from the host in <see cref="GameOptions"/> and a fixed path, so nothing a host
/// setting holds can change the path or add to the query; a host that is not an absolute http(s)
/// address gives no link.
/// </summary>
public static class StoreLinks
{
    /// <summary>The maker's account name in the store.</summary>
    public const string DeveloperAccount = "NinjaWavesStudio";

    /// <summary>The store's page of the maker's apps, or null without a usable host.</summary>
    public static string? DeveloperPage(GameOptions options) =>
        OnHost(options.StoreWebBase, "/store/apps/developer?id=" + Uri.EscapeDataString(DeveloperAccount));

    /// <summary>
    /// The store's page of the app <paramref name="bundleId"/> (a value from the more-games list), or
    /// null without a usable host or id. The id is escaped, so it cannot add query keys or change the address.
    /// </summary>
    public static string? AppPage(GameOptions options, string? bundleId) =>
        string.IsNullOrEmpty(bundleId) ? null : OnHost(options.StoreWebBase, "/store/apps/details?id=" + Uri.EscapeDataString(bundleId));

    /// <summary>The maker's privacy-policy page, or null without a usable host.</summary>
    public static string? PrivacyPolicy(GameOptions options) => OnHost(options.PrivacyWebBase, "/privacy-policy.html");

    static string? OnHost(string host, string pathAndQuery)
    {
        if (!Uri.TryCreate(host, UriKind.Absolute, out var root) || root.Scheme is not ("http" or "https")) return null;
        return new Uri(root, pathAndQuery).AbsoluteUri;
    }
}
