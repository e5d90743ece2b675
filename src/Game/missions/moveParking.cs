using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Makes a parking marker bob between its placed height and <see cref="yPos"/> for as long as it exists.</summary>
public sealed class moveParking : Component
{
    /// <summary>Local height at the far end of the bob.</summary>
    public float yPos;
    /// <summary>Seconds for one sweep.</summary>
    public float time2Complete = 1f;

    /// <inheritdoc />
    protected override void OnStart() =>
        World.Tweens.Start(Owner, TweenRequest.MoveLocal(y: yPos).Over(time2Complete).With(Ease.Linear).Looping(LoopMode.PingPong));
}
