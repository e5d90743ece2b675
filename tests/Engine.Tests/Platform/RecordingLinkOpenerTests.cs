/*
 * Holds RecordingLinkOpener to the same refusals as SystemLinkOpener by running it over
 * LinkCases.Refused, then checks what it keeps of accepted links.
 */
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine.Tests.PlatformTests;

public sealed class RecordingLinkOpenerTests
{
    public static TheoryData<string> Refused => LinkCases.Refused;

    [Theory]
    [MemberData(nameof(Refused))]
    public void Refuses_the_same_links_as_the_real_opener(string url)
    {
        var opener = new RecordingLinkOpener();

        Assert.False(opener.Open(url));
        Assert.Empty(opener.Opened);
    }

    [Fact]
    public void Records_accepted_links_as_the_game_passed_them()
    {
        var opener = new RecordingLinkOpener();

        opener.Open("market://details?id=com.studio.game");
        opener.Open("https://example.com/privacy-policy.html");

        // Links are kept in call order and unconverted: the market link is not turned into a web
        // address as SystemLinkOpener does.
        Assert.Equal(["market://details?id=com.studio.game", "https://example.com/privacy-policy.html"], opener.Opened);
    }
}
