/*
 * Covers the marks that guide the player (tags, destination beam, chevron and direction arrow) and
 * the parts that turn with a vehicle. The first two tests run the whole of mission one, while the
 * others build a bare world around a single component, step it and read the transform.
 * GameManager.Instance is shared and outlives a scene, so flags set in it carry over a reload and
 * must be put back by a test that changes them.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Missions;

public class MarkerTests
{
    [Fact]
    public void The_first_missions_tags_pop_up_once_per_run_and_shrink_away_again()
    {
        var game = MissionWorld.InMission(1);
        var tags = game.FindAny("tutorial")!.Children;
        // By 1.7 s the tags stand at full size and the first-time flag is already cleared; 5.2 s
        // later they are back at zero.
        game.Run(1.7f);
        Assert.All(tags, t => Assert.Equal(1f, t.Transform.LocalScale.X, 2));
        Assert.False(GameManager.Instance.firsttimetag);
        game.Run(5.2f);
        Assert.All(tags, t => Assert.Equal(0f, t.Transform.LocalScale.X, 2));

        // A replay in the same run: the tags stay down.
        game.World.Scenes.LoadNow(MissionScenes.Gameplay);
        // The reload builds new tag objects, so they are looked up again below. The cleared flag
        // survives in the shared record and keeps them at zero, at a time when a first run would
        // show them.
        game.Run(2f);
        Assert.All(game.FindAny("tutorial")!.Children, t => Assert.Equal(0f, t.Transform.LocalScale.X, 2));
    }

    [Fact]
    public void The_destination_beam_pops_up_when_play_starts_then_goes_and_the_chevron_bobs()
    {
        var game = MissionWorld.InMission(1);
        var beam = game.FindAny("destPoint")!;
        var chevron = game.FindAny("parkingMarker")!;
        float low = float.MaxValue, high = float.MinValue;
        // Samples the chevron on each step, since a single reading could fall anywhere in its bob.
        // The lowest and highest heights, rounded to one decimal, must be 4 and 5.
        for (float t = 0f; t < 1.6f; t += MissionWorld.Dt)
        {
            game.Step();
            low = MathF.Min(low, chevron.Transform.LocalPosition.Y);
            high = MathF.Max(high, chevron.Transform.LocalPosition.Y);
        }
        Assert.Equal(1f, beam.Transform.LocalScale.X, 2);
        Assert.Equal((4f, 5f), (MathF.Round(low, 1), MathF.Round(high, 1)));
        game.Run(5.1f);
        Assert.Equal(0f, beam.Transform.LocalScale.X, 2);
    }

    /// <summary>
    /// The limit itself does not count: at exactly 1 the drum stands still, at 1.5 it turns.
    /// </summary>
    [Theory]
    // speed of the roller → the drum turns
    [InlineData(1f, false)]
    [InlineData(1.5f, true)]
    public void The_roller_drum_turns_only_above_one_metre_a_second(float speed, bool turns)
    {
        var world = new World();
        var roller = world.Create("RoadRoller");
        var body = roller.AddComponent<RigidBody>();
        body.UseGravity = false;
        var drum = world.Create("drum", roller);
        drum.AddComponent<rotRollerTyres>();
        world.Step(1, 0.02f);
        body.Velocity = new Vector3(speed, 0f, 0f);
        var before = drum.Transform.LocalRotation;
        world.Step(1, 0.02f);
        // Sets the speed again so that each measured step begins at the tested value, whatever the
        // step before did to it.
        body.Velocity = new Vector3(speed, 0f, 0f);
        world.Step(1, 0.02f);
        // The dot product of two equal rotations is 1. A value below 0.99999 means a turn of more
        // than about half a degree, which keeps rounding noise from counting.
        Assert.Equal(turns, Quaternion.Dot(before, drum.Transform.LocalRotation) < 0.99999f);
    }

    [Fact]
    public void A_visual_wheel_takes_on_the_physics_wheels_world_angles()
    {
        var world = new World();
        var real = world.Create("realTire");
        real.Transform.EulerAngles = new Vector3(30f, 60f, 0f);
        var shown = world.Create("tyre");
        shown.AddComponent<tireControler>().realTire = real;
        world.Step(1, 0.02f);
        // Allows a difference of about 1.6 degrees between the two world rotations.
        Assert.True(Quaternion.Dot(real.Transform.Rotation, shown.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void The_direction_arrow_follows_whichever_point_answers_to_the_name_now()
    {
        var world = new World();
        var record = GameManager.Instance;
        // The flag picks the target: false points the arrow at "PakingPoint" along +X, true at
        // "DeliveryPoint" along +Z.
        record.arrowPos = false;
        var parking = world.Create("PakingPoint");
        parking.Transform.Position = new Vector3(10f, 0f, 0f);
        var delivery = world.Create("DeliveryPoint");
        delivery.Transform.Position = new Vector3(0f, 0f, 10f);
        var arrow = world.Create("arrow");
        arrow.AddComponent<ArrowLookAt>();
        // Steps the world before reading, so each change of flag or target has had one update to
        // take effect.
        Vector3 Facing() { world.Step(1, 0.02f); return arrow.Transform.Forward; }

        Assert.True(Vector3.Dot(Facing(), Vector3.UnitX) > 0.999f);
        record.arrowPos = true;
        Assert.True(Vector3.Dot(Facing(), Vector3.UnitZ) > 0.999f);

        // The point it looked at is replaced, then hidden with another of the name still there.
        world.DestroyImmediate(delivery);
        // The new point has the old name but lies on another side. An arrow that held on to the
        // destroyed object, or later to the hidden one, would face the wrong way.
        var moved = world.Create("DeliveryPoint");
        moved.Transform.Position = new Vector3(-10f, 0f, 0f);
        Assert.True(Vector3.Dot(Facing(), -Vector3.UnitX) > 0.999f);
        var other = world.Create("DeliveryPoint");
        other.Transform.Position = new Vector3(0f, 0f, -10f);
        moved.SetActive(false);
        Assert.True(Vector3.Dot(Facing(), -Vector3.UnitZ) > 0.999f);
        // Puts the shared flag back, as the record lives on after this world.
        record.arrowPos = false;
    }
}
