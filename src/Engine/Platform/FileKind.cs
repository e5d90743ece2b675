namespace NinjaWaves.Engine.Platform;

/// <summary>What a path names, as far as reading a small file from it goes.</summary>
internal enum FileKind
{
    /// <summary>Nothing is there.</summary>
    Missing,

    /// <summary>An ordinary file, safe to open and read.</summary>
    Regular,

    /// <summary>A folder, a named pipe, a device or a socket: opening it may block or read forever.</summary>
    Other,
}
