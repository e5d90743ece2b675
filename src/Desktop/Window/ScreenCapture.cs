using Raylib_cs;

namespace NinjaWaves.Desktop;

/// <summary>Saves what has been drawn so far this frame as a PNG file.</summary>
static class ScreenCapture
{
    /// <summary>Writes the frame to <paramref name="path"/> (folders are created); false when it could not be written.</summary>
    public static bool Save(string path)
    {
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // Text and 2D shapes are still queued in the batch until it is flushed.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, full);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>A file name for a screenshot taken now, unique to the millisecond.</summary>
    public static string TimestampedName(DateTime now) => $"NinjaWaves-{now:yyyyMMdd-HHmmss-fff}.png";
}
