/*
 * Draws small worlds through the real renderer into an offscreen window and compares the pixels
 * that come back, or the renderer's statistics, with values worked out by hand. A test usually
 * starts from EmptyView, adds objects, often through Unlit, makes its own renderer and calls
 * Render with the points to read, which come back in the order given. The window is a class
 * fixture shared by the tests, while worlds and renderers belong to one test each. Tests that
 * render several times with one renderer do so on purpose, to see how it reacts to changes between
 * frames.
 */
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Toolkit2D;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Desktop.Tests;

/// <summary>The renderer in this process, drawing small known scenes into a hidden window and reading pixels back.</summary>
[Collection(NativeCollection.Name)]
public sealed class RendererTests : IClassFixture<OffscreenWindow>
{
    /// <summary>
    /// Pixel y grows downward, so CenterY - 45 lies above the middle. With the 60° view in a window
    /// 180 pixels high, one unit at distance d spans about 156 / d pixels, which is how the probe
    /// offsets below are chosen.
    /// </summary>
    const int CenterX = OffscreenWindow.Width / 2, CenterY = OffscreenWindow.Height / 2;
    readonly OffscreenWindow _window;

    public RendererTests(OffscreenWindow window) { _window = window; }

    /// <summary>
    /// The camera stays at its starting place and looks along +z. With no sky and a black clear, a
    /// pixel nothing was drawn on reads exactly (0, 0, 0), which many checks rely on.
    /// </summary>
    static World EmptyView()
    {
        var world = new World();
        var camera = world.Create("Camera").AddComponent<Camera>();
        camera.DrawSky = false;
        camera.ClearColor = Color.Black;
        return world;
    }

    /// <summary>
    /// Unlit color reaches the screen unshaded, so tests can compare exact values. Each call makes
    /// a new material, and the renderer component is returned so that a test can change that
    /// material without touching other objects.
    /// </summary>
    static MeshRenderer Unlit(World world, Mesh mesh, Color color, Vector3 at)
    {
        var o = world.Create("Thing");
        o.Transform.Position = at;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = new Material { Color = color, Unlit = true };
        return r;
    }

    [XvfbFact]
    public void PlusXIsOnTheRightWhenLookingAlongPlusZ()
    {
        var world = EmptyView();
        // The box's front face is at z = 5.5, where a unit is about 28 pixels, so x from 1.5 to
        // 2.5 covers roughly 43 to 71 pixels right of the centre. The probe at 60 falls inside.
        Unlit(world, Mesh.Box(Vector3.One), Color.Red, new Vector3(2f, 0f, 6f));
        Unlit(world, Mesh.Box(Vector3.One), Color.Blue, new Vector3(-2f, 0f, 6f));
        Unlit(world, Mesh.Box(Vector3.One), Color.Green, new Vector3(0f, 1.6f, 6f));
        using var renderer = _window.NewRenderer();
        // The fourth point looks between the three boxes. Black there shows that the other colors
        // come from separate boxes and not from one large smear.
        var px = _window.Render(world, renderer, (CenterX + 60, CenterY), (CenterX - 60, CenterY), (CenterX, CenterY - 45), (CenterX, CenterY));
        Assert.Equal((255, 0, 0), (px[0].R, px[0].G, px[0].B));
        Assert.Equal((0, 0, 255), (px[1].R, px[1].G, px[1].B));
        Assert.Equal((0, 255, 0), (px[2].R, px[2].G, px[2].B));
        Assert.Equal((0, 0, 0), (px[3].R, px[3].G, px[3].B));
    }

