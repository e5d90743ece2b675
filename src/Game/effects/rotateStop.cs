using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Spins the stop sign "Stop 3D" about y for ever.</summary>
public sealed class rotateStop : Component
{
    /// <inheritdoc />
    protected override void OnStart() =>
        World.Tweens.Start(World.Objects.Find("Stop 3D")!, TweenRequest.RotateTo(y: 1080f).AtSpeed(100f).With(Ease.Linear).Looping(LoopMode.Loop));
}
