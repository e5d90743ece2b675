namespace NinjaWaves.Desktop;

/// <summary>
/// The native layer saves a picture of its own on F12, as "screenshotNNN.png" in the folder that was current
/// when the window opened (numbered from 0 each run, so it would also overwrite the last run's). The game saves
/// the player's F12 itself, into the pictures folder; so the window is opened from a private empty folder,
/// the current folder is given back at once, and the private one, with whatever the native layer put there,
/// is deleted when the window closes.
/// </summary>
sealed class NativeCaptureFolder : IDisposable
{
    readonly string _folder;
    readonly string _previous;

    NativeCaptureFolder(string folder, string previous)
    {
        _folder = folder;
        _previous = previous;
    }

    /// <summary>Makes the private folder and makes it current; call just before the window opens.</summary>
    public static NativeCaptureFolder Enter()
    {
        string previous = Directory.GetCurrentDirectory();
        string folder = Directory.CreateTempSubdirectory("ninjawaves-native-").FullName;
        Directory.SetCurrentDirectory(folder);
        return new NativeCaptureFolder(folder, previous);
    }

    /// <summary>Gives the current folder back; call right after the window opened.</summary>
    public void Leave() => Directory.SetCurrentDirectory(_previous);

    /// <summary>Deletes the private folder.</summary>
    public void Dispose()
    {
        if (Directory.GetCurrentDirectory() == _folder) Leave();
        try { Directory.Delete(_folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
