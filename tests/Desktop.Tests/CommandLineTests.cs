/*
 * Starts the real program as a child process and checks its exit code and what it writes. Code 0
 * answers a help request, 64 refuses a bad option or data folder, and 2 reports a display that is
 * missing or can't give the needed OpenGL. Refusals must be a single line on stderr, so each of
 * those tests splits the errors and expects one entry. The tests without a virtual display pass
 * null as display name, and still get their own answer instead of the missing-display one, which
 * shows that options and data folder are checked first.
 */
namespace NinjaWaves.Desktop.Tests;

/// <summary>The real program's answers that need no window: help, bad options, and a missing display.</summary>
public sealed class CommandLineTests
{
    [Fact]
    public void HelpListsEveryOptionAndExitsZero()
    {
        using var run = ProgramRun.Start(null, "--help");
        Assert.Equal(0, run.WaitForExit());
        foreach (var option in new[] { "--windowed", "--fullscreen", "--width", "--height", "--fps", "--offline", "--data-dir", "--screenshot", "--frames", "--seed", "--level", "--debug", "--bench" })
            Assert.Contains(option, run.Output);
        // The keys and the gamepad's buttons, as the game binds them.
        foreach (var key in new[] { "K shurikens", "J sword", "L switch weapon", "Escape pause", "F12 screenshot", "Gamepad:", "Y shurikens", "A presses" })
            Assert.Contains(key, run.Output);
        // Help is an answer, not an error, so stderr stays empty.
        Assert.Equal("", run.Errors);
    }

    [Fact]
    public void UnknownOptionIsOneLineAndUsageExitCode()
    {
        using var run = ProgramRun.Start(null, "--sparkle");
        Assert.Equal(64, run.WaitForExit());
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("--sparkle", lines[0]);
    }

    /// <summary>
    /// The two values lie just outside either end of the range 1 to 10. Zero is refused too,
    /// although it stands for "no level asked" inside the game's options.
    /// </summary>
    [Theory]
    [InlineData("11")]
    [InlineData("0")]
    public void A_level_outside_1_to_10_is_one_line_and_the_usage_exit_code(string level)
    {
        using var run = ProgramRun.Start(null, "--level", level);
        Assert.Equal(64, run.WaitForExit());
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("--level needs a whole number from 1 to 10", lines[0]);
    }

    [Theory]
    [InlineData("a file")]
    [InlineData("under a file")]
    [InlineData("not writable")]
    public void AnUnusableDataDirIsRefusedInOneLineWithTheUsageExitCode(string what)
    {
        using var data = new TempFolder();
        // An empty regular file serves two cases: as the data folder itself, and as the parent of
        // one, where no directory can be created.
        File.WriteAllText(data.File("file"), "");
        string dir = what switch
        {
            "a file" => data.File("file"),
            "under a file" => Path.Combine(data.File("file"), "data"),
            // Not even the superuser may make files in a process's folder.
            _ => "/proc/self",
        };

        using var run = ProgramRun.Start(null, "--data-dir", dir);

        Assert.Equal(64, run.WaitForExit());
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"the data folder {dir} cannot be used", line);
        // The refusal goes to stderr alone.
        Assert.Equal("", run.Output);
    }

    /// <summary>
    /// A null name leaves DISPLAY unset; the other names a display that doesn't exist. The two need
    /// different messages, but both end with code 2 and mention xvfb.
    /// </summary>
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":0.nothing-here", "cannot be opened")]
    public void WithoutADisplayItSaysWhatIsMissingInOneSentenceAndExitsTwo(string? display, string expected)
    {
        using var data = new TempFolder();
        using var run = ProgramRun.Start(display, "--data-dir", data.Path);
        Assert.Equal(2, run.WaitForExit());
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains(expected, lines[0]);
        Assert.Contains("xvfb", lines[0]);
        // Stack trace lines in .NET start with this text, so finding it would mean that an
        // exception reached the player.
        Assert.DoesNotContain("   at ", run.Output + run.Errors);
    }

    [XvfbFact]
    public void ADisplayWithoutOpenGLIsNamedAndExitsTwo()
    {
        // The X server runs but offers no GLX, so the display opens and only the OpenGL set-up can
        // fail.
        using var display = VirtualDisplay.Start(extra: "-extension GLX");
        using var data = new TempFolder();
        using var run = ProgramRun.Start(display.Name, "--data-dir", data.Path);
        Assert.Equal(2, run.WaitForExit());
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("no GLX extension", lines[0]);
    }

    [XvfbTheory]
    // An old driver, and indirect GLX as over remote X: neither gives the window its OpenGL 3.3 context.
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1")]
    [InlineData("LIBGL_ALWAYS_INDIRECT", "1")]
    public void ADisplayWithoutAnOpenGL33ContextIsNamedAndExitsTwo(string variable, string value)
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder();
        // The variable is set for the game's process only; the virtual display starts without it.
        using var run = ProgramRun.Start(display.Name, new Dictionary<string, string?> { [variable] = value }, "--data-dir", data.Path);
        Assert.Equal(2, run.WaitForExit());
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("needs OpenGL 3.3", line);
    }
}
