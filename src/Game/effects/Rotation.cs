using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Tilts its object a little, then turns it slowly about z for a very long time.</summary>
public sealed class Rotation : Component
{
    /// <inheritdoc />
    protected override void OnStart()
    {
        Transform.Rotate(new Vector3(0f, 0f, 5f));
        World.Tweens.Start(Owner, TweenRequest.RotateTo(z: -15000f).AtSpeed(20f).With(Ease.Linear));
    }
}
