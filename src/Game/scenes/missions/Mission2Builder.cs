using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game;

/// <summary>
/// Mission 2, "Drive News Van to a Car Accident Incident": the mini truck leaves the depot, hands over to
/// the news van waiting outside the channel's garage, and the van drives north past oncoming traffic and
/// over the level crossing (the train comes through: the placeholder far down the line is swapped for the
/// real train at the reveal trigger) to the accident, where arriving wins. Both vehicles are built in the
/// scene ("Colliders"), as the hand-over needs.
/// </summary>
public static class Mission2Builder
{
    /// <summary>Where the mini truck starts, facing north.</summary>
    public static readonly Vector3 Start = new(TownLayout.Lane, 0f, -240f);
    /// <summary>The hand-over trigger outside the channel's garage.</summary>
    public static readonly Vector3 HandOver = new(TownLayout.Lane, 0f, -150f);
    /// <summary>Where the news van waits, facing north.</summary>
    public static readonly Vector3 VanAt = new(TownLayout.Lane, 0f, -128f);
    /// <summary>Where the mini truck is parked at the hand-over.</summary>
    public static readonly Vector3 TruckParking = new(TownLayout.RoadWidth * 0.5f + 3f, 0.2f, -150f);
    /// <summary>The accident, on the street north of the railway.</summary>
    public static readonly Vector3 Accident = new(TownLayout.Lane, 0f, 228f);
    /// <summary>Where the placeholder train starts, far west down the line, and where it is swapped for the real one.</summary>
    public const float PlaceholderFromX = -900f, RevealX = -420f;

    /// <summary>Fills the mission's root.</summary>
    public static MissionParts Build(GameplayContext context, SceneObject root, trackGameObjects track)
    {
        var world = context.World;
        TownMap.Build(world, root, seed: 2);
        world.Create("ninjaHeroPos", root).Transform.Position = Start;
        var truck = VehicleBuilder.Build(world, root, "MiniTruck", 1, Start, 0f, VehicleBuilder.Body.Built);
        var van = VehicleBuilder.Build(world, root, "NewsVan", 2, VanAt, 0f, VehicleBuilder.Body.Built);
        van.GetComponent<RigidBody>()!.IsKinematic = true;
        MissionKit.Arrow(world, truck);
        MissionKit.Arrow(world, van);

        var handOver = Trigger(world, root, "garageDoor", HandOver, new Vector3(7f, 3f, 4f));
        var swap = handOver.AddComponent<repositionVehicle>();
        swap.FirstCarname = "MiniTruck";
        swap.SecondCarName = "NewsVan";
        swap.Pos = TruckParking;
        swap.rot = Vector3.Zero;
        // The template's camera-switch trigger stands at the garage door too; it changes nothing.
        handOver.AddComponent<changeCam>();
        MissionKit.Person(world, root, "cameraman", VanAt + new Vector3(4.6f, 0.14f, 2f), -90f, "#2f6bbf");
        HandOverNote(world);

        var finish = MissionKit.Finish(context, root, Accident, 0f, out var destination);
        finish.AddComponent<endPoint>().playAnimation = false;
        AccidentScene(world, root, Accident + new Vector3(0f, 0f, 14f));

        var placeholder = TrafficKit.Train(world, root, "dumTrain", PlaceholderFromX, RevealX + 40f, 14f, running: true, tag: "dumTrain");
        var train = TrafficKit.Train(world, root, "DTrain", RevealX, 700f, 14f, running: false);
        var reveal = Trigger(world, root, "trainReveal", new Vector3(RevealX, 0f, TownLayout.RailZ), new Vector3(6f, 6f, 8f));
        var swapTrain = reveal.AddComponent<showTrain>();
        swapTrain.DTrain = train;
        swapTrain.col = reveal.GetComponent<Collider>();
        TrafficKit.Crossing(world, root, 0f, [placeholder, train]);

        Wolf(world, root);

        // Oncoming traffic on the van's street, and more on the next street west.
        TrafficKit.Cars(world, root, "southbound", Loop(0f), 4, 9f);
        TrafficKit.Cars(world, root, "westside", Loop(-180f), 3, 10f, paintFrom: 3);
        MissionKit.CutsceneCamera(world, root, track, Accident + new Vector3(-12f, 7f, -10f), finish.Transform);
        return new MissionParts([truck, van], destination);
    }

