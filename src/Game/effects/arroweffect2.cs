using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Swings its object back and forth along local z.</summary>
public sealed class arroweffect2 : Component
{
    /// <summary>The local z position to swing to.</summary>
    public float y;

    /// <inheritdoc />
    protected override void OnStart() =>
        World.Tweens.Start(Owner, TweenRequest.MoveLocal(z: y).Over(2.5f).With(Ease.Linear).Looping(LoopMode.PingPong));
}
