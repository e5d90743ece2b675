using System.Numerics;
using NinjaWaves.Engine;
using Raylib_cs;

namespace NinjaWaves.Desktop;

/// <summary>
/// The sun's shadow map: a depth picture of the shadow casters seen from the sun, over a square region
/// around what the camera looks at. Drawn before the scene; the scene shader then compares depths.
/// There are two depth pictures, drawn in turn: a frame shades with the one drawn the frame before,
/// which the driver has long finished, while it draws the other; shading with a picture drawn in the
/// same frame made a software driver wait for it. Shadows so trail the scene by one frame.
/// </summary>
sealed unsafe class ShadowMap : IDisposable, IInstanceDrawer
{
    /// <summary>Texels along each side of the map.</summary>
    public const int Size = 1024;
    /// <summary>Half the side of the shadowed square, in world units.</summary>
    const float Reach = 13f;
    /// <summary>How far ahead of the camera the square is centred.</summary>
    const float Ahead = 9f;
    /// <summary>Depth range of the sun's view around the centre.</summary>
    const float Depth = 60f;

    readonly uint[] _framebuffers = new uint[2];
    readonly Raylib_cs.Texture2D[] _depths = new Raylib_cs.Texture2D[2];
    readonly Matrix4x4[] _viewProjections = new Matrix4x4[2];
    readonly Shader _depthShader, _instancedDepthShader;
    readonly InstanceBatcher _batcher = new();
    readonly CasterBatch _gathered = new();
    Raylib_cs.Material _depthMaterial, _instancedDepthMaterial;
    MeshCache? _meshes;
    DrawStats? _stats;
    int _frame, _drawn = 1, _shown;
    bool _previousValid;

    /// <summary>The depth picture to shade with this frame, to bind in the scene shader.</summary>
    public Raylib_cs.Texture2D DepthTexture => _depths[_shown];
    /// <summary>World to the sun's clip space for <see cref="DepthTexture"/>, as a row-vector matrix.</summary>
    public Matrix4x4 LightViewProjection => _viewProjections[_shown];
    /// <summary>False when the driver could not make the map; scenes then draw without shadows.</summary>
    public bool Available { get; }

