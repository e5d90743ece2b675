/*
 * Sends requests through HttpWebRequests to a LoopbackFeedServer and checks the result, the kind
 * of failure and the status code each request ends with. Requests finish in the background, so a
 * test starts one, waits in Finished until IsDone is set, and then reads its fields. The server
 * counts requests by path, which lets tests confirm what really arrived there. Server and services
 * are created anew for each test and released in Dispose.
 */
using NinjaWaves.Engine.Platform.Web;
using NinjaWaves.FeedServer;
using static NinjaWaves.FeedServer.LoopbackFeedServer;

namespace NinjaWaves.Engine.Tests.WebTests;

/// <summary>
/// The real HTTP service against the loopback feed server, with small size caps. The timeout is
/// generous (a loaded machine can be slow even on loopback) except for the one slow answer, which
/// gets a service of its own with a short one, so no test waits long.
/// </summary>
public sealed class HttpWebRequestsTests : IDisposable
{
    static readonly WebLimits Small = new()
    {
        RequestTimeout = TimeSpan.FromSeconds(15),
        MaxTextBytes = 64 * 1024,
        MaxImageBytes = 256 * 1024,
        MaxImageSide = 512,
    };

    readonly LoopbackFeedServer _server = LoopbackFeedServer.Start();
    readonly HttpWebRequests _web = new(Small);
    /// <summary>
    /// Shares the size caps but gives up after half a second, so the timeout case ends quickly
    /// without making the other tests sensitive to load.
    /// </summary>
    readonly HttpWebRequests _impatient = new(Small with { RequestTimeout = TimeSpan.FromSeconds(0.5) });

    public void Dispose()
    {
        // The services go first, which cancels requests still running before their server
        // disappears. The quitting test has already disposed _web, so a second Dispose must be
        // harmless.
        _web.Dispose();
        _impatient.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void The_list_and_an_icon_arrive_whole()
    {
        var list = Finished(_web.GetText(_server.FeedUrl));
        Assert.True(list.Succeeded, list.FailureDetail);
        Assert.Equal(200, list.ResponseCode);
        Assert.Equal(_server.DemoFeed(), list.Text);

        var icon = Finished(_web.GetTexture(_server.Url(IconPath(2))));
        Assert.True(icon.Succeeded, icon.FailureDetail);
        Assert.Equal((FeedIcons.Size, FeedIcons.Size), (icon.Texture!.Width, icon.Texture.Height));
        // One pixel is compared with the colour expected for icon 2, which shows that the right
        // image was decoded and not just one of the right size.
        var (r, g, b, _) = icon.Texture.GetPixel(4, 4).ToBytes();
        Assert.Equal(FeedIcons.Colors[2], (r, g, b));
        // Finished requests must leave the in-flight count, or it would grow with use.
        Assert.Equal(0, _web.InFlight);
    }

    /// <summary>
    /// Columns are path, whether to ask for an image, expected failure and expected status code.
    /// The code is 0 for a lost connection or a timeout, and 200 where the server answered but the
    /// content was rejected. This method hides the server's Faults class, hence the full names.
    /// </summary>
    public static TheoryData<string, bool, WebFailure, int> Faults() => new()
    {
        { LoopbackFeedServer.Faults.NotFound, false, WebFailure.HttpStatus, 404 },
        { LoopbackFeedServer.Faults.ServerError, false, WebFailure.HttpStatus, 500 },
        { LoopbackFeedServer.Faults.ServerError, true, WebFailure.HttpStatus, 500 },
        { LoopbackFeedServer.Faults.ResetMidBody, false, WebFailure.ConnectionLost, 0 },
        { LoopbackFeedServer.Faults.Slow, false, WebFailure.Timeout, 0 },
        { LoopbackFeedServer.Faults.Endless, false, WebFailure.TooLarge, 200 },
        { LoopbackFeedServer.Faults.HugeAnnounced, false, WebFailure.TooLarge, 200 },
        { LoopbackFeedServer.Faults.WebPage, false, WebFailure.WrongContentType, 200 },
        { LoopbackFeedServer.Faults.WebPage, true, WebFailure.WrongContentType, 200 },
        { LoopbackFeedServer.Faults.NotAnImage, true, WebFailure.Unreadable, 200 },
        { LoopbackFeedServer.Faults.TruncatedPng, true, WebFailure.Unreadable, 200 },
        { LoopbackFeedServer.Faults.GiantPng, true, WebFailure.Unreadable, 200 },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_faulty_answer_ends_the_request_with_its_kind_of_failure_and_no_result(string path, bool image, WebFailure expected, int code)
    {
        var web = path == LoopbackFeedServer.Faults.Slow ? _impatient : _web;
        WebRequest request = image ? web.GetTexture(_server.Url(path)) : web.GetText(_server.Url(path));
        Finished(request);
        // Both are compared as one pair, so a failing case reports the kind and the code together.
        Assert.Equal((expected, code), (request.Failure, request.ResponseCode));
        Assert.False(request.Succeeded);
        Assert.NotEmpty(request.FailureDetail);
        // A failed request must not expose partial data: text stays empty and a texture stays
        // null, whichever type was asked for.
        Assert.True(request is TextRequest { Text: "" } or TextureRequest { Texture: null });
        // Exactly one arrival shows that a failure is not retried behind the caller's back.
        Assert.Equal(1, _server.CountOf(path));
    }

    [Fact]
    public void A_refused_port_is_unreachable()
    {
        var request = Finished(_web.GetText($"http://127.0.0.1:{FreePort()}/feed.json"));
        Assert.Equal(WebFailure.Unreachable, request.Failure);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/feed.json")]
    [InlineData("market://details?id=com.ninjawaves.game")]
    [InlineData("/feed.json")]
    [InlineData("")]
    [InlineData("http://127.0.0.1/feed.json\nHost: elsewhere")]
    public void Only_absolute_http_and_https_addresses_are_sent(string url)
    {
        var request = _web.GetText(url);
        // Checked without waiting: a bad address is settled before GetText returns, and nothing is
        // put in flight.
        Assert.True(request.IsDone);
        Assert.Equal(WebFailure.BadAddress, request.Failure);
        Assert.Equal(0, _web.InFlight);
        Assert.Equal(0, _server.Total);
    }

    [Fact]
    public void Quitting_cancels_a_request_in_flight_and_every_later_one()
    {
        var slow = _web.GetText(_server.Url(LoopbackFeedServer.Faults.Slow));
        // Waits until the server has seen the request; otherwise Dispose might cancel it before it
        // was sent, which is a different case.
        WaitUntil(() => _server.CountOf(LoopbackFeedServer.Faults.Slow) == 1);
        _web.Dispose();
        // Cancelled has to be told apart from Timeout, although both cut a request short.
        Assert.Equal(WebFailure.Cancelled, Finished(slow).Failure);
        var later = _web.GetTexture(_server.Url(IconPath(0)));
        Assert.True(later.IsDone);
        Assert.Equal(WebFailure.Cancelled, later.Failure);
    }

    /// <summary>
    /// Returns the request with its own type, so callers can go on to read Text or Texture.
    /// </summary>
    static T Finished<T>(T request) where T : WebRequest
    {
        WaitUntil(() => request.IsDone);
        return request;
    }

    static void WaitUntil(Func<bool> done)
    {
        // At 30 seconds this outlasts the 15-second request timeout, so a stalled request normally
        // ends with its own failure before the wait gives up.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "the request did not end");
            Thread.Sleep(5);
        }
    }
}
