using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The construction site's yard: the excavator with its rock pile, the dump truck whose bin counts the
/// rocks dropped in, the crusher whose hopper takes rocks out of play, the compressor with its working
/// press, the rock drill boring a boulder, and the heaps — cement growing and sand shrinking with the
/// road works, and a gravel heap being used up and topped up.
/// </summary>
public static class ConstructionKit
{
    const float Reach = 6.1f;
    const float PileYaw = 0f, BinYaw = 125f, HopperYaw = -120f;
    const int Rocks = 8;

    /// <summary>Builds the yard centred on <paramref name="yard"/> and returns the crusher's drop-off.</summary>
    public static transformRock Site(World world, SceneObject root, Vector3 yard)
    {
        var site = world.Create("constructionSite", root);
        site.Transform.Position = yard;
        var digger = new Vector3(-14f, 0f, 4f);
        var rocks = Pile(world, site, digger + Towards(PileYaw, Reach));
        DumpTruck(world, site, digger + Towards(BinYaw, Reach));
        var dropOff = Crusher(world, site, digger + Towards(HopperYaw, Reach));
        Excavator(world, site, digger, rocks);
        Compressor(world, site, new Vector3(10f, 0f, 18f));
        Drill(world, site, new Vector3(14f, 0f, -14f));

        var cement = PropPlacer.Place(world, site, "cementHeap", ConstructionArt.Heap("#b9b8b2"), new Vector3(-28f, 0f, -24f));
        cement.AddComponent<HeapGauge>().material = HeapGauge.Source.Cement;
        var sand = PropPlacer.Place(world, site, "sandHeap", ConstructionArt.Heap("#e2c27a"), new Vector3(-28f, 0f, -12f));
        sand.AddComponent<HeapGauge>().material = HeapGauge.Source.Sand;
        var gravel = PropPlacer.Place(world, site, "salt2", ConstructionArt.Heap("#8f8a80"), new Vector3(-4f, 0f, -26f));
        gravel.Transform.LocalScale = new Vector3(0.6f);
        gravel.AddComponent<scaleSalt>();
        Fence(world, site);
        return dropOff;
    }

    static Vector3 Towards(float yaw, float distance)
    {
        float r = yaw * MathF.PI / 180f;
        return new Vector3(MathF.Sin(r), 0f, MathF.Cos(r)) * distance;
    }

    // Loose rocks heaped where the bucket comes down, each a dynamic body tagged "rock" that times the bucket's touch.
    static SceneObject[] Pile(World world, SceneObject site, Vector3 at)
    {
        var rocks = new SceneObject[Rocks];
        var random = new Engine.Platform.GameRandom(17);
        for (int i = 0; i < Rocks; i++)
        {
            float a = i * 2.4f;
            var place = at + new Vector3(MathF.Cos(a) * (0.4f + i * 0.18f), 0.4f + (i % 3) * 0.7f, MathF.Sin(a) * (0.4f + i * 0.18f));
            var rock = NinjaWaves.Game.Rocks.Boulder(world, site, place, random.Range(0.55f, 0.75f), i, "#8c8578");
            rock.Name = "rock" + (i + 1);
            rock.Tag = "rock";
            var body = rock.AddComponent<RigidBody>();
            body.Mass = 250f;
            body.Restitution = 0f;
            body.Friction = 0.9f;
            rock.AddComponent<exavatorDrill>();
            rocks[i] = rock;
        }
        return rocks;
    }

    static void Excavator(World world, SceneObject site, Vector3 at, SceneObject[] rocks)
    {
        var tracks = world.Create("excavator", site);
        tracks.Transform.LocalPosition = at;
        var turret = PropPlacer.Place(world, tracks, "turret", ConstructionArt.ExcavatorTurret, Vector3.Zero);
        PropPlacer.Block(turret, new Vector3(3.4f, 2.2f, 4.2f));
        var boom = PropPlacer.Place(world, turret, "boom", ConstructionArt.ExcavatorBoom, new Vector3(0f, 2.2f, 1f));
        var bucket = PropPlacer.Place(world, boom, "bucket", ConstructionArt.ExcavatorBucket, new Vector3(0f, -1.6f, 5.1f));
        bucket.Tag = "exJaw";
        bucket.AddComponent<RigidBody>().IsKinematic = true;
        var jaw = bucket.AddComponent<BoxCollider>();
        jaw.Size = new Vector3(1.3f, 0.2f, 0.9f);
        jaw.Center = new Vector3(0f, -0.9f, 0f);
        var loader = tracks.AddComponent<ExcavatorLoader>();
        loader.turret = turret.Transform;
        loader.boom = boom.Transform;
        loader.bucket = bucket.Transform;
        loader.rocks = rocks;
        loader.pileYaw = PileYaw;
        loader.dropYaws = [BinYaw, HopperYaw];
    }