    /// <summary>Makes the depth targets and their shader; logs and turns shadows off when the driver refuses.</summary>
    public ShadowMap(NinjaWaves.Engine.Platform.ILog log)
    {
        Available = true;
        for (int i = 0; i < 2; i++)
        {
            _framebuffers[i] = Rlgl.LoadFramebuffer();
            uint depth = NativeGl.CreateDepthTexture16(Size);
            _depths[i] = new Raylib_cs.Texture2D { Id = depth, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            Rlgl.FramebufferAttach(_framebuffers[i], depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            Available &= Rlgl.FramebufferComplete(_framebuffers[i]);
            Raylib.SetTextureFilter(_depths[i], TextureFilter.Bilinear);
            Raylib.SetTextureWrap(_depths[i], TextureWrap.Clamp);
            Rlgl.EnableTexture(depth);
            NativeGl.UseDepthComparison();
            Rlgl.DisableTexture();
        }
        _depthShader = Raylib.LoadShaderFromMemory(ShaderSource.Read("depth.vert.glsl"), ShaderSource.Read("depth.frag.glsl"));
        _instancedDepthShader = Raylib.LoadShaderFromMemory(ShaderSource.Read("depth.instanced.vert.glsl"), ShaderSource.Read("depth.frag.glsl"));
        if (!Raylib.IsShaderValid(_depthShader) || !Raylib.IsShaderValid(_instancedDepthShader)) Available = false;
        else _instancedDepthShader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_instancedDepthShader, "instanceTransform");
        _depthMaterial = Raylib.LoadMaterialDefault();
        _depthMaterial.Shader = _depthShader;
        _instancedDepthMaterial = Raylib.LoadMaterialDefault();
        _instancedDepthMaterial.Shader = _instancedDepthShader;
        if (!Available) log.Warning("The shadow map could not be created on this OpenGL driver; drawing without shadows.");
    }

    /// <summary>Forgets the last picture (a frame went by without shadows), so the next one shades with what it draws itself.</summary>
    public void Invalidate() => _previousValid = false;

    /// <summary>Draws the casters' depth from <paramref name="sun"/> over the region ahead of <paramref name="camera"/> into the picture not shaded with this frame.</summary>
    public void Render(IReadOnlyList<MeshRenderer> renderers, Light sun, Camera camera, MeshCache meshes, DrawStats stats, int frame)
    {
        _stats = stats;
        var view = SunView(Vector3.Normalize(sun.Direction), camera);
        var projection = Matrix4x4.CreateOrthographicOffCenter(-Reach, Reach, -Reach, Reach, 0f, Depth * 2f);
        _drawn = 1 - _drawn;
        _shown = _previousValid ? 1 - _drawn : _drawn;
        _previousValid = true;
        var viewProjection = _viewProjections[_drawn] = view * projection;
        var frustum = new Frustum(viewProjection);

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffers[_drawn]);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        // Either side may face the sun (open meshes, planes), so both sides cast.
        Rlgl.DisableBackfaceCulling();
        _gathered.Begin();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.CastShadows || r.Mesh == null || r.DrawnMaterial.Transparent || r.DrawnMaterial.Unlit) continue;
            var (center, radius) = RendererBounds.WorldSphere(r);
            if (!frustum.Intersects(center, radius)) continue;
            // Shadows are soft and small on screen, so a mesh's coarsest stand-in casts in its place.
            // Copies of one mesh go in one instanced call; small meshes seen once or twice (a figure's
            // parts) are gathered into one batch rather than drawn one by one.
            var caster = Coarsest(r.Mesh);
            _batcher.Add(caster, null, false, r.Transform.LocalToWorld, frame);
        }
        _meshes = meshes;
        _frame = frame;
        _batcher.Flush(this);
        int gathered = _gathered.Draw(_depthMaterial);
        if (gathered > 0) stats.Shadow(gathered);
        if (frame % 120 == 0) _batcher.Evict(frame);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        Rlgl.DisableFramebuffer();
    }

    /// <summary>The sun's view: looking along its rays at a point ahead of the camera, snapped to whole texels so edges do not crawl.</summary>
    static Matrix4x4 SunView(Vector3 direction, Camera camera)
    {
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var focus = camera.Transform.Position + camera.Transform.Forward * Ahead;
        var rotation = Matrix4x4.CreateLookAt(Vector3.Zero, direction, up);
        var local = Vector3.Transform(focus, rotation);
        float texel = 2f * Reach / Size;
        local = new Vector3(MathF.Floor(local.X / texel) * texel, MathF.Floor(local.Y / texel) * texel, local.Z);
        Matrix4x4.Invert(rotation, out var back);
        var snapped = Vector3.Transform(local, back);
        return Matrix4x4.CreateLookAt(snapped - direction * Depth, snapped, up);
    }

    static NinjaWaves.Engine.Mesh Coarsest(NinjaWaves.Engine.Mesh mesh)
    {
        while (mesh.Coarse != null) mesh = mesh.Coarse;
        return mesh;
    }

    /// <inheritdoc />
    public void DrawEach(InstanceGroup group)
    {
        if (group.Mesh.TriangleCount <= CasterBatch.MaxTriangles)
        {
            for (int i = 0; i < group.Count; i++) _gathered.Add(group.Mesh, group.Transforms[i]);
            return;
        }
        var gpu = _meshes!.Get(group.Mesh, _frame);
        if (gpu == null) return;
        for (int i = 0; i < group.Count; i++)
        {
            _stats!.Shadow(gpu.Native.TriangleCount);
            Raylib.DrawMesh(gpu.Native, _depthMaterial, group.Transforms[i]);
        }
    }

    /// <inheritdoc />
    public void DrawAll(InstanceGroup group)
    {
        var gpu = _meshes!.Get(group.Mesh, _frame);
        if (gpu == null) return;
        _stats!.Shadow(gpu.Native.TriangleCount, group.Count);
        fixed (Matrix4x4* transforms = group.Transforms)
            Raylib.DrawMeshInstanced(gpu.Native, _instancedDepthMaterial, transforms, group.Count);
    }

    /// <summary>Frees the targets, their depth textures and the shaders.</summary>
    public void Dispose()
    {
        _gathered.Dispose();
        Raylib.MemFree(_depthMaterial.Maps);
        Raylib.MemFree(_instancedDepthMaterial.Maps);
        Raylib.UnloadShader(_depthShader);
        Raylib.UnloadShader(_instancedDepthShader);
        // Unloading a target frees the depth texture attached to it.
        Rlgl.UnloadFramebuffer(_framebuffers[0]);
        Rlgl.UnloadFramebuffer(_framebuffers[1]);
    }
}
