using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Nudges its object 0.2 to the right and back, on the z = 0 plane.</summary>
public sealed class LeftArrowEffect : Component
{
    /// <inheritdoc />
    protected override void OnStart()
    {
        var p = Transform.Position;
        // The arrow's depth goes to 0, not its own z: the arrows sit on the z = 0 plane.
        World.Tweens.Start(Owner, TweenRequest.MoveTo(x: p.X + 0.2f, y: p.Y, z: 0f).Over(0.5f).With(Ease.OutSine).Looping(LoopMode.PingPong));
    }
}
