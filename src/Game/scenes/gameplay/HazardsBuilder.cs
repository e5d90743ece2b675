/*
 * Creates the sea, barricades, rock cart and boulder ledge under one root, then gives the hero the
 * component that detects barricades, so the hero must exist first. Each hazard has its own method,
 * which makes visible pieces with Part and collision volumes with Box. Part adds no collider, so
 * spikes, wheels and the sea's surface are only pictures. Solid boxes carry or block things, while
 * trigger boxes sit beside the component that reacts to what enters or leaves them. The root is
 * not moved here, so the positions in the public fields also serve as world positions.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The hazards around the levels' arena: the sea that swallows a hero who leaves the shore, spiked barricades
/// (tagged "hurdle") that the hero must not touch, a cart whose rocks must stay in it, and a ledge of boulders
/// above a field where the third boulder to land loses the level. All sit under the "Hazards" root.
/// </summary>
public static class HazardsBuilder
{
    /// <summary>Height of the sea's surface.</summary>
    public const float SeaLevel = -1.2f;

    /// <summary>Where the spiked barricades stand.</summary>
    public static readonly Vector3[] SpikeTraps = [new(-16f, 0f, 17f), new(17f, 0f, -15f)];
    /// <summary>Where the rock cart stands.</summary>
    public static readonly Vector3 RockCart = new(21f, 0f, 19f);
    /// <summary>Where the boulder ledge stands.</summary>
    public static readonly Vector3 BoulderLedge = new(-21f, 0f, -19f);

    /// <summary>Builds the hazards; the hero gets the barricade detector.</summary>
    public static void Build(GameplayContext context, SceneObject hero)
    {
        var world = context.World;
        var root = world.Create("Hazards");
        Sea(world, root);
        foreach (var at in SpikeTraps) Spikes(world, root, at);
        Cart(world, root, RockCart);
        Ledge(world, root, BoulderLedge);
        hero.AddComponent<hurdleDectecter>();
    }

    /// <summary>
    /// The sea is two objects: a drawn plane without a collider and an invisible trigger volume
    /// beneath it.
    /// </summary>
    static void Sea(World world, SceneObject root)
    {
        var sea = new Material("Sea")
        {
            Color = Color.FromHex("#2f7fbf").WithAlpha(0.82f),
            MainTexture = Texture2D.Noise(128, 128, 7, Color.FromHex("#dcefff"), Color.White, 6f),
            Transparent = true,
            Smoothness = 0.9f,
        };
        sea.SetTextureScale("_MainTex", new Vector2(60f, 60f));
        var surface = Part(world, root, "sea", new Vector3(0f, SeaLevel, 0f), Mesh.Plane(800f, 800f), sea);
        surface.GetComponent<MeshRenderer>()!.CastShadows = false;
        // The swell drifts slowly across the sea.
        surface.AddComponent<repeattex>().scrollSpeed = 0.015f;
        var water = world.Create("seaWater", root);
        // The volume is 3 high and centred at -1.2 - 1.8 = -3, so it spans -4.5 to -1.5. Its top
        // lies 0.3 below the drawn surface, so a body sinks a little before touching it.
        water.Transform.LocalPosition = new Vector3(0f, SeaLevel - 1.8f, 0f);
        Box(water, new Vector3(800f, 3f, 800f), trigger: true);
        water.AddComponent<waterGameOver>();
    }

    static void Spikes(World world, SceneObject root, Vector3 at)
    {
        var trap = Part(world, root, "spikeTrap", at + new Vector3(0f, 0.1f, 0f), Mesh.Box(new Vector3(2.2f, 0.2f, 2.2f)), Solid("#6b4426"));
        // The tag marks the barricade as one the hero must not touch; the spikes need none, having
        // no colliders.
        trap.Tag = "hurdle";
        // Raised by 0.6 from the slab's centre at 0.1, the box spans heights 0 to 1.4 and covers
        // the spikes as well as the slab. It is solid, so it also blocks the way.
        Box(trap, new Vector3(2.2f, 1.4f, 2.2f), trigger: false).Center = new Vector3(0f, 0.6f, 0f);
        var steel = Solid("#cfd3dc", 0.7f);
        var spike = Mesh.Cone(0.16f, 0.9f);
        // Nine spikes in a 3 by 3 grid, 0.7 apart, sharing one mesh and one material.
        for (int x = -1; x <= 1; x++)
            for (int z = -1; z <= 1; z++)
                Part(world, trap, "spike", new Vector3(x * 0.7f, 0.55f, z * 0.7f), spike, steel);
    }

    static void Cart(World world, SceneObject root, Vector3 at)
    {
        // The body spans heights 0.4 to 1. The wheels' centres sit at 0.7 - 0.35 = 0.35, equal to
        // their radius, so they just touch the ground; the 90-degree turn lays each cylinder on
        // its side.
        var cart = Part(world, root, "rockCart", at + new Vector3(0f, 0.7f, 0f), Mesh.Box(new Vector3(2.4f, 0.6f, 1.4f)), Solid("#7a4e2d"));
        Box(cart, new Vector3(2.4f, 0.6f, 1.4f), trigger: false);
        var wheel = Solid("#3b2414");
        foreach (var x in new[] { -0.8f, 0.8f })
            foreach (var z in new[] { -0.75f, 0.75f })
                Part(world, cart, "wheel", new Vector3(x, -0.35f, z), Mesh.Cylinder(0.35f, 0.12f), wheel).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        // Rocks of size 0.5 centred at 1.3 have their undersides at 1.05, just above the cart's
        // top at 1, so they settle onto it. Keep these heights in step with the body's.
        for (int i = 0; i < 3; i++) Rock(world, root, at + new Vector3((i - 1) * 0.7f, 1.3f, 0f), 0.5f);
        var load = world.Create("cartLoad", root);
        load.Transform.LocalPosition = at + new Vector3(0f, 1.5f, 0f);
        // The trigger spans heights 0.8 to 2.2 and reaches 0.2 past the cart on each side, so the
        // rocks start inside it and can shift slightly without leaving.
        Box(load, new Vector3(2.8f, 1.4f, 1.8f), trigger: true);
        load.AddComponent<GameOver>();
    }

    static void Ledge(World world, SceneObject root, Vector3 at)
    {
        var ledge = Part(world, root, "boulderLedge", at + new Vector3(0f, 1.5f, 0f), Mesh.Box(new Vector3(3f, 3f, 2f)), Solid("#8d8a86"));
        Box(ledge, new Vector3(3f, 3f, 2f), trigger: false);
        // The ledge's top is at 3 and the boulders' undersides at 3.36 - 0.35 = 3.01. Their boxes
        // reach 1.25 from the middle, within the ledge's half-width of 1.5.
        for (int i = 0; i < 3; i++) Rock(world, root, at + new Vector3((i - 1) * 0.9f, 3.36f, 0f), 0.7f);
        var field = world.Create("fieldGround", root);
        field.Transform.LocalPosition = at + new Vector3(0f, 0.2f, 0f);
        // A low trigger, from 0 to 0.4 high, around the ledge's foot: boulders resting on top are
        // far above it and enter only after falling.
        Box(field, new Vector3(9f, 0.4f, 9f), trigger: true);
        field.AddComponent<terrainGameOver>();
    }

    /// <summary>
    /// The collider is a box, so a rock rests on flat faces instead of rolling away, though it
    /// looks round. Mass grows with size: 0.5 gives 20 and 0.7 gives 28.
    /// </summary>
    static void Rock(World world, SceneObject root, Vector3 at, float size)
    {
        var rock = Part(world, root, "rock", at, Mesh.Sphere(size * 0.6f, 8, 12), Solid("#77716a"));
        rock.Tag = "rock";
        Box(rock, new Vector3(size), trigger: false);
        var body = rock.AddComponent<RigidBody>();
        body.Mass = 40f * size;
    }

    /// <summary>
    /// The position is local to the parent: spikes and wheels are placed from their trap or cart,
    /// other pieces from the root.
    /// </summary>
    static SceneObject Part(World world, SceneObject parent, string name, Vector3 at, Mesh mesh, Material material)
    {
        var o = world.Create(name, parent);
        o.Transform.LocalPosition = at;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return o;
    }

    static BoxCollider Box(SceneObject o, Vector3 size, bool trigger)
    {
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>
    /// Makes a new material on every call, so keep the result in a local when several pieces share
    /// it, as the spikes and wheels do.
    /// </summary>
    static Material Solid(string hex, float smoothness = 0.15f) => new(hex) { Color = Color.FromHex(hex), Smoothness = smoothness };
}
