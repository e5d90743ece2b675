using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The hand-over trigger: the vehicle built in the scene (collision body "Colliders") driving in is moved to
/// its parking place and, in the levels that hand over, left for the second vehicle, which is released.
/// The shared record's <c>stopRePos</c> then blocks a second hand-over (mission set-up clears it).
/// </summary>
public sealed class repositionVehicle : Component, ITriggerHandler
{
    /// <summary>Local position given to the first vehicle.</summary>
    public Vector3 Pos;
    /// <summary>World Euler angles given to the first vehicle.</summary>
    public Vector3 rot;
    /// <summary>Scene-object name of the vehicle being left.</summary>
    public string FirstCarname = "";
    /// <summary>Scene-object name of the vehicle taken over.</summary>
    public string SecondCarName = "";

    /// <summary>A collider entered.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Name != MissionRules.BodyName || GameManager.Instance.stopRePos) return;
        var first = World.Objects.Find(FirstCarname);
        if (first != null) first.Transform.LocalPosition = Pos;
        first = World.Objects.Find(FirstCarname);
        if (first != null) first.Transform.EulerAngles = rot;
        switch (MissionRules.Level(World))
        {
            case 1 or 3 or 4 or 8:
                reposTruck("", "");
                var arrow = World.Objects.Find("arrowPoint51")?.GetComponent<MeshRenderer>();
                if (arrow != null) arrow.Enabled = true;
                break;
            case 2:
                reposTruck("", "");
                break;
        }
    }

    /// <summary>The hand-over: the first vehicle is held, the second released, "button5" slides in. The arguments are not used.</summary>
    public void reposTruck(string target, string tarText)
    {
        var first = World.Objects.Find(FirstCarname)?.GetComponent<RigidBody>();
        if (first != null) first.IsKinematic = true;
        var second = World.Objects.Find(SecondCarName)?.GetComponent<RigidBody>();
        if (second != null) second.IsKinematic = false;
        var button = World.Objects.Find("button5");
        if (button != null) World.Tweens.Start(button, TweenRequest.MoveLocal(x: 4f).Over(1f).With(Ease.Linear));
        GameManager.Instance.stopRePos = true;
    }
}
