/*
 * Feeds finger positions to the on-screen stick and checks the axis values, the places of base and
 * knob, and the pause it puts on targeting. Pad builds the world and the stick, Finger plays one
 * pointer position for one frame, and Axes, Base and Knob read the outcome. An axis value is the
 * finger's distance from the base divided by the movement range, with the length held to 1. By
 * default the base first jumps to where the finger lands, so most tests press once and then drag.
 */
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Controls;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Tests.Input;

public class myJoyStickTests
{
    const float Range = 0.5f;
    /// <summary>
    /// Neither part is zero, so a position measured from the middle of the canvas instead of from
    /// the stick cannot pass by chance.
    /// </summary>
    static readonly Vector2 Rest = new(-2f, -1f);

    sealed class Pad
    {
        public readonly World World = new();
        public readonly myJoyStick Stick;
        public readonly playerLookAt Look;
        public readonly Canvas Canvas;

        /// <summary>
        /// The callback runs last in the build, after the range is set and before the first step,
        /// so a test can override any setting before the stick has run a frame.
        /// </summary>
        public Pad(Action<myJoyStick>? set = null)
        {
            GameRun.Reset();
            World.Input.ScreenSize = new Vector2(1280, 720);
            myJoyStick stick = null!;
            playerLookAt look = null!;
            Canvas canvas = null!;
            World.Build(() =>
            {
                look = World.Create("Player").AddComponent<playerLookAt>();
                canvas = World.Create("Controlls").AddComponent<Canvas>();
                var place = World.Create("joystick", canvas.Owner);
                place.Transform.LocalPosition = new Vector3(Rest, 0f);
                stick = JoystickBuilder.Build(World, place, look);
                stick.MovementRange = Range;
                set?.Invoke(stick);
            });
            Stick = stick;
            Look = look;
            Canvas = canvas;
            World.Step(1f / 60f);
        }

        /// <summary>
        /// Turns canvas units into pixels at 180 to the unit from the screen centre, with Y flipped
        /// because pixels count downward. Rest (-2, -1) becomes (280, 540).
        /// </summary>
        public void Finger(Vector2 ui, bool down)
        {
            World.Input.SetPointer(new Vector2(640 + ui.X * 180, 360 - ui.Y * 180), down);
            World.Step(1f / 60f);
        }

        public Vector2 Axes
        {
            get
            {
                var axes = World.GetService<VirtualAxes>();
                return new Vector2(axes.GetAxisRaw(AxisInput.Horizontal), axes.GetAxisRaw(AxisInput.Vertical));
            }
        }

        public Vector2 Base => Canvas.GetUIPosition(Stick.JoystickBase!.Transform);
        public Vector2 Knob => Canvas.GetUIPosition(Stick.Stick!.Transform);
    }

    static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    [Fact]
    public void Half_the_range_to_the_right_reads_half_and_zero()
    {
        var pad = new Pad();

        pad.Finger(Rest, true);
        // A quarter unit over a range of half a unit reads 0.5.
        pad.Finger(Rest + new Vector2(Range * 0.5f, 0f), true);

        Near(new Vector2(0.5f, 0f), pad.Axes);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void Twice_the_range_reads_the_unit_direction_and_drags_the_base_one_range_only_with_MoveBase(bool moveBase, float baseTravel)
    {
        var pad = new Pad(s => s.MoveBase = moveBase);
        var direction = Vector2.Normalize(new Vector2(1f, 1f));

        pad.Finger(Rest, true);
        // The finger ends two ranges out. With MoveBase the base follows by one range and the knob
        // sits under the finger at two. Without it the base stays and the knob stops at one.
        pad.Finger(Rest + direction * Range * 2f, true);

        Near(direction, pad.Axes);
        Assert.Equal(1f, pad.Axes.Length(), 3);
        Near(Rest + direction * Range * baseTravel, pad.Base);
        Near(Rest + direction * Range * (moveBase ? 2f : 1f), pad.Knob);
    }

    [Fact]
    public void Locked_to_horizontal_the_vertical_value_stays_zero()
    {
        var pad = new Pad(s => s.JoystickMoveAxis = ControlMovementDirection.Horizontal);

        pad.Finger(Rest, true);
        pad.Finger(Rest + new Vector2(0.2f, 0.4f), true);
        // Only the sideways part counts: -0.1 / 0.5 = -0.2. Had the -0.9 entered the length, the
        // cap would have shrunk this to about -0.11.
        pad.Finger(Rest + new Vector2(-0.1f, -0.9f), true);

        Near(new Vector2(-0.2f, 0f), pad.Axes);
    }

    [Fact]
    public void Lifting_the_finger_reads_zero_puts_the_stick_back_and_lets_targeting_run_again()
    {
        var pad = new Pad();

        // The first touch moves the base under the finger, so it pauses targeting before there is
        // any deflection.
        pad.Finger(Rest + new Vector2(0.3f, 0.2f), true);
        Assert.True(pad.Look.IsPaused);
        Near(Rest + new Vector2(0.3f, 0.2f), pad.Base);
        pad.Finger(Rest + new Vector2(0.6f, 0.2f), true);
        Assert.NotEqual(Vector2.Zero, pad.Axes);
        // Released where it was last held, so the return to zero comes from the release and not
        // from the finger moving back.
        pad.Finger(Rest + new Vector2(0.6f, 0.2f), false);

        Assert.Equal(Vector2.Zero, pad.Axes);
        Assert.False(pad.Look.IsPaused);
        Near(Rest, pad.Base);
        Near(Rest, pad.Knob);
    }

    [Fact]
    public void Without_snapping_a_touch_acts_as_a_drag_from_the_creation_position()
    {
        var pad = new Pad(s => s.SnapsToFinger = false);

        // Without the jump the first touch is already off centre: 0.2 / 0.5 = 0.4 and -0.1 / 0.5 =
        // -0.2.
        pad.Finger(Rest + new Vector2(0.2f, -0.1f), true);

        Near(new Vector2(0.4f, -0.2f), pad.Axes);
        Near(Rest, pad.Base);
    }

    [Fact]
    public void Hidden_on_release_the_stick_shows_only_while_held_and_its_axes_live_while_enabled()
    {
        var pad = new Pad(s => s.HideOnRelease = true);
        // Hidden from the start, not only after a first release.
        Assert.False(pad.Stick.Stick!.Owner.ActiveSelf);

        pad.Finger(Rest, true);
        Assert.True(pad.Stick.JoystickBase!.Owner.ActiveSelf && pad.Stick.Stick.Owner.ActiveSelf);
        pad.Finger(Rest, false);
        Assert.False(pad.Stick.JoystickBase.Owner.ActiveSelf);

        // Disabling takes the axes out of VirtualAxes, and enabling has to register them again, or
        // later readers would find none.
        pad.Stick.Enabled = false;
        Assert.False(pad.World.GetService<VirtualAxes>().Exists(AxisInput.Horizontal));
        pad.Stick.Enabled = true;
        Assert.True(pad.World.GetService<VirtualAxes>().Exists(AxisInput.Vertical));
    }
}