    [XvfbFact]
    public void TexturesShowTheirTopRowAtTheTopAndFollowTheOffset()
    {
        var world = EmptyView();
        var texture = new Texture2D(2, 2);
        // Row 0 is green and row 1 is blue, and the test expects row 0 at the top of the quad.
        texture.SetPixel(0, 0, Color.Green);
        texture.SetPixel(1, 0, Color.Green);
        texture.SetPixel(0, 1, Color.Blue);
        texture.SetPixel(1, 1, Color.Blue);
        // Point filtering keeps the two rows from mixing, so the probes can expect pure colors.
        texture.FilterMode = FilterMode.Point;
        var quad = Unlit(world, Mesh.Quad(4f, 4f), Color.White, new Vector3(0f, 0f, 3f));
        quad.SharedMaterial.MainTexture = texture;
        using var renderer = _window.NewRenderer();
        // At distance 3 a unit is about 52 pixels, so 30 pixels up or down is well inside the
        // 4-unit quad and clear of the line between the rows.
        var px = _window.Render(world, renderer, (CenterX, CenterY - 30), (CenterX, CenterY + 30));
        Assert.Equal((0, 255, 0), (px[0].R, px[0].G, px[0].B));
        Assert.Equal((0, 0, 255), (px[1].R, px[1].G, px[1].B));

        // Half a texture of offset swaps the halves.
        quad.SharedMaterial.MainTextureOffset = new Vector2(0f, 0.5f);
        // The same renderer draws again, so the changed offset has to be picked up from a material
        // it has already used.
        px = _window.Render(world, renderer, (CenterX, CenterY - 30), (CenterX, CenterY + 30));
        Assert.Equal((0, 0, 255), (px[0].R, px[0].G, px[0].B));
        Assert.Equal((0, 255, 0), (px[1].R, px[1].G, px[1].B));
    }

    [XvfbFact]
    public void AFarSmoothTextureShowsTheAverageOfItsTexels()
    {
        // One white texel in every 2x2 block, so any single texel is far from the mean (64) the mip levels hold.
        var texture = new Texture2D(256, 256) { FilterMode = FilterMode.Bilinear };
        for (int y = 0; y < 256; y++)
            for (int x = 0; x < 256; x++)
                texture.SetPixel(x, y, x % 2 == 0 && y % 2 == 0 ? Color.White : Color.Black);
        var world = EmptyView();
        // About 52 pixels across for 256 texels: five texels a pixel.
        var quad = Unlit(world, Mesh.Quad(1f, 1f), Color.White, new Vector3(0f, 0f, 3f));
        quad.SharedMaterial.MainTexture = texture;
        using var renderer = _window.NewRenderer();
        // A 5 by 5 grid in steps of 8 pixels, reaching 16 pixels from the centre and so staying
        // inside the quad's half width of about 26. For example, i = 7 gives column 2, row 1,
        // which is (CenterX, CenterY - 8).
        var points = Enumerable.Range(0, 25).Select(i => (CenterX - 16 + i % 5 * 8, CenterY - 16 + i / 5 * 8)).ToArray();
        foreach (var px in _window.Render(world, renderer, points))
            Assert.InRange(px.G, 50, 78);
    }

    [XvfbFact]
    public void EditedMeshesAndTexturesAreUploadedAgain()
    {
        var world = EmptyView();
        var mesh = Mesh.Box(Vector3.One);
        var texture = Texture2D.Solid(2, 2, Color.Red);
        var box = Unlit(world, mesh, Color.White, new Vector3(0f, 0f, 4f));
        box.SharedMaterial.MainTexture = texture;
        // One renderer has to serve all three frames. A new one would have nothing uploaded yet
        // and could not show whether an edit is noticed.
        using var renderer = _window.NewRenderer();
        Assert.Equal(255, _window.Render(world, renderer, (CenterX, CenterY))[0].R);

        // Fill changes the texels inside the same texture object, so the renderer must notice the
        // change by something other than the object's identity.
        texture.Fill(Color.Green);
        var px = _window.Render(world, renderer, (CenterX, CenterY))[0];
        Assert.Equal((0, 255, 0), (px.R, px.G, px.B));

        // Moving every vertex far to the right clears the centre.
        mesh.Vertices = mesh.Vertices.Select(v => v + new Vector3(50f, 0f, 0f)).ToArray();
        px = _window.Render(world, renderer, (CenterX, CenterY))[0];
        Assert.Equal((0, 0, 0), (px.R, px.G, px.B));
    }

    [XvfbFact]
    public void AnInconsistentMeshIsLoggedOnceAndSkippedWhileTheRestDraws()
    {
        var world = EmptyView();
        var broken = Mesh.Box(Vector3.One);
        // Index 999 points far past the box's vertices. The mesh must be left out before it
        // reaches the graphics driver, since reading outside a vertex buffer gives no dependable
        // result.
        broken.Indices = [0, 1, 999];
        broken.Name = "Cracked";
        Unlit(world, broken, Color.Blue, new Vector3(0f, 0f, 4f));
        Unlit(world, Mesh.Box(Vector3.One), Color.Red, new Vector3(2f, 0f, 6f));
        var log = new NinjaWaves.Engine.Platform.MemoryLog();
        using var renderer = _window.NewRenderer(log);
        // This first frame is drawn only to give the renderer a chance to log. The second frame
        // meets the same broken mesh again, so the single matching line at the end proves the
        // message is not repeated.
        _window.Render(world, renderer);
        var px = _window.Render(world, renderer, (CenterX + 60, CenterY), (CenterX, CenterY));
        Assert.Equal((255, 0, 0), (px[0].R, px[0].G, px[0].B));
        // The broken blue box stands at the centre, so black here means none of it was drawn.
        Assert.Equal((0, 0, 0), (px[1].R, px[1].G, px[1].B));
        Assert.Single(log.Lines, l => l.Message.Contains("Cracked"));
    }

