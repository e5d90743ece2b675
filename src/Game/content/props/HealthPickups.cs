using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Health pickups: a lacquered stand with a spinning glowing gourd above it; a sword cut or a shuriken frees the gourd, which flies to the hero and heals.</summary>
public static class HealthPickups
{
    static Mesh? s_stand, s_gourd;

    /// <summary>Places one pickup under <paramref name="parent"/>.</summary>
    public static SceneObject Place(World world, SceneObject parent, Vector3 at)
    {
        s_stand ??= new MeshKit()
            .Cylinder(0.32f, 0.16f, new Vector3(0f, 0.08f, 0f), Color.FromHex("#2a1b16"), default, 10)
            .Cylinder(0.12f, 0.5f, new Vector3(0f, 0.4f, 0f), Color.FromHex("#9e2a22"), default, 8)
            .Cylinder(0.28f, 0.08f, new Vector3(0f, 0.68f, 0f), Color.FromHex("#c9a04a"), default, 10)
            .Build("pickupStand");
        s_gourd ??= new MeshKit()
            .Ball(new Vector3(0.17f, 0.17f, 0.17f), new Vector3(0f, -0.08f, 0f), Color.White)
            .Ball(new Vector3(0.11f, 0.12f, 0.11f), new Vector3(0f, 0.14f, 0f), Color.White)
            .Cylinder(0.04f, 0.09f, new Vector3(0f, 0.29f, 0f), Color.FromHex("#7a4a2a"), default, 6)
            .Build("gourd");
        var pickup = PropPlacer.Place(world, parent, "healthPickUp", s_stand, at);
        var box = pickup.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.6f, 1.6f, 0.6f);
        box.Center = new Vector3(0f, 0.8f, 0f);
        pickup.AddComponent<healthPickUp>();
        var gourd = PropPlacer.Place(world, pickup, "gourd", s_gourd, new Vector3(0f, 1.15f, 0f), material: PropArt.Glow("#ff5a6e"));
        gourd.Transform.LocalScale = new Vector3(1.2f);
        gourd.AddComponent<rotater>().objAxis = rotater.objRotation.y;
        // The gourd's glow pulses on and off, so a pickup catches the eye across the arena.
        gourd.AddComponent<matEmission>();
        return pickup;
    }
}
