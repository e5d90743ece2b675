using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>
/// A ribbon behind a moving object (sword swings, projectiles). At the end of every frame, after
/// animation, it records its object's world position when that moved at least
/// <see cref="MinVertexDistance"/> since the last point; points vanish <see cref="Time"/> seconds of
/// game time after they were recorded. Width and colour run from the start values at the newest
/// point to the end values at the age limit. Disabling the component hides the trail and forgets
/// its points, so a trail switched on again does not draw a line from where it was switched off.
/// </summary>
public sealed class TrailRenderer : Component
{
    /// <summary>Seconds of game time a point lives (this hides the component's clock; use World.Time for that).</summary>
    public new float Time = 0.5f;
    /// <summary>Width at the newest point, in world units.</summary>
    public float StartWidth = 0.5f;
    /// <summary>Width at the oldest point.</summary>
    public float EndWidth;
    /// <summary>Colour at the newest point.</summary>
    public Color StartColor = Color.White;
    /// <summary>Colour at the oldest point.</summary>
    public Color EndColor = Color.White.WithAlpha(0f);
    /// <summary>While off, no new points are recorded; the old ones still fade out.</summary>
    public bool Emitting = true;
    /// <summary>Smallest movement that records a new point.</summary>
    public float MinVertexDistance = 0.1f;
    /// <summary>Most points kept; the oldest is dropped to make room.</summary>
    public int MaxPoints = 128;
    /// <summary>Added to what is behind it (glow) instead of blended over it.</summary>
    public bool Additive;

    TrailPoint[] _points = [];
    int _head, _count;
    Vector3 _lastRecorded;
    bool _recordedAny;

    /// <summary>The live points, oldest first.</summary>
    public ReadOnlySpan<TrailPoint> Points => new(_points, _head, _count);

    /// <summary>Number of live points.</summary>
    public int PointCount => _count;

    /// <summary>Forgets every point.</summary>
    public void Clear()
    {
        _head = 0;
        _count = 0;
        _recordedAny = false;
    }

    /// <summary>Width of the ribbon at a point of the given age.</summary>
    public float WidthAt(float age) => StartWidth + (EndWidth - StartWidth) * Fraction(age);

    /// <summary>Colour of the ribbon at a point of the given age.</summary>
    public Color ColorAt(float age) => Color.Lerp(StartColor, EndColor, Fraction(age));

    float Fraction(float age) => Time > 0f ? Math.Clamp(age / Time, 0f, 1f) : 1f;

    /// <summary>Ages the points by <paramref name="dt"/>, drops expired ones and records the current position.</summary>
    internal void Record(float dt)
    {
        if (_points.Length != Math.Max(2, MaxPoints)) Resize(Math.Max(2, MaxPoints));
        for (int i = _head; i < _head + _count; i++) _points[i].Age += dt;
        // Oldest first, so the expired ones are all at the front.
        while (_count > 0 && _points[_head].Age >= Time)
        {
            _head++;
            _count--;
        }
        if (_count == 0) _head = 0;
        if (!Emitting) return;
        var position = Transform.Position;
        // Measured from the last recorded point even after it expired, so an object at rest stays without a trail.
        if (_recordedAny && Vector3.DistanceSquared(_lastRecorded, position) < MinVertexDistance * MinVertexDistance) return;
        if (_count == _points.Length)
        {
            _head++;
            _count--;
        }
        if (_head + _count == _points.Length)
        {
            // Out of room at the end: slide the live points back to the start (amortised, no allocation).
            Array.Copy(_points, _head, _points, 0, _count);
            _head = 0;
        }
        _points[_head + _count] = new TrailPoint { Position = position, Age = 0f };
        _count++;
        _lastRecorded = position;
        _recordedAny = true;
    }

    void Resize(int capacity)
    {
        var next = new TrailPoint[capacity];
        int keep = Math.Min(_count, capacity);
        Array.Copy(_points, _head + _count - keep, next, 0, keep);
        _points = next;
        _head = 0;
        _count = keep;
    }

    /// <summary>Sizes the point buffer as the trail is made, so a trail first switched on mid-fight allocates nothing.</summary>
    protected internal override void OnCreate() => Resize(Math.Max(2, MaxPoints));

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        Clear();
        World.GetService<RenderWorld>().Add(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => World.GetService<RenderWorld>().Remove(this);
}