    [XvfbFact]
    public void TransparentSurfacesBlendOverOpaqueOnesWhateverTheirOrder()
    {
        var world = EmptyView();
        // The glass is created before the red wall it stands in front of. Drawn in creation order,
        // it would blend with the black background and then hide the wall or be covered by it.
        var glass = Unlit(world, Mesh.Box(new Vector3(2f, 2f, 0.1f)), Color.White.WithAlpha(0.5f), new Vector3(0f, 0f, 3f));
        glass.SharedMaterial.Transparent = true;
        Unlit(world, Mesh.Box(new Vector3(3f, 3f, 0.1f)), Color.Red, new Vector3(0f, 0f, 6f));
        using var renderer = _window.NewRenderer();
        var px = _window.Render(world, renderer, (CenterX, CenterY))[0];
        Assert.InRange(px.R, 250, 255);
        // Half white over pure red gives 0.5 * 255 + 0.5 * 0, about 128, in green and blue, while
        // red stays at 255.
        Assert.InRange(px.G, 120, 135);
        Assert.InRange(px.B, 120, 135);
    }

    [XvfbFact]
    public void TransparentSurfacesAreDrawnFarthestFirst()
    {
        // Both creation orders are tried, so a renderer that simply kept the order of creation
        // would fail one of the two passes.
        foreach (bool nearFirst in new[] { true, false })
        {
            var world = EmptyView();
            var near = new Vector3(0f, 0f, 3f);
            var far = new Vector3(0f, 0f, 5f);
            // The near pane is green and the far one red in both passes. Only which of them is
            // created first changes.
            var first = Unlit(world, Mesh.Box(new Vector3(2f, 2f, 0.1f)), nearFirst ? Color.Green.WithAlpha(0.6f) : Color.Red.WithAlpha(0.6f), nearFirst ? near : far);
            var second = Unlit(world, Mesh.Box(new Vector3(3f, 3f, 0.1f)), nearFirst ? Color.Red.WithAlpha(0.6f) : Color.Green.WithAlpha(0.6f), nearFirst ? far : near);
            first.SharedMaterial.Transparent = second.SharedMaterial.Transparent = true;
            using var renderer = _window.NewRenderer();
            // Far to near gives green 0.6 * 255 = 153 and red 0.4 * 0.6 * 255 = 61, a lead of 92.
            // The wrong order swaps the two numbers, so the margin of 40 separates the cases
            // clearly.
            var px = _window.Render(world, renderer, (CenterX, CenterY))[0];
            // The near green pane blends over the far red one, so green outweighs red.
            Assert.True(px.G > px.R + 40, $"near first: {nearFirst}, got {px.R},{px.G},{px.B}");
        }
    }

    [XvfbFact]
    public void TheSkyFillsOnlyWhatOpaqueSurfacesLeaveAndShowsThroughGlass()
    {
        var world = EmptyView();
        world.Objects.Find("Camera")!.GetComponent<Camera>()!.DrawSky = true;
        var settings = world.GetService<RenderWorld>().Settings;
        // With the same color at the top and the horizon there is no gradient, so the expected sky
        // does not depend on where a probe looks.
        settings.SkyTopColor = settings.SkyHorizonColor = Color.Blue;
        Unlit(world, Mesh.Box(new Vector3(1f, 1f, 0.1f)), Color.Red, new Vector3(0f, 0f, 5f));
        var glass = Unlit(world, Mesh.Box(new Vector3(1f, 1f, 0.1f)), Color.White.WithAlpha(0.5f), new Vector3(-2f, 0f, 5f));
        glass.SharedMaterial.Transparent = true;
        using var renderer = _window.NewRenderer();
        // Pixels per world unit at distance 5: 90 / tan(30°) / 5 is about 31. The glass at x = -2
        // is therefore probed about 62 pixels left of the centre.
        float unit = OffscreenWindow.Height / 2f / MathF.Tan(MathF.PI / 6f) / 5f;
        var px = _window.Render(world, renderer, (CenterX, CenterY), (10, 10), (CenterX - (int)MathF.Round(2f * unit), CenterY));
        Assert.Equal((255, 0, 0), (px[0].R, px[0].G, px[0].B));
        Assert.True(px[1].B > 200 && px[1].R < 40, $"sky {px[1].R},{px[1].G},{px[1].B}");
        // Half-white glass over the blue sky: the sky was there before the glass blended in.
        Assert.True(px[2].B > 240 && px[2].R is > 100 and < 160, $"glass over sky {px[2].R},{px[2].G},{px[2].B}");
    }

