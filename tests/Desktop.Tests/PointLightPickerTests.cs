/*
 * Checks that PointLightPicker.Nearest fills the caller's position and color arrays with the
 * closest point lights and returns how many it wrote. One test offers more lights than the four
 * slots hold, and the other offers fewer.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Desktop.Tests;

public sealed class PointLightPickerTests
{
    [Fact]
    public void KeepsTheNearestPointLightsNearestFirstAndSkipsTheSun()
    {
        var world = new World();
        var lights = new List<Light>();
        // The directional light at 1 is the closest of all, so it would take the first slot if
        // type were ignored. Of the six point lights, those at 7 and 9 must drop out.
        foreach (var (x, type) in new[] { (9f, LightType.Point), (1f, LightType.Directional), (3f, LightType.Point), (7f, LightType.Point), (2f, LightType.Point), (5f, LightType.Point), (4f, LightType.Point) })
        {
            var o = world.Create("L");
            o.Transform.Position = new Vector3(x, 0f, 0f);
            var l = o.AddComponent<Light>();
            l.Type = type;
            l.Intensity = 2f;
            // Range repeats x, so the W check proves each range stayed with its own position
            // through the sorting.
            l.Range = x;
            lights.Add(l);
        }
        var positions = new Vector4[4];
        var colors = new Vector3[4];
        int count = PointLightPicker.Nearest(lights, Vector3.Zero, positions, colors);
        Assert.Equal(4, count);
        Assert.Equal(new[] { 2f, 3f, 4f, 5f }, positions.Select(p => p.X));
        Assert.Equal(new[] { 2f, 3f, 4f, 5f }, positions.Select(p => p.W));
        Assert.All(colors, c => Assert.Equal(new Vector3(2f), c));
    }

    [Fact]
    public void FewerLightsThanSlotsAreAllKept()
    {
        var world = new World();
        var o = world.Create("L");
        var l = o.AddComponent<Light>();
        l.Type = LightType.Point;
        Assert.Equal(1, PointLightPicker.Nearest([l], Vector3.Zero, new Vector4[4], new Vector3[4]));
    }
}
