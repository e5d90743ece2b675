using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

/// <summary>
/// HUD arrows at the screen's edge, one for each living enemy outside the view, each placed where the line
/// from the screen's centre toward the enemy leaves the screen and pointing that way (an enemy behind the
/// camera shows on the side it is on, at the bottom edge when straight behind). The arrows are a pool of
/// <see cref="markers"/> made with the HUD; with more enemies out of view than arrows, the first of the
/// roster get one. Nothing is searched or allocated per frame.
/// </summary>
public sealed class OffscreenMarkers : Component
{
    /// <summary>Gap between an arrow's centre and the screen's edge, in UI units.</summary>
    public const float EdgeInset = 0.3f;
    /// <summary>Height above an enemy's feet that counts as its place on screen.</summary>
    public const float AimHeight = 1.1f;

    /// <summary>The arrows, hidden until needed.</summary>
    public UIImage[] markers = [];
    /// <summary>The view the arrows relate to; the main camera when not set.</summary>
    public Camera? view;

    EnemyRoster? _roster;

    /// <summary>Arrows shown after the last update.</summary>
    public int ShownCount { get; private set; }

    /// <inheritdoc />
    protected override void OnStart()
    {
        _roster = World.GetService<EnemyRoster>();
        view ??= World.Objects.FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        int shown = 0;
        var screen = World.Input.ScreenSize;
        if (view != null && _roster != null && screen.X > 0f && screen.Y > 0f)
        {
            var members = _roster.Members;
            for (int i = 0; i < members.Count && shown < markers.Length; i++)
            {
                var enemy = members[i];
                if (enemy.IsDead || !enemy.Owner.ActiveInHierarchy) continue;
                if (!EdgePlace(view, enemy.Transform.Position + Vector3.UnitY * AimHeight, screen, out var at, out float angle)) continue;
                var marker = markers[shown++];
                marker.Transform.LocalPosition = new Vector3(at, 0f);
                marker.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
                if (!marker.Enabled) marker.Enabled = true;
            }
        }
        for (int i = shown; i < markers.Length; i++)
            if (markers[i].Enabled) markers[i].Enabled = false;
        ShownCount = shown;
    }

    /// <summary>
    /// For a world point outside the view: the UI point on the edge inset where its arrow goes and the
    /// arrow's angle (radians, counter-clockwise from +x in the UI plane). False for a point on screen.
    /// </summary>
    public static bool EdgePlace(Camera view, Vector3 world, Vector2 screen, out Vector2 at, out float angle)
    {
        at = default;
        angle = 0f;
        var p = view.WorldToScreenPoint(world, screen);
        bool ahead = p.Z > 0f;
        if (ahead && p.X >= 0f && p.X <= screen.X && p.Y >= 0f && p.Y <= screen.Y) return false;
        var centre = screen * 0.5f;
        // Behind the camera the projection mirrors the point through the centre; turn it back.
        var d = new Vector2(p.X, p.Y) - centre;
        if (!ahead) d = -d;
        if (d.LengthSquared() < 1e-6f) d = new Vector2(0f, 1f);
        // The UI plane has y up; the window has y down.
        var dir = Vector2.Normalize(new Vector2(d.X, -d.Y));
        var half = Canvas.VisibleHalfExtents(screen) - new Vector2(EdgeInset);
        float t = MathF.Min(MathF.Abs(dir.X) > 1e-6f ? half.X / MathF.Abs(dir.X) : float.MaxValue,
                            MathF.Abs(dir.Y) > 1e-6f ? half.Y / MathF.Abs(dir.Y) : float.MaxValue);
        at = dir * t;
        angle = MathF.Atan2(dir.Y, dir.X);
        return true;
    }
}
