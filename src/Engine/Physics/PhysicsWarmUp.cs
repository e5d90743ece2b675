using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>
/// Runs a small physics scene on a worker thread: boxes, balls, a capsule and a trigger falling onto a slab
/// and a triangle mesh, stepped for a second. The first step of a level otherwise pays for compiling the
/// physics code on the frame it happens in (tens of milliseconds, a visible hitch); this compiles it ahead,
/// in a world of its own that nothing else sees.
/// </summary>
public static class PhysicsWarmUp
{
    const int Steps = 50;
    static int _started;

    /// <summary>Starts the warm-up (once per run) and returns at once.</summary>
    public static void RunInBackground()
    {
        if (Interlocked.Exchange(ref _started, 1) == 1) return;
        _ = Task.Run(Run);
    }

    /// <summary>The warm-up itself, on the calling thread.</summary>
    public static void Run()
    {
        var world = new World();
        var slab = world.Create("slab");
        slab.Transform.Position = new Vector3(0f, -0.5f, 0f);
        slab.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        var ramp = world.Create("ramp");
        ramp.Transform.Position = new Vector3(4f, 0f, 0f);
        ramp.AddComponent<MeshCollider>().SetMesh([new(-2f, 0f, -2f), new(2f, 1f, -2f), new(2f, 1f, 2f), new(-2f, 0f, 2f)], [0, 1, 2, 0, 2, 3]);
        var trigger = world.Create("trigger");
        trigger.AddComponent<SphereCollider>().IsTrigger = true;
        Falling(world, new Vector3(0f, 1f, 0f)).AddComponent<BoxCollider>();
        Falling(world, new Vector3(0.2f, 2.2f, 0f)).AddComponent<SphereCollider>();
        Falling(world, new Vector3(4f, 2f, 0f)).AddComponent<SphereCollider>();
        Falling(world, new Vector3(-0.2f, 3.4f, 0.1f)).AddComponent<CapsuleCollider>();
        var physics = world.GetService<PhysicsWorld>();
        for (int i = 0; i < Steps; i++)
        {
            world.Step(PhysicsWorld.StepSeconds);
            physics.RayCast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, out _);
        }
        // The simulation keeps its bodies' data outside the managed heap until the last body goes and the
        // scene is unloaded: give it back now rather than hold it for the whole run.
        var roots = new List<SceneObject>(world.Objects.Roots);
        foreach (var root in roots) world.DestroyImmediate(root);
        world.OnSceneUnloaded();
    }

    static SceneObject Falling(World world, Vector3 at)
    {
        var o = world.Create("falling");
        o.Transform.Position = at;
        o.AddComponent<RigidBody>();
        return o;
    }
}
