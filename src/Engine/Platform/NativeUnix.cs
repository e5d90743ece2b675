using System.Runtime.InteropServices;

namespace NinjaWaves.Engine.Platform;

/// <summary>
/// The few C library calls .NET has no API for: a file's type without opening it (a named pipe
/// blocks in open) and the account's home folder from the password database.
/// </summary>
internal static unsafe partial class NativeUnix
{
    const string Libc = "libc";
    const int AtCurrentFolder = -100;
    const uint StatxType = 0x1;
    const int StatxSize = 256;
    const int StatxModeOffset = 28;
    const int TypeMask = 0xF000;
    const int RegularType = 0x8000;
    const int NoEntry = 2;
    const int NotAFolder = 20;

    /// <summary>The kind of file at <paramref name="path"/>, following links; Linux only.</summary>
    public static FileKind KindOf(string path)
    {
        // statx's record has the same layout on every Linux architecture, unlike stat's.
        byte* record = stackalloc byte[StatxSize];
        if (Statx(AtCurrentFolder, path, 0, StatxType, record) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            // Any other failure (no permission to look) is left for the read to report.
            return error is NoEntry or NotAFolder ? FileKind.Missing : FileKind.Regular;
        }
        int mode = *(ushort*)(record + StatxModeOffset);
        return (mode & TypeMask) == RegularType ? FileKind.Regular : FileKind.Other;
    }

    /// <summary>The home folder the password database gives this process's account, or null; Linux only.</summary>
    public static string? AccountHome()
    {
        IntPtr entry = GetPasswordEntry(GetUserId());
        if (entry == IntPtr.Zero) return null;
        return Marshal.PtrToStringUTF8(Marshal.PtrToStructure<PasswordEntry>(entry).Home);
    }

    [LibraryImport(Libc, EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, byte* record);

    [LibraryImport(Libc, EntryPoint = "getuid")]
    private static partial uint GetUserId();

    [LibraryImport(Libc, EntryPoint = "getpwuid")]
    private static partial IntPtr GetPasswordEntry(uint userId);

    // Linux's struct passwd; only the home folder is read.
    [StructLayout(LayoutKind.Sequential)]
    struct PasswordEntry
    {
        public IntPtr Name;
        public IntPtr Password;
        public uint UserId;
        public uint GroupId;
        public IntPtr Comment;
        public IntPtr Home;
        public IntPtr Shell;
    }
}
