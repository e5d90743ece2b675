using System.Numerics;

namespace NinjaWaves.Engine.Tests.PhysicsTests;

public sealed class MeshColliderTests
{
    [Fact]
    public void A_height_grid_puts_each_sample_at_its_height_and_holds_bodies_up()
    {
        var scene = new PhysicsFixture();
        const int columns = 5, rows = 4;
        var heights = new float[columns * rows];
        for (int i = 0; i < heights.Length; i++) heights[i] = 0.3f * (i % 3);
        heights[2 * columns + 2] = 0f;
        var arena = scene.Object("Arena", new Vector3(0, 1, 0)).AddComponent<MeshCollider>();
        arena.SetHeightGrid(heights, columns, rows, 2f);

        // Sample (c, r) lies at x = -4 + 2c, z = -3 + 2r, one metre up with the object; probe a hair inside the grid.
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                float x = -4 + 2 * c + (c == 0 ? 1e-3f : -1e-3f), z = -3 + 2 * r + (r == 0 ? 2e-3f : -2e-3f);
                Assert.True(scene.Physics.RayCast(new Vector3(x, 10, z), -Vector3.UnitY, 20f, out var hit), $"sample {c},{r}");
                Assert.Equal(1f + heights[r * columns + c], hit.Point.Y, 2e-3f);
            }
        var ball = scene.Ball("Ball", new Vector3(0, 2, 1));
        scene.Step(100);
        Assert.Equal(1.5f, ball.Transform.Position.Y, 0.03f);
    }
}
