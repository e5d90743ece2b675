using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Content;

/// <summary>Bodies in a fight: punches landing, an enemy falling, the hero taking a hit, the power blast. Mono.</summary>
internal static class CombatSounds
{
    static readonly Formant[] LowVowel = [new(620, 6, 1f), new(1050, 7, 0.6f), new(2500, 8, 0.2f)];
    static readonly Formant[] HighVowel = [new(750, 6, 1f), new(1250, 7, 0.55f), new(2600, 8, 0.2f)];

    /// <summary>A punch landing: a deep thump, the dull slap of cloth and a sharp smack of skin, driven hard.</summary>
    public static float[] EnemyHit()
    {
        var sound = new float[SynthMath.Frames(0.3)];
        var random = new GameRandom(201);
        Impacts.Thump(sound, 0, lowHz: 55, bendHz: 110, bendSeconds: 0.03f, decaySeconds: 0.09f, gain: 1f);
        Impacts.Muffled(sound, 0, random, cutoffHz: 900, decaySeconds: 0.025f, gain: 0.8f);
        Impacts.Crack(sound, 0, random, centreHz: 1800, q: 1.0, decaySeconds: 0.005f, gain: 1.4f);
        Impacts.Drive(sound, 1.8f);
        return Mastering.FinishOneShot(sound, 1, -2f);
    }

    /// <summary>An enemy going down: a low, sagging groan, then the thud of the body hitting the ground.</summary>
    public static float[] EnemyDeath()
    {
        var sound = new float[SynthMath.Frames(1.1)];
        var random = new GameRandom(202);
        GruntVoice.Add(sound, 0, random, fromHz: 135, toHz: 78, LowVowel, new Envelope(0.03f, 0.2f, 0.7f, 0.25f), gateSeconds: 0.3f, gain: 2.2f);
        int landing = SynthMath.Frames(0.6);
        Impacts.Thump(sound, landing, lowHz: 45, bendHz: 70, bendSeconds: 0.04f, decaySeconds: 0.14f, gain: 1f);
        Impacts.Muffled(sound, landing, random, cutoffHz: 500, decaySeconds: 0.05f, gain: 0.9f);
        return Mastering.FinishOneShot(sound, 1, -2f);
    }

    /// <summary>The hero taking a hit: a short knock and a clipped, higher "ugh".</summary>
    public static float[] HeroHurt()
    {
        var sound = new float[SynthMath.Frames(0.5)];
        var random = new GameRandom(203);
        Impacts.Thump(sound, 0, lowHz: 70, bendHz: 100, bendSeconds: 0.015f, decaySeconds: 0.06f, gain: 0.7f);
        GruntVoice.Add(sound, SynthMath.Frames(0.015), random, fromHz: 230, toHz: 165, HighVowel, new Envelope(0.015f, 0.12f, 0.6f, 0.18f), gateSeconds: 0.2f, gain: 2f);
        return Mastering.FinishOneShot(sound, 1, -2f);
    }

    /// <summary>One beat of the drain pulse: a dull, low double thump like a heartbeat under pressure.</summary>
    public static float[] DrainBeat()
    {
        var sound = new float[SynthMath.Frames(0.4)];
        var random = new GameRandom(205);
        Impacts.Thump(sound, 0, lowHz: 48, bendHz: 62, bendSeconds: 0.03f, decaySeconds: 0.07f, gain: 1f);
        Impacts.Thump(sound, SynthMath.Frames(0.14), lowHz: 44, bendHz: 56, bendSeconds: 0.03f, decaySeconds: 0.06f, gain: 0.7f);
        Impacts.Muffled(sound, 0, random, cutoffHz: 300, decaySeconds: 0.04f, gain: 0.5f);
        return Mastering.FinishOneShot(sound, 1, -4f);
    }

    /// <summary>The glint of a blade or arrowhead about to strike: a short, bright metallic ting.</summary>
    public static float[] WindUpGlint()
    {
        var sound = new float[SynthMath.Frames(0.35)];
        var ting = new BellTone([1.0, 2.76, 5.4], [1f, 0.4f, 0.15f], [0.12f, 0.07f, 0.04f]);
        ting.Render(sound, 2600, 0.6f, 0);
        return Mastering.FinishOneShot(sound, 1, -6f);
    }

    /// <summary>The power blast: a crack, a deep boom that drops in pitch, and a rumble that darkens as it dies away.</summary>
    public static float[] PowerBlast()
    {
        var sound = new float[SynthMath.Frames(2.2)];
        var random = new GameRandom(204);
        Impacts.Thump(sound, 0, lowHz: 32, bendHz: 70, bendSeconds: 0.12f, decaySeconds: 0.7f, gain: 1f);
        Impacts.Crack(sound, 0, random, centreHz: 3000, q: 0.5, decaySeconds: 0.015f, gain: 1.5f);
        var rumble = new ResonantFilter(2800, 0.7);
        float wobble = 1f;
        for (int i = 0; i < sound.Length; i++)
        {
            float t = (float)i / SynthMath.SampleRate;
            if ((i & 15) == 0)
                rumble.Tune(Shapes.Glide(t / 1.6f, 2800, 120), 0.7);
            // Slow random swells: debris and echoes rolling around.
            wobble += (random.Range(0.5f, 1.5f) - wobble) * 0.0005f;
            sound[i] += rumble.Process(random.Range(-1f, 1f)) * MathF.Exp(-t / 0.8f) * 0.9f * wobble * MathF.Min(1f, t / 0.01f);
        }
        Impacts.Drive(sound, 1.5f);
        return Mastering.FinishOneShot(sound, 1, -1.5f);
    }
}
