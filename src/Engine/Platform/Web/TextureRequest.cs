namespace NinjaWaves.Engine.Platform.Web;

/// <summary>A request for an image (PNG, JPEG, GIF or BMP), decoded into a texture off the game thread.</summary>
public sealed class TextureRequest : WebRequest
{
    /// <summary>A request for <paramref name="url"/>; only a web service completes it.</summary>
    internal TextureRequest(string url)
        : base(url)
    {
    }

    /// <summary>The decoded image once the request succeeded; null otherwise.</summary>
    public Texture2D? Texture { get; private set; }

    internal override bool AcceptsMediaType(string? mediaType) =>
        mediaType is null or "application/octet-stream" || mediaType.StartsWith("image/", StringComparison.Ordinal);

    internal override int MaxBodyBytes(WebLimits limits) => limits.MaxImageBytes;

    private protected override string? Read(byte[] body, WebLimits limits)
    {
        if (!ImageDecoder.TryDecode(body, limits.MaxImageSide, out var texture, out string? problem)) return problem;
        Texture = texture;
        return null;
    }
}
