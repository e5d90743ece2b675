using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// A mission's own set-up and bookkeeping beside the shared level controller. Before the first frame it
/// clears what a mission before it may have left in the run's shared record (the hand-over flag, so a
/// replay or a later mission can hand over again; a carried crate; the arrow's aim, which points at the
/// delivery point while the mission has one). A mission with road works clears the construction counters
/// when it is built (<see cref="ResetConstruction"/>). Once play starts it pops the destination marker up, and
/// when the mission is won it unlocks the garage's vehicles that the win earns.
/// </summary>
public sealed class MissionRun : Component
{
    /// <summary>The level controller.</summary>
    public trackGameObjects? track;
    /// <summary>The destination marker's pop-up, shown once play starts.</summary>
    public showDest? destination;

    bool _played, _counted;

    /// <inheritdoc />
    protected override void OnStart()
    {
        var record = GameManager.Instance;
        record.stopRePos = false;
        record.pickCrate = false;
        record.arrowPos = World.Objects.Find("DeliveryPoint") != null;
    }

    /// <summary>
    /// Puts the construction counters and heap sizes back as a fresh run has them, so a second road mission
    /// in one run counts its strips and reveals its tiles from the start instead of counting on.
    /// </summary>
    public static void ResetConstruction(GameManager record)
    {
        var fresh = new GameManager();
        record.countColliders = fresh.countColliders;
        record.cementScale = fresh.cementScale;
        record.sandScale = fresh.sandScale;
        record.presserMove = fresh.presserMove;
        record.countRocks = fresh.countRocks;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (track == null) return;
        if (!_played && track.startgame)
        {
            _played = true;
            destination?.ShowDest();
        }
        if (_counted || track.winScript == null || !track.winScript.gameWin) return;
        _counted = true;
        // The win has already advanced "Level": it tells how far the missions have come.
        int vehicles = MissionTable.VehiclesUnlocked(World.Settings.GetInt(GameKeys.Level));
        if (World.Settings.GetInt(GameKeys.busSelection) < vehicles) World.Settings.SetInt(GameKeys.busSelection, vehicles);
    }
}
