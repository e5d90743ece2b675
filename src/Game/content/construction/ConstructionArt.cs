using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The construction site's machines and materials, baked from tinted primitives like the town's vehicles:
/// the road roller (its drum apart, to turn), the dump truck, the excavator in three parts (turret, boom,
/// bucket), the compressor and its press, the rock drill's rig and bit, heaps, fresh and finished road.
/// Meshes are made once and shared.
/// </summary>
public static class ConstructionArt
{
    static Color Hex(string hex) => Color.FromHex(hex);

    static readonly Color Yellow = Hex("#f2b31b");
    static readonly Color DarkYellow = Hex("#c98d12");
    static readonly Color Steel = Hex("#4a4d55");
    static readonly Color Black = Hex("#1d1e22");
    static readonly Color Glass = Hex("#1f3347");
    static readonly Color Chrome = Hex("#c9ccd1");
    static readonly Color Hazard = Hex("#2a2a2a");

    static readonly Lazy<VehicleLook> s_roller = new(Roller);
    static readonly Lazy<Mesh> s_drum = new(() => new MeshKit()
        // The drum's axle is its own z axis, so the drum turns about z.
        .Cylinder(0.72f, 1.9f, Vector3.Zero, Hex("#8d9096"), new Vector3(90f, 0f, 0f), 18)
        .Cylinder(0.45f, 1.94f, Vector3.Zero, Steel, new Vector3(90f, 0f, 0f), 10)
        .Box(new Vector3(0.12f, 1.2f, 1.96f), Vector3.Zero, Yellow)
        .Build("roller drum"));
    static readonly Lazy<Mesh> s_dumpTruck = new(DumpTruckMesh);
    static readonly Lazy<Mesh> s_turret = new(Turret);
    static readonly Lazy<Mesh> s_boom = new(() => new MeshKit()
        .Box(new Vector3(0.45f, 0.5f, 5.2f), new Vector3(0f, 0f, 2.6f), Yellow)
        .Box(new Vector3(0.5f, 0.2f, 5.0f), new Vector3(0f, 0.32f, 2.6f), DarkYellow)
        .Cylinder(0.12f, 3.4f, new Vector3(0f, -0.42f, 1.9f), Chrome, new Vector3(90f, 0f, 0f), 8)
        .Box(new Vector3(0.35f, 1.6f, 0.35f), new Vector3(0f, -0.8f, 5.1f), Yellow)
        .Build("excavator boom"));
    static readonly Lazy<Mesh> s_bucket = new(() => new MeshKit()
        .Box(new Vector3(1.3f, 0.9f, 0.12f), new Vector3(0f, -0.45f, -0.45f), Steel)
        .Box(new Vector3(1.3f, 0.12f, 0.9f), new Vector3(0f, -0.9f, 0f), Steel)
        .Box(new Vector3(0.1f, 0.9f, 0.9f), new Vector3(0.62f, -0.45f, 0f), Steel)
        .Box(new Vector3(0.1f, 0.9f, 0.9f), new Vector3(-0.62f, -0.45f, 0f), Steel)
        .Box(new Vector3(1.35f, 0.1f, 0.14f), new Vector3(0f, -0.95f, 0.5f), Chrome)
        .Build("excavator bucket"));
    static readonly Lazy<Mesh> s_compressor = new(CompressorMesh);
    static readonly Lazy<Mesh> s_press = new(() => new MeshKit()
        .Cylinder(0.22f, 2.6f, new Vector3(0f, 1.3f, 0f), Chrome, default, 10)
        .Box(new Vector3(1.6f, 0.35f, 1.6f), new Vector3(0f, 0.17f, 0f), Steel)
        .Build("press"));
    static readonly Lazy<Mesh> s_drillRig = new(DrillRigMesh);
    static readonly Lazy<Mesh> s_drillBit = new(() => new MeshKit()
        .Cylinder(0.16f, 3.2f, new Vector3(0f, 1.6f, 0f), Chrome, default, 8)
        .Cone(0.22f, 0.5f, new Vector3(0f, -0.2f, 0f), Steel, new Vector3(180f, 0f, 0f), 8)
        .Box(new Vector3(0.7f, 0.5f, 0.7f), new Vector3(0f, 3.3f, 0f), Yellow)
        .Build("drill bit"));
    static readonly Dictionary<string, Mesh> s_heaps = new();
    static readonly Lazy<Mesh> s_freshRoad = new(() => new MeshKit()
        // Loose gravel, light against the finished asphalt, with ridges left by the spreader.
        .Box(new Vector3(RoadWidth, 0.06f, StripLength), new Vector3(0f, 0.03f, 0f), Hex("#a8987e"))
        .Box(new Vector3(RoadWidth, 0.08f, 0.35f), new Vector3(0f, 0.04f, -StripLength * 0.25f), Hex("#8f7f66"))
        .Box(new Vector3(RoadWidth, 0.08f, 0.35f), new Vector3(0f, 0.04f, StripLength * 0.25f), Hex("#8f7f66"))
        .Build("fresh road"));
    static readonly Lazy<Mesh> s_tile = new(() => new MeshKit()
        .Box(new Vector3(RoadWidth, 0.1f, StripLength), new Vector3(0f, 0.05f, 0f), Hex("#3b3d42"))
        .Box(new Vector3(0.25f, 0.11f, StripLength * 0.5f), new Vector3(0f, 0.055f, 0f), Hex("#f4f1e6"))
        .Box(new Vector3(0.2f, 0.11f, StripLength), new Vector3(RoadWidth * 0.5f - 0.4f, 0.055f, 0f), Hex("#f4f1e6"))
        .Box(new Vector3(0.2f, 0.11f, StripLength), new Vector3(-RoadWidth * 0.5f + 0.4f, 0.055f, 0f), Hex("#f4f1e6"))
        .Build("finished road"));

