/*
 * Builds the demo scene in stages as a lazy iterator: light and camera, then arena and ninja, then
 * spark and overlay. Nothing runs until the caller enumerates it, and each yield hands back
 * control with a fraction rising to 1, so the scene is complete only after the last one.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.App;

/// <summary>A small lit arena with a ninja, a fountain, a flying trail and a screen overlay: what the window shows until the game lands.</summary>
static class DemoScene
{
    /// <summary>The scene builder.</summary>
    public static IEnumerable<float> Build(World world)
    {
        var settings = world.GetService<RenderWorld>().Settings;
        // Comes before the assignments below, which it could otherwise undo.
        settings.Reset();
        settings.AmbientColor = Color.FromHex("#4f5874");
        settings.SkyTopColor = Color.FromHex("#3d6fb6");
        settings.SkyHorizonColor = Color.FromHex("#f2c9a0");
        settings.FogColor = Color.FromHex("#e9c7a6");
        settings.FogDensity = 0.018f;

        var sun = world.Create("Sun");
        sun.Transform.Rotation = EulerMath.FromEuler(48f, 62f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = Color.FromHex("#ffe2b8");
        light.Intensity = 1.1f;
        settings.Sun = light;

        var camera = world.Create("MainCamera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 4.2f, -10.5f);
        var target = new Vector3(0f, 1.3f, 1f);
        camera.Transform.LookAt(target);
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 55f;
        cam.Far = 300f;
        // CameraDrift takes its offset in OnStart as position minus Target, here (0, 2.9, -11.5),
        // so both must be set by then.
        camera.AddComponent<CameraDrift>().Target = target;
        yield return 0.3f;

        DemoArena.Build(world);
        DemoNinja.Build(world, new Vector3(0f, 0.3f, 0f));
        yield return 0.7f;

        var spark = world.Create("Spark");
        // Orbiter overwrites the position on each update, so the spark gets none here. At the
        // default 0.35 turns per second, the 0.6 s trail covers about a fifth of the circle.
        var orbit = spark.AddComponent<Orbiter>();
        orbit.Center = new Vector3(0f, 1.6f, 0f);
        orbit.Radius = 2.4f;
        DemoArena.Prop(world, "SparkCore", Mesh.Sphere(0.1f), DemoArt.Glowing("#9fe3ff", 1.5f), Vector3.Zero).Transform.SetParent(spark.Transform, false);
        var trail = spark.AddComponent<TrailRenderer>();
        trail.Time = 0.6f;
        trail.StartWidth = 0.22f;
        trail.EndWidth = 0f;
        trail.StartColor = Color.FromHex("#8fdcff").WithAlpha(0.85f);
        trail.EndColor = Color.FromHex("#3a7bd5").WithAlpha(0f);

        DemoOverlay.Build(world);
        yield return 1f;
    }
}
