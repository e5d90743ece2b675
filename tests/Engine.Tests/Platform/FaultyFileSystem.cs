using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine.Tests.PlatformTests;

/// <summary>
/// The real disk, with faults on demand: a crash at a chosen point of a write (the points are
/// counted across every step that changes the disk, including a torn, half-written file), or
/// ordinary I/O errors as a full disk gives.
/// </summary>
sealed class FaultyFileSystem : IFileSystem
{
    readonly IFileSystem _disk = DiskFileSystem.Instance;
    int _pointsBeforeCrash = -1;

    /// <summary>Whether the armed crash happened.</summary>
    public bool Crashed { get; private set; }

    /// <summary>Makes every change to the disk fail with an IOException while true.</summary>
    public bool DiskFull { get; set; }

    /// <summary>Makes every read fail as a file without read permission does.</summary>
    public bool ReadsDenied { get; set; }

    /// <summary>Makes every rename fail as a folder without write permission does.</summary>
    public bool MovesDenied { get; set; }

    /// <summary>How many files were written (completely) so far.</summary>
    public int CompletedWrites { get; private set; }

    /// <summary>Crash at the given point, counted from 0 from now on.</summary>
    public void CrashAt(int point)
    {
        _pointsBeforeCrash = point;
        Crashed = false;
    }

    public bool FileExists(string path) => _disk.FileExists(path);

    public FileKind KindOf(string path) => _disk.KindOf(path);

    public byte[] ReadAllBytes(string path, int maxLength) =>
        ReadsDenied ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.") : _disk.ReadAllBytes(path, maxLength);

    public void CreateDirectory(string path)
    {
        Point();
        _disk.CreateDirectory(path);
    }

    public void WriteDurably(string path, byte[] bytes)
    {
        Point();
        Point(() => File.WriteAllBytes(path, []));
        Point(() => File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]));
        _disk.WriteDurably(path, bytes);
        CompletedWrites++;
        Point();
    }

    public void Move(string source, string destination, bool overwrite)
    {
        if (MovesDenied)
            throw new UnauthorizedAccessException($"Access to the path '{source}' is denied.");
        Point();
        _disk.Move(source, destination, overwrite);
        Point();
    }

    public void Delete(string path)
    {
        Point();
        _disk.Delete(path);
    }

    // One place where the process may die; partial leaves what the disk holds at that moment.
    void Point(Action? partial = null)
    {
        if (DiskFull)
            throw new IOException("No space left on device");
        if (_pointsBeforeCrash < 0)
            return;
        if (_pointsBeforeCrash-- > 0)
            return;
        partial?.Invoke();
        Crashed = true;
        throw new SimulatedCrashException();
    }
}
