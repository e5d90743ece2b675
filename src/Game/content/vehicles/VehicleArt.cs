/*
 * Builds each vehicle's look when it is first asked for and hands back the same object from then
 * on. A request through Of or a named property reads a Lazy field, which runs that vehicle's
 * builder: it stacks boxes in one MeshKit, passes the kit to Lamps and Arches, bakes it, and packs
 * the mesh with a wheel mesh, hub points and a collision box into a VehicleLook. All measures
 * share the body's space, with +z forward and the wheels' lowest point at y = 0. The wheel radius
 * is written out separately in several calls, so those numbers must be changed together.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The three vehicles of the garage, baked from tinted primitives like the levels' props: the mini truck
/// (vehicle 1), the news van (2) and the police cruiser (3). Meshes are made once and shared.
/// </summary>
public static class VehicleArt
{
    /// <summary>
    /// Static fields initialise in textual order, so the tints below are not yet set when these
    /// lines run. Lazy defers each builder until its first Value read, after the tints exist;
    /// building here directly would bake default colours.
    /// </summary>
    static readonly Lazy<VehicleLook> s_miniTruck = new(MiniTruck);
    static readonly Lazy<VehicleLook> s_newsVan = new(NewsVan);
    static readonly Lazy<VehicleLook> s_cruiser = new(Cruiser);
    /// <summary>
    /// The mini truck and the cruiser share this mesh, so a new size alters both. Its 0.42 must
    /// match the radius those builders give to Arches, Hubs and VehicleLook.
    /// </summary>
    static readonly Lazy<Mesh> s_wheel = new(() => WheelMesh(0.42f, 0.3f));
    /// <summary>
    /// Used by the news van alone, whose builder repeats the 0.46 radius.
    /// </summary>
    static readonly Lazy<Mesh> s_bigWheel = new(() => WheelMesh(0.46f, 0.34f));

    static Color Hex(string hex) => Color.FromHex(hex);

    /// <summary>
    /// These tints are shared: changing Chrome, for example, recolours the bumpers, the van's mast
    /// and the rims of both wheel meshes.
    /// </summary>
    static readonly Color Glass = Hex("#1f3347");
    static readonly Color Chrome = Hex("#c9ccd1");
    static readonly Color Rubber = Hex("#1b1b1e");
    static readonly Color HeadLamp = Hex("#fff4c2");
    static readonly Color TailLamp = Hex("#c4242a");

    /// <summary>The look of vehicle <paramref name="number"/> (1 to 3; others give the mini truck).</summary>
    public static VehicleLook Of(int number) => number switch
    {
        2 => s_newsVan.Value,
        3 => s_cruiser.Value,
        _ => s_miniTruck.Value,
    };

    /// <summary>The mini truck: a cab-over with a flatbed.</summary>
    public static VehicleLook MiniTruckLook => s_miniTruck.Value;
    /// <summary>The news van: a tall white van with a dish on the roof.</summary>
    public static VehicleLook NewsVanLook => s_newsVan.Value;
    /// <summary>The police cruiser.</summary>
    public static VehicleLook CruiserLook => s_cruiser.Value;

    static VehicleLook MiniTruck()
    {
        var paint = Hex("#e8892b");
        var dark = Hex("#3a3a40");
        var kit = new MeshKit()
            // Chassis and bumpers.
            .Box(new Vector3(1.7f, 0.28f, 4.2f), new Vector3(0f, 0.52f, 0f), dark)
            .Box(new Vector3(1.78f, 0.22f, 0.18f), new Vector3(0f, 0.55f, 2.12f), Chrome)
            // Cab at the front.
            .Box(new Vector3(1.76f, 1.35f, 1.5f), new Vector3(0f, 1.33f, 1.32f), paint)
            .Box(new Vector3(1.7f, 0.58f, 0.06f), new Vector3(0f, 1.62f, 2.08f), Glass, new Vector3(-8f, 0f, 0f))
            .Box(new Vector3(0.06f, 0.5f, 0.9f), new Vector3(0.89f, 1.62f, 1.35f), Glass)
            .Box(new Vector3(0.06f, 0.5f, 0.9f), new Vector3(-0.89f, 1.62f, 1.35f), Glass)
            .Box(new Vector3(1.8f, 0.1f, 1.54f), new Vector3(0f, 2.03f, 1.32f), Hex("#d07420"))
            // Flatbed with low sides.
            .Box(new Vector3(1.76f, 0.12f, 2.45f), new Vector3(0f, 0.78f, -0.85f), Hex("#8a6a45"))
            .Box(new Vector3(0.08f, 0.42f, 2.45f), new Vector3(0.86f, 1.03f, -0.85f), paint)
            .Box(new Vector3(0.08f, 0.42f, 2.45f), new Vector3(-0.86f, 1.03f, -0.85f), paint)
            .Box(new Vector3(1.76f, 0.42f, 0.08f), new Vector3(0f, 1.03f, -2.06f), paint)
            .Box(new Vector3(1.76f, 0.7f, 0.1f), new Vector3(0f, 1.2f, 0.36f), dark);
        // Lamps and Arches add boxes to this same kit, so they have to run before Build bakes the
        // mesh.
        Lamps(kit, 0.62f, 0.95f, 2.08f, -2.1f, 0.7f);
        // The z values 1.32 and -1.3 are the axle positions, repeated in Hubs below; move both or
        // the arches leave their wheels.
        Arches(kit, 0.42f, 0.9f, 1.32f, -1.3f, dark);
        // The collision box is given as size and centre: height 1.7 around y = 1.15 spans 0.3 to
        // 2.0, leaving clearance below for the wheels.
        return new VehicleLook("MINI TRUCK", kit.CoarseFrom(30f).Build("mini truck"), s_wheel.Value, 0.42f,
            Hubs(0.78f, 0.42f, 1.32f, -1.3f), new Vector3(1.8f, 1.7f, 4.3f), new Vector3(0f, 1.15f, 0f));
    }

    static VehicleLook NewsVan()
    {
        var white = Hex("#eef0f2");
        var blue = Hex("#1f5fbf");
        var red = Hex("#d23a2f");
        var dark = Hex("#2f3136");
        // The livery boxes run through the whole body and are 2.0 wide against its 1.96, so 0.02
        // shows on each side. Made narrower than the body, they would vanish inside it.
        var kit = new MeshKit()
            .Box(new Vector3(1.9f, 0.3f, 4.9f), new Vector3(0f, 0.55f, 0f), dark)
            .Box(new Vector3(1.96f, 1.9f, 4.7f), new Vector3(0f, 1.62f, -0.1f), white)
            .Box(new Vector3(1.9f, 0.9f, 0.8f), new Vector3(0f, 1.1f, 2.45f), white)
            .Box(new Vector3(1.86f, 0.7f, 0.06f), new Vector3(0f, 1.95f, 2.27f), Glass, new Vector3(-28f, 0f, 0f))
            .Box(new Vector3(0.06f, 0.6f, 1.0f), new Vector3(0.99f, 2.0f, 1.6f), Glass)
            .Box(new Vector3(0.06f, 0.6f, 1.0f), new Vector3(-0.99f, 2.0f, 1.6f), Glass)
            // The channel's livery: a blue band with a red stripe along both sides.
            .Box(new Vector3(2.0f, 0.42f, 3.4f), new Vector3(0f, 1.45f, -0.6f), blue)
            .Box(new Vector3(2.0f, 0.1f, 3.4f), new Vector3(0f, 1.2f, -0.6f), red)
            .Box(new Vector3(1.98f, 0.2f, 0.18f), new Vector3(0f, 0.6f, 2.88f), Chrome)
            // The satellite dish on its mast.
            .Cylinder(0.06f, 0.5f, new Vector3(0f, 2.8f, -1.2f), Chrome)
            .Ball(new Vector3(0.55f, 0.12f, 0.55f), new Vector3(0f, 3.1f, -1.1f), Hex("#dfe3e8"), new Vector3(-35f, 0f, 0f))
            .Box(new Vector3(1.6f, 0.08f, 1.2f), new Vector3(0f, 2.6f, 0.6f), Hex("#c8ccd2"));
        Lamps(kit, 0.7f, 1.0f, 2.86f, -2.46f, 0.8f);
        Arches(kit, 0.46f, 0.98f, 1.7f, -1.55f, dark);
        // The box spans y 0.5 to 2.6, so the mast and dish above the roof lie outside it.
        return new VehicleLook("NEWS VAN", kit.CoarseFrom(30f).Build("news van"), s_bigWheel.Value, 0.46f,
            Hubs(0.86f, 0.46f, 1.7f, -1.55f), new Vector3(2.0f, 2.1f, 5.0f), new Vector3(0f, 1.55f, 0f));
    }

    static VehicleLook Cruiser()
    {
        var navy = Hex("#1d2b4f");
        var white = Hex("#f2f3f5");
        var dark = Hex("#26272b");
        // Overlapping boxes are layered by width: the white door band (1.88) stands 0.01 proud of
        // the navy body (1.86) on each side, and the side glass (1.74) 0.02 proud of the cabin
        // (1.7).
        var kit = new MeshKit()
            .Box(new Vector3(1.84f, 0.3f, 4.6f), new Vector3(0f, 0.5f, 0f), dark)
            .Box(new Vector3(1.86f, 0.62f, 4.5f), new Vector3(0f, 0.93f, 0f), navy)
            .Box(new Vector3(1.88f, 0.3f, 2.0f), new Vector3(0f, 0.95f, 0.1f), white)
            .Box(new Vector3(1.7f, 0.62f, 2.3f), new Vector3(0f, 1.55f, -0.3f), navy)
            .Box(new Vector3(1.62f, 0.5f, 0.06f), new Vector3(0f, 1.55f, 0.9f), Glass, new Vector3(-30f, 0f, 0f))
            .Box(new Vector3(1.62f, 0.45f, 0.06f), new Vector3(0f, 1.55f, -1.48f), Glass, new Vector3(25f, 0f, 0f))
            .Box(new Vector3(1.74f, 0.44f, 1.9f), new Vector3(0f, 1.56f, -0.3f), Glass)
            .Box(new Vector3(1.72f, 0.08f, 2.1f), new Vector3(0f, 1.9f, -0.3f), navy)
            // The light bar: red and blue.
            .Box(new Vector3(1.2f, 0.14f, 0.3f), new Vector3(0f, 2.0f, -0.1f), Hex("#30333a"))
            .Box(new Vector3(0.5f, 0.12f, 0.26f), new Vector3(-0.32f, 2.09f, -0.1f), Hex("#e0323a"))
            .Box(new Vector3(0.5f, 0.12f, 0.26f), new Vector3(0.32f, 2.09f, -0.1f), Hex("#2f6bff"))
            .Box(new Vector3(1.9f, 0.2f, 0.2f), new Vector3(0f, 0.55f, 2.3f), Chrome);
        Lamps(kit, 0.66f, 0.95f, 2.26f, -2.26f, 0.7f);
        Arches(kit, 0.42f, 0.9f, 1.45f, -1.4f, dark);
        // The box ends at y = 1.9, so the light bar, which reaches 2.15, is not covered.
        return new VehicleLook("POLICE CRUISER", kit.CoarseFrom(30f).Build("police cruiser"), s_wheel.Value, 0.42f,
            Hubs(0.82f, 0.42f, 1.45f, -1.4f), new Vector3(1.9f, 1.6f, 4.6f), new Vector3(0f, 1.1f, 0f));
    }

    // Head lamps at the front face, tail lamps at the back.
    static void Lamps(MeshKit kit, float x, float y, float front, float back, float size)
    {
        // Stepping by 2 visits just -1 and 1, which mirrors each lamp across the centre line.
        for (int s = -1; s <= 1; s += 2)
        {
            // Only the head lamp's width follows size: 0.7 gives 0.36 and the van's 0.8 gives
            // about 0.41.
            kit.Box(new Vector3(0.36f * size / 0.7f, 0.2f, 0.06f), new Vector3(s * x, y, front), HeadLamp);
            kit.Box(new Vector3(0.3f, 0.18f, 0.06f), new Vector3(s * x, y, back), TailLamp);
        }
    }

    // Dark wheel arches over the four hubs.
    static void Arches(MeshKit kit, float radius, float x, float front, float back, Color tint)
    {
        // For radius 0.42 the arch is 1.05 long and centred at y = 0.94, so its lower edge at 0.82
        // just overlaps the wheel's top at 0.84.
        foreach (float z in new[] { front, back })
            for (int s = -1; s <= 1; s += 2)
                kit.Box(new Vector3(0.1f, 0.24f, radius * 2.5f), new Vector3(s * x, radius * 2f + 0.1f, z), tint);
    }

    /// <summary>
    /// The order matters: the front pair comes first because VehicleLook.FrontHubs counts the
    /// steering hubs from the start of the array. Setting y to the radius rests the wheels on y =
    /// 0.
    /// </summary>
    static Vector3[] Hubs(float x, float radius, float front, float back) =>
    [
        new(-x, radius, front), new(x, radius, front), new(-x, radius, back), new(x, radius, back),
    ];

    // A tyre with a light rim, its axle along x so spinning is a turn about x.
    static Mesh WheelMesh(float radius, float width) => new MeshKit()
        .Cylinder(radius, width, Vector3.Zero, Rubber, new Vector3(0f, 0f, 90f), 16)
        .Cylinder(radius * 0.6f, width + 0.02f, Vector3.Zero, Chrome, new Vector3(0f, 0f, 90f), 10)
        .Box(new Vector3(width + 0.04f, radius * 0.9f, 0.1f), Vector3.Zero, Hex("#8d9096"))
        .Build("wheel");
}
