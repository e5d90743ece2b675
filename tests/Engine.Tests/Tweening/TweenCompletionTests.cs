/*
 * Checks when a tween calls its completion method, on which object, and when it must stay silent.
 * A request names the method with Then and may name a receiver; the tests start it on the scene's
 * box or another object, run the scene for some seconds and read the calls kept by
 * CompletionCounter. ChainOnComplete covers the case where the handler itself starts a tween while
 * the finished one is being completed.
 */
namespace NinjaWaves.Engine.Tests.Tweening;

public class TweenCompletionTests
{
    [Fact]
    public void The_completion_method_is_called_once_on_the_target_object_in_the_frame_the_tween_ends()
    {
        var scene = new TweenScene();
        var controller = scene.World.Create("controller");
        var receiver = controller.AddComponent<CompletionCounter>();
        var second = controller.AddComponent<CompletionCounter>();
        var onBox = scene.Box.AddComponent<CompletionCounter>();
        scene.Start(TweenRequest.MoveLocal(y: 0f).Over(1f).Then("Done", controller));

        // Stops one frame short of the end, so the call may not have come yet. The longer run
        // afterwards shows that it comes once and is not repeated.
        scene.Run(1f - TweenScene.Frame);
        Assert.Equal(0, receiver.Calls);
        scene.Run(2f);
        Assert.Equal(1, receiver.Calls);
        Assert.Equal(16, receiver.Frame);
        // Both counters on the receiving object are called, not just the first. The box carries
        // one too, but a named target replaces the tweened object as receiver.
        Assert.Equal(1, second.Calls);
        Assert.Equal(0, onBox.Calls);
    }

    [Fact]
    public void Without_a_target_the_tweened_object_receives_the_call_and_looping_tweens_never_complete()
    {
        var scene = new TweenScene();
        var counter = scene.Box.AddComponent<CompletionCounter>();
        var spinner = scene.World.Create("spinner");
        var spinCounter = spinner.AddComponent<CompletionCounter>();
        scene.Start(TweenRequest.ScaleTo(x: 2f).Over(0.5f).Then("Done"));
        scene.Start(spinner, TweenRequest.RotateTo(z: 360f).Over(0.5f).Looping(LoopMode.Loop).Then("Done"));
        // Three seconds are six rounds of the looping tween, and none of them counts as a
        // completion.
        scene.Run(3f);
        Assert.Equal(1, counter.Calls);
        Assert.Equal(0, spinCounter.Calls);
    }

    [Fact]
    public void A_completion_handler_can_start_the_next_tween_of_the_same_object()
    {
        var scene = new TweenScene();
        scene.Box.AddComponent<ChainOnComplete>();
        scene.Start(TweenRequest.MoveLocal(x: 4f).Over(1f).Then("Back"));
        scene.Run(1f);
        // The handler has already started the way back, yet the finished tween's end value stands
        // untouched in this frame. The count of 1 is the new tween, the old one being gone.
        Assert.Equal(4f, scene.Box.Transform.LocalPosition.X);
        Assert.Equal(1, scene.Tweens.Count);
        scene.Run(0.5f);
        Assert.Equal(2f, scene.Box.Transform.LocalPosition.X, 1e-4f);
    }

    [Fact]
    public void A_stopped_or_replaced_tween_makes_no_completion_call_and_a_missing_receiver_is_logged()
    {
        var scene = new TweenScene();
        var counter = scene.Box.AddComponent<CompletionCounter>();
        var stopped = scene.Start(TweenRequest.MoveLocal(x: 1f).Over(0.5f).Then("Done"));
        scene.Run(0.25f);
        // Stopped half way; the run below goes well past the time at which it would have finished.
        scene.Tweens.Stop(stopped);
        scene.Start(TweenRequest.MoveLocal(z: 1f).Over(0.25f).Then("NoSuchMethod"));
        scene.Run(1f);
        Assert.Equal(0, counter.Calls);
        // The cast gives access to the recorded lines. The unknown method name must end up there
        // and must not throw out of the frame loop.
        var log = (NinjaWaves.Engine.Platform.MemoryLog)scene.World.Log;
        Assert.Contains(log.Lines, l => l.Message.Contains("NoSuchMethod"));
    }

    [Fact]
    public void A_punch_shakes_the_object_and_brings_it_back_to_where_it_began()
    {
        var scene = new TweenScene();
        var counter = scene.Box.AddComponent<CompletionCounter>();
        scene.Box.Transform.LocalPosition = new(1f, 0f, 0f);
        scene.Start(TweenRequest.MoveLocal(x: 3f).Over(1f).With(Ease.Punch).Then("Done"));
        scene.Run(0.5f);
        Assert.Equal(1.5f, scene.Box.Transform.LocalPosition.X, 1e-4f);   // 1 + 2 × 0.25
        scene.Run(0.5f);
        // A punch ends on the starting x of 1, not on the requested 3, and still counts as
        // completed.
        Assert.Equal(1f, scene.Box.Transform.LocalPosition.X);
        Assert.Equal(1, counter.Calls);
    }
}
