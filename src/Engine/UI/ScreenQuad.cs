using System.Numerics;

namespace NinjaWaves.Engine.UI;

/// <summary>
/// A rectangle in window pixels (y down): <see cref="Size"/> pixels, turned by <see cref="Rotation"/>
/// about its point <see cref="Origin"/>, which lands on <see cref="Position"/> — the arguments a
/// textured-quad draw call takes.
/// </summary>
public readonly record struct ScreenQuad(Vector2 Position, Vector2 Size, Vector2 Origin, float Rotation)
{
    /// <summary>Top-left corner when <see cref="Rotation"/> is 0.</summary>
    public Vector2 TopLeft => Position - Origin;

    /// <summary>The middle of the (turned) rectangle.</summary>
    public Vector2 Centre
    {
        get
        {
            var local = Size * 0.5f - Origin;
            if (Rotation == 0f) return Position + local;
            float r = Rotation * MathF.PI / 180f;
            float c = MathF.Cos(r), s = MathF.Sin(r);
            return Position + new Vector2(local.X * c - local.Y * s, local.X * s + local.Y * c);
        }
    }

    /// <summary>The same rectangle grown by <paramref name="pixels"/> on every side, about the same point.</summary>
    public ScreenQuad Grow(float pixels) => new(Position, Size + new Vector2(2f * pixels), Origin + new Vector2(pixels), Rotation);

    /// <summary>The part of this rectangle given in fractions of it, turning about the same point (for fills and clips).</summary>
    public ScreenQuad Part(FractionRect part)
    {
        var offset = new Vector2(part.X * Size.X, part.Y * Size.Y);
        return new ScreenQuad(Position, new Vector2(part.Width * Size.X, part.Height * Size.Y), Origin - offset, Rotation);
    }

    /// <summary>True when the window pixel lies on the (turned) rectangle; an empty rectangle contains nothing.</summary>
    public bool Contains(Vector2 pixel)
    {
        var local = pixel - Position;
        if (Rotation != 0f)
        {
            // Undo the turn: rotate the offset back by −Rotation.
            float r = -Rotation * MathF.PI / 180f;
            float c = MathF.Cos(r), s = MathF.Sin(r);
            local = new Vector2(local.X * c - local.Y * s, local.X * s + local.Y * c);
        }
        local += Origin;
        return local.X >= 0f && local.Y >= 0f && local.X < Size.X && local.Y < Size.Y;
    }
}
