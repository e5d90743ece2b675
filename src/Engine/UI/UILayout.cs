using System.Numerics;

namespace NinjaWaves.Engine.UI;

/// <summary>
/// One pass over a canvas's objects that resolves each element to window pixels, adding draw items,
/// hit areas or both, back to front.
/// </summary>
internal readonly struct UILayout
{
    readonly Vector2 _screen;
    readonly float _pixelsPerUnit;
    readonly List<UIDrawItem>? _draw;
    readonly List<UIHitArea>? _hits;

    public UILayout(Vector2 screen, List<UIDrawItem>? draw, List<UIHitArea>? hits)
    {
        _screen = screen;
        _pixelsPerUnit = Canvas.PixelsPerUnit(screen);
        _draw = draw;
        _hits = hits;
    }

    /// <summary>Lays out everything under <paramref name="canvas"/> except nested canvases.</summary>
    public void LayOut(Canvas canvas) => Visit(canvas.Owner, canvas);

    void Visit(SceneObject o, Canvas canvas)
    {
        if (!o.ActiveInHierarchy) return;
        if (o != canvas.Owner && o.GetComponent<Canvas>() != null) return;
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is UIElement element) Element(element, canvas);
            else if (c is UIButton button && _hits != null && button.Size != Vector2.Zero)
                _hits.Add(new UIHitArea(o, canvas, Place(o.Transform, canvas, button.Size, new Vector2(0.5f, 0.5f), null, out _)));
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], canvas);
    }

    void Element(UIElement element, Canvas canvas)
    {
        if (_draw == null && !element.RaycastTarget) return;
        var quad = Place(element.Transform, canvas, element.Size, element.Pivot, element, out float unitScale);
        if (_hits != null && element.RaycastTarget) _hits.Add(new UIHitArea(element.Owner, canvas, quad));
        if (_draw == null) return;
        var color = element.Color;
        if (element is UIImage)
        {
            var button = element.Owner.GetComponent<UIButton>();
            if (button != null && button.IsActiveAndEnabled) color *= button.CurrentTint;
        }
        _draw.Add(new UIDrawItem(element, canvas, quad, unitScale, color));
    }

    /// <summary>
    /// The rectangle of <paramref name="size"/> UI units (times the scale relative to the canvas) whose point
    /// <paramref name="pivot"/> sits on the object's position, in window pixels.
    /// </summary>
    ScreenQuad Place(Transform t, Canvas canvas, Vector2 size, Vector2 pivot, UIElement? element, out float unitScale)
    {
        var root = canvas.Transform;
        var offset = t.Position - root.Position;
        var scale = Relative(t.LossyScale, root.LossyScale);
        var full = new Vector2(size.X * MathF.Abs(scale.X), size.Y * MathF.Abs(scale.Y));
        var drawn = element?.FitSize(full) ?? full;
        // The object's position measured from the drawn rectangle's bottom-left corner (a fitted image is centred in the full one).
        var fromCorner = pivot * full - (full - drawn) * 0.5f;
        var position = Canvas.UIToScreen(new Vector2(offset.X, offset.Y), _screen);
        var origin = new Vector2(fromCorner.X, drawn.Y - fromCorner.Y) * _pixelsPerUnit;
        unitScale = _pixelsPerUnit * MathF.Abs(scale.Y);
        return new ScreenQuad(position, drawn * _pixelsPerUnit, origin, ScreenRotation(t, root));
    }

    static Vector3 Relative(Vector3 scale, Vector3 rootScale) => new(
        rootScale.X == 0f ? scale.X : scale.X / rootScale.X,
        rootScale.Y == 0f ? scale.Y : scale.Y / rootScale.Y,
        rootScale.Z == 0f ? scale.Z : scale.Z / rootScale.Z);

    /// <summary>The object's turn about the canvas's z axis, as clockwise screen degrees (the UI plane's y points up).</summary>
    static float ScreenRotation(Transform t, Transform root)
    {
        var rotation = t.Rotation;
        var rootRotation = root.Rotation;
        if (rotation == rootRotation) return 0f;
        var right = Vector3.Transform(Vector3.UnitX, Quaternion.Inverse(rootRotation) * rotation);
        if (MathF.Abs(right.X) < 1e-6f && MathF.Abs(right.Y) < 1e-6f) return 0f;
        float degrees = MathF.Atan2(right.Y, right.X) * 180f / MathF.PI;
        return MathF.Abs(degrees) < 1e-4f ? 0f : -degrees;
    }
}
