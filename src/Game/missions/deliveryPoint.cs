using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// A delivery point's trigger: a run-time copy of the vehicle that drives in has the pause button and the
/// clock moved off screen and is stopped and made kinematic; in levels 9 and 10 the first arrival moves
/// the mission's markers on to the next stage behind a screen fade and reveals the next incident; in
/// those levels an unload pause follows with the camera rig off, after which the HUD comes back.
/// </summary>
public sealed class deliveryPoint : Component, ITriggerHandler
{
    static readonly Vector3 DeliveryPos = new(498.41f, -50f, 818f);
    static readonly Vector3 DeliveryRot = new(90f, 170.02f, 0f);

    /// <summary>The vehicle camera rig, switched off during the unload pause.</summary>
    public SceneObject? rcccam;
    /// <summary>The level controller on "Track", found before the first frame.</summary>
    public trackGameObjects? tObj;
    /// <summary>The burning building revealed after the level-9 delivery.</summary>
    public SceneObject? buildingFire;
    /// <summary>The accident scene revealed after the level-10 delivery.</summary>
    public SceneObject? firstAccident;

    /// <inheritdoc />
    protected override void OnStart()
    {
        tObj = LevelController.OnTrack(World);
        // Left unset in the scene, the camera rig is the level controller's.
        rcccam ??= tObj?.rccCam;
    }

    /// <summary>A collider entered: the arrival runs as a timed sequence.</summary>
    public void OnTriggerEnter(Collider other) => StartSequence(Arrival(other));

    IEnumerator<Wait> Arrival(Collider other)
    {
        if (other.Owner.Name != MissionRules.CloneBodyName) yield break;
        MissionRules.MoveLocalY(World, "pause", 15f);
        MissionRules.MoveLocalY(World, "Timer", 15f);
        var body = MissionRules.Root(other.Owner).GetComponent<RigidBody>();
        if (body != null)
        {
            body.Velocity = Vector3.Zero;
            body.IsKinematic = true;
        }
        var record = GameManager.Instance;
        if (MissionRules.Level(World) == 9)
        {
            record.parkCounter++;
            if (record.parkCounter == 1)
            {
                moveParkingPoint("DeliveryPoint", DeliveryPos, DeliveryRot);
                moveParkingPoint("PakingPoint", new Vector3(1392.27f, -2.08f, 775.62f), new Vector3(90f, -18.19f, 0f));
                tObj?.hideControls();
                MissionRules.ScreenFade(tObj);
                yield return Wait.For(2f);
                buildingFire?.SetActive(true);
                tObj?.rccCam?.SetActive(false);
                record.parkCounter = 0;
            }
        }
        if (MissionRules.Level(World) == 10)
        {
            record.parkCounter++;
            if (record.parkCounter == 1)
            {
                moveParkingPoint("DeliveryPoint", DeliveryPos, DeliveryRot);
                moveParkingPoint("PakingPoint", new Vector3(1652.98f, -2.08f, 872.94f), new Vector3(90f, 90f, 0f));
                tObj?.hideControls();
                MissionRules.ScreenFade(tObj);
                yield return Wait.For(2f);
                firstAccident?.SetActive(true);
                tObj?.rccCam?.SetActive(false);
                record.parkCounter = 0;
            }
        }
        StartSequence(showUnloadAnim());
    }

    /// <summary>The unload pause of levels 9 and 10, then the HUD back; "shop cam off" in every level.</summary>
    public IEnumerator<Wait> showUnloadAnim()
    {
        int level = MissionRules.Level(World);
        float pause = level == 9 ? 4f : level == 10 ? 8f : 0f;
        if (pause > 0f)
        {
            GameManager.Instance.arrowPos = false;
            rcccam?.SetActive(false);
            yield return Wait.For(pause);
            rcccam?.SetActive(true);
            MissionRules.MoveLocalY(World, "pause", 0.46f);
            MissionRules.MoveLocalY(World, "Timer", 1.43f);
            var track = LevelController.OnTrack(World);
            if (track != null)
            {
                track.starttime = true;
                track.ShowControls();
            }
        }
        World.Log.Info("shop cam off");
    }

    /// <summary>Sets the local position, then the local Euler angles, of the object named <paramref name="name"/>; an unknown name is skipped.</summary>
    public void moveParkingPoint(string name, Vector3 pos, Vector3 rot)
    {
        var target = World.Objects.Find(name);
        if (target == null) return;
        target.Transform.LocalPosition = pos;
        target.Transform.LocalEulerAngles = rot;
    }

    /// <summary>Hides and then shows the controls of the level controller (bound in the scene).</summary>
    public void handleControlls()
    {
        tObj?.hideControls();
        tObj?.ShowControls();
    }
}
