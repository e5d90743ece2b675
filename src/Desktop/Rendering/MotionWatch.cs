using NinjaWaves.Engine;

namespace NinjaWaves.Desktop;

/// <summary>
/// Tells the renderers that moved lately from those standing still, by their transform's version, so
/// that merged batches keep the two apart: a batch of standing scenery is then rebuilt only when the
/// view changes what is in it, not every frame because a car of the same paint drives past.
/// </summary>
sealed class MotionWatch
{
    /// <summary>Frames without a move after which a renderer counts as standing still.</summary>
    public const int StillAfterFrames = 30;
    const int ForgetAfterFrames = 600;

    readonly Dictionary<MeshRenderer, Seen> _seen = new(ReferenceEqualityComparer.Instance);
    readonly List<MeshRenderer> _stale = new();

    /// <summary>Whether <paramref name="renderer"/> moved within the last <see cref="StillAfterFrames"/> frames (a new one counts as moving).</summary>
    public bool Moving(MeshRenderer renderer, int frame)
    {
        int version = renderer.Transform.Version;
        if (!_seen.TryGetValue(renderer, out var seen) || seen.Version != version)
        {
            _seen[renderer] = new Seen(version, frame, frame);
            return true;
        }
        _seen[renderer] = seen with { LastSeen = frame };
        return frame - seen.MovedAt < StillAfterFrames;
    }

    /// <summary>Forgets renderers not drawn for a while.</summary>
    public void Evict(int frame)
    {
        foreach (var (renderer, seen) in _seen)
            if (frame - seen.LastSeen > ForgetAfterFrames) _stale.Add(renderer);
        foreach (var renderer in _stale) _seen.Remove(renderer);
        _stale.Clear();
    }

    readonly record struct Seen(int Version, int MovedAt, int LastSeen);
}
