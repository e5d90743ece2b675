using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Mission 5, "A Plane has Crashed! Speed up News Van to Transport Reporters": the news van races up the
/// town's east ring road to the field where a cargo plane has come down. Arriving plays the closing
/// sequence of the drive (the van is left, the screen fades) and the police robot goes on on foot with
/// its gun: looters are carrying off the plane's cargo, and the mission is won when all of them are down.
/// </summary>
public static class Mission5Builder
{
    const float Ring = TownLayout.Half + TownLayout.Lane;

    /// <summary>Where the van starts, facing north.</summary>
    public static readonly Vector3 Start = new(Ring, 0f, -200f);
    /// <summary>Where the van stops at the crash site, facing north.</summary>
    public static readonly Vector3 Arrival = new(Ring, 0f, 168f);
    /// <summary>Where the robot sets out on foot, facing east.</summary>
    public static readonly Vector3 OnFootAt = new(284f, 0f, 172f);
    /// <summary>The plane's wreck.</summary>
    public static readonly Vector3 Wreck = new(312f, 0f, 198f);

    /// <summary>Where the looters stand over the cargo.</summary>
    public static readonly Vector3[] Looters =
    [
        new(296f, 0f, 184f), new(300f, 0f, 214f), new(320f, 0f, 176f),
        new(326f, 0f, 206f), new(306f, 0f, 230f), new(290f, 0f, 200f),
    ];

    /// <summary>Fills the mission's root.</summary>
    public static MissionParts Build(GameplayContext context, SceneObject root, trackGameObjects track)
    {
        var world = context.World;
        TownMap.Build(world, root, seed: 5);
        world.Create("ninjaHeroPos", root).Transform.Position = Start;
        var van = VehicleBuilder.Build(world, root, "NewsVan", 2, Start, 0f, VehicleBuilder.Body.Built);
        MissionKit.Arrow(world, van);
        MissionKit.Finish(context, root, Arrival, 0f, out var destination).AddComponent<endPoint>().playAnimation = true;
        var spot = world.Create("myPoliceManPos", root);
        spot.Transform.Position = OnFootAt;
        spot.Transform.EulerAngles = new Vector3(0f, 90f, 0f);

        CrashSite(world, root);
        var looter = EnemyTemplates.Looter(world);
        for (int i = 0; i < Looters.Length; i++)
        {
            var copy = world.Instantiate(looter, Looters[i], EulerMath.FromEuler(0f, i * 67f, 0f), root.Transform);
            copy.Name = "looter" + (i + 1);
            Loot(world, root, Looters[i] + new Vector3(1.2f, 0f, 0.8f), i);
        }
        track.levelEnemies[4] = Looters.Length;

        var robot = RobotBuilder.Build(world, root, track, GroundArea.Around(Wreck, 90f, 100f));
        MissionKit.CutsceneCamera(world, root, track, Arrival + new Vector3(-10f, 7f, -16f), context.Part("PakingPoint")!.Transform);
        return new MissionParts([van], destination, robot.Robot, robot.Camera);
    }

    // The cargo plane down in the field: fuselage, a wing torn off, the tail, scorched ground and fires.
    static void CrashSite(World world, SceneObject root)
    {
        var white = Color.FromHex("#e9ebee");
        var grey = Color.FromHex("#9aa0a6");
        var kit = new MeshKit()
            .Box(new Vector3(30f, 0.04f, 44f), new Vector3(0f, 0.03f, 0f), Color.FromHex("#3a342e"))
            .Cylinder(2.4f, 26f, new Vector3(0f, 2.2f, 0f), white, new Vector3(90f, 0f, 0f), 18)
            .Ball(new Vector3(2.4f, 2.4f, 3.5f), new Vector3(0f, 2.2f, 13f), white)
            .Box(new Vector3(2.6f, 0.8f, 0.5f), new Vector3(0f, 3.2f, 15.2f), Color.FromHex("#1f3347"))
            .Box(new Vector3(2.2f, 0.35f, 26f), new Vector3(0f, 2.4f, 0f), Color.FromHex("#2f6fb5"))
            .Box(new Vector3(11f, 0.4f, 3.6f), new Vector3(-7.5f, 1.6f, 2f), grey, new Vector3(0f, 0f, 8f))
            .Box(new Vector3(9f, 0.4f, 3.2f), new Vector3(10f, 0.4f, -2f), grey, new Vector3(0f, 28f, -6f))
            .Box(new Vector3(0.4f, 5f, 3.4f), new Vector3(0f, 5.6f, -12f), white)
            .Box(new Vector3(6f, 0.3f, 2.4f), new Vector3(0f, 3.3f, -12.4f), white)
            .Cylinder(0.9f, 2.6f, new Vector3(-6f, 0.8f, 3f), grey, new Vector3(90f, 0f, 0f), 12);
        var plane = PropPlacer.Place(world, root, "cargoPlane", kit.Build("cargo plane"), Wreck, 12f);
        PropPlacer.Block(plane, new Vector3(4.8f, 4.6f, 28f), new Vector3(0f, 2.2f, 0f));
        FireKit.Fire(world, root, "engineFire", Wreck + new Vector3(-6f, 0f, 6f), 2.2f, putOut: false);
        FireKit.Fire(world, root, "wingFire", Wreck + new Vector3(11f, 0f, 1f), 2.6f, putOut: false);
    }

    // Cargo the looters were carrying: a few crates and a sack.
    static void Loot(World world, SceneObject root, Vector3 at, int seed)
    {
        var wood = Color.FromHex(seed % 2 == 0 ? "#a97a44" : "#8a6a45");
        var kit = new MeshKit()
            .Box(new Vector3(0.9f, 0.7f, 0.9f), new Vector3(0f, 0.35f, 0f), wood)
            .Box(new Vector3(0.7f, 0.5f, 0.7f), new Vector3(0.9f, 0.25f, 0.3f), wood, new Vector3(0f, 25f, 0f))
            .Ball(new Vector3(0.4f, 0.35f, 0.4f), new Vector3(-0.7f, 0.3f, 0.5f), Color.FromHex("#c8b48a"));
        PropPlacer.Place(world, root, "cargo", kit.Build("cargo"), at, seed * 40f);
    }
}
