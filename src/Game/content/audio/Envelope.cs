namespace NinjaWaves.Game.Content;

/// <summary>
/// An attack-decay-sustain-release envelope, in seconds (sustain is a level 0..1).
/// The decay and release curves are exponential, as a struck or bowed sound dies away,
/// and the release reaches exactly zero at its end so notes never stop with a click.
/// </summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A percussive envelope: a short rise, then a fall that never sustains.</summary>
    public static Envelope Strike(float attack, float decay) => new(attack, decay, 0f, decay);

    /// <summary>The level at <paramref name="time"/> seconds of a note that is still held.</summary>
    public float Level(float time) => time < 0f ? 0f : Held(time);

    /// <summary>The level at <paramref name="time"/> seconds for a note held <paramref name="gate"/> seconds.</summary>
    public float Level(float time, float gate)
    {
        if (time < 0f)
            return 0f;
        if (time < gate)
            return Held(time);
        float released = (time - gate) / MathF.Max(Release, 1e-4f);
        if (released >= 1f)
            return 0f;
        return Held(gate) * MathF.Exp(-3f * released) * (1f - released);
    }

    /// <summary>How long a note held <paramref name="gate"/> seconds sounds in total.</summary>
    public float Length(float gate) => gate + Release;

    float Held(float time)
    {
        if (time < Attack)
            return time / Attack;
        float sinceAttack = time - Attack;
        return Sustain + (1f - Sustain) * MathF.Exp(-3f * sinceAttack / MathF.Max(Decay, 1e-4f));
    }
}
