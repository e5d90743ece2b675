namespace NinjaWaves.Game.Content;

/// <summary>
/// A loop of whole bars divided into equal steps. Step positions are derived from the loop's
/// whole number of frames, so the last step ends exactly where the loop wraps.
/// </summary>
internal sealed class TempoGrid
{
    /// <summary>A loop of <paramref name="bars"/> bars at <paramref name="beatsPerMinute"/>.</summary>
    public TempoGrid(double beatsPerMinute, int bars, int beatsPerBar = 4, int stepsPerBeat = 4)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(beatsPerMinute);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bars);
        StepsPerBeat = stepsPerBeat;
        StepsPerBar = beatsPerBar * stepsPerBeat;
        TotalSteps = bars * StepsPerBar;
        TotalFrames = SynthMath.Frames(bars * beatsPerBar * 60.0 / beatsPerMinute);
    }

    /// <summary>Steps in one beat.</summary>
    public int StepsPerBeat { get; }

    /// <summary>Steps in one bar.</summary>
    public int StepsPerBar { get; }

    /// <summary>Steps in the whole loop.</summary>
    public int TotalSteps { get; }

    /// <summary>Frames in the whole loop.</summary>
    public int TotalFrames { get; }

    /// <summary>The frame where <paramref name="step"/> (which may be fractional) begins.</summary>
    public int FrameAt(double step) => (int)Math.Round(step * TotalFrames / TotalSteps);
}
