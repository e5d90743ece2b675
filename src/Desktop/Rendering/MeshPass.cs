using System.Numerics;
using NinjaWaves.Engine;
using Raylib_cs;

namespace NinjaWaves.Desktop;

/// <summary>
/// Draws the mesh renderers a camera can see: opaque ones first with the lean shaders, each as its
/// coarse stand-in when far enough away — small meshes merged into one call per material, then large
/// surfaces cut into cells and merged alike, then meshes too large to merge, copies of one mesh and
/// material in one instanced call, each kind nearest first; then,
/// once the sky has filled what they left, transparent ones (or those queued late) one by one with the
/// per-pixel shader, farthest first, blended and without writing depth.
/// </summary>
sealed class MeshPass : IInstanceDrawer, IDisposable
{
    /// <summary>Render queues from here on draw with the transparent ones.</summary>
    const int LateQueue = 2500;

    readonly MeshCache _meshes;
    readonly TextureCache _textures;
    readonly LeanShaders _lean;
    readonly SceneShader _instancedShader;
    readonly SceneShader _blendedShader;
    readonly InstanceBatcher _batcher = new();
    readonly MergedBatcher _merged;
    readonly MergedBatcher _surfaces;
    readonly SurfaceCellCache _cells;
    readonly MotionWatch _motion = new();
    readonly Action<MergedBatcher.Slot> _drawMerged;
    readonly DrawStats _stats;
    int _frame, _lateCount;
    bool _blending = true;
    Vector3 _eye;
    // Double keys: the render queue times 100 000 would swallow the distance's fraction in a float.
    double[] _lateKeys = new double[16];
    MeshRenderer[] _late = new MeshRenderer[16];

    /// <summary>A pass over the given caches: opaque surfaces with the lean shaders, blended ones with the one lit per pixel.</summary>
    public MeshPass(MeshCache meshes, TextureCache textures, LeanShaders lean, SceneShader instancedShader, SceneShader blendedShader, DrawStats stats, NinjaWaves.Engine.Platform.ILog log)
    {
        _lean = lean;
        _merged = new MergedBatcher(log);
        _surfaces = new MergedBatcher(log);
        _cells = new SurfaceCellCache(log);
        _drawMerged = DrawMerged;
        _blendedShader = blendedShader;
        _stats = stats;
        _meshes = meshes;
        _textures = textures;
        _instancedShader = instancedShader;
    }

