/*
 * Tests the mapping between the UI plane, in units with y up from the window centre, and window
 * pixels with y down from the top left. One scale serves both axes, the smaller of height / 4 and
 * width / (64/9), which keeps the whole design area in view. The mapping functions are static and
 * take the window size, so only the canvas-relative test needs a scene.
 */
using System.Numerics;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Engine.Tests.UI;

public class CanvasMappingTests
{
    /// <summary>
    /// For 1024 x 768 the height would allow 768 / 4 = 192 pixels a unit but the width only 1024 /
    /// (64/9) = 144, so 144 is used.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 180f)]
    [InlineData(1920, 1080, 270f)]
    [InlineData(1024, 768, 144f)]   // narrower than 16:9: the width decides
    [InlineData(2560, 1080, 270f)]  // wider than 16:9: the height decides
    public void Design_area_is_fitted_whole_and_centred(int width, int height, float expectedPixelsPerUnit)
    {
        var screen = new Vector2(width, height);
        // The last argument is a number of decimal places, not a tolerance.
        Assert.Equal(expectedPixelsPerUnit, Canvas.PixelsPerUnit(screen), 3);
        Assert.Equal(screen / 2, Canvas.UIToScreen(Vector2.Zero, screen));

        // Every corner of the design area lands inside the window, and one pair of edges touches it.
        var topLeft = Canvas.UIToScreen(new Vector2(-Canvas.DesignHalfWidth, Canvas.DesignHalfHeight), screen);
        var bottomRight = Canvas.UIToScreen(new Vector2(Canvas.DesignHalfWidth, -Canvas.DesignHalfHeight), screen);
        Assert.InRange(topLeft.X, -0.01f, width / 2f);
        Assert.InRange(topLeft.Y, -0.01f, height / 2f);
        Assert.InRange(bottomRight.X, width / 2f, width + 0.01f);
        Assert.InRange(bottomRight.Y, height / 2f, height + 0.01f);
        // One corner is enough, since the area is centred and the opposite edges lie equally far
        // out.
        Assert.True(MathF.Abs(topLeft.X) < 0.01f || MathF.Abs(topLeft.Y) < 0.01f);

        var half = Canvas.VisibleHalfExtents(screen);
        // The visible area may exceed the design area on the longer side of the window but must
        // not fall short of it.
        Assert.True(half.X >= Canvas.DesignHalfWidth - 1e-4f && half.Y >= Canvas.DesignHalfHeight - 1e-4f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Screen_and_UI_points_round_trip(int width, int height)
    {
        var screen = new Vector2(width, height);
        // Two opposite corners, a point near the bottom left and one off centre, so a wrong sign
        // or offset on either axis can't cancel out.
        foreach (var pixel in new[] { Vector2.Zero, new Vector2(width, height), new Vector2(17, height - 3), new Vector2(width * 0.3f, height * 0.8f) })
        {
            var back = Canvas.UIToScreen(Canvas.ScreenToUI(pixel, screen), screen);
            Assert.Equal(pixel.X, back.X, 3);
            Assert.Equal(pixel.Y, back.Y, 3);
        }
    }

    [Fact]
    public void UI_plane_has_y_up_from_the_window_centre()
    {
        var screen = new Vector2(1280, 720);
        // Pixel y 0 is the top edge, so the UI y must come out positive: 360 / 180 = 2, and x is
        // 640 / 180 = 32/9.
        var topRight = Canvas.ScreenToUI(new Vector2(1280, 0), screen);
        Assert.Equal(32f / 9f, topRight.X, 4);
        Assert.Equal(2f, topRight.Y, 4);
        // The pause button's designer height sits near the top edge.
        Assert.Equal(360 - 1.78f * 180, Canvas.UIToScreen(new Vector2(0, 1.78f), screen).Y, 3);
    }

    [Fact]
    public void UI_positions_are_relative_to_the_canvas_object()
    {
        var scene = new UITestScene();
        // Off the origin, so that UI and world positions differ: UI (1, 1) is world (11, 6).
        scene.Canvas.Transform.Position = new Vector3(10, 5, 0);
        var image = scene.Image("knob", 1, 1);
        Assert.Equal(new Vector2(1, 1), scene.Canvas.GetUIPosition(image.Transform));

        scene.Canvas.SetUIPosition(image.Transform, new Vector2(-2, 0.5f));
        Assert.Equal(new Vector3(8, 5.5f, 0), image.Transform.Position);
    }
}
