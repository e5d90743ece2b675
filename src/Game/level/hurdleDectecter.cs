using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Sits on the hero (or a vehicle) and loses the level on touching an object tagged "hurdle" or "TrafficCar".
/// A touch made while paused counts only once the game runs again, 1.3 s of game time later.
/// </summary>
public sealed class hurdleDectecter : Component, IContactHandler
{
    const float PausedTouchDelay = 1.3f;

    /// <summary>A solid contact began.</summary>
    public void OnContactBegin(Contact contact)
    {
        string tag = contact.Other.Tag;
        if (tag != "hurdle" && tag != "TrafficCar") return;
        var controller = LevelController.OnTrack(World);
        if (controller == null || controller.crashed) return;
        World.Log.Info("GameOver");
        if (controller.pause) Schedule(nameof(harrja), PausedTouchDelay);
        else Crash(controller);
    }

    /// <summary>Loses the level for a touch made while paused.</summary>
    public void harrja()
    {
        var controller = LevelController.OnTrack(World);
        if (controller != null) Crash(controller);
    }

    void Crash(trackGameObjects controller)
    {
        controller.crashed = true;
        World.Platform.App.Vibrate();
        controller.GameOver();
    }
}
