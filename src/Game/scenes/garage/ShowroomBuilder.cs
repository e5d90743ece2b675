using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The garage's 3D room: a long workshop hall with a polished floor, a back wall with roller doors, a
/// turntable under each of the three vehicles at the camera's three stops, spot lights over them, the
/// padlocks over the vehicles not yet unlocked, and "busCam" on its rail (a rig the camera moves along
/// in local z, as the garage's controller expects).
/// </summary>
public static class ShowroomBuilder
{
    /// <summary>How far in front of the camera's rail the vehicles stand.</summary>
    public const float VehicleX = 8.5f;
    /// <summary>Height of the camera on its rail.</summary>
    const float CameraY = 2.4f;

    /// <summary>Builds the room for the camera stops <paramref name="stops"/> (local z); returns the padlocks in vehicle order.</summary>
    public static SceneObject[] Build(World world, float[] stops)
    {
        var settings = world.GetService<RenderWorld>().Settings;
        settings.Reset();
        settings.AmbientColor = Color.FromHex("#5a5f78");
        settings.SkyTopColor = Color.FromHex("#20243a");
        settings.SkyHorizonColor = Color.FromHex("#3b4160");
        settings.FogColor = Color.FromHex("#272b40");
        settings.FogDensity = 0.018f;

        var sun = world.Create("HallLight");
        sun.Transform.Rotation = EulerMath.FromEuler(58f, 70f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = Color.FromHex("#fff0dc");
        light.Intensity = 0.8f;
        settings.Sun = light;

        var room = world.Create("Showroom");
        float mid = (stops[0] + stops[^1]) * 0.5f;
        float length = MathF.Abs(stops[^1] - stops[0]) + 40f;
        var floor = PropPlacer.Place(world, room, "floor", Mesh.Plane(30f, length, 6, 12), new Vector3(VehicleX - 4f, 0f, mid),
            material: PropArt.Flagstones("garage floor", "#6b6f7a", "#3c3f48", 41, 10f));
        floor.GetComponent<MeshRenderer>()!.CastShadows = false;
        PropPlacer.Place(world, room, "hall", HallMesh(length), new Vector3(VehicleX, 0f, mid));

        var rig = world.Create("busRig");
        var camera = world.Create("busCam", rig);
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.LocalPosition = new Vector3(0f, CameraY, stops[0]);
        camera.Transform.LocalRotation = EulerMath.FromEuler(9f, 90f, 0f);
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 50f;
        cam.Far = 200f;

        var locks = new SceneObject[stops.Length];
        for (int i = 0; i < stops.Length; i++)
        {
            var at = new Vector3(VehicleX, 0f, stops[i]);
            Turntable(world, room, i + 1, at);
            Spot(world, room, at + new Vector3(-1.5f, 5.5f, 0f));
            locks[i] = Padlock(world, room, at + new Vector3(0f, 3.6f, 0f));
        }
        return locks;
    }

    // A turning disc with the vehicle on it, turned three-quarters to the camera.
    static void Turntable(World world, SceneObject room, int number, Vector3 at)
    {
        var look = VehicleArt.Of(number);
        var disc = PropPlacer.Place(world, room, "turntable" + number, DiscMesh(), at);
        // A slow turn from three-quarters on, round and round.
        disc.Transform.LocalRotation = EulerMath.FromEuler(0f, -130f, 0f);
        world.Tweens.Start(disc, TweenRequest.RotateLocal(y: 230f).Over(40f).Looping(LoopMode.Loop).With(Ease.Linear));
        var body = PropPlacer.Place(world, disc, "vehicle" + number, look.Body, new Vector3(0f, 0.16f, 0f));
        for (int w = 0; w < look.Hubs.Length; w++)
            PropPlacer.Place(world, body, "wheel", look.Wheel, look.Hubs[w]);
    }

    static void Spot(World world, SceneObject room, Vector3 at)
    {
        var o = world.Create("spot", room);
        o.Transform.LocalPosition = at;
        var light = o.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = Color.FromHex("#ffe2b0");
        light.Intensity = 1.6f;
        light.Range = 11f;
    }

    static SceneObject Padlock(World world, SceneObject room, Vector3 at)
    {
        var gold = Color.FromHex("#f4c14f");
        var mesh = new MeshKit()
            .Box(new Vector3(1.1f, 0.9f, 0.4f), new Vector3(0f, 0f, 0f), gold)
            .Cylinder(0.12f, 0.36f, new Vector3(0f, 0.02f, -0.2f), Color.FromHex("#3a2f86"), new Vector3(90f, 0f, 0f), 10)
            .Box(new Vector3(0.12f, 0.7f, 0.14f), new Vector3(-0.36f, 0.75f, 0f), Color.FromHex("#c9ccd1"))
            .Box(new Vector3(0.12f, 0.7f, 0.14f), new Vector3(0.36f, 0.75f, 0f), Color.FromHex("#c9ccd1"))
            .Box(new Vector3(0.84f, 0.12f, 0.14f), new Vector3(0f, 1.1f, 0f), Color.FromHex("#c9ccd1"))
            .Build("padlock");
        var padlock = PropPlacer.Place(world, room, "lock", mesh, at, yaw: -90f, material: PropArt.Glow("#f4c14f"));
        world.Tweens.Start(padlock, TweenRequest.MoveLocal(y: at.Y + 0.3f).Over(1.2f).Looping(LoopMode.PingPong).With(Ease.InOutSine));
        return padlock;
    }

    static Mesh DiscMesh() => new MeshKit()
        .Cylinder(3.4f, 0.16f, new Vector3(0f, 0.08f, 0f), Color.FromHex("#30333d"), default, 32)
        .Cylinder(3.0f, 0.18f, new Vector3(0f, 0.09f, 0f), Color.FromHex("#8a8f9c"), default, 32)
        .Build("turntable");

    // The back wall with roller doors and a lit band, side walls and the roof beams; origin on the floor at the wall's line.
    static Mesh HallMesh(float length)
    {
        var wall = Color.FromHex("#4a4f63");
        var trim = Color.FromHex("#f4c14f");
        var door = Color.FromHex("#8b93a6");
        var kit = new MeshKit()
            .Box(new Vector3(0.4f, 9f, length), new Vector3(6.5f, 4.5f, 0f), wall)
            .Box(new Vector3(0.1f, 0.3f, length), new Vector3(6.25f, 1.1f, 0f), trim)
            .Box(new Vector3(0.1f, 0.3f, length), new Vector3(6.25f, 6.4f, 0f), trim);
        for (float z = -length * 0.5f + 6f; z < length * 0.5f - 4f; z += 6.5f)
        {
            kit.Box(new Vector3(0.12f, 4.2f, 4.6f), new Vector3(6.25f, 3.5f, z), door);
            for (int slat = 0; slat < 7; slat++)
                kit.Box(new Vector3(0.14f, 0.06f, 4.6f), new Vector3(6.2f, 1.7f + slat * 0.6f, z), Color.FromHex("#6c7388"));
            kit.Box(new Vector3(0.5f, 9f, 0.5f), new Vector3(6.2f, 4.5f, z + 3.25f), Color.FromHex("#2c3040"));
        }
        for (float z = -length * 0.5f; z < length * 0.5f; z += 8f)
            kit.Box(new Vector3(22f, 0.4f, 0.4f), new Vector3(-4f, 8.6f, z), Color.FromHex("#2c3040"));
        return kit.Build("hall");
    }
}
