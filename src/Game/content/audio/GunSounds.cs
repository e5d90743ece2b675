using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Content;

/// <summary>
/// The guns' and the fire truck's sounds: an automatic gun firing fifteen rounds a second, a water cannon's
/// hiss and a fire's crackle, each exactly one second so it loops without a seam while held. Mono.
/// </summary>
internal static class GunSounds
{
    /// <summary>Fifteen rounds in one second: each a sharp crack over a short chesty thump, the mechanism's tick after it.</summary>
    public static float[] AutomaticFire()
    {
        const int rounds = 15;
        var sound = new float[SynthMath.Frames(1.0)];
        var random = new GameRandom(501);
        for (int r = 0; r < rounds; r++)
        {
            int start = sound.Length * r / rounds;
            // A little unevenness from round to round, as a real gun has.
            float kick = 0.85f + 0.15f * random.Range(0f, 1f);
            Impacts.Crack(sound, start, random, centreHz: 1800, q: 0.6, decaySeconds: 0.006f, gain: 2.2f * kick);
            Impacts.Thump(sound, start, lowHz: 70, bendHz: 160, bendSeconds: 0.008f, decaySeconds: 0.03f, gain: 1.1f * kick);
            Impacts.Crack(sound, start + SynthMath.Frames(0.028), random, centreHz: 5200, q: 1.5, decaySeconds: 0.003f, gain: 0.5f);
        }
        Impacts.Drive(sound, 1.6f);
        return Mastering.FinishOneShot(sound, 1, -4f);
    }

    /// <summary>A water cannon: a broad hiss with a slow surge in it.</summary>
    public static float[] WaterJet()
    {
        var sound = new float[SynthMath.Frames(1.0)];
        var random = new GameRandom(502);
        var hiss = new ResonantFilter(3200, 0.5);
        var body = new ResonantFilter(600, 0.7);
        for (int i = 0; i < sound.Length; i++)
        {
            double t = i / (double)SynthMath.SampleRate;
            // Two surges a second keep the loop's seam on a whole cycle.
            float surge = 0.8f + 0.2f * (float)Math.Sin(t * Math.Tau * 2.0);
            float noise = random.Range(-1f, 1f);
            hiss.Process(noise);
            sound[i] = (hiss.Band * 0.9f + body.Process(noise) * 0.5f) * surge;
        }
        return Mastering.FinishOneShot(sound, 1, -10f);
    }

    /// <summary>A fire burning: a low roar with crackles of burning wood scattered through it.</summary>
    public static float[] FireCrackle()
    {
        var sound = new float[SynthMath.Frames(1.0)];
        var random = new GameRandom(503);
        var roar = new ResonantFilter(240, 0.7);
        for (int i = 0; i < sound.Length; i++) sound[i] = roar.Process(random.Range(-1f, 1f)) * 0.8f;
        for (int c = 0; c < 22; c++)
        {
            int at = (int)(random.Range(0f, 0.97f) * sound.Length);
            Impacts.Crack(sound, at, random, centreHz: random.Range(2000f, 6000f), q: 1.2, decaySeconds: 0.002f, gain: random.Range(0.3f, 0.9f));
        }
        return Mastering.FinishOneShot(sound, 1, -12f);
    }
}
