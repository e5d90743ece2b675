using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Content;

/// <summary>
/// The driving missions' sounds, synthesised: an engine's idle loop (its pitch follows the speed in play),
/// a two-tone horn, a checkpoint chime and a train's horn with the rumble of its wheels. Mono.
/// </summary>
internal static class VehicleSounds
{
    /// <summary>An engine idling: firing pulses at about 36 Hz with a little roughness, exactly one second so it loops without a seam.</summary>
    public static float[] EngineLoop()
    {
        var sound = new float[SynthMath.Frames(1.0)];
        var random = new GameRandom(401);
        const double firing = 36.0;
        float rough = 0f;
        for (int i = 0; i < sound.Length; i++)
        {
            double t = i / (double)SynthMath.SampleRate;
            double phase = t * firing % 1.0;
            // Each firing is a short decaying thump; the low hum carries between them.
            double pulse = Math.Exp(-phase * 9.0) * Math.Sin(phase * Math.Tau * 2.0);
            rough = rough * 0.97f + random.Range(-1f, 1f) * 0.03f;
            double hum = Math.Sin(t * Math.Tau * firing * 0.5) * 0.35 + Math.Sin(t * Math.Tau * firing * 2.0) * 0.12;
            sound[i] = (float)(pulse * 0.7 + hum) + rough * 0.5f;
        }
        return Mastering.FinishOneShot(sound, 1, -9f);
    }

    /// <summary>A car horn: two reedy tones a third apart, about 0.6 s.</summary>
    public static float[] Horn()
    {
        var sound = new float[SynthMath.Frames(0.6)];
        double[] tones = [392.0, 494.0];
        for (int i = 0; i < sound.Length; i++)
        {
            double t = i / (double)SynthMath.SampleRate;
            double envelope = Math.Min(1.0, t / 0.015) * Math.Min(1.0, (0.6 - t) / 0.05);
            double v = 0;
            foreach (double f in tones)
                for (int h = 1; h <= 5; h++) v += Math.Sin(t * Math.Tau * f * h) / h * (h % 2 == 1 ? 1.0 : 0.5);
            sound[i] = (float)(Math.Tanh(v * 0.9) * envelope);
        }
        return Mastering.FinishOneShot(sound, 1, -6f);
    }

    /// <summary>A checkpoint passed: two bright bell strokes, rising.</summary>
    public static float[] Checkpoint()
    {
        var sound = new float[SynthMath.Frames(0.6)];
        var chime = BellTone.Chime();
        chime.Render(sound, SynthMath.MidiToFrequency(NoteName.ToMidi("B6")), 0.8f, 0);
        int second = SynthMath.Frames(0.09);
        chime.Render(sound.AsSpan(second), SynthMath.MidiToFrequency(NoteName.ToMidi("E7")), 0.9f, 0);
        return Mastering.FinishOneShot(sound, 1, -3f);
    }

    /// <summary>A train passing: a deep two-note horn over the clatter of wheels on rail joints, about 3 s.</summary>
    public static float[] Train()
    {
        var sound = new float[SynthMath.Frames(3.0)];
        var random = new GameRandom(402);
        for (int i = 0; i < sound.Length; i++)
        {
            double t = i / (double)SynthMath.SampleRate;
            double horn = 0;
            if (t < 1.6)
            {
                double envelope = Math.Min(1.0, t / 0.05) * Math.Min(1.0, (1.6 - t) / 0.2);
                foreach (double f in new[] { 185.0, 233.0 })
                    for (int h = 1; h <= 4; h++) horn += Math.Sin(t * Math.Tau * f * h) / (h * h);
                horn = Math.Tanh(horn) * envelope * 0.7;
            }
            double joint = t * 4.0 % 1.0;
            double clack = (joint < 0.02 || joint is > 0.12 and < 0.14) ? random.Range(-1f, 1f) : 0.0;
            double rumble = Math.Sin(t * Math.Tau * 48.0) * 0.15 + random.Range(-1f, 1f) * 0.05;
            sound[i] = (float)(horn + clack * 0.4 + rumble);
        }
        return Mastering.FinishOneShot(sound, 1, -6f);
    }
}
