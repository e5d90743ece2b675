/*
 * Checks how VirtualAxes keeps axes by name. The registry holds the axis object itself, so a value
 * set by name also shows on the object. Names that are not registered read as 0 and writes to them
 * are ignored. An axis taken out of the registry keeps its value and brings it back when it is
 * registered again.
 */
using NinjaWaves.Engine.Controls;

namespace NinjaWaves.Engine.Tests.Controls;

public class VirtualAxesTests
{
    [Fact]
    public void Axes_are_found_by_name_while_registered_and_keep_their_value_when_unregistered()
    {
        var axes = new World().GetService<VirtualAxes>();
        Assert.False(axes.Exists("Horizontal"));
        Assert.Equal(0f, axes.GetAxisRaw("Horizontal"));

        var horizontal = axes.Create("Horizontal");
        Assert.True(axes.Exists("Horizontal"));
        axes.SetValue("Horizontal", 0.5f);
        Assert.Equal(0.5f, axes.GetAxisRaw("Horizontal"));
        Assert.Equal(0.5f, horizontal.Value);

        axes.Unregister("Horizontal");
        Assert.False(axes.Exists("Horizontal"));
        Assert.Equal(0f, axes.GetAxisRaw("Horizontal"));
        axes.SetValue("Horizontal", 1f);        // ignored: nobody publishes under that name now
        Assert.Equal(0.5f, horizontal.Value);

        axes.Register(horizontal);
        Assert.Equal(0.5f, axes.GetAxisRaw("Horizontal"));
        // Removing a name that is not registered must not throw.
        axes.Unregister("never there");
    }

    [Fact]
    public void A_second_axis_of_the_same_name_replaces_the_first()
    {
        var axes = new World().GetService<VirtualAxes>();
        axes.Create("Vertical").Update(1f);
        var second = new VirtualAxis("Vertical");
        axes.Register(second);
        Assert.Same(second, axes.Get("Vertical"));
        // Reads the new axis, which starts at 0, not the 1 written to the first.
        Assert.Equal(0f, axes.GetAxisRaw("Vertical"));
    }

    [Fact]
    public void Bad_values_and_names_are_refused()
    {
        var axis = new VirtualAxis("Horizontal");
        // NaN is dropped and the earlier value, here 0, stays.
        axis.Update(float.NaN);
        Assert.Equal(0f, axis.Value);
        Assert.Throws<ArgumentException>(() => new VirtualAxis(""));
        Assert.Throws<ArgumentNullException>(() => new World().GetService<VirtualAxes>().Register(null!));
    }
}
