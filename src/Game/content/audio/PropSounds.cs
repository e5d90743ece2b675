using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Content;

/// <summary>
/// Props breaking: wood splintering, loose pieces clattering, a barrel going up, a paper lantern bursting.
/// Each comes in variants (different seeds and pitches), so the random picks of the props have something
/// to choose between. Mono.
/// </summary>
internal static class PropSounds
{
    /// <summary>A crate or barrel giving way: a dull knock, then a run of sharp splinters and a creak.</summary>
    public static float[] WoodCrack(int variant)
    {
        var sound = new float[SynthMath.Frames(0.55)];
        var random = new GameRandom(301 + variant);
        float tone = 1f + 0.12f * variant;
        Impacts.Thump(sound, 0, lowHz: 95 * tone, bendHz: 80, bendSeconds: 0.02f, decaySeconds: 0.07f, gain: 0.9f);
        Impacts.Muffled(sound, 0, random, cutoffHz: 1200, decaySeconds: 0.04f, gain: 0.8f);
        // The splinters: short bright cracks at irregular gaps, getting fainter.
        int at = 0;
        for (int i = 0; i < 7; i++)
        {
            Impacts.Crack(sound, at, random, centreHz: random.Range(1800f, 4200f) * tone, q: 1.2, decaySeconds: random.Range(0.003f, 0.009f), gain: 1.4f * MathF.Pow(0.8f, i));
            at += SynthMath.Frames(random.Range(0.012f, 0.05f));
        }
        // The creak of a board bending as it goes: a rough tone sagging in pitch.
        var creak = new ResonantFilter(700 * tone, 6);
        for (int i = 0; i < sound.Length; i++)
        {
            float t = (float)i / SynthMath.SampleRate;
            creak.Tune(Shapes.Glide(MathF.Min(1f, t / 0.3f), 700 * tone, 380 * tone), 6);
            float grain = (i % (int)(SynthMath.SampleRate / (90f * tone))) == 0 ? 1f : random.Range(-0.05f, 0.05f);
            creak.Process(grain);
            sound[i] += creak.Band * Shapes.Bump(MathF.Min(1f, t / 0.45f), 0.25f) * 0.5f;
        }
        Impacts.Drive(sound, 1.4f);
        return Mastering.FinishOneShot(sound, 1, -2f);
    }

    /// <summary>A loose plank or stave striking the ground: two or three hollow wooden knocks.</summary>
    public static float[] Clatter(int variant)
    {
        var sound = new float[SynthMath.Frames(0.32)];
        var random = new GameRandom(311 + variant);
        float tone = 420f + 130f * variant;
        int at = 0;
        int knocks = 2 + variant % 2;
        for (int k = 0; k < knocks; k++)
        {
            float gain = MathF.Pow(0.55f, k);
            var ping = new Oscillator(Waveform.Sine);
            float pitch = tone * random.Range(0.92f, 1.1f);
            for (int i = at; i < sound.Length; i++)
            {
                float t = (float)(i - at) / SynthMath.SampleRate;
                float level = MathF.Exp(-t / 0.018f);
                if (level < 1e-4f) break;
                sound[i] += ping.Next(pitch) * level * gain * MathF.Min(1f, t / 0.0005f);
            }
            Impacts.Crack(sound, at, random, centreHz: pitch * 3.1f, q: 1.5, decaySeconds: 0.004f, gain: 1.2f * gain);
            at += SynthMath.Frames(random.Range(0.05f, 0.09f));
        }
        return Mastering.FinishOneShot(sound, 1, -4f);
    }

    /// <summary>A barrel going up: a crack, a deep boom, a roar of flame and crackling embers.</summary>
    public static float[] Boom(int variant)
    {
        var sound = new float[SynthMath.Frames(2.4)];
        var random = new GameRandom(321 + variant);
        float tone = 1f + 0.1f * variant;
        Impacts.Thump(sound, 0, lowHz: 38 * tone, bendHz: 90, bendSeconds: 0.08f, decaySeconds: 0.55f, gain: 1.1f);
        Impacts.Crack(sound, 0, random, centreHz: 2200, q: 0.4, decaySeconds: 0.025f, gain: 1.6f);
        // The fireball's roar: noise that opens up and darkens as the flame dies.
        var roar = new ResonantFilter(1500, 0.6);
        for (int i = 0; i < sound.Length; i++)
        {
            float t = (float)i / SynthMath.SampleRate;
            if ((i & 15) == 0) roar.Tune(Shapes.Glide(MathF.Min(1f, t / 1.8f), 1500 * tone, 160), 0.6);
            sound[i] += roar.Process(random.Range(-1f, 1f)) * MathF.Exp(-t / 0.6f) * MathF.Min(1f, t / 0.02f) * 0.8f;
        }
        // Embers popping in the flames.
        for (int i = 0; i < 14; i++)
        {
            int at = SynthMath.Frames(random.Range(0.15f, 1.6f));
            Impacts.Crack(sound, at, random, centreHz: random.Range(2500f, 5500f), q: 2, decaySeconds: 0.003f, gain: random.Range(0.15f, 0.45f));
        }
        Impacts.Drive(sound, 1.6f);
        return Mastering.FinishOneShot(sound, 1, -1.5f);
    }

    /// <summary>A paper lantern bursting: a soft pop, the rustle of tearing paper and its frame landing.</summary>
    public static float[] PaperBurst(int variant)
    {
        var sound = new float[SynthMath.Frames(0.6)];
        var random = new GameRandom(331 + variant);
        float tone = 1f + 0.15f * variant;
        Impacts.Thump(sound, 0, lowHz: 160 * tone, bendHz: 120, bendSeconds: 0.01f, decaySeconds: 0.03f, gain: 0.8f);
        Impacts.Crack(sound, 0, random, centreHz: 1400 * tone, q: 0.7, decaySeconds: 0.01f, gain: 1f);
        var rustle = new float[SynthMath.Frames(0.35)];
        NoiseSweep.Add(rustle, random, u => Shapes.Glide(u, 5200 * tone, 2600 * tone), u => Shapes.Bump(u, 0.15f) * (0.6f + 0.4f * random.Value), q: 0.9);
        for (int i = 0; i < rustle.Length; i++) sound[i + SynthMath.Frames(0.01)] += rustle[i] * 0.9f;
        Impacts.Thump(sound, SynthMath.Frames(0.42), lowHz: 240 * tone, bendHz: 60, bendSeconds: 0.01f, decaySeconds: 0.02f, gain: 0.35f);
        return Mastering.FinishOneShot(sound, 1, -3f);
    }
}
