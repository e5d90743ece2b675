namespace NinjaWaves.Desktop.Tests;

/// <summary>Finds the programs the window tests drive: the X server, the input tool and the image tools.</summary>
static class HostTools
{
    /// <summary>The full path of <paramref name="program"/> on PATH, or null.</summary>
    public static string? Find(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin").Split(':'))
        {
            if (dir.Length == 0) continue;
            var path = Path.Combine(dir, program);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    /// <summary>Why window tests cannot run here, or null when Xvfb, xdotool and ImageMagick are all installed.</summary>
    public static string? MissingForWindowTests()
    {
        if (Find("Xvfb") == null) return "Xvfb is not installed (apt-get install xvfb xauth)";
        if (Find("xdotool") == null) return "xdotool is not installed (apt-get install xdotool)";
        if (Find("import") == null || Find("convert") == null) return "ImageMagick is not installed (apt-get install imagemagick)";
        return null;
    }
}
