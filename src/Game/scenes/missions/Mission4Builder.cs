using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Mission 4, "Steer Mini Truck to Fuel Station.": the mini truck drives up the town's east ring road to the
/// fire station outside the town, where the fire truck waits beside the water tower (the hand-over: the
/// mini truck is parked on the verge and the fire truck taken). Its chain has two fires: the pumps of the
/// fuel station further up the ring road, then a burning car on the street at z = 0. Each is put out from
/// the checkpoint bay beside it; once both are out the finish opens further west along that street.
/// </summary>
public static class Mission4Builder
{
    /// <summary>Where the mini truck starts, facing north (+z).</summary>
    public static readonly Vector3 Start = new(Ring, 0f, -250f);
    /// <summary>Where the fire truck waits, facing north.</summary>
    public static readonly Vector3 TruckAt = new(Ring, 0f, -140f);
    /// <summary>The hand-over trigger the mini truck drives into.</summary>
    public static readonly Vector3 HandOver = new(Ring, 0f, -160f);
    /// <summary>The first checkpoint bay, facing north, beside the fuel station.</summary>
    public static readonly Vector3 FirstBay = new(Ring, 0f, -66f);
    /// <summary>Where the chain's row for this level puts the bay: the street at z = 0, facing west.</summary>
    public static readonly Vector3 SecondBay = new(235f, 0f, TownLayout.Lane);
    /// <summary>The finish, further west along that street, facing west.</summary>
    public static readonly Vector3 Finish = new(120f, 0f, TownLayout.Lane);

    // The east ring road's northbound lane.
    const float Ring = TownLayout.Half + TownLayout.Lane;

    /// <summary>Fills the mission's root.</summary>
    public static MissionParts Build(GameplayContext context, SceneObject root, trackGameObjects track)
    {
        var world = context.World;
        TownMap.Build(world, root, seed: 4);
        world.Create("ninjaHeroPos", root).Transform.Position = Start;
        var mini = VehicleBuilder.Build(world, root, "MiniTruck", 1, Start, 0f, VehicleBuilder.Body.Built);
        MissionKit.Arrow(world, mini);

        var data = world.Create("fireTruckData", root).AddComponent<fireTruckData>();
        var truck = FireKit.Truck(world, root, track, data, "FireTruck", TruckAt, 0f, VehicleBuilder.Body.Built, held: true);
        var arrow = MissionKit.Arrow(world, truck);
        arrow.Name = "arrowPoint51";
        arrow.GetComponent<MeshRenderer>()!.Enabled = false;
        HandOverTrigger(world, root, HandOver, new Vector3(Ring + 9f, 0.2f, -170f));
        FireKit.Station(world, root, truck, new Vector3(TownLayout.Half + TownLayout.RoadWidth * 0.5f, 0f, TruckAt.Z - 3f), 180f);
        FireStation(world, root, new Vector3(Ring + 19f, 0f, TruckAt.Z));

        var fuel = FuelStation(world, root, new Vector3(Ring + 22f, 0f, FirstBay.Z + 4f));
        FireKit.Fire(world, fuel, "fuelFire", new Vector3(-7f, 0f, -1f), 3.4f, "#8d9096");
        var car = FireKit.Fire(world, root, "carFire", SecondBay + new Vector3(-5f, 0f, 7f), 3f, "#2f3a52");
        car.SetActive(false);
        var later = new SceneObject?[8];
        later[0] = car;
        data.levelFires = later;

        var map = FireMap(world, root, SecondBay, fireTruckData.Row(4, 1)!.Value);
        var gauge = FireKit.Marker(world, map, track, truck, Local(map, FirstBay), 0f);
        MissionKit.Finish(context, root, Finish, 270f, out var destination).AddComponent<endPoint>();
        Gate(root, track, fires: 2, gauge.Transform, Finish, 270f, destination);
        MissionKit.CutsceneCamera(world, root, track, Finish + new Vector3(-12f, 7f, -14f), context.Part("PakingPoint")!.Transform);
        return new MissionParts([mini, truck], null);
    }

    /// <summary>
    /// The frame the chain's marker positions are given in: placed so that the level's row lands at
    /// <paramref name="rowAt"/> in the town.
    /// </summary>
    public static SceneObject FireMap(World world, SceneObject root, Vector3 rowAt, fireTruckData.ChainRow row)
    {
        var map = world.Create("fireMap", root);
        map.Transform.LocalPosition = rowAt - row.Position;
        return map;
    }

    /// <summary>A town point in <paramref name="map"/>'s frame.</summary>
    public static Vector3 Local(SceneObject map, Vector3 world) => world - map.Transform.LocalPosition;

