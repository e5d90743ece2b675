using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The cut-scene camera of a mission: it draws only while the vehicle's camera rig (the level controller's
/// rccCam) is switched off, as the closing and unload sequences do for seconds at a time, so the screen is
/// never left without a camera; then it looks at the vehicle from its place beside the scene.
/// </summary>
public sealed class StandbyCamera : Component
{
    /// <summary>The level controller whose camera rig is watched.</summary>
    public trackGameObjects? track;
    /// <summary>What the camera looks at while it draws (the vehicle), if anything.</summary>
    public Transform? lookAt;

    Camera? _camera;

    /// <summary>True while this camera stands in for the rig.</summary>
    public bool Standing => _camera != null && _camera.Enabled;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _camera = GetComponent<Camera>();
        if (_camera != null) _camera.Enabled = false;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_camera == null) return;
        var rig = track?.rccCam;
        bool needed = rig != null && !rig.ActiveInHierarchy;
        if (_camera.Enabled != needed) _camera.Enabled = needed;
        if (needed && lookAt != null) Transform.LookAt(lookAt.Position);
    }
}
