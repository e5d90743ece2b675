using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Mission 9, "Steer News Van to Pick some Reporters & Steer to Report Factory Malfunction": the news van
/// (its collision body copied at set-up, as the delivery point needs) picks the reporters up outside the
/// channel's studio. The delivery moves the finish on to the factory, whose fire shows behind a fade while
/// the reporters board; then the van drives round the corner to the factory's gate, where arriving wins.
/// The town is laid round an offset so that the factory's gate is the place the delivery moves the finish to.
/// </summary>
public static class Mission9Builder
{
    /// <summary>The town's local origin in the world.</summary>
    public static readonly Vector3 Offset = new(1392.27f - TownLayout.Lane, 0f, 775.62f - 45f);
    /// <summary>Where the van starts (world), facing north.</summary>
    public static readonly Vector3 Start = Offset + new Vector3(TownLayout.Spacing + TownLayout.Lane, 0f, -240f);
    /// <summary>The reporters' pick-up outside the studio (world).</summary>
    public static readonly Vector3 PickUp = Offset + new Vector3(TownLayout.Spacing + TownLayout.Lane, 0f, -60f);
    /// <summary>The factory's gate (world), where the delivery moves "PakingPoint".</summary>
    public static readonly Vector3 Gate = new(1392.27f, 0f, 775.62f);

    /// <summary>Fills the mission's root.</summary>
    public static MissionParts Build(GameplayContext context, SceneObject root, trackGameObjects track)
    {
        var world = context.World;
        IncidentKit.Town(world, root, Offset, seed: 9, yard: TownMap.BlockCentre(-TownLayout.Spacing, 0f));
        var local = Start - Offset;
        world.Create("ninjaHeroPos", root).Transform.LocalPosition = local;
        var van = VehicleBuilder.Build(world, root, "NewsVan", 2, local, 0f, VehicleBuilder.Body.Copied);
        MissionKit.Arrow(world, van);

        var pickUp = IncidentKit.Delivery(world, root, PickUp, 0f);
        for (int r = 0; r < 3; r++)
            MissionKit.Person(world, root, "reporter" + r, PickUp - Offset + new Vector3(6f, 0.14f, -2f + r * 1.6f), -90f, r == 1 ? "#c8372d" : "#2f6bbf");
        Studio(world, root, PickUp - Offset + new Vector3(16f, 0f, 0f));

        var factoryAt = Gate - Offset + new Vector3(-32f, 0f, 0f);
        IncidentKit.Factory(world, root, "factory", factoryAt, 90f);
        var fire = world.Create("buildingFire", root);
        fire.Transform.LocalPosition = factoryAt;
        IncidentKit.Blaze(world, fire, "roofFire", new Vector3(0f, 9.5f, -4f), 1.6f);
        IncidentKit.Blaze(world, fire, "doorFire", new Vector3(9f, 1f, 5f), 1f);
        pickUp.buildingFire = fire;

        var finish = MissionKit.Finish(context, root, Gate, 0f, out var destination);
        finish.AddComponent<endPoint>().playAnimation = false;
        IncidentKit.HideFinishUntilRevealed(context, destination, fire);
        fire.SetActive(false);
        MissionKit.CutsceneCamera(world, root, track, Gate + new Vector3(16f, 9f, -26f), world.Objects.FindIncludingInactive("factory")!.Transform);
        return new MissionParts([van], destination);
    }

    // The channel's studio: a glass front with the satellite dish on its roof.
    static void Studio(World world, SceneObject root, Vector3 at)
    {
        var kit = new MeshKit()
            .Box(new Vector3(10f, 8f, 16f), new Vector3(5f, 4f, 0f), Color.FromHex("#eef0f2"))
            .Box(new Vector3(0.1f, 5f, 12f), new Vector3(-0.02f, 3.5f, 0f), Color.FromHex("#1f3347"))
            .Box(new Vector3(0.14f, 1f, 14f), new Vector3(-0.05f, 7.2f, 0f), Color.FromHex("#1f5fbf"))
            .Ball(new Vector3(2.2f, 0.5f, 2.2f), new Vector3(5f, 9f, 3f), Color.FromHex("#dfe3e8"), new Vector3(-35f, 0f, 0f));
        var studio = PropPlacer.Place(world, root, "studio", kit.Build("studio"), at);
        PropPlacer.Block(studio, new Vector3(10f, 8f, 16f), new Vector3(5f, 4f, 0f));
    }
}
