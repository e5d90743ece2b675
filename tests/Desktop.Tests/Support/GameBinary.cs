namespace NinjaWaves.Desktop.Tests;

/// <summary>Where the built game program is: copied beside the tests, which reference the App project.</summary>
static class GameBinary
{
    /// <summary>The full path of NinjaWaves.dll.</summary>
    public static string Path { get; } = Find();

    static string Find()
    {
        var beside = System.IO.Path.Combine(AppContext.BaseDirectory, "NinjaWaves.dll");
        if (File.Exists(beside) && File.Exists(System.IO.Path.Combine(AppContext.BaseDirectory, "NinjaWaves.runtimeconfig.json"))) return beside;
        throw new FileNotFoundException($"the game program was not built beside the tests in {AppContext.BaseDirectory}");
    }
}
