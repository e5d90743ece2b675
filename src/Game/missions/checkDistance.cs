using NinjaWaves.Engine;
using NinjaWaves.Engine.Toolkit2D;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

/// <summary>
/// The parking gauge on the fire checkpoint marker. Within 2.5 m of the marker the gauge shows and climbs
/// to one half; with the truck in line with the marker (its heading within 10° of the marker's, or turned
/// round to within −190° to −172° of it) it fills to the top in 3 s, and the truck is parked: held still,
/// the spraying view and controls on, the gauge hidden and emptied. Headings are compared wrapped to ±180°,
/// so a truck 2° left of a marker at yaw 0 (yaw 358) is in line too.
/// </summary>
public sealed class checkDistance : Component
{
    /// <summary>Distance within which the gauge runs.</summary>
    public const float Reach = 2.5f;

    /// <summary>Gauge progress per second.</summary>
    public float speed = 0.5f;
    /// <summary>The gauge, shown while it fills.</summary>
    public SceneObject? bar;
    /// <summary>The gauge's fill, a clipped sprite.</summary>
    public SceneObject? filling;
    /// <summary>The fire truck.</summary>
    public SceneObject? player;
    /// <summary>Gauge progress.</summary>
    public float increse;
    /// <summary>The truck's distance from the marker.</summary>
    public float zDist;
    /// <summary>The truck's heading minus the marker's, in degrees wrapped to ±180.</summary>
    public float y_euler;
    /// <summary>The level controller.</summary>
    public trackGameObjects? mainScript;

    ClippedSprite? _fill;

    /// <summary>True for a heading difference (any range of degrees) that counts as parked in line.</summary>
    public static bool InLine(float difference)
    {
        float d = Wrap(difference);
        // [−190, −172] wrapped: the turned-round range straddles ±180.
        return (d >= -10f && d <= 10f) || d <= -172f || d >= 170f;
    }

    /// <summary><paramref name="degrees"/> brought into (−180, 180].</summary>
    public static float Wrap(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        else if (degrees <= -180f) degrees += 360f;
        return degrees;
    }

    /// <summary>The height of the gauge's fill, 0 to 1.</summary>
    public float Height => _fill?.ClipRect.Height ?? 0f;

    /// <inheritdoc />
    protected override void OnStart()
    {
        mainScript = World.Objects.FindComponent<trackGameObjects>();
        _fill = filling?.GetComponent<ClippedSprite>();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (GameManager.Instance.stopEnter || player == null) return;
        zDist = System.Numerics.Vector3.Distance(player.Transform.Position, Transform.Position);
        y_euler = Wrap(player.Transform.EulerAngles.Y - Transform.EulerAngles.Y);
        if (zDist > Reach) return;
        bar?.SetActive(true);
        float dt = Time.DeltaTime;
        if (increse < 0.5f)
        {
            increse += dt * speed;
            SetHeight(increse);
        }
        if (InLine(y_euler))
        {
            bar?.SetActive(true);
            increse += dt * speed;
            SetHeight(increse * 0.5f);
        }
        if (bar != null && bar.ActiveSelf && Height >= 1f) LevelDialogIn();
    }

    /// <summary>Parks the truck: spraying view, held still, spraying controls and map on, gauge hidden and emptied.</summary>
    public void LevelDialogIn()
    {
        var record = GameManager.Instance;
        if (record.stopEnter) return;
        record.cameraCounter = 2;
        record.stopEnter = true;
        var body = player?.GetComponent<RigidBody>();
        if (body != null) body.IsKinematic = true;
        record.waterControlls = true;
        record.showMap = true;
        mainScript?.hideControls();
        mainScript?.ShowControls();
        bar?.SetActive(false);
        increse = 0f;
        SetHeight(0f);
    }

    void SetHeight(float height)
    {
        if (_fill != null) _fill.ClipRect = new FractionRect(0f, 0f, 1f, height);
    }
}
