/*
 * Checks how a scrollbar's value, handle and change reports stay in step, whether the value is set
 * by code or by dragging. Build supplies the scene, the bar and a list of reported values.
 */
using System.Numerics;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Engine.Tests.UI;

public class ScrollbarTests
{
    static (UITestScene Scene, UIScrollbar Bar, List<float> Values) Build()
    {
        var scene = new UITestScene();
        // The track spans x from -2 to 2 and a Size of 0.25 makes the handle 1 wide, so its centre
        // travels 3 units, from -1.5 to 1.5.
        var track = scene.Image("track", 0, -1, 4, 0.2f);
        var handle = scene.Image("handle", 0, 0, parent: track.Owner);
        var bar = track.Owner.AddComponent<UIScrollbar>();
        bar.Handle = handle;
        bar.Size = 0.25f;
        var values = new List<float>();
        bar.OnValueChanged.AddListener(values.Add);
        return (scene, bar, values);
    }

    [Fact]
    public void Value_is_clamped_and_each_change_is_reported_once()
    {
        var (_, bar, values) = Build();
        bar.Value = 0.5f;
        bar.Value = 0.5f;
        bar.Value = 3f;
        bar.Value = -1f;
        bar.SetValueWithoutNotify(0.3f);
        // The repeated 0.5 adds no entry, 3 and -1 are reported as 1 and 0, and the silent 0.3 is
        // missing.
        Assert.Equal([0.5f, 1f, 0f], values);
        Assert.Equal(0.3f, bar.Value);
    }

    [Fact]
    public void The_handle_slides_inside_the_track()
    {
        var (_, bar, _) = Build();
        bar.Value = 1f;
        Assert.Equal(new Vector2(1, 0.2f), bar.Handle!.Size);
        Assert.Equal(1.5f, bar.Handle.Transform.LocalPosition.X, 4);   // right end: 2 − half the handle
        bar.Value = 0f;
        Assert.Equal(-1.5f, bar.Handle.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void Pressing_and_dragging_on_the_track_moves_the_handle_under_the_pointer()
    {
        var (scene, bar, values) = Build();
        scene.Pointer(-1.5f, -1, true);
        Assert.Equal(0f, bar.Value, 4);
        // The value is (0 + 1.5) / 3 = 0.5. The press before it gave 0, which the bar already had,
        // so nothing was reported.
        scene.Pointer(0f, -1, true);
        Assert.Equal(0.5f, bar.Value, 4);
        scene.Pointer(3f, -1.5f, true);     // past the end, off the track: still dragging
        scene.Pointer(3f, -1.5f, false);
        Assert.Equal(1f, bar.Value);
        Assert.Equal([0.5f, 1f], values);
    }
}
