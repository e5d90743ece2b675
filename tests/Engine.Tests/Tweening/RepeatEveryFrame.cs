namespace NinjaWaves.Engine.Tests.Tweening;

/// <summary>Makes the same ping-pong request on its object every frame, counting the requests that started a tween.</summary>
sealed class RepeatEveryFrame : Component
{
    public int Started;

    protected internal override void OnUpdate()
    {
        var request = TweenRequest.MoveLocal(y: -15f).Over(0.8f).With((Ease)21).Looping(LoopMode.PingPong);
        if (World.Tweens.Start(Owner, request) != null) Started++;
    }
}
