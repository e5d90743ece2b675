/*
 * Hands the launcher a scene builder that throws, in this process and with a StringWriter for
 * stderr, to check that the error yields exit code 1, a short message and a full log.
 */
using NinjaWaves.App;
using NinjaWaves.Engine;

namespace NinjaWaves.Desktop.Tests;

public sealed class CrashReportTests
{
    static SceneTable BrokenBuild(World world, LaunchOptions options) => throw new InvalidOperationException("scene table exploded");

    [Fact]
    public void AnUnexpectedErrorIsOneLineForThePlayerAndTheWholeStoryInTheLog()
    {
        using var data = new TempFolder();
        var errors = new StringWriter();
        int code = Launcher.Run(LaunchOptions.Parse(["--data-dir", data.Path], out _)!, BrokenBuild, errors);

        Assert.Equal(1, code);
        var lines = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("scene table exploded", lines[0]);
        var log = File.ReadAllText(data.File("ninjawaves.log"));
        Assert.Contains("scene table exploded", log);
        // The exception's message doesn't contain the method name, so finding it shows that the
        // stack trace was logged.
        Assert.Contains(nameof(BrokenBuild), log);
    }
}
