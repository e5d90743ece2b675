namespace NinjaWaves.Engine.Platform;

/// <summary>The real file system.</summary>
internal sealed class DiskFileSystem : IFileSystem
{
    /// <summary>The shared instance; the class has no state.</summary>
    public static readonly DiskFileSystem Instance = new();

    /// <inheritdoc />
    public bool FileExists(string path) => File.Exists(path);

    /// <inheritdoc />
    public FileKind KindOf(string path)
    {
        if (OperatingSystem.IsLinux()) return NativeUnix.KindOf(path);
        if (File.Exists(path)) return FileKind.Regular;
        return Directory.Exists(path) ? FileKind.Other : FileKind.Missing;
    }

    /// <inheritdoc />
    public byte[] ReadAllBytes(string path, int maxLength)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > maxLength)
            throw new IOException($"it holds {stream.Length} bytes, more than the {maxLength} a settings file may");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <inheritdoc />
    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    /// <inheritdoc />
    public void WriteDurably(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        // Flush(true) asks the OS to put the bytes on the disk, not only in its cache, so the
        // rename that follows never publishes a file whose content is still in flight.
        stream.Flush(flushToDisk: true);
    }

    /// <inheritdoc />
    public void Move(string source, string destination, bool overwrite) =>
        File.Move(source, destination, overwrite);

    /// <inheritdoc />
    public void Delete(string path) => File.Delete(path);
}
