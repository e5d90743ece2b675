namespace NinjaWaves.Engine.Platform.Web;

/// <summary>
/// Web requests for tests: answers scripted per address, checked and decoded exactly as the real
/// service does with the same <see cref="WebLimits"/>. An address with no script answers HTTP 404.
/// While <see cref="Hold"/> is set, requests stay unanswered until <see cref="Release"/>, so a test
/// can act while they are in flight. Everything happens on the caller's thread.
/// </summary>
public sealed class ScriptedWebRequests : IWebRequests
{
    readonly Dictionary<string, Reply> _replies = new(StringComparer.Ordinal);
    readonly List<(WebRequest Request, Reply Reply)> _held = [];
    readonly List<string> _requested = [];

    /// <summary>The limits answers are checked against.</summary>
    public WebLimits Limits { get; init; } = WebLimits.Default;

    /// <summary>Keep answers back until <see cref="Release"/>.</summary>
    public bool Hold { get; set; }

    /// <summary>Every address asked for, oldest first.</summary>
    public IReadOnlyList<string> Requested => _requested;

    /// <summary>How many times <paramref name="url"/> was asked for.</summary>
    public int CountOf(string url) => _requested.Count(u => u == url);

    /// <summary>Answers <paramref name="url"/> with a status, a content type and a body.</summary>
    public void Serve(string url, byte[] body, string? contentType, int status = 200) =>
        _replies[url] = new Reply(WebFailure.None, status, contentType, body);

    /// <summary>Answers <paramref name="url"/> with JSON text.</summary>
    public void ServeText(string url, string text, int status = 200) =>
        Serve(url, System.Text.Encoding.UTF8.GetBytes(text), "application/json", status);

    /// <summary>Makes every request for <paramref name="url"/> fail as <paramref name="failure"/>, with no answer.</summary>
    public void FailWith(string url, WebFailure failure) => _replies[url] = new Reply(failure, 0, null, []);

    /// <inheritdoc />
    public TextRequest GetText(string url) => Start(new TextRequest(url));

    /// <inheritdoc />
    public TextureRequest GetTexture(string url) => Start(new TextureRequest(url));

    /// <summary>Answers every held request, oldest first.</summary>
    public void Release()
    {
        var held = _held.ToArray();
        _held.Clear();
        foreach (var (request, reply) in held) Complete(request, reply);
    }

    T Start<T>(T request) where T : WebRequest
    {
        _requested.Add(request.Url);
        if (!WebAddress.TryAccept(request.Url, out _, out string? refusal))
        {
            request.Fail(WebFailure.BadAddress, refusal);
            return request;
        }
        var reply = _replies.TryGetValue(request.Url, out var scripted) ? scripted : new Reply(WebFailure.None, 404, "text/html", []);
        if (Hold) _held.Add((request, reply));
        else Complete(request, reply);
        return request;
    }

    void Complete(WebRequest request, Reply reply)
    {
        if (reply.Failure != WebFailure.None) request.Fail(reply.Failure, $"scripted {reply.Failure}");
        else request.Answer(reply.Status, reply.ContentType, reply.Body, Limits);
    }

    readonly record struct Reply(WebFailure Failure, int Status, string? ContentType, byte[] Body);
}
