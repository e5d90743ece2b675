using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>A trigger volume on the ground that counts falling rocks and boxes: the third one loses the level.</summary>
public sealed class terrainGameOver : Component, ITriggerHandler
{
    const int Tolerated = 2;

    /// <summary>Rocks and boxes that have landed.</summary>
    public int counter;

    /// <inheritdoc />
    protected override void OnStart() => counter = 0;

    /// <summary>A collider entered the volume.</summary>
    public void OnTriggerEnter(Collider other)
    {
        string tag = other.Owner.Tag;
        if (tag != "rock" && tag != "box") return;
        var controller = LevelController.OnTrack(World);
        if (controller == null || controller.crashed) return;
        World.Log.Info("GameOver");
        counter++;
        if (counter != Tolerated + 1) return;
        controller.crashed = true;
        World.Platform.App.Vibrate();
        controller.GameOver();
    }
}
