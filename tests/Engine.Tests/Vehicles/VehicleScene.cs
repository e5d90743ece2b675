using System.Numerics;
using NinjaWaves.Engine.Vehicles;

namespace NinjaWaves.Engine.Tests.Vehicles;

/// <summary>A headless driving ground and a 1,500 kg test car, stepped at 50 frames a second (one physics step each).</summary>
internal sealed class VehicleScene
{
    public const float Dt = 0.02f;
    /// <summary>Half the distance between the left and right wheels.</summary>
    public const float HalfTrack = 0.8f;

    public World World { get; } = new();
    public PhysicsWorld Physics => World.GetService<PhysicsWorld>();

    /// <summary>A flat slab 600 m square with its top at y = 0.</summary>
    public void FlatGround()
    {
        var ground = World.Create("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(600, 1, 600);
    }

    /// <summary>A flat height grid (a mesh of triangle pairs) <paramref name="spacing"/> apart, top at y = 0.</summary>
    public void GridGround(float spacing, int samples = 161)
    {
        var ground = World.Create("Grid");
        ground.AddComponent<MeshCollider>().SetHeightGrid(new float[samples * samples], samples, samples, spacing);
    }

    /// <summary>The test car: a box body on four wheels (front pair steers, rear pair drives), facing +z at <paramref name="at"/>.</summary>
    public WheeledVehicle Car(Vector3 at, float yaw = 0f)
    {
        var car = World.Create("Car");
        car.Transform.Position = at;
        car.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var body = car.AddComponent<RigidBody>();
        body.Mass = 1500f;
        var box = car.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.8f, 0.6f, 4.2f);
        box.Center = new Vector3(0, 0.85f, 0);
        var vehicle = car.AddComponent<WheeledVehicle>();
        Wheel(car, "FrontLeft", new Vector3(-HalfTrack, 0.6f, 1.35f), steers: true, driven: false);
        Wheel(car, "FrontRight", new Vector3(HalfTrack, 0.6f, 1.35f), steers: true, driven: false);
        Wheel(car, "RearLeft", new Vector3(-HalfTrack, 0.6f, -1.35f), steers: false, driven: true);
        Wheel(car, "RearRight", new Vector3(HalfTrack, 0.6f, -1.35f), steers: false, driven: true);
        return vehicle;
    }

    static void Wheel(SceneObject car, string name, Vector3 hub, bool steers, bool driven)
    {
        var o = car.World.Create(name, car);
        o.Transform.LocalPosition = hub;
        var wheel = o.AddComponent<VehicleWheel>();
        wheel.Steers = steers;
        wheel.Driven = driven;
        var visual = car.World.Create(name + " tyre", o);
        // Placed where a designer would put it at rest; the wheel sets its height from the spring.
        visual.Transform.LocalPosition = new Vector3(0f, -wheel.SuspensionLength / 2f, 0f);
        wheel.Visual = visual.Transform;
    }

    public void Step(int frames = 1) => World.Step(frames, Dt);

    public void Seconds(float seconds) => Step((int)MathF.Round(seconds / Dt));

    /// <summary>Steps <paramref name="seconds"/>, calling <paramref name="each"/> after every frame.</summary>
    public void Seconds(float seconds, Action each)
    {
        int frames = (int)MathF.Round(seconds / Dt);
        for (int i = 0; i < frames; i++)
        {
            Step();
            each();
        }
    }
}
