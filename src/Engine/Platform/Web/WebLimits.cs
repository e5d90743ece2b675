namespace NinjaWaves.Engine.Platform.Web;

/// <summary>How long a request may take and how much it may bring back.</summary>
public sealed record WebLimits
{
    /// <summary>The limits the game runs with.</summary>
    public static WebLimits Default { get; } = new();

    /// <summary>Time allowed to open the connection.</summary>
    public TimeSpan ConnectTimeout { get; init; } = TimeSpan.FromSeconds(5);
    /// <summary>Time allowed for the whole request, from sending to the last byte of the answer.</summary>
    public TimeSpan RequestTimeout { get; init; } = TimeSpan.FromSeconds(10);
    /// <summary>Largest text answer, in bytes.</summary>
    public int MaxTextBytes { get; init; } = 1 << 20;
    /// <summary>Largest image file, in bytes.</summary>
    public int MaxImageBytes { get; init; } = 4 << 20;
    /// <summary>Largest width or height of a decoded image, in pixels; the header is checked before decoding.</summary>
    public int MaxImageSide { get; init; } = 1024;
}
