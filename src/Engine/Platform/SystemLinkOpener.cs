using System.ComponentModel;
using System.Runtime.InteropServices;

namespace NinjaWaves.Engine.Platform;

/// <summary>
/// Opens links with the operating system's own opener, after checking them. Market addresses
/// have no desktop handler, so they become the store's web page for the same app.
/// Failures are logged and reported as false, never thrown.
/// </summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    const string StoreDetailsPath = "/store/apps/details?id=";

    readonly ILog _log;
    readonly string _marketWebBase;
    readonly IProcessLauncher _launcher;
    readonly string _openerProgram;

    /// <summary>
    /// An opener that logs to <paramref name="log"/> and sends market addresses to the store's web
    /// site at <paramref name="marketWebBase"/> (an absolute http or https address).
    /// </summary>
    public SystemLinkOpener(ILog log, string marketWebBase)
        : this(log, marketWebBase, SystemProcessLauncher.Instance, OpenerProgramFor(CurrentPlatform()))
    {
    }

    internal SystemLinkOpener(ILog log, string marketWebBase, IProcessLauncher launcher, string openerProgram)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(marketWebBase);
        ArgumentNullException.ThrowIfNull(launcher);
        ArgumentException.ThrowIfNullOrEmpty(openerProgram);
        if (!Uri.TryCreate(marketWebBase, UriKind.Absolute, out var baseUri) || baseUri.Scheme is not ("http" or "https"))
            throw new ArgumentException($"The store's web address must be an absolute http or https address, not '{marketWebBase}'.", nameof(marketWebBase));
        _log = log;
        _marketWebBase = marketWebBase.TrimEnd('/');
        _launcher = launcher;
        _openerProgram = openerProgram;
    }

    /// <inheritdoc />
    public bool Open(string url)
    {
        if (!LinkRules.TryAccept(url, out var uri, out string? refusal))
        {
            _log.Warning($"Refused to open '{LogText.Printable(url)}': {refusal}.");
            return false;
        }

        string address = LinkRules.IsMarket(uri)
            ? _marketWebBase + StoreDetailsPath + Uri.EscapeDataString(LinkRules.MarketAppId(uri)!)
            : uri.AbsoluteUri;
        try
        {
            if (_launcher.Launch(_openerProgram, address))
                return true;
            _log.Error($"Opening '{LogText.Printable(address)}' with {_openerProgram} started no process.");
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException or UnauthorizedAccessException)
        {
            _log.Error($"Opening '{LogText.Printable(address)}' with {_openerProgram} failed: {ex.Message}");
        }
        return false;
    }

    /// <summary>The program that opens a link on <paramref name="platform"/>; never a shell.</summary>
    internal static string OpenerProgramFor(OSPlatform platform)
    {
        if (platform == OSPlatform.Windows)
        {
            // explorer.exe passes a URL to the default browser. It gets the address as one argument,
            // and only after the scheme check, so no shell or command interpreter ever parses it.
            return "explorer.exe";
        }
        return platform == OSPlatform.OSX ? "open" : "xdg-open";
    }

    static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;
}
