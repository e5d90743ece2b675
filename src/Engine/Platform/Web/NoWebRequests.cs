namespace NinjaWaves.Engine.Platform.Web;

/// <summary>The headless default: every request ends at once as unreachable, and nothing is sent anywhere.</summary>
public sealed class NoWebRequests : IWebRequests
{
    const string Detail = "this build has no web access";

    /// <summary>The one instance; it holds no state.</summary>
    public static NoWebRequests Instance { get; } = new();

    NoWebRequests()
    {
    }

    /// <inheritdoc />
    public TextRequest GetText(string url)
    {
        var request = new TextRequest(url);
        request.Fail(WebFailure.Unreachable, Detail);
        return request;
    }

    /// <inheritdoc />
    public TextureRequest GetTexture(string url)
    {
        var request = new TextureRequest(url);
        request.Fail(WebFailure.Unreachable, Detail);
        return request;
    }
}
