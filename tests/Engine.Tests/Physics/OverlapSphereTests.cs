/*
 * Checks which colliders a sphere query collects, by layer mask and trigger setting. One scene
 * holds boxes, spheres, a trigger and a mesh at known distances from the origin, and the query
 * runs on it without any step first.
 */
using System.Numerics;
using static NinjaWaves.Engine.Tests.PhysicsTests.PhysicsFixture;

namespace NinjaWaves.Engine.Tests.PhysicsTests;

public sealed class OverlapSphereTests
{
    /// <summary>Colliders around the origin; a sphere of radius 2 there touches all but "Far" and "JustOut" (2.5 m away).</summary>
    static PhysicsFixture Scene()
    {
        var scene = new PhysicsFixture();
        Box(scene.Object("Crate", new Vector3(1, 0, 0)), Vector3.One);
        Sphere(scene.Object("JustOut", new Vector3(3, 0, 0)), 0.5f);
        Box(scene.Object("Zone", new Vector3(0, 1, 0)), Vector3.One, trigger: true);
        var layered = scene.Object("Layered", new Vector3(-1, 0, 0));
        layered.Layer = 4;
        Box(layered, Vector3.One);
        scene.Ball("Ball", new Vector3(0, 0, 1.2f));
        Box(scene.Object("Far", new Vector3(10, 0, 0)), Vector3.One);
        // The grid is 20 m wide with a sample directly below the origin, so several of its
        // triangles lie within reach. The floor must still be listed once.
        var floor = scene.Object("Floor", new Vector3(0, -1, 0)).AddComponent<MeshCollider>();
        floor.SetHeightGrid(new float[25], 5, 5, 5f);
        return scene;
    }

    [Theory]
    [InlineData(PhysicsWorld.AllLayers, true, "Ball,Crate,Floor,Layered,Zone")]
    [InlineData(PhysicsWorld.AllLayers, false, "Ball,Crate,Floor,Layered")]
    [InlineData(~(1 << 4), true, "Ball,Crate,Floor,Zone")]
    public void An_overlap_sphere_lists_each_touching_collider_once(int mask, bool includeTriggers, string expected)
    {
        var scene = Scene();
        // The leftover null shows that the query empties the list first; if it stayed, reading its
        // owner below would throw.
        var results = new List<Collider> { null! };

        int count = scene.Physics.OverlapSphere(Vector3.Zero, 2f, results, mask, includeTriggers);

        // Names are sorted before comparing, so the test does not depend on the order of the
        // results.
        Assert.Equal(expected, string.Join(",", results.Select(c => c.Owner.Name).Order()));
        Assert.Equal(results.Count, count);
    }
}
