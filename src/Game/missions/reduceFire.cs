using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// One fire of a chain. It counts the water particles that hit it; the 357th puts it out: its flames and
/// smoke stop emitting, it waits for the last particles to die and removes itself. Meanwhile its own
/// counting sequence raises the checkpoint counter after 1 s and, 1 s later, unless the last checkpoint was
/// reached, lights the level's next fire, moves the checkpoint marker on, re-arms the parking gauge and
/// brings back the driving controls. The sequence ends with the fire, so a fire must outlive those 2 s.
/// </summary>
public sealed class reduceFire : Component, IParticleHitHandler
{
    /// <summary>The hit that puts a fire out.</summary>
    public const int HitsToPutOut = 357;
    /// <summary>The checkpoint marker the chain moves.</summary>
    public const string CheckPointName = "fireTruckCheckPoint";

    /// <summary>Particle hits counted so far.</summary>
    public int counter;
    /// <summary>The longest start lifetime among the fire's particle systems.</summary>
    public float m_MaxLifetime;
    /// <summary>Holds the putting-out sequence while set.</summary>
    public bool m_EarlyStop;
    /// <summary>The fire has gone out; later hits are ignored.</summary>
    public bool stopHitingParticles;
    /// <summary>The level controller.</summary>
    public trackGameObjects? mainScript;
    /// <summary>The level's chain.</summary>
    public fireTruckData? fireController;

    readonly List<ParticleSystem> _systems = new();

    /// <inheritdoc />
    protected override void OnStart()
    {
        counter = 0;
        stopHitingParticles = false;
        mainScript = World.Objects.FindComponent<trackGameObjects>();
        fireController = World.Objects.FindComponent<fireTruckData>();
    }

    /// <summary>Holds the putting-out sequence.</summary>
    public void Stop() => m_EarlyStop = true;

    /// <summary>Water particles hit the fire.</summary>
    public void OnParticleHit(SceneObject particleSystemObject)
    {
        if (stopHitingParticles) return;
        counter++;
        if (counter != HitsToPutOut) return;
        StartSequence(StopFire());
        stopHitingParticles = true;
        StartSequence(IncrementCounter());
    }

    /// <summary>Puts the fire out and removes it once its last particles are gone.</summary>
    public IEnumerator<Wait> StopFire()
    {
        _systems.Clear();
        Owner.GetComponentsInChildren(_systems);
        foreach (var system in _systems) m_MaxLifetime = MathF.Max(m_MaxLifetime, system.StartLifetime);
        while (Time.Time < 1f || m_EarlyStop) yield return Wait.NextFrame;
        World.Log.Info("stopping " + Name);
        foreach (var system in _systems) system.EnableEmission = false;
        Owner.BroadcastMessage("Extinguish");
        yield return Wait.For(m_MaxLifetime);
        Destroy(Owner);
    }

    /// <summary>Counts the fire as a checkpoint, then advances the chain.</summary>
    public IEnumerator<Wait> IncrementCounter()
    {
        yield return Wait.For(1f);
        GameManager.Instance.checkPointCounter++;
        yield return Wait.For(1f);
        if (!GameManager.Instance.allCheckPoints) showCarControls();
    }

    /// <summary>In the fire levels lights the next fire and moves the marker; in every level re-arms the gauge and brings the driving controls back.</summary>
    public void showCarControls()
    {
        var record = GameManager.Instance;
        int level = MissionRules.Level(World);
        if (fireTruckData.IsFireLevel(level))
        {
            record.parkCounter++;
            if (fireTruckData.Row(level, record.parkCounter) is { } row && (fireController == null || fireController.Light(row)))
            {
                record.cameraCounter = 0;
                moveParkingPoint(CheckPointName, row.Position, row.Rotation);
                if (row.ResetSteps) record.parkCounter = 0;
            }
        }
        record.stopEnter = false;
        record.showMap = false;
        record.waterControlls = false;
        mainScript?.hideControls();
        mainScript?.ShowControls();
    }

    /// <summary>Sets the local position, then the local Euler angles, of the object named <paramref name="name"/>; an unknown name is logged and skipped.</summary>
    public void moveParkingPoint(string name, Vector3 pos, Vector3 rot)
    {
        var target = World.Objects.Find(name);
        if (target == null)
        {
            World.Log.Warning($"no scene object named '{name}' to move");
            return;
        }
        target.Transform.LocalPosition = pos;
        target.Transform.LocalEulerAngles = rot;
    }
}
