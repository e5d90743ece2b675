using Raylib_cs;

namespace NinjaWaves.Desktop;

/// <summary>Saves what has been drawn so far this frame as a PNG file.</summary>
static class ScreenCapture
{
    /// <summary>Writes the frame to <paramref name="path"/> (folders are created); null when written, otherwise why not.</summary>
    public static string? Save(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
        if (Directory.Exists(full))
            return "a folder has that name";
        // Text and 2D shapes are still queued in the batch until it is flushed.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, full) ? null : "the picture could not be saved: check that the folder can be written and the name ends in .png";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>A file name for a screenshot taken now, unique to the millisecond.</summary>
    public static string TimestampedName(DateTime now) => $"NinjaWaves-{now:yyyyMMdd-HHmmss-fff}.png";
}
