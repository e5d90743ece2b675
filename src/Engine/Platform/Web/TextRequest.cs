using System.Text;

namespace NinjaWaves.Engine.Platform.Web;

/// <summary>A request for a text body (UTF-8; a leading byte-order mark is dropped).</summary>
public sealed class TextRequest : WebRequest
{
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    /// <summary>A request for <paramref name="url"/>; only a web service completes it.</summary>
    internal TextRequest(string url)
        : base(url)
    {
    }

    /// <summary>The body once the request succeeded; empty otherwise.</summary>
    public string Text { get; private set; } = "";

    // Data formats and plain text. A web page is refused: that is what a captive portal or an error
    // page sends, and taking it as the answer would stop a caller from trying again later.
    internal override bool AcceptsMediaType(string? mediaType) =>
        mediaType is null or "application/json" or "text/json" or "text/plain" or "application/octet-stream"
        || (mediaType.StartsWith("application/", StringComparison.Ordinal) && mediaType.EndsWith("+json", StringComparison.Ordinal));

    internal override int MaxBodyBytes(WebLimits limits) => limits.MaxTextBytes;

    private protected override string? Read(byte[] body, WebLimits limits)
    {
        var bytes = body.AsSpan();
        if (bytes.StartsWith(Utf8.Preamble)) bytes = bytes[Utf8.Preamble.Length..];
        Text = Utf8.GetString(bytes);
        return null;
    }
}
