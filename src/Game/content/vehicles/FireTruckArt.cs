using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The fire truck, baked from tinted primitives like the garage's vehicles: a long red body with a
/// white stripe, a cab with a light bar, lockers along the sides and a ladder on the roof, and on the
/// rear deck the water cannon: a turret that turns (<see cref="Turret"/>) and a barrel that tilts
/// (<see cref="Barrel"/>), its muzzle at <see cref="Muzzle"/> along the barrel.
/// </summary>
public static class FireTruckArt
{
    static readonly Lazy<VehicleLook> s_truck = new(Truck);
    static readonly Lazy<Mesh> s_turret = new(TurretMesh);
    static readonly Lazy<Mesh> s_barrel = new(BarrelMesh);
    static readonly Lazy<Mesh> s_wheel = new(() => new MeshKit()
        .Cylinder(0.5f, 0.36f, Vector3.Zero, Color.FromHex("#1b1b1e"), new Vector3(0f, 0f, 90f), 16)
        .Cylinder(0.3f, 0.38f, Vector3.Zero, Color.FromHex("#c9ccd1"), new Vector3(0f, 0f, 90f), 10)
        .Box(new Vector3(0.4f, 0.45f, 0.1f), Vector3.Zero, Color.FromHex("#8d9096"))
        .Build("fire truck wheel"));

    /// <summary>Where the turret stands on the rear deck, in the truck's frame.</summary>
    public static readonly Vector3 TurretAt = new(0f, 2.62f, -1.5f);
    /// <summary>The barrel's pivot above the turret's base.</summary>
    public static readonly Vector3 BarrelPivot = new(0f, 0.5f, 0f);
    /// <summary>The muzzle along the barrel from its pivot.</summary>
    public static readonly Vector3 Muzzle = new(0f, 0f, 1.55f);

    /// <summary>The truck's body, wheels and collision box.</summary>
    public static VehicleLook Look => s_truck.Value;
    /// <summary>The turret's base, which turns about y.</summary>
    public static Mesh Turret => s_turret.Value;
    /// <summary>The barrel, pointing along +z from its pivot.</summary>
    public static Mesh Barrel => s_barrel.Value;

    static VehicleLook Truck()
    {
        var red = Color.FromHex("#c8231d");
        var deep = Color.FromHex("#8e1612");
        var white = Color.FromHex("#f2f2ee");
        var chrome = Color.FromHex("#c9ccd1");
        var dark = Color.FromHex("#2a2b30");
        var glass = Color.FromHex("#1f3347");
        var kit = new MeshKit()
            .Box(new Vector3(2.1f, 0.34f, 6.6f), new Vector3(0f, 0.62f, 0f), dark)
            // Cab at the front, a little lower than the body behind it.
            .Box(new Vector3(2.14f, 1.7f, 1.9f), new Vector3(0f, 1.6f, 2.3f), red)
            .Box(new Vector3(2.0f, 0.7f, 0.06f), new Vector3(0f, 1.95f, 3.26f), glass, new Vector3(-10f, 0f, 0f))
            .Box(new Vector3(0.06f, 0.6f, 1.1f), new Vector3(1.08f, 1.95f, 2.35f), glass)
            .Box(new Vector3(0.06f, 0.6f, 1.1f), new Vector3(-1.08f, 1.95f, 2.35f), glass)
            .Box(new Vector3(1.3f, 0.14f, 0.32f), new Vector3(0f, 2.52f, 2.6f), dark)
            .Box(new Vector3(0.55f, 0.14f, 0.28f), new Vector3(-0.34f, 2.62f, 2.6f), Color.FromHex("#e0323a"))
            .Box(new Vector3(0.55f, 0.14f, 0.28f), new Vector3(0.34f, 2.62f, 2.6f), Color.FromHex("#ff5a3a"))
            .Box(new Vector3(2.16f, 0.26f, 0.2f), new Vector3(0f, 0.66f, 3.32f), chrome)
            // The body with its lockers and the white stripe along both sides.
            .Box(new Vector3(2.2f, 1.9f, 4.5f), new Vector3(0f, 1.7f, -0.95f), red)
            .Box(new Vector3(2.24f, 0.16f, 4.5f), new Vector3(0f, 1.32f, -0.95f), white)
            .Box(new Vector3(2.24f, 0.1f, 1.9f), new Vector3(0f, 1.32f, 2.3f), white);
        for (int side = -1; side <= 1; side += 2)
            for (int locker = 0; locker < 3; locker++)
                kit.Box(new Vector3(0.04f, 0.9f, 1.3f), new Vector3(side * 1.11f, 1.95f, -2.45f + locker * 1.45f), deep);
        // Deck rails round the cannon's deck, and the ladder along the left of the roof.
        kit.Box(new Vector3(2.2f, 0.08f, 4.5f), new Vector3(0f, 2.66f, -0.95f), Color.FromHex("#9a9ea6"));
        for (int rung = 0; rung < 11; rung++)
            kit.Box(new Vector3(0.5f, 0.05f, 0.06f), new Vector3(-0.7f, 2.8f, -3.0f + rung * 0.42f), chrome);
        kit.Box(new Vector3(0.06f, 0.08f, 4.4f), new Vector3(-0.95f, 2.8f, -0.9f), chrome)
            .Box(new Vector3(0.06f, 0.08f, 4.4f), new Vector3(-0.45f, 2.8f, -0.9f), chrome);
        for (int s = -1; s <= 1; s += 2)
        {
            kit.Box(new Vector3(0.36f, 0.22f, 0.06f), new Vector3(s * 0.75f, 1.0f, 3.3f), Color.FromHex("#fff4c2"));
            kit.Box(new Vector3(0.3f, 0.2f, 0.06f), new Vector3(s * 0.8f, 1.0f, -3.22f), Color.FromHex("#c4242a"));
        }
        foreach (float z in new[] { 2.1f, -2.1f })
            for (int s = -1; s <= 1; s += 2)
                kit.Box(new Vector3(0.1f, 0.26f, 1.25f), new Vector3(s * 1.08f, 1.12f, z), deep);
        const float radius = 0.5f, x = 0.95f;
        Vector3[] hubs = [new(-x, radius, 2.1f), new(x, radius, 2.1f), new(-x, radius, -2.1f), new(x, radius, -2.1f)];
        return new VehicleLook("FIRE TRUCK", kit.CoarseFrom(30f).Build("fire truck"), s_wheel.Value, radius,
            hubs, new Vector3(2.2f, 2.4f, 6.7f), new Vector3(0f, 1.55f, 0f));
    }

    static Mesh TurretMesh() => new MeshKit()
        .Cylinder(0.42f, 0.22f, new Vector3(0f, 0.11f, 0f), Color.FromHex("#3a3c42"), default, 14)
        .Box(new Vector3(0.6f, 0.5f, 0.5f), new Vector3(0f, 0.42f, 0f), Color.FromHex("#d8d9dc"))
        .Build("cannon turret");

    static Mesh BarrelMesh() => new MeshKit()
        .Cylinder(0.13f, 1.4f, new Vector3(0f, 0f, 0.7f), Color.FromHex("#d9a520"), new Vector3(90f, 0f, 0f), 12)
        .Cylinder(0.18f, 0.22f, new Vector3(0f, 0f, 1.45f), Color.FromHex("#c9ccd1"), new Vector3(90f, 0f, 0f), 12)
        .Ball(new Vector3(0.2f, 0.2f, 0.2f), Vector3.Zero, Color.FromHex("#9a9ea6"))
        .Build("cannon barrel");
}
