using System.Diagnostics.CodeAnalysis;

namespace NinjaWaves.Engine.Platform.Web;

/// <summary>Which addresses may be fetched: absolute http and https addresses only, checked before anything is sent.</summary>
static class WebAddress
{
    /// <summary>Accepts <paramref name="url"/> when it may be fetched; otherwise gives the reason.</summary>
    public static bool TryAccept(string? url, [NotNullWhen(true)] out Uri? uri, [NotNullWhen(false)] out string? refusal)
    {
        uri = null;
        if (url == null)
        {
            refusal = "there is no address";
            return false;
        }
        if (!LinkRules.TryAccept(url, out var parsed, out refusal)) return false;
        if (parsed.Scheme is not ("http" or "https"))
        {
            refusal = $"the scheme '{parsed.Scheme}' is not http or https";
            return false;
        }
        uri = parsed;
        return true;
    }
}