    // A dump truck parked with its bin under the excavator's reach: solid walls, the bin's trigger counting rocks.
    static void DumpTruck(World world, SceneObject site, Vector3 binAt)
    {
        float yaw = BinYaw + 90f;
        var binOffset = new Vector3(0f, 0f, -1.1f);
        var truck = PropPlacer.Place(world, site, "dumpTruck", ConstructionArt.DumpTruck, binAt - Rotate(binOffset, yaw), yaw);
        PropPlacer.Block(truck, new Vector3(2.4f, 1.2f, 7f));
        // The walls' bodies reach a metre over the drawn sides, so a rock bouncing on the load stays in.
        Wall(world, truck, new Vector3(0.15f, 2.5f, 4.6f), new Vector3(1.2f, 2.65f, -1.1f));
        Wall(world, truck, new Vector3(0.15f, 2.5f, 4.6f), new Vector3(-1.2f, 2.65f, -1.1f));
        Wall(world, truck, new Vector3(2.5f, 2.9f, 0.15f), new Vector3(0f, 2.85f, 1.2f));
        Wall(world, truck, new Vector3(2.5f, 2.5f, 0.15f), new Vector3(0f, 2.65f, -3.4f));
        // The trigger fills the whole bin up to the walls' tops, so a rock that comes to rest on the others
        // (or is still bouncing high on the load) counts as well as one lying on the floor.
        var bin = world.Create("rockBin", truck);
        bin.Transform.LocalPosition = new Vector3(0f, 1.4f, -1.1f);
        var zone = bin.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(2.2f, 2.5f, 4.3f);
        zone.Center = new Vector3(0f, 1.25f, 0f);
        bin.AddComponent<rocksWinScript>();
    }

    // The crusher: a steel hopper on legs over a chute; rocks falling into its mouth are taken out of play.
    static transformRock Crusher(World world, SceneObject site, Vector3 mouth)
    {
        var steel = Color.FromHex("#5d6068");
        var kit = new MeshKit()
            .Box(new Vector3(3.2f, 0.2f, 3.2f), new Vector3(0f, 1.2f, 0f), steel)
            .Box(new Vector3(0.15f, 1.4f, 3.2f), new Vector3(1.6f, 1.9f, 0f), Color.FromHex("#f2b31b"))
            .Box(new Vector3(0.15f, 1.4f, 3.2f), new Vector3(-1.6f, 1.9f, 0f), Color.FromHex("#f2b31b"))
            .Box(new Vector3(3.2f, 1.4f, 0.15f), new Vector3(0f, 1.9f, 1.6f), Color.FromHex("#c98d12"))
            .Box(new Vector3(3.2f, 1.4f, 0.15f), new Vector3(0f, 1.9f, -1.6f), Color.FromHex("#c98d12"))
            .Box(new Vector3(1.2f, 0.6f, 4f), new Vector3(0f, 0.5f, -3f), steel, new Vector3(-12f, 0f, 0f));
        foreach (var (x, z) in new[] { (1.4f, 1.4f), (-1.4f, 1.4f), (1.4f, -1.4f), (-1.4f, -1.4f) })
            kit.Box(new Vector3(0.2f, 1.2f, 0.2f), new Vector3(x, 0.6f, z), steel);
        var hopper = PropPlacer.Place(world, site, "crusher", kit.Build("crusher"), mouth, HopperYaw);
        PropPlacer.Block(hopper, new Vector3(3.2f, 1.3f, 3.2f));
        var drop = world.Create("rockDropOff", hopper);
        drop.Transform.LocalPosition = new Vector3(0f, 1.3f, 0f);
        var zone = drop.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(3f, 1.4f, 3f);
        zone.Center = new Vector3(0f, 0.7f, 0f);
        return drop.AddComponent<transformRock>();
    }

