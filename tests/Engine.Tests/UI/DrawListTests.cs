/*
 * Tests the list of UI elements to draw: its order, back to front, and the pixel quad worked out
 * for each element. The tests build canvases and images in a UITestScene, then read Element, Quad
 * and UnitScale from the items DrawList returns. Pixel values follow from 180 pixels a unit with
 * UI (0, 0) at pixel (640, 360) and y turned over.
 */
using System.Numerics;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Engine.Tests.UI;

public class DrawListTests
{
    static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }

    [Fact]
    public void Elements_come_back_to_front_by_sort_order_then_hierarchy()
    {
        var scene = new UITestScene(sortOrder: 2, name: "HUD");
        var panel = scene.Image("panel", 0, 0);
        scene.Image("icon", 0, 0, parent: panel.Owner);
        scene.World.Create("caption", panel.Owner).AddComponent<TextLabel>().Text = "3";
        scene.Image("after", 0, 0);
        var background = scene.World.Create("Background").AddComponent<Canvas>();
        scene.Image("sky", 0, 0, parent: background.Owner);
        var hidden = scene.Image("hidden", 0, 0);
        hidden.Owner.SetActive(false);

        var names = scene.DrawList().ConvertAll(i => i.Element.Name);
        // The background canvas was made last but has the lower sort order, so its image comes
        // first. Within a canvas a parent precedes its children, siblings keep their order, and
        // the inactive image is left out.
        Assert.Equal(["sky", "panel", "icon", "caption", "after"], names);
    }

    [Fact]
    public void A_nested_canvas_draws_by_its_own_sort_order()
    {
        var scene = new UITestScene();
        var popup = scene.World.Create("popup", scene.Canvas.Owner).AddComponent<Canvas>();
        // Beats the 5 of the separate canvas below although the popup sits inside the first
        // canvas, so nesting doesn't tie it to its parent's place in the order.
        popup.SortOrder = 10;
        scene.Image("box", 0, 0, parent: popup.Owner);
        scene.Image("hud", 0, 0);
        var top = scene.World.Create("top").AddComponent<Canvas>();
        top.SortOrder = 5;
        scene.Image("middle", 0, 0, parent: top.Owner);

        Assert.Equal(["hud", "middle", "box"], scene.DrawList().ConvertAll(i => i.Element.Name));
    }

    [Fact]
    public void Placement_follows_position_size_pivot_and_scale_in_pixels()
    {
        var scene = new UITestScene();
        var bar = scene.Image("bar", 1, 0, 2, 1);
        bar.Pivot = new Vector2(0, 1);          // hangs right and down from its position
        var parent = scene.World.Create("group", scene.Canvas.Owner);
        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        scene.Image("small", -2, 1, 1, 1, parent);

        var items = scene.DrawList();
        var q = items[0].Quad;
        // UI x 1 is 640 + 180 = 820. The pivot is the top left corner, so the origin within the
        // quad is zero.
        Near(new Vector2(820, 360), q.Position);
        Near(new Vector2(360, 180), q.Size);
        Near(Vector2.Zero, q.Origin);
        Assert.Equal(180f, items[0].UnitScale, 3);

        var s = items[1].Quad;                  // local (-2, 1) under a half-scale parent: world (-1, 0.5)
        // World (-1, 0.5) is pixel (640 - 180, 360 - 90). The half scale makes the size 90, and
        // the centred pivot puts the top left 45 pixels up and left of the position.
        Near(new Vector2(460, 270), s.Position);
        Near(new Vector2(90, 90), s.Size);
        Near(new Vector2(415, 225), s.TopLeft);
        Assert.Equal(90f, items[1].UnitScale, 3);
    }

    [Fact]
    public void A_turned_element_reports_clockwise_screen_degrees_and_is_hit_where_it_is_drawn()
    {
        var scene = new UITestScene();
        var needle = scene.Image("needle", 0, 0, 2, 0.2f);
        needle.Transform.LocalEulerAngles = new Vector3(0, 0, 90);   // turned to point up the UI plane

        var item = scene.DrawList()[0];
        // A positive turn is counter-clockwise with y up; screen degrees count clockwise, hence
        // the minus.
        Assert.Equal(-90f, item.Quad.Rotation, 2);
        // The needle is 2 long and 0.2 thick. Turned, it reaches 1 unit up but only 0.1 sideways,
        // so (0, 0.9) hits and (0.9, 0) misses.
        Assert.Same(needle.Owner, scene.UI.Raycast(UITestScene.Pixel(0, 0.9f)));
        Assert.Null(scene.UI.Raycast(UITestScene.Pixel(0.9f, 0)));
    }

    [Fact]
    public void An_image_keeping_its_aspect_is_fitted_and_centred_in_its_box()
    {
        var scene = new UITestScene();
        var icon = scene.Image("icon", 0, 0, 2, 1);
        icon.Sprite = Sprite.Create(new Texture2D(64, 64, "square"));
        icon.PreserveAspect = true;

        var q = scene.DrawList()[0].Quad;
        // The box is 360 x 180 pixels, so a square fits at 180. Its left edge is 460 + (360 - 180)
        // / 2 = 550.
        Near(new Vector2(180, 180), q.Size);
        Near(new Vector2(550, 270), q.TopLeft);
    }

    [Fact]
    public void Places_are_relative_to_the_canvas_and_world_y_20_is_far_off_screen()
    {
        var scene = new UITestScene();
        scene.Canvas.Transform.Position = new Vector3(100, -50, 0);
        var pause = scene.Image("pause", 0, 1.78f, 0.4f, 0.4f);
        // The canvas offset must cancel out: the image lands where it would with the canvas at the
        // origin.
        Near(UITestScene.Pixel(0, 1.78f), scene.DrawList()[0].Quad.Position);

        pause.Transform.Position = new Vector3(pause.Transform.Position.X, 20, 0);
        // Adding the height of 0.4 units gives the bottom edge. World y 20 is 70 units above this
        // canvas, about 12600 pixels up.
        Assert.True(scene.DrawList()[0].Quad.TopLeft.Y + 0.4f * 180 < -1000);
    }

    [Fact]
    public void Part_of_a_quad_keeps_its_turning_point()
    {
        var quad = new ScreenQuad(new Vector2(100, 100), new Vector2(200, 50), new Vector2(100, 25), 30f);
        var left = quad.Part(new FractionRect(0, 0, 0.25f, 1));
        Assert.Equal(new Vector2(100, 100), left.Position);
        Assert.Equal(new Vector2(50, 50), left.Size);
        // The turning point lies 100 pixels from the left edge of the whole quad. The left part
        // keeps that distance though it is only 50 wide; the right part starts at 100, so its own
        // distance is 0.
        Assert.Equal(new Vector2(100, 25), left.Origin);
        var right = quad.Part(new FractionRect(0.5f, 0, 0.5f, 1));
        Assert.Equal(new Vector2(0, 25), right.Origin);
    }
}
