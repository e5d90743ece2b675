using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Slowly squeezes and stretches its object's x scale.</summary>
public sealed class ArrowEffect : Component
{
    /// <inheritdoc />
    protected override void OnStart() =>
        World.Tweens.Start(Owner, TweenRequest.ScaleTo(x: 0.98f).AtSpeed(0.1f).With(Ease.Linear).Looping(LoopMode.PingPong));
}
