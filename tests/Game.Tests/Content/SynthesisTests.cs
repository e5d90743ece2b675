/*
 * Tests the building blocks of the synthesiser one at a time: oscillator, envelope, filter and
 * plucked string. Each is run with known settings, and its output is measured with SignalMeasure
 * or compared with levels worked out by hand. The oscillator, filter and string tests make fresh
 * objects, so no phase or ringing carries over from one case to another.
 */
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game.Tests.Content;

public sealed class SynthesisTests
{
    const int Rate = SynthMath.SampleRate;

    /// <summary>
    /// Calls Next once per frame, in order, because the oscillator moves on with each call.
    /// </summary>
    static float[] Run(Oscillator oscillator, double hz, int frames)
    {
        var samples = new float[frames];
        for (int i = 0; i < frames; i++)
            samples[i] = oscillator.Next(hz);
        return samples;
    }

    [Theory]
    [InlineData("Sine")]
    [InlineData("Triangle")]
    [InlineData("Saw")]
    [InlineData("Square")]
    public void Every_waveform_swings_fully_around_zero_at_its_pitch(string shape)
    {
        // At 441 Hz a cycle is 100 samples, so one second holds 441 whole cycles and the average
        // should cancel to about zero.
        float[] samples = Run(new Oscillator(Enum.Parse<Waveform>(shape)), 441, Rate);

        // The upper limit leaves a little room for overshoot at the steep edges.
        Assert.InRange(SignalMeasure.Peak(samples), 0.95, 1.1);
        Assert.InRange(samples.Average(), -0.01, 0.01);
        Assert.Equal(441, SignalMeasure.Pitch(samples.AsSpan(0, 4000), 441, Rate), tolerance: 0.5);
    }

    [Theory]
    [InlineData("Saw")]
    [InlineData("Square")]
    public void Bright_waveforms_do_not_fold_their_high_harmonics_back_as_aliases(string shape)
    {
        // At 2.9 kHz the 9th harmonic (26.1 kHz) would alias to 18 kHz; a naive waveform has it at 1/9 (−19 dB) of the fundamental.
        float[] samples = Run(new Oscillator(Enum.Parse<Waveform>(shape)), 2900, 8192);

        double fundamental = SignalMeasure.Amplitude(samples, 2900, Rate);
        // The 9th harmonic, 26100 Hz, lies above half the sample rate and folds down to 44100 −
        // 26100 = 18000 Hz.
        double alias = SignalMeasure.Amplitude(samples, Rate - 9 * 2900, Rate);

        Assert.True(SignalMeasure.Decibels(alias / fundamental) < -27, $"alias at {SignalMeasure.Decibels(alias / fundamental):F1} dB");
    }

    [Fact]
    public void An_envelope_rises_holds_and_releases_to_silence_without_jumps()
    {
        var shape = new Envelope(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.3f);
        const float gate = 1f;

        Assert.Equal(0f, shape.Level(0f, gate));
        Assert.Equal(1f, shape.Level(0.1f, gate), 3);
        // Attack and decay are over after 0.3 s, so 0.99 s is well into the sustain, just before
        // the gate closes at 1 s.
        Assert.Equal(0.5f, shape.Level(0.99f, gate), 2);
        Assert.Equal(0f, shape.Level(gate + 0.3f, gate), 6);
        // Compares the level just before and just after the gate closes, where a jump would be
        // heard as a click.
        Assert.Equal(shape.Level(gate - 1e-4f, gate), shape.Level(gate + 1e-4f, gate), 2);
        Assert.Equal(0f, shape.Level(-0.01f, gate));
    }

    [Fact]
    public void A_note_let_go_during_its_attack_releases_from_where_it_got_to()
    {
        var shape = new Envelope(Attack: 0.2f, Decay: 0.1f, Sustain: 1f, Release: 0.1f);

        // The gate closes a quarter of the way through the 0.2 s attack, at 0.05 / 0.2 = 0.25. The
        // release has to start there, not from the sustain level of 1.
        Assert.Equal(0.25f, shape.Level(0.05f, gate: 0.05f), 3);
        Assert.True(shape.Level(0.06f, gate: 0.05f) < 0.25f);
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(10000, false)]
    public void The_low_pass_keeps_lows_and_the_high_pass_keeps_highs(double hz, bool isLow)
    {
        var filter = new ResonantFilter(1000);
        var sine = new Oscillator(Waveform.Sine);
        var low = new float[Rate / 2];
        var high = new float[Rate / 2];
        for (int i = 0; i < low.Length; i++)
        {
            // Process takes in the new sample and returns the low band; High is read after it so
            // both outputs belong to the same input.
            low[i] = filter.Process(sine.Next(hz));
            high[i] = filter.High;
        }

        // Skips the first quarter second while the filter settles. A full-scale sine has an RMS of
        // 1 / √2, so multiplying by √2 turns the level into a gain near 1.
        double lowGain = SignalMeasure.Rms(low.AsSpan(Rate / 4)) * Math.Sqrt(2);
        double highGain = SignalMeasure.Rms(high.AsSpan(Rate / 4)) * Math.Sqrt(2);
        Assert.InRange(isLow ? lowGain : highGain, 0.95, 1.05);
        Assert.True(SignalMeasure.Decibels(isLow ? highGain : lowGain) < -30);
    }

    [Theory]
    [InlineData("E2")]
    [InlineData("A4")]
    [InlineData("E6")]
    public void A_plucked_string_is_in_tune(string note)
    {
        double hz = SynthMath.MidiToFrequency(NoteName.ToMidi(note));
        var sound = new float[Rate];
        new PluckedString(seed: 1, brightness: 0.8f, ringSeconds: 1.5f).Render(sound, hz, 1f, Rate / 2);

        // Listens from 0.05 s to 0.25 s, after the pluck itself and well before the string is
        // released at 0.5 s.
        double measured = SignalMeasure.Pitch(sound.AsSpan(Rate / 20, Rate / 5), hz, Rate);

        // 0.3% is a twentieth of a semitone.
        Assert.Equal(hz, measured, tolerance: hz * 0.003);
    }

    [Fact]
    public void A_plucked_string_rings_then_is_muted_to_silence_after_its_release()
    {
        var pluck = new PluckedString(seed: 1, brightness: 0.8f, ringSeconds: 1.5f);
        // The buffer ends exactly TailSeconds after the release, so the last sample shows whether
        // that tail is long enough to reach silence.
        int gate = Rate / 4, tail = (int)(pluck.TailSeconds * Rate);
        var sound = new float[gate + tail];
        pluck.Render(sound, 220, 1f, gate);

        Assert.True(SignalMeasure.Rms(sound.AsSpan(gate - 2000, 2000)) > 0.05);
        Assert.Equal(0, sound[^1], 3);
    }
}
