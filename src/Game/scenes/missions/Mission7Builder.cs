using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Mission 7, "A Person has been Murdered! Report Van to that Home": the street to the home is being rebuilt,
/// and the player takes the works' road roller up it. Every strip of fresh road the roller rolls counts;
/// each third strip lays the next group of finished tiles. Once all nine strips are rolled, reaching the
/// home at the end of the new road is the site's closing event and wins. Beside the road, in the site's
/// yard, the excavator loads rocks from a pile into the dump truck's bin and the crusher's hopper, the
/// compressor's press works and the rock drill bores a boulder; the cement heap grows and the sand heap
/// shrinks as the road is laid. The roller is a top-level object named "RoadRoller", as the strips ask.
/// </summary>
public static class Mission7Builder
{
    /// <summary>The strips of fresh road the roller must roll.</summary>
    public const int Strips = 9;
    /// <summary>Tiles of the new road: three already finished, then three for each group of three strips.</summary>
    public const int Tiles = Strips + 3;
    /// <summary>The centre of the first finished tile; the road runs north up the street at x = 0.</summary>
    public const float RoadFromZ = -228f;
    /// <summary>Where the roller starts, facing north.</summary>
    public static readonly Vector3 Start = new(TownLayout.Lane, 0f, -252f);
    /// <summary>The home at the end of the new road.</summary>
    public static readonly Vector3 Home = new(TownLayout.Lane, 0f, RoadFromZ + Tiles * ConstructionArt.StripLength + 8f);
    /// <summary>The yard of the site, east of the road.</summary>
    public static readonly Vector3 Yard = TownMap.BlockCentre(0f, -TownLayout.Half);

    /// <summary>The z of tile (or strip) <paramref name="index"/>.</summary>
    public static float TileZ(int index) => RoadFromZ + index * ConstructionArt.StripLength;

    /// <summary>Fills the mission's root.</summary>
    public static MissionParts Build(GameplayContext context, SceneObject root, trackGameObjects track)
    {
        var world = context.World;
        MissionRun.ResetConstruction(GameManager.Instance);
        TownMap.Build(world, root, seed: 7, yard: Yard);
        world.Create("ninjaHeroPos", root).Transform.Position = Start;
        var roller = RoadRoller(world, Start);
        MissionKit.Arrow(world, roller);
        RoadWorks(world, root);

        var dropOff = ConstructionKit.Site(world, root, Yard);
        var finish = MissionKit.Finish(context, root, Home, 0f, out var destination);
        var gate = finish.AddComponent<RoadWorksFinish>();
        gate.strips = Strips;
        gate.dropOff = dropOff;
        HomeScene(world, root, Home + new Vector3(-14f, 0f, 6f));
        MissionKit.CutsceneCamera(world, root, track, Home + new Vector3(-10f, 7f, -14f), finish.Transform);
        return new MissionParts([roller], destination);
    }

    /// <summary>The road roller at <paramref name="at"/> facing north: a slow heavy machine whose drum turns while it rolls.</summary>
    public static SceneObject RoadRoller(World world, Vector3 at)
    {
        var roller = VehicleBuilder.Build(world, null, "RoadRoller", ConstructionArt.RollerLook, 4200f, 9f, at, 0f, VehicleBuilder.Body.Built);
        // The front hubs carry the drum instead of tyres: one drum across the frame, turned while the roller moves.
        foreach (var hub in roller.Children)
        {
            if (hub.Name != "frontWheel") continue;
            var tyre = hub.FindChild("tyre")?.GetComponent<MeshRenderer>();
            if (tyre != null) tyre.Enabled = false;
        }
        var look = ConstructionArt.RollerLook;
        var drum = world.Create("drum", roller);
        drum.Transform.LocalPosition = new Vector3(0f, look.Hubs[0].Y, look.Hubs[0].Z);
        drum.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var renderer = drum.AddComponent<MeshRenderer>();
        renderer.Mesh = ConstructionArt.Drum;
        renderer.SharedMaterial = PropArt.Painted;
        drum.AddComponent<rotRollerTyres>();
        return roller;
    }

