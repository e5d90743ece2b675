using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using StbImageSharp;

namespace NinjaWaves.Engine.Platform.Web;

/// <summary>
/// Decodes downloaded pictures into textures. Only formats that announce themselves by their first
/// bytes are tried (PNG, JPEG, GIF, BMP; for a GIF its first frame), so arbitrary data is never
/// guessed to be a headerless format. The size is read from the header before any pixel is decoded,
/// and a picture wider or taller than allowed is refused without allocating for it.
/// </summary>
public static class ImageDecoder
{
    static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    static ReadOnlySpan<byte> JpegSignature => [0xFF, 0xD8, 0xFF];
    static ReadOnlySpan<byte> GifSignature => "GIF8"u8;
    static ReadOnlySpan<byte> BmpSignature => "BM"u8;

    /// <summary>
    /// Decodes <paramref name="data"/> into an RGBA texture (top row first) no wider or taller than
    /// <paramref name="maxSide"/> pixels; otherwise gives the reason in <paramref name="problem"/>. Never throws for bad data.
    /// </summary>
    public static bool TryDecode(byte[] data, int maxSide, [NotNullWhen(true)] out Texture2D? texture, [NotNullWhen(false)] out string? problem)
    {
        ArgumentNullException.ThrowIfNull(data);
        texture = null;
        string? format = FormatOf(data);
        if (format == null)
        {
            problem = "not a PNG, JPEG, GIF or BMP image";
            return false;
        }
        if (format == "PNG" && PngSize(data) is var (width, height) && (width > maxSide || height > maxSide))
        {
            // The decoder's own header reader gives up on such sizes without saying why.
            problem = $"a PNG of {width}x{height} pixels is outside 1 to {maxSide} a side";
            return false;
        }
        try
        {
            ImageInfo? info;
            using (var header = new MemoryStream(data, writable: false)) info = ImageInfo.FromStream(header);
            if (info is not { } size)
            {
                problem = $"the {format} header cannot be read";
                return false;
            }
            if (size.Width <= 0 || size.Height <= 0 || size.Width > maxSide || size.Height > maxSide)
            {
                problem = $"a {format} of {size.Width}x{size.Height} pixels is outside 1 to {maxSide} a side";
                return false;
            }
            var image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
            int bytes = image.Width * image.Height * 4;
            if (image.Width != size.Width || image.Height != size.Height || image.Data == null || image.Data.Length < bytes)
            {
                problem = $"the {format} decoded to other than its header's {size.Width}x{size.Height}";
                return false;
            }
            var made = new Texture2D(image.Width, image.Height, "Downloaded " + format);
            image.Data.AsSpan(0, bytes).CopyTo(made.Pixels);
            texture = made;
            problem = null;
            return true;
        }
        catch (Exception e)
        {
            // The decoder is a port of C code: broken data surfaces as assorted exception types
            // (its own failures, index and overflow errors), and each one only means "not this picture".
            problem = $"the {format} does not decode ({e.Message})";
            return false;
        }
    }

    // Width and height from the first chunk, which a PNG file must begin with.
    static (long Width, long Height)? PngSize(ReadOnlySpan<byte> data) =>
        data.Length >= 24 && data.Slice(12, 4).SequenceEqual("IHDR"u8)
            ? (BinaryPrimitives.ReadUInt32BigEndian(data[16..]), BinaryPrimitives.ReadUInt32BigEndian(data[20..]))
            : null;

    static string? FormatOf(ReadOnlySpan<byte> data) =>
        data.StartsWith(PngSignature) ? "PNG"
        : data.StartsWith(JpegSignature) ? "JPEG"
        : data.StartsWith(GifSignature) ? "GIF"
        : data.StartsWith(BmpSignature) ? "BMP"
        : null;
}
