using System.Diagnostics;

namespace NinjaWaves.Engine;

/// <summary>Real time from the system's high-resolution timer.</summary>
public sealed class SystemClock : IClock
{
    long _last = Stopwatch.GetTimestamp();

    /// <inheritdoc />
    public float NextDelta()
    {
        long now = Stopwatch.GetTimestamp();
        float dt = (float)((now - _last) / (double)Stopwatch.Frequency);
        _last = now;
        return dt;
    }
}
