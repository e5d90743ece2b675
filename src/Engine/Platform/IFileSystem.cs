namespace NinjaWaves.Engine.Platform;

/// <summary>
/// The few file operations the settings store needs. A seam so tests can stop a write
/// part-way through, as a crash or power cut would.
/// </summary>
internal interface IFileSystem
{
    /// <summary>Whether a file exists at <paramref name="path"/>.</summary>
    bool FileExists(string path);

    /// <summary>What is at <paramref name="path"/>, found without opening it.</summary>
    FileKind KindOf(string path);

    /// <summary>The whole content of the file; an IOException when it holds more than <paramref name="maxLength"/> bytes.</summary>
    byte[] ReadAllBytes(string path, int maxLength);

    /// <summary>Creates the folder and its parents if missing.</summary>
    void CreateDirectory(string path);

    /// <summary>Creates or truncates the file, writes <paramref name="bytes"/> and flushes them to the disk.</summary>
    void WriteDurably(string path, byte[] bytes);

    /// <summary>Renames a file; with <paramref name="overwrite"/> the target is replaced in one step.</summary>
    void Move(string source, string destination, bool overwrite);

    /// <summary>Deletes the file if it exists.</summary>
    void Delete(string path);
}
