using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>
/// Walks its object over the level's walkable grid to a destination: follows the path's corners on the
/// ground plane, speeds up to <see cref="Speed"/>, brakes to stop at <see cref="StoppingDistance"/>, turns
/// toward its travel and keeps apart from other agents. It moves the transform directly (a kinematic mover),
/// once per frame in game time, so it stands still while the game is frozen.
/// A disabled agent does not move, drops its path and ignores new destinations.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>A new destination closer than this to the current one keeps the current path.</summary>
    public const float RepathDistance = 0.1f;

    /// <summary>
    /// A destination that stays within this of where the path was last searched to, and is in sight of the
    /// path's last corner, only moves the path's end; otherwise the path is searched again, within the
    /// world's allowance of searches per frame (<see cref="Navigation.RefreshSearchesPerFrame"/>).
    /// </summary>
    public const float RefreshDistance = 2f;

    [Designer] float _speed = 3.5f;
    [Designer] float _acceleration = 8f;
    [Designer] float _angularSpeed = 360f;
    [Designer] float _stoppingDistance;
    [Designer] float _radius = 0.5f;
    [Designer] bool _updateRotation = true;

    readonly NavPath _path = new();
    Navigation? _navigation;
    Vector3 _destination;
    Vector3 _searchedTo;
    bool _stale;
    Vector3 _velocity;
    float _currentSpeed;
    float _remaining;
    int _corner;

    /// <summary>Top speed in metres per second.</summary>
    public float Speed { get => _speed; set => _speed = NotNegative(value, nameof(Speed)); }

    /// <summary>How fast the agent speeds up and brakes, in metres per second squared.</summary>
    public float Acceleration
    {
        get => _acceleration;
        set => _acceleration = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(Acceleration), "acceleration must be positive");
    }

    /// <summary>How fast the agent turns toward its travel, in degrees per second.</summary>
    public float AngularSpeed { get => _angularSpeed; set => _angularSpeed = NotNegative(value, nameof(AngularSpeed)); }

    /// <summary>The agent stops this far (along the path) short of its destination.</summary>
    public float StoppingDistance { get => _stoppingDistance; set => _stoppingDistance = NotNegative(value, nameof(StoppingDistance)); }

    /// <summary>Radius other agents keep clear of.</summary>
    public float Radius { get => _radius; set => _radius = NotNegative(value, nameof(Radius)); }

    /// <summary>Whether the agent turns its object toward its travel.</summary>
    public bool UpdateRotation { get => _updateRotation; set => _updateRotation = value; }

    /// <summary>Stops moving at once while true; the path is kept and followed again when false.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Where the agent is going: the walkable point nearest to the one asked for. Setting it computes a path.</summary>
    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    /// <summary>True while the agent holds a path (kept after arrival until <see cref="ResetPath"/> or disable).</summary>
    public bool HasPath => _path.Count > 0;

    /// <summary>Whether the held path reaches the destination or only gets as close as it can.</summary>
    public NavPathStatus PathStatus => _path.Status;

    /// <summary>Distance left along the path, 0 without one.</summary>
    public float RemainingDistance => _remaining;

    /// <summary>Current travel velocity on the ground plane.</summary>
    public Vector3 Velocity => _velocity;

    Navigation Nav => _navigation ??= World.GetService<Navigation>();

    /// <summary>Sets the destination; returns false when the agent is disabled or no path could be made.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled) return false;
        var grid = Nav.Grid;
        var goal = grid?.NearestWalkable(target) ?? target;
        // Chasing a target that only shuffles a little: the current path still serves.
        if (_path.Count > 0 && !_stale && NavMath.GroundDistanceSquared(goal, _destination) <= RepathDistance * RepathDistance) return true;
        _destination = goal;
        if (grid == null || _path.Count == 0)
        {
            ComputePath();
            return _path.Count > 0;
        }
        bool complete = _path.Status == NavPathStatus.Complete;
        bool near = NavMath.GroundDistanceSquared(goal, _searchedTo) <= RefreshDistance * RefreshDistance;
        if (complete && near && TryMoveEnd(grid, goal)) return true;
        if (Nav.TryTakeRefreshSearch())
        {
            ComputePath();
            return true;
        }
        // This frame's searches are used up: patch the end if the last leg allows, and search on a later frame.
        if (complete) TryMoveEnd(grid, goal);
        _stale = true;
        return true;
    }

    /// <summary>Drops the path; the agent stops at once.</summary>
    public void ResetPath()
    {
        _path.Clear();
        _stale = false;
        _corner = 0;
        _remaining = 0f;
        _currentSpeed = 0f;
        _velocity = Vector3.Zero;
    }

    /// <summary>Moves the agent to a point at once (the nearest walkable one), keeping its destination.</summary>
    public void Warp(Vector3 position)
    {
        var grid = Nav.Grid;
        if (grid != null)
        {
            var p = grid.NearestWalkable(position);
            position = new Vector3(p.X, grid.GroundHeight != null ? p.Y : position.Y, p.Z);
        }
        Transform.Position = position;
        _currentSpeed = 0f;
        _velocity = Vector3.Zero;
        if (_path.Count > 0) ComputePath();
    }

    /// <summary>Joins the world's list of agents.</summary>
    protected internal override void OnEnable() => Nav.Add(this);

    /// <summary>Leaves the list of agents and drops the path.</summary>
    protected internal override void OnDisable()
    {
        Nav.Remove(this);
        ResetPath();
    }

    /// <summary>Moves one frame of game time.</summary>
    protected internal override void OnUpdate() => Move(Time.DeltaTime);

    void Move(float dt)
    {
        if (dt <= 0f) return;
        if (_stale && Nav.TryTakeRefreshSearch()) ComputePath();
        var start = Transform.Position;
        var pos = start;
        if (_path.Count > 0 && !IsStopped)
        {
            float left = _path.LengthFrom(pos, _corner) - _stoppingDistance;
            // Highest speed from which the agent can still brake to rest at the stopping point.
            float braking = left > 0f ? MathF.Sqrt(2f * _acceleration * left) : 0f;
            float desired = MathF.Min(_speed, braking);
            _currentSpeed = MoveTowards(_currentSpeed, desired, _acceleration * dt);
            pos = Advance(pos, MathF.Min(_currentSpeed * dt, MathF.Max(0f, left)));
        }
        else _currentSpeed = 0f;

        _velocity = new Vector3((pos.X - start.X) / dt, 0f, (pos.Z - start.Z) / dt);
        pos = KeepApart(pos);
        var grid = Nav.Grid;
        if (grid?.GroundHeight != null) pos.Y = grid.HeightAt(pos.X, pos.Z);
        if (pos != start) Transform.Position = pos;
        _remaining = _path.Count > 0 ? _path.LengthFrom(pos, _corner) : 0f;
        if (_updateRotation && _velocity.LengthSquared() > 1e-6f) TurnToward(_velocity, dt);
    }

    /// <summary>Walks <paramref name="distance"/> along the path, passing corners without overshooting them.</summary>
    Vector3 Advance(Vector3 pos, float distance)
    {
        while (distance > 0f && _corner < _path.Count)
        {
            var corner = _path[_corner];
            float d = NavMath.GroundDistance(pos, corner);
            if (d <= distance)
            {
                pos = new Vector3(corner.X, pos.Y, corner.Z);
                distance -= d;
                _corner++;
            }
            else
            {
                float t = distance / d;
                pos = new Vector3(pos.X + (corner.X - pos.X) * t, pos.Y, pos.Z + (corner.Z - pos.Z) * t);
                distance = 0f;
            }
        }
        return pos;
    }

    /// <summary>Steps out of every other agent this one overlaps, unless that would put it off the walkable ground.</summary>
    Vector3 KeepApart(Vector3 pos)
    {
        var agents = Nav.Agents;
        var before = pos;
        bool afterSelf = false;
        for (int i = 0; i < agents.Count; i++)
        {
            var other = agents[i];
            if (other == this) { afterSelf = true; continue; }
            var op = other.Transform.Position;
            float dx = pos.X - op.X, dz = pos.Z - op.Z;
            float min = _radius + other._radius;
            float d2 = dx * dx + dz * dz;
            if (d2 >= min * min) continue;
            float d = MathF.Sqrt(d2);
            float nx, nz;
            // Exactly on top of each other: split along x, each agent to its own side.
            if (d < 1e-4f) { nx = afterSelf ? -1f : 1f; nz = 0f; }
            else { nx = dx / d; nz = dz / d; }
            pos.X += nx * (min - d);
            pos.Z += nz * (min - d);
        }
        var grid = Nav.Grid;
        return grid != null && !grid.IsWalkable(pos) && grid.IsWalkable(before) ? before : pos;
    }

    void TurnToward(Vector3 direction, float dt)
    {
        var forward = Transform.Forward;
        float current = NavMath.Heading(forward.X, forward.Z);
        float target = NavMath.Heading(direction.X, direction.Z);
        float step = Math.Clamp(NavMath.DeltaAngle(current, target), -_angularSpeed * dt, _angularSpeed * dt);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (current + step) * MathF.PI / 180f);
    }

    /// <summary>Moves the path's end to <paramref name="goal"/> if the last leg can go straight there.</summary>
    bool TryMoveEnd(NavGrid grid, Vector3 goal)
    {
        int last = _path.Count - 1;
        var legStart = _corner < last ? _path[last - 1] : Transform.Position;
        if (!grid.HasLineOfSight(legStart, goal)) return false;
        _path.SetEnd(goal);
        _corner = Math.Min(_corner, last);
        _remaining = _path.LengthFrom(Transform.Position, _corner);
        return true;
    }

    void ComputePath()
    {
        _corner = 0;
        _stale = false;
        _searchedTo = _destination;
        var grid = Nav.Grid;
        if (grid == null)
        {
            Nav.WarnNoGrid(this);
            _path.Clear();
            _path.Add(_destination);
            _path.Status = NavPathStatus.Complete;
        }
        else
        {
            Nav.CountSearch();
            grid.FindPath(Transform.Position, _destination, _path);
        }
        _remaining = _path.LengthFrom(Transform.Position);
    }

    static float MoveTowards(float current, float target, float maxStep) =>
        current < target ? MathF.Min(current + maxStep, target) : MathF.Max(current - maxStep, target);

    static float NotNegative(float value, string name) =>
        value >= 0 ? value : throw new ArgumentOutOfRangeException(name, $"{name} must not be negative");
}
