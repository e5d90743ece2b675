using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game;

/// <summary>
/// Builds the town under a mission's root: the daylight look, the grass and its ground collider, the
/// street grid with centre dashes and zebra crossings, a block of buildings, shops or a park between
/// each four streets (each block one baked mesh, each building a solid box), the railway with its
/// sleepers and level-crossing barriers, and low hills beyond the edge that the fog softens.
/// </summary>
public static class TownMap
{
    const float GroundSize = 900f;
    const float BlockInner = TownLayout.Spacing - TownLayout.RoadWidth;

    static readonly string[] WallColours = ["#e8d9c4", "#d9c2a6", "#c9d6de", "#e3c9c1", "#d2dcc4", "#f0e4d0", "#bfc8d6"];
    static readonly string[] RoofColours = ["#7b4b3a", "#5a5f6e", "#8a5a44", "#4f5a52"];

    /// <summary>Builds the town under <paramref name="root"/>; the block whose centre is <paramref name="yard"/>, if any, is left a bare yard for a mission's own props.</summary>
    public static void Build(World world, SceneObject root, int seed, Vector3? yard = null)
    {
        Look(world);
        var ground = PropPlacer.Place(world, root, "ground", Mesh.Plane(GroundSize, GroundSize, 8, 8), new Vector3(0f, 0f, 0f),
            material: PropArt.Ground("town grass", "#6f9a4e", "#86ad5c", "#b8cf7a", 11, 90f));
        ground.GetComponent<MeshRenderer>()!.CastShadows = false;
        var floor = ground.AddComponent<BoxCollider>();
        floor.Size = new Vector3(GroundSize, 2f, GroundSize);
        floor.Center = new Vector3(0f, -1f, 0f);

        // One object per street, so the streets behind the camera are left out of the frame.
        int street = 0;
        foreach (float s in TownLayout.Streets())
        {
            foreach (bool alongZ in new[] { true, false })
            {
                var road = PropPlacer.Place(world, root, "road" + street++, StreetMesh(alongZ), alongZ ? new Vector3(s, 0f, 0f) : new Vector3(0f, 0f, s));
                road.GetComponent<MeshRenderer>()!.CastShadows = false;
            }
        }
        PropPlacer.Place(world, root, "railway", RailwayMesh(), new Vector3(0f, 0f, TownLayout.RailZ));

        var random = new GameRandom(seed);
        int block = 0;
        for (float x = -TownLayout.Half; x < TownLayout.Half - 1f; x += TownLayout.Spacing)
            for (float z = -TownLayout.Half; z < TownLayout.Half - 1f; z += TownLayout.Spacing)
            {
                var centre = new Vector3(x + TownLayout.Spacing * 0.5f, 0f, z + TownLayout.Spacing * 0.5f);
                // The railway runs through the blocks of its row: those are rail yards with no houses on the line.
                bool railRow = MathF.Abs(centre.Z - TownLayout.RailZ) < 1f;
                if (yard is Vector3 y && Vector3.Distance(y, centre) < 1f) Yard(world, root, "yard" + block++, centre);
                else Block(world, root, "block" + block++, centre, random, railRow);
            }
        PropPlacer.Place(world, root, "hills", HillsMesh(), Vector3.Zero).GetComponent<MeshRenderer>()!.CastShadows = false;
    }

    /// <summary>The town's daylight: sky, fog, ambient light and the sun (the highway map shares it).</summary>
    public static void Look(World world)
    {
        var look = world.GetService<RenderWorld>().Settings;
        look.SkyTopColor = Color.FromHex("#4f86c9");
        look.SkyHorizonColor = Color.FromHex("#d4e6f2");
        look.FogColor = Color.FromHex("#cfdde6");
        look.FogDensity = 0.0055f;
        look.AmbientColor = Color.FromHex("#7c8496");
        var sun = look.Sun;
        if (sun == null) return;
        sun.Color = Color.FromHex("#fff2d8");
        sun.Intensity = 1f;
        sun.Transform.EulerAngles = new Vector3(48f, -35f, 0f);
    }

    static readonly Dictionary<bool, Mesh> s_streets = new();

