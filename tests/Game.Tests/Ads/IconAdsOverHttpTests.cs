/*
 * Runs the more-games service against real sockets to see how it takes good, broken, slow and
 * oversized answers. InMenu builds an IconFeed on the shared web client, sets the feed address and
 * opens the main menu, and Run then steps the game frame by frame. Server content has to be set
 * before InMenu, because fetching begins there. Outcomes are read from the slots and panel, the
 * log, and the server's count of requests per path.
 */
using NinjaWaves.Engine.Platform;
using NinjaWaves.Engine.Platform.Web;
using NinjaWaves.FeedServer;
using Faults = NinjaWaves.FeedServer.LoopbackFeedServer.Faults;

namespace NinjaWaves.Game.Tests.Ads;

/// <summary>
/// The more-games service through the real HTTP service against the loopback feed server. Each frame
/// waits (in real time) for the requests in flight, so game time only moves on once they have ended.
/// The slow answer meets a short timeout; every other request a generous one, for a loaded machine.
/// </summary>
public sealed class IconAdsOverHttpTests : IDisposable
{
    readonly LoopbackFeedServer _server = LoopbackFeedServer.Start();
    /// <summary>
    /// Not readonly, since InMenu swaps it for the slow case. Text is limited to 64 × 1024 = 65,536
    /// bytes, so a list body without an end is given up early.
    /// </summary>
    HttpWebRequests _web = new(WebLimits.Default with { RequestTimeout = TimeSpan.FromSeconds(15), MaxTextBytes = 64 * 1024 });

    public void Dispose()
    {
        _web.Dispose();
        _server.Dispose();
    }

    IconFeed InMenu(string feedUrl, float seconds)
    {
        // The swap must happen before IconFeed takes the client. The old client is disposed here
        // because Dispose sees only the current one.
        if (feedUrl.EndsWith(Faults.Slow, StringComparison.Ordinal))
        {
            _web.Dispose();
            _web = new HttpWebRequests(WebLimits.Default with { RequestTimeout = TimeSpan.FromSeconds(0.5) });
        }
        var feed = new IconFeed(_web);
        // Set before the menu opens, so that the first fetch already uses this address.
        feed.Game.World.GetService<GameOptions>().IconFeedUrl = feedUrl;
        feed.Game.Open(GameScenes.MainMenu);
        Run(feed, seconds);
        return feed;
    }

    void Run(IconFeed feed, float seconds)
    {
        // Sixty frames make a game second, so 2 s is 120 frames.
        for (int frame = 0; frame < seconds * 60f; frame++)
        {
            feed.Game.Run(1f / 60f);
            // The 30 s allowed in real time is longer than the client's 15 s timeout, so a request
            // that times out still ends before this check fails.
            var deadline = DateTime.UtcNow.AddSeconds(30);
            while (_web.InFlight > 0)
            {
                Assert.True(DateTime.UtcNow < deadline, "a request never ended");
                Thread.Sleep(1);
            }
        }
    }

    [Fact]
    public void The_list_and_its_icons_arrive_and_show_in_their_slots()
    {
        var feed = InMenu(_server.FeedUrl, 2f);
        Assert.Equal(FeedIcons.Colors.Length, feed.Service.fetchedAds.Count);
        feed.ClickMoreGames();
        for (int i = 0; i < FeedIcons.Colors.Length; i++) Assert.Equal(FeedIcons.Colors[i], feed.SlotColor(i));
        Assert.Equal(1, _server.CountOf(LoopbackFeedServer.FeedPath));
        Assert.DoesNotContain(feed.Game.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(Faults.NotFound, "HTTP 404")]
    [InlineData(Faults.ServerError, "HTTP 500")]
    [InlineData(Faults.ResetMidBody, "failed")]
    [InlineData(Faults.Slow, "no complete answer")]
    [InlineData(Faults.Endless, "bytes")]
    [InlineData(Faults.HugeAnnounced, "bytes")]
    [InlineData(Faults.WebPage, "content type text/html")]
    [InlineData(Faults.NotAnImage, "content type image/png")]
    [InlineData("refused", "failed")]
    public void A_faulty_list_is_logged_and_leaves_the_panel_closed_and_the_button_hidden(string path, string logged)
    {
        // "refused" is not a server path: it stands for an address on a free port, where the
        // connection itself fails.
        string url = path == "refused" ? $"http://127.0.0.1:{LoopbackFeedServer.FreePort()}/feed.json" : _server.Url(path);
        // Four game seconds leave room for retries after waits of 1 and 2 s, yet Assert.Single
        // below allows one warning: a repeat of the same failure is not logged again.
        var feed = InMenu(url, 4f);
        Assert.False(feed.Service.adsFetched);
        Assert.False(feed.Button.ActiveSelf);
        Assert.False(feed.Panel.ActiveSelf);
        var warning = Assert.Single(feed.Game.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("Icon ads:"));
        Assert.Contains(logged, warning.Message);
        Assert.DoesNotContain(feed.Game.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Faulty_icons_leave_their_own_slots_blank_and_the_others_show()
    {
        // The position in this array is the record's number, its app name and its slot. Only entry
        // 0 is a good icon.
        string[] icons = [LoopbackFeedServer.IconPath(0), Faults.NotFound, Faults.NotAnImage, Faults.TruncatedPng, Faults.GiantPng, Faults.WebPage];
        _server.ServeFeed(LoopbackFeedServer.FeedOf(icons.Select((p, i) => LoopbackFeedServer.Record(i, $"com.app{i}", _server.Url(p)))));
        var feed = InMenu(_server.FeedUrl, 2f);
        feed.ClickMoreGames();
        Assert.Equal(FeedIcons.Colors[0], feed.SlotColor(0));
        for (int i = 1; i < icons.Length; i++)
        {
            Assert.Null(feed.SlotColor(i));
            Assert.Equal(1, feed.WarningsContaining($"the icon of 'com.app{i}'"));
        }
        Assert.DoesNotContain(feed.Game.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_failing_server_sees_a_handful_of_requests_in_a_minute_of_game_time()
    {
        var feed = InMenu(_server.Url(Faults.ServerError), 60f);
        // The wait doubles after each failure, so tries fall near 0, 1, 3, 7, 15 and 31 s, and the
        // next is due near 63 s.
        Assert.InRange(_server.CountOf(Faults.ServerError), 6, 7);
        Assert.Equal(1, feed.WarningsContaining("fetching the list"));
    }
}
