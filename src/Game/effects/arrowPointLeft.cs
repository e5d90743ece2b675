using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Slides its object back and forth to local x −2.99.</summary>
public sealed class arrowPointLeft : Component
{
    /// <inheritdoc />
    protected override void OnStart() =>
        World.Tweens.Start(Owner, TweenRequest.MoveLocal(x: -2.99f).Over(0.8f).With(Ease.Linear).Looping(LoopMode.PingPong));
}