    [XvfbFact]
    public void ACasterDarkensTheGroundUnderTheSunFromTheFirstFrameOnAndItsShadowMovesWithIt()
    {
        var world = new World();
        var camera = world.Create("Camera");
        camera.Transform.Position = new Vector3(0f, 8f, -8f);
        camera.Transform.Rotation = EulerMath.LookRotation(new Vector3(0f, -1f, 1f), Vector3.UnitY);
        camera.AddComponent<Camera>().DrawSky = false;
        var sun = world.Create("Sun");
        // The light points almost straight down, so +z serves as the up direction. UnitY would be
        // nearly parallel to the view direction and leave the rotation poorly defined.
        sun.Transform.Rotation = EulerMath.LookRotation(new Vector3(0.01f, -1f, 0.01f), Vector3.UnitZ);
        sun.AddComponent<Light>();
        var ground = world.Create("Ground").AddComponent<MeshRenderer>();
        ground.Mesh = Mesh.Plane(40f, 40f);
        ground.SharedMaterial = new Material { Color = new Color(0.35f, 0.35f, 0.35f), Smoothness = 0f };
        var block = world.Create("Block");
        block.Transform.Position = new Vector3(0f, 2f, 0f);
        var caster = block.AddComponent<MeshRenderer>();
        caster.Mesh = Mesh.Box(new Vector3(3f, 0.2f, 3f));
        caster.SharedMaterial = new Material { Color = Color.White };
        // The block casts a shadow but takes none, which keeps its own shading out of the test.
        caster.ReceiveShadows = false;
        using var renderer = _window.NewRenderer();
        // Looking down at 45°, the ground's centre is the window's centre and the block hides it, so the
        // probe looks past the block's near edge at ground still under it from the sun, 1.2 units closer.
        (int, int) under = (CenterX, CenterY + 14), open = (CenterX + 120, CenterY + 14);
        // The difference must already be there in frame 0, so a shadow that only appears after a
        // warm-up frame fails. The later frames check that it stays.
        for (int frame = 0; frame < 3; frame++)
        {
            var px = _window.Render(world, renderer, under, open);
            Assert.True(px[0].R + 60 < px[1].R, $"frame {frame}: under {px[0].R}, open {px[1].R}");
        }
        // The ground reaches only 20 units from its centre, so at x = 30 the block is beyond it
        // and neither probe should see its shadow.
        block.Transform.Position = new Vector3(30f, 2f, 0f);
        // One frame is drawn without being judged, so the shadow may take until the second frame
        // after the move to leave the old place.
        _window.Render(world, renderer, under);
        var after = _window.Render(world, renderer, under, open);
        Assert.InRange(after[0].R - after[1].R, -8, 8);
    }

    [XvfbFact]
    public void AFarMeshDrawsItsStandInsByDistanceAndShadowsUseTheCoarsest()
    {
        var world = EmptyView();
        var sun = world.Create("Sun");
        sun.Transform.Rotation = EulerMath.LookRotation(new Vector3(0.3f, -1f, 0.4f), Vector3.UnitY);
        sun.AddComponent<Light>();
        var mesh = Mesh.Sphere(0.5f, 12, 16);
        var coarse = Mesh.Sphere(0.5f, 4, 6);
        mesh.Coarse = coarse;
        mesh.CoarseFrom = 10f;
        coarse.Coarse = Mesh.Box(Vector3.One);
        coarse.CoarseFrom = 20f;
        var ball = world.Create("Ball");
        var r = ball.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = new Material { Color = Color.White };
        using var renderer = _window.NewRenderer();
        // The distances fall one in each band: 5 is below 10, 12 is between 10 and 20, and 25 is
        // beyond 20. The last expects a box, which is 6 faces of 2 triangles.
        foreach (var (distance, expected) in new[] { (5f, mesh.TriangleCount), (12f, coarse.TriangleCount), (25f, 12) })
        {
            ball.Transform.Position = new Vector3(0f, 0f, distance);
            _window.Render(world, renderer, (CenterX, CenterY));
            // The counts must describe the latest frame alone. If they added up over frames, the
            // second pass would already fail.
            Assert.Equal(expected, renderer.Stats.SceneTriangles);
            // Even at distance 5, where the view shows the fine sphere, the shadow is expected to
            // use the 12-triangle box at the end of the chain.
            Assert.Equal(12, renderer.Stats.ShadowTriangles);
        }
    }

