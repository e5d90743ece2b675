namespace NinjaWaves.Desktop.Tests;

/// <summary>One running copy per data folder: a second one would write its stale progress over the first's.</summary>
public sealed class SingleCopyTests
{
    [XvfbFact]
    public void A_second_copy_on_the_same_data_folder_says_so_in_one_line_and_exits_three()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder();
        using var first = ProgramRun.Start(display.Name, "--data-dir", data.Path, "--fps", "30");
        GameScreen.Find(display.Name, first, data);

        using var second = ProgramRun.Start(display.Name, "--data-dir", data.Path, "--fps", "30");
        Assert.Equal(3, second.WaitForExit());
        var line = Assert.Single(second.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("already running", line);
        Assert.Contains(data.Path, line);
        Assert.False(first.HasExited);

        // A copy on another folder runs beside it, and once the first is gone (even killed) the folder is free.
        using var other = new TempFolder();
        using var beside = ProgramRun.Start(null, "--data-dir", other.Path);
        Assert.Equal(2, beside.WaitForExit());
        first.Dispose();
        using var after = ProgramRun.Start(null, "--data-dir", data.Path);
        Assert.Equal(2, after.WaitForExit());
    }
}
