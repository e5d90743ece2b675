using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace NinjaWaves.Desktop;

/// <summary>
/// Quiets the ALSA sound library's own error printing. Without a sound device it writes dozens of
/// lines to standard error while the audio layer probes for one; the game logs one line that it
/// runs silent instead.
/// </summary>
static unsafe partial class NativeAlsa
{
    /// <summary>Installs a handler that drops ALSA's messages; nothing happens where ALSA is not installed.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            SetErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>)&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA: nothing to quiet, and the audio layer finds no device its own way.
        }
    }

    // ALSA's handler is variadic; the fixed arguments come first and the rest are never read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(IntPtr handler);
}
