using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The pick shared by blasts, impacts and broken props: a clip drawn from entries 1 to n − 1 (entry 0 holds
/// the clip played last, so a sound never plays twice in a row), at a pitch between 0.9 and 1, after which
/// the clip just played moves to entry 0. With exactly two clips the pair alternates.
/// </summary>
internal static class RandomSoundPick
{
    /// <summary>Plays one clip of <paramref name="clips"/> on <paramref name="source"/>; false (silent) without a source or with fewer than two clips.</summary>
    public static bool Play(World world, AudioSource? source, AudioClip[]? clips)
    {
        // Entry 0 is never drawn, so a list of one clip (or none) has nothing to draw.
        if (source == null || clips == null || clips.Length < 2) return false;
        int n = world.Random.Range(1, clips.Length);
        var clip = clips[n];
        source.Clip = clip;
        source.Pitch = 0.9f + 0.1f * world.Random.Value;
        // The source is fresh or silent whenever a pick runs, so the main clip plays on top of nothing, and
        // IsPlaying then tells an impact that its sound still rings.
        source.Play();
        clips[n] = clips[0];
        clips[0] = clip;
        return true;
    }
}