    [XvfbFact]
    public void LightingShadesFacesByTheSunAndFogFadesDistance()
    {
        var world = EmptyView();
        var sun = world.Create("Sun");
        sun.Transform.Rotation = EulerMath.LookRotation(Vector3.UnitZ, Vector3.UnitY);
        sun.AddComponent<Light>().Intensity = 1f;
        var settings = world.GetService<RenderWorld>().Settings;
        // Without ambient light, a face turned away from the sun has almost nothing to show, which
        // makes the lit and dark readings far apart.
        settings.AmbientColor = Color.Black;
        var near = world.Create("Near");
        near.Transform.Position = new Vector3(-1.2f, 0f, 4f);
        var r = near.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Box(Vector3.One);
        r.SharedMaterial = new Material { Color = Color.White, Smoothness = 0f };
        using var renderer = _window.NewRenderer();
        // Sunlight travelling along +z falls on the faces turned toward the camera.
        var lit = _window.Render(world, renderer, (CenterX - 48, CenterY))[0];
        // Light travelling along -z now reaches the back of the box, while the probe still looks
        // at the front.
        sun.Transform.Rotation = EulerMath.LookRotation(-Vector3.UnitZ, Vector3.UnitY);
        var dark = _window.Render(world, renderer, (CenterX - 48, CenterY))[0];
        Assert.True(lit.R > dark.R + 150, $"lit {lit.R} vs dark {dark.R}");

        // The sun is still turned away, so the face is dark when the fog is switched on, and the
        // strong blue can only come from the fog color.
        settings.FogDensity = 0.5f;
        settings.FogColor = Color.Blue;
        var fogged = _window.Render(world, renderer, (CenterX - 48, CenterY))[0];
        Assert.True(fogged.B > 200 && fogged.R < 60, $"fogged {fogged.R},{fogged.G},{fogged.B}");
    }

    [XvfbFact]
    public void TheUIIsDrawnOverTheSceneAtItsLaidOutPlace()
    {
        var world = EmptyView();
        // The box's front, 10 units wide at distance 4.5, is larger than the window, so red is
        // expected wherever the panel is not.
        Unlit(world, Mesh.Box(new Vector3(10f, 10f, 1f)), Color.Red, new Vector3(0f, 0f, 5f));
        var canvas = world.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = world.Create("Panel", canvas);
        panel.Transform.Position = new Vector3(1f, 1f, 0f);
        var image = panel.AddComponent<UIImage>();
        // Half a unit is 22.5 pixels, so the panel reaches about 11 pixels from its centre and the
        // second probe is well outside it.
        image.Size = new Vector2(0.5f, 0.5f);
        image.Color = Color.Green;
        using var renderer = _window.NewRenderer();
        // 45 pixels per UI unit in a 320x180 window: (1, 1) lands at (205, 45).
        var px = _window.Render(world, renderer, (205, 45), (100, 120));
        Assert.Equal((0, 255, 0), (px[0].R, px[0].G, px[0].B));
        Assert.Equal((255, 0, 0), (px[1].R, px[1].G, px[1].B));
    }

