/*
 * Covers baking obstacles into a walkable grid and the queries run on it: walkability, nearest
 * point, line of sight and path finding. Most tests bake a small layout whose free and blocked
 * ground can be worked out by hand, then probe points on either side of the expected edge. Paths
 * are written into a NavPath supplied by the caller, which can be reused between searches.
 * Obstacles are given directly as shapes, or gathered from a scene's colliders.
 */
using System.Numerics;

namespace NinjaWaves.Engine.Tests.Navigation;

public class NavGridTests
{
    static readonly GroundArea Arena = new(-10f, -10f, 10f, 10f, 0f);

    /// <summary>A wall along x = 0 from z = -6 to z = 6, leaving gaps at both ends of the arena.</summary>
    static NavGrid WithWall(float agentRadius = 0.5f) =>
        NavGrid.Bake(Arena, [NavObstacle.Aabb(new Vector3(-0.5f, 0f, -6f), new Vector3(0.5f, 2f, 6f))], agentRadius);

    [Fact]
    public void Grid_covers_the_area_in_cells_of_the_given_size()
    {
        // 20 m at 0.5 m per cell gives 40 cells a side and 1600 in all. The first centre lies half
        // a cell in from the corner, at -10 + 0.25 = -9.75.
        var grid = NavGrid.Bake(Arena, [], 0.3f, cellSize: 0.5f);
        Assert.Equal((40, 40), (grid.Width, grid.Depth));
        Assert.Equal(1600, grid.WalkableCount);
        Assert.Equal(new Vector3(-9.75f, 0f, -9.75f), grid.CellCenter(0, 0));
        // Ground outside the area counts as blocked; the query does not throw.
        Assert.False(grid.IsWalkable(new Vector3(10.1f, 0f, 0f)));
    }

