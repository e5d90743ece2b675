using System.Numerics;

namespace NinjaWaves.Desktop.Tests;

public sealed class ShadowSquareTests
{
    // A sun straight down on a 26-unit square centred on (10, 0, -4), as the shadow map makes it.
    static readonly Matrix4x4 SunView =
        Matrix4x4.CreateLookAt(new Vector3(10f, 60f, -4f), new Vector3(10f, 0f, -4f), Vector3.UnitZ)
        * Matrix4x4.CreateOrthographicOffCenter(-13f, 13f, -13f, 13f, 0f, 120f);

    [Theory]
    [InlineData(10f, -4f, 0.5f, true)]    // the centre
    [InlineData(22.9f, -4f, 0.5f, true)]  // just inside the edge
    [InlineData(23.4f, -4f, 0.5f, true)]  // centre outside, sphere across the edge
    [InlineData(23.6f, -4f, 0.5f, false)] // wholly outside along x
    [InlineData(10f, 9.6f, 0.5f, false)]  // wholly outside along z
    [InlineData(10f, 13.5f, 5f, true)]    // a wide cell reaching in
    [InlineData(24f, 10f, 0.5f, false)]   // past a corner
    public void ASphereCountsAsInTheShadowSquareWhenAnyOfItMayBe(float x, float z, float radius, bool touches)
    {
        Assert.Equal(touches, ShadowSquare.MayTouch(SunView, new Vector3(x, 3f, z), radius));
    }
}