    /// <summary>Width of the new road.</summary>
    public const float RoadWidth = 10f;
    /// <summary>Length of one strip of it (and of one finished tile).</summary>
    public const float StripLength = 9f;

    /// <summary>The road roller: a yellow frame with a canopy over the seat; the front hubs hold the drum, the rear ones big tyres.</summary>
    public static VehicleLook RollerLook => s_roller.Value;
    /// <summary>The roller's drum, its axle along its own z axis.</summary>
    public static Mesh Drum => s_drum.Value;
    /// <summary>The dump truck with its bin open at the top.</summary>
    public static Mesh DumpTruck => s_dumpTruck.Value;
    /// <summary>The excavator's tracks and turret (the boom pivots at (0, 2.2, 1)).</summary>
    public static Mesh ExcavatorTurret => s_turret.Value;
    /// <summary>The excavator's boom, pointing along +z from its pivot, the bucket hanging at (0, −1.6, 5.1).</summary>
    public static Mesh ExcavatorBoom => s_boom.Value;
    /// <summary>The excavator's bucket, open upward.</summary>
    public static Mesh ExcavatorBucket => s_bucket.Value;
    /// <summary>The compressor: a yellow box on wheels with a steel bed under its press.</summary>
    public static Mesh CompressorBody => s_compressor.Value;
    /// <summary>The compressor's press: a plate on a piston.</summary>
    public static Mesh Press => s_press.Value;
    /// <summary>The rock drill's crawler and mast.</summary>
    public static Mesh DrillRig => s_drillRig.Value;
    /// <summary>The rock drill's bit on its head.</summary>
    public static Mesh DrillBit => s_drillBit.Value;
    /// <summary>A strip of fresh road.</summary>
    public static Mesh FreshRoad => s_freshRoad.Value;
    /// <summary>A finished road tile with its lines.</summary>
    public static Mesh Tile => s_tile.Value;

    /// <summary>A heap of loose material about 6 m across and 4 m high at scale 1.</summary>
    public static Mesh Heap(string hex)
    {
        lock (s_heaps)
        {
            if (s_heaps.TryGetValue(hex, out var mesh)) return mesh;
            var tint = Hex(hex);
            return s_heaps[hex] = new MeshKit()
                .Cone(3f, 4f, new Vector3(0f, 2f, 0f), tint, default, 14)
                .Ball(new Vector3(1.6f, 0.9f, 1.4f), new Vector3(1.4f, 0.5f, 0.8f), Color.Lerp(tint, Color.Black, 0.12f))
                .Ball(new Vector3(1.3f, 0.8f, 1.5f), new Vector3(-1.3f, 0.4f, -0.9f), Color.Lerp(tint, Color.White, 0.1f))
                .Build("heap " + hex);
        }
    }

