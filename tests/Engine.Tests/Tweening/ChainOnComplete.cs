namespace NinjaWaves.Engine.Tests.Tweening;

/// <summary>On completion, sends its object back to x = 0.</summary>
sealed class ChainOnComplete : Component
{
    public void Back() => World.Tweens.Start(Owner, TweenRequest.MoveLocal(x: 0f).Over(1f));
}