    /// <summary>
    /// Draws every visible opaque mesh renderer and remembers the transparent and late ones for
    /// <see cref="DrawLate"/>; the view and projection are already set.
    /// </summary>
    public void DrawOpaque(IReadOnlyList<MeshRenderer> renderers, in Frustum frustum, Vector3 eye, int frame)
    {
        _frame = frame;
        _eye = eye;
        _lateCount = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh == null || !Visible(r, frustum, out var center, out float radius)) continue;
            var material = r.DrawnMaterial;
            if (material.Transparent || material.RenderQueue >= LateQueue)
            {
                Queue(r, material.RenderQueue * 100_000.0 - Math.Min(Vector3.Distance(center, eye), 99_999f), _lateCount++);
                continue;
            }
            float distance = Vector3.Distance(center, eye);
            var mesh = Detail(r.Mesh, distance);
            if (MergedBatcher.Merges(mesh, radius))
                _merged.Add(mesh, material, Shadowed(r.ReceiveShadows, center, radius), _lean.PointLightsReach(center, radius), _motion.Moving(r, frame), r.Transform.LocalToWorld, frame, distance + radius);
            else if (mesh.Vertices.Length <= MergedBatch.MaxVertices && !_cells.Changing(mesh))
                AddCells(mesh, material, r.ReceiveShadows, _motion.Moving(r, frame), r.Transform.LocalToWorld, frustum, frame);
            else _batcher.Add(mesh, material, r.ReceiveShadows, r.Transform.LocalToWorld, frame, distance + radius);
        }
        // Large surfaces after what stands on them, so the early depth test spares their hidden pixels.
        _merged.Flush(_drawMerged);
        // Hands what is drawn so far to the driver, whose rasteriser threads start on it while this thread
        // prepares the rest of the frame; otherwise they would wait for the whole 3D view.
        NativeGl.Flush();
        _surfaces.Flush(_drawMerged);
        Blend(true);
        _batcher.Flush(this);
        if (frame % 120 == 0)
        {
            _batcher.Evict(frame);
            _merged.Evict(frame);
            _surfaces.Evict(frame);
            _cells.Evict(frame);
            _motion.Evict(frame);
        }
    }

    /// <summary>Draws the transparent and late renderers <see cref="DrawOpaque"/> set aside, farthest first, blended over what is there.</summary>
    public void DrawLate()
    {
        int late = _lateCount;
        _lateCount = 0;
        if (late == 0) return;
        Array.Sort(_lateKeys, _late, 0, late);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < late; i++) DrawOne(_late[i], _late[i].DrawnMaterial, _frame);
        Rlgl.EnableDepthMask();
        Array.Clear(_late, 0, late);
    }

    void DrawOne(MeshRenderer r, NinjaWaves.Engine.Material material, int frame)
    {
        var gpu = _meshes.Get(Detail(r.Mesh!, Vector3.Distance(RendererBounds.WorldSphere(r).Center, _eye)), frame);
        if (gpu == null) return;
        _blendedShader.SetMaterial(material, _textures.Get(material.MainTexture, frame), r.ReceiveShadows);
        _stats.Scene(gpu.Native.TriangleCount);
        // The native side multiplies column vectors, so it takes the transpose.
        Raylib.DrawMesh(gpu.Native, _blendedShader.Material, Matrix4x4.Transpose(r.Transform.LocalToWorld));
    }

    /// <summary>Adds the cells of a large surface that the camera sees, each lit by the point lights only if one reaches it.</summary>
    void AddCells(NinjaWaves.Engine.Mesh mesh, NinjaWaves.Engine.Material material, bool receiveShadows, bool moving, in Matrix4x4 world, in Frustum frustum, int frame)
    {
        var scale = new Vector3(
            new Vector3(world.M11, world.M12, world.M13).Length(),
            new Vector3(world.M21, world.M22, world.M23).Length(),
            new Vector3(world.M31, world.M32, world.M33).Length());
        var cells = _cells.Get(mesh, scale, frame);
        if (cells == null) return;
        float grow = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        for (int i = 0; i < cells.Cells.Length; i++)
        {
            var center = Vector3.Transform(cells.Centers[i], world);
            float radius = cells.Radii[i] * grow;
            if (!frustum.Intersects(center, radius)) continue;
            float reach = Vector3.Distance(center, _eye) + radius;
            _surfaces.Add(cells.Cells[i], material, Shadowed(receiveShadows, center, radius), _lean.PointLightsReach(center, radius), moving, world, frame, reach);
        }
    }

    /// <summary>Whether a surface that takes shadows could show one here: only inside the shadow map's square.</summary>
    bool Shadowed(bool receiveShadows, Vector3 center, float radius) => receiveShadows && _lean.ShadowMayFall(center, radius);

    void DrawMerged(MergedBatcher.Slot slot)
    {
        var shader = _lean.Pick(slot.PointLit, slot.ReceiveShadows);
        var material = slot.Material;
        shader.SetMaterial(material, _textures.Get(material.MainTexture, _frame), slot.ReceiveShadows);
        // Fully opaque surfaces skip blending: the same pixels, without reading back each one.
        Blend(material.Color.A < 1f || slot.SeeThroughCorners || !_textures.IsOpaque(material.MainTexture));
        _stats.Scene(slot.Batch.TriangleCount);
        slot.Batch.Draw(shader.Material);
    }

    void Blend(bool on)
    {
        if (on == _blending) return;
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
        _blending = on;
    }

    /// <summary>Frees the merged batches' GPU buffers.</summary>
    public void Dispose()
    {
        _merged.Dispose();
        _surfaces.Dispose();
    }

    /// <inheritdoc />
    public void DrawEach(InstanceGroup group)
    {
        var gpu = _meshes.Get(group.Mesh, _frame);
        if (gpu == null) return;
        var material = group.Material!;
        var shader = _lean.Complete;
        shader.SetMaterial(material, _textures.Get(material.MainTexture, _frame), group.ReceiveShadows);
        for (int i = 0; i < group.Count; i++)
        {
            _stats.Scene(gpu.Native.TriangleCount);
            Raylib.DrawMesh(gpu.Native, shader.Material, group.Transforms[i]);
        }
    }

    /// <inheritdoc />
    public unsafe void DrawAll(InstanceGroup group)
    {
        var gpu = _meshes.Get(group.Mesh, _frame);
        if (gpu == null) return;
        var material = group.Material!;
        _instancedShader.SetMaterial(material, _textures.Get(material.MainTexture, _frame), group.ReceiveShadows);
        _stats.Scene(gpu.Native.TriangleCount, group.Count);
        fixed (Matrix4x4* transforms = group.Transforms)
            Raylib.DrawMeshInstanced(gpu.Native, _instancedShader.Material, transforms, group.Count);
    }

    void Queue(MeshRenderer r, double key, int index)
    {
        if (index == _late.Length)
        {
            Array.Resize(ref _late, index * 2);
            Array.Resize(ref _lateKeys, index * 2);
        }
        _late[index] = r;
        _lateKeys[index] = key;
    }

    /// <summary>The mesh to draw at <paramref name="distance"/>: its coarse stand-in once far enough away, whose own stand-in takes over farther still.</summary>
    static NinjaWaves.Engine.Mesh Detail(NinjaWaves.Engine.Mesh mesh, float distance)
    {
        while (mesh.Coarse != null && distance >= mesh.CoarseFrom) mesh = mesh.Coarse;
        return mesh;
    }

    static bool Visible(MeshRenderer r, in Frustum frustum, out Vector3 center, out float radius)
    {
        (center, radius) = RendererBounds.WorldSphere(r);
        return frustum.Intersects(center, radius);
    }
}