    /// <summary>
    /// Name, obstacle, probe point and whether the probe should be walkable. With the 0.5 m radius
    /// used below, the wall face at 0.5 blocks up to x = 1, so 0.8 is blocked and 1.3 is free. The
    /// capsule blocks up to 1 m from its axis, which separates z = 0.6 from z = 1.4.
    /// </summary>
    public static TheoryData<string, NavObstacle, Vector3, bool> Footprints => new()
    {
        // Inside, and just within the agent radius of the wall's face.
        { "wall inside", NavObstacle.Aabb(new(-0.5f, 0, -6), new(0.5f, 2, 6)), new(0.1f, 0, 0), false },
        { "wall margin", NavObstacle.Aabb(new(-0.5f, 0, -6), new(0.5f, 2, 6)), new(0.8f, 0, 0), false },
        { "wall clear", NavObstacle.Aabb(new(-0.5f, 0, -6), new(0.5f, 2, 6)), new(1.3f, 0, 0), true },
        // A box turned 45°: the corners of its axis-aligned bounds are free.
        { "turned box centre", NavObstacle.Box(Vector3.Zero, new(2, 1, 2), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4)), new(0.2f, 0, 0.2f), false },
        { "turned box bounds corner", NavObstacle.Box(Vector3.Zero, new(2, 1, 2), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4)), new(2.3f, 0, 2.3f), true },
        { "sphere", NavObstacle.Sphere(new(3, 1, 3), 1f), new(3.9f, 0, 3.2f), false },
        { "lying capsule", NavObstacle.Capsule(new(-4, 0.5f, 0), new(4, 0.5f, 0), 0.5f), new(3.2f, 0, 0.6f), false },
        { "lying capsule clear", NavObstacle.Capsule(new(-4, 0.5f, 0), new(4, 0.5f, 0), 0.5f), new(3.2f, 0, 1.4f), true },
        // The floor itself and a beam above head height do not block.
        { "floor slab", NavObstacle.Aabb(new(-10, -1, -10), new(10, 0, 10)), new(0, 0, 0), true },
        { "overhead beam", NavObstacle.Aabb(new(-10, 2.5f, -1), new(10, 3, 1)), new(0, 0, 0), true },
    };

    [Theory]
    [MemberData(nameof(Footprints))]
    public void Cells_near_an_obstacle_footprint_are_blocked(string name, NavObstacle obstacle, Vector3 probe, bool walkable)
    {
        var grid = NavGrid.Bake(Arena, [obstacle], 0.5f, cellSize: 0.25f);
        Assert.True(walkable == grid.IsWalkable(probe), name);
    }

    [Fact]
    public void A_path_goes_round_the_wall_through_walkable_ground_only()
    {
        var grid = WithWall();
        var path = new NavPath();
        var from = new Vector3(-5f, 0f, 0f);
        var to = new Vector3(5f, 0f, 0f);

        Assert.True(grid.FindPath(from, to, path));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(to, path.End);
        // Starts at the departure point, so the leg leading to the first path point is tested for
        // blocked ground too.
        var p = from;
        for (int i = 0; i < path.Count; i++)
        {
            Assert.True(grid.HasLineOfSight(p, path[i]), $"segment {i} crosses blocked ground");
            p = path[i];
        }
        // Straightened: a couple of corners at the wall's end, not a staircase of cells.
        Assert.InRange(path.Count, 2, 4);
        // Round one end of the wall (free from |z| = 6.5, x = ±0.75): about 2 × √(4.25² + 6.75²) + 1.5 ≈ 17.5 m.
        Assert.InRange(path.LengthFrom(from), 17f, 18.5f);
    }

    [Fact]
    public void Paths_do_not_squeeze_between_blocks_that_touch_at_a_corner()
    {
        // Two blocks filling opposite quarters of the ground meet corner to corner at the origin,
        // so the free quarters touch only through that corner.
        var obstacles = new[]
        {
            NavObstacle.Aabb(new(-4, 0, 0), new(0, 2, 4)),
            NavObstacle.Aabb(new(0, 0, -4), new(4, 2, 0)),
        };
        // The area is exactly as large as the four quarters, so there is no way round. A radius of
        // 0 keeps the blocks from growing into each other, which would close the corner without
        // testing the diagonal rule.
        var grid = NavGrid.Bake(new GroundArea(-4f, -4f, 4f, 4f, 0f), obstacles, 0f);
        var from = new Vector3(-2f, 0f, -2f);
        var to = new Vector3(2f, 0f, 2f);

        Assert.False(grid.HasLineOfSight(from, to));
        var path = new NavPath();
        grid.FindPath(from, to, path);
        Assert.Equal(NavPathStatus.Partial, path.Status);
        // The starting quarter comes no closer to the goal than the origin, about 2.83 m away, so
        // an end within 1 m would mean the path slipped through.
        Assert.True(NavMathDistance(path.End, to) > 1f);
    }

    [Fact]
    public void An_enclosed_goal_gives_a_partial_path_to_the_closest_reachable_point()
    {
        // A closed ring of walls around (5, 5).
        var ring = new[]
        {
            NavObstacle.Aabb(new(3, 0, 3), new(7, 2, 3.5f)),
            NavObstacle.Aabb(new(3, 0, 6.5f), new(7, 2, 7)),
            NavObstacle.Aabb(new(3, 0, 3), new(3.5f, 2, 7)),
            NavObstacle.Aabb(new(6.5f, 0, 3), new(7, 2, 7)),
        };
        // With 0.25 m of clearance the ground inside the ring is still free from 3.75 to 6.25. The
        // goal is therefore walkable but cut off, which differs from a goal on blocked ground.
        var grid = NavGrid.Bake(Arena, ring, 0.25f);
        var path = new NavPath();

        var goal = new Vector3(5f, 0f, 5f);
        grid.FindPath(new Vector3(-5f, 0f, 5f), goal, path);

        Assert.Equal(NavPathStatus.Partial, path.Status);
        Assert.True(grid.IsWalkable(path.End));
        // Just outside the ring (outer half size 2 m), not inside it and not back at the start.
        var end = path.End;
        Assert.False(end.X > 3f && end.X < 7f && end.Z > 3f && end.Z < 7f);
        // The nearest free ground outside starts 2.25 m from the goal, while the ring's outer
        // corners are about 3.2 m away. The bound therefore accepts the middle of a side and
        // rejects a corner.
        Assert.True(NavMathDistance(end, goal) < 2.8f, $"ended at {end}");
    }

    /// <summary>
    /// Name, query and expected point. Query height is dropped to the ground at 0, and points
    /// beyond the grid are pulled to its edge on each axis separately, so (-12, -15) becomes (-10,
    /// -10).
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> NearestCases => new()
    {
        { "walkable point stays", new(-3f, 1.7f, 2f), new(-3f, 0f, 2f) },
        { "inside the wall, nearer its right face", new(0.3f, 1f, 0f), new(1f, 0f, 0f) },
        { "inside the wall, nearer its left face", new(-0.3f, 1f, 2f), new(-1f, 0f, 2f) },
        { "off the grid", new(14f, 0f, 3f), new(10f, 0f, 3f) },
        { "off the grid at a corner", new(-12f, 0f, -15f), new(-10f, 0f, -10f) },
    };

    [Theory]
    [MemberData(nameof(NearestCases))]
    public void Nearest_walkable_point_is_on_the_ground_at_the_edge_of_the_free_area(string name, Vector3 query, Vector3 expected)
    {
        var grid = WithWall(agentRadius: 0.5f);
        var p = grid.NearestWalkable(query);
        Assert.True(grid.IsWalkable(p), name);
        // The 2 cm tolerance lets the point lie just inside the free cell instead of exactly on
        // its border, where the walkability test above could fail.
        Assert.True(Vector3.Distance(expected, p) < 0.02f, $"{name}: got {p}");
    }

    [Fact]
    public void A_grid_with_no_walkable_cell_finds_nothing()
    {
        // The obstacle overhangs the area by 1 m on all sides, so no cell survives.
        var grid = NavGrid.Bake(new GroundArea(0f, 0f, 2f, 2f, 0f), [NavObstacle.Aabb(new(-1, 0, -1), new(3, 2, 3))], 0.5f);
        Assert.Equal(0, grid.WalkableCount);
        // An empty result is reported by returning false, both here and from FindPath.
        Assert.False(grid.TryNearestWalkable(Vector3.One, out _));
        Assert.False(grid.FindPath(Vector3.Zero, Vector3.One, new NavPath()));
    }

    [Fact]
    public void Ground_height_is_sampled_when_the_level_gives_one()
    {
        var grid = WithWall();
        grid.GroundHeight = static (x, z) => 0.1f * x;
        // Height comes from the point's x, 0.1 × 5 = 0.5, and the query's own y of 3 is ignored.
        Assert.Equal(0.5f, grid.NearestWalkable(new Vector3(5f, 3f, 0f)).Y, 4);
    }

    [Fact]
    public void Baking_from_the_scene_takes_static_solid_colliders_only()
    {
        var world = new World();
        // Places an object with optional scale and yaw, leaving the caller to add the collider
        // under test.
        SceneObject Put(string name, Vector3 at, Vector3? scale = null, float yawDegrees = 0f)
        {
            var o = world.Create(name);
            o.Transform.Position = at;
            o.Transform.LocalScale = scale ?? Vector3.One;
            o.Transform.Rotation = EulerMath.FromEuler(0f, yawDegrees, 0f);
            return o;
        }
        // A unit box scaled into a wall 8 m long along z (turned 90° from x), centred at x = -5.
        Put("wall", new(-5f, 1f, 0f), new Vector3(8f, 2f, 0.5f), 90f).AddComponent<BoxCollider>();
        Put("rock", new(5f, 0.5f, 5f)).AddComponent<SphereCollider>().Radius = 1f;
        var pillar = Put("pillar", new(5f, 1f, -5f)).AddComponent<CapsuleCollider>();
        pillar.Radius = 0.6f;
        // The offset moves the capsule from z = -5 to z = -4. The probes below find -4 blocked and
        // -5.5 free, which would fail if the bake used the object's position alone.
        pillar.Center = new Vector3(0f, 0f, 1f);
        // This trigger, the crate with a rigid body and the disabled box must all be skipped, so
        // the ground at their centres stays walkable.
        Put("zone", new(0f, 1f, 5f)).AddComponent<BoxCollider>().IsTrigger = true;
        var crate = Put("crate", new(0f, 0.5f, -5f));
        crate.AddComponent<RigidBody>();
        crate.AddComponent<BoxCollider>();
        Put("switched off", new(0f, 0.5f, 0f)).AddComponent<BoxCollider>().Enabled = false;

        var grid = NavGrid.BakeFromColliders(world, Arena, 0.3f);

        // After the turn the wall spans z = -4 to 4, or ±4.3 with clearance, so 3.5 is blocked and
        // 4.8 is free. Ignoring the rotation would leave this point open.
        Assert.False(grid.IsWalkable(new Vector3(-5f, 0f, 3.5f)));
        Assert.True(grid.IsWalkable(new Vector3(-3.5f, 0f, 0f)));
        Assert.True(grid.IsWalkable(new Vector3(-5f, 0f, 4.8f)));
        Assert.False(grid.IsWalkable(new Vector3(5.8f, 0f, 5.5f)));
        Assert.False(grid.IsWalkable(new Vector3(5f, 0f, -4f)));
        Assert.True(grid.IsWalkable(new Vector3(5f, 0f, -5.5f)));
        Assert.True(grid.IsWalkable(new Vector3(0f, 0f, 5f)));
        Assert.True(grid.IsWalkable(new Vector3(0f, 0f, -5f)));
        Assert.True(grid.IsWalkable(Vector3.Zero));
    }

    [Fact]
    public void Bad_bake_arguments_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => NavGrid.Bake(Arena, [], 0.5f, cellSize: 0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => NavGrid.Bake(Arena, [], -1f));
        // The area has zero width. Assert.Throws matches the exact type, so a derived
        // ArgumentOutOfRangeException would not pass here.
        Assert.Throws<ArgumentException>(() => NavGrid.Bake(new GroundArea(0, 0, 0, 5, 0), [], 0.5f));
    }

    [Fact]
    public void Repeated_queries_allocate_nothing_once_warmed_up()
    {
        var grid = WithWall();
        var path = new NavPath();
        // A fixed seed repeats the same points in each run, so the warm-up meets the same searches
        // that are measured later.
        var rng = new Random(7);
        var points = new Vector3[64];
        for (int i = 0; i < points.Length; i++) points[i] = new Vector3(rng.NextSingle() * 20f - 10f, 0f, rng.NextSingle() * 20f - 10f);
        void Run()
        {
            for (int i = 0; i + 1 < points.Length; i++)
            {
                grid.FindPath(points[i], points[i + 1], path);
                grid.NearestWalkable(points[i]);
                grid.HasLineOfSight(points[i], points[i + 1]);
            }
        }
        // The first pass lets the path and the grid's working buffers grow; only later passes have
        // to be free of allocations.
        Run();
        Assert.Equal(0, Allocations.BestOfThree(Run));
    }

    static float NavMathDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