    // The new road: the tiles first (the first three finished, the rest hidden until the strips reveal them,
    // each with a mound of asphalt that spreads away), then the nine strips of fresh road over tiles 3 to 11.
    static void RoadWorks(World world, SceneObject root)
    {
        var road = world.Create("roadWorks", root);
        for (int i = 0; i < Tiles; i++)
        {
            var tile = PropPlacer.Place(world, road, "tile" + i, ConstructionArt.Tile, new Vector3(0f, 0.04f, TileZ(i)));
            tile.GetComponent<MeshRenderer>()!.CastShadows = false;
            if (i < 3) continue;
            tile.SetActive(false);
            var mound = PropPlacer.Place(world, tile, "salt3", ConstructionArt.Heap("#2c2d31"), new Vector3(-ConstructionArt.RoadWidth * 0.5f - 1.5f, 0f, 0f));
            mound.Transform.LocalScale = new Vector3(0.05f);
            mound.AddComponent<scaleSalt>();
        }
        for (int k = 0; k < Strips; k++)
        {
            var strip = PropPlacer.Place(world, road, "strip" + k, ConstructionArt.FreshRoad, new Vector3(0f, 0.02f, TileZ(k + 3)));
            strip.GetComponent<MeshRenderer>()!.CastShadows = false;
            var zone = strip.AddComponent<BoxCollider>();
            zone.IsTrigger = true;
            zone.Size = new Vector3(TownLayout.RoadWidth, 3f, ConstructionArt.StripLength * 0.5f);
            zone.Center = new Vector3(0f, 1.5f, 0f);
            strip.AddComponent<makeCementTexture>();
        }
        // Cones along both kerbs of the works.
        for (int c = 0; c <= Tiles; c += 2)
            for (int side = -1; side <= 1; side += 2)
                PropPlacer.Place(world, road, "cone", TrafficArt.Cone, new Vector3(side * (TownLayout.RoadWidth * 0.5f - 0.4f), 0f, TileZ(c) - 4f));
    }

    // The home: a house with police tape round its front garden and a police car at the kerb.
    static void HomeScene(World world, SceneObject root, Vector3 at)
    {
        var wall = Color.FromHex("#e8d9c4");
        var kit = new MeshKit()
            .Box(new Vector3(8f, 5f, 9f), new Vector3(-4f, 2.5f, 0f), wall)
            .Box(new Vector3(8.6f, 0.4f, 9.6f), new Vector3(-4f, 5.2f, 0f), Color.FromHex("#7b4b3a"))
            .Box(new Vector3(0.1f, 2.2f, 1.2f), new Vector3(0.02f, 1.1f, 0f), Color.FromHex("#5a3a28"))
            .Box(new Vector3(0.1f, 1.2f, 1.6f), new Vector3(0.02f, 3.2f, -2.8f), Color.FromHex("#1f3347"))
            .Box(new Vector3(0.1f, 1.2f, 1.6f), new Vector3(0.02f, 3.2f, 2.8f), Color.FromHex("#1f3347"));
        for (int p = -2; p <= 2; p++)
            kit.Box(new Vector3(0.12f, 1f, 0.12f), new Vector3(3.5f, 0.5f, p * 2.2f), Color.FromHex("#f2f3f5"))
               .Box(new Vector3(0.04f, 0.14f, 2.2f), new Vector3(3.5f, 0.9f, p * 2.2f + 1.1f), Color.FromHex("#f4c81e"));
        var house = PropPlacer.Place(world, root, "home", kit.Build("home"), at);
        PropPlacer.Block(house, new Vector3(8f, 5f, 9f), new Vector3(-4f, 2.5f, 0f));
        PropPlacer.Place(world, root, "police", VehicleArt.CruiserLook.Body, at + new Vector3(6f, 0.2f, -8f), 10f);
        MissionKit.Person(world, root, "detective", at + new Vector3(4.5f, 0.14f, 1f), -90f, "#4a4d55");
    }
}
