namespace NinjaWaves.Game;

/// <summary>A one-shot pose animation: key poses at clip times 0 to 1, eased from one to the next; held at the last.</summary>
public sealed class PoseClip
{
    readonly List<(float Time, Pose Pose)> _keys = new();

    /// <summary>Adds a key pose at clip time <paramref name="time"/> (keys must be added in time order).</summary>
    public PoseClip Key(float time, in Pose pose)
    {
        if (_keys.Count > 0 && time <= _keys[^1].Time) throw new ArgumentException("keys must be added in time order", nameof(time));
        _keys.Add((time, pose));
        return this;
    }

    /// <summary>The pose at clip time <paramref name="t"/> (0 to 1).</summary>
    public void Sample(float t, out Pose pose)
    {
        int last = _keys.Count - 1;
        if (t <= _keys[0].Time) { pose = _keys[0].Pose; return; }
        if (t >= _keys[last].Time) { pose = _keys[last].Pose; return; }
        int i = 1;
        while (_keys[i].Time < t) i++;
        var (t0, a) = _keys[i - 1];
        var (t1, b) = _keys[i];
        float u = (t - t0) / (t1 - t0);
        // Smoothstep: each move starts and ends softly, like a real swing.
        Pose.Blend(a, b, u * u * (3f - 2f * u), out pose);
    }
}
