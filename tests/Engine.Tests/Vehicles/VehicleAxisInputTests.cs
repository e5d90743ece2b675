/*
 * Checks how VehicleAxisInput turns the player's controls into the Throttle, Steer and Brake of a
 * WheeledVehicle. Setup builds a fresh scene for each case, so no held key or axis carries over to
 * the next. A test sets a control, steps the scene once so the component can pass it on, and only
 * then reads the car; without that step the car would still show its old values.
 */
using System.Numerics;
using NinjaWaves.Engine.Controls;
using NinjaWaves.Engine.Vehicles;

namespace NinjaWaves.Engine.Tests.Vehicles;

public class VehicleAxisInputTests
{
    /// <summary>
    /// The half second is 25 frames of 0.02 s, in which the car drops from 0.2 m and comes to rest
    /// before a control is touched.
    /// </summary>
    static (VehicleScene Scene, WheeledVehicle Car, VehicleAxisInput Input) Setup()
    {
        var scene = new VehicleScene();
        scene.FlatGround();
        var car = scene.Car(new Vector3(0, 0.2f, 0));
        var input = car.Owner.AddComponent<VehicleAxisInput>();
        scene.Seconds(0.5f);
        return (scene, car, input);
    }

    public enum Source { Keys, VirtualAxes, Stick, Triggers }

    [Theory]
    [InlineData(Source.Keys, 1f, -1f)]
    [InlineData(Source.VirtualAxes, 0.5f, 0.25f)]
    [InlineData(Source.Stick, -1f, 1f)]
    [InlineData(Source.Triggers, 0.6f, 0f)]
    public void The_players_controls_reach_the_throttle_and_the_steering(Source source, float throttle, float steer)
    {
        var (scene, car, _) = Setup();
        var input = scene.World.Input;
        switch (source)
        {
            case Source.Keys:
                input.SetKey(Key.W, true);
                input.SetKey(Key.Left, true);
                break;
            case Source.VirtualAxes:
                var axes = scene.World.GetService<VirtualAxes>();
                axes.Create(AxisInput.Horizontal).Update(steer);
                axes.Create(AxisInput.Vertical).Update(throttle);
                break;
            case Source.Stick:
                input.Stick = new Vector2(steer, throttle);
                break;
            case Source.Triggers:
                // Both triggers are pulled to show that they are subtracted: 0.8 - 0.2 gives the
                // throttle of 0.6, and the steering stays at 0.
                input.Triggers = new Vector2(0.2f, 0.8f);
                break;
        }
        scene.Step();

        Assert.Equal(throttle, car.Throttle, 3);
        Assert.Equal(steer, car.Steer, 3);
        Assert.Equal(0f, car.Brake);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.PadWest)]
    [InlineData(Key.None)]
    public void The_brake_key_or_the_brake_control_holds_the_brake(Key key)
    {
        var (scene, car, input) = Setup();
        // Key.None is not pressed as a key here; it selects the case that sets BrakeHeld on the
        // component.
        if (key == Key.None) input.BrakeHeld = true;
        else scene.World.Input.SetKey(key, true);
        scene.Step();
        Assert.Equal(1f, car.Brake);

        if (key == Key.None) input.BrakeHeld = false;
        else scene.World.Input.SetKey(key, false);
        scene.Step();
        Assert.Equal(0f, car.Brake);
    }

    [Fact]
    public void Disabled_it_lets_go_and_no_input_reaches_the_car()
    {
        var (scene, car, input) = Setup();
        scene.World.Input.SetKey(Key.W, true);
        scene.World.Input.SetKey(Key.D, true);
        scene.Seconds(1f);
        Assert.True(car.Speed > 1f);

        // W and D stay down, so the zeros below show that disabling clears the values already
        // passed to the car.
        input.Enabled = false;
        scene.Step();
        Assert.Equal(0f, car.Throttle);
        Assert.Equal(0f, car.Steer);
        // It rolls out on its own (about 0.8 m/s² with nothing pushing) and then holds still.
        scene.Seconds(6f);
        Assert.Equal(0f, car.Throttle);
        Assert.True(MathF.Abs(car.Speed) < 0.05f, $"still at {car.Speed}");
    }
}
