using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game;

/// <summary>
/// The highway west of the hills, in the town's daylight: a two-lane highway along x on a low embankment
/// (its top <see cref="Deck"/> above the fields), a farm road beside it at z = <see cref="FarmRoadZ"/> with
/// ramps down from the highway at x = ±<see cref="RampX"/>, guard rails, lamp posts, rows of trees, fields
/// and fences, farm buildings and the hills beyond, all baked into a few meshes with solid boxes where
/// they stand. Driving is on the right: eastbound (+x) keeps to z &lt; 0.
/// </summary>
public static class HighwayMap
{
    /// <summary>Height of the highway's deck above the fields.</summary>
    public const float Deck = 0.49f;
    /// <summary>The farm road's centre line.</summary>
    public const float FarmRoadZ = 62f;
    /// <summary>Where the ramps join the highway and the farm road.</summary>
    public const float RampX = 330f;
    /// <summary>Half the highway's length.</summary>
    public const float HalfLength = 430f;
    /// <summary>Width of the highway's carriageway.</summary>
    public const float Width = 14f;
    /// <summary>Width of the farm road.</summary>
    public const float FarmWidth = 10f;

    const float Verge = 2.5f;
    const float Segment = 20f;

    static readonly Color Asphalt = Color.FromHex("#4a4d55");
    static readonly Color Paint = Color.FromHex("#f2f0e6");
    static readonly Color Yellow = Color.FromHex("#f2c14f");
    static readonly Color Bank = Color.FromHex("#7d9a58");

    /// <summary>Builds the highway under <paramref name="root"/>.</summary>
    public static void Build(World world, SceneObject root, int seed)
    {
        TownMap.Look(world);
        var random = new GameRandom(seed);
        var ground = PropPlacer.Place(world, root, "ground", Mesh.Plane(1100f, 700f, 8, 8), Vector3.Zero,
            material: PropArt.Ground("highway fields", "#7aa152", "#8db35e", "#c4d47e", seed, 110f));
        ground.GetComponent<MeshRenderer>()!.CastShadows = false;
        Solid(world, ground, new Vector3(1100f, 2f, 700f), new Vector3(0f, -1f, 0f));

        var road = PropPlacer.Place(world, root, "highway", HighwayMesh(), Vector3.Zero);
        road.GetComponent<MeshRenderer>()!.CastShadows = false;
        Solid(world, road, new Vector3(HalfLength * 2f, Deck, Width + Verge * 2f), new Vector3(0f, Deck * 0.5f, 0f));
        // The rails keep the truck on the deck; the farm side has gaps where the ramps leave.
        Solid(world, road, new Vector3(HalfLength * 2f, 0.8f, 0.3f), new Vector3(0f, Deck + 0.4f, -(Width * 0.5f + Verge)));
        for (int part = -1; part <= 1; part++)
        {
            float from = part switch { -1 => -HalfLength, 0 => -RampX + FarmWidth * 0.5f, _ => RampX + FarmWidth * 0.5f };
            float to = part switch { -1 => -RampX - FarmWidth * 0.5f, 0 => RampX - FarmWidth * 0.5f, _ => HalfLength };
            Solid(world, road, new Vector3(to - from, 0.8f, 0.3f), new Vector3((from + to) * 0.5f, Deck + 0.4f, Width * 0.5f + Verge));
        }
        Ramp(world, root, -RampX);
        Ramp(world, root, RampX);
        var farmRoad = PropPlacer.Place(world, root, "farmRoad", FarmRoadMesh(), new Vector3(0f, 0f, FarmRoadZ));
        farmRoad.GetComponent<MeshRenderer>()!.CastShadows = false;

        PropPlacer.Place(world, root, "roadside", RoadsideMesh(random), Vector3.Zero);
        Farms(world, root, random);
        PropPlacer.Place(world, root, "hills", HillsMesh(), Vector3.Zero).GetComponent<MeshRenderer>()!.CastShadows = false;
    }

    static void Solid(World world, SceneObject parent, Vector3 size, Vector3 centre)
    {
        var o = world.Create("solid", parent);
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = centre;
    }

