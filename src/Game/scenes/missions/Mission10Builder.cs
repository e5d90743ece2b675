using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Mission 10, "Drive Van to Report an Accident & then Take Mini Truck to Building caught by Fire": the van
/// (its collision body copied at set-up) reports from the accident; the delivery moves the finish on to a
/// building on fire, shown behind a fade during the long report. At the burning building the van loads the
/// rescued boxes, and the loading point moves on to the shelter up the street, where the second load wins.
/// The town is laid round an offset so that the burning building's bay is where the delivery moves the finish.
/// </summary>
public static class Mission10Builder
{
    /// <summary>The town's local origin in the world.</summary>
    public static readonly Vector3 Offset = new(1652.98f - TownLayout.Lane, 0f, 872.94f - 45f);
    /// <summary>Where the van starts (world), facing north.</summary>
    public static readonly Vector3 Start = Offset + new Vector3(-TownLayout.Spacing + TownLayout.Lane, 0f, -240f);
    /// <summary>The accident (world).</summary>
    public static readonly Vector3 Accident = Offset + new Vector3(-TownLayout.Spacing + TownLayout.Lane, 0f, -100f);
    /// <summary>The burning building's bay (world), where the delivery moves "PakingPoint".</summary>
    public static readonly Vector3 Fire = new(1652.98f, 0f, 872.94f);
    /// <summary>The shelter up the street (world), the second loading stop.</summary>
    public static readonly Vector3 Shelter = Fire + new Vector3(0f, 0f, 36f);

    /// <summary>Fills the mission's root.</summary>
    public static MissionParts Build(GameplayContext context, SceneObject root, trackGameObjects track)
    {
        var world = context.World;
        IncidentKit.Town(world, root, Offset, seed: 10, yard: TownMap.BlockCentre(0f, 0f));
        var local = Start - Offset;
        world.Create("ninjaHeroPos", root).Transform.LocalPosition = local;
        var van = VehicleBuilder.Build(world, root, "NewsVan", 2, local, 0f, VehicleBuilder.Body.Copied);
        MissionKit.Arrow(world, van);
        var cargo = Cargo(world, van);

        var report = IncidentKit.Delivery(world, root, Accident, 0f);
        Mission2Builder.AccidentScene(world, root, Accident - Offset + new Vector3(-1f, 0f, 16f));

        var buildingAt = Fire - Offset + new Vector3(20f, 0f, 0f);
        var blazing = world.Create("firstAccident", root);
        blazing.Transform.LocalPosition = buildingAt;
        IncidentKit.Blaze(world, blazing, "windowFire", new Vector3(-6f, 6f, -3f), 1.2f);
        IncidentKit.Blaze(world, blazing, "roofFire", new Vector3(2f, 12.5f, 2f), 1.6f);
        report.firstAccident = blazing;
        Building(world, root, buildingAt);
        Tent(world, root, Shelter - Offset + new Vector3(11f, 0f, 0f));

        var finish = MissionKit.Finish(context, root, Fire, 0f, out var destination);
        var loading = finish.AddComponent<missionComplete>();
        loading.playAnimation = true;
        IncidentKit.HideFinishUntilRevealed(context, destination, blazing);
        blazing.SetActive(false);
        var stops = root.AddComponent<MissionStops>();
        stops.track = track;
        stops.loading = loading;
        stops.markers = destination.Owner.Transform;
        stops.stops = [Shelter];
        stops.yaws = [0f];
        stops.cargo = cargo;
        MissionKit.CutsceneCamera(world, root, track, Fire + new Vector3(-14f, 8f, -22f), blazing.Transform);
        return new MissionParts([van], destination);
    }

    // Boxes strapped on the van's roof rack, shown while it carries the rescued goods.
    internal static SceneObject Cargo(World world, SceneObject vehicle, float height = 2.75f)
    {
        var kit = new MeshKit();
        var wood = Color.FromHex("#b98a54");
        kit.Box(new Vector3(0.9f, 0.6f, 0.9f), new Vector3(-0.45f, 0.3f, 0.9f), wood)
           .Box(new Vector3(0.8f, 0.6f, 0.8f), new Vector3(0.45f, 0.3f, 0.9f), Color.FromHex("#a77b48"))
           .Box(new Vector3(0.8f, 0.5f, 0.9f), new Vector3(0f, 0.25f, -0.1f), wood)
           .Box(new Vector3(0.7f, 0.5f, 0.7f), new Vector3(0f, 0.85f, 0.6f), Color.FromHex("#c79a60"));
        var cargo = PropPlacer.Place(world, vehicle, "cargo", kit.Build("cargo"), new Vector3(0f, height, -0.6f));
        cargo.SetActive(false);
        return cargo;
    }

    // A four-storey block of flats, its windows dark with soot.
    static void Building(World world, SceneObject root, Vector3 at)
    {
        var kit = new MeshKit()
            .Box(new Vector3(14f, 13f, 16f), new Vector3(0f, 6.5f, 0f), Color.FromHex("#d9c2a6"))
            .Box(new Vector3(14.4f, 0.4f, 16.4f), new Vector3(0f, 13.2f, 0f), Color.FromHex("#5a5f6e"));
        for (int f = 0; f < 4; f++)
            for (int w = -2; w <= 2; w++)
                kit.Box(new Vector3(0.1f, 1.6f, 1.8f), new Vector3(-7.02f, 2f + f * 3f, w * 3f), Color.FromHex(f == 1 && w < 0 ? "#2a2622" : "#1f3347"));
        var flats = PropPlacer.Place(world, root, "burningBuilding", kit.Build("flats"), at);
        PropPlacer.Block(flats, new Vector3(14f, 13f, 16f));
    }

    // The relief tent by the street: a red-cross canopy on poles.
    static void Tent(World world, SceneObject root, Vector3 at)
    {
        var kit = new MeshKit()
            .Box(new Vector3(8f, 0.2f, 10f), new Vector3(0f, 3.2f, 0f), Color.FromHex("#f2f3f5"))
            .Box(new Vector3(0.3f, 0.22f, 2.4f), new Vector3(0f, 3.3f, 0f), Color.FromHex("#d23a2f"))
            .Box(new Vector3(2.4f, 0.22f, 0.3f), new Vector3(0f, 3.3f, 0f), Color.FromHex("#d23a2f"));
        foreach (var (x, z) in new[] { (3.8f, 4.8f), (-3.8f, 4.8f), (3.8f, -4.8f), (-3.8f, -4.8f) })
            kit.Box(new Vector3(0.15f, 3.2f, 0.15f), new Vector3(x, 1.6f, z), Color.FromHex("#9aa0a8"));
        PropPlacer.Place(world, root, "shelter", kit.Build("shelter"), at);
    }
}