    // A street through the whole town, along z (or along x) through the origin: asphalt, the centre line's
    // dashes between the crossroads and a zebra crossing before each crossroads.
    static Mesh StreetMesh(bool alongZ)
    {
        lock (s_streets)
        {
            if (s_streets.TryGetValue(alongZ, out var cached)) return cached;
            var asphalt = Color.FromHex("#4a4d55");
            var paint = Color.FromHex("#f2f0e6");
            var yellow = Color.FromHex("#f2c14f");
            float length = TownLayout.Half * 2f + TownLayout.RoadWidth;
            float lift = alongZ ? 0f : 0.005f;
            var kit = new MeshKit();
            kit.Box(Turn(new Vector3(TownLayout.RoadWidth, 0.06f, length), alongZ), Turn(new Vector3(0f, 0.03f + lift, 0f), alongZ), asphalt);
            for (float d = -TownLayout.Half; d < TownLayout.Half; d += 10f)
            {
                if (NearStreet(d + 2f, 10f)) continue;
                kit.Box(Turn(new Vector3(0.25f, 0.02f, 4f), alongZ), Turn(new Vector3(0f, 0.075f + lift, d + 2f), alongZ), yellow);
            }
            foreach (float c in TownLayout.Streets())
                for (int stripe = -2; stripe <= 2; stripe++)
                    kit.Box(Turn(new Vector3(1.2f, 0.02f, 2.6f), alongZ), Turn(new Vector3(stripe * 2.4f, 0.078f + lift, c - 9f), alongZ), paint);
            var mesh = kit.CoarseFrom(1000f).Build(alongZ ? "street north-south" : "street east-west");
            s_streets[alongZ] = mesh;
            return mesh;
        }
    }

    static Vector3 Turn(Vector3 v, bool alongZ) => alongZ ? v : new Vector3(v.Z, v.Y, v.X);

    static bool NearStreet(float d, float within)
    {
        foreach (float s in TownLayout.Streets())
            if (MathF.Abs(d - s) < within) return true;
        return false;
    }

    // Rails along x at the origin's z, on sleepers, with red-and-white barriers at every crossing.
    static Mesh RailwayMesh()
    {
        var steel = Color.FromHex("#8d9096");
        var wood = Color.FromHex("#6a4e36");
        var gravel = Color.FromHex("#8a8478");
        float length = TownLayout.Half * 2f + 80f;
        var kit = new MeshKit()
            .Box(new Vector3(length, 0.12f, 4.2f), new Vector3(0f, 0.06f, 0f), gravel);
        for (int side = -1; side <= 1; side += 2)
            kit.Box(new Vector3(length, 0.14f, 0.12f), new Vector3(0f, 0.2f, side * 0.75f), steel);
        for (float x = -length * 0.5f; x < length * 0.5f; x += 1.4f)
            kit.Box(new Vector3(0.3f, 0.08f, 2.6f), new Vector3(x, 0.14f, 0f), wood);
        foreach (float s in TownLayout.Streets())
            for (int side = -1; side <= 1; side += 2)
            {
                var at = new Vector3(s + side * (TownLayout.RoadWidth * 0.5f + 1f), 0f, side * 4.5f);
                kit.Cylinder(0.12f, 2.6f, at + new Vector3(0f, 1.3f, 0f), Color.FromHex("#e8e8e8"));
                kit.Box(new Vector3(0.9f, 0.9f, 0.1f), at + new Vector3(0f, 2.7f, 0f), Color.FromHex("#d23a2f"), new Vector3(0f, 0f, 45f));
                kit.Ball(new Vector3(0.18f), at + new Vector3(-side * 0.3f, 2.0f, 0.1f), Color.FromHex("#ff4a3a"));
            }
        return kit.CoarseFrom(1000f).Build("railway");
    }

    /// <summary>The centre of the block whose south-west corner street crossing is (<paramref name="x"/>, <paramref name="z"/>).</summary>
    public static Vector3 BlockCentre(float x, float z) => new(x + TownLayout.Spacing * 0.5f, 0f, z + TownLayout.Spacing * 0.5f);

    static readonly Lazy<Mesh> s_yard = new(() => new MeshKit()
        .Box(new Vector3(BlockInner, 0.08f, BlockInner), new Vector3(0f, 0.04f, 0f), Color.FromHex("#a88f6a"))
        .Box(new Vector3(BlockInner - 10f, 0.1f, BlockInner - 10f), new Vector3(0f, 0.05f, 0f), Color.FromHex("#9a8260"))
        .Build("yard"));

    // Packed earth with a darker worked patch in the middle.
    static void Yard(World world, SceneObject root, string name, Vector3 centre) =>
        PropPlacer.Place(world, root, name, s_yard.Value, centre).GetComponent<MeshRenderer>()!.CastShadows = false;

