using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Content;

/// <summary>Small signals: the pickup chime, button clicks, the score tally tick, the countdown beep. Mono.</summary>
internal static class InterfaceSounds
{
    /// <summary>A pickup: a bright chime arpeggio rising through E, A, B and the high E.</summary>
    public static float[] Pickup()
    {
        var sound = new float[SynthMath.Frames(0.75)];
        var chime = BellTone.Chime();
        string[] notes = ["E6", "A6", "B6", "E7"];
        var scratch = new float[sound.Length];
        for (int n = 0; n < notes.Length; n++)
        {
            int start = SynthMath.Frames(0.06 * n);
            Array.Clear(scratch);
            chime.Render(scratch.AsSpan(0, sound.Length - start), SynthMath.MidiToFrequency(NoteName.ToMidi(notes[n])), 0.7f + 0.07f * n, 0);
            for (int i = start; i < sound.Length; i++)
                sound[i] += scratch[i - start];
        }
        return Mastering.FinishOneShot(sound, 1, -3f);
    }

    /// <summary>A button press: a soft, short tick.</summary>
    public static float[] ButtonClick()
    {
        var sound = new float[SynthMath.Frames(0.06)];
        Impacts.Thump(sound, 0, lowHz: 1600, bendHz: 400, bendSeconds: 0.002f, decaySeconds: 0.006f, gain: 1f);
        Impacts.Crack(sound, 0, new GameRandom(301), centreHz: 3500, q: 1.5, decaySeconds: 0.0015f, gain: 1f);
        return Mastering.FinishOneShot(sound, 1, -8f);
    }

    /// <summary>A press that is refused (a locked level): two low, muffled buzzes, the second a step lower.</summary>
    public static float[] Refused()
    {
        var sound = new float[SynthMath.Frames(0.26)];
        var shape = new Envelope(0.004f, 0.03f, 0.7f, 0.03f);
        var tone = new Oscillator(Waveform.Square);
        var soften = new ResonantFilter(900, 0.8);
        for (int i = 0; i < sound.Length; i++)
        {
            float t = (float)i / SynthMath.SampleRate;
            bool second = t >= 0.13f;
            float local = second ? t - 0.13f : t;
            sound[i] = soften.Process(tone.Next(second ? 185 : 220)) * shape.Level(local, 0.09f);
        }
        return Mastering.FinishOneShot(sound, 1, -9f);
    }

    /// <summary>One step of a score tally: a bright little "ting".</summary>
    public static float[] CoinTick()
    {
        var sound = new float[SynthMath.Frames(0.1)];
        new BellTone([1.0, 2.0], [1f, 0.3f], [0.03f, 0.015f]).Render(sound, SynthMath.MidiToFrequency(NoteName.ToMidi("E7")), 1f, 0);
        Impacts.Crack(sound, 0, new GameRandom(302), centreHz: 6000, q: 1.0, decaySeconds: 0.001f, gain: 0.6f);
        return Mastering.FinishOneShot(sound, 1, -6f);
    }

    /// <summary>A countdown beep: a short, rounded square-wave A5.</summary>
    public static float[] CountdownBeep()
    {
        var sound = new float[SynthMath.Frames(0.2)];
        var shape = new Envelope(0.004f, 0.05f, 0.8f, 0.04f);
        var tone = new Oscillator(Waveform.Square);
        var soften = new ResonantFilter(2500, 0.7);
        for (int i = 0; i < sound.Length; i++)
        {
            float t = (float)i / SynthMath.SampleRate;
            sound[i] = soften.Process(tone.Next(880)) * shape.Level(t, 0.14f);
        }
        return Mastering.FinishOneShot(sound, 1, -10f);
    }
}
