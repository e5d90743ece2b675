/*
 * Checks which object receives a pointer press, drag, release or click when UI elements overlap,
 * are hidden or are switched off. Tests place elements in UI units through UITestScene, whose
 * Pointer and Click turn them into window pixels and step a frame per pointer state. Outcomes are
 * read from click counters, from a PointerRecorder when the order and data of events matter, or
 * from Raycast and the draw list.
 */
using System.Numerics;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Engine.Tests.UI;

public class PointerRoutingTests
{
    [Fact]
    public void A_box_in_front_of_a_button_takes_the_click()
    {
        var scene = new UITestScene();
        int clicks = 0;
        scene.Button("button", 0, 0).OnClick.AddListener(() => clicks++);
        // Both are centred on the origin, so the click falls inside each and only the drawing
        // order decides.
        var box = scene.Image("MainBox", 0, 0, 3, 2);   // later in the hierarchy: drawn on top

        scene.Click(0, 0);
        Assert.Equal(0, clicks);

        box.RaycastTarget = false;                      // a picture the pointer passes through
        scene.Click(0, 0);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_canvas_of_higher_sort_order_is_in_front_whatever_the_creation_order()
    {
        var front = new UITestScene(sortOrder: 5);
        var frontButton = front.Button("front", 0, 0);
        // Created second, this canvas would win if creation order decided. The first click shows
        // that 5 puts the other one in front, and lowering that to -1 later turns the result round
        // without recreating anything.
        var backCanvas = front.World.Create("back").AddComponent<Canvas>();
        var backButton = front.Image("back button", 0, 0, parent: backCanvas.Owner).Owner.AddComponent<UIButton>();
        int frontClicks = 0, backClicks = 0;
        frontButton.OnClick.AddListener(() => frontClicks++);
        backButton.OnClick.AddListener(() => backClicks++);

        front.Click(0, 0);
        Assert.Equal((1, 0), (frontClicks, backClicks));

        front.Canvas.SortOrder = -1;
        front.Click(0, 0);
        Assert.Equal((1, 1), (frontClicks, backClicks));
    }

    public enum Switched { CanvasDisabled, OuterCanvasDisabled, ObjectInactive, ImageDisabled, ButtonDisabled, ScaledToZero, MovedOffScreen }

    [Theory]
    [InlineData(Switched.CanvasDisabled)]
    [InlineData(Switched.OuterCanvasDisabled)]
    [InlineData(Switched.ObjectInactive)]
    [InlineData(Switched.ImageDisabled)]
    [InlineData(Switched.ButtonDisabled)]
    [InlineData(Switched.ScaledToZero)]
    [InlineData(Switched.MovedOffScreen)]
    public void A_switched_off_or_hidden_button_gets_no_click(Switched how)
    {
        var scene = new UITestScene();
        // A canvas nested in the scene's canvas, so that disabling the inner one and the outer one
        // can be tested separately on the same button.
        var inner = scene.World.Create("Controls", scene.Canvas.Owner).AddComponent<Canvas>();
        var button = scene.Button("attack", 0, 0, inner.Owner);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // This click proves the button works before it is switched off; otherwise a count that
        // stays at 1 would prove nothing.
        scene.Click(0, 0);
        Assert.Equal(1, clicks);

        switch (how)
        {
            case Switched.CanvasDisabled: inner.Enabled = false; break;
            case Switched.OuterCanvasDisabled: scene.Canvas.Enabled = false; break;
            case Switched.ObjectInactive: button.Owner.SetActive(false); break;
            case Switched.ImageDisabled: button.GetComponent<UIImage>()!.Enabled = false; break;
            case Switched.ButtonDisabled: button.Enabled = false; break;
            case Switched.ScaledToZero: button.Transform.LocalScale = Vector3.Zero; break;
            case Switched.MovedOffScreen: button.Transform.Position = new Vector3(0, 20, 0); break;
        }
        scene.Click(0, 0);
        Assert.Equal(1, clicks);
        // A switched-off button whose image is still up keeps blocking the pointer; anything hidden does not.
        var stillBlocking = how == Switched.ButtonDisabled ? button.Owner : null;
        // Raycast takes window pixels, so the origin becomes (640, 360). With a null expectation,
        // Assert.Same passes only if nothing at all is hit there.
        Assert.Same(stillBlocking, scene.UI.Raycast(UITestScene.Pixel(0, 0)));
    }

    [Fact]
    public void Down_drag_and_up_go_to_the_pressed_object_even_after_the_pointer_leaves_it()
    {
        var scene = new UITestScene();
        var stick = scene.Image("stick", -2, -1).Owner.AddComponent<PointerRecorder>();
        var other = scene.Image("other", 1, 0).Owner.AddComponent<PointerRecorder>();

        // Five pointer frames give four events, because the second frame repeats the position of
        // the first. No click follows the release, as it happens over the other element.
        scene.Pointer(-2, -1, true);
        scene.Pointer(-2, -1, true);        // held still: no drag
        scene.Pointer(-1.5f, -1, true);
        scene.Pointer(1, 0, true);          // now over the other element
        scene.Pointer(1, 0, false);

        Assert.Equal(["down", "drag", "drag", "up"], stick.Events);
        Assert.Empty(other.Events);
        Assert.Equal(new Vector2(-2, -1), stick.UIPositions[0]);
        Assert.Equal(new Vector2(-1.5f, -1), stick.UIPositions[1]);
        // Deltas are in pixels while positions are in UI units: from -2 to -1.5 is 0.5 units,
        // times 180 gives 90.
        Assert.Equal(new Vector2(90, 0), stick.Deltas[1]);
        Assert.Equal(new Vector2(1, 0), stick.UIPositions[3]);
    }

    [Fact]
    public void A_click_needs_the_release_over_the_pressed_object()
    {
        var scene = new UITestScene();
        var a = scene.Image("a", -1, 0).Owner.AddComponent<PointerRecorder>();
        var b = scene.Image("b", 1, 0).Owner.AddComponent<PointerRecorder>();

        // The target a covers x from -1.5 to -0.5 and b from 0.5 to 1.5, so the first release is
        // over b and the second, at x 3, is over neither.
        scene.Pointer(-1, 0, true);
        scene.Pointer(1, 0, false);         // released over another target
        scene.Pointer(-1, 0, true);
        scene.Pointer(3, -1.9f, false);     // released over nothing
        Assert.DoesNotContain("click", a.Events);
        Assert.Empty(b.Events);

        scene.Pointer(-1, 0, true);
        scene.Pointer(1, 0, true);          // wanders off and comes back
        scene.Pointer(-1.2f, 0.1f, false);
        // Only the last two events are compared, since the earlier presses have left their own
        // entries. Passing over b in between does not cancel the click, and the up comes before
        // it.
        Assert.Equal(["up", "click"], a.Events[^2..]);
    }

    [Fact]
    public void A_press_on_a_label_reaches_the_button_it_belongs_to()
    {
        var scene = new UITestScene();
        var button = scene.Button("Play", 0, 0);
        var label = scene.World.Create("caption", button.Owner).AddComponent<TextLabel>();
        // The label reaches 1 unit to either side and the button's image only 0.5, so a click at
        // 0.8 hits the label alone and must find the button through the label's parent.
        label.Size = new Vector2(2, 0.5f);
        label.RaycastTarget = true;         // sticks out past the button's own image
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        scene.Click(0.8f, 0);
        Assert.Equal(1, clicks);
        Assert.False(button.IsHeld);
    }

    [Fact]
    public void A_button_that_is_not_interactable_blocks_but_does_not_fire()
    {
        var scene = new UITestScene();
        int under = 0, blocked = 0;
        scene.Button("under", 0, 0).OnClick.AddListener(() => under++);
        // Created later at the same place, so it lies on top. Zero for both counters shows that
        // the press is neither acted on nor passed to the button beneath.
        var locked = scene.Button("locked", 0, 0);
        locked.OnClick.AddListener(() => blocked++);
        locked.Interactable = false;

        scene.Click(0, 0);
        Assert.Equal((0, 0), (under, blocked));
    }

    [Fact]
    public void A_button_without_an_image_is_hit_over_its_own_size()
    {
        var scene = new UITestScene();
        var button = scene.World.Create("zone", scene.Canvas.Owner).AddComponent<UIButton>();
        button.Size = new Vector2(1, 1);
        // Half of size 1 times scale 2 puts the edge 1 unit from the centre, so 0.9 hits and 1.1
        // misses.
        button.Transform.LocalScale = new Vector3(2, 2, 1);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        scene.Click(0.9f, 0.9f);            // inside the scaled 2×2 area
        scene.Click(1.1f, 0);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_held_button_is_tinted_and_the_tint_ends_on_release()
    {
        var scene = new UITestScene();
        var button = scene.Button("shuriken", 0, 0);
        button.GetComponent<UIImage>()!.Color = new Color(1, 0, 0);

        scene.Pointer(0, 0, true);
        Assert.True(button.IsHeld);
        // Holding scales the red channel from 1 to 0.78; green and blue are 0 and stay so. The
        // tint is read from the draw list, where the button is the first item.
        Assert.Equal(new Color(0.78f, 0, 0), scene.DrawList()[0].Color);

        scene.Pointer(0, 0, false);
        Assert.Equal(new Color(1, 0, 0), scene.DrawList()[0].Color);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_get_the_event()
    {
        var scene = new UITestScene();
        var button = scene.Button("b", 0, 0);
        // Added before the recorder, so an exception that escaped the dispatch could keep the down
        // event from reaching it. The up and click must follow as well.
        button.Owner.AddComponent<ThrowingHandler>();
        var recorder = button.Owner.AddComponent<PointerRecorder>();

        scene.Click(0, 0);
        Assert.Equal(["down", "up", "click"], recorder.Events);
        // The cast relies on a new World logging to a MemoryLog, and fails the test with any other
        // log.
        Assert.Contains(((Platform.MemoryLog)scene.World.Log).Lines, l => l.Message.Contains("boom"));
    }

    sealed class ThrowingHandler : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData e) => throw new InvalidOperationException("boom");
    }
}