    static void Block(World world, SceneObject root, string name, Vector3 centre, GameRandom random, bool railRow)
    {
        var kit = new MeshKit();
        var pavement = Color.FromHex("#8e8a84");
        kit.Box(new Vector3(BlockInner, 0.14f, BlockInner), new Vector3(0f, 0.07f, 0f), pavement);
        var o = world.Create(name, root);
        o.Transform.LocalPosition = centre;
        bool park = !railRow && random.Range(0f, 1f) < 0.22f;
        if (railRow)
        {
            // Low sheds on both sides of the line, well clear of the trains.
            for (int side = -1; side <= 1; side += 2)
                Building(world, o, kit, new Vector3(random.Range(-18f, 18f), 0f, side * 24f), new Vector3(22f, 6f, 14f), random);
        }
        else if (park)
        {
            kit.Box(new Vector3(BlockInner - 3f, 0.18f, BlockInner - 3f), new Vector3(0f, 0.09f, 0f), Color.FromHex("#5f8f45"));
            kit.Cylinder(6f, 0.5f, new Vector3(0f, 0.3f, 0f), Color.FromHex("#a9a294"), default, 20);
            kit.Cylinder(5.2f, 0.52f, new Vector3(0f, 0.32f, 0f), Color.FromHex("#5aa0c8"), default, 20);
            for (int t = 0; t < 14; t++)
            {
                float angle = t / 14f * MathF.Tau;
                Tree(kit, new Vector3(MathF.Cos(angle) * 24f, 0f, MathF.Sin(angle) * 24f), random.Range(0.8f, 1.3f));
            }
        }
        else
        {
            // Four buildings round the block's edge, facing the streets.
            float[] offsets = [-18f, 18f];
            foreach (float bx in offsets)
                foreach (float bz in offsets)
                {
                    var size = new Vector3(random.Range(18f, 28f), random.Range(9f, 30f), random.Range(18f, 28f));
                    Building(world, o, kit, new Vector3(bx, 0f, bz), size, random);
                }
            for (int t = 0; t < 4; t++) Tree(kit, new Vector3((t % 2 * 2 - 1) * 33f, 0f, (t / 2 * 2 - 1) * 33f), 0.7f);
        }
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = kit.CoarseFrom(140f).Build(name);
        renderer.SharedMaterial = PropArt.Painted;
    }

    static void Building(World world, SceneObject block, MeshKit kit, Vector3 at, Vector3 size, GameRandom random)
    {
        var wall = Color.FromHex(WallColours[random.Range(0, WallColours.Length)]);
        var roof = Color.FromHex(RoofColours[random.Range(0, RoofColours.Length)]);
        var glass = Color.FromHex("#3d5870");
        kit.Box(size, at + new Vector3(0f, size.Y * 0.5f, 0f), wall);
        kit.Box(new Vector3(size.X + 0.6f, 0.6f, size.Z + 0.6f), at + new Vector3(0f, size.Y + 0.3f, 0f), roof);
        // Bands of windows, one per two floors, on the two faces that look onto the streets.
        float facingX = MathF.Sign(at.X), facingZ = MathF.Sign(at.Z);
        for (float y = 4.6f; y < size.Y - 1.6f; y += 6.4f)
        {
            kit.Box(new Vector3(size.X * 0.86f, 2.6f, 0.12f), at + new Vector3(0f, y, facingZ * (size.Z * 0.5f + 0.02f)), glass);
            kit.Box(new Vector3(0.12f, 2.6f, size.Z * 0.86f), at + new Vector3(facingX * (size.X * 0.5f + 0.02f), y, 0f), glass);
        }
        var awning = Color.FromHex(random.Range(0f, 1f) < 0.5f ? "#c8372d" : "#2f7a6a");
        // The shop front under its awning, on the face towards the street along x.
        kit.Box(new Vector3(size.X * 0.7f, 0.25f, 1.6f), at + new Vector3(0f, 3.0f, facingZ * (size.Z * 0.5f + 0.8f)), awning, new Vector3(-12f * facingZ, 0f, 0f));
        kit.Box(new Vector3(size.X * 0.6f, 2.2f, 0.1f), at + new Vector3(0f, 1.3f, facingZ * (size.Z * 0.5f + 0.03f)), Color.FromHex("#8fb3c8"));
        var solid = world.Create("building", block);
        solid.Transform.LocalPosition = at;
        PropPlacer.Block(solid, size);
    }

    static void Tree(MeshKit kit, Vector3 at, float scale)
    {
        kit.Cylinder(0.25f * scale, 2.4f * scale, at + new Vector3(0f, 1.2f * scale, 0f), Color.FromHex("#6a4a30"), default, 6);
        kit.Ball(new Vector3(1.8f, 2.0f, 1.8f) * scale, at + new Vector3(0f, 3.6f * scale, 0f), Color.FromHex("#4f8a3c"), default, 4, 6);
    }

    static Mesh HillsMesh()
    {
        var kit = new MeshKit();
        var near = Color.FromHex("#7fa46a");
        var far = Color.FromHex("#9fb8a0");
        for (int i = 0; i < 16; i++)
        {
            float angle = i / 16f * MathF.Tau;
            float r = 420f + (i % 3) * 25f;
            kit.Ball(new Vector3(90f, 35f + (i % 4) * 12f, 70f), new Vector3(MathF.Cos(angle) * r, -6f, MathF.Sin(angle) * r), i % 2 == 0 ? near : far, new Vector3(0f, -angle * 180f / MathF.PI, 0f), 6, 10);
        }
        return kit.Build("hills");
    }
}
