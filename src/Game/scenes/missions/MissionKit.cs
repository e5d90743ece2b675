using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Pieces every mission places: a route of checkpoint rings (only the first one active), the finish at
/// "PakingPoint" (its trigger, bay, bobbing chevron and the destination beam "destPoint"), the direction
/// arrow over a vehicle, standing people, and the cut-scene camera.
/// </summary>
public static class MissionKit
{
    /// <summary>A route of rings under <paramref name="root"/>, each at a point and facing the way the route runs.</summary>
    public static SceneObject Rings(World world, SceneObject root, (Vector3 At, float Yaw)[] rings)
    {
        var route = world.Create("checkPoints", root);
        for (int i = 0; i < rings.Length; i++)
        {
            var ring = PropPlacer.Place(world, route, "ring" + (i + 1), MissionProps.Ring, rings[i].At, rings[i].Yaw, material: PropArt.Glow("#f4c14f"));
            ring.GetComponent<MeshRenderer>()!.CastShadows = false;
            var gate = ring.AddComponent<BoxCollider>();
            gate.IsTrigger = true;
            gate.Size = new Vector3(7f, 6f, 2f);
            gate.Center = new Vector3(0f, 3f, 0f);
            ring.AddComponent<countPoints>();
            if (i > 0) ring.SetActive(false);
        }
        return route;
    }

    /// <summary>Moves "PakingPoint" to the finish and dresses it: a trigger of the size of the bay, the bay, the chevron and the beam.</summary>
    public static SceneObject Finish(GameplayContext context, SceneObject root, Vector3 at, float yaw, out showDest destination)
    {
        var world = context.World;
        var point = context.Part("PakingPoint") ?? throw new InvalidOperationException("the scene has no PakingPoint");
        point.Transform.Position = at;
        point.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var zone = point.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(5f, 3f, 8f);
        zone.Center = new Vector3(0f, 1.5f, 0f);
        var dress = world.Create("finishMarkers", root);
        dress.Transform.Position = at;
        dress.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        PropPlacer.Place(world, dress, "bay", MissionProps.Bay, Vector3.Zero).GetComponent<MeshRenderer>()!.CastShadows = false;
        var chevron = PropPlacer.Place(world, dress, "parkingMarker", MissionProps.Chevron, new Vector3(0f, 4f, 0f), material: PropArt.Glow("#ffd45a"));
        var bob = chevron.AddComponent<moveParking>();
        bob.yPos = 5f;
        bob.time2Complete = 0.8f;
        var beam = PropPlacer.Place(world, dress, "destPoint", MissionProps.Beam, Vector3.Zero, material: BeamMaterial);
        beam.GetComponent<MeshRenderer>()!.CastShadows = false;
        beam.Transform.LocalScale = Vector3.Zero;
        destination = dress.AddComponent<showDest>();
        return point;
    }

    static Material? s_beam;

    static Material BeamMaterial => s_beam ??= new Material("beam") { Color = Color.FromHex("#ffe27a").WithAlpha(0.35f), Transparent = true, Unlit = true };

    /// <summary>The direction arrow riding 3.6 m over <paramref name="vehicle"/>.</summary>
    public static SceneObject Arrow(World world, SceneObject vehicle)
    {
        var arrow = PropPlacer.Place(world, vehicle, "directionArrow", MissionProps.Arrow, new Vector3(0f, 3.6f, 0f), material: PropArt.Glow("#f4c14f"));
        arrow.AddComponent<ArrowLookAt>();
        return arrow;
    }

    /// <summary>A person standing at <paramref name="at"/>, facing <paramref name="yaw"/>.</summary>
    public static SceneObject Person(World world, SceneObject root, string name, Vector3 at, float yaw, string jacketHex) =>
        PropPlacer.Place(world, root, name, MissionProps.Person(jacketHex), at, yaw);

    /// <summary>The cut-scene camera at <paramref name="at"/>: it draws only while the vehicle's camera rig is off.</summary>
    public static StandbyCamera CutsceneCamera(World world, SceneObject root, trackGameObjects track, Vector3 at, Transform lookAt)
    {
        var o = world.Create("cutsceneCamera", root);
        o.Transform.Position = at;
        o.Transform.LookAt(lookAt.Position);
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Far = 700f;
        var standby = o.AddComponent<StandbyCamera>();
        standby.track = track;
        standby.lookAt = lookAt;
        return standby;
    }
}