    // A ramp from the highway's farm-side edge down to the farm road, a gentle slope along z.
    static void Ramp(World world, SceneObject root, float x)
    {
        float from = Width * 0.5f + Verge, to = FarmRoadZ - FarmWidth * 0.5f;
        float length = to - from + 1f;
        float tilt = MathF.Atan2(Deck, length) * 180f / MathF.PI;
        var ramp = world.Create("ramp", root);
        ramp.Transform.LocalPosition = new Vector3(x, Deck * 0.5f - 0.25f, (from + to) * 0.5f);
        ramp.Transform.LocalEulerAngles = new Vector3(tilt, 0f, 0f);
        var kit = new MeshKit()
            .Box(new Vector3(FarmWidth, 0.5f, length * 0.5f), new Vector3(0f, 0f, -length * 0.25f), Asphalt)
            .Box(new Vector3(FarmWidth, 0.5f, length * 0.5f), new Vector3(0f, 0f, length * 0.25f), Asphalt)
            .Box(new Vector3(0.2f, 0.02f, length), new Vector3(0f, 0.26f, 0f), Yellow);
        var look = ramp.AddComponent<MeshRenderer>();
        look.Mesh = kit.Build("ramp");
        look.SharedMaterial = PropArt.Painted;
        look.CastShadows = false;
        var box = ramp.AddComponent<BoxCollider>();
        box.Size = new Vector3(FarmWidth, 0.5f, length);
    }

    static Mesh HighwayMesh()
    {
        var kit = new MeshKit();
        // In pieces of one segment each: surfaces are lit and fogged at their corners, so a box hundreds of
        // metres long would take the fog of its far ends everywhere.
        for (float x = -HalfLength; x < HalfLength; x += Segment)
        {
            float mid = x + Segment * 0.5f;
            kit.Box(new Vector3(Segment, Deck, Width + Verge * 2f + 2f), new Vector3(mid, Deck * 0.5f - 0.01f, 0f), Bank)
                .Box(new Vector3(Segment, 0.04f, Width + Verge * 2f), new Vector3(mid, Deck + 0.01f, 0f), Color.FromHex("#6d6a66"))
                .Box(new Vector3(Segment, 0.05f, Width), new Vector3(mid, Deck + 0.03f, 0f), Asphalt);
            foreach (float z in new[] { -Width * 0.5f + 0.3f, Width * 0.5f - 0.3f })
                kit.Box(new Vector3(Segment, 0.02f, 0.22f), new Vector3(mid, Deck + 0.065f, z), Paint);
        }
        for (float x = -HalfLength; x < HalfLength; x += 12f)
            kit.Box(new Vector3(5f, 0.02f, 0.22f), new Vector3(x + 2.5f, Deck + 0.066f, 0f), Yellow);
        // Rails on posts along both edges.
        foreach (float z in new[] { -(Width * 0.5f + Verge), Width * 0.5f + Verge })
        {
            for (float x = -HalfLength; x < HalfLength; x += 4f)
            {
                bool gap = z > 0f && MathF.Abs(MathF.Abs(x) - RampX) < FarmWidth * 0.5f;
                if (gap) continue;
                kit.Box(new Vector3(0.14f, 0.7f, 0.14f), new Vector3(x, Deck + 0.35f, z), Color.FromHex("#8d9096"));
                kit.Box(new Vector3(4f, 0.3f, 0.08f), new Vector3(x + 2f, Deck + 0.6f, z), Color.FromHex("#c9ccd1"));
            }
        }
        return kit.CoarseFrom(1200f).Build("highway");
    }

    static Mesh FarmRoadMesh()
    {
        var kit = new MeshKit();
        for (float x = -RampX - FarmWidth * 0.5f; x < RampX + FarmWidth * 0.5f - 0.1f; x += Segment)
        {
            float piece = MathF.Min(Segment, RampX + FarmWidth * 0.5f - x);
            kit.Box(new Vector3(piece, 0.06f, FarmWidth), new Vector3(x + piece * 0.5f, 0.03f, 0f), Asphalt);
        }
        for (float x = -RampX; x < RampX; x += 10f)
            kit.Box(new Vector3(4f, 0.02f, 0.2f), new Vector3(x + 2f, 0.075f, 0f), Yellow);
        return kit.CoarseFrom(1000f).Build("farm road");
    }

    // Lamp posts over the highway's verge, and rows of trees along both sides beyond the rails.
    static Mesh RoadsideMesh(GameRandom random)
    {
        var kit = new MeshKit();
        var pole = Color.FromHex("#8d9096");
        for (float x = -HalfLength + 20f; x < HalfLength; x += 40f)
        {
            float z = -(Width * 0.5f + Verge + 1f);
            kit.Cylinder(0.12f, 8f, new Vector3(x, Deck + 4f, z), pole, default, 6)
                .Box(new Vector3(0.2f, 0.2f, 2.4f), new Vector3(x, Deck + 8f, z + 1.1f), pole)
                .Box(new Vector3(0.5f, 0.15f, 0.8f), new Vector3(x, Deck + 7.9f, z + 2.1f), Color.FromHex("#fff4c2"));
        }
        for (float x = -HalfLength; x < HalfLength; x += random.Range(9f, 16f))
        {
            Tree(kit, new Vector3(x, 0f, -random.Range(16f, 24f)), random.Range(0.8f, 1.3f));
            if (MathF.Abs(MathF.Abs(x) - RampX) > 14f) Tree(kit, new Vector3(x + 4f, 0f, FarmRoadZ + random.Range(12f, 20f)), random.Range(0.8f, 1.3f));
        }
        return kit.CoarseFrom(160f).Build("roadside");
    }