    // The compressor: its press tagged "presser" goes down into the bed's volume and up again, over and over.
    static void Compressor(World world, SceneObject site, Vector3 at)
    {
        var body = PropPlacer.Place(world, site, "compressor", ConstructionArt.CompressorBody, at, -90f);
        PropPlacer.Block(body, new Vector3(2.2f, 2.2f, 3f), new Vector3(0f, 1.1f, -1.6f));
        var press = PropPlacer.Place(world, body, "press", ConstructionArt.Press, new Vector3(0f, 3.6f, 1.6f));
        press.Tag = "presser";
        press.AddComponent<RigidBody>().IsKinematic = true;
        var plate = press.AddComponent<BoxCollider>();
        plate.Size = new Vector3(1.6f, 0.35f, 1.6f);
        plate.Center = new Vector3(0f, 0.17f, 0f);
        world.Tweens.Start(press, TweenRequest.MoveLocal(y: 0.75f).Over(1.4f).After(0.6f).With(Ease.InOutSine).Looping(LoopMode.PingPong));
        var bed = world.Create("compressorBed", body);
        bed.Transform.LocalPosition = new Vector3(0f, 0.7f, 1.6f);
        var zone = bed.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(2f, 0.9f, 2f);
        zone.Center = new Vector3(0f, 0.45f, 0f);
        bed.AddComponent<compressTruck>();
    }

    // The rock drill on its crawler, its bit going up and down into a boulder that times the bit's touch.
    static void Drill(World world, SceneObject site, Vector3 at)
    {
        var rig = PropPlacer.Place(world, site, "rockDrillRig", ConstructionArt.DrillRig, at, 30f);
        PropPlacer.Block(rig, new Vector3(2.9f, 2f, 3.6f));
        var bit = PropPlacer.Place(world, rig, "drillBit", ConstructionArt.DrillBit, new Vector3(0f, 3.2f, 2.1f));
        bit.Tag = "driller";
        bit.AddComponent<RigidBody>().IsKinematic = true;
        var tip = bit.AddComponent<BoxCollider>();
        tip.Size = new Vector3(0.4f, 1f, 0.4f);
        tip.Center = new Vector3(0f, 0.2f, 0f);
        world.Tweens.Start(bit, TweenRequest.MoveLocal(y: 1.9f).Over(2.2f).With(Ease.InOutSine).Looping(LoopMode.PingPong));
        var boulder = NinjaWaves.Game.Rocks.Boulder(world, rig, new Vector3(0f, 0f, 2.6f), 2.2f, 2, "#7f7a70");
        boulder.Name = "boulder";
        boulder.AddComponent<rockDrill>();
    }

    static void Fence(World world, SceneObject site)
    {
        var kit = new MeshKit();
        const float half = 36f;
        for (float t = -half; t <= half; t += 4f)
        {
            foreach (var p in new[] { new Vector3(t, 0f, -half), new Vector3(t, 0f, half), new Vector3(half, 0f, t) })
                kit.Box(new Vector3(0.12f, 1.6f, 0.12f), p + new Vector3(0f, 0.8f, 0f), Color.FromHex("#9aa0a8"));
        }
        kit.Box(new Vector3(half * 2f, 0.08f, 0.05f), new Vector3(0f, 1.3f, -half), Color.FromHex("#ff8a1e"))
           .Box(new Vector3(half * 2f, 0.08f, 0.05f), new Vector3(0f, 1.3f, half), Color.FromHex("#ff8a1e"))
           .Box(new Vector3(0.05f, 0.08f, half * 2f), new Vector3(half, 1.3f, 0f), Color.FromHex("#ff8a1e"));
        PropPlacer.Place(world, site, "siteFence", kit.Build("site fence"), Vector3.Zero);
    }

    static void Wall(World world, SceneObject truck, Vector3 size, Vector3 centre)
    {
        var wall = world.Create("binWall", truck);
        var box = wall.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = centre;
    }

    static Vector3 Rotate(Vector3 v, float yaw) => Vector3.Transform(v, Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f));
}
