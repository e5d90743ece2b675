/*
 * Checks that SteeringWheel and HoldAxisButton drive the Horizontal axis through simulated pointer
 * input. WheelAt builds a UI scene with one wheel, DragRound moves a pressed pointer round its
 * centre, and Axis reads the result through AxisInput. DragRound leaves the pointer pressed, so a
 * test that wants a release must send it itself. The wheel publishes its angle as a share of its
 * full lock of 135 degrees, and a button publishes its Value while held; both write to the same
 * axis.
 */
using System.Numerics;
using NinjaWaves.Engine.Controls;
using NinjaWaves.Engine.Tests.UI;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Engine.Tests.Controls;

public class SteeringControlsTests
{
    static (UITestScene Scene, SteeringWheel Wheel) WheelAt(float x, float y)
    {
        var scene = new UITestScene();
        var image = scene.Image("steerWheel", x, y, 1.2f, 1.2f);
        var wheel = image.Owner.AddComponent<SteeringWheel>();
        // A released pointer away from the wheel, so that the first drag starts as a fresh press.
        scene.Pointer(-3f, -1.9f, false);
        return (scene, wheel);
    }

    static float Axis(UITestScene scene) => AxisInput.Get(scene.World, AxisInput.Horizontal);

    /// <summary>Drags round the wheel's centre from the top, through <paramref name="degrees"/> clockwise, in small steps.</summary>
    static void DragRound(UITestScene scene, Vector2 centre, float degrees, float radius = 0.5f)
    {
        // At most 10 degrees a step: -45 gives 5 steps of 9. One jump of 200 degrees would end on
        // the same point as 160 the other way.
        int steps = (int)MathF.Ceiling(MathF.Abs(degrees) / 10f);
        for (int i = 0; i <= steps; i++)
        {
            // Starts at 90 degrees, the top, and subtracts because turning clockwise lowers the
            // angle.
            float a = (90f - degrees * i / steps) * MathF.PI / 180f;
            scene.Pointer(centre.X + radius * MathF.Cos(a), centre.Y + radius * MathF.Sin(a), true);
        }
    }

    [Theory]
    [InlineData(90f, 90f)]
    [InlineData(-45f, -45f)]
    [InlineData(200f, 135f)]
    [InlineData(-300f, -135f)]
    public void Dragging_round_it_turns_it_up_to_full_lock_and_writes_the_share_to_the_axis(float dragged, float expected)
    {
        var (scene, wheel) = WheelAt(2f, -1f);
        DragRound(scene, new Vector2(2f, -1f), dragged);

        Assert.True(wheel.IsHeld);
        // 0.5f is a tolerance in degrees here, while the 2 below counts decimals.
        Assert.Equal(expected, wheel.Angle, 0.5f);
        Assert.Equal(expected / 135f, Axis(scene), 2);
        // The picture turns with it: clockwise on screen is a negative turn about z.
        var right = Vector3.Transform(Vector3.UnitX, wheel.Transform.LocalRotation);
        Assert.Equal(-expected, MathF.Atan2(right.Y, right.X) * 180f / MathF.PI, 0.5f);
    }

    [Fact]
    public void Let_go_it_springs_back_to_the_middle_and_a_disabled_wheel_lets_go_of_the_axis()
    {
        var (scene, wheel) = WheelAt(0f, 0f);
        DragRound(scene, Vector2.Zero, 120f);
        scene.Pointer(0.5f, 0f, false);
        Assert.False(wheel.IsHeld);
        Assert.True(wheel.Angle > 100f);
        for (int i = 0; i < 20; i++) scene.Pointer(3f, 1.9f, false);
        Assert.Equal(0f, wheel.Angle);
        Assert.Equal(0f, Axis(scene));

        DragRound(scene, Vector2.Zero, -90f);
        Assert.Equal(-90f / 135f, Axis(scene), 2);
        // No frame runs after this, so the disabling itself must clear the axis.
        wheel.Enabled = false;
        Assert.Equal(0f, Axis(scene));
    }

    [Fact]
    public void Arrow_buttons_hold_the_axis_while_pressed_and_share_it_with_the_wheel()
    {
        var scene = new UITestScene();
        var left = scene.Image("left", -2f, -1f).Owner.AddComponent<HoldAxisButton>();
        left.Value = -1f;
        var right = scene.Image("right", -0.5f, -1f).Owner.AddComponent<HoldAxisButton>();
        var wheel = scene.Image("wheel", 2f, -1f, 1.2f, 1.2f).Owner.AddComponent<SteeringWheel>();
        scene.Pointer(3f, 1.9f, false);

        scene.Pointer(-2f, -1f, true);
        Assert.True(left.IsHeld);
        Assert.Equal(-1f, Axis(scene));
        scene.Pointer(-2f, -1f, true);
        Assert.Equal(-1f, Axis(scene));
        scene.Pointer(-2f, -1f, false);
        Assert.Equal(0f, Axis(scene));

        scene.Pointer(-0.5f, -1f, true);
        // The right button was never given a Value, so this reads its default of 1.
        Assert.Equal(1f, Axis(scene));
        right.Enabled = false;
        Assert.False(right.IsHeld);
        Assert.Equal(0f, Axis(scene));
        scene.Pointer(-0.5f, -1f, false);

        // 67.5 of 135 degrees is half lock.
        DragRound(scene, new Vector2(2f, -1f), 67.5f);
        Assert.Equal(0.5f, Axis(scene), 2);
        Assert.False(wheel.IsHeld && left.IsHeld);
    }
}