    /// <summary>The gate that opens the finish when the chain's fires are out.</summary>
    public static FireChainGate Gate(SceneObject root, trackGameObjects track, int fires, Transform marker, Vector3 finish, float yaw, showDest destination)
    {
        var gate = root.AddComponent<FireChainGate>();
        gate.track = track;
        gate.fires = fires;
        gate.marker = marker;
        gate.finish = finish;
        gate.finishYaw = yaw;
        gate.finishMarkers = root.FindChild("finishMarkers");
        gate.destination = destination;
        return gate;
    }

    /// <summary>The hand-over: a trigger across the lane that parks the mini truck at <paramref name="parkAt"/> and releases the fire truck.</summary>
    public static repositionVehicle HandOverTrigger(World world, SceneObject root, Vector3 at, Vector3 parkAt)
    {
        var o = world.Create("handOver", root);
        o.Transform.Position = at;
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(7f, 4f, 3f);
        box.Center = new Vector3(0f, 2f, 0f);
        var swap = o.AddComponent<repositionVehicle>();
        swap.Pos = parkAt;
        swap.rot = Vector3.Zero;
        swap.FirstCarname = "MiniTruck";
        swap.SecondCarName = "FireTruck";
        return swap;
    }

    // The fuel station's forecourt: a canopy on posts over two pump islands, and the kiosk.
    static SceneObject FuelStation(World world, SceneObject root, Vector3 at)
    {
        var canopy = Color.FromHex("#f2f2ee");
        var stripe = Color.FromHex("#d23a2f");
        var kit = new MeshKit()
            .Box(new Vector3(16f, 0.16f, 18f), new Vector3(0f, 0.08f, 0f), Color.FromHex("#6e6c6a"))
            .Box(new Vector3(12f, 0.6f, 10f), new Vector3(0f, 5.4f, 0f), canopy)
            .Box(new Vector3(12.05f, 0.3f, 10.05f), new Vector3(0f, 5.2f, 0f), stripe)
            .Box(new Vector3(6f, 3.4f, 5f), new Vector3(3.5f, 1.7f, 7f), Color.FromHex("#e3c9a0"))
            .Box(new Vector3(6.2f, 0.4f, 5.2f), new Vector3(3.5f, 3.6f, 7f), stripe)
            .Box(new Vector3(4f, 1.6f, 0.1f), new Vector3(3.5f, 1.5f, 4.45f), Color.FromHex("#8fb3c8"));
        foreach (float x in new[] { -5f, 5f })
            foreach (float z in new[] { -4f, 4f })
                kit.Box(new Vector3(0.35f, 5.2f, 0.35f), new Vector3(x, 2.6f, z), Color.FromHex("#c9ccd1"));
        foreach (float x in new[] { -2f, 2f })
        {
            kit.Box(new Vector3(1.2f, 0.3f, 4f), new Vector3(x, 0.3f, -1f), Color.FromHex("#9a9ea6"));
            kit.Box(new Vector3(0.8f, 1.6f, 0.6f), new Vector3(x, 1.2f, -1f), stripe);
        }
        var station = PropPlacer.Place(world, root, "fuelStation", kit.Build("fuel station"), at);
        var kiosk = world.Create("kiosk", station);
        kiosk.Transform.LocalPosition = new Vector3(3.5f, 0f, 7f);
        PropPlacer.Block(kiosk, new Vector3(6f, 3.6f, 5f));
        return station;
    }

    // The fire station: a red-brick hall with three tall doors to the road and a tower.
    static void FireStation(World world, SceneObject root, Vector3 at)
    {
        var brick = Color.FromHex("#a8452f");
        var kit = new MeshKit()
            .Box(new Vector3(8f, 8f, 20f), new Vector3(0f, 4f, 0f), brick)
            .Box(new Vector3(8.4f, 0.6f, 20.4f), new Vector3(0f, 8.3f, 0f), Color.FromHex("#5a5f6e"))
            .Box(new Vector3(4f, 13f, 4f), new Vector3(1.5f, 6.5f, 11.5f), brick);
        for (int d = -1; d <= 1; d++)
            kit.Box(new Vector3(0.1f, 5f, 4.6f), new Vector3(-4.03f, 2.5f, d * 6f), Color.FromHex("#e8e4da"));
        kit.Box(new Vector3(12f, 0.12f, 20f), new Vector3(-8f, 0.06f, 0f), Color.FromHex("#8e8a84"));
        var hall = PropPlacer.Place(world, root, "fireStation", kit.Build("fire station"), at);
        PropPlacer.Block(hall, new Vector3(8f, 8f, 20f));
    }
}