    [XvfbFact]
    public void AnOpaquePanelOverTheWholeWindowSkipsTheSceneBehindIt()
    {
        var world = EmptyView();
        Unlit(world, Mesh.Box(new Vector3(10f, 10f, 1f)), Color.Red, new Vector3(0f, 0f, 5f));
        var canvas = world.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var cover = world.Create("Cover", canvas).AddComponent<UIImage>();
        // At 45 pixels per unit this is 900 by 540 pixels, more than the whole window. Its corners
        // lie outside the view, yet the rounded case still expects the scene to be drawn: any
        // corner radius rules out the shortcut.
        cover.Size = new Vector2(20f, 12f);
        using var renderer = _window.NewRenderer();
        // (colour, drawn behind): solid hides the scene; see-through or rounded ones let it show.
        foreach (var (color, radius, sceneDrawn) in new[] { (Color.Blue, 0f, false), (Color.Blue.WithAlpha(0.5f), 0f, true), (Color.Blue, 0.5f, true) })
        {
            cover.Color = color;
            cover.CornerRadius = radius;
            var px = _window.Render(world, renderer, (CenterX, CenterY))[0];
            // The world holds one mesh, so the scene takes one draw call or none. The count is
            // needed because a solid cover looks the same either way.
            Assert.Equal(sceneDrawn ? 1 : 0, renderer.Stats.SceneCalls);
            Assert.True(px.B > 100, $"cover {color}: {px.R},{px.G},{px.B}");
        }
    }

    [XvfbFact]
    public void AFullScreenCameraWithItsSkyHidesTheCamerasBeforeItWhichAreNotDrawn()
    {
        var world = EmptyView();
        Unlit(world, Mesh.Box(new Vector3(2f, 2f, 1f)), Color.Red, new Vector3(0f, 0f, 5f));
        var later = world.Create("Cutscene").AddComponent<Camera>();
        // The greater depth places this camera after the one from EmptyView, so it is the one that
        // can cover the other.
        later.Depth = 1;
        later.ClearColor = Color.Black;
        using var renderer = _window.NewRenderer();
        // (later camera's sky, its viewport, scene draws): only a full-screen one with its own sky covers the first.
        foreach (var (sky, viewport, draws) in new[]
                 {
                     (true, ViewportRect.Full, 1),
                     (false, ViewportRect.Full, 2),
                     (true, new ViewportRect(0f, 0f, 0.4f, 0.4f), 2),
                 })
        {
            later.DrawSky = sky;
            later.Viewport = viewport;
            var px = _window.Render(world, renderer, (CenterX, CenterY))[0];
            // Each camera that is drawn adds one call for the single red box, so 1 means the first
            // camera was skipped and 2 means both were drawn.
            Assert.Equal(draws, renderer.Stats.SceneCalls);
            // Red is expected in all three cases: the small viewport ends at 0.4 of the window and
            // leaves the centre to the first camera.
            Assert.Equal((255, 0, 0), (px.R, px.G, px.B));
        }
    }

    [XvfbFact]
    public void CopiesOfOneMeshAndMaterialDrawInOneCallWhereEachCopyIsAndLitLikeASingleOne()
    {
        var world = EmptyView();
        var sun = world.Create("Sun");
        sun.Transform.Rotation = EulerMath.LookRotation(new Vector3(0.5f, -0.5f, 1f), Vector3.UnitY);
        sun.AddComponent<Light>();
        var mesh = Mesh.Sphere(0.5f);
        var shared = new Material { Color = Color.FromHex("#c04040") };
        // Four copies share mesh and material (one instanced call); the fifth has its own material and is drawn alone.
        float[] xs = [-3f, -1.5f, 0f, 1.5f];
        foreach (var x in xs)
        {
            var o = world.Create("Copy");
            o.Transform.Position = new Vector3(x, 0f, 8f);
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = mesh;
            r.SharedMaterial = shared;
        }
        var single = world.Create("Single");
        single.Transform.Position = new Vector3(3f, 0f, 8f);
        var singleRenderer = single.AddComponent<MeshRenderer>();
        singleRenderer.Mesh = mesh;
        // The clone has the same color but is a different object, so this sphere cannot share the
        // copies' call, while its shading can still be compared with theirs.
        singleRenderer.SharedMaterial = shared.Clone();
        using var renderer = _window.NewRenderer();
        // 8 units away with a 60° view, 1.5 units is about 23 pixels at 180 pixels high.
        float unit = OffscreenWindow.Height / 2f / MathF.Tan(MathF.PI / 6f) / 8f;
        // Points 0 to 3 are the copies and point 4 is the single sphere. Point 5, at x = 0.75,
        // lies midway between the copies at 0 and 1.5 and must stay black, which catches copies
        // drawn stretched or in the wrong place.
        var points = xs.Append(3f).Select(x => (CenterX + (int)MathF.Round(x * unit), CenterY)).Append((CenterX + (int)MathF.Round(0.75f * unit), CenterY)).ToArray();
        var px = _window.Render(world, renderer, points);
        for (int i = 0; i < 5; i++) Assert.True(px[i].R > 60 && px[i].R > px[i].G + 30, $"copy {i}: {px[i].R},{px[i].G},{px[i].B}");
        Assert.Equal((0, 0, 0), (px[5].R, px[5].G, px[5].B));
        // The instanced copy at 1.5 and the single one at 3 see the sun alike; only the rim and highlight,
        // which follow the view, differ a little between the two places.
        Assert.InRange(px[3].R - px[4].R, -20, 20);
    }

