/*
 * Tests which tween requests TweenService.Start accepts, ignores or rejects, when a new request
 * replaces a running tween, and how tweens are stopped. Each test builds its own TweenScene,
 * starts requests on its Box or on a child, steps the world, and reads back the transform, the
 * Tween handle and the service's Count. Start has three outcomes here: a handle, null when the
 * request is identical or its target is destroyed, and an ArgumentException when the request is
 * malformed. TweenScene.Start turns null into an exception, so tests that expect null call
 * scene.Tweens.Start directly.
 */
using System.Numerics;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine.Tests.Tweening;

public class TweenRequestRulesTests
{
    [Fact]
    public void The_same_request_every_frame_runs_one_tween_that_keeps_its_ping_pong_schedule()
    {
        var scene = new TweenScene();
        var repeater = scene.Box.AddComponent<RepeatEveryFrame>();
        var ys = new List<float>();
        for (int frame = 1; frame <= 120; frame++)
        {
            scene.World.Step(1f / 60f);
            // Checked in each frame, so a second tween stacked on the first, or a gap between two
            // tweens, shows at once.
            Assert.Equal(1, scene.Tweens.Count);
            ys.Add(scene.Box.Transform.LocalPosition.Y);
        }
        Assert.Equal(1, repeater.Started);
        // Requested in frame 1, so frame n is (n − 1)/60 s into the tween: legs end at frames 49 and 97.
        Assert.Equal(-15f, ys[48], 1e-3f);
        Assert.Equal(0f, ys[96], 1e-3f);
        // Index 72 is frame 73, 72/60 = 1.2 s into the tween: halfway through the second 0.8 s
        // leg, so half of -15.
        Assert.Equal(-7.5f, ys[72], 1e-3f);
    }

    [Fact]
    public void A_request_that_differs_in_any_part_is_not_identical()
    {
        var running = TweenRequest.MoveLocal(y: -15f).Over(0.8f).Looping(LoopMode.PingPong);
        var scene = new TweenScene();
        scene.Start(running);
        // Built afresh from the same values, so the match is by value; null says that nothing new
        // was started.
        Assert.Null(scene.Tweens.Start(scene.Box, TweenRequest.MoveLocal(y: -15f).Over(0.8f).Looping(LoopMode.PingPong)));
        // Each accepted request takes over the axis, so the next line is compared with the variant
        // before it, not with the first request.
        Assert.NotNull(scene.Tweens.Start(scene.Box, running with { Y = -14f }));
        Assert.NotNull(scene.Tweens.Start(scene.Box, running.Over(0.9f)));
        Assert.NotNull(scene.Tweens.Start(scene.Box, running.After(0.1f)));
        Assert.NotNull(scene.Tweens.Start(scene.Box, running.With(Ease.OutSine)));
        Assert.NotNull(scene.Tweens.Start(scene.Box, running.Then("Done")));
        // The variants drive the same local Y axis, so each replaced the one before and a single
        // tween is left.
        Assert.Equal(1, scene.Tweens.Count);
    }

    [Fact]
    public void A_new_request_on_the_same_axis_replaces_the_running_tween_even_between_world_and_local()
    {
        var scene = new TweenScene();
        var counter = scene.Box.AddComponent<CompletionCounter>();
        var first = scene.Start(TweenRequest.MoveLocal(y: 5f).Over(1f).Then("Done"));
        scene.Run(0.5f);
        // The box has no parent, so world Y and local Y are the same value; two tweens writing it
        // would fight each other.
        var second = scene.Start(TweenRequest.MoveTo(y: -5f).Over(1f));
        Assert.False(first.IsRunning);
        Assert.Equal(1, scene.Tweens.Count);
        scene.Run(1f);
        // Compared without a tolerance: a finished tween must land on its target exactly, not on
        // the last interpolated value.
        Assert.Equal(-5f, scene.Box.Transform.Position.Y);
        Assert.False(second.IsRunning);
        // The first tween was replaced at 0.5 s of its 1 s, so it never completed and its "Done"
        // call must not come.
        Assert.Equal(0, counter.Calls);
    }

    [Fact]
    public void Tweens_of_different_axes_or_parts_run_side_by_side_and_leave_other_axes_alone()
    {
        var scene = new TweenScene();
        scene.Box.Transform.LocalPosition = new Vector3(0f, 5f, 0f);
        scene.Box.Transform.LocalScale = new Vector3(1f, 1f, 3f);
        // Started in this order, a later tween that wrote the axes it does not name would undo the earlier ones.
        scene.Start(TweenRequest.MoveLocal(z: 8f).Over(1f));
        scene.Start(TweenRequest.MoveLocal(y: 1f).Over(1f));
        scene.Start(TweenRequest.MoveLocal(x: 2f).Over(1f));
        scene.Start(TweenRequest.ScaleTo(x: 2f, y: 2f).Over(1f));
        Assert.Equal(4, scene.Tweens.Count);
        scene.Run(0.5f);
        // Halfway through, x from 0 to 2 is 1, y from 5 to 1 is 3 and z from 0 to 8 is 4.
        TweenScene.Near(new Vector3(1f, 3f, 4f), scene.Box.Transform.LocalPosition);
        scene.Run(0.5f);
        Assert.Equal(new Vector3(2f, 1f, 8f), scene.Box.Transform.LocalPosition);
        // ScaleTo named x and y only, so z keeps the 3 it was given above.
        Assert.Equal(new Vector3(2f, 2f, 3f), scene.Box.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, scene.Box.Transform.LocalRotation);
    }

