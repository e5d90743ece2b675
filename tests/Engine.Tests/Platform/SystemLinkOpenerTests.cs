/*
 * Checks how SystemLinkOpener validates a link, rewrites market links to web addresses and hands
 * the result to an opener program. Opener wires it to a RecordingLauncher and a MemoryLog, so
 * nothing is started and both the launch and the log can be inspected. Outcome must be set on the
 * launcher before the link is opened, because the launcher reads it during the call.
 */
using System.Runtime.InteropServices;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine.Tests.PlatformTests;

public sealed class SystemLinkOpenerTests
{
    /// <summary>
    /// A constant, so that the attribute arguments below can be built from it.
    /// </summary>
    const string StoreWeb = "https://store.example.test";

    readonly MemoryLog _log = new();
    readonly RecordingLauncher _launcher = new();

    public static TheoryData<string> Refused => LinkCases.Refused;

    [Theory]
    [MemberData(nameof(Refused))]
    public void Anything_but_absolute_http_https_and_market_addresses_is_refused_and_logged(string url)
    {
        Assert.False(Opener().Open(url));

        // The refusal has to come before the launch; a false result alone would not show that.
        Assert.Empty(_launcher.Launches);
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.StartsWith("Refused to open", line.Message);
    }

    /// <summary>
    /// Scheme and host are lowercased, and | and the backtick become %7C and %60. From a market
    /// link just the id is carried over, so hl=en is dropped, and a%26b stays escaped because a
    /// bare &amp; would begin another parameter. An empty id is accepted, unlike a missing one.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/page?x=1&y=2", "https://example.com/page?x=1&y=2")]
    [InlineData("HTTP://Example.COM/", "http://example.com/")]
    [InlineData("https://example.com/a?b=c,d;e|f$(g)`h`", "https://example.com/a?b=c,d;e%7Cf$(g)%60h%60")]
    [InlineData("market://details?id=com.studio.game", StoreWeb + "/store/apps/details?id=com.studio.game")]
    [InlineData("MARKET://details?id=a%26b&hl=en", StoreWeb + "/store/apps/details?id=a%26b")]
    [InlineData("market://details?id=", StoreWeb + "/store/apps/details?id=")]
    public void An_accepted_link_reaches_the_opener_program_as_exactly_one_argument(string url, string expected)
    {
        Assert.True(Opener().Open(url));

        // The address travels as one separate argument, so characters such as ; and $( in it are
        // not joined into a command line.
        Assert.Equal([("xdg-open", expected)], _launcher.Launches);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_trailing_slash_on_the_store_address_does_not_double_up()
    {
        var opener = new SystemLinkOpener(_log, StoreWeb + "/", _launcher, "xdg-open");

        opener.Open("market://details?id=x");

        Assert.Equal(StoreWeb + "/store/apps/details?id=x", _launcher.Launches.Single().Argument);
    }

    [Theory]
    [InlineData(LaunchOutcome.StartsNothing)]
    [InlineData(LaunchOutcome.ProgramMissing)]
    public void A_failed_launch_is_logged_and_reported_without_throwing(LaunchOutcome outcome)
    {
        // StartsNothing makes the launcher return false and ProgramMissing makes it throw
        // Win32Exception; both must end as a false result with one error line.
        _launcher.Outcome = outcome;

        Assert.False(Opener().Open("https://example.com/"));

        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("https://example.com/", line.Message);
    }

    public static TheoryData<string, string> Platforms => new()
    {
        { "LINUX", "xdg-open" },
        { "FREEBSD", "xdg-open" },
        { "OSX", "open" },
        { "WINDOWS", "explorer.exe" },
    };

    [Theory]
    [MemberData(nameof(Platforms))]
    public void The_opener_program_is_the_platforms_link_opener_and_never_a_shell(string platform, string expected)
    {
        // The platform is passed in, so the choice for each system can be checked on any machine.
        string program = SystemLinkOpener.OpenerProgramFor(OSPlatform.Create(platform));

        Assert.Equal(expected, program);
        string[] shells = ["sh", "bash", "dash", "zsh", "cmd", "cmd.exe", "powershell", "powershell.exe", "pwsh"];
        // Folder and letter case are stripped first, so a full path to a shell would be caught as
        // well.
        Assert.DoesNotContain(Path.GetFileName(program).ToLowerInvariant(), shells);
    }

    [Theory]
    [InlineData("")]
    [InlineData("store.example.test")]
    [InlineData("ftp://store.example.test")]
    [InlineData("javascript:alert(1)")]
    public void A_store_address_that_is_not_absolute_http_or_https_is_a_setup_error(string marketWebBase)
    {
        // The address is checked in the constructor, so a bad one shows at startup and not at the
        // first market link.
        Assert.Throws<ArgumentException>(() => new SystemLinkOpener(_log, marketWebBase));
    }

    [Fact]
    public void A_null_link_is_a_programming_error()
    {
        // A null throws, whereas an unacceptable string is refused with false and a log line.
        Assert.Throws<ArgumentNullException>(() => Opener().Open(null!));
    }

    SystemLinkOpener Opener() => new(_log, StoreWeb, _launcher, "xdg-open");
}
