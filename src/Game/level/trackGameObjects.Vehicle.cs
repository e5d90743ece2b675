using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

// The vehicle missions' operations: the steering choice, the robot camera and the marker placement.
public sealed partial class trackGameObjects
{
    const float ChosenScale = 1f;
    const float OtherScale = 0.8f;

    /// <summary>Entry 0 is the robot camera of the on-foot phase.</summary>
    public SceneObject[] playerCameras = [];

    SceneObject? _steerButton, _arrowButton;

    /// <summary>The steering-wheel choice: its button full size, the arrows' smaller; the wheel steers from now on.</summary>
    public void steering()
    {
        SetScale(_steerButton ??= World.Objects.Find("steerBtn"), ChosenScale);
        SetScale(_arrowButton ??= World.Objects.Find("arrowBtn"), OtherScale);
        gm.steeringOfBus = true;
    }

    /// <summary>The arrow-buttons choice: its button full size, the wheel's smaller; the arrows steer from now on.</summary>
    public void Arrows()
    {
        SetScale(_arrowButton ??= World.Objects.Find("arrowBtn"), ChosenScale);
        SetScale(_steerButton ??= World.Objects.Find("steerBtn"), OtherScale);
        gm.steeringOfBus = false;
    }

    /// <summary>Switches the robot camera on.</summary>
    public void showRobotCam() => SetActive(RobotCamera, true);

    /// <summary>Switches the robot camera off.</summary>
    public void hideRobotCam() => SetActive(RobotCamera, false);

    SceneObject? RobotCamera => playerCameras.Length > 0 ? playerCameras[0] : null;

    /// <summary>Sets the local position, then the world Euler angles, of the object named <paramref name="name"/>; an unknown name is logged and skipped.</summary>
    public void moveParkingPointandTruckPos(string name, Vector3 pos, Vector3 rot)
    {
        var target = Named(name);
        if (target == null) return;
        target.Transform.LocalPosition = pos;
        target.Transform.EulerAngles = rot;
    }

    /// <summary>Sets the local position, then the local Euler angles, of the object named <paramref name="name"/>; an unknown name is logged and skipped.</summary>
    public void moveParkingArea(string name, Vector3 pos, Vector3 rot)
    {
        var target = Named(name);
        if (target == null) return;
        target.Transform.LocalPosition = pos;
        target.Transform.LocalEulerAngles = rot;
    }

    SceneObject? Named(string name)
    {
        var target = World.Objects.Find(name);
        if (target == null) World.Log.Warning($"no scene object named '{name}' to move");
        return target;
    }

    /// <summary>Bound in the scene; does nothing.</summary>
    public void gateHandler(float num) { }

    /// <summary>Bound in the scene; does nothing (the mission's horn button sounds the horn itself).</summary>
    public void playHorn() { }

    /// <summary>Bound in the scene; does nothing.</summary>
    public void moveCars() { }

    /// <summary>Bound in the scene; does nothing.</summary>
    public void hideMsg() { }
}