    [Fact]
    public void A_world_position_tween_of_a_child_ends_on_the_world_target()
    {
        var scene = new TweenScene();
        scene.Box.Transform.Position = new Vector3(10f, 0f, 0f);
        var child = scene.World.Create("child", scene.Box);
        child.Transform.LocalPosition = new Vector3(1f, 1f, 1f);
        scene.Start(child, TweenRequest.MoveTo(new Vector3(11.2f, 1f, 0f)).Over(0.5f).With((Ease)13).Looping(LoopMode.PingPong));
        // 0.5 s is the end of the first leg, where the child is on its target; a longer run would
        // find it on the way back.
        scene.Run(0.5f);
        TweenScene.Near(new Vector3(11.2f, 1f, 0f), child.Transform.Position);
        // The parent stands at x 10, so world 11.2 is local 1.2.
        TweenScene.Near(new Vector3(1.2f, 1f, 0f), child.Transform.LocalPosition);
    }

    [Fact]
    public void Destroying_an_object_stops_its_tweens_and_those_of_its_children()
    {
        var scene = new TweenScene();
        var child = scene.World.Create("child", scene.Box);
        // A looping tween never ends by itself, and the child's lasts 1 s while only one frame is
        // run, so only the destruction can have stopped them.
        var own = scene.Start(TweenRequest.MoveLocal(x: 1f).Over(1f).Looping(LoopMode.Loop));
        var childs = scene.Start(child, TweenRequest.ScaleTo(x: 2f).Over(1f));
        scene.World.Destroy(scene.Box);
        scene.World.Step(TweenScene.Frame);
        Assert.False(own.IsRunning);
        Assert.False(childs.IsRunning);
        Assert.Equal(0, scene.Tweens.Count);
        Assert.False(scene.Tweens.IsTweening(scene.Box));
    }

    [Fact]
    public void Stop_and_stop_all_end_tweens_where_they_are_and_a_stale_handle_stops_nothing()
    {
        var scene = new TweenScene();
        var done = scene.Start(TweenRequest.MoveLocal(x: 1f).Over(0.25f));
        scene.Run(0.25f);
        var reuse = scene.Start(TweenRequest.MoveLocal(x: 3f).Over(1f));   // takes the pooled slot of the first
        // The first tween completed at 0.25 s, so its handle is stale. Stopping through it must
        // not reach the tween that now occupies the slot.
        scene.Tweens.Stop(done);
        Assert.True(reuse.IsRunning);
        Assert.Null(done.Target);

        scene.Run(0.5f);
        scene.Tweens.Stop(reuse);
        scene.Run(0.5f);
        // The second tween ran from 1 towards 3 for half its second, reaching 2, and the 0.5 s
        // after the stop added nothing.
        Assert.Equal(2f, scene.Box.Transform.LocalPosition.X, 1e-4f);

        scene.Start(TweenRequest.MoveLocal(y: 1f).Over(1f));
        scene.Start(TweenRequest.ScaleTo(z: 2f).Over(1f));
        // One call ends both the position and the scale tween, since it goes by object and not by
        // property.
        scene.Tweens.StopAll(scene.Box);
        Assert.Equal(0, scene.Tweens.Count);
    }

    /// <summary>
    /// Each row breaks one rule and is otherwise valid, so it guards that rule alone. The builder
    /// calls themselves must not throw, because the rows are made outside the assertion; the
    /// checking is left to Start.
    /// </summary>
    public static TheoryData<TweenRequest> Mistakes => new()
    {
        TweenRequest.MoveTo().Over(1f),                                  // no axis named
        TweenRequest.MoveTo(x: 1f),                                      // neither duration nor speed
        TweenRequest.MoveTo(x: 1f).Over(1f) with { Speed = 2f },         // both
        TweenRequest.MoveTo(x: 1f).AtSpeed(0f),
        TweenRequest.MoveTo(x: 1f).Over(-1f),
        TweenRequest.MoveTo(x: float.NaN).Over(1f),
        TweenRequest.MoveTo(x: 1f).Over(1f).After(-0.5f),
        TweenRequest.MoveTo(x: 1f).Over(1f).With((Ease)33),
        TweenRequest.MoveTo(x: 1f).Over(1f).Looping((LoopMode)3),
        TweenRequest.MoveTo(x: 1f).Over(1f).Then(""),
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void Requests_that_describe_no_tween_throw(TweenRequest request)
    {
        var scene = new TweenScene();
        // ThrowsAny also accepts types derived from ArgumentException, such as
        // ArgumentOutOfRangeException.
        Assert.ThrowsAny<ArgumentException>(() => scene.Tweens.Start(scene.Box, request));
        Assert.Equal(0, scene.Tweens.Count);
    }

    [Fact]
    public void A_request_on_a_destroyed_object_is_logged_and_ignored()
    {
        var scene = new TweenScene();
        // Destroyed immediately, so the object is already gone when Start runs, with no frame in
        // between.
        scene.World.DestroyImmediate(scene.Box);
        Assert.Null(scene.Tweens.Start(scene.Box, TweenRequest.MoveTo(x: 1f).Over(1f)));
        // The cast relies on a new World logging to a MemoryLog; with another logger the test
        // would fail here.
        var log = (MemoryLog)scene.World.Log;
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning);
    }
}
