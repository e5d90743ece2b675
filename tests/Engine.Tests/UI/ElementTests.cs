/*
 * Tests the values UI elements keep and show: fill and clip fractions, whether they are hit by
 * default, and the numbers on labels. Fractions are parts of the element's box measured from its
 * top left, and values out of range are brought into 0 to 1 instead of being refused. Most tests
 * read one component's properties; the hit test also goes through the draw list and Raycast.
 */
using NinjaWaves.Engine.Toolkit2D;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Engine.Tests.UI;

public class ElementTests
{
    /// <summary>
    /// NaN needs its own row: comparisons with it are false, so a plain clamp would let it through.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_is_kept_in_0_to_1(float set, float expected)
    {
        var image = new UITestScene().Image("bar", 0, 0);
        image.FillAmount = set;
        Assert.Equal(expected, image.FillAmount);
    }

    /// <summary>
    /// Origin 0 is the left or bottom end, 1 the right or top. A quarter from the bottom starts at
    /// 1 - 0.25 = 0.75 from the top. A radial fill can't be given as a rectangle, so its part is
    /// the whole box.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, 1, 0.75f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Vertical, 0, 0f, 0.75f, 1f, 0.25f)]  // from the bottom: the lower quarter, measured from the top
    [InlineData(FillMethod.Vertical, 1, 0f, 0f, 1f, 0.25f)]
    [InlineData(FillMethod.Radial360, 0, 0f, 0f, 1f, 1f)]
    public void A_linear_fill_shows_the_part_at_its_origin(FillMethod method, int origin, float x, float y, float w, float h)
    {
        var image = new UITestScene().Image("gauge", 0, 0);
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.25f;
        Assert.Equal(new FractionRect(x, y, w, h), image.FilledPart);
    }

    [Fact]
    public void A_clipped_sprite_shows_progress_and_never_clips_outside_itself()
    {
        var bar = new UITestScene().World.Create("bar").AddComponent<ClippedSprite>();
        Assert.Equal(FractionRect.Full, bar.ClipRect);

        bar.SetProgress(0.65f);
        Assert.Equal(new FractionRect(0, 0, 0.65f, 1), bar.ClipRect);

        bar.SetProgress(2f);
        Assert.Equal(FractionRect.Full, bar.ClipRect);

        // The width is cut to what is left right of x: 0.75 + 0.5 passes 1, so 0.25 remains. The
        // negative y and the NaN height become 0.
        bar.ClipRect = new FractionRect(0.75f, -1f, 0.5f, float.NaN);
        Assert.Equal(new FractionRect(0.75f, 0f, 0.25f, 0f), bar.ClipRect);
    }

    [Fact]
    public void A_clipped_sprite_and_a_label_are_drawn_but_not_hit_by_default()
    {
        var scene = new UITestScene();
        var bar = scene.World.Create("bar", scene.Canvas.Owner).AddComponent<ClippedSprite>();
        var label = scene.World.Create("label", scene.Canvas.Owner).AddComponent<TextLabel>();
        // Given an area around the centre, so that the raycast there doesn't miss the label merely
        // for want of size.
        label.Size = new System.Numerics.Vector2(2, 1);

        Assert.Equal(2, scene.DrawList().Count);
        Assert.Null(scene.UI.Raycast(UITestScene.Pixel(0, 0)));
        Assert.Same(bar, scene.DrawList()[0].Element);
    }

    [Fact]
    public void A_label_set_to_the_same_number_keeps_its_text()
    {
        var label = new UITestScene().World.Create("targetText").AddComponent<TextLabel>();
        label.SetNumber(-3);
        var shown = label.Text;
        label.SetNumber(-3);
        Assert.Equal("-3", label.Text);
        // Checks for the same string object, so repeating a number, as a caller might each frame,
        // makes no new string.
        Assert.Same(shown, label.Text);

        // Text set directly has to make the label forget its last number; otherwise the next call
        // with -3 would be skipped and "00:00" would stay.
        label.Text = "00:00";
        label.SetNumber(-3);
        Assert.Equal("-3", label.Text);
        label.SetNumber(12);
        Assert.Equal("12", label.Text);
    }
}
