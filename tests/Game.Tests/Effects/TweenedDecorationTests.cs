/*
 * Checks the decorations that move through the world's tweens: spins, a rocking button, a bobbing
 * arrow and handlers set up by fields. Each test adds the component, takes one step in which the
 * request is made, then runs for known times and compares the transform with values worked out
 * from speed and duration. Several also read the tween count, which shows whether requests pile
 * up, end or were never made.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Effects;

public class TweenedDecorationTests
{
    [Fact]
    public void LoopRotate_spins_the_dest_marker_about_y_six_times_faster_than_others_spin_about_z()
    {
        var scene = new EffectScene();
        var dest = scene.Add<LoopRotate>("dest").Transform;
        var other = scene.Add<LoopRotate>("marker").Transform;
        scene.World.Step(EffectScene.Frame);                       // start frame: requests made

        float destTurned = 0f, otherTurned = 0f;
        var lastDest = dest.EulerAngles;
        var lastOther = other.EulerAngles;
        for (int i = 0; i < 48; i++)                               // 3 s: more than one loop of the dest spin
        {
            scene.World.Step(EffectScene.Frame);
            // Wrap takes out the jump when an angle passes a full turn, so the sums keep growing
            // over several turns. That works because a frame turns only 600 / 16 = 37.5 degrees,
            // far less than half a turn.
            destTurned += EffectScene.Wrap(dest.EulerAngles.Y - lastDest.Y);
            otherTurned += EffectScene.Wrap(other.EulerAngles.Z - lastOther.Z);
            lastDest = dest.EulerAngles;
            lastOther = other.EulerAngles;
            Assert.Equal(0f, EffectScene.Wrap(dest.EulerAngles.Z), 0.01f);
            Assert.Equal(0f, EffectScene.Wrap(other.EulerAngles.Y), 0.01f);
        }

        // 600 and 100 degrees a second; the dest spin passed its 1080 and started over, which, at three
        // whole turns, goes on without a jump.
        Assert.Equal(3f * 600f, destTurned, 0.1f);
        Assert.Equal(3f * 100f, otherTurned, 0.1f);
        Assert.Equal(2, scene.World.Tweens.Count);
    }

    [Fact]
    public void ButtonEffect_rocks_between_plus_and_minus_five_degrees()
    {
        var scene = new EffectScene();
        var button = scene.Add<ButtonEffect>().Transform;
        scene.World.Step(1f / 60f);
        // The swing starts at +5 and not at 0, so the extremes and the last angle below begin
        // there.
        Assert.Equal(5f, EffectScene.Wrap(button.EulerAngles.Z), 0.01f);

        float low = 5f, high = 5f;
        int swings = 0;
        float last = 5f, lastStep = 0f;
        for (int i = 0; i < 120; i++)
        {
            scene.World.Step(1f / 60f);
            float z = EffectScene.Wrap(button.EulerAngles.Z);
            low = MathF.Min(low, z);
            high = MathF.Max(high, z);
            float step = z - last;
            // A negative product means two steps of opposite sign, which is a turn point. Frames
            // without movement leave lastStep alone, so a standstill at the end of a leg cannot
            // hide the change of direction.
            if (step * lastStep < 0f) swings++;
            if (step != 0f) lastStep = step;
            last = z;
        }

        Assert.Equal(-5f, low, 0.76f);      // 0.75 degrees a frame: the turn points fall between frames
        Assert.Equal(5f, high, 0.76f);
        // At 10/45 s a leg, 2 s holds nine legs, so asking for seven changes leaves a little
        // slack.
        Assert.True(swings >= 7, $"only {swings} changes of direction in 2 s");   // a leg lasts 10/45 s
    }

    [Fact]
    public void PointArrow_repeating_its_request_every_frame_runs_one_bob_of_the_named_object()
    {
        var scene = new EffectScene();
        scene.Add<pointArrow>("pointer").name = "Arrow";
        var arrow = scene.World.Create("Arrow").Transform;
        arrow.LocalPosition = new Vector3(1f, 0f, 2f);

        const float dt = 0.05f;
        scene.World.Step(dt);                                      // first request; it counts from the next frame
        Assert.Equal(1, scene.World.Tweens.Count);
        // The bob goes down 15 in 0.8 s and comes back in the same time at even speed, so 0.4 s
        // into the way up y is −7.5.
        scene.Run(0.8f, dt);
        EffectScene.Near(new Vector3(1f, -15f, 2f), arrow.LocalPosition);
        scene.Run(0.4f, dt);
        Assert.Equal(-7.5f, arrow.LocalPosition.Y, 1e-3f);
        scene.Run(0.4f, dt);
        EffectScene.Near(new Vector3(1f, 0f, 2f), arrow.LocalPosition);
        // By now 33 frames have passed, 1 + 16 + 8 + 8, and the repeated requests have still left
        // one tween.
        Assert.Equal(1, scene.World.Tweens.Count);
    }

    [Theory]
    [InlineData(itweenMoveHandler.moveType.linear, 3f, false)]
    [InlineData(itweenMoveHandler.moveType.pingpong, 2.25f, true)]
    [InlineData(itweenMoveHandler.moveType.loop, 0.75f, true)]
    public void ItweenMoveHandler_moves_the_chosen_local_axis_once_back_and_forth_or_round(
        itweenMoveHandler.moveType type, float yAQuarterSecondAfterArriving, bool stillRunning)
    {
        var scene = new EffectScene();
        var mover = scene.Add<itweenMoveHandler>();
        mover.objectAxis = itweenMoveHandler.moveAixs.y;
        mover.objectMoveType = type;
        // Only the 3 may have an effect; 7 or 9 would show in the position if the wrong axis were
        // moved.
        mover.moveValues = new Vector3(7f, 3f, 9f);
        mover.timeValue = 1f;
        mover.delayValue = 0.5f;
        var t = mover.Transform;

        scene.World.Step(EffectScene.Frame);                       // start frame
        scene.Run(0.5f);
        Assert.Equal(Vector3.Zero, t.LocalPosition);               // still waiting out the delay
        scene.Run(0.5f);
        EffectScene.Near(new Vector3(0f, 1.5f, 0f), t.LocalPosition);
        // The runs add up to 1.75 s, of which 0.5 s is delay, so the one-second move first arrived
        // 0.25 s ago. Linear stays at 3, pingpong has come back to 3 − 0.75 = 2.25, and loop has
        // started again and reached 0.75.
        scene.Run(0.75f);

        EffectScene.Near(new Vector3(0f, yAQuarterSecondAfterArriving, 0f), t.LocalPosition);
        Assert.Equal(stillRunning, scene.World.Tweens.IsTweening(t.Owner));
        if (!stillRunning)
        {
            scene.Run(2f);
            EffectScene.Near(new Vector3(0f, 3f, 0f), t.LocalPosition);
        }
    }

    [Fact]
    public void ItweenRotateHandler_with_linear_turns_the_world_rotation_once_and_an_unknown_axis_turns_nothing()
    {
        var scene = new EffectScene();
        var parent = scene.World.Create("parent").Transform;
        parent.LocalEulerAngles = new Vector3(0f, 40f, 0f);
        var turner = scene.World.Create("turner", parent.Owner).AddComponent<itweenRotateHandler>();
        turner.objectAxis = itweenRotateHandler.rotateAixs.y;
        turner.objectRotType = itweenRotateHandler.rotateType.linear;
        turner.rotationValues = new Vector3(0f, 90f, 0f);
        turner.timeValue = 1f;
        var idle = scene.Add<itweenRotateHandler>("idle");
        // A value outside the axes the handler knows must lead to no request, which is why the
        // count below is 1 and not 2.
        idle.objectAxis = (itweenRotateHandler.rotateAixs)5;
        idle.timeValue = 1f;

        scene.World.Step(EffectScene.Frame);
        Assert.Equal(1, scene.World.Tweens.Count);
        scene.Run(3f);

        Assert.Equal(90f, turner.Transform.EulerAngles.Y, 0.01f);  // world angle, so 50 degrees locally
        Assert.Equal(50f, turner.Transform.LocalEulerAngles.Y, 0.01f);
        Assert.Equal(0, scene.World.Tweens.Count);
    }

    [Theory]
    [InlineData(false, 1.2f, 2f)]
    [InlineData(true, 1f, 1.8f)]
    public void Left_and_down_arrows_swing_to_the_z_0_plane_not_their_own_depth(bool down, float x, float y)
    {
        var scene = new EffectScene();
        var arrow = scene.World.Create("arrow");
        arrow.Transform.Position = new Vector3(1f, 2f, 3f);
        if (down) arrow.AddComponent<DownArrowEffect>();
        else arrow.AddComponent<LeftArrowEffect>();

        scene.World.Step(EffectScene.Frame);                       // start frame
        // Half a second takes the arrow to its far end, 0.2 along one axis, while z goes from 3 to
        // 0; the next half second brings it all back.
        scene.Run(0.5f);
        EffectScene.Near(new Vector3(x, y, 0f), arrow.Transform.Position);
        scene.Run(0.5f);
        EffectScene.Near(new Vector3(1f, 2f, 3f), arrow.Transform.Position);
    }
}
