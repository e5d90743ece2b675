/*
 * Holds the one list of rejected addresses that the tests of SystemLinkOpener and
 * RecordingLinkOpener both read, so the two openers cannot drift apart in what they refuse.
 */
namespace NinjaWaves.Engine.Tests.PlatformTests;

/// <summary>Links both openers must refuse.</summary>
static class LinkCases
{
    /// <summary>
    /// Besides foreign schemes and local paths, the rows cover spaces and control characters, http
    /// without a host, and market links that lack the details form or an id.
    /// </summary>
    public static TheoryData<string> Refused =>
    [
        "",
        "file:///etc/passwd",
        "/etc/passwd",
        "C:\\Windows\\System32\\cmd.exe",
        "relative/page.html",
        "javascript:alert(1)",
        "JavaScript:alert(1)",
        "ftp://example.com/file",
        "data:text/html,<b>hi</b>",
        "mailto:someone@example.com",
        "http://x; rm -rf /",
        "https://example.com/a b",
        " https://example.com/",
        "https://example.com/\n",
        "https://example.com/\u0007",
        "http:page",
        "market://search?q=ninja",
        "market://details",
        "market:details?id=com.studio.game",
    ];
}
