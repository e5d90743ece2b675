/*
 * Checks the sphere test of Frustum against a newly created camera, which sits at the origin and
 * looks along +Z with a 16:9 view.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Desktop.Tests;

public sealed class FrustumTests
{
    /// <summary>
    /// At (30, 0, 10) the centre is outside the view: radius 0.5 stays out, while radius 30 reaches
    /// back in. The last two cases lie wholly beyond the far plane and wholly before the near one.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -10f, 0.5f, false)]
    [InlineData(30f, 0f, 10f, 0.5f, false)]
    [InlineData(30f, 0f, 10f, 30f, true)]
    [InlineData(0f, 0f, 2000f, 1f, false)]
    [InlineData(0f, 0f, 0.1f, 0.05f, false)]
    public void KeepsWhatTheCameraCanSee(float x, float y, float z, float radius, bool visible)
    {
        var world = new World();
        var camera = world.Create("Camera").AddComponent<Camera>();
        var frustum = new Frustum(camera.ViewMatrix * camera.ProjectionMatrix(16f / 9f));
        Assert.Equal(visible, frustum.Intersects(new Vector3(x, y, z), radius));
    }
}