    [XvfbFact]
    public void WorldSpritesFaceTheCameraAndFlip()
    {
        var world = EmptyView();
        var texture = new Texture2D(2, 1) { FilterMode = FilterMode.Point };
        texture.SetPixel(0, 0, Color.Red);
        texture.SetPixel(1, 0, Color.Blue);
        var o = world.Create("Marker");
        o.Transform.Position = new Vector3(0f, 0f, 4f);
        // Turned away: a billboard still shows its face to the camera.
        o.Transform.Rotation = EulerMath.FromEuler(0f, 70f, 0f);
        var sprite = o.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.Create(texture);
        sprite.Size = new Vector2(2f, 1f);
        using var renderer = _window.NewRenderer();
        // The sprite is 2 units wide at distance 4, about 39 pixels to each side, so the probes
        // fall near the middle of the red and blue halves.
        var px = _window.Render(world, renderer, (CenterX - 20, CenterY), (CenterX + 20, CenterY));
        Assert.Equal((255, 0, 0), (px[0].R, px[0].G, px[0].B));
        Assert.Equal((0, 0, 255), (px[1].R, px[1].G, px[1].B));

        sprite.FlipX = true;
        px = _window.Render(world, renderer, (CenterX - 20, CenterY), (CenterX + 20, CenterY));
        Assert.Equal((0, 0, 255), (px[0].R, px[0].G, px[0].B));
        Assert.Equal((255, 0, 0), (px[1].R, px[1].G, px[1].B));
    }

    /// <summary>
    /// The points lie 30 pixels from the centre, inside the image's half size of 45. Each kind has
    /// at least one covered and one empty point, so neither a full nor a missing image can pass.
    /// </summary>
    public static TheoryData<string, int, int, bool> FillCases => new()
    {
        // A 2x2 unit image in the window's centre (90x90 pixels): which test points it covers.
        { "horizontal", CenterX - 30, CenterY, true },
        { "horizontal", CenterX + 30, CenterY, false },
        { "radial", CenterX + 30, CenterY - 30, true },
        { "radial", CenterX - 30, CenterY - 30, false },
        { "radial", CenterX + 30, CenterY + 30, false },
        { "clipped", CenterX - 30, CenterY, true },
        { "clipped", CenterX + 30, CenterY, false },
    };

    [XvfbTheory]
    [MemberData(nameof(FillCases))]
    public void FillsAndClipsShowOnlyTheirPart(string kind, int x, int y, bool covered)
    {
        var world = EmptyView();
        var canvas = world.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var o = world.Create("Part", canvas);
        if (kind == "clipped")
        {
            var clipped = o.AddComponent<ClippedSprite>();
            clipped.Size = new Vector2(2f, 2f);
            clipped.Color = Color.Green;
            // The texture is plain white, so the green in the result comes from the component's
            // color alone.
            clipped.Sprite = Sprite.Create(Texture2D.Solid(4, 4, Color.White));
            clipped.SetProgress(0.5f);
        }
        else
        {
            var image = o.AddComponent<UIImage>();
            image.Size = new Vector2(2f, 2f);
            image.Color = Color.Green;
            // A quarter of the circle with origin 2 is expected in the upper right quadrant only,
            // and half of a horizontal fill with origin 0 in the left half. Any kind other than
            // "clipped" and "radial" is treated as horizontal.
            image.FillAmount = kind == "radial" ? 0.25f : 0.5f;
            image.FillMethod = kind == "radial" ? FillMethod.Radial360 : FillMethod.Horizontal;
            image.FillOrigin = kind == "radial" ? 2 : 0;
        }
        using var renderer = _window.NewRenderer();
        var px = _window.Render(world, renderer, (x, y))[0];
        // Green alone tells the cases apart: the image is pure green and the background is black.
        Assert.Equal(covered ? 255 : 0, px.G);
    }
}
