using System.Numerics;

namespace NinjaWaves.Engine.UI;

/// <summary>
/// Something drawn on a canvas: a rectangle of <see cref="Size"/> UI units (times the object's
/// scale) placed so that the point <see cref="Pivot"/> of it lies on the object's position.
/// </summary>
public abstract class UIElement : Component
{
    /// <summary>Tint of the sprite, fill colour of a plain panel, or text colour.</summary>
    public Color Color = Color.White;

    /// <summary>Width and height in UI units, before the object's scale.</summary>
    public Vector2 Size = Vector2.One;

    /// <summary>The point of the rectangle that sits on the object's position: (0, 0) bottom-left, (0.5, 0.5) centre, (1, 1) top-right.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);

    /// <summary>Whether the pointer can hit this element (even when fully transparent); a hit stops the pointer from reaching anything behind it.</summary>
    public bool RaycastTarget = true;

    /// <summary>The size actually drawn inside a rectangle of <paramref name="size"/> (an image keeping its sprite's aspect shrinks it).</summary>
    internal virtual Vector2 FitSize(Vector2 size) => size;
}
