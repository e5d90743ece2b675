using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Pulses its object's x and y scale with a springy wobble.</summary>
public sealed class scaleArrow : Component
{
    /// <inheritdoc />
    protected override void OnStart() =>
        World.Tweens.Start(Owner, TweenRequest.ScaleTo(x: 0.025f, y: 0.025f).Over(0.5f).With(Ease.OutElastic).Looping(LoopMode.PingPong));
}
