using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace NinjaWaves.FeedServer;

/// <summary>
/// An HTTP server on 127.0.0.1 at a free port: the more-games list at <see cref="FeedPath"/>, the
/// painted icons under "/icons/", any answer a test sets with <see cref="Serve"/>, and faulty answers
/// under "/fault/" (see <see cref="Faults"/>). It counts the requests it saw per path. Nothing here
/// listens beyond the loopback address.
/// </summary>
public sealed class LoopbackFeedServer : IDisposable
{
    /// <summary>Where the list is served.</summary>
    public const string FeedPath = "/feed.json";

    /// <summary>The faulty answers, by path.</summary>
    public static class Faults
    {
        /// <summary>HTTP 404.</summary>
        public const string NotFound = "/fault/404";
        /// <summary>HTTP 500.</summary>
        public const string ServerError = "/fault/500";
        /// <summary>Announces 4,096 bytes, sends 100, then drops the connection.</summary>
        public const string ResetMidBody = "/fault/reset";
        /// <summary>Answers only after <see cref="SlowSeconds"/>, or when the server stops.</summary>
        public const string Slow = "/fault/slow";
        /// <summary>An endless body without a length, until the client hangs up.</summary>
        public const string Endless = "/fault/endless";
        /// <summary>Announces 200 MB in its headers.</summary>
        public const string HugeAnnounced = "/fault/huge";
        /// <summary>A web page (text/html) where a list or an icon was wanted.</summary>
        public const string WebPage = "/fault/page.html";
        /// <summary>Text sent as image/png.</summary>
        public const string NotAnImage = "/fault/not-image.png";
        /// <summary>The first half of a real PNG.</summary>
        public const string TruncatedPng = "/fault/truncated.png";
        /// <summary>A PNG whose header claims 100,000 × 100,000 pixels.</summary>
        public const string GiantPng = "/fault/giant.png";
    }

    /// <summary>How long <see cref="Faults.Slow"/> keeps the client waiting.</summary>
    public const int SlowSeconds = 30;

    /// <summary>The store id of the game itself, which the game must drop from the list.</summary>
    public const string GameBundleId = "com.ninjawaves.game";

    readonly HttpListener _listener;
    readonly CancellationTokenSource _stop = new();
    readonly ConcurrentDictionary<string, (int Status, string ContentType, byte[] Body)> _answers = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, int> _counts = new(StringComparer.Ordinal);
    readonly Task _loop;

    LoopbackFeedServer(HttpListener listener, int port)
    {
        _listener = listener;
        Port = port;
        BaseAddress = $"http://127.0.0.1:{port}";
        for (int i = 0; i < FeedIcons.Colors.Length; i++) Serve(IconPath(i), FeedIcons.Png(FeedIcons.Colors[i]), "image/png");
        ServeFeed(DemoFeed());
        _loop = Task.Run(AcceptLoop);
    }

    /// <summary>The port it listens on.</summary>
    public int Port { get; }

    /// <summary>"http://127.0.0.1:port", without a closing slash.</summary>
    public string BaseAddress { get; }

    /// <summary>The full address of the list.</summary>
    public string FeedUrl => Url(FeedPath);

    /// <summary>The full address of a path on this server.</summary>
    public string Url(string path) => BaseAddress + path;

    /// <summary>Where the demo feed's icon <paramref name="index"/> is served.</summary>
    public static string IconPath(int index) => $"/icons/{index}.png";

    /// <summary>Starts a server on a free loopback port.</summary>
    public static LoopbackFeedServer Start(int port = 0)
    {
        for (int attempt = 0; ; attempt++)
        {
            int chosen = port != 0 ? port : FreePort();
            var listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{chosen}/");
            try
            {
                listener.Start();
                return new LoopbackFeedServer(listener, chosen);
            }
            catch (HttpListenerException) when (port == 0 && attempt < 5)
            {
                // Another process took the port between the probe and the start; take another.
                listener.Close();
            }
        }
    }

    /// <summary>A loopback port with nothing listening on it (a refused connection), at the moment of the call.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>The demo list: the six painted icons, each of an app of its own, all active.</summary>
    public string DemoFeed() => FeedOf(Enumerable.Range(0, FeedIcons.Colors.Length)
        .Select(i => Record(i + 1, $"com.ninjawaves.demo{i + 1}", Url(IconPath(i)))));

    /// <summary>One record of the wire format, with its six keys.</summary>
    public static string Record(int id, string bundleId, string imageLink, bool active = true) =>
        $"{{\"id\":{id},\"bundle_id\":\"{bundleId}\",\"image_url\":\"\",\"active\":{(active ? "true" : "false")},\"image_link\":\"{imageLink}\",\"hit_link\":\"\"}}";

