using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Content;

/// <summary>Blades and missiles: the sword's swing and clash, the throwing star's flight and strike, the arrow's flight. Mono.</summary>
internal static class WeaponSounds
{
    /// <summary>A sword cutting the air: a band of noise sweeping up as the blade speeds up and down as it slows.</summary>
    public static float[] SwordSwing()
    {
        var sound = new float[SynthMath.Frames(0.34)];
        var random = new GameRandom(101);
        const float fastest = 0.42f;
        NoiseSweep.Add(sound, random,
            u => u < fastest ? Shapes.Glide(u / fastest, 450, 2800) : Shapes.Glide((u - fastest) / (1 - fastest), 2800, 900),
            u => Shapes.Bump(u, fastest), q: 1.8);
        NoiseSweep.Add(sound, random, u => Shapes.Glide(u, 300, 700), u => 0.5f * Shapes.Bump(u, 0.4f), q: 0.8);
        return Mastering.FinishOneShot(sound, 1, -3f);
    }

    /// <summary>Steel on steel: a ringing inharmonic clang over a dull thud, with a crack at the moment of contact.</summary>
    public static float[] SwordHit()
    {
        var sound = new float[SynthMath.Frames(0.8)];
        var random = new GameRandom(102);
        var clang = new BellTone(
            [1.0, 1.51, 2.43, 3.19, 4.57, 5.93],
            [1f, 0.7f, 0.6f, 0.45f, 0.3f, 0.2f],
            [0.55f, 0.4f, 0.32f, 0.22f, 0.14f, 0.09f]);
        var scratch = new float[sound.Length];
        clang.Render(scratch, 900, 0.5f, 0);
        // A second, slightly sharper blade beats against the first: the shimmer of two swords.
        clang.Render(scratch, 905, 0.25f, 0);
        for (int i = 0; i < sound.Length; i++)
            sound[i] += scratch[i];
        Impacts.Thump(sound, 0, lowHz: 55, bendHz: 65, bendSeconds: 0.02f, decaySeconds: 0.09f, gain: 0.9f);
        Impacts.Crack(sound, 0, random, centreHz: 2500, q: 0.8, decaySeconds: 0.008f, gain: 1.6f);
        return Mastering.FinishOneShot(sound, 1, -2f);
    }

    /// <summary>A throwing star leaving the hand: a short, high whoosh that flutters as the blades spin.</summary>
    public static float[] ShurikenThrow()
    {
        const float seconds = 0.22f, spinsPerSecond = 38f;
        var sound = new float[SynthMath.Frames(seconds)];
        var random = new GameRandom(103);
        NoiseSweep.Add(sound, random,
            u => u < 0.35f ? Shapes.Glide(u / 0.35f, 2500, 6500) : Shapes.Glide((u - 0.35f) / 0.65f, 6500, 4000),
            u => Shapes.Bump(u, 0.35f) * (0.6f + 0.4f * MathF.Sin(2f * MathF.PI * spinsPerSecond * u * seconds)), q: 2.0);
        return Mastering.FinishOneShot(sound, 1, -5f);
    }

    /// <summary>A throwing star striking home: a tiny metallic tick with a dull knock under it.</summary>
    public static float[] ShurikenHit()
    {
        var sound = new float[SynthMath.Frames(0.12)];
        var random = new GameRandom(104);
        new BellTone([1.0, 1.5, 2.2], [1f, 0.6f, 0.4f], [0.03f, 0.02f, 0.012f]).Render(sound, 3150, 0.6f, 0);
        Impacts.Crack(sound, 0, random, centreHz: 7000, q: 0.7, decaySeconds: 0.002f, gain: 1.2f);
        Impacts.Thump(sound, 0, lowHz: 380, bendHz: 200, bendSeconds: 0.004f, decaySeconds: 0.015f, gain: 0.6f);
        return Mastering.FinishOneShot(sound, 1, -4f);
    }

    /// <summary>An arrow flying past: a narrow, whistling band of noise that falls in pitch as it goes by.</summary>
    public static float[] ArrowWhoosh()
    {
        var sound = new float[SynthMath.Frames(0.5)];
        var random = new GameRandom(105);
        NoiseSweep.Add(sound, random, u => Shapes.Glide(u, 3600, 1500), u => Shapes.Bump(u, 0.25f), q: 5.0);
        NoiseSweep.Add(sound, random, u => 1200, u => 0.4f * Shapes.Bump(u, 0.3f), q: 0.7);
        return Mastering.FinishOneShot(sound, 1, -4f);
    }
}
