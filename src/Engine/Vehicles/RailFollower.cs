using System.Numerics;

namespace NinjaWaves.Engine.Vehicles;

/// <summary>
/// Moves its object along <see cref="Points"/> (a polyline in world space) at <see cref="Speed"/>, facing the
/// way it goes: a train on its track, a car in traffic. On a kinematic <see cref="RigidBody"/> it moves by
/// <see cref="RigidBody.MovePosition"/> and <see cref="RigidBody.MoveRotation"/> every physics step, so it
/// pushes what it meets and nothing stops it. It faces a point <see cref="LookAhead"/> further along the
/// path, which rounds the corners the way a long vehicle takes them. It starts at the first point; at the end
/// of a path that does not <see cref="Loop"/> it stops, sets <see cref="HasArrived"/> and raises
/// <see cref="Arrived"/> once. A looping path runs on from the last point back to the first. It turns on its
/// body's <see cref="RigidBody.Interpolate"/>, so it glides on a display faster than the physics.
/// </summary>
public sealed class RailFollower : Component
{
    /// <summary>The path, in world space; fewer than two points leave the object where it is.</summary>
    public Vector3[] Points = [];
    /// <summary>Speed along the path in m/s.</summary>
    public float Speed = 10f;
    /// <summary>Runs on from the last point back to the first, for ever.</summary>
    public bool Loop;
    /// <summary>Moves while set; clearing it stops the object where it is, setting it again goes on from there.</summary>
    public bool Running = true;
    /// <summary>How far ahead along the path the object looks, in metres (about half its length).</summary>
    public float LookAhead = 2f;

    RigidBody? _body;
    Vector3[]? _measured;
    bool _measuredLoop;
    float[] _lengthTo = [];
    float _length;
    bool _placed;

    /// <summary>Raised once when the object reaches the end of a path that does not loop.</summary>
    public event Action<RailFollower>? Arrived;

    /// <summary>True once the end of a path that does not loop was reached (until <see cref="Restart"/>).</summary>
    public bool HasArrived { get; private set; }
    /// <summary>How far along the path the object is, in metres (on a loop, within the current lap).</summary>
    public float Distance { get; private set; }
    /// <summary>Length of the path in metres (with the closing stretch on a loop).</summary>
    public float PathLength
    {
        get
        {
            Measure();
            return _length;
        }
    }

    /// <summary>Back to the first point at once, running again.</summary>
    public void Restart()
    {
        Distance = 0f;
        HasArrived = false;
        Running = true;
        Place(teleport: true);
    }

    /// <inheritdoc />
    protected internal override void OnStart()
    {
        _body = GetComponent<RigidBody>();
        if (_body != null) _body.Interpolate = true;
        Place(teleport: true);
    }

    /// <inheritdoc />
    protected internal override void OnFixedStep()
    {
        if (!_placed) Place(teleport: true);
        if (!Running || HasArrived || !Measure()) return;
        Distance += MathF.Max(0f, Speed) * Time.DeltaTime;
        bool arrived = false;
        if (Loop) Distance %= _length;
        else if (Distance >= _length)
        {
            Distance = _length;
            arrived = true;
        }
        Place(teleport: false);
        if (!arrived) return;
        HasArrived = true;
        Running = false;
        Arrived?.Invoke(this);
    }

    /// <summary>Puts the object at <see cref="Distance"/>, facing along the path.</summary>
    void Place(bool teleport)
    {
        if (!Measure()) return;
        _placed = true;
        var position = PointAt(Distance);
        var ahead = PointAt(Loop ? Distance + LookAhead : MathF.Min(Distance + LookAhead, _length));
        // Near the end of an open path the point ahead runs out: look along the last stretch instead.
        if (Vector3.DistanceSquared(ahead, position) < 1e-6f) ahead = position + (Points[^1] - Points[^2]);
        var facing = ahead - position;
        var rotation = facing.LengthSquared() > 1e-8f ? EulerMath.LookRotation(facing, Vector3.UnitY) : Transform.Rotation;
        if (teleport || _body == null)
        {
            Transform.Position = position;
            Transform.Rotation = rotation;
            return;
        }
        _body.MovePosition(position);
        _body.MoveRotation(rotation);
    }

    /// <summary>The point <paramref name="distance"/> metres along the path (wrapped on a loop, clamped otherwise).</summary>
    Vector3 PointAt(float distance)
    {
        int count = Points.Length;
        distance = Loop ? (distance % _length + _length) % _length : Math.Clamp(distance, 0f, _length);
        int segments = Loop ? count : count - 1;
        for (int i = 0; i < segments; i++)
        {
            float end = _lengthTo[i + 1];
            if (distance > end && i < segments - 1) continue;
            float span = end - _lengthTo[i];
            float t = span > 1e-6f ? (distance - _lengthTo[i]) / span : 0f;
            return Vector3.Lerp(Points[i], Points[(i + 1) % count], Math.Clamp(t, 0f, 1f));
        }
        return Points[0];
    }

    /// <summary>Measures the path again when it is a new array or <see cref="Loop"/> changed; false when there is no path to follow.</summary>
    bool Measure()
    {
        if (Points.Length < 2) return false;
        if (ReferenceEquals(_measured, Points) && _measuredLoop == Loop) return _length > 1e-6f;
        _measured = Points;
        _measuredLoop = Loop;
        if (_lengthTo.Length != Points.Length + 1) _lengthTo = new float[Points.Length + 1];
        int count = Points.Length;
        _lengthTo[0] = 0f;
        for (int i = 1; i <= count; i++)
        {
            bool closing = i == count;
            float stretch = closing ? (Loop ? Vector3.Distance(Points[^1], Points[0]) : 0f) : Vector3.Distance(Points[i - 1], Points[i]);
            _lengthTo[i] = _lengthTo[i - 1] + stretch;
        }
        _length = _lengthTo[count];
        return _length > 1e-6f;
    }
}
