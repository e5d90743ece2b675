/*
 * Checks that an on-screen action button reacts the same way to a pointer, a keyboard key and a
 * gamepad button. Each test builds a Hud, which owns a small world with a canvas, an image and the
 * button, and logs presses and releases with their frame number. Pointer and Key set the input and
 * then step the world, so each call to them stands for exactly one frame. The tests read the log
 * afterwards, which pins both the number of events and their timing.
 */
using System.Numerics;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Engine.Tests.Character;

public class OnScreenButtonTests
{
    sealed class Hud
    {
        public readonly World World = new();
        public readonly Canvas Canvas;
        public readonly UIImage Image;
        public readonly OnScreenButton Button;
        public readonly List<string> Events = new();

        public Hud(string action = ButtonActions.Attack)
        {
            World.Input.ScreenSize = new Vector2(1280, 720);
            Canvas = World.Create("hud").AddComponent<Canvas>();
            var o = World.Create("attackBtn", Canvas.Owner);
            Image = o.AddComponent<UIImage>();
            Button = o.AddComponent<OnScreenButton>();
            Button.ActionName = action;
            Button.Pressed += () => Events.Add($"down {World.Time.FrameCount}");
            Button.Released += () => Events.Add($"up {World.Time.FrameCount}");
            // Uses up frame 1, so the first Pointer or Key call of a test lands in frame 2 and the
            // expected event texts count from there.
            World.Step(1f / 60f);
        }

        /// <summary>One frame with the pointer over the button (at the centre of the screen), held or not.</summary>
        public void Pointer(bool down)
        {
            World.Input.SetPointer(new Vector2(640, 360), down);
            World.Step(1f / 60f);
        }

        public void Key(Key key, bool down)
        {
            World.Input.SetKey(key, down);
            World.Step(1f / 60f);
        }
    }

    [Fact]
    public void The_pointer_holds_it_with_one_frame_of_pressed_and_of_released()
    {
        var hud = new Hud();

        hud.Pointer(true);
        Assert.True(hud.Button.IsHeld && hud.Button.WasPressed);
        hud.Pointer(true);
        Assert.True(hud.Button.IsHeld);
        Assert.False(hud.Button.WasPressed);
        hud.Pointer(false);
        Assert.False(hud.Button.IsHeld);
        Assert.True(hud.Button.WasReleased);

        // Frame 2 presses, frame 3 only holds and frame 4 releases, so the held frame adds no
        // event.
        Assert.Equal(["down 2", "up 4"], hud.Events);
        Assert.Same(hud.Button, hud.World.GetService<OnScreenButtons>().Find(ButtonActions.Attack));
    }

    [Theory]
    [InlineData(ButtonActions.Attack, Key.J)]
    [InlineData(ButtonActions.Attack, Key.PadWest)]
    [InlineData(ButtonActions.Shuriken, Key.K)]
    [InlineData(ButtonActions.Switch, Key.L)]
    [InlineData(ButtonActions.Power, Key.Space)]
    [InlineData(ButtonActions.Power, Key.PadSouth)]
    public void Each_action_has_its_key_and_gamepad_button(string action, Key key)
    {
        var hud = new Hud(action);

        hud.Key(key, true);
        Assert.True(hud.World.GetService<OnScreenButtons>().IsHeld(action));
        hud.Key(key, false);

        Assert.Equal(["down 2", "up 3"], hud.Events);
    }

    [Fact]
    public void A_key_presses_only_a_button_that_could_be_tapped()
    {
        var hud = new Hud();

        hud.Image.RaycastTarget = false;
        hud.Key(Key.J, true);
        hud.Key(Key.J, false);
        hud.Image.RaycastTarget = true;
        hud.Canvas.Enabled = false;
        hud.Key(Key.J, true);
        hud.Key(Key.J, false);
        hud.Canvas.Enabled = true;
        hud.Button.Keys = [Key.Enter];
        hud.Key(Key.J, true);
        hud.Key(Key.Enter, true);

        // The constructor takes frame 1, the two blocked presses take frames 2 to 5, and J no
        // longer counts in frame 6 because Keys was replaced; Enter in frame 7 gives the single
        // event.
        Assert.Equal(["down 7"], hud.Events);
    }

    [Fact]
    public void A_key_also_clicks_the_ui_button_on_the_same_object_and_a_tap_clicks_it_once()
    {
        var hud = new Hud(ButtonActions.Switch);
        var tap = hud.Button.Owner.AddComponent<UIButton>();
        int clicks = 0;
        tap.OnClick.AddListener(() => clicks++);
        hud.World.Step(1f / 60f);

        hud.Key(Key.L, true);
        // Holding the key for a second frame must not click again.
        hud.Key(Key.L, true);
        hud.Key(Key.L, false);
        Assert.Equal(1, clicks);

        hud.Pointer(true);
        hud.Pointer(false);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Disabling_a_held_button_releases_it()
    {
        var hud = new Hud();
        hud.Key(Key.J, true);

        // No step follows, so the release has to come from the disabling itself; the frame counter
        // still reads 2, hence "up 2".
        hud.Button.Enabled = false;

        Assert.False(hud.Button.IsHeld);
        Assert.Equal(["down 2", "up 2"], hud.Events);
        Assert.Null(hud.World.GetService<OnScreenButtons>().Find(ButtonActions.Attack));
    }
}
