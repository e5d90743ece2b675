using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine.Tests.PlatformTests;

public sealed class SystemProcessLauncherTests
{
    [Fact]
    public void The_argument_reaches_a_real_program_whole_and_unparsed()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return;
        using var folder = new TempFolder();
        // A shell would split this into several commands; touch must receive it as one file name.
        string name = folder.PathOf("a b; touch $HOME-x & `c` | d");

        Assert.True(SystemProcessLauncher.Instance.Launch("touch", name));

        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists(name) && DateTime.UtcNow < deadline)
            Thread.Sleep(10);
        Assert.Equal([name], Directory.GetFiles(folder.Root));
    }
}
