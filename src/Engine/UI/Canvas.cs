using System.Numerics;

namespace NinjaWaves.Engine.UI;

/// <summary>
/// Root of a UI layer. Every UI element under this object is laid out on a flat plane in UI units:
/// the design area, x from −32/9 to +32/9 and y from −2 to +2 (16:9, y up), is fitted whole into
/// the window and centred, so 1 unit is 180 pixels at 1280×720. A window of another shape shows
/// more of the plane beyond the design area instead of cutting it.
/// An element's UI position is its world position minus the canvas object's position.
/// Disabling the component hides everything under it and stops its pointer input.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Half the design area's height in UI units.</summary>
    public const float DesignHalfHeight = 2f;
    /// <summary>Half the design area's width in UI units (16:9).</summary>
    public const float DesignHalfWidth = DesignHalfHeight * 16f / 9f;

    [Designer] int _sortOrder;

    /// <summary>Canvases with a higher sort order draw on top of (and take the pointer before) lower ones.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            if (Owner != null) World.TryGetService<UISystem>()?.CanvasOrderChanged();
        }
    }

    /// <summary>The camera this layer belongs to, if any; handed to pointer handlers, not used for layout.</summary>
    public Camera? WorldCamera;

    /// <summary>Order of first appearance in the world, the tie-break between canvases of equal sort order.</summary>
    internal int Sequence { get; set; }

    /// <summary>Window pixels per UI unit for a window of <paramref name="screenSize"/> pixels.</summary>
    public static float PixelsPerUnit(Vector2 screenSize)
    {
        float fit = MathF.Min(screenSize.X / (2f * DesignHalfWidth), screenSize.Y / (2f * DesignHalfHeight));
        return fit > 0f ? fit : 1f;
    }

    /// <summary>A window pixel (origin top-left, y down) as a point of the UI plane (origin at the centre, y up).</summary>
    public static Vector2 ScreenToUI(Vector2 pixel, Vector2 screenSize)
    {
        float ppu = PixelsPerUnit(screenSize);
        return new Vector2((pixel.X - screenSize.X * 0.5f) / ppu, (screenSize.Y * 0.5f - pixel.Y) / ppu);
    }

    /// <summary>A point of the UI plane as a window pixel; the inverse of <see cref="ScreenToUI"/>.</summary>
    public static Vector2 UIToScreen(Vector2 ui, Vector2 screenSize)
    {
        float ppu = PixelsPerUnit(screenSize);
        return new Vector2(screenSize.X * 0.5f + ui.X * ppu, screenSize.Y * 0.5f - ui.Y * ppu);
    }

    /// <summary>Half the visible extent of the UI plane: at least the design area, more along the window's longer side.</summary>
    public static Vector2 VisibleHalfExtents(Vector2 screenSize)
    {
        float ppu = PixelsPerUnit(screenSize);
        return new Vector2(screenSize.X * 0.5f / ppu, screenSize.Y * 0.5f / ppu);
    }

    /// <summary>Where an object under this canvas sits on the UI plane.</summary>
    public Vector2 GetUIPosition(Transform element)
    {
        var d = element.Position - Transform.Position;
        return new Vector2(d.X, d.Y);
    }

    /// <summary>Moves an object under this canvas to a point of the UI plane, keeping its depth.</summary>
    public void SetUIPosition(Transform element, Vector2 ui)
    {
        var origin = Transform.Position;
        element.Position = new Vector3(origin.X + ui.X, origin.Y + ui.Y, element.Position.Z);
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => World.GetService<UISystem>().AddCanvas(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => World.TryGetService<UISystem>()?.RemoveCanvas(this);
}
