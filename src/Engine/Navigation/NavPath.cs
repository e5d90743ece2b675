using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>
/// A path as a list of corners on the ground, start excluded, destination last.
/// The corner buffer is kept between queries, so re-using one path allocates nothing once it has grown.
/// </summary>
public sealed class NavPath
{
    Vector3[] _corners = new Vector3[16];

    /// <summary>Number of corners.</summary>
    public int Count { get; private set; }

    /// <summary>Whether the path reaches its destination.</summary>
    public NavPathStatus Status { get; internal set; }

    /// <summary>Corner by index (0 is the first point to walk to).</summary>
    public Vector3 this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return _corners[index];
        }
    }

    /// <summary>The last corner: where the path ends.</summary>
    public Vector3 End => Count > 0 ? _corners[Count - 1] : throw new InvalidOperationException("the path is empty");

    /// <summary>Length on the ground plane from <paramref name="from"/> through the corners from <paramref name="firstCorner"/> on.</summary>
    public float LengthFrom(Vector3 from, int firstCorner = 0)
    {
        float sum = 0f;
        var p = from;
        for (int i = firstCorner; i < Count; i++)
        {
            sum += NavMath.GroundDistance(p, _corners[i]);
            p = _corners[i];
        }
        return sum;
    }

    /// <summary>Empties the path, keeping its buffer.</summary>
    public void Clear()
    {
        Count = 0;
        Status = NavPathStatus.None;
    }

    internal void SetEnd(Vector3 corner) => _corners[Count - 1] = corner;

    internal void Add(Vector3 corner)
    {
        if (Count == _corners.Length) Array.Resize(ref _corners, Count * 2);
        _corners[Count++] = corner;
    }
}
