using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>
/// The walkable ground of a level as a grid of square cells over its ground rectangle. A cell is blocked
/// when its centre lies within the agent radius of a static obstacle, so an agent's centre may go anywhere
/// on walkable cells. Paths, line-of-sight tests and nearest-point queries run on this grid.
/// </summary>
public sealed class NavGrid
{
    readonly bool[] _walkable;
    GridPathfinder? _pathfinder;

    // What the bake tested with, kept for re-baking part of the grid.
    readonly float _clearance, _low, _high;

    NavGrid(GroundArea area, float cellSize, int width, int depth, float clearance, float low, float high)
    {
        Area = area;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        _clearance = clearance;
        _low = low;
        _high = high;
        _walkable = new bool[width * depth];
        Array.Fill(_walkable, true);
    }

    /// <summary>The ground rectangle the grid covers.</summary>
    public GroundArea Area { get; }
    /// <summary>Edge length of one cell in metres.</summary>
    public float CellSize { get; }
    /// <summary>Cells along x.</summary>
    public int Width { get; }
    /// <summary>Cells along z.</summary>
    public int Depth { get; }
    /// <summary>Number of walkable cells.</summary>
    public int WalkableCount { get; private set; }

    /// <summary>Ground height at a point (x, z); when unset the ground is flat at the area's height.</summary>
    public Func<float, float, float>? GroundHeight { get; set; }

    /// <summary>
    /// Bakes a grid over <paramref name="area"/>. Obstacles whose height band lies wholly below the step height
    /// or wholly above the agent's head are ignored (the floor itself, overhead beams).
    /// </summary>
    public static NavGrid Bake(GroundArea area, IReadOnlyList<NavObstacle> obstacles, float agentRadius,
        float cellSize = 0.5f, float agentHeight = 2f, float stepHeight = 0.25f)
    {
        ArgumentNullException.ThrowIfNull(obstacles);
        if (!(cellSize > 0)) throw new ArgumentOutOfRangeException(nameof(cellSize), "cell size must be positive");
        if (!(agentRadius >= 0)) throw new ArgumentOutOfRangeException(nameof(agentRadius), "agent radius must not be negative");
        if (!(area.SizeX > 0 && area.SizeZ > 0)) throw new ArgumentException("the ground area must have a positive size", nameof(area));

        int width = (int)MathF.Ceiling(area.SizeX / cellSize - 1e-4f);
        int depth = (int)MathF.Ceiling(area.SizeZ / cellSize - 1e-4f);
        // A thin wall between cell centres must still block, so never test closer than half a cell.
        float clearance = MathF.Max(agentRadius, cellSize * 0.5f);
        var grid = new NavGrid(area, cellSize, width, depth, clearance, area.Height + stepHeight, area.Height + agentHeight);
        for (int o = 0; o < obstacles.Count; o++) grid.Block(obstacles[o], 0, 0, width - 1, depth - 1);
        grid.CountWalkable();
        return grid;
    }

    /// <summary>
    /// Bakes a grid from the scene as it stands: every enabled, non-trigger box, sphere and capsule collider
    /// that has no rigid body (on its object or above it) is an obstacle. Call once the level is built.
    /// </summary>
    public static NavGrid BakeFromColliders(World world, GroundArea area, float agentRadius,
        float cellSize = 0.5f, float agentHeight = 2f, float stepHeight = 0.25f)
    {
        ArgumentNullException.ThrowIfNull(world);
        var obstacles = new List<NavObstacle>();
        ColliderObstacles.Collect(world, obstacles);
        return Bake(area, obstacles, agentRadius, cellSize, agentHeight, stepHeight);
    }

