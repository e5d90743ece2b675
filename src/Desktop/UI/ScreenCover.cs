using System.Numerics;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Desktop;

/// <summary>
/// Tells whether a UI draw list hides the whole window behind a plain, fully opaque panel (a story
/// page's backing, a faded-out screen), in which case the 3D view under it need not be drawn at all.
/// </summary>
static class ScreenCover
{
    /// <summary>True when an item of <paramref name="items"/> is an unturned, unfilled, square-cornered solid panel covering all of <paramref name="screen"/>.</summary>
    public static bool HidesScreen(List<UIDrawItem> items, Vector2 screen)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Element is not UIImage image || image.Sprite != null || item.Color.A < 1f) continue;
            if (image.CornerRadius > 0f || image.FillMethod != FillMethod.None || item.Quad.Rotation != 0f) continue;
            var topLeft = item.Quad.TopLeft;
            var size = item.Quad.Size;
            if (topLeft.X <= 0f && topLeft.Y <= 0f && topLeft.X + size.X >= screen.X && topLeft.Y + size.Y >= screen.Y) return true;
        }
        return false;
    }
}
