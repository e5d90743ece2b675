using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Vehicles;

namespace NinjaWaves.Game;

/// <summary>
/// Builds a player vehicle: a dynamic body with the wheeled-vehicle drive and the player's axis input,
/// the baked body and four wheels that spin and steer, and the collision body tagged "Player" — named
/// "Colliders" when built in the scene, or copied from a template at set-up so that it is named
/// "Colliders(Clone)", as the triggers of each mission expect.
/// </summary>
public static class VehicleBuilder
{
    /// <summary>How the collision body is made.</summary>
    public enum Body
    {
        /// <summary>Built in the scene: "Colliders".</summary>
        Built,
        /// <summary>Copied from a template: "Colliders(Clone)".</summary>
        Copied,
    }

    /// <summary>The vehicle's spring travel: the wheel objects sit this far above the tyres' resting centre.</summary>
    const float Suspension = 0.3f;

    /// <summary>Builds vehicle <paramref name="number"/> (1 to 3) named <paramref name="name"/> under <paramref name="parent"/>, facing <paramref name="yaw"/> at <paramref name="at"/>.</summary>
    public static SceneObject Build(World world, SceneObject parent, string name, int number, Vector3 at, float yaw, Body body) =>
        Build(world, parent, name, VehicleArt.Of(number), number == 2 ? 1900f : 1400f, number switch { 2 => 19f, 3 => 25f, _ => 20f }, at, yaw, body);

    /// <summary>Builds a vehicle of <paramref name="look"/>, <paramref name="mass"/> kg and <paramref name="topSpeed"/> m/s named <paramref name="name"/> under <paramref name="parent"/> (the top of the scene when null).</summary>
    public static SceneObject Build(World world, SceneObject? parent, string name, VehicleLook look, float mass, float topSpeed, Vector3 at, float yaw, Body body)
    {
        var car = world.Create(name, parent);
        car.Transform.LocalPosition = at + new Vector3(0f, 0.2f, 0f);
        car.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var rigid = car.AddComponent<RigidBody>();
        rigid.Mass = mass;
        var drive = car.AddComponent<WheeledVehicle>();
        drive.TopSpeed = topSpeed;
        drive.MotorForce = rigid.Mass * 4.2f;
        drive.BrakeForce = rigid.Mass * 9f;
        drive.CenterOfMass = new Vector3(0f, 0.3f, 0f);
        car.AddComponent<VehicleAxisInput>();
        car.AddComponent<hurdleDectecter>();

        var shell = world.Create("body", car);
        var renderer = shell.AddComponent<MeshRenderer>();
        renderer.Mesh = look.Body;
        renderer.SharedMaterial = PropArt.Painted;

        for (int i = 0; i < look.Hubs.Length; i++)
        {
            bool front = i < VehicleLook.FrontHubs;
            var hub = world.Create(front ? "frontWheel" : "rearWheel", car);
            hub.Transform.LocalPosition = look.Hubs[i] + new Vector3(0f, Suspension * 0.5f, 0f);
            var wheel = hub.AddComponent<VehicleWheel>();
            wheel.Radius = look.WheelRadius;
            wheel.SuspensionLength = Suspension;
            wheel.Steers = front;
            wheel.Driven = !front;
            var tyre = world.Create("tyre", hub);
            tyre.Transform.LocalPosition = new Vector3(0f, -Suspension * 0.5f, 0f);
            var tyreRenderer = tyre.AddComponent<MeshRenderer>();
            tyreRenderer.Mesh = look.Wheel;
            tyreRenderer.SharedMaterial = PropArt.Painted;
            wheel.Visual = tyre.Transform;
        }

        var collision = body == Body.Built ? world.Create(MissionRules.BodyName, car) : world.CreateTemplate(MissionRules.BodyName);
        collision.Tag = "Player";
        var box = collision.AddComponent<BoxCollider>();
        box.Size = look.BodySize;
        box.Center = look.BodyCenter;
        if (body == Body.Copied)
        {
            var copy = world.Instantiate(collision, parent: car.Transform);
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalRotation = Quaternion.Identity;
        }
        return car;
    }
}
