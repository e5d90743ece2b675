/*
 * Tests the construction site's components by calling their trigger methods directly or by letting
 * small objects fall and tween. Body, Tagged and Road build the visitors and the road the
 * components react to. Results are read from the objects themselves, from the logged lines and
 * from the shared GameManager record, which holds the strip and rock counts, the heap sizes and
 * the press flag. Mission 7's scene is loaded only where a loss or the reset of that record is the
 * point.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Missions;

/// <summary>The construction site's components on small fixtures, and on mission 7's scene where the level controller matters.</summary>
public class ConstructionTests
{
    // A body part named bodyName under a root named rootName, tagged "Player".
    static Collider Body(MissionWorld game, string bodyName, string rootName)
    {
        // The rigid body sits on the root and the collider on a child, as on a vehicle, so a
        // component that wants the vehicle's name has to look above the collider it was given.
        // Gravity is off so the visitor stays put while the world is stepped.
        var root = game.World.Create(rootName);
        root.AddComponent<RigidBody>().UseGravity = false;
        var part = game.World.Create(bodyName, root);
        part.Tag = "Player";
        return part.AddComponent<BoxCollider>();
    }

    static Collider Tagged(MissionWorld game, string name, string tag)
    {
        var o = game.World.Create(name);
        o.Tag = tag;
        o.AddComponent<RigidBody>().UseGravity = false;
        return o.AddComponent<BoxCollider>();
    }

    // A road of 12 tiles (0 to 2 shown, 3 to 11 hidden) and 9 strips after them, as mission 7 lays it out.
    static (SceneObject Road, makeCementTexture[] Strips) Road(MissionWorld game)
    {
        var road = game.World.Create("roadWorks");
        // Tiles are created before strips, which makes them the first 12 children. Tests that read
        // the tiles by child index depend on that order.
        for (int i = 0; i < 12; i++) game.World.Create("tile" + i, road).SetActive(i < 3);
        var strips = new makeCementTexture[9];
        for (int k = 0; k < strips.Length; k++) strips[k] = game.World.Create("strip" + k, road).AddComponent<makeCementTexture>();
        game.Step();
        return (road, strips);
    }

    [Theory]
    [InlineData("Colliders", "RoadRoller", 1)]
    [InlineData("Colliders", "MiniTruck", 0)]
    [InlineData("Colliders(Clone)", "RoadRoller", 0)]
    [InlineData("drum", "RoadRoller", 0)]
    public void Only_the_road_rollers_collision_body_counts_a_strip_and_only_once(string body, string root, int counted)
    {
        var game = new MissionWorld();
        var (_, strips) = Road(game);
        var visitor = Body(game, body, root);
        // The same body enters twice, so the expected 1 also rules out a second count. The rows
        // with 0 each change one name, and even a "(Clone)" ending is enough to be refused.
        strips[0].OnTriggerEnter(visitor);
        strips[0].OnTriggerEnter(visitor);
        game.Step();

        Assert.Equal(counted, GameManager.Instance.countColliders);
        Assert.Equal(counted == 1, strips[0].once);
    }

    [Fact]
    public void Every_third_strip_reveals_the_next_three_tiles_one_a_second_starting_at_tile_three()
    {
        var game = new MissionWorld();
        var (road, strips) = Road(game);
        var roller = Body(game, "Colliders", "RoadRoller");
        bool[] Shown() => road.Children.Take(12).Select(t => t.ActiveSelf).ToArray();

        // Two strips are one short of a set, so nothing may appear however long the wait.
        strips[0].OnTriggerEnter(roller);
        strips[1].OnTriggerEnter(roller);
        game.Run(3f);
        Assert.Equal([true, true, true, false, false, false], Shown()[..6]);

        // The third strip shows tile 3 by the next frame, tile 4 a second later and tile 5 a
        // second after that. Tile 6 must stay hidden, as it belongs to the next set of three.
        strips[2].OnTriggerEnter(roller);
        game.Step();
        Assert.Equal([true, false, false], Shown()[3..6]);
        game.Run(1f);
        Assert.Equal([true, true, false], Shown()[3..6]);
        game.Run(1f);
        Assert.Equal([true, true, true, false], Shown()[3..7]);

        // Six strips in one frame complete two sets, which have to be revealed side by side: tiles
        // 6 to 8 and 9 to 11 each need about 2 s, while all six in a row would need 5 s and miss
        // the 3.5 s allowed.
        for (int k = 3; k < 9; k++) strips[k].OnTriggerEnter(roller);
        game.Run(3.5f);
        Assert.All(Shown(), Assert.True);
        Assert.DoesNotContain(game.Errors, _ => true);
    }

    /// <summary>
    /// Each strip adds 0.2 to the cement from 0.8 and takes 0.1 from the sand from 1.5, so ten
    /// strips give about 2.8 and 0.5. Cement stops growing after the 11th strip and sand stops
    /// shrinking after the 15th, a hair below zero. The values are compared exactly, so changing
    /// the order or type of the arithmetic can break these rows.
    /// </summary>
    [Theory]
    // Strips rolled, the cement heap's size, the sand heap's size (32-bit floats, as the record holds them).
    [InlineData(10, 2.8000004f, 0.4999998f)]
    [InlineData(11, 3.0000005f, 0.3999998f)]
    [InlineData(12, 3.0000005f, 0.2999998f)]
    [InlineData(14, 3.0000005f, 0.09999981f)]
    [InlineData(15, 3.0000005f, -1.937151E-07f)]
    [InlineData(18, 3.0000005f, -1.937151E-07f)]
    public void The_heap_sizes_stop_at_their_float_edges(int strips, float cement, float sand)
    {
        var game = new MissionWorld();
        var road = game.World.Create("longRoad");
        var rolled = new makeCementTexture[strips];
        for (int k = 0; k < strips; k++) rolled[k] = game.World.Create("strip" + k, road).AddComponent<makeCementTexture>();
        game.Step();
        var roller = Body(game, "Colliders", "RoadRoller");
        foreach (var strip in rolled) strip.OnTriggerEnter(roller);
        game.Step();

        Assert.Equal(strips, GameManager.Instance.countColliders);
        Assert.Equal(cement, GameManager.Instance.cementScale);
        Assert.Equal(sand, GameManager.Instance.sandScale);
    }

    /// <summary>
    /// The first three numbers are the size the tween heads for, the last three the size set once
    /// it is over. They differ on purpose: salt3 grows and then drops to zero, while salt2 shrinks
    /// to zero and then takes its full size.
    /// </summary>
    [Theory]
    [InlineData("salt3", 0.3f, 0.72f, 0.42f, 0f, 0f, 0f)]
    [InlineData("salt2", 0f, 0f, 0f, 0.38f, 0.33f, 0.33f)]
    [InlineData("gravel", 0.36f, 0.31f, 0.31f, 0f, 0f, 0f)]
    public void A_heap_tweens_to_its_names_size_and_then_takes_its_end_size(string name, float tx, float ty, float tz, float ex, float ey, float ez)
    {
        var game = new MissionWorld();
        var heap = game.World.Create(name);
        heap.Transform.LocalScale = new Vector3(0.1f);
        heap.AddComponent<scaleSalt>();
        game.Step();
        game.Run(0.4f);
        Assert.Equal(new Vector3(0.1f), heap.Transform.LocalScale);
        // About 4.45 s in, the heap is almost at the tween's target, and 0.2 s later it must hold
        // the end size exactly. The 0.4 s before this fall within the starting delay, when the
        // size may not change.
        game.Run(4.05f);
        var near = heap.Transform.LocalScale;
        Assert.True(Vector3.Distance(near, new Vector3(tx, ty, tz)) < 0.02f, $"{name} at {near} just before the end");
        game.Run(0.2f);
        Assert.Equal(new Vector3(ex, ey, ez), heap.Transform.LocalScale);
        Assert.Contains("scale Set", game.Lines);
    }

    [Fact]
    public void Enabling_a_heap_again_restarts_its_tween_from_where_it_stands()
    {
        var game = new MissionWorld();
        var heap = game.World.Create("salt3");
        heap.AddComponent<scaleSalt>();
        game.Step();
        // This stops in the middle of the tween, so the remembered size is neither the start nor
        // the end. The 4.7 s run after enabling cover a full new delay and tween.
        game.Run(2.5f);
        heap.SetActive(false);
        var stood = heap.Transform.LocalScale;
        heap.SetActive(true);
        game.Run(0.4f);
        Assert.True(Vector3.Distance(stood, heap.Transform.LocalScale) < 1e-4f, "the new tween waits its delay from the current scale");
        game.Run(4.3f);
        Assert.Equal(Vector3.Zero, heap.Transform.LocalScale);
    }

    [Fact]
    public void The_press_raises_the_shared_flag_while_it_is_inside_the_compressor()
    {
        var game = new MissionWorld();
        var compressor = game.World.Create("compressorBed").AddComponent<compressTruck>();
        var press = Tagged(game, "press", "presser");
        var other = Tagged(game, "bucket", "exJaw");

        // A collider with another tag is sent in before the press and out while the press is still
        // inside, so it may neither raise the flag nor clear it.
        compressor.OnTriggerEnter(other);
        Assert.False(GameManager.Instance.presserMove);
        compressor.OnTriggerEnter(press);
        Assert.True(GameManager.Instance.presserMove);
        Assert.Contains("abc", game.Lines);
        compressor.OnTriggerExit(other);
        Assert.True(GameManager.Instance.presserMove);
        compressor.OnTriggerExit(press);
        Assert.False(GameManager.Instance.presserMove);
    }

    [Fact]
    public void The_bin_counts_each_rock_once_and_nothing_else()
    {
        var game = new MissionWorld();
        var bin = game.World.Create("rockBin").AddComponent<rocksWinScript>();
        var rock = Tagged(game, "rock1", "rock");
        bin.OnTriggerEnter(rock);
        // The second entry does not count because the first one changed the rock's tag to
        // "Untagged". Anything that looks for the "rock" tag after this will no longer find this
        // rock.
        bin.OnTriggerEnter(rock);
        bin.OnTriggerEnter(Tagged(game, "crate", "box"));

        Assert.Equal(1, GameManager.Instance.countRocks);
        Assert.Equal("Untagged", rock.Owner.Tag);
    }

    [Theory]
    [InlineData("rock", true)]
    [InlineData("Untagged", false)]
    public void The_drop_off_freezes_and_removes_a_rock_and_logs_what_arrived(string tag, bool taken)
    {
        var game = new MissionWorld();
        var dropOff = game.World.Create("rockDropOff").AddComponent<transformRock>();
        var rock = Tagged(game, "rock1", tag);
        game.Step();
        dropOff.OnTriggerEnter(rock);

        Assert.Contains(tag + " = rock1", game.Lines);
        Assert.Equal(taken, game.Lines.Contains("aya"));
        // The arrival line is logged for both rows, but only a tagged rock is made kinematic,
        // switched off and followed by the "aya" line.
        Assert.Equal(taken, rock.Owner.GetComponent<RigidBody>()!.IsKinematic);
        Assert.Equal(!taken, rock.Owner.ActiveSelf);
    }

    [Fact]
    public void A_rock_taken_out_of_play_inside_a_load_volume_does_not_lose_the_level_but_one_falling_out_does()
    {
        var game = MissionWorld.InMission(7);
        Assert.True(game.Wait(() => game.Track.startgame, 5f));
        var at = new Vector3(-200f, 0f, 200f);
        var load = game.World.Create("rockLoad");
        load.Transform.Position = at;
        var volume = load.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        // The load volume reaches from the ground to 4 m and 3 m to each side. The drop-off's
        // mouth is a box 2 m wide and 1 m high at its middle, so the rock released at 3 m starts
        // inside the load and reaches the mouth without leaving it.
        volume.Size = new Vector3(6f, 4f, 6f);
        volume.Center = new Vector3(0f, 2f, 0f);
        load.AddComponent<GameOver>();
        var drop = game.World.Create("rockDropOff");
        drop.Transform.Position = at;
        var mouth = drop.AddComponent<BoxCollider>();
        mouth.IsTrigger = true;
        mouth.Size = new Vector3(2f, 1f, 2f);
        mouth.Center = new Vector3(0f, 0.5f, 0f);
        drop.AddComponent<transformRock>();

        var rock = game.World.Create("rock1");
        rock.Tag = "rock";
        rock.Transform.Position = at + new Vector3(0f, 3f, 0f);
        rock.AddComponent<RigidBody>();
        rock.AddComponent<BoxCollider>().Size = new Vector3(0.6f);
        Assert.True(game.Wait(() => !rock.ActiveSelf, 3f), "the rock reaches the drop-off");
        // Switching the rock off also ends its contact with the load volume. The extra half second
        // gives a wrongly reported loss time to show.
        game.Run(0.5f);
        Assert.False(game.Track.gameOver);

        var loose = game.World.Create("rock2");
        loose.Tag = "rock";
        // At 2 m to the side this rock misses the mouth, which ends at 1 m. It falls for 0.3 s
        // inside the volume first, then its speed of 12 m/s carries it past the edge at 3 m in
        // about a tenth of a second.
        loose.Transform.Position = at + new Vector3(2f, 3.5f, 0f);
        var body = loose.AddComponent<RigidBody>();
        loose.AddComponent<BoxCollider>().Size = new Vector3(0.6f);
        game.Run(0.3f);
        body.Velocity = new Vector3(12f, 0f, 0f);
        Assert.True(game.Wait(() => game.Track.gameOver, 3f), "a rock leaving the load loses the level");
    }

    [Fact]
    public void A_second_road_mission_in_the_same_run_counts_and_reveals_from_the_start()
    {
        var game = MissionWorld.InMission(7);
        // The record is fetched before the reload and read through the same reference afterwards,
        // so its fields must be reset in place. The heap sizes are those of nine rolled strips,
        // 0.8 + 9 × 0.2 and 1.5 − 9 × 0.1, and no field starts at its reset value.
        var record = GameManager.Instance;
        record.countColliders = 9;
        record.cementScale = 2.6f;
        record.sandScale = 0.6f;
        record.countRocks = 4;
        record.presserMove = true;

        game.World.Scenes.LoadNow(MissionScenes.Gameplay);
        game.Step();

        Assert.Equal(0, record.countColliders);
        Assert.Equal(0.8f, record.cementScale);
        Assert.Equal(1.5f, record.sandScale);
        Assert.Equal(0, record.countRocks);
        Assert.False(record.presserMove);
    }
}