    static VehicleLook Roller()
    {
        var kit = new MeshKit()
            // The frame between the drum and the rear axle, the engine hood at the back.
            .Box(new Vector3(1.5f, 0.6f, 2.6f), new Vector3(0f, 1.0f, -0.7f), Yellow)
            .Box(new Vector3(1.6f, 0.9f, 1.4f), new Vector3(0f, 1.5f, -1.6f), Yellow)
            .Box(new Vector3(1.4f, 0.1f, 1.2f), new Vector3(0f, 1.98f, -1.6f), Steel)
            .Box(new Vector3(2.1f, 0.25f, 0.4f), new Vector3(0f, 1.55f, 1.55f), Yellow)
            .Box(new Vector3(0.22f, 1.0f, 0.3f), new Vector3(1.0f, 1.1f, 1.55f), Yellow)
            .Box(new Vector3(0.22f, 1.0f, 0.3f), new Vector3(-1.0f, 1.1f, 1.55f), Yellow)
            // The seat and the canopy on four posts.
            .Box(new Vector3(0.6f, 0.5f, 0.6f), new Vector3(0f, 1.55f, -0.3f), Black)
            .Box(new Vector3(1.7f, 0.1f, 1.7f), new Vector3(0f, 3.0f, -0.5f), Yellow)
            .Box(new Vector3(0.3f, 0.3f, 0.3f), new Vector3(0.6f, 3.12f, -0.5f), Hex("#ff8a1e"))
            // Black and yellow hazard bands on the frame's flanks.
            .Box(new Vector3(1.52f, 0.12f, 2.0f), new Vector3(0f, 0.75f, -0.6f), Hazard)
            .Box(new Vector3(0.1f, 0.8f, 0.1f), new Vector3(0f, 1.9f, 0.4f), Black);
        foreach (var (x, z) in new[] { (0.75f, 0.3f), (-0.75f, 0.3f), (0.75f, -1.3f), (-0.75f, -1.3f) })
            kit.Box(new Vector3(0.08f, 1.4f, 0.08f), new Vector3(x, 2.3f, z), Steel);
        var tyre = new MeshKit()
            .Cylinder(0.7f, 0.5f, Vector3.Zero, Black, new Vector3(0f, 0f, 90f), 16)
            .Cylinder(0.4f, 0.52f, Vector3.Zero, Yellow, new Vector3(0f, 0f, 90f), 10)
            .Build("roller tyre");
        Vector3[] hubs = [new(-0.6f, 0.72f, 1.55f), new(0.6f, 0.72f, 1.55f), new(-0.85f, 0.7f, -1.4f), new(0.85f, 0.7f, -1.4f)];
        return new VehicleLook("ROAD ROLLER", kit.CoarseFrom(30f).Build("road roller"), tyre, 0.7f, hubs,
            new Vector3(2.1f, 2.4f, 4.6f), new Vector3(0f, 1.4f, 0f));
    }

    static Mesh DumpTruckMesh()
    {
        var orange = Hex("#e8892b");
        var kit = new MeshKit()
            .Box(new Vector3(2.3f, 0.4f, 7f), new Vector3(0f, 0.9f, 0f), Steel)
            .Box(new Vector3(2.4f, 1.9f, 1.9f), new Vector3(0f, 2.0f, 2.5f), orange)
            .Box(new Vector3(2.3f, 0.8f, 0.06f), new Vector3(0f, 2.4f, 3.46f), Glass)
            .Box(new Vector3(2.5f, 0.12f, 2f), new Vector3(0f, 3.0f, 2.5f), Hex("#d07420"))
            // The open bin: floor, sides, front wall and tail gate.
            .Box(new Vector3(2.5f, 0.2f, 4.6f), new Vector3(0f, 1.3f, -1.1f), Yellow)
            .Box(new Vector3(0.15f, 1.5f, 4.6f), new Vector3(1.2f, 2.15f, -1.1f), Yellow)
            .Box(new Vector3(0.15f, 1.5f, 4.6f), new Vector3(-1.2f, 2.15f, -1.1f), Yellow)
            .Box(new Vector3(2.5f, 1.9f, 0.15f), new Vector3(0f, 2.35f, 1.2f), DarkYellow)
            .Box(new Vector3(2.5f, 1.5f, 0.15f), new Vector3(0f, 2.15f, -3.4f), DarkYellow);
        foreach (float z in new[] { 2.4f, -0.6f, -2.4f })
            for (int s = -1; s <= 1; s += 2)
                kit.Cylinder(0.6f, 0.5f, new Vector3(s * 1.05f, 0.6f, z), Black, new Vector3(0f, 0f, 90f), 14);
        return kit.CoarseFrom(30f).Build("dump truck");
    }

