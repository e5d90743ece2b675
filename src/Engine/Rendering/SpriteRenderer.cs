using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>
/// A sprite drawn in the 3D world (bars and markers over characters). The rectangle lies in the
/// object's xy plane facing −z, placed by the sprite's pivot, or turned to face the camera when
/// <see cref="Billboard"/> is set. Drawn unlit and alpha-blended, after opaque meshes.
/// </summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>The picture; nothing is drawn while it is null.</summary>
    public Sprite? Sprite;
    /// <summary>Tint multiplied with the sprite's pixels.</summary>
    public Color Color = Color.White;
    /// <summary>Width and height in world units (before the object's scale).</summary>
    public Vector2 Size = Vector2.One;
    /// <summary>Always faces the camera, keeping the world up direction.</summary>
    public bool Billboard = true;
    /// <summary>Mirrors the picture left to right.</summary>
    public bool FlipX;
    /// <summary>Among sprites, higher orders are drawn later (on top).</summary>
    public int SortingOrder;

    /// <inheritdoc />
    protected internal override void OnEnable() => World.GetService<RenderWorld>().Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => World.GetService<RenderWorld>().Remove(this);
}
