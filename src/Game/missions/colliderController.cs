using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Sends the wolf figure "STANDARD_WOLF3" sliding away when the vehicle built in the scene passes.</summary>
public sealed class colliderController : Component, ITriggerHandler
{
    /// <summary>A collider entered.</summary>
    public void OnTriggerEnter(Collider other)
    {
        World.Log.Info("gsdfsdfsdf");
        if (other.Owner.Name != MissionRules.BodyName) return;
        World.Log.Info("hu ja");
        var wolf = World.Objects.Find("STANDARD_WOLF3");
        if (wolf != null) World.Tweens.Start(wolf, TweenRequest.MoveLocal(x: -484.8f).Over(4f).After(0.5f).With(Ease.Linear));
    }
}
