using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Content;

/// <summary>
/// The 3D scene behind the front end: a village street at dusk leading to a pagoda, a low red sun
/// over far mountains, lanterns, blossoming trees and petals drifting on the wind.
/// </summary>
public static class MenuBackdrop
{
    /// <summary>Where the camera stands and what it looks at.</summary>
    /// <param name="Eye">Camera position.</param>
    /// <param name="Target">Point looked at.</param>
    public readonly record struct View(Vector3 Eye, Vector3 Target);

    /// <summary>The main menu's view down the street.</summary>
    public static readonly View Street = new(new Vector3(0f, 2.4f, -6f), new Vector3(2f, 6f, 50f));
    /// <summary>Level selection's view, up towards the pagoda.</summary>
    public static readonly View Pagoda = new(new Vector3(1f, 3f, 4f), new Vector3(17f, 10f, 48f));

    static readonly Lazy<(Mesh Solid, Mesh Glow, Vector3[] Lamps)> Village = new(BakeVillage);
    // Shared by every build of the backdrop, like the village: the noise is slow to make.
    static readonly Lazy<Texture2D> GroundTexture = new(() => Texture2D.Noise(256, 256, 11, Color.FromHex("#2c2140"), Color.FromHex("#46335a"), 7f));
    static int _preparing;

    /// <summary>Starts baking the village and making the ground's texture on worker threads and returns at once (only the first call does anything).</summary>
    public static void PrepareInBackground()
    {
        if (Interlocked.Exchange(ref _preparing, 1) == 1) return;
        // A failure is kept by the lazy value and thrown where the backdrop is built.
        _ = Task.Run(() => Village.Value);
        _ = Task.Run(() => GroundTexture.Value);
    }

    /// <summary>Builds lights, sky, village, sun, petals and a gently swaying camera.</summary>
    public static void Build(World world, View view)
    {
        var settings = world.GetService<RenderWorld>().Settings;
        settings.Reset();
        settings.AmbientColor = Color.FromHex("#564873");
        settings.SkyTopColor = Color.FromHex("#1a1442");
        settings.SkyHorizonColor = Color.FromHex("#f28a5b");
        settings.FogColor = Color.FromHex("#b86a78");
        settings.FogDensity = 0.011f;

        var sun = world.Create("Sunset");
        sun.Transform.Rotation = EulerMath.FromEuler(14f, 168f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = Color.FromHex("#ffb07a");
        light.Intensity = 0.75f;
        settings.Sun = light;

        var camera = world.Create("MenuCamera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = view.Eye;
        camera.Transform.LookAt(view.Target);
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 58f;
        cam.Far = 400f;
        camera.AddComponent<MenuCameraSway>().Target = view.Target;

        var (solid, glow, lamps) = Village.Value;
        Prop(world, "Ground", Mesh.Plane(400f, 400f, 8, 8), Ground(), Vector3.Zero).CastShadows = false;
        Prop(world, "Village", solid, new Material("village") { Smoothness = 0.1f }, Vector3.Zero);
        Prop(world, "VillageLights", glow, Glowing("#ffb45c", 1.3f), Vector3.Zero).CastShadows = false;
        var disc = new Material("sun disc") { Color = Color.FromHex("#ff5a3a"), Unlit = true };
        Prop(world, "SunDisc", Mesh.Sphere(11f, 16, 24), disc, new Vector3(-6f, 13f, 150f)).CastShadows = false;
        foreach (var at in lamps) Lamp(world, at);
        Petals(world);
    }

    static (Mesh, Mesh, Vector3[]) BakeVillage()
    {
        var kit = new VillageKit();
        // Houses line the street on the left all the way; on the right they stop at the plaza of the pagoda.
        for (int i = 0; i < 5; i++)
        {
            float z = 8f + i * 8f;
            kit.House(new Vector3(-10.5f - (i % 2) * 1.5f, 0f, z), 0f, 1f + (i % 3) * 0.15f);
            if (i < 2) kit.House(new Vector3(10.5f + (i % 2) * 1.2f, 0f, z + 3f), 180f, 0.95f + (i % 2) * 0.2f);
            kit.Lantern(new Vector3(-4f, 0f, z));
            kit.Lantern(new Vector3(4f, 0f, z + 3f));
        }
        kit.Pagoda(new Vector3(20f, 0f, 48f), 2f);
        kit.Gate(new Vector3(0f, 0f, 22f), 0f, 1.1f);
        kit.CherryTree(new Vector3(-8f, 0f, 12f), 0.9f);
        kit.CherryTree(new Vector3(8f, 0f, 26f), 1.1f);
        kit.CherryTree(new Vector3(-7f, 0f, 34f), 1.2f);
        kit.CherryTree(new Vector3(12f, 0f, 40f), 1.3f);
        kit.CherryTree(new Vector3(28f, 0f, 44f), 1.5f);
        var far = Color.FromHex("#2d2049");
        var farther = Color.FromHex("#3f2b58");
        kit.Mountain(new Vector3(-60f, 0f, 130f), 45f, 34f, farther);
        kit.Mountain(new Vector3(30f, 0f, 140f), 55f, 40f, farther);
        kit.Mountain(new Vector3(-25f, 0f, 100f), 30f, 22f, far);
        kit.Mountain(new Vector3(55f, 0f, 105f), 35f, 26f, far);
        return (Mesh.Combine("village", [.. kit.Solid]), Mesh.Combine("village lights", [.. kit.Glow]), [.. kit.Lamps]);
    }

    static MeshRenderer Prop(World world, string name, Mesh mesh, Material material, Vector3 at)
    {
        var o = world.Create(name);
        o.Transform.Position = at;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return r;
    }

    static Material Ground() =>
        new("dusk ground") { MainTexture = GroundTexture.Value, MainTextureScale = new Vector2(30f, 30f), Smoothness = 0.05f };

    static Material Glowing(string hex, float strength)
    {
        var m = new Material(hex) { Color = Color.FromHex(hex) };
        m.EmissionColor = Color.FromHex(hex) * strength;
        m.EnableKeyword(Material.EmissionKeyword);
        return m;
    }

    static void Lamp(World world, Vector3 at)
    {
        var o = world.Create("LanternLight");
        o.Transform.Position = at;
        var light = o.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = Color.FromHex("#ffa850");
        light.Intensity = 1.3f;
        light.Range = 6f;
    }

    static void Petals(World world)
    {
        var o = world.Create("Petals");
        o.Transform.Position = new Vector3(0f, 11f, 18f);
        // A box shape sends particles along its forward axis: turn it to face down and a little towards the camera.
        o.Transform.Rotation = EulerMath.FromEuler(80f, 200f, 0f);
        var ps = o.AddComponent<ParticleSystem>();
        ps.Shape = ParticleShape.Box;
        ps.BoxSize = new Vector3(30f, 30f, 1f);
        ps.Texture = MenuArt.Petal;
        ps.StartColor = Color.White;
        ps.EndColor = Color.White.WithAlpha(0f);
        ps.StartSize = 0.16f;
        ps.StartSpeed = 1.1f;
        ps.StartLifetime = 11f;
        ps.StartVariation = 0.4f;
        ps.EmissionRate = 18f;
        ps.GravityModifier = 0.015f;
        ps.RandomRotation = true;
        ps.AngularVelocity = 80f;
        ps.MaxParticles = 260;
    }
}
