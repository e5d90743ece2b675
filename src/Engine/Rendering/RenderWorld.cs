namespace NinjaWaves.Engine;

/// <summary>
/// Everything the renderer draws, kept in lists that change only when a component is enabled or
/// disabled, so drawing a frame walks them by index without allocating. It also owns the scene-wide
/// <see cref="Settings"/>, runs the particle simulation after animation, and at the end of the frame
/// records trail points and orders the cameras by depth.
/// </summary>
public sealed class RenderWorld : IWorldService<RenderWorld>, IWorldSystem
{
    readonly List<MeshRenderer> _meshRenderers = new();
    readonly List<Light> _lights = new();
    readonly List<Camera> _cameras = new();
    readonly List<Camera> _camerasByDepth = new();
    readonly List<ParticleSystem> _particleSystems = new();
    readonly List<TrailRenderer> _trails = new();
    readonly List<SpriteRenderer> _spriteRenderers = new();
    readonly World _world;

    RenderWorld(World world)
    {
        _world = world;
        Settings = new RenderSettings(this);
    }

    /// <summary>Makes the world's render lists and registers the particle and trail stages.</summary>
    public static RenderWorld Create(World world)
    {
        var rw = new RenderWorld(world);
        world.AddSystem(WorldStage.Animation, new ParticleSimulation(rw, world));
        world.AddSystem(WorldStage.EndOfFrame, rw);
        return rw;
    }

    /// <summary>Ambient light, fog, sky and sun.</summary>
    public RenderSettings Settings { get; }
    /// <summary>Enabled mesh renderers, in the order they were enabled.</summary>
    public IReadOnlyList<MeshRenderer> MeshRenderers => _meshRenderers;
    /// <summary>Enabled lights.</summary>
    public IReadOnlyList<Light> Lights => _lights;
    /// <summary>Enabled cameras, lowest <see cref="Camera.Depth"/> first (ties in enabling order); reordered at the end of each frame.</summary>
    public IReadOnlyList<Camera> Cameras => _camerasByDepth;
    /// <summary>Enabled particle systems.</summary>
    public IReadOnlyList<ParticleSystem> ParticleSystems => _particleSystems;
    /// <summary>Enabled trails.</summary>
    public IReadOnlyList<TrailRenderer> Trails => _trails;
    /// <summary>Enabled world-space sprites.</summary>
    public IReadOnlyList<SpriteRenderer> SpriteRenderers => _spriteRenderers;

    /// <summary>The first enabled camera (in enabling order) tagged "MainCamera" or with <see cref="Camera.IsMain"/> set, or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < _cameras.Count; i++)
                if (_cameras[i].CountsAsMain) return _cameras[i];
            return null;
        }
    }

    internal void Add(MeshRenderer r) => _meshRenderers.Add(r);
    internal void Remove(MeshRenderer r) => _meshRenderers.Remove(r);
    internal void Add(Light l) => _lights.Add(l);
    internal void Remove(Light l) => _lights.Remove(l);
    internal void Add(ParticleSystem p) => _particleSystems.Add(p);
    internal void Remove(ParticleSystem p) => _particleSystems.Remove(p);
    internal void Add(TrailRenderer t) => _trails.Add(t);
    internal void Remove(TrailRenderer t) => _trails.Remove(t);
    internal void Add(SpriteRenderer s) => _spriteRenderers.Add(s);
    internal void Remove(SpriteRenderer s) => _spriteRenderers.Remove(s);

    internal void Add(Camera c)
    {
        _cameras.Add(c);
        _camerasByDepth.Add(c);
        SortCameras();
    }

    internal void Remove(Camera c)
    {
        _cameras.Remove(c);
        _camerasByDepth.Remove(c);
    }

    /// <inheritdoc />
    public void Run(WorldStage stage)
    {
        float dt = _world.Time.DeltaTime;
        for (int i = 0; i < _trails.Count; i++) _trails[i].Record(dt);
        SortCameras();
    }

    // Insertion sort: stable (equal depths keep enabling order), allocation-free, and a handful of cameras is nearly sorted anyway.
    void SortCameras()
    {
        var list = _camerasByDepth;
        for (int i = 1; i < list.Count; i++)
        {
            var c = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].Depth > c.Depth)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = c;
        }
    }
}
