using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>
/// A* over a <see cref="NavGrid"/> with eight neighbours, then string-pulling by line of sight.
/// Every buffer is sized once per grid; per-search state is invalidated by bumping a generation
/// number instead of clearing arrays, so a query costs only the cells it touches.
/// </summary>
internal sealed class GridPathfinder
{
    const float Diagonal = 1.41421356f;
    // Slightly overweighting the estimate breaks ties toward the goal and saves many expansions
    // in open ground, at a cost of at most a tenth of a percent in path length.
    const float TieBreak = 1.001f;

    static readonly int[] StepX = [1, -1, 0, 0, 1, 1, -1, -1];
    static readonly int[] StepZ = [0, 0, 1, -1, 1, -1, 1, -1];

    readonly NavGrid _grid;
    // The search runs on a copy of the grid with a blocked border, so neighbours need no bounds checks.
    readonly int _stride;
    readonly bool[] _free;
    readonly int[] _offsets = new int[8];
    readonly Node[] _nodes;
    readonly int[] _cells;
    readonly MinHeap _heap;
    int _generation;

    public GridPathfinder(NavGrid grid)
    {
        _grid = grid;
        _stride = grid.Width + 2;
        int n = _stride * (grid.Depth + 2);
        _free = new bool[n];
        for (int z = 0; z < grid.Depth; z++)
            for (int x = 0; x < grid.Width; x++) _free[Padded(x, z)] = grid.IsWalkable(x, z);
        for (int k = 0; k < 8; k++) _offsets[k] = StepZ[k] * _stride + StepX[k];
        _nodes = new Node[n];
        _cells = new int[grid.Width * grid.Depth];
        _heap = new MinHeap(256);
    }

    /// <summary>Copies the grid's cells within a rectangle again (that part was re-baked).</summary>
    public void Refresh(int x0, int z0, int x1, int z1)
    {
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++) _free[Padded(x, z)] = _grid.IsWalkable(x, z);
    }

    /// <summary>Appends corners from <paramref name="start"/> to <paramref name="goal"/> (both walkable) to <paramref name="path"/>.</summary>
    public void Find(Vector3 start, Vector3 goal, NavPath path)
    {
        if (_grid.HasLineOfSight(start, goal))
        {
            path.Add(goal);
            path.Status = NavPathStatus.Complete;
            return;
        }
        _grid.TryGetCell(start, out int sx, out int sz);
        _grid.TryGetCell(goal, out int gx, out int gz);
        int startIndex = Padded(sx, sz), goalIndex = Padded(gx, gz);
        int reached = Search(startIndex, goalIndex, gx + 1, gz + 1);
        bool complete = reached == goalIndex;
        var end = complete ? goal
            : reached == startIndex ? start
            : _grid.CellCenter(reached % _stride - 1, reached / _stride - 1);

        int count = 0;
        for (int i = reached; i != startIndex; i = _nodes[i].Parent) _cells[count++] = i;
        _cells[count++] = startIndex;
        Array.Reverse(_cells, 0, count);

        PullString(start, end, count, path);
        path.Status = complete ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    /// <summary>Runs A* on padded indices; returns the goal, or when it cannot be reached the searched cell closest to it.</summary>
    int Search(int startIndex, int goalIndex, int gx, int gz)
    {
        // Marks of this search: 2g means reached, 2g + 1 closed; older marks count as untouched.
        if (++_generation >= int.MaxValue / 2 - 1)
        {
            Array.Clear(_nodes);
            _generation = 1;
        }
        int seen = 2 * _generation, closed = seen + 1, stride = _stride;
        var free = _free;
        var nodes = _nodes;
        var offsets = _offsets;
        _heap.Clear();
        nodes[startIndex] = new Node { Cost = 0f, Parent = startIndex, Mark = seen };
        _heap.Push(startIndex, 0f);
        int closest = startIndex;
        float closestEstimate = float.MaxValue;

        while (_heap.Count > 0)
        {
            int node = _heap.Pop();
            ref var current = ref nodes[node];
            if (current.Mark == closed) continue;
            current.Mark = closed;
            if (node == goalIndex) return node;
            int x = node % stride, z = node / stride;
            float h = Estimate(x, z, gx, gz);
            if (h < closestEstimate) { closestEstimate = h; closest = node; }
            float baseCost = current.Cost;
            for (int k = 0; k < 8; k++)
            {
                int next = node + offsets[k];
                if (!free[next]) continue;
                ref var n = ref nodes[next];
                if (n.Mark == closed) continue;
                float step = 1f;
                if (k >= 4)
                {
                    // No corner cutting: a diagonal step needs both side cells free.
                    if (!free[node + StepX[k]] || !free[node + StepZ[k] * stride]) continue;
                    step = Diagonal;
                }
                float cost = baseCost + step;
                if (n.Mark == seen && cost >= n.Cost) continue;
                n.Mark = seen;
                n.Cost = cost;
                n.Parent = node;
                _heap.Push(next, cost + Estimate(x + StepX[k], z + StepZ[k], gx, gz) * TieBreak);
            }
        }
        return closest;
    }

    /// <summary>Search state of one cell, kept together so a visit touches one cache line.</summary>
    struct Node
    {
        public float Cost;
        public int Parent;
        public int Mark;
    }

    /// <summary>Keeps only the corners needed: from each corner, walks on to the farthest point still in sight.</summary>
    void PullString(Vector3 start, Vector3 end, int count, NavPath path)
    {
        int last = count - 1;
        int anchor = 0;
        var anchorPoint = start;
        while (anchor < last)
        {
            int k = anchor + 1;
            while (k < last && _grid.HasLineOfSight(anchorPoint, Point(k + 1, start, end, last))) k++;
            anchorPoint = Point(k, start, end, last);
            path.Add(anchorPoint);
            anchor = k;
        }
        if (last == 0) path.Add(end);
    }

    Vector3 Point(int i, Vector3 start, Vector3 end, int last)
    {
        if (i == 0) return start;
        if (i == last) return end;
        int cell = _cells[i];
        return _grid.CellCenter(cell % _stride - 1, cell / _stride - 1);
    }

    int Padded(int x, int z) => (z + 1) * _stride + x + 1;

    /// <summary>Octile distance in cells: the exact cost on an empty grid.</summary>
    static float Estimate(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        return dx + dz + (Diagonal - 2f) * Math.Min(dx, dz);
    }
}
