using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Desktop.Tests;

/// <summary>
/// Small opaque meshes of one material are drawn merged into one mesh that is only rebuilt when its members
/// change: what is drawn must still follow every member, and each must be lit as if drawn alone.
/// </summary>
[Collection(NativeCollection.Name)]
public sealed class MergedBatchTests : IClassFixture<OffscreenWindow>
{
    const int CenterX = OffscreenWindow.Width / 2, CenterY = OffscreenWindow.Height / 2;
    // 8 units away with a 60° view, one unit across is this many pixels.
    static readonly float Unit = OffscreenWindow.Height / 2f / MathF.Tan(MathF.PI / 6f) / 8f;
    readonly OffscreenWindow _window;

    public MergedBatchTests(OffscreenWindow window) { _window = window; }

    static World View(bool sun)
    {
        var world = new World();
        var camera = world.Create("Camera").AddComponent<Camera>();
        camera.DrawSky = false;
        camera.ClearColor = Color.Black;
        var settings = world.GetService<RenderWorld>().Settings;
        settings.AmbientColor = Color.Black;
        if (sun)
        {
            var light = world.Create("Sun");
            light.Transform.Rotation = EulerMath.LookRotation(new Vector3(0.5f, -0.5f, 1f), Vector3.UnitY);
            light.AddComponent<Light>();
        }
        return world;
    }

    static SceneObject Box(World world, Material material, float x, Mesh? mesh = null)
    {
        var o = world.Create("Box");
        o.Transform.Position = new Vector3(x, 0f, 8f);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh ?? Mesh.Box(Vector3.One);
        r.SharedMaterial = material;
        return o;
    }

    static (int, int) At(float x) => (CenterX + (int)MathF.Round(x * Unit), CenterY);

    [XvfbFact]
    public void MergedCopiesFollowTheirObjectsAndDropOutWhenGone()
    {
        var world = View(sun: false);
        var red = new Material { Color = Color.Red, Unlit = true };
        var mover = Box(world, red, -3f);
        var stayer = Box(world, red, 3f);
        using var renderer = _window.NewRenderer();
        var px = _window.Render(world, renderer, At(-3f), At(0f), At(3f));
        Assert.Equal([255, 0, 255], px.Select(p => (int)p.R));

        // Standing still for a frame, then moving: the batch made for the old places must not be reused.
        _window.Render(world, renderer);
        mover.Transform.Position = new Vector3(0f, 0f, 8f);
        px = _window.Render(world, renderer, At(-3f), At(0f), At(3f));
        Assert.Equal([0, 255, 255], px.Select(p => (int)p.R));

        stayer.SetActive(false);
        px = _window.Render(world, renderer, At(-3f), At(0f), At(3f));
        Assert.Equal([0, 255, 0], px.Select(p => (int)p.R));
    }

    [XvfbFact]
    public void DifferentMeshesOfOneMaterialEachKeepTheirOwnShapeAndPlace()
    {
        var world = View(sun: false);
        var green = new Material { Color = Color.Green, Unlit = true };
        // A sphere first, so the box's corners come after the sphere's and its indices must be offset.
        Box(world, green, -2f, Mesh.Sphere(0.5f));
        Box(world, green, 2f, Mesh.Box(new Vector3(2f, 0.4f, 1f)));
        using var renderer = _window.NewRenderer();
        var px = _window.Render(world, renderer, At(-2f), At(2f), At(2.8f), (At(2f).Item1, CenterY + (int)(0.6f * Unit)), At(0f));
        Assert.Equal([255, 255, 255, 0, 0], px.Select(p => (int)p.G));
    }

    [XvfbFact]
    public void ATurnedOrSquashedCopyIsLitByItsOwnFacing()
    {
        var world = View(sun: true);
        var white = new Material { Color = Color.White, Smoothness = 0f };
        Box(world, white, -3f);
        // Turned a quarter round: the face toward the camera is another face of the mesh, facing the same way.
        Box(world, white, 0f).Transform.Rotation = EulerMath.FromEuler(0f, 90f, 0f);
        Box(world, white, 3f).Transform.LocalScale = new Vector3(1.5f, 0.5f, 1f);
        using var renderer = _window.NewRenderer();
        var px = _window.Render(world, renderer, At(-3f), At(0f), At(3f));
        Assert.True(px[0].R > 60, $"lit face {px[0].R}");
        Assert.InRange(px[1].R - px[0].R, -12, 12);
        Assert.InRange(px[2].R - px[0].R, -12, 12);
    }

    [XvfbFact]
    public void OnlySurfacesAPointLightReachesAreLitByItAndTheyChangeWhenItMoves()
    {
        var world = View(sun: false);
        var white = new Material { Color = Color.White, Smoothness = 0f };
        Box(world, white, -3f);
        Box(world, white, 3f);
        LightsOnlyWhatItReaches(world, x: 3f, lampZ: 6.5f, range: 3f);
    }

