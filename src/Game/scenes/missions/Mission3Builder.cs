using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Mission 3, "A Bank has been Robbed! Drive Van and Report there.": the garage's chosen vehicle drives up
/// the avenue at x = 90, over the level crossing (the placeholder train is swapped for the line's real one),
/// to the robbed bank, where police cars stand and the robbers' black cars race round the next street.
/// Arriving plays the closing sequence (controls away, throttle to 0, a fade) and wins.
/// </summary>
public static class Mission3Builder
{
    /// <summary>Where the vehicle starts, facing north.</summary>
    public static readonly Vector3 Start = new(TownLayout.Spacing + TownLayout.Lane, 0f, -240f);
    /// <summary>The kerb in front of the bank.</summary>
    public static readonly Vector3 Bank = new(TownLayout.Spacing + TownLayout.Lane, 0f, 222f);

    /// <summary>Fills the mission's root.</summary>
    public static MissionParts Build(GameplayContext context, SceneObject root, trackGameObjects track, int vehicle)
    {
        var world = context.World;
        TownMap.Build(world, root, seed: 3);
        world.Create("ninjaHeroPos", root).Transform.Position = Start;
        var car = VehicleBuilder.Build(world, root, "NewsVan", vehicle, Start, 0f, VehicleBuilder.Body.Built);
        MissionKit.Arrow(world, car);

        var finish = MissionKit.Finish(context, root, Bank, 0f, out var destination);
        finish.AddComponent<endPoint>().playAnimation = true;
        BankScene(world, root, Bank + new Vector3(10f, 0f, 0f));

        var placeholder = TrafficKit.Train(world, root, "dumTrain", Mission2Builder.PlaceholderFromX, Mission2Builder.RevealX + 40f, 15f, running: true, tag: "dumTrain");
        var freight = TrafficKit.Train(world, root, "train0", 900f, -900f, 15f, running: false);
        var express = TrafficKit.Train(world, root, "train1", Mission2Builder.RevealX, 700f, 15f, running: false);
        var reveal = Mission2Builder.Trigger(world, root, "trainReveal", new Vector3(Mission2Builder.RevealX, 0f, TownLayout.RailZ), new Vector3(6f, 6f, 8f));
        var swapTrain = reveal.AddComponent<showTrain>();
        swapTrain.Trains = [freight, express];
        swapTrain.col = reveal.GetComponent<Collider>();
        TrafficKit.Crossing(world, root, TownLayout.Spacing, [placeholder, express]);

        // The robbers' black cars race round the street east of the bank; other traffic comes the other way.
        TrafficKit.Cars(world, root, "robbers", RobbersLoop, 2, 16f, paintFrom: 0);
        foreach (var robber in new[] { root.FindChild("robbers0"), root.FindChild("robbers1") })
            if (robber != null)
            {
                robber.GetComponent<MeshRenderer>()!.Mesh = TrafficArt.Car("#1e1f24");
                // The third garage vehicle's gun can wreck them.
                VehicleGunBuilder.Arm(world, robber);
            }
        TrafficKit.Cars(world, root, "southbound", Mission2Builder.Loop(TownLayout.Spacing), 4, 9f, paintFrom: 2);
        MissionKit.CutsceneCamera(world, root, track, Bank + new Vector3(-12f, 7f, -12f), finish.Transform);
        return new MissionParts([car], destination);
    }

    static readonly Vector3[] RobbersLoop =
    [
        new(2f * TownLayout.Spacing + TownLayout.Lane, 0f, -100f), new(2f * TownLayout.Spacing + TownLayout.Lane, 0f, 265f),
        new(2f * TownLayout.Spacing - TownLayout.Lane, 0f, 265f), new(2f * TownLayout.Spacing - TownLayout.Lane, 0f, -100f),
    ];

    // The bank's front on the pavement: columns under a pediment with a gold coin, and two police cars.
    static void BankScene(World world, SceneObject root, Vector3 at)
    {
        var stone = Color.FromHex("#e6dfcf");
        var kit = new MeshKit()
            .Box(new Vector3(1.2f, 0.6f, 14f), new Vector3(0f, 0.3f, 0f), stone)
            .Box(new Vector3(1.6f, 1.2f, 15f), new Vector3(0f, 7.2f, 0f), stone)
            .Cylinder(1.4f, 0.25f, new Vector3(-0.85f, 7.2f, 0f), Color.FromHex("#f4c14f"), new Vector3(0f, 0f, 90f), 20);
        for (int c = -2; c <= 2; c++) kit.Cylinder(0.35f, 6.2f, new Vector3(0f, 3.7f, c * 3f), stone, default, 10);
        var front = PropPlacer.Place(world, root, "bank", kit.Build("bank front"), at);
        PropPlacer.Block(front, new Vector3(1.6f, 8f, 15f));
        PropPlacer.Place(world, root, "police1", VehicleArt.CruiserLook.Body, at + new Vector3(-4f, 0.2f, -12f), 20f);
        PropPlacer.Place(world, root, "police2", VehicleArt.CruiserLook.Body, at + new Vector3(-5f, 0.2f, 12f), 160f);
    }
}
