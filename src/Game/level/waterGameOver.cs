using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>A trigger volume of water: the hero falling in loses the level and the camera stops following.</summary>
public sealed class waterGameOver : Component, ITriggerHandler
{
    /// <summary>The level controller, found before the first frame.</summary>
    public trackGameObjects? mainScript;

    /// <inheritdoc />
    protected override void OnStart() => mainScript = World.Objects.FindComponent<trackGameObjects>();

    /// <summary>A collider entered the water.</summary>
    public void OnTriggerEnter(Collider other)
    {
        var controller = mainScript;
        if (controller == null || controller.crashed || Root(other.Owner).Tag != "Player") return;
        StopCameraFollow(controller.rccCam);
        controller.crashed = true;
        World.Platform.App.Vibrate();
        controller.GameOver();
    }

    static SceneObject Root(SceneObject o)
    {
        while (o.Parent != null) o = o.Parent;
        return o;
    }

    static void StopCameraFollow(SceneObject? rig)
    {
        var follow = rig?.GetComponent<ThirdPersonCamera>();
        if (follow != null) follow.Enabled = false;
    }
}