    /// <summary>A lamp beside the surface at -x lights it and not the one at +x; moved beside the other, the other way round.</summary>
    void LightsOnlyWhatItReaches(World world, float x, float lampZ, float range)
    {
        var lamp = world.Create("Lamp");
        lamp.Transform.Position = new Vector3(-x, 0f, lampZ);
        var light = lamp.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Range = range;
        light.Intensity = 2f;
        using var renderer = _window.NewRenderer();
        var px = _window.Render(world, renderer, At(-x), At(x));
        Assert.True(px[0].R > 80, $"by the lamp {px[0].R}");
        Assert.True(px[1].R < 10, $"across from the lamp {px[1].R}");

        lamp.Transform.Position = new Vector3(x, 0f, lampZ);
        px = _window.Render(world, renderer, At(-x), At(x));
        Assert.True(px[0].R < 10, $"after the lamp left {px[0].R}");
        Assert.True(px[1].R > 80, $"by the lamp now {px[1].R}");
    }

    static SceneObject Wall(World world, Material material)
    {
        // A 40 x 24 wall of 10 x 6 tiles standing across the whole view: a large surface, drawn cell by cell.
        var o = world.Create("Wall");
        o.Transform.Position = new Vector3(0f, 0f, 8f);
        o.Transform.Rotation = EulerMath.FromEuler(-90f, 0f, 0f);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Plane(40f, 24f, 10, 6);
        r.SharedMaterial = material;
        return o;
    }

    static (int, int)[] Grid()
    {
        var points = new List<(int, int)>();
        for (int y = 8; y < OffscreenWindow.Height; y += 20)
            for (int x = 8; x < OffscreenWindow.Width; x += 20) points.Add((x, y));
        return points.ToArray();
    }

    [XvfbFact]
    public void ALargeSurfaceCutIntoCellsLeavesNoHoleAndFollowsEveryChangeOfItsMesh()
    {
        var world = View(sun: false);
        var wall = Wall(world, new Material { Color = Color.Blue, Unlit = true });
        using var renderer = _window.NewRenderer();
        var points = Grid();
        Assert.All(_window.Render(world, renderer, points), p => Assert.Equal((0, 0, 255), (p.R, p.G, p.B)));

        // Shifting every corner 30 units to the side leaves the view empty.
        var mesh = wall.GetComponent<MeshRenderer>()!.Mesh!;
        mesh.Vertices = mesh.Vertices.Select(v => v + new Vector3(30f, 0f, 0f)).ToArray();
        Assert.Equal(0, _window.Render(world, renderer, (CenterX - 100, CenterY))[0].B);

        // Reshaped again at once, it counts as changing and is drawn whole from then on, still where it is.
        mesh.Vertices = mesh.Vertices.Select(v => v - new Vector3(30f, 0f, 0f)).ToArray();
        Assert.All(_window.Render(world, renderer, points), p => Assert.Equal((0, 0, 255), (p.R, p.G, p.B)));
        mesh.Vertices = mesh.Vertices.Select(v => v + new Vector3(30f, 0f, 0f)).ToArray();
        Assert.Equal(0, _window.Render(world, renderer, (CenterX - 100, CenterY))[0].B);
    }

    [XvfbFact]
    public void OnlyTheCellsOfALargeSurfaceThatAPointLightReachesAreLitByIt()
    {
        var world = View(sun: false);
        Wall(world, new Material { Color = Color.White, Smoothness = 0f });
        LightsOnlyWhatItReaches(world, x: 6f, lampZ: 6f, range: 4f);
    }

    [XvfbTheory]
    [InlineData("opaque", 255)]
    [InlineData("colour", 128)]
    [InlineData("texture", 128)]
    [InlineData("corners", 128)]
    public void OnlySurfacesWithNothingSeeThroughSkipBlending(string seeThrough, int expectedRed)
    {
        // Not marked transparent, the surface is drawn with the opaque ones; what its alpha says still counts.
        var world = View(sun: false);
        var material = new Material { Color = seeThrough == "colour" ? new Color(1f, 1f, 1f, 0.5f) : Color.White, Unlit = true };
        if (seeThrough == "texture") material.MainTexture = Texture2D.Solid(2, 2, new Color(1f, 1f, 1f, 0.5f));
        var mesh = Mesh.Box(Vector3.One);
        if (seeThrough == "corners") mesh.Colors = mesh.Vertices.Select(_ => new Color(1f, 1f, 1f, 0.5f)).ToArray();
        Box(world, material, 0f, mesh);
        using var renderer = _window.NewRenderer();
        Assert.InRange(_window.Render(world, renderer, At(0f))[0].R, expectedRed - 2, expectedRed + 2);
    }
}
