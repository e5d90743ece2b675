/*
 * Breaks the game's crates, barrels and lanterns in a BreakableArena and checks what is left: the
 * broken copy, the push on loose bodies, chain explosions, debris lifetime and the walkable grid.
 * Hit only sends the damage; the prop breaks in a later world step, so each test places props,
 * steps, hits and steps again before looking. Broken copies and explosions are found by their
 * template's name through Copies.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Props;

public class BreakablePropsTests
{
    /// <summary>
    /// Each row holds the kind, the hits sent within one frame, and whether the prop breaks. The
    /// rows pin the limits from both sides: a crate goes at 100 but stands at 99, a lantern goes at
    /// 50 but stands at 30 + 19 = 49.
    /// </summary>
    public static TheoryData<string, float[], bool> Hits => new()
    {
        // One blast of the default 150 breaks every kind.
        { "crate", [150f], true },
        { "barrel", [150f], true },
        { "explosive", [150f], true },
        { "lantern", [150f], true },
        // Hits within one frame add up; using the points up exactly breaks; less leaves the prop standing.
        { "crate", [60f, 60f], true },
        { "explosive", [40f, 60f], true },
        { "crate", [100f], true },
        { "crate", [99f], false },
        { "lantern", [50f], true },
        { "lantern", [30f, 19f], false },
    };

    /// <summary>
    /// The last arm takes every other kind, so a new kind in Hits needs its own arm here or it will
    /// be looked up as a lantern.
    /// </summary>
    static string BrokenName(string kind) => kind switch
    {
        "crate" => "crateBroken",
        "barrel" => "barrelBroken",
        "explosive" => "explosiveBroken",
        _ => "lanternBroken",
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_prop_breaks_in_the_frame_after_its_hit_points_are_used_up_into_its_broken_copy(string kind, float[] hits, bool breaks)
    {
        var scene = new BreakableArena();
        var prop = scene.Place(kind, new Vector3(4f, 0f, 3f), yaw: 30f);
        scene.Step();
        // The pose is taken before the hit, because a broken prop is destroyed and its copy must
        // appear exactly where it stood.
        var (at, turn) = (prop.Transform.Position, prop.Transform.Rotation);

        BreakableArena.Hit(prop, hits);
        Assert.False(prop.IsDestroyed);
        Assert.Empty(scene.Copies(BrokenName(kind)));
        scene.Step();

        Assert.Equal(breaks, prop.IsDestroyed);
        var copies = scene.Copies(BrokenName(kind));
        Assert.Equal(breaks ? 1 : 0, copies.Count);
        if (!breaks) return;
        Assert.True(Vector3.Distance(at, copies[0].Transform.Position) < 1e-4f);
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(turn, copies[0].Transform.Rotation)) > 0.9999f);
        Assert.Equal(kind == "explosive" ? 1 : 0, scene.Copies("barrelExplosion").Count);
        // A few more frames must not produce a second copy from the same prop.
        scene.Step(5);
        Assert.Single(scene.Copies(BrokenName(kind)));
    }

    [Fact]
    public void A_small_crate_falls_into_small_planks()
    {
        var scene = new BreakableArena();
        SceneObject crate = null!;
        // Built directly because Place has no size argument; the last value, 0.8, must carry over
        // to the scale of the broken copy.
        scene.World.Build(() => crate = Breakables.Crate(scene.World, scene.Level, new Vector3(3f, 0f, 0f), 0f, 0.8f));
        scene.Step();

        BreakableArena.Hit(crate, 150f);
        scene.Step();
        scene.Run(2f);

        var copy = scene.Copies("crateBroken").Single();
        Assert.Equal(new Vector3(0.8f), copy.Transform.LocalScale);
        // Its pieces lie on the ground, neither sunk into it nor left hanging.
        foreach (var piece in copy.Children) Assert.InRange(piece.Transform.Position.Y, 0f, 0.45f);
    }

    [Fact]
    public void A_prop_set_up_already_spent_breaks_in_its_first_frame()
    {
        var scene = new BreakableArena();
        SceneObject crate = null!, light = null!;
        scene.World.Build(() =>
        {
            crate = Breakables.Crate(scene.World, scene.Level, new Vector3(3f, 0f, 0f));
            // Set inside Build, before any step, so no damage message is ever sent: the props must
            // notice by themselves that their points are used up, both at exactly 0 and below it.
            crate.GetComponent<crate>()!.hitpoints = 0f;
            light = Lanterns.Paper(scene.World, scene.Level, new Vector3(-3f, 0f, 0f)).Children[0];
            light.GetComponent<breakablelight>()!.hitpoints = -5f;
        });

        scene.Step();

        Assert.True(crate.IsDestroyed);
        Assert.True(light.IsDestroyed);
    }

    [Fact]
    public void A_breaking_crate_pushes_loose_bodies_within_its_radius_but_hurts_no_neighbour()
    {
        var scene = new BreakableArena();
        var crate = scene.Place("crate", new Vector3(5f, 0f, 0f));
        var neighbour = scene.Place("crate", new Vector3(6.6f, 0f, 0f));
        // Makes a 1 kg box with sides of 0.3; at a height of 0.15 it starts resting on the ground.
        RigidBody Loose(string name, Vector3 at)
        {
            var o = scene.World.Create(name);
            o.Transform.Position = at;
            var body = o.AddComponent<RigidBody>();
            body.Mass = 1f;
            o.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
            return body;
        }
        // The bodies stand 2 and 4 units from the crate, so the push radius has to lie between
        // those distances. The neighbour, with its centre at 1.6, is well inside it.
        var near = Loose("near", new Vector3(5f, 0.15f, -2f));
        var far = Loose("far", new Vector3(5f, 0.15f, -4f));
        // Lets the boxes settle first, so that the speeds measured below come from the push.
        scene.Step(10);

        BreakableArena.Hit(crate, 150f);
        // A push is a force: the bodies take it in the physics steps that follow the break.
        Vector3 nearFastest = Vector3.Zero, farFastest = Vector3.Zero;
        // Keeps the peak speed of each body over four steps, since friction or landing could
        // already have slowed it by the last one.
        for (int i = 0; i < 4; i++)
        {
            scene.Step();
            if (near.Velocity.Length() > nearFastest.Length()) nearFastest = near.Velocity;
            if (far.Velocity.Length() > farFastest.Length()) farFastest = far.Velocity;
        }

        // The near box lies on the -Z side of the crate, so being pushed away means a negative Z
        // speed, with some lift.
        Assert.True(nearFastest.Y > 0.2f && nearFastest.Z < -0.1f, $"near {nearFastest}");
        Assert.True(farFastest.Length() < 0.01f, $"far {farFastest}");
        Assert.Equal(100f, neighbour.GetComponent<crate>()!.hitpoints);
        scene.Step(30);
        Assert.False(neighbour.IsDestroyed);
    }

    [Fact]
    public void Barrels_set_each_other_off_one_link_a_frame_as_far_as_their_blasts_reach()
    {
        var scene = new BreakableArena();
        // The gaps between barrels are 3, 4 and 6 units: a blast must break a barrel at 4 but not
        // at 6. The crate is about 2.8 from the third barrel and 6.3 from the second, so it is the
        // third that reaches it.
        var first = scene.Place("explosive", new Vector3(0f, 0f, 0f));
        var second = scene.Place("explosive", new Vector3(3f, 0f, 0f));
        var third = scene.Place("explosive", new Vector3(7f, 0f, 0f));
        var beyond = scene.Place("explosive", new Vector3(13f, 0f, 0f));
        var crate = scene.Place("crate", new Vector3(9f, 0f, 2f));
        scene.Step();

        BreakableArena.Hit(first, 150f);
        // Each step may carry the chain one barrel further; a barrel that went off in the same
        // frame as its trigger would fail the checks between the steps.
        scene.Step();
        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        scene.Step();
        Assert.True(second.IsDestroyed);
        Assert.False(third.IsDestroyed);
        scene.Step();
        Assert.True(third.IsDestroyed);
        scene.Run(1f);

        Assert.True(crate.IsDestroyed);
        Assert.False(beyond.IsDestroyed);
        Assert.Equal(3, scene.Copies("barrelExplosion").Count);
    }

    [Fact]
    public void Without_its_explosion_a_barrel_only_pushes_and_its_neighbour_stands()
    {
        var scene = new BreakableArena();
        var barrel = scene.Place("explosive", Vector3.Zero);
        // The damage to neighbours comes from the explosion object. At 1.5 units the neighbour is
        // closer than the 3 at which barrels set each other off, yet it must keep all 100 points.
        barrel.GetComponent<explosive>()!.explosion = null;
        var neighbour = scene.Place("explosive", new Vector3(1.5f, 0f, 0f));
        scene.Step();

        BreakableArena.Hit(barrel, 150f);
        scene.Run(1f);

        Assert.True(barrel.IsDestroyed);
        Assert.False(neighbour.IsDestroyed);
        Assert.Equal(100f, neighbour.GetComponent<explosive>()!.hitpoints);
    }

    [Fact]
    public void Broken_pieces_fly_apart_settle_and_are_gone_after_their_wait()
    {
        var scene = new BreakableArena();
        var barrel = scene.Place("barrel", new Vector3(2f, 0f, 2f));
        scene.Step();
        BreakableArena.Hit(barrel, 150f);
        scene.Step();
        var copy = scene.Copies("barrelBroken").Single();
        var pieces = new List<RigidBody>();
        copy.GetComponentsInChildren(pieces);
        Assert.True(pieces.Count >= 6);

        // Stops half a second before the debris is due to vanish, when the pieces must be at rest
        // but still there; the 0.6 s run at the end passes that moment by about 0.1 s.
        scene.Run(BrokenProps.DebrisSeconds - 0.5f);

        Assert.False(copy.IsDestroyed);
        foreach (var piece in pieces)
        {
            var at = piece.Transform.Position;
            Assert.True(at.Y > -0.1f && at.Y < 0.6f, $"{piece.Owner.Name} rests at {at}");
            // Only the ground distance from the barrel's place at (2, 2) counts here; height is
            // checked above.
            Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(2f, 2f)) < 4f, $"{piece.Owner.Name} flew to {at}");
            Assert.True(piece.Velocity.Length() < 0.2f, $"{piece.Owner.Name} still slides at {piece.Velocity}");
        }
        scene.Run(0.6f);
        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void A_crate_that_breaks_gives_its_ground_back_to_the_walkable_grid()
    {
        var scene = new BreakableArena();
        var crate = scene.Place("crate", new Vector3(6f, 0f, 6f));
        var other = scene.Place("crate", new Vector3(-6f, 0f, 6f));
        scene.Step();
        var navigation = scene.World.GetService<Navigation>();
        // The grid is baked once, with both crates standing, and never again in this test. The
        // ground at (6, 6) can therefore only open up because the break itself updates the grid,
        // while the standing crate's ground must stay closed.
        navigation.Grid = NavGrid.BakeFromColliders(scene.World, new GroundArea(-20f, -20f, 20f, 20f, 0f), LevelStage.AgentRadius);
        Assert.False(navigation.Grid.IsWalkable(new Vector3(6f, 0f, 6f)));

        BreakableArena.Hit(crate, 150f);
        scene.Step();

        Assert.True(navigation.Grid.IsWalkable(new Vector3(6f, 0f, 6f)));
        Assert.False(navigation.Grid.IsWalkable(new Vector3(-6f, 0f, 6f)));
        Assert.False(other.IsDestroyed);
    }
}
