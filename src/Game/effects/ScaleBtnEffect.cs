using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Pulses a button's x and y scale; the "TapText" prompt breathes slowly instead of wobbling.</summary>
public sealed class ScaleBtnEffect : Component
{
    /// <inheritdoc />
    protected override void OnStart()
    {
        var grow = TweenRequest.ScaleTo(x: 1.1f, y: 1.1f);
        var pulse = Name == "TapText"
            ? grow.Over(1.5f).With(Ease.Linear)
            : grow.Over(0.5f).With(Ease.OutElastic);
        World.Tweens.Start(Owner, pulse.Looping(LoopMode.PingPong));
    }
}
