using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Mission 6, "An Accident of Oil Tanker has occurred on Highway! Take Van to the Spot": the fire truck
/// sets out from the fire station at the highway's west end. The overturned oil tanker burns beside the
/// highway; once it is out the chain lights a car it hit further east, then a hay barn on the farm road
/// (reached by the east ramp). When all three are out the finish opens back at the fire station.
/// </summary>
public static class Mission6Builder
{
    const float Deck = HighwayMap.Deck;
    const float East = -TownLayout.Lane;
    const float West = TownLayout.Lane;
    const float FarmWest = HighwayMap.FarmRoadZ + TownLayout.Lane;

    /// <summary>Where the fire truck starts, facing east (+x) on the highway.</summary>
    public static readonly Vector3 Start = new(-405f, Deck, East);
    /// <summary>The bay beside the tanker, facing east.</summary>
    public static readonly Vector3 TankerBay = new(-50f, Deck, East);
    /// <summary>Where the chain's first row puts the bay: further east, facing east.</summary>
    public static readonly Vector3 CarBay = new(273f, Deck, East);
    /// <summary>Where its second row puts it: on the farm road, facing west.</summary>
    public static Vector3 BarnBay => CarBay + (fireTruckData.Row(6, 2)!.Value.Position - fireTruckData.Row(6, 1)!.Value.Position);
    /// <summary>The finish at the fire station, facing west.</summary>
    public static readonly Vector3 Finish = new(-385f, Deck, West);

    /// <summary>Fills the mission's root.</summary>
    public static MissionParts Build(GameplayContext context, SceneObject root, trackGameObjects track)
    {
        var world = context.World;
        HighwayMap.Build(world, root, seed: 6);
        var startMarker = world.Create("ninjaHeroPos", root);
        startMarker.Transform.Position = Start;
        startMarker.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var data = world.Create("fireTruckData", root).AddComponent<fireTruckData>();
        var truck = FireKit.Truck(world, root, track, data, "FireTruck", Start, 90f, VehicleBuilder.Body.Built, held: false);
        MissionKit.Arrow(world, truck);
        FireKit.Station(world, root, truck, new Vector3(Start.X + 8f, Deck, -6.8f), 270f);
        FireStation(world, root, new Vector3(-400f, 0f, -24f));

        Tanker(world, root, TankerBay + new Vector3(10f, -Deck, -13f));
        FireKit.Fire(world, root, "tankerFire", TankerBay + new Vector3(8f, -Deck, -12.5f), 3.6f, "#c9ccd1");
        var car = FireKit.Fire(world, root, "carFire", CarBay + new Vector3(9f, 0f, 10.5f), 2.6f, "#3a4a6a");
        var barn = FireKit.Fire(world, root, "barnFire", BarnBay + new Vector3(-7f, 0f, 11f), 3.4f, "#8a5a3a");
        HayBarn(world, root, BarnBay + new Vector3(-7f, 0f, 17f));
        car.SetActive(false);
        barn.SetActive(false);
        var later = new SceneObject?[8];
        later[2] = car;
        later[3] = barn;
        data.levelFires = later;

        var map = Mission4Builder.FireMap(world, root, CarBay, fireTruckData.Row(6, 1)!.Value);
        var gauge = FireKit.Marker(world, map, track, truck, Mission4Builder.Local(map, TankerBay), 90f);
        MissionKit.Finish(context, root, Finish, 270f, out var destination).AddComponent<endPoint>();
        Mission4Builder.Gate(root, track, fires: 3, gauge.Transform, Finish, 270f, destination);
        MissionKit.CutsceneCamera(world, root, track, Finish + new Vector3(14f, 7f, -12f), context.Part("PakingPoint")!.Transform);
        return new MissionParts([truck], null);
    }

    // The overturned tanker on the verge: the cab on its side and the tank, and the broken rail.
    static void Tanker(World world, SceneObject root, Vector3 at)
    {
        var kit = new MeshKit()
            .Cylinder(1.3f, 9f, new Vector3(-3f, 1.3f, 0f), Color.FromHex("#d9dcdf"), new Vector3(0f, 0f, 90f), 16)
            .Box(new Vector3(9.2f, 0.3f, 0.3f), new Vector3(-3f, 1.3f, 1.35f), Color.FromHex("#e0a322"))
            .Box(new Vector3(2.4f, 2.2f, 2.6f), new Vector3(3.2f, 1.1f, 0f), Color.FromHex("#2f6fb5"), new Vector3(80f, 0f, 0f))
            .Box(new Vector3(3f, 0.05f, 8f), new Vector3(-6f, 0.03f, 3f), Color.FromHex("#1a1818"));
        var tanker = PropPlacer.Place(world, root, "oilTanker", kit.Build("oil tanker"), at, 8f);
        PropPlacer.Block(tanker, new Vector3(9f, 2.6f, 2.6f), new Vector3(-3f, 1.3f, 0f));
    }

    // A hay barn by the farm road, behind its burning stack.
    static void HayBarn(World world, SceneObject root, Vector3 at)
    {
        var kit = new MeshKit()
            .Box(new Vector3(10f, 5f, 7f), new Vector3(0f, 2.5f, 3f), Color.FromHex("#9a4a32"))
            .Box(new Vector3(10.6f, 0.4f, 7.6f), new Vector3(0f, 5.2f, 3f), Color.FromHex("#5a5f6e"));
        for (int bale = 0; bale < 5; bale++)
            kit.Cylinder(0.8f, 1.2f, new Vector3(-4f + bale * 2f, 0.8f, -3.5f), Color.FromHex("#d9b45a"), new Vector3(0f, 0f, 90f), 10);
        var barn = PropPlacer.Place(world, root, "hayBarn", kit.Build("hay barn"), at);
        PropPlacer.Block(barn, new Vector3(10f, 5f, 7f), new Vector3(0f, 2.5f, 3f));
    }

    // The fire station below the embankment: a red-brick hall with its doors to the highway.
    static void FireStation(World world, SceneObject root, Vector3 at)
    {
        var brick = Color.FromHex("#a8452f");
        var kit = new MeshKit()
            .Box(new Vector3(20f, 8f, 9f), new Vector3(0f, 4f, 0f), brick)
            .Box(new Vector3(20.4f, 0.6f, 9.4f), new Vector3(0f, 8.3f, 0f), Color.FromHex("#5a5f6e"))
            .Box(new Vector3(4f, 13f, 4f), new Vector3(-11.5f, 6.5f, 0f), brick);
        for (int d = -1; d <= 1; d++)
            kit.Box(new Vector3(4.6f, 5f, 0.1f), new Vector3(d * 6f, 2.5f, 4.53f), Color.FromHex("#e8e4da"));
        var hall = PropPlacer.Place(world, root, "fireStation", kit.Build("fire station"), at);
        PropPlacer.Block(hall, new Vector3(20f, 8f, 9f));
    }
}
