using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Spins its object for ever: the "dest" marker fast about y, anything else slowly about z.</summary>
public sealed class LoopRotate : Component
{
    /// <inheritdoc />
    protected override void OnStart()
    {
        var spin = Name == "dest"
            ? TweenRequest.RotateTo(y: 1080f).AtSpeed(600f)
            : TweenRequest.RotateTo(z: 1080f).AtSpeed(100f);
        World.Tweens.Start(Owner, spin.With(Ease.Linear).Looping(LoopMode.Loop));
    }
}
