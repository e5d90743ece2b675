using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

/// <summary>The garage's sign: the name of the vehicle in view and, while it is locked, which win unlocks it.</summary>
public sealed class GarageSign : Component
{
    /// <summary>The garage's controller, whose view the sign follows.</summary>
    public busSelection? garage;
    /// <summary>The vehicle's name.</summary>
    public TextLabel? caption;
    /// <summary>The line under the name.</summary>
    public TextLabel? lockNote;

    int _shown = -1;
    int _shownUnlocked = -1;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (garage == null) return;
        int view = garage.rightCounter;
        int unlocked = World.Settings.GetInt(GameKeys.busSelection);
        if (view == _shown && unlocked == _shownUnlocked) return;
        _shown = view;
        _shownUnlocked = unlocked;
        if (caption != null) caption.Text = VehicleArt.Of(view + 1).Caption;
        if (lockNote != null)
            lockNote.Text = view < unlocked ? "Ready to drive" : $"Win mission {MissionTable.UnlockedBy(view + 1)} to unlock";
    }
}
