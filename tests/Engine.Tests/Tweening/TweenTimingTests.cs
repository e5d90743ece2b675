/*
 * Tests when tweens move and where they stand at a given time, under time scale, loop modes,
 * speeds, delays, inactive objects and zero length. Each test starts requests in a TweenScene,
 * steps fixed frames and compares the transform with a value worked out by hand. Most use the
 * scene's 1/16 s frame, which a float holds exactly, so the steps add up to quarter and half
 * seconds without drift.
 */
using System.Numerics;

namespace NinjaWaves.Engine.Tests.Tweening;

public class TweenTimingTests
{
    [Fact]
    public void Time_scale_zero_freezes_game_time_tweens_while_real_time_tweens_go_on()
    {
        var scene = new TweenScene();
        var clock = scene.World.Create("clock");
        scene.Start(TweenRequest.MoveTo(x: 10f).Over(1f));
        scene.Start(clock, TweenRequest.MoveTo(x: 10f).Over(1f).OnRealTime());
        scene.Run(0.5f);

        scene.World.Time.TimeScale = 0f;
        // Frames still run at time scale 0. The box stays at the 5 it reached in 0.5 s, while the
        // real-time tween gains another 2.5.
        scene.Run(0.25f);
        Assert.Equal(5f, scene.Box.Transform.Position.X, 1e-4f);
        Assert.Equal(7.5f, clock.Transform.Position.X, 1e-4f);

        scene.World.Time.TimeScale = 1f;
        scene.Run(0.25f);
        // The box goes on from 5 with no catching up for the frozen quarter second.
        Assert.Equal(7.5f, scene.Box.Transform.Position.X, 1e-4f);
    }

    /// <summary>
    /// Each leg takes 1 s from 0 to 4. At 3.75 s Loop is 0.75 into its fourth run, at 3, while
    /// PingPong is 0.75 into its fourth leg, which runs back, at 4 - 3 = 1.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.None, 0.5f, 2f)]
    [InlineData(LoopMode.None, 1.5f, 4f)]
    [InlineData(LoopMode.Loop, 0.5f, 2f)]
    [InlineData(LoopMode.Loop, 1.25f, 1f)]
    [InlineData(LoopMode.Loop, 3.75f, 3f)]
    [InlineData(LoopMode.PingPong, 0.5f, 2f)]
    [InlineData(LoopMode.PingPong, 1f, 4f)]
    [InlineData(LoopMode.PingPong, 1.25f, 3f)]
    [InlineData(LoopMode.PingPong, 2f, 0f)]
    [InlineData(LoopMode.PingPong, 2.5f, 2f)]
    [InlineData(LoopMode.PingPong, 3.75f, 1f)]
    public void Loop_modes_put_the_object_where_expected(LoopMode loop, float seconds, float expectedY)
    {
        var scene = new TweenScene();
        scene.Start(TweenRequest.MoveLocal(y: 4f).Over(1f).Looping(loop));
        scene.Run(seconds);
        Assert.Equal(expectedY, scene.Box.Transform.LocalPosition.Y, 1e-4f);
        // Only a tween without a loop ends by itself, at 1 s, so just the None row at 1.5 s
        // expects no tween.
        Assert.Equal(loop != LoopMode.None || seconds < 1f, scene.Tweens.IsTweening(scene.Box));
    }

    [Fact]
    public void Ping_pong_eases_the_way_back_as_the_way_out_run_backwards()
    {
        var scene = new TweenScene();
        // InQuad is uneven, so it tells a reversed leg from one eased afresh: at 1.75 s the latter
        // would give 1 - 0.75 * 0.75 = 0.4375 instead of 0.0625.
        scene.Start(TweenRequest.MoveLocal(x: 1f).Over(1f).With(Ease.InQuad).Looping(LoopMode.PingPong));
        scene.Run(0.25f);
        Assert.Equal(0.0625f, scene.Box.Transform.LocalPosition.X, 1e-4f);
        scene.Run(1.5f);   // 1.75 s: a quarter of the way from the start on the way back
        Assert.Equal(0.0625f, scene.Box.Transform.LocalPosition.X, 1e-4f);
    }

