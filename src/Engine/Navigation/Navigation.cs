namespace NinjaWaves.Engine;

/// <summary>
/// The world's navigation: the walkable grid of the running level (set by the level builder) and the
/// agents that are active, which keep apart from each other.
/// </summary>
public sealed class Navigation : IWorldService<Navigation>
{
    readonly List<NavAgent> _agents = new();
    bool _warnedNoGrid;
    int _searchFrame = -1, _searchesThisFrame;

    Navigation(World world) { World = world; }

    /// <summary>The world this service belongs to.</summary>
    public World World { get; }

    /// <summary>The walkable grid agents path on; null when the scene has none (agents then walk straight).</summary>
    public NavGrid? Grid { get; set; }

    /// <summary>Agents that are active and enabled.</summary>
    public IReadOnlyList<NavAgent> Agents => _agents;

    /// <summary>
    /// Searches per frame agents may spend on replacing a path they already hold. Agents chasing one moving
    /// target would otherwise all search on the same frame; those over the allowance keep (or patch) their
    /// path and search on a later frame. A first path is always searched at once.
    /// </summary>
    public int RefreshSearchesPerFrame { get; set; } = 4;

    /// <summary>Makes the service for a world.</summary>
    public static Navigation Create(World world) => new(world);

    /// <summary>Path searches agents have made so far (for tests and benchmarks).</summary>
    internal int AgentSearches { get; private set; }

    internal void CountSearch() => AgentSearches++;

    /// <summary>Takes one refresh search from this frame's allowance, if any is left.</summary>
    internal bool TryTakeRefreshSearch()
    {
        int frame = World.Time.FrameCount;
        if (frame != _searchFrame)
        {
            _searchFrame = frame;
            _searchesThisFrame = 0;
        }
        if (_searchesThisFrame >= RefreshSearchesPerFrame) return false;
        _searchesThisFrame++;
        return true;
    }

    internal void Add(NavAgent agent) => _agents.Add(agent);

    internal void Remove(NavAgent agent) => _agents.Remove(agent);

    /// <summary>Logs, once per world, that an agent was given a destination with no grid to path on.</summary>
    internal void WarnNoGrid(NavAgent agent)
    {
        if (_warnedNoGrid) return;
        _warnedNoGrid = true;
        World.Log.Warning($"navigation: {agent} got a destination but the scene has no walkable grid; agents walk in straight lines");
    }
}