    // Fields in strips between the roads and beyond, with fences, and a farm of a barn, a silo and a house.
    static void Farms(World world, SceneObject root, GameRandom random)
    {
        var kit = new MeshKit();
        string[] crops = ["#b9a24a", "#9bb04f", "#c7b26a", "#6f9a4e", "#a8863e"];
        for (float x = -HalfLength; x < HalfLength; x += 60f)
        {
            var crop = Color.FromHex(crops[random.Range(0, crops.Length)]);
            kit.Box(new Vector3(56f, 0.05f, 36f), new Vector3(x + 30f, 0.03f, -55f), crop);
            if (MathF.Abs(MathF.Abs(x + 30f) - RampX) > 36f)
                kit.Box(new Vector3(56f, 0.05f, 34f), new Vector3(x + 30f, 0.03f, 31f), Color.FromHex(crops[random.Range(0, crops.Length)]));
        }
        for (float x = -HalfLength; x < HalfLength; x += 3f)
            kit.Box(new Vector3(0.1f, 0.9f, 0.1f), new Vector3(x, 0.45f, -75f), Color.FromHex("#8a6a45"));
        kit.Box(new Vector3(HalfLength * 2f, 0.1f, 0.06f), new Vector3(0f, 0.75f, -75f), Color.FromHex("#8a6a45"));
        PropPlacer.Place(world, root, "fields", kit.CoarseFrom(400f).Build("fields"), Vector3.Zero).GetComponent<MeshRenderer>()!.CastShadows = false;

        foreach (var (at, yaw) in new[] { (new Vector3(-150f, 0f, 98f), 0f), (new Vector3(120f, 0f, -110f), 90f), (new Vector3(360f, 0f, 95f), 180f) })
        {
            var farm = new MeshKit()
                .Box(new Vector3(14f, 7f, 10f), new Vector3(0f, 3.5f, 0f), Color.FromHex("#a8352b"))
                .Box(new Vector3(14.6f, 0.5f, 11f), new Vector3(0f, 7.2f, 0f), Color.FromHex("#5a5f6e"))
                .Box(new Vector3(4f, 5f, 0.1f), new Vector3(0f, 2.5f, 5.02f), Color.FromHex("#f2f2ee"))
                .Cylinder(2.6f, 12f, new Vector3(10f, 6f, 0f), Color.FromHex("#c9ccd1"), default, 16)
                .Ball(new Vector3(2.6f, 1.6f, 2.6f), new Vector3(10f, 12f, 0f), Color.FromHex("#9aa0a6"))
                .Box(new Vector3(8f, 5f, 7f), new Vector3(-14f, 2.5f, 2f), Color.FromHex("#efe4cc"))
                .Box(new Vector3(8.6f, 0.4f, 7.6f), new Vector3(-14f, 5.2f, 2f), Color.FromHex("#7b4b3a"));
            var o = PropPlacer.Place(world, root, "farm", farm.Build("farm"), at, yaw);
            Solid(world, o, new Vector3(14f, 7f, 10f), new Vector3(0f, 3.5f, 0f));
            Solid(world, o, new Vector3(5.2f, 12f, 5.2f), new Vector3(10f, 6f, 0f));
            Solid(world, o, new Vector3(8f, 5f, 7f), new Vector3(-14f, 2.5f, 2f));
        }
    }

    static void Tree(MeshKit kit, Vector3 at, float scale)
    {
        kit.Cylinder(0.25f * scale, 2.4f * scale, at + new Vector3(0f, 1.2f * scale, 0f), Color.FromHex("#6a4a30"), default, 6);
        kit.Ball(new Vector3(1.9f, 2.2f, 1.9f) * scale, at + new Vector3(0f, 3.7f * scale, 0f), Color.FromHex("#4f8a3c"), default, 5, 7);
    }

    static Mesh HillsMesh()
    {
        var kit = new MeshKit();
        for (int i = 0; i < 18; i++)
        {
            float x = -520f + i * 62f;
            kit.Ball(new Vector3(80f, 30f + i % 4 * 10f, 50f), new Vector3(x, -6f, 230f + i % 3 * 20f), Color.FromHex(i % 2 == 0 ? "#7fa46a" : "#9fb8a0"), default, 6, 10);
            kit.Ball(new Vector3(80f, 26f + i % 3 * 12f, 50f), new Vector3(x + 30f, -6f, -230f - i % 3 * 20f), Color.FromHex(i % 2 == 1 ? "#7fa46a" : "#9fb8a0"), default, 6, 10);
        }
        return kit.Build("highway hills");
    }
}
