using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

/// <summary>
/// The trigger of the gun on the garage's third vehicle: while that vehicle is the one driven and play runs
/// with the controls shown, holding F, the gamepad's north button or the on-screen gun button fires the
/// gun's vehicle mount; letting go, or the controls going away, stops it. The gun button shows only then.
/// </summary>
public sealed class VehicleGun : Component
{
    /// <summary>The level controller.</summary>
    public trackGameObjects? track;
    /// <summary>The player's seat, which says which vehicle is driven.</summary>
    public MissionDriver? driver;
    /// <summary>The gun on its vehicle mount.</summary>
    public gunHandler? gun;
    /// <summary>The on-screen gun button.</summary>
    public UIButton? button;

    bool _firing;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var canvas = track != null && track.Controlls.Length > 0 ? track.Controlls[0]?.GetComponent<Canvas>() : null;
        bool live = track != null && driver?.Current == Owner && Owner.ActiveInHierarchy && track.starttime && !track.pause && canvas != null && canvas.Enabled;
        var shown = button?.Owner;
        bool driven = driver?.Current == Owner;
        if (shown != null && shown.ActiveSelf != driven) shown.SetActive(driven);
        var input = World.Input;
        bool fire = live && (input.IsDown(Key.F) || input.IsDown(Key.PadNorth) || (button != null && button.IsHeld));
        if (fire == _firing || gun == null) return;
        _firing = fire;
        if (fire) gun.btnForBikeShoot();
        else gun.stopBtnBikeShoot();
    }
}
