namespace NinjaWaves.Engine.Platform.Web;

/// <summary>
/// One request in flight, and later its outcome. The service that started it completes it exactly
/// once, from any one thread: the outcome fields are written first and <see cref="IsDone"/> last, so a
/// game-thread reader that sees <see cref="IsDone"/> true also sees the whole outcome.
/// </summary>
public abstract class WebRequest
{
    volatile bool _done;

    private protected WebRequest(string url)
    {
        Url = url;
    }

    /// <summary>The address asked for, as given.</summary>
    public string Url { get; }

    /// <summary>True once the request ended, with a result or a failure.</summary>
    public bool IsDone => _done;

    /// <summary>Why there is no result; <see cref="WebFailure.None"/> on success and while running.</summary>
    public WebFailure Failure { get; private set; }

    /// <summary>The HTTP status of the answer; 0 when no answer came.</summary>
    public int ResponseCode { get; private set; }

    /// <summary>Ended with a result.</summary>
    public bool Succeeded => _done && Failure == WebFailure.None;

    /// <summary>A short account of the failure, for a log line; empty on success.</summary>
    public string FailureDetail { get; private set; } = "";

    /// <summary>Ends the request without a result.</summary>
    internal void Fail(WebFailure failure, string detail, int responseCode = 0) => Complete(failure, detail, responseCode);

    /// <summary>
    /// Ends the request with the server's answer: a status outside 200–299, a refused content type,
    /// an oversized body or a body that does not read as what was asked for each become a failure.
    /// </summary>
    internal void Answer(int status, string? mediaType, byte[] body, WebLimits limits)
    {
        if (status is < 200 or > 299) Fail(WebFailure.HttpStatus, $"HTTP {status}", status);
        else if (!AcceptsMediaType(mediaType)) Fail(WebFailure.WrongContentType, $"content type {mediaType}", status);
        else if (body.Length > MaxBodyBytes(limits)) Fail(WebFailure.TooLarge, $"more than {MaxBodyBytes(limits)} bytes", status);
        else if (Read(body, limits) is string problem) Fail(WebFailure.Unreadable, problem, status);
        else Complete(WebFailure.None, "", status);
    }

    /// <summary>Whether an answer of this media type (lower case, no parameters; null when the server sent none) is taken.</summary>
    internal abstract bool AcceptsMediaType(string? mediaType);

    /// <summary>The largest body this kind of request takes.</summary>
    internal abstract int MaxBodyBytes(WebLimits limits);

    /// <summary>Turns the body into the result; null when it worked, else what was wrong with it.</summary>
    private protected abstract string? Read(byte[] body, WebLimits limits);

    void Complete(WebFailure failure, string detail, int responseCode)
    {
        if (_done) throw new InvalidOperationException($"the request for {LogText.Printable(Url)} was already completed");
        Failure = failure;
        FailureDetail = detail;
        ResponseCode = responseCode;
        _done = true;
    }
}