    // A loop down the west lane of the street at x and back up the east lane of the street west of it.
    internal static Vector3[] Loop(float x) =>
    [
        new(x - TownLayout.Lane, 0f, 265f), new(x - TownLayout.Lane, 0f, -265f),
        new(x - TownLayout.Spacing + TownLayout.Lane, 0f, -265f), new(x - TownLayout.Spacing + TownLayout.Lane, 0f, 265f),
    ];

    // A wolf at the kerb north of the channel's garage; the van passing the trigger sends it across the street and away.
    static void Wolf(World world, SceneObject root)
    {
        const float slide = 484.8f, kerbX = 9f, z = 60f;
        var den = world.Create("wolfDen", root);
        den.Transform.Position = new Vector3(kerbX + slide - 14.8f, 0.14f, z);
        PropPlacer.Place(world, den, "STANDARD_WOLF3", MissionProps.Wolf, new Vector3(-(slide - 14.8f), 0f, 0f), -90f);
        var trigger = Trigger(world, root, "wolfTrigger", new Vector3(TownLayout.Lane, 0f, 0f), new Vector3(7f, 3f, 3f));
        trigger.AddComponent<colliderController>();
    }

    // The objective until the hand-over: "button5", which the hand-over slides off to the right.
    static void HandOverNote(World world)
    {
        var canvas = UiKit.Canvas(world, "handOverNote", 1);
        var note = UiKit.Node(world, canvas, "button5", Vector2.Zero);
        var panel = UiKit.Panel(world, note, "panel", new Vector2(2.05f, 1.2f), new Vector2(2.8f, 0.62f), UiPalette.Panel, radius: 0.16f, outline: true);
        UiKit.Label(world, panel.Owner, "line1", "Drive to the channel's garage:", new Vector2(0f, 0.12f), 0.14f, UiPalette.Text, bold: true);
        UiKit.Label(world, panel.Owner, "line2", "the NEWS VAN waits there", new Vector2(0f, -0.13f), 0.14f, UiPalette.Gold, bold: true);
    }

    internal static SceneObject Trigger(World world, SceneObject root, string name, Vector3 at, Vector3 size)
    {
        var o = world.Create(name, root);
        o.Transform.Position = at;
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        return o;
    }

    // Two cars that met head on, cones round them and a police car with its lights on.
    internal static void AccidentScene(World world, SceneObject root, Vector3 at)
    {
        var scene = world.Create("accident", root);
        scene.Transform.Position = at;
        var red = PropPlacer.Place(world, scene, "wreck1", TrafficArt.Car("#d23a2f"), new Vector3(-1.5f, 0f, 0f), 35f);
        red.Transform.LocalEulerAngles = new Vector3(0f, 35f, 8f);
        PropPlacer.Block(red, new Vector3(1.8f, 1.5f, 4f));
        var blue = PropPlacer.Place(world, scene, "wreck2", TrafficArt.Car("#2f6bbf"), new Vector3(1.8f, 0f, 2.4f), 200f);
        PropPlacer.Block(blue, new Vector3(1.8f, 1.5f, 4f));
        PropPlacer.Place(world, scene, "police", VehicleArt.CruiserLook.Body, new Vector3(-6f, 0.2f, 6f), 120f);
        for (int c = 0; c < 8; c++)
        {
            float a = c / 8f * MathF.Tau;
            PropPlacer.Place(world, scene, "cone", TrafficArt.Cone, new Vector3(MathF.Cos(a) * 6f, 0f, MathF.Sin(a) * 5f - 1f));
        }
        var smoke = world.Create("smoke", scene);
        smoke.Transform.LocalPosition = new Vector3(0f, 1.2f, 1f);
        var ps = smoke.AddComponent<ParticleSystem>();
        ps.StartColor = Color.FromHex("#5a5a5a").WithAlpha(0.7f);
        ps.EndColor = Color.FromHex("#9a9a9a").WithAlpha(0f);
        ps.StartSize = 1.2f;
        ps.StartSpeed = 1.6f;
        ps.StartLifetime = 4f;
        ps.EmissionRate = 8f;
        ps.GravityModifier = -0.05f;
        ps.MaxParticles = 60;
        ps.PlayOnEnable = true;
        var light = world.Create("siren", scene);
        light.Transform.LocalPosition = new Vector3(-6f, 2.6f, 6f);
        var lamp = light.AddComponent<Light>();
        lamp.Type = LightType.Point;
        lamp.Color = Color.FromHex("#3f6bff");
        lamp.Intensity = 2f;
        lamp.Range = 10f;
    }
}
