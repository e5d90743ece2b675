using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Mission 1, "Steer Mini Truck to Pick up News Reporter": the driving lesson first, then from the garage's
/// south street six rings up the street and along the avenue to the reporter waiting at a parking bay.
/// Arriving there plays the closing scene (a fade, the reporter walks over and gets in, a fade) and wins.
/// The vehicle's collision body is copied at set-up ("Colliders(Clone)"), which the rings need.
/// </summary>
public static class Mission1Builder
{
    /// <summary>Where the vehicle starts, facing north (+z).</summary>
    public static readonly Vector3 Start = new(TownLayout.Lane, 0f, -240f);
    /// <summary>The reporter's parking bay, on the avenue at z = −90 heading east.</summary>
    public static readonly Vector3 Bay = new(165f, 0f, -90f - TownLayout.Lane);

    /// <summary>The rings, in order.</summary>
    public static readonly (Vector3 At, float Yaw)[] Route =
    [
        (new(TownLayout.Lane, 0f, -205f), 0f),
        (new(TownLayout.Lane, 0f, -165f), 0f),
        (new(TownLayout.Lane, 0f, -125f), 0f),
        (new(35f, 0f, -90f - TownLayout.Lane), 90f),
        (new(72f, 0f, -90f - TownLayout.Lane), 90f),
        (new(125f, 0f, -90f - TownLayout.Lane), 90f),
    ];

    /// <summary>Fills the mission's root and returns the player's vehicle.</summary>
    public static MissionParts Build(GameplayContext context, SceneObject root, trackGameObjects track, int vehicle)
    {
        var world = context.World;
        TownMap.Build(world, root, seed: 1);
        var marker = world.Create("ninjaHeroPos1", root);
        marker.Transform.Position = Start;
        var car = VehicleBuilder.Build(world, root, "MiniTruck", vehicle, Start, 0f, VehicleBuilder.Body.Copied);
        MissionKit.Arrow(world, car);
        MissionKit.Rings(world, root, Route);
        var finish = MissionKit.Finish(context, root, Bay, 90f, out var destination);
        finish.AddComponent<missionComplete>().playAnimation = true;
        var reporter = MissionKit.Person(world, root, "reporter", Bay + new Vector3(0f, 0.14f, -4.6f), 0f, "#c8372d");
        var boarding = reporter.AddComponent<BoardingPassenger>();
        boarding.track = track;
        boarding.vehicle = car.Transform;
        root.AddComponent<tagScrript>();
        MissionKit.CutsceneCamera(world, root, track, Bay + new Vector3(-14f, 6f, -16f), reporter.Transform);
        return new MissionParts([car], destination);
    }
}
