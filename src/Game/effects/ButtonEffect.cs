using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Rocks its object between +5 and −5 degrees about z.</summary>
public sealed class ButtonEffect : Component
{
    /// <inheritdoc />
    protected override void OnStart()
    {
        // Tilting to +5 first makes the swing to −5 symmetric about the rest angle.
        Transform.Rotate(new Vector3(0f, 0f, 5f));
        World.Tweens.Start(Owner, TweenRequest.RotateTo(z: -5f).AtSpeed(45f).With(Ease.Linear).Looping(LoopMode.PingPong));
    }
}
