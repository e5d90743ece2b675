using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Vehicles;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game;

/// <summary>
/// Builds mission gameplay (build index 2 of the mission frame): the level controller on "Track" with the
/// missions' kill targets set out of reach (no mission is won by kills), the driving HUD, the boxes,
/// "PakingPoint" with the level-win controller, the driving lesson and the fade, the sun and the sounds,
/// and the ten mission roots — only the chosen mission's is filled, so the town is built once.
/// </summary>
public static class MissionGameplayScene
{
    /// <summary>Names of the mission roots, "Mission1" to "Mission10".</summary>
    public static string RootName(int mission) => $"Mission{mission}";

    /// <summary>A kill target no mission reaches: the shared kill test must not win a mission with no enemies.</summary>
    public const int NoKillTarget = -1;

    /// <summary>Builds the scene, yielding its progress.</summary>
    public static IEnumerable<float> Build(World world)
    {
        var context = new GameplayContext(world);
        var trackObject = world.Create(LevelController.TrackName);
        context.Track = trackObject;
        var track = trackObject.AddComponent<trackGameObjects>();
        track.levelEnemies = Enumerable.Repeat(NoKillTarget, MissionTable.Count).ToArray();
        var run = trackObject.AddComponent<MissionRun>();
        run.track = track;

        trackObject.AddComponent<enableTransformBtn>();
        var controls = MissionHudBuilder.Build(context, track, out var speed);
        controls.Canvas.AddComponent<trainSpeedoMeter>();
        MissionBoxes.Build(context, track);
        var parking = world.Create("PakingPoint");
        parking.AddComponent<collisionDetector>().track = trackObject;
        context.Named["PakingPoint"] = parking;
        MissionStoryBuilder.Build(context, track);
        var sounds = Sounds(world);
        Sun(world);
        yield return 0.2f;

        int mission = world.Settings.GetInt(GameKeys.levelCondiotions);
        int vehicle = Math.Clamp(world.Settings.GetInt(GameKeys.busConditions), 1, 3);
        var roots = new SceneObject[MissionTable.Count];
        MissionParts? parts = null;
        for (int i = 1; i <= roots.Length; i++)
        {
            var root = world.Create(RootName(i));
            root.SetActive(false);
            roots[i - 1] = root;
            if (i != mission) continue;
            parts = i switch
            {
                1 => Mission1Builder.Build(context, root, track, vehicle),
                2 => Mission2Builder.Build(context, root, track),
                3 => Mission3Builder.Build(context, root, track, vehicle),
                4 => Mission4Builder.Build(context, root, track),
                5 => Mission5Builder.Build(context, root, track),
                6 => Mission6Builder.Build(context, root, track),
                7 => Mission7Builder.Build(context, root, track),
                8 => Mission8Builder.Build(context, root, track),
                9 => Mission9Builder.Build(context, root, track),
                10 => Mission10Builder.Build(context, root, track),
                _ => null,
            };
            yield return 0.8f;
        }
        track.levelB = roots;

        var camera = world.Create("rccCam");
        camera.Tag = Camera.MainCameraTag;
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 60f;
        lens.Far = 480f;
        track.rccCam = camera;
        if (parts != null)
        {
            // An on-foot hero comes first: the level controller's hero is entry 0.
            track.gamePlayers = parts.OnFoot != null ? [parts.OnFoot, .. parts.Vehicles] : parts.Vehicles;
            if (parts.OnFootCamera != null) track.playerCameras = [parts.OnFootCamera];
            run.destination = parts.Destination;
            var chase = camera.AddComponent<ChaseCamera>();
            chase.Target = parts.Vehicles[0].Transform;
            chase.Distance = 8.5f;
            chase.Height = 4.6f;
            chase.LookHeight = 1.8f;
            var driver = trackObject.AddComponent<MissionDriver>();
            driver.track = track;
            driver.vehicles = parts.Vehicles;
            driver.throttle = controls.Throttle;
            driver.brake = controls.Brake;
            driver.horn = controls.Horn;
            driver.cameraButton = controls.CameraButton;
            driver.wheel = controls.Wheel;
            driver.arrows = controls.Arrows;
            driver.speedText = speed;
            driver.hornSound = sounds.Horn;
            driver.chase = chase;
            // The garage's third vehicle carries its gun in the missions driven in the garage's choice.
            if (vehicle == 3 && mission is 1 or 3) VehicleGunBuilder.Mount(world, parts.Vehicles[0], track, driver, controls.Canvas);
            var engine = parts.Vehicles[0].AddComponent<AudioSource>();
            engine.Clip = GameSounds.Engine();
            engine.Loop = true;
            engine.Volume = 0.45f;
            engine.PlayOnEnable = true;
            driver.engineSound = engine;
        }
        yield return 1f;
    }

    static (AudioSource Horn, AudioSource Collect) Sounds(World world)
    {
        var collect = world.Create("collectSound").AddComponent<AudioSource>();
        collect.Clip = GameSounds.Checkpoint();
        var horn = world.Create("hornSound").AddComponent<AudioSource>();
        horn.Clip = GameSounds.Horn();
        return (horn, collect);
    }

    static void Sun(World world)
    {
        var look = world.GetService<RenderWorld>().Settings;
        look.Reset();
        var sun = world.Create("sun");
        sun.Transform.EulerAngles = new Vector3(48f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = Color.FromHex("#fff2d8");
        look.Sun = light;
    }
}
