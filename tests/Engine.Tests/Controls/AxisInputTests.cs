/*
 * Checks that AxisInput.Get adds virtual axis, stick and keys into one value between -1 and 1.
 * WithInput sets up all three sources in a fresh world and runs one step before the axes are read.
 * The second test builds its world by hand to see what is read when no virtual axis has been
 * created, and when the name is neither Horizontal nor Vertical.
 */
using System.Numerics;
using NinjaWaves.Engine.Controls;

namespace NinjaWaves.Engine.Tests.Controls;

public class AxisInputTests
{
    static World WithInput(float virtualH, float virtualV, float stickX, float stickY, params Key[] keys)
    {
        var world = new World();
        var axes = world.GetService<VirtualAxes>();
        axes.Create(AxisInput.Horizontal).Update(virtualH);
        axes.Create(AxisInput.Vertical).Update(virtualV);
        world.Input.Stick = new Vector2(stickX, stickY);
        foreach (var key in keys) world.Input.SetKey(key, true);
        world.Step(1f / 60f);
        return world;
    }

    /// <summary>
    /// Columns are virtual h and v, stick x and y, expected h and v, then the held keys. The stick
    /// rows fit a dead zone of 0.15 with the rest stretched to full range: (0.575 - 0.15) / 0.85 =
    /// 0.5, so adding a virtual -0.2 gives 0.3.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 0f, 0f, 0.5f, 0f)]                         // the on-screen stick alone
    [InlineData(0f, 0f, 0f, 0f, 1f, 0f, Key.D)]
    [InlineData(0f, 0f, 0f, 0f, -1f, 1f, Key.Left, Key.Up)]
    [InlineData(0f, 0f, 0f, 0f, 0f, -1f, Key.A, Key.D, Key.S)]        // opposite keys cancel
    [InlineData(0f, 0f, 0f, 0f, -1f, 0f, Key.A, Key.Left)]            // both keys of a side still read 1
    [InlineData(0.6f, -0.6f, 0f, 0f, 1f, -1f, Key.Right, Key.Down)]   // sums are clamped
    [InlineData(-0.5f, 0f, 0f, 0f, 0.5f, 0f, Key.D)]
    [InlineData(0f, 0f, 1f, -1f, 1f, -1f)]                            // full stick reads full
    [InlineData(0f, 0f, 0.1f, -0.15f, 0f, 0f)]                        // inside the dead zone
    [InlineData(0.9f, 0f, 0.575f, 0f, 1f, 0f)]                        // stick (0.5 after the dead zone) plus virtual, clamped
    [InlineData(-0.2f, 0f, 0.575f, 0f, 0.3f, 0f)]
    public void Keys_stick_and_virtual_axis_add_up_within_minus_one_to_one(
        float virtualH, float virtualV, float stickX, float stickY, float expectedH, float expectedV, params Key[] keys)
    {
        var world = WithInput(virtualH, virtualV, stickX, stickY, keys);
        Assert.Equal(expectedH, AxisInput.Get(world, AxisInput.Horizontal), 4);
        Assert.Equal(expectedV, AxisInput.Get(world, AxisInput.Vertical), 4);
    }

    [Fact]
    public void Without_a_registry_or_for_other_names_only_what_applies_is_read()
    {
        var world = new World();
        world.Input.SetKey(Key.W, true);
        world.Step(1f / 60f);
        Assert.Equal(1f, AxisInput.Get(world, AxisInput.Vertical));
        Assert.Equal(0f, AxisInput.Get(world, "Throttle"));

        // A name without keys or stick reads its virtual axis alone, still clamped: 3 becomes 1.
        world.GetService<VirtualAxes>().Create("Throttle").Update(3f);
        Assert.Equal(1f, AxisInput.Get(world, "Throttle"));
    }
}