    /// <summary>
    /// The length is that of the change over the named axes together, not of the target: 3 and 4
    /// make 5, and a scale of 0.98 is only 0.02 away from its start at 1.
    /// </summary>
    [Theory]
    [InlineData(TweenProperty.LocalPosition, 3f, 4f, 2.5f, 2f)]   // 5 units at 2.5 per second
    [InlineData(TweenProperty.Rotation, null, 90f, 45f, 2f)]     // 90 degrees at 45 per second
    [InlineData(TweenProperty.Scale, 0.5f, null, 0.25f, 2f)]     // from scale 1 down to 0.5
    [InlineData(TweenProperty.Scale, 0.98f, null, 0.1f, 0.2f)]   // a small pulse: 0.02 at 0.1 per second
    public void A_speed_sets_the_duration_from_the_length_of_the_change(TweenProperty property, float? x, float? y, float speed, float seconds)
    {
        var scene = new TweenScene();
        var tween = scene.Start(new TweenRequest(property, x, y, null).AtSpeed(speed));
        int frames = 0;
        // The limit of 1000 frames, over 15 s, keeps a tween that never ends from hanging the
        // test.
        while (tween.IsRunning && frames < 1000) { scene.World.Step(1f / 64f); frames++; }
        // Tweens end on whole frames, so the result may be one frame off: 0.2 s is 12.8 frames and
        // is seen as 13.
        Assert.Equal(seconds, frames / 64f, 1f / 64f);
    }

    [Fact]
    public void A_delay_holds_the_tween_and_the_start_value_is_read_when_it_starts_moving()
    {
        var scene = new TweenScene();
        var tween = scene.Start(TweenRequest.MoveLocal(x: 1f).Over(1f).After(0.5f));
        scene.Run(0.25f);
        Assert.True(tween.IsRunning);
        // Moved during the delay: the tween must start from this x of 2, and leave the unnamed y
        // at 7.
        scene.Box.Transform.LocalPosition = new Vector3(2f, 7f, 0f);
        scene.Run(0.25f);
        Assert.Equal(new Vector3(2f, 7f, 0f), scene.Box.Transform.LocalPosition);
        scene.Run(0.5f);
        // Halfway from 2 to 1. A start value read at the time of the request would give 0.5.
        Assert.Equal(1.5f, scene.Box.Transform.LocalPosition.X, 1e-4f);
        scene.Run(0.5f);
        Assert.Equal(1f, scene.Box.Transform.LocalPosition.X);
        Assert.False(tween.IsRunning);
    }

    [Fact]
    public void A_tween_requested_during_a_frame_starts_counting_in_the_next_frame()
    {
        var scene = new TweenScene();
        var repeater = scene.Box.AddComponent<RepeatEveryFrame>();
        scene.World.Step(1f / 60f);
        // The request is made inside this step, which must not move the box yet.
        Assert.Equal(0f, scene.Box.Transform.LocalPosition.Y);
        scene.World.Step(48, 1f / 60f);   // 0.8 s since the request: the end of the first leg
        Assert.Equal(-15f, scene.Box.Transform.LocalPosition.Y, 1e-3f);
        Assert.Equal(1, repeater.Started);
    }

    [Fact]
    public void Tweens_of_inactive_objects_pause_and_resume_where_they_were()
    {
        var scene = new TweenScene();
        scene.Start(TweenRequest.MoveLocal(x: 1f).Over(1f));
        scene.Run(0.25f);
        scene.Box.SetActive(false);
        // The world keeps stepping while the box is inactive; this half second must not count
        // towards the tween.
        scene.Run(0.5f);
        Assert.Equal(0.25f, scene.Box.Transform.LocalPosition.X, 1e-4f);
        scene.Box.SetActive(true);
        scene.Run(0.25f);
        // 0.25 s before the pause and 0.25 s after it make half the way; counting the pause would
        // have finished the tween at 1.
        Assert.Equal(0.5f, scene.Box.Transform.LocalPosition.X, 1e-4f);
    }

    [Fact]
    public void A_zero_duration_snaps_at_once_and_a_zero_length_loop_holds_still()
    {
        var scene = new TweenScene();
        var other = scene.World.Create("other");
        scene.Start(TweenRequest.ScaleTo(Vector3.Zero).Over(0f));
        // The target equals the start, so the length and with it the duration is 0. Loop handling
        // must cope with a leg of no length, without dividing by it or stepping through legs
        // forever.
        scene.Start(other, TweenRequest.MoveLocal(x: 0f).AtSpeed(5f).Looping(LoopMode.PingPong));
        scene.World.Step(TweenScene.Frame);
        Assert.Equal(Vector3.Zero, scene.Box.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, other.Transform.LocalPosition);
        // The zero-duration tween is finished and gone; the loop still runs, though it doesn't
        // move.
        Assert.Equal(1, scene.Tweens.Count);
    }
}
