using System.ComponentModel;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine.Tests.PlatformTests;

/// <summary>Records what would have been started instead of starting it.</summary>
sealed class RecordingLauncher : IProcessLauncher
{
    public List<(string FileName, string Argument)> Launches { get; } = [];

    /// <summary>What the next launches do: start, start nothing, or fail as a missing program does.</summary>
    public LaunchOutcome Outcome { get; set; } = LaunchOutcome.Starts;

    public bool Launch(string fileName, string argument)
    {
        Launches.Add((fileName, argument));
        return Outcome switch
        {
            LaunchOutcome.Starts => true,
            LaunchOutcome.StartsNothing => false,
            _ => throw new Win32Exception(2, "No such file or directory"),
        };
    }
}
