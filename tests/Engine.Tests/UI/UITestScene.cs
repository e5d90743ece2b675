using System.Numerics;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Engine.Tests.UI;

/// <summary>A world with a canvas at 1280×720 (180 pixels per UI unit, centre at 640, 360) and a pointer to drive.</summary>
public sealed class UITestScene
{
    public readonly World World = new();
    public readonly Canvas Canvas;

    public UITestScene(int sortOrder = 0, string name = "Canvas")
    {
        World.Input.ScreenSize = new Vector2(1280, 720);
        Canvas = World.Create(name).AddComponent<Canvas>();
        Canvas.SortOrder = sortOrder;
    }

    public UISystem UI => World.GetService<UISystem>();

    /// <summary>Window pixel of a UI point at 1280×720.</summary>
    public static Vector2 Pixel(float x, float y) => new(640 + x * 180, 360 - y * 180);

    public UIImage Image(string name, float x, float y, float w = 1, float h = 1, SceneObject? parent = null)
    {
        var o = World.Create(name, parent ?? Canvas.Owner);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        var image = o.AddComponent<UIImage>();
        image.Size = new Vector2(w, h);
        return image;
    }

    public UIButton Button(string name, float x, float y, SceneObject? parent = null) =>
        Image(name, x, y, parent: parent).Owner.AddComponent<UIButton>();

    /// <summary>Steps one frame with the pointer at a UI point, held or not.</summary>
    public void Pointer(float x, float y, bool down)
    {
        World.Input.SetPointer(Pixel(x, y), down);
        World.Step(1f / 60f);
    }

    /// <summary>Press and release at the same UI point.</summary>
    public void Click(float x, float y)
    {
        Pointer(x, y, true);
        Pointer(x, y, false);
    }

    public List<UIDrawItem> DrawList()
    {
        var items = new List<UIDrawItem>();
        UI.CollectDrawList(items);
        return items;
    }
}