    /// <summary>
    /// Re-bakes the cells that the static colliders of <paramref name="leaving"/> (and of its descendants) block,
    /// as if they were gone, from the scene's other static colliders: call it as a prop is taken away. Paths
    /// already handed out stay as they are; later searches use the freed cells.
    /// </summary>
    public void RebakeWithout(World world, SceneObject leaving)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(leaving);
        var gone = new List<NavObstacle>();
        ColliderObstacles.CollectUnder(leaving, gone);
        if (gone.Count == 0) return;
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var ob in gone)
        {
            minX = MathF.Min(minX, ob.MinX); maxX = MathF.Max(maxX, ob.MaxX);
            minZ = MathF.Min(minZ, ob.MinZ); maxZ = MathF.Max(maxZ, ob.MaxZ);
        }
        CellsNear(minX, minZ, maxX, maxZ, out int x0, out int z0, out int x1, out int z1);
        if (x0 > x1 || z0 > z1) return;
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++) _walkable[z * Width + x] = true;
        // Only obstacles near the freed cells can block them again: a sphere round the cells' rectangle,
        // standing on the ground, holds every collider that reaches into the rectangle at walking height.
        float halfX = (x1 - x0 + 1) * CellSize * 0.5f, halfZ = (z1 - z0 + 1) * CellSize * 0.5f;
        var centre = new Vector3(Area.MinX + x0 * CellSize + halfX, _low, Area.MinZ + z0 * CellSize + halfZ);
        float reach = MathF.Sqrt(halfX * halfX + halfZ * halfZ) + _clearance + (_high - _low) + 1f;
        var staying = new List<NavObstacle>();
        ColliderObstacles.CollectAround(world, centre, reach, leaving, new List<Collider>(), staying);
        foreach (var ob in staying) Block(ob, x0, z0, x1, z1);
        CountWalkable();
        _pathfinder?.Refresh(x0, z0, x1, z1);
    }

    /// <summary>True if the cell is inside the grid and walkable.</summary>
    public bool IsWalkable(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth && _walkable[z * Width + x];

    /// <summary>True if the point lies over a walkable cell.</summary>
    public bool IsWalkable(Vector3 point) => TryGetCell(point, out int x, out int z) && _walkable[z * Width + x];

    /// <summary>The cell under a point; false when the point is off the grid.</summary>
    public bool TryGetCell(Vector3 point, out int x, out int z)
    {
        float gx = (point.X - Area.MinX) / CellSize, gz = (point.Z - Area.MinZ) / CellSize;
        x = (int)MathF.Floor(gx);
        z = (int)MathF.Floor(gz);
        return gx >= 0 && gz >= 0 && x < Width && z < Depth;
    }

    /// <summary>The centre of a cell, on the ground.</summary>
    public Vector3 CellCenter(int x, int z)
    {
        float cx = Area.MinX + (x + 0.5f) * CellSize, cz = Area.MinZ + (z + 0.5f) * CellSize;
        return new Vector3(cx, HeightAt(cx, cz), cz);
    }

    /// <summary>Ground height at (x, z).</summary>
    public float HeightAt(float x, float z) => GroundHeight?.Invoke(x, z) ?? Area.Height;

    /// <summary>The walkable point nearest to <paramref name="point"/> (the point itself when it is walkable), on the ground.</summary>
    public bool TryNearestWalkable(Vector3 point, out Vector3 nearest)
    {
        nearest = point;
        if (WalkableCount == 0) return false;
        if (IsWalkable(point))
        {
            nearest = new Vector3(point.X, HeightAt(point.X, point.Z), point.Z);
            return true;
        }
        // Search rings of cells around the closest cell; a cell in ring r is at least (r - 1) cells away.
        int cx = Math.Clamp((int)MathF.Floor((point.X - Area.MinX) / CellSize), 0, Width - 1);
        int cz = Math.Clamp((int)MathF.Floor((point.Z - Area.MinZ) / CellSize), 0, Depth - 1);
        float best = float.MaxValue;
        int bestX = -1, bestZ = -1;
        int maxRing = Math.Max(Width, Depth);
        for (int r = 0; r <= maxRing; r++)
        {
            float bound = (r - 1) * CellSize;
            if (bound > 0 && bound * bound >= best) break;
            for (int z = cz - r; z <= cz + r; z++)
            {
                if ((uint)z >= (uint)Depth) continue;
                bool edgeRow = z == cz - r || z == cz + r;
                int step = edgeRow ? 1 : 2 * r;
                for (int x = cx - r; x <= cx + r; x += step)
                {
                    if (!IsWalkable(x, z)) continue;
                    float d = DistanceSquaredToCell(point, x, z);
                    if (d < best) { best = d; bestX = x; bestZ = z; }
                }
            }
        }
        // Just inside the chosen cell, so the result itself tests walkable.
        float inset = CellSize * 1e-3f;
        float minX = Area.MinX + bestX * CellSize, minZ = Area.MinZ + bestZ * CellSize;
        float px = Math.Clamp(point.X, minX + inset, minX + CellSize - inset);
        float pz = Math.Clamp(point.Z, minZ + inset, minZ + CellSize - inset);
        nearest = new Vector3(px, HeightAt(px, pz), pz);
        return true;
    }

    /// <summary>The walkable point nearest to <paramref name="point"/>; the point itself when nothing is walkable.</summary>
    public Vector3 NearestWalkable(Vector3 point) => TryNearestWalkable(point, out var p) ? p : point;

    /// <summary>
    /// True if the straight ground line from <paramref name="a"/> to <paramref name="b"/> crosses walkable cells only.
    /// A line through a cell corner needs both side cells free, as paths never cut corners.
    /// </summary>
    public bool HasLineOfSight(Vector3 a, Vector3 b)
    {
        float ax = (a.X - Area.MinX) / CellSize, az = (a.Z - Area.MinZ) / CellSize;
        float bx = (b.X - Area.MinX) / CellSize, bz = (b.Z - Area.MinZ) / CellSize;
        int x = (int)MathF.Floor(ax), z = (int)MathF.Floor(az);
        int endX = (int)MathF.Floor(bx), endZ = (int)MathF.Floor(bz);
        if (!IsWalkable(x, z) || !IsWalkable(endX, endZ)) return false;
        float dx = bx - ax, dz = bz - az;
        int stepX = dx > 0 ? 1 : dx < 0 ? -1 : 0;
        int stepZ = dz > 0 ? 1 : dz < 0 ? -1 : 0;
        float tDeltaX = stepX != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        float tDeltaZ = stepZ != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        float tMaxX = stepX > 0 ? (x + 1 - ax) * tDeltaX : stepX < 0 ? (ax - x) * tDeltaX : float.PositiveInfinity;
        float tMaxZ = stepZ > 0 ? (z + 1 - az) * tDeltaZ : stepZ < 0 ? (az - z) * tDeltaZ : float.PositiveInfinity;
        int steps = Math.Abs(endX - x) + Math.Abs(endZ - z);
        const float Tie = 1e-5f;
        while (steps > 0 && (x != endX || z != endZ))
        {
            if (tMaxX < tMaxZ - Tie) { x += stepX; tMaxX += tDeltaX; steps--; }
            else if (tMaxZ < tMaxX - Tie) { z += stepZ; tMaxZ += tDeltaZ; steps--; }
            else
            {
                if (!IsWalkable(x + stepX, z) || !IsWalkable(x, z + stepZ)) return false;
                x += stepX; z += stepZ;
                tMaxX += tDeltaX; tMaxZ += tDeltaZ;
                steps -= 2;
            }
            if (!IsWalkable(x, z)) return false;
        }
        return true;
    }

    /// <summary>
    /// Fills <paramref name="path"/> with corners from <paramref name="from"/> to the walkable point nearest
    /// <paramref name="to"/>: A* over eight neighbours without cutting corners, then straightened by line of sight.
    /// Returns false (empty path) only when the grid has no walkable cell. Allocates nothing once warmed up.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, NavPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        if (!TryNearestWalkable(from, out var start) || !TryNearestWalkable(to, out var goal)) return false;
        // Standing on a blocked cell (pushed into a wall's margin): step out to the nearest free point first.
        if (NavMath.GroundDistanceSquared(from, start) > 1e-8f) path.Add(start);
        (_pathfinder ??= new GridPathfinder(this)).Find(start, goal, path);
        return true;
    }

    internal bool IsWalkableIndex(int index) => _walkable[index];

    // Blocks the cells within the given cell rectangle whose centres lie within the clearance of the obstacle.
    // Obstacles wholly below the step height or wholly above the agent's head block nothing.
    void Block(NavObstacle ob, int minCellX, int minCellZ, int maxCellX, int maxCellZ)
    {
        if (ob.MaxY <= _low || ob.MinY >= _high) return;
        CellsNear(ob.MinX, ob.MinZ, ob.MaxX, ob.MaxZ, out int x0, out int z0, out int x1, out int z1);
        x0 = Math.Max(x0, minCellX);
        z0 = Math.Max(z0, minCellZ);
        x1 = Math.Min(x1, maxCellX);
        z1 = Math.Min(z1, maxCellZ);
        for (int z = z0; z <= z1; z++)
        {
            float cz = Area.MinZ + (z + 0.5f) * CellSize;
            for (int x = x0; x <= x1; x++)
            {
                float cx = Area.MinX + (x + 0.5f) * CellSize;
                if (ob.DistanceOnGround(cx, cz) < _clearance) _walkable[z * Width + x] = false;
            }
        }
    }

    // The grid's cells within the clearance of a ground rectangle (empty when x0 > x1 or z0 > z1).
    void CellsNear(float minX, float minZ, float maxX, float maxZ, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Math.Max(0, (int)MathF.Floor((minX - _clearance - Area.MinX) / CellSize));
        x1 = Math.Min(Width - 1, (int)MathF.Floor((maxX + _clearance - Area.MinX) / CellSize));
        z0 = Math.Max(0, (int)MathF.Floor((minZ - _clearance - Area.MinZ) / CellSize));
        z1 = Math.Min(Depth - 1, (int)MathF.Floor((maxZ + _clearance - Area.MinZ) / CellSize));
    }

    void CountWalkable()
    {
        int count = 0;
        for (int i = 0; i < _walkable.Length; i++) if (_walkable[i]) count++;
        WalkableCount = count;
    }

    float DistanceSquaredToCell(Vector3 p, int x, int z)
    {
        float minX = Area.MinX + x * CellSize, minZ = Area.MinZ + z * CellSize;
        float dx = MathF.Max(0, MathF.Max(minX - p.X, p.X - (minX + CellSize)));
        float dz = MathF.Max(0, MathF.Max(minZ - p.Z, p.Z - (minZ + CellSize)));
        return dx * dx + dz * dz;
    }
}
