/*
 * Pins down how requests end when no real network is involved. The first test takes the web
 * service of a plain World and expects failure straight away; the second scripts answers by
 * address and expects size, content type and address checks to apply to them. With Hold set, a
 * request stays pending until Release is called.
 */
using NinjaWaves.Engine.Platform.Web;
using NinjaWaves.FeedServer;

namespace NinjaWaves.Engine.Tests.WebTests;

/// <summary>The headless default and the tests' fake: they answer as the real service would.</summary>
public sealed class ScriptedWebRequestsTests
{
    [Fact]
    public void The_headless_default_fails_every_request_at_once_as_unreachable()
    {
        IWebRequests web = new World().Platform.Web;
        WebRequest[] requests = [web.GetText("https://feed.example/list.json"), web.GetTexture("https://feed.example/icon.png")];
        foreach (var request in requests)
        {
            // No world step runs between making the requests and this check, so they must already
            // be finished when returned.
            Assert.True(request.IsDone);
            Assert.Equal((WebFailure.Unreachable, 0), (request.Failure, request.ResponseCode));
        }
    }

    [Fact]
    public void Scripted_answers_pass_the_same_checks_and_held_ones_wait_for_release()
    {
        // Ten bytes lets "[]" through and stops the padded list. The PNG served below is longer
        // than that and still succeeds, so this limit governs text only.
        var web = new ScriptedWebRequests { Limits = new WebLimits { MaxTextBytes = 10 } };
        web.ServeText("http://feed.test/ok", "[]");
        web.ServeText("http://feed.test/big", "[          ]");
        web.Serve("http://feed.test/page", "<p>hi</p>"u8.ToArray(), "text/html");
        web.Serve("http://feed.test/icon.png", PngFile.Encode(1, 1, [1, 2, 3, 255]), "image/png");
        web.FailWith("http://feed.test/down", WebFailure.Timeout);

        Assert.Equal("[]", web.GetText("http://feed.test/ok").Text);
        Assert.Equal(WebFailure.TooLarge, web.GetText("http://feed.test/big").Failure);
        Assert.Equal(WebFailure.WrongContentType, web.GetText("http://feed.test/page").Failure);
        Assert.Equal(WebFailure.Timeout, web.GetText("http://feed.test/down").Failure);
        Assert.Equal((WebFailure.HttpStatus, 404), (web.GetText("http://feed.test/other").Failure, 404));
        Assert.Equal(WebFailure.BadAddress, web.GetText("file:///etc/passwd").Failure);

        // Hold must be set before the request is made, since the answers above arrive at once.
        web.Hold = true;
        var icon = web.GetTexture("http://feed.test/icon.png");
        Assert.False(icon.IsDone);
        web.Release();
        Assert.True(icon.Succeeded);
        Assert.Equal(new Color(1 / 255f, 2 / 255f, 3 / 255f).ToBytes(), icon.Texture!.GetPixel(0, 0).ToBytes());
        // One request for each address gives 2; holding and releasing the icon must not count it
        // twice.
        Assert.Equal(2, web.CountOf("http://feed.test/icon.png") + web.CountOf("http://feed.test/ok"));
    }
}
