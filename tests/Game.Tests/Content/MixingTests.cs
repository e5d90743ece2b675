/*
 * Checks the audio mixing chain: adding sounds to a bus, panning, limiting, echo sends and final
 * mastering. Most tests feed in a few hand-made samples whose result can be worked out exactly,
 * and the longer ones measure level, peak or average. The main distinction is between looping
 * buses, where sound past the end returns at the start, and one-shot buses, where it is cut off.
 * Stereo samples are interleaved, so single channels are extracted before measuring.
 */
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game.Tests.Content;

public sealed class MixingTests
{
    [Fact]
    public void A_looping_bus_wraps_what_runs_past_its_end_to_its_start()
    {
        var bus = new MixBus(10, 1, loops: true);

        // Samples 1 and 2 fill frames 8 and 9; 3 and 4 would fall on 10 and 11 and wrap to 0 and
        // 1.
        bus.Add(8, [1f, 2f, 3f, 4f], gain: 1f);

        Assert.Equal([3f, 4f, 0, 0, 0, 0, 0, 0, 1f, 2f], bus.Samples);
    }

    [Fact]
    public void A_note_ringing_over_the_loop_point_carries_on_at_the_start()
    {
        var grid = new TempoGrid(120, bars: 1);
        var song = new Arrangement(grid, seed: 1);

        // The note starts on the last step of the only bar, so whatever rings on after it can only
        // be heard at the start.
        song.Play(BellTone.Bowl(), [new NoteEvent(grid.TotalSteps - 1, 1, 69, 1f)], new TrackMix(Gain: 0.5f));

        float[] left = SignalMeasure.Channel(song.Master.Samples, 2, 0);
        Assert.True(SignalMeasure.Rms(left.AsSpan(0, 1000)) > 0.1, "the bell still rings at the top of the loop");
        // The first and last samples are neighbours when the loop repeats, so a large jump between
        // them would click.
        Assert.True(Math.Abs(left[0] - left[^1]) < 0.05, "and its wave runs on across the seam");
    }

    [Fact]
    public void A_one_shot_bus_drops_what_runs_past_either_end()
    {
        var bus = new MixBus(4, 1, loops: false);

        // Sample 1 falls on frame -1 and is lost, while 2 lands on frame 0. In the next call 5 × 2
        // = 10 lands on frame 3 and the 6 is lost.
        bus.Add(-1, [1f, 2f], gain: 1f);
        bus.Add(3, [5f, 6f], gain: 2f);

        Assert.Equal([2f, 0, 0, 10f], bus.Samples);
    }

    /// <summary>
    /// The squares of left and right add up to 1: in the centre, 0.7071² × 2 ≈ 1. A pan of 5 gives
    /// the same result as 1.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(0f, 0.7071f, 0.7071f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(5f, 0f, 1f)]
    public void Panning_keeps_the_power_constant(float pan, float left, float right)
    {
        var bus = new MixBus(1, 2, loops: false);

        bus.Add(0, [1f], gain: 1f, pan);

        Assert.Equal(left, bus.Samples[0], 3);
        Assert.Equal(right, bus.Samples[1], 3);
    }

    /// <summary>
    /// The last row sits exactly on the knee and must also pass unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(-0.5f)]
    [InlineData(0.6f)]
    public void The_limiter_leaves_samples_below_its_knee_alone(float input)
    {
        float[] samples = [input];

        SoftLimiter.Apply(samples, knee: 0.6f, ceiling: 0.8f);

        Assert.Equal(input, samples[0]);
    }

    [Theory]
    [InlineData(0.61f)]
    [InlineData(0.9f)]
    [InlineData(5f)]
    [InlineData(-1000f)]
    public void The_limiter_bends_louder_samples_to_below_its_ceiling(float input)
    {
        float[] samples = [input];

        SoftLimiter.Apply(samples, knee: 0.6f, ceiling: 0.8f);

        // Both ends are inclusive, since a very loud input such as -1000 may round to the ceiling
        // itself.
        Assert.InRange(MathF.Abs(samples[0]), 0.6f, 0.8f);
        Assert.Equal(MathF.Sign(input), MathF.Sign(samples[0]));
    }

    [Fact]
    public void The_limiter_keeps_louder_samples_louder()
    {
        float[] samples = [0.61f, 0.7f, 1f, 2f, 10f];

        SoftLimiter.Apply(samples, knee: 0.6f, ceiling: 0.8f);

        // Strict growth shows that the limiter squeezes these peaks between knee and ceiling
        // without flattening them to one value.
        for (int i = 1; i < samples.Length; i++)
            Assert.True(samples[i] > samples[i - 1]);
    }

    [Fact]
    public void On_a_loop_the_echo_of_a_sound_near_the_end_is_heard_at_the_start()
    {
        var send = new MixBus(1000, 1, loops: true);
        send.Add(900, [1f], gain: 1f);
        var target = new MixBus(1000, 2, loops: true);

        SendEffects.Render(new PingPongDelay(200, 0.5f), send, target, wet: 1f);

        float[] left = SignalMeasure.Channel(target.Samples, 2, 0);
        // The window covers frames 95 to 114, which allows the echo to be a few frames off.
        Assert.True(SignalMeasure.Peak(left.AsSpan(95, 20)) > 0.05, "the first echo, 200 frames after 900, wraps to frame 100");
    }

    [Fact]
    public void A_one_shot_echo_does_not_come_back_around()
    {
        var send = new MixBus(1000, 1, loops: false);
        send.Add(900, [1f], gain: 1f);
        var target = new MixBus(1000, 2, loops: false);

        SendEffects.Render(new PingPongDelay(200, 0.5f), send, target, wet: 1f);

        // The first echo would fall on frame 1100, past the end. Full silence also shows that
        // Render adds only the echo to the target, not the dry sound at frame 900.
        Assert.Equal(0, SignalMeasure.Peak(target.Samples));
    }

    [Fact]
    public void Mastering_a_loop_removes_its_offset_and_sets_its_average_level()
    {
        var bus = new MixBus(44100, 2, loops: true);
        var tone = new float[44100];
        var sine = new Oscillator(Waveform.Sine);
        for (int i = 0; i < tone.Length; i++)
            tone[i] = 0.05f + 0.02f * sine.Next(220);
        bus.Add(0, tone, gain: 1f, pan: 0.3f);

        float[] samples = Mastering.FinishLoop(bus, targetRmsDecibels: -14f);

        for (int channel = 0; channel < 2; channel++)
            Assert.Equal(0, SignalMeasure.Channel(samples, 2, channel).Average(), 4);
        // The level is measured over both channels together, since the pan of 0.3 makes them
        // unequally loud.
        Assert.Equal(-14, SignalMeasure.Decibels(SignalMeasure.Rms(samples)), 1);
    }

    [Fact]
    public void Mastering_a_one_shot_sets_its_peak_and_starts_and_ends_on_silence()
    {
        // The signal alternates between 0.3 and -0.3 and so has no silent ends; the zeros checked
        // below must come from the mastering, which changes the array in place.
        float[] samples = Enumerable.Repeat(0.3f, 4410).Select((s, i) => i % 2 == 0 ? s : -s).ToArray();

        Mastering.FinishOneShot(samples, channels: 1, peakDecibels: -6f);

        Assert.Equal(-6, SignalMeasure.Decibels(SignalMeasure.Peak(samples)), 1);
        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1]);
    }
}
