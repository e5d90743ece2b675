using NinjaWaves.Desktop.Tests.Audio;

/// <summary>
/// Lets <see cref="NullDeviceMixerTests"/> run <see cref="NullDeviceScenario"/> in a child process:
/// the child starts this test assembly (whose own entry point does nothing) with the assembly named in
/// DOTNET_STARTUP_HOOKS, so the runtime calls <see cref="Initialize"/> first. It must sit outside any
/// namespace for the runtime to find it; without the switch it does nothing.
/// </summary>
internal static class StartupHook
{
    /// <summary>Runs the scenario and ends the process when the switch is set.</summary>
    public static void Initialize()
    {
        if (Environment.GetEnvironmentVariable(NullDeviceScenario.Switch) == "1")
            Environment.Exit(NullDeviceScenario.Run(Console.Out));
    }
}