    static Mesh Turret()
    {
        var kit = new MeshKit()
            .Box(new Vector3(0.8f, 0.9f, 4.2f), new Vector3(1.3f, 0.45f, 0f), Black)
            .Box(new Vector3(0.8f, 0.9f, 4.2f), new Vector3(-1.3f, 0.45f, 0f), Black)
            .Box(new Vector3(1.8f, 0.4f, 2f), new Vector3(0f, 0.9f, 0f), Steel)
            .Box(new Vector3(2.6f, 1.1f, 2.8f), new Vector3(0f, 1.6f, -0.4f), Yellow)
            .Box(new Vector3(1.1f, 1.3f, 1.2f), new Vector3(-0.7f, 2.8f, 0.3f), Yellow)
            .Box(new Vector3(1.0f, 0.9f, 0.06f), new Vector3(-0.7f, 2.9f, 0.92f), Glass)
            .Box(new Vector3(2.6f, 0.5f, 0.8f), new Vector3(0f, 1.9f, -1.9f), DarkYellow);
        return kit.CoarseFrom(30f).Build("excavator");
    }

    static Mesh CompressorMesh() => new MeshKit()
        .Box(new Vector3(2.2f, 1.6f, 3f), new Vector3(0f, 1.3f, -1.6f), Yellow)
        .Box(new Vector3(2.3f, 0.2f, 3.1f), new Vector3(0f, 2.2f, -1.6f), DarkYellow)
        .Box(new Vector3(2.2f, 0.4f, 3.2f), new Vector3(0f, 0.5f, 1.6f), Steel)
        .Box(new Vector3(0.3f, 4.2f, 0.3f), new Vector3(1.1f, 2.1f, 1.6f), Steel)
        .Box(new Vector3(0.3f, 4.2f, 0.3f), new Vector3(-1.1f, 2.1f, 1.6f), Steel)
        .Box(new Vector3(2.6f, 0.4f, 0.6f), new Vector3(0f, 4.3f, 1.6f), Yellow)
        .Cylinder(0.45f, 0.3f, new Vector3(1.2f, 0.45f, -2.2f), Black, new Vector3(0f, 0f, 90f), 12)
        .Cylinder(0.45f, 0.3f, new Vector3(-1.2f, 0.45f, -2.2f), Black, new Vector3(0f, 0f, 90f), 12)
        .CoarseFrom(30f).Build("compressor");

    static Mesh DrillRigMesh() => new MeshKit()
        .Box(new Vector3(0.7f, 0.8f, 3.6f), new Vector3(1.1f, 0.4f, 0f), Black)
        .Box(new Vector3(0.7f, 0.8f, 3.6f), new Vector3(-1.1f, 0.4f, 0f), Black)
        .Box(new Vector3(2.2f, 1.2f, 2.4f), new Vector3(0f, 1.3f, -0.5f), Hex("#d23a2f"))
        .Box(new Vector3(1.0f, 1.1f, 1.0f), new Vector3(0.5f, 2.4f, -1.0f), Hex("#d23a2f"))
        .Box(new Vector3(0.9f, 0.8f, 0.06f), new Vector3(0.5f, 2.5f, -0.48f), Glass)
        .Box(new Vector3(0.3f, 7f, 0.3f), new Vector3(0f, 3.5f, 1.6f), Steel)
        .Box(new Vector3(0.6f, 0.3f, 0.6f), new Vector3(0f, 7.0f, 1.6f), Yellow)
        .CoarseFrom(30f).Build("rock drill");
}
