/*
 * Tests updating a baked grid in place when an object is taken out of the level. Scenes are built
 * from box colliders, baked, then passed to RebakeWithout, and the result is compared with a fresh
 * bake or with the earlier cell count. RebakeWithout is called while the object still exists, so
 * it can be destroyed afterwards.
 */
using System.Numerics;

namespace NinjaWaves.Engine.Tests.Navigation;

public class NavGridRebakeTests
{
    static readonly GroundArea Arena = new(-10f, -10f, 10f, 10f, 0f);

    static SceneObject Block(World world, string name, Vector3 at, Vector3 size, SceneObject? parent = null)
    {
        var o = world.Create(name, parent);
        // Position is a world position, so a parented block is placed at the given point and not
        // offset by its parent.
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    [Fact]
    public void Taking_away_a_prop_frees_its_cells_keeps_its_overlapping_neighbour_and_matches_a_fresh_bake()
    {
        var world = new World();
        // A wall across the arena with a crate stack closing its one gap; a second crate overlaps the stack's edge.
        Block(world, "west wall", new(-5.75f, 1f, 0f), new(8.5f, 2f, 1f));
        Block(world, "east wall", new(5.75f, 1f, 0f), new(8.5f, 2f, 1f));
        // Spans x = -1.5 to 1.5, exactly the gap between the two walls, so the arena is cut in
        // half.
        var stack = Block(world, "stack", new(0f, 0.5f, 0f), new(3f, 1f, 1f));
        Block(world, "lid", new(0f, 1.4f, 0f), new(1f, 0.8f, 1f), stack);
        // Its blocked margin overlaps the stack's. Simply freeing the stack's cells would wrongly
        // open ground that this crate still blocks.
        Block(world, "neighbour", new(1.2f, 0.5f, 1.2f), Vector3.One);
        var grid = NavGrid.BakeFromColliders(world, Arena, 0.4f);
        var path = new NavPath();
        grid.FindPath(new Vector3(-1f, 0f, -5f), new Vector3(-1f, 0f, 5f), path);
        Assert.Equal(NavPathStatus.Partial, path.Status);

        grid.RebakeWithout(world, stack);
        world.DestroyImmediate(stack);

        var fresh = NavGrid.BakeFromColliders(world, Arena, 0.4f);
        // Compares cell by cell, because equal totals alone could hide one cell wrongly freed and
        // another wrongly blocked.
        for (int z = 0; z < grid.Depth; z++)
            for (int x = 0; x < grid.Width; x++) Assert.Equal(fresh.IsWalkable(x, z), grid.IsWalkable(x, z));
        Assert.Equal(fresh.WalkableCount, grid.WalkableCount);
        Assert.False(grid.IsWalkable(new Vector3(1.2f, 0f, 1.2f)));
        grid.FindPath(new Vector3(-1f, 0f, -5f), new Vector3(-1f, 0f, 5f), path);
        Assert.Equal(NavPathStatus.Complete, path.Status);
    }

    [Fact]
    public void Taking_away_an_object_without_static_colliders_changes_nothing()
    {
        var world = new World();
        Block(world, "wall", new(0f, 1f, 0f), new(4f, 2f, 1f));
        var loose = Block(world, "loose crate", new(0f, 0.5f, 3f), Vector3.One);
        // The rigid body makes the crate movable, so the bake leaves it out and removing it has
        // nothing to free.
        loose.AddComponent<RigidBody>();
        var grid = NavGrid.BakeFromColliders(world, Arena, 0.4f);
        int walkable = grid.WalkableCount;

        grid.RebakeWithout(world, loose);
        grid.RebakeWithout(world, world.Create("empty"));

        Assert.Equal(walkable, grid.WalkableCount);
        Assert.False(grid.IsWalkable(Vector3.Zero));
    }
}
