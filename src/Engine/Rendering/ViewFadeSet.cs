using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>The world's see-through blockers (<see cref="ViewFade"/>), which join while enabled.</summary>
public sealed class ViewFadeSet : IWorldService<ViewFadeSet>
{
    readonly List<ViewFade> _all = new();

    /// <summary>Makes the empty set of a world.</summary>
    public static ViewFadeSet Create(World world) => new();

    /// <summary>Every blocker in play.</summary>
    public IReadOnlyList<ViewFade> All => _all;

    internal void Add(ViewFade fade)
    {
        if (!_all.Contains(fade)) _all.Add(fade);
    }

    internal void Remove(ViewFade fade) => _all.Remove(fade);

    /// <summary>True when a sphere of <paramref name="radius"/> moved from <paramref name="from"/> to <paramref name="to"/> touches <paramref name="fade"/>'s bulk.</summary>
    public static bool Blocks(ViewFade fade, Vector3 from, Vector3 to, float radius)
    {
        var along = to - from;
        float lengthSquared = along.LengthSquared();
        float t = lengthSquared > 1e-8f ? Math.Clamp(Vector3.Dot(fade.WorldCentre - from, along) / lengthSquared, 0f, 1f) : 0f;
        float reach = fade.WorldRadius + radius;
        return Vector3.DistanceSquared(from + along * t, fade.WorldCentre) < reach * reach;
    }
}
