using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Mission 8, "An Official is Reported Dead! Steer News Van to Hospital": the news van drives to the
/// channel's garage and hands over to the flatbed (both built in the scene, "Colliders", as the hand-over
/// needs), whose arrow then lights over the depot. The flatbed shuttles twice between the depot, where the
/// crates are loaded, and the hospital, where they are unloaded: the loading point moves on after each
/// arrival, and the fourth arrival wins. Trains run over the level crossing to the north.
/// </summary>
public static class Mission8Builder
{
    static readonly float L = TownLayout.Lane;

    /// <summary>Where the van starts, facing north.</summary>
    public static readonly Vector3 Start = new(L, 0f, -240f);
    /// <summary>The hand-over trigger outside the channel's garage.</summary>
    public static readonly Vector3 HandOver = new(L, 0f, -150f);
    /// <summary>Where the flatbed waits, facing north.</summary>
    public static readonly Vector3 FlatbedAt = new(L, 0f, -128f);
    /// <summary>The depot's loading bay, on the street at x = 0 heading north.</summary>
    public static readonly Vector3 Depot = new(L, 0f, -40f);
    /// <summary>The hospital's bay, on the street at x = 90 heading south.</summary>
    public static readonly Vector3 Hospital = new(TownLayout.Spacing - L, 0f, -40f);

    /// <summary>Fills the mission's root.</summary>
    public static MissionParts Build(GameplayContext context, SceneObject root, trackGameObjects track)
    {
        var world = context.World;
        TownMap.Build(world, root, seed: 8, yard: TownMap.BlockCentre(0f, -TownLayout.Spacing));
        world.Create("ninjaHeroPos", root).Transform.Position = Start;
        var van = VehicleBuilder.Build(world, root, "NewsVan", 2, Start, 0f, VehicleBuilder.Body.Built);
        var flatbed = VehicleBuilder.Build(world, root, "Flatbed", 1, FlatbedAt, 0f, VehicleBuilder.Body.Built);
        flatbed.GetComponent<RigidBody>()!.IsKinematic = true;
        MissionKit.Arrow(world, van);
        MissionKit.Arrow(world, flatbed);
        var cargo = Mission10Builder.Cargo(world, flatbed, 0.85f);

        var handOver = Mission2Builder.Trigger(world, root, "garageDoor", HandOver, new Vector3(7f, 3f, 4f));
        var swap = handOver.AddComponent<repositionVehicle>();
        swap.FirstCarname = "NewsVan";
        swap.SecondCarName = "Flatbed";
        swap.Pos = new Vector3(TownLayout.RoadWidth * 0.5f + 3f, 0.2f, -150f);
        swap.rot = Vector3.Zero;
        // The depot's arrow, lit by the hand-over.
        var depotArrow = PropPlacer.Place(world, root, "arrowPoint51", MissionProps.Chevron, Depot + new Vector3(0f, 7f, 0f), material: PropArt.Glow("#7fd0ff"));
        depotArrow.GetComponent<MeshRenderer>()!.Enabled = false;

        var finish = MissionKit.Finish(context, root, Depot, 0f, out var destination);
        var loading = finish.AddComponent<missionComplete>();
        loading.playAnimation = true;
        var stops = root.AddComponent<MissionStops>();
        stops.track = track;
        stops.loading = loading;
        stops.markers = destination.Owner.Transform;
        stops.stops = [Hospital, Depot, Hospital];
        stops.yaws = [180f, 0f, 180f];
        stops.cargo = cargo;
        Warehouse(world, root, Depot + new Vector3(14f, 0f, 0f));
        HospitalFront(world, root, Hospital + new Vector3(-14f, 0f, 0f));

        var placeholder = TrafficKit.Train(world, root, "dumTrain", Mission2Builder.PlaceholderFromX, Mission2Builder.RevealX + 40f, 14f, running: true, tag: "dumTrain");
        var freight = TrafficKit.Train(world, root, "train0", 900f, -900f, 14f, running: false);
        var express = TrafficKit.Train(world, root, "train1", Mission2Builder.RevealX, 700f, 14f, running: false);
        var reveal = Mission2Builder.Trigger(world, root, "trainReveal", new Vector3(Mission2Builder.RevealX, 0f, TownLayout.RailZ), new Vector3(6f, 6f, 8f));
        var swapTrain = reveal.AddComponent<showTrain>();
        swapTrain.Trains = [freight, express];
        swapTrain.col = reveal.GetComponent<Collider>();
        TrafficKit.Crossing(world, root, 0f, [placeholder, express]);
        TrafficKit.Cars(world, root, "westside", Mission2Builder.Loop(-180f), 3, 10f, paintFrom: 1);
        MissionKit.CutsceneCamera(world, root, track, Depot + new Vector3(-12f, 7f, -14f), finish.Transform);
        return new MissionParts([van, flatbed], destination);
    }

    // The depot: a shed with a roller door and crates stacked by it.
    static void Warehouse(World world, SceneObject root, Vector3 at)
    {
        var kit = new MeshKit()
            .Box(new Vector3(12f, 7f, 20f), new Vector3(6f, 3.5f, 0f), Color.FromHex("#9aa7b4"))
            .Box(new Vector3(12.6f, 0.4f, 20.6f), new Vector3(6f, 7.2f, 0f), Color.FromHex("#5a5f6e"))
            .Box(new Vector3(0.1f, 4.5f, 6f), new Vector3(-0.02f, 2.25f, 0f), Color.FromHex("#d9dde2"));
        for (int c = 0; c < 4; c++)
            kit.Box(new Vector3(1f, 1f, 1f), new Vector3(-1.6f, 0.5f + (c / 2) * 1f, 4.5f + (c % 2) * 1.1f), Color.FromHex("#b98a54"));
        var shed = PropPlacer.Place(world, root, "depot", kit.Build("depot"), at);
        PropPlacer.Block(shed, new Vector3(12f, 7f, 20f), new Vector3(6f, 3.5f, 0f));
    }

    // The hospital's front: white walls, a red cross over the doors.
    static void HospitalFront(World world, SceneObject root, Vector3 at)
    {
        var kit = new MeshKit()
            .Box(new Vector3(12f, 14f, 24f), new Vector3(-6f, 7f, 0f), Color.FromHex("#f2f3f5"))
            .Box(new Vector3(0.1f, 3.5f, 5f), new Vector3(0.02f, 1.75f, 0f), Color.FromHex("#7fb8d8"))
            .Box(new Vector3(0.2f, 3f, 0.9f), new Vector3(0.05f, 10f, 0f), Color.FromHex("#d23a2f"))
            .Box(new Vector3(0.2f, 0.9f, 3f), new Vector3(0.05f, 10f, 0f), Color.FromHex("#d23a2f"));
        var hospital = PropPlacer.Place(world, root, "hospital", kit.Build("hospital"), at);
        PropPlacer.Block(hospital, new Vector3(12f, 14f, 24f), new Vector3(-6f, 7f, 0f));
    }
}
