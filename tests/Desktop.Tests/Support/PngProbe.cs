using System.Globalization;

namespace NinjaWaves.Desktop.Tests;

/// <summary>Reads facts out of a PNG through ImageMagick: colour count and the mean colour of a region.</summary>
static class PngProbe
{
    /// <summary>Number of distinct colours (1 for a blank frame).</summary>
    public static int DistinctColors(string png) =>
        int.Parse(Shell.Run(null, "identify", "-format", "%k", png).Trim(), CultureInfo.InvariantCulture);

    /// <summary>Width and height in pixels.</summary>
    public static (int Width, int Height) Size(string png)
    {
        var parts = Shell.Run(null, "identify", "-format", "%w %h", png).Trim().Split(' ');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    /// <summary>The mean colour (0..255 per channel) of <paramref name="region"/>.</summary>
    public static (int R, int G, int B) MeanColor(string png, ScreenRegion region)
    {
        var text = Shell.Run(null, "convert", png, "-crop", $"{region.Width}x{region.Height}+{region.X}+{region.Y}", "+repage", "-resize", "1x1!",
            "-format", "%[fx:int(255*r+0.5)] %[fx:int(255*g+0.5)] %[fx:int(255*b+0.5)]", "info:").Trim();
        var parts = text.Split(' ');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture), int.Parse(parts[2], CultureInfo.InvariantCulture));
    }
}
