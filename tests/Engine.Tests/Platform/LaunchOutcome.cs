namespace NinjaWaves.Engine.Tests.PlatformTests;

/// <summary>What a <see cref="RecordingLauncher"/> does when asked to start a program.</summary>
public enum LaunchOutcome
{
    Starts,
    StartsNothing,
    ProgramMissing,
}
