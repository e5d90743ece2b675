using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>A rectangle of a texture drawn as a picture: UI images, icons, story pages, world-space bars.</summary>
public sealed class Sprite
{
    /// <summary>A sprite over <paramref name="rect"/> of <paramref name="texture"/>.</summary>
    public Sprite(Texture2D texture, PixelRect rect, Vector2 pivot, float pixelsPerUnit = 100f, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.X < 0 || rect.Y < 0 || rect.Width <= 0 || rect.Height <= 0 || rect.Right > texture.Width || rect.Bottom > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(rect), $"{rect} does not fit in {texture.Name} of {texture.Width}x{texture.Height}");
        if (!(pixelsPerUnit > 0f)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "must be positive");
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Name = name ?? texture.Name;
    }

    /// <summary>The texture the pixels come from.</summary>
    public Texture2D Texture { get; }
    /// <summary>The pixel rectangle inside the texture (top-left origin).</summary>
    public PixelRect Rect { get; }
    /// <summary>The anchor point as a fraction of the rectangle: x from the left, y from the bottom; (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot { get; }
    /// <summary>How many texture pixels make one world unit.</summary>
    public float PixelsPerUnit { get; }
    /// <summary>Name, for log lines and debugging.</summary>
    public string Name { get; set; }
    /// <summary>Size in world units at the sprite's own pixel density.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>A sprite over the whole texture, pivot in the centre.</summary>
    public static Sprite Create(Texture2D texture, float pixelsPerUnit = 100f) =>
        new(texture, new PixelRect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    /// <summary>A sprite over part of a texture (one cell of a sheet).</summary>
    public static Sprite Create(Texture2D texture, PixelRect rect, Vector2 pivot, float pixelsPerUnit = 100f) =>
        new(texture, rect, pivot, pixelsPerUnit);
}