    /// <summary>A list of records as the server writes it: "[", the records joined by ",", "]".</summary>
    public static string FeedOf(IEnumerable<string> records) => "[" + string.Join(",", records) + "]";

    /// <summary>Serves <paramref name="json"/> as the list.</summary>
    public void ServeFeed(string json) => Serve(FeedPath, Encoding.UTF8.GetBytes(json), "application/json");

    /// <summary>Answers <paramref name="path"/> with a body of <paramref name="contentType"/> and <paramref name="status"/>.</summary>
    public void Serve(string path, byte[] body, string contentType, int status = 200) => _answers[path] = (status, contentType, body);

    /// <summary>Requests seen for <paramref name="path"/>.</summary>
    public int CountOf(string path) => _counts.TryGetValue(path, out int n) ? n : 0;

    /// <summary>Requests seen in all.</summary>
    public int Total => _counts.Values.Sum();

    /// <summary>Stops listening and lets every waiting answer go.</summary>
    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
        try { _loop.Wait(TimeSpan.FromSeconds(5)); }
        catch (AggregateException) { }
    }

    async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync().ConfigureAwait(false); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            _ = Task.Run(() => Answer(context));
        }
    }

    async Task Answer(HttpListenerContext context)
    {
        string path = context.Request.Url?.AbsolutePath ?? "/";
        _counts.AddOrUpdate(path, 1, (_, n) => n + 1);
        var response = context.Response;
        try
        {
            switch (path)
            {
                case Faults.ResetMidBody:
                    response.ContentType = "application/json";
                    response.ContentLength64 = 4096;
                    await response.OutputStream.WriteAsync(new byte[100], _stop.Token).ConfigureAwait(false);
                    await response.OutputStream.FlushAsync(_stop.Token).ConfigureAwait(false);
                    response.Abort();
                    return;
                case Faults.Slow:
                    try { await Task.Delay(TimeSpan.FromSeconds(SlowSeconds), _stop.Token).ConfigureAwait(false); }
                    catch (OperationCanceledException) { }
                    await Send(response, 200, "application/json", "[]"u8.ToArray()).ConfigureAwait(false);
                    return;
                case Faults.Endless:
                    await SendEndless(response).ConfigureAwait(false);
                    return;
                case Faults.HugeAnnounced:
                    response.ContentType = "application/json";
                    response.ContentLength64 = 200L << 20;
                    await response.OutputStream.WriteAsync(new byte[1024], _stop.Token).ConfigureAwait(false);
                    await response.OutputStream.FlushAsync(_stop.Token).ConfigureAwait(false);
                    // Hold the connection: the client must refuse on the announced length, not on a broken line.
                    await Task.Delay(TimeSpan.FromSeconds(SlowSeconds), _stop.Token).ConfigureAwait(false);
                    response.Abort();
                    return;
            }
            var (status, type, body) = _answers.TryGetValue(path, out var set) ? set : Fixed(path);
            await Send(response, status, type, body).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException or OperationCanceledException or InvalidOperationException)
        {
            // The client hung up, or the server is stopping: nothing more to send.
            response.Abort();
        }
    }

    static (int, string, byte[]) Fixed(string path) => path switch
    {
        Faults.NotFound => (404, "text/html", "<html><body>Not found</body></html>"u8.ToArray()),
        Faults.ServerError => (500, "text/html", "<html><body>Server error</body></html>"u8.ToArray()),
        Faults.WebPage => (200, "text/html", "<html><head><style>body { margin: 0 }</style></head><body>Sign in to the network</body></html>"u8.ToArray()),
        Faults.NotAnImage => (200, "image/png", "this is not a picture at all"u8.ToArray()),
        Faults.TruncatedPng => (200, "image/png", HalfOf(FeedIcons.Png(FeedIcons.Colors[0]))),
        Faults.GiantPng => (200, "image/png", PngFile.HeaderOnly(100_000, 100_000)),
        _ => (404, "text/html", "<html><body>Not found</body></html>"u8.ToArray()),
    };

    static byte[] HalfOf(byte[] file) => file[..(file.Length / 2)];

    static async Task Send(HttpListenerResponse response, int status, string contentType, byte[] body)
    {
        response.StatusCode = status;
        response.ContentType = contentType;
        response.ContentLength64 = body.Length;
        await response.OutputStream.WriteAsync(body).ConfigureAwait(false);
        response.Close();
    }

    async Task SendEndless(HttpListenerResponse response)
    {
        response.ContentType = "application/json";
        response.SendChunked = true;
        var block = Encoding.ASCII.GetBytes(new string(' ', 64 * 1024));
        // Bounded all the same, so a client that never hangs up cannot keep this going for ever.
        for (int sent = 0; sent < 1024 && !_stop.IsCancellationRequested; sent++)
            await response.OutputStream.WriteAsync(block, _stop.Token).ConfigureAwait(false);
        response.Abort();
    }
}
