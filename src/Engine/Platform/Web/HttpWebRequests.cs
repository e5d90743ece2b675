using System.Net;
using System.Net.Http.Headers;

namespace NinjaWaves.Engine.Platform.Web;

/// <summary>
/// Web requests over HTTP for the desktop. Each request runs on the thread pool: connect, send, read
/// the body up to its size cap, decode it, then mark the handle done; the game polls the handle.
/// Only http and https addresses are fetched (redirects too), each request has a connect timeout and
/// an overall timeout, a body past its cap is cut off unread, and <see cref="Dispose"/> (at quit)
/// cancels whatever is still running. Every failure ends the request with a <see cref="WebFailure"/>;
/// nothing is thrown to the game and nothing is left unfinished.
/// </summary>
public sealed class HttpWebRequests : IWebRequests, IDisposable
{
    const int CopyBufferBytes = 16 * 1024;

    readonly HttpClient _client;
    readonly WebLimits _limits;
    readonly CancellationTokenSource _quit = new();
    int _inFlight;

    /// <summary>A service with the given limits (the game's own when none are given).</summary>
    public HttpWebRequests(WebLimits? limits = null)
    {
        _limits = limits ?? WebLimits.Default;
        var handler = new SocketsHttpHandler
        {
            ConnectTimeout = _limits.ConnectTimeout,
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = 5,
            // Sizes are checked on the decompressed bytes, so a small compressed bomb is cut off too.
            AutomaticDecompression = DecompressionMethods.All,
            UseCookies = false,
            MaxConnectionsPerServer = 4,
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        };
        _client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        _client.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("NinjaWaves", "1.0"));
    }

    /// <summary>Requests started and not yet ended.</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    /// <inheritdoc />
    public TextRequest GetText(string url) => Start(new TextRequest(url));

    /// <inheritdoc />
    public TextureRequest GetTexture(string url) => Start(new TextureRequest(url));

    /// <summary>Cancels every request still running; later requests end at once as cancelled.</summary>
    public void Dispose()
    {
        if (_quit.IsCancellationRequested) return;
        _quit.Cancel();
        _client.Dispose();
    }

    T Start<T>(T request) where T : WebRequest
    {
        if (!WebAddress.TryAccept(request.Url, out var uri, out string? refusal)) request.Fail(WebFailure.BadAddress, refusal);
        else if (_quit.IsCancellationRequested) request.Fail(WebFailure.Cancelled, "the game is quitting");
        else
        {
            Interlocked.Increment(ref _inFlight);
            _ = Task.Run(() => FetchAsync(request, uri));
        }
        return request;
    }

    async Task FetchAsync(WebRequest request, Uri uri)
    {
        try
        {
            using var deadline = CancellationTokenSource.CreateLinkedTokenSource(_quit.Token);
            deadline.CancelAfter(_limits.RequestTimeout);
            using var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            string? mediaType = response.Content.Headers.ContentType?.MediaType?.ToLowerInvariant();
            int cap = request.MaxBodyBytes(_limits);
            // Refuse on the headers alone where they tell enough; the body is then never read.
            if (status is < 200 or > 299 || !request.AcceptsMediaType(mediaType))
            {
                request.Answer(status, mediaType, [], _limits);
                return;
            }
            if (response.Content.Headers.ContentLength > cap)
            {
                request.Fail(WebFailure.TooLarge, $"the server announced {response.Content.Headers.ContentLength} bytes, more than {cap}", status);
                return;
            }
            await using var stream = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
            byte[]? body = await ReadCappedAsync(stream, cap, deadline.Token).ConfigureAwait(false);
            if (body == null) request.Fail(WebFailure.TooLarge, $"more than {cap} bytes", status);
            else request.Answer(status, mediaType, body, _limits);
        }
        catch (Exception e) when (_quit.IsCancellationRequested)
        {
            request.Fail(WebFailure.Cancelled, $"the game is quitting ({e.GetType().Name})");
        }
        catch (OperationCanceledException)
        {
            request.Fail(WebFailure.Timeout, $"no complete answer within {_limits.RequestTimeout.TotalSeconds:0.#} s");
        }
        catch (HttpRequestException e)
        {
            request.Fail(KindOf(e), e.Message);
        }
        catch (IOException e)
        {
            request.Fail(WebFailure.ConnectionLost, e.Message);
        }
        catch (Exception e)
        {
            // The last guard of a pool thread: whatever went wrong, the request must still end.
            request.Fail(WebFailure.Unreachable, $"{e.GetType().Name}: {e.Message}");
        }
        finally
        {
            Interlocked.Decrement(ref _inFlight);
        }
    }

    static WebFailure KindOf(HttpRequestException e) => e.HttpRequestError switch
    {
        HttpRequestError.NameResolutionError or HttpRequestError.ConnectionError or HttpRequestError.SecureConnectionError
            or HttpRequestError.ProxyTunnelError => WebFailure.Unreachable,
        _ => WebFailure.ConnectionLost,
    };

    // The body, or null once it passes the cap: the rest is never read.
    static async Task<byte[]?> ReadCappedAsync(Stream stream, int cap, CancellationToken cancel)
    {
        using var body = new MemoryStream();
        var buffer = new byte[CopyBufferBytes];
        while (true)
        {
            int read = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false);
            if (read == 0) return body.ToArray();
            if (body.Length + read > cap) return null;
            body.Write(buffer, 0, read);
        }
    }
}
