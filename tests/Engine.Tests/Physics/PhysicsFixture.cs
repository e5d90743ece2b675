using System.Numerics;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine.Tests.PhysicsTests;

/// <summary>A headless world with helpers that build small physics scenes and step them one physics step per frame.</summary>
internal sealed class PhysicsFixture
{
    public World World { get; } = new();
    public PhysicsWorld Physics => World.GetService<PhysicsWorld>();

    /// <summary>The error lines logged so far (a failing callback is logged, not thrown).</summary>
    public IEnumerable<string> Errors => ((MemoryLog)World.Log).Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public SceneObject Object(string name, Vector3 position, SceneObject? parent = null)
    {
        var o = World.Create(name, parent);
        o.Transform.Position = position;
        return o;
    }

    public static BoxCollider Box(SceneObject o, Vector3 size, bool trigger = false)
    {
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static SphereCollider Sphere(SceneObject o, float radius, bool trigger = false)
    {
        var sphere = o.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    public static RigidBody Body(SceneObject o, bool kinematic = false, float mass = 1f)
    {
        var body = o.AddComponent<RigidBody>();
        body.IsKinematic = kinematic;
        body.Mass = mass;
        return body;
    }

    /// <summary>A static 40 × 1 × 40 slab whose top face is at <paramref name="top"/>.</summary>
    public SceneObject Ground(string name = "Ground", float top = 0f)
    {
        var ground = Object(name, new Vector3(0, top - 0.5f, 0));
        Box(ground, new Vector3(40, 1, 40));
        return ground;
    }

    /// <summary>A dynamic ball: rigid body and sphere on one object.</summary>
    public SceneObject Ball(string name, Vector3 position, float radius = 0.5f)
    {
        var ball = Object(name, position);
        Body(ball);
        Sphere(ball, radius);
        return ball;
    }

    public static Recorder Listen(SceneObject o) => o.AddComponent<Recorder>();

    public void Step(int steps = 1) => World.Step(steps, PhysicsWorld.StepSeconds);
}
