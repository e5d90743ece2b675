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

    // Rays straight down on the grid lines, through the shared diagonals and the shared corners of a flat
    // and a sloped grid: each must meet the ground at its height (a wheel on a grid line must not drop).
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(2f, 0.7f, 0f)]
    [InlineData(-2f, -1.3f, 0f)]
    [InlineData(1f, 1f, 0f)]
    [InlineData(0.5f, 0.5f, 0f)]
    [InlineData(0f, 0f, 0.25f)]
    [InlineData(2f, 1.1f, 0.25f)]
    [InlineData(1.5f, 1.5f, 0.25f)]
    [InlineData(-1f, -1f, 0.25f)]
    public void Rays_through_shared_edges_and_corners_hit_the_grid(float x, float z, float slope)
    {
        var scene = new PhysicsFixture();
        const int columns = 5, rows = 5;
        var heights = new float[columns * rows];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++) heights[r * columns + c] = slope * 2f * (c - 2);
        scene.Object("Ground", Vector3.Zero).AddComponent<MeshCollider>().SetHeightGrid(heights, columns, rows, 2f);

        // The grid's lines lie at whole even metres; its diagonals run through points where x − z is even.
        Assert.True(scene.Physics.RayCast(new Vector3(x, 10, z), -Vector3.UnitY, 20f, out var hit), $"missed at {x}, {z}");
        Assert.Equal(slope * x, hit.Point.Y, 1e-3f);
        Assert.True(hit.Normal.Y > 0.9f);
    }

    [Fact]
    public void A_ray_from_below_passes_through_the_back_of_the_mesh()
    {
        var scene = new PhysicsFixture();
        scene.Object("Ground", Vector3.Zero).AddComponent<MeshCollider>().SetHeightGrid(new float[9], 3, 3, 2f);

        Assert.False(scene.Physics.RayCast(new Vector3(0.3f, -5, 0.2f), Vector3.UnitY, 20f, out _));
        Assert.True(scene.Physics.RayCast(new Vector3(0.3f, 5, 0.2f), -Vector3.UnitY, 20f, out _));
    }
}
