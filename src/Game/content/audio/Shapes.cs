namespace NinjaWaves.Game.Content;

/// <summary>Curves over a sound's lifetime, with time given as a fraction 0..1 of it.</summary>
internal static class Shapes
{
    /// <summary>Rises smoothly from 0 to 1 at <paramref name="peakAt"/>, then falls smoothly back to 0 at the end.</summary>
    public static float Bump(float u, float peakAt)
    {
        u = Math.Clamp(u, 0f, 1f);
        float side = u < peakAt ? u / peakAt : (1f - u) / (1f - peakAt);
        float s = MathF.Sin(side * MathF.PI / 2f);
        return s * s;
    }

    /// <summary>Moves from <paramref name="from"/> to <paramref name="to"/> evenly in pitch (exponentially), as ears hear a sweep.</summary>
    public static float Glide(float u, float from, float to) => from * MathF.Pow(to / from, Math.Clamp(u, 0f, 1f));

    /// <summary>An S-shaped step from 0 to 1.</summary>
    public static float Smooth(float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        return u * u * (3f - 2f * u);
    }
}
