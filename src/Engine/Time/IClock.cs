namespace NinjaWaves.Engine;

/// <summary>Source of real elapsed time for the frame loop.</summary>
public interface IClock
{
    /// <summary>Real seconds since the previous call.</summary>
    float NextDelta();
}
