using System.Diagnostics;

namespace NinjaWaves.Engine.Platform;

/// <summary>Starts a real program directly, without a shell, and does not wait for it.</summary>
internal sealed class SystemProcessLauncher : IProcessLauncher
{
    /// <summary>The shared instance; the class has no state.</summary>
    public static readonly SystemProcessLauncher Instance = new();

    /// <inheritdoc />
    public bool Launch(string fileName, string argument)
    {
        // No shell execute and ArgumentList: the argument reaches the program as one string,
        // whatever characters it holds, and nothing interprets it on the way.
        var info = new ProcessStartInfo(fileName) { UseShellExecute = false };
        info.ArgumentList.Add(argument);
        using var process = Process.Start(info);
        return process is not null;
    }
}
