using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Pieces of the incident missions: a town built round an offset (so an incident's place in the world
/// falls on one of its streets), a delivery point's trigger, a factory, flames and smoke, and the
/// markers of a loading point that the run-time moves without turning them on their side.
/// </summary>
public static class IncidentKit
{
    /// <summary>A town under <paramref name="root"/>, moved so that its local origin lies at <paramref name="offset"/>.</summary>
    public static void Town(World world, SceneObject root, Vector3 offset, int seed, Vector3? yard = null)
    {
        root.Transform.Position = offset;
        TownMap.Build(world, root, seed, yard);
    }

    /// <summary>"DeliveryPoint" at world <paramref name="at"/>: a trigger the size of a bay, with its delivery component.</summary>
    public static deliveryPoint Delivery(World world, SceneObject root, Vector3 at, float yaw)
    {
        var point = world.Create("DeliveryPoint", root);
        point.Transform.Position = at;
        point.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var zone = point.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(6f, 3f, 6f);
        zone.Center = new Vector3(0f, 1.5f, 0f);
        PropPlacer.Place(world, point, "deliveryBay", MissionProps.Bay, Vector3.Zero, material: PropArt.Glow("#7fd0ff")).GetComponent<MeshRenderer>()!.CastShadows = false;
        return point.AddComponent<deliveryPoint>();
    }

    /// <summary>
    /// Hides "PakingPoint" below the ground until the delivery moves it to the finish, its trigger shaped to
    /// work lying on its side as the delivery turns it; its markers (the owner
    /// of <paramref name="destination"/>) stay upright where they were drawn, shown with <paramref name="reveal"/>.
    /// </summary>
    public static void HideFinishUntilRevealed(GameplayContext context, showDest destination, SceneObject reveal)
    {
        var point = context.Part("PakingPoint")!;
        var at = point.Transform.Position;
        point.Transform.Position = new Vector3(at.X, -50f, at.Z);
        // The delivery lays the point on its side (90 degrees about x) 2 m below the road: a box as deep
        // as it is long still covers the bay and reaches above the road.
        var zone = point.GetComponent<BoxCollider>()!;
        zone.Size = new Vector3(6f, 8f, 8f);
        zone.Center = Vector3.Zero;
        destination.Owner.Transform.SetParent(reveal.Transform, true);
    }

    /// <summary>A factory hall with a saw-tooth roof and a chimney at local <paramref name="at"/>, solid.</summary>
    public static SceneObject Factory(World world, SceneObject parent, string name, Vector3 at, float yaw)
    {
        var brick = Color.FromHex("#b5654a");
        var kit = new MeshKit()
            .Box(new Vector3(26f, 9f, 18f), new Vector3(0f, 4.5f, 0f), brick)
            .Box(new Vector3(26.4f, 0.4f, 18.4f), new Vector3(0f, 9.2f, 0f), Color.FromHex("#5a5f6e"))
            .Box(new Vector3(6f, 5f, 0.1f), new Vector3(-6f, 2.5f, 9.02f), Color.FromHex("#8d9096"))
            .Cylinder(1.2f, 16f, new Vector3(9f, 8f, -5f), Color.FromHex("#8a4a38"), default, 12);
        for (int t = 0; t < 4; t++)
            kit.Box(new Vector3(6.4f, 2.2f, 18f), new Vector3(-9.6f + t * 6.4f, 10.4f, 0f), Color.FromHex("#6e7480"), new Vector3(0f, 0f, 18f));
        for (int w = 0; w < 5; w++)
            kit.Box(new Vector3(2.2f, 2f, 0.1f), new Vector3(-10f + w * 5f, 6f, 9.02f), Color.FromHex("#1f3347"));
        var hall = PropPlacer.Place(world, parent, name, kit.CoarseFrom(40f).Build("factory"), at, yaw);
        return PropPlacer.Block(hall, new Vector3(26f, 9f, 18f));
    }

    /// <summary>Flames and black smoke at local <paramref name="at"/>, with an orange light.</summary>
    public static SceneObject Blaze(World world, SceneObject parent, string name, Vector3 at, float size)
    {
        var fire = world.Create(name, parent);
        fire.Transform.LocalPosition = at;
        var flames = fire.AddComponent<ParticleSystem>();
        flames.StartColor = Color.FromHex("#ffb02e");
        flames.EndColor = Color.FromHex("#d2301e").WithAlpha(0f);
        flames.StartSize = 1.4f * size;
        flames.StartSpeed = 2.2f;
        flames.StartLifetime = 1.1f;
        flames.EmissionRate = 26f;
        flames.GravityModifier = -0.12f;
        flames.MaxParticles = 50;
        flames.PlayOnEnable = true;
        var smoke = world.Create("smoke", fire);
        smoke.Transform.LocalPosition = new Vector3(0f, 2f * size, 0f);
        var plume = smoke.AddComponent<ParticleSystem>();
        plume.StartColor = Color.FromHex("#3a3a3a").WithAlpha(0.8f);
        plume.EndColor = Color.FromHex("#7a7a7a").WithAlpha(0f);
        plume.StartSize = 2.2f * size;
        plume.StartSpeed = 2.4f;
        plume.StartLifetime = 4.5f;
        plume.EmissionRate = 10f;
        plume.GravityModifier = -0.06f;
        plume.MaxParticles = 60;
        plume.PlayOnEnable = true;
        var glow = fire.AddComponent<Light>();
        glow.Type = LightType.Point;
        glow.Color = Color.FromHex("#ff8a2e");
        glow.Intensity = 2.4f;
        glow.Range = 14f * size;
        return fire;
    }
}
