using System.Runtime.InteropServices;

namespace NinjaWaves.Desktop;

/// <summary>The two X11 calls the display check needs.</summary>
static partial class NativeX11
{
    const string Library = "libX11.so.6";

    /// <summary>Connects to the X server named by DISPLAY (null name); zero when there is none.</summary>
    [LibraryImport(Library)]
    internal static partial IntPtr XOpenDisplay(IntPtr name);

    /// <summary>Closes a connection opened by <see cref="XOpenDisplay"/>.</summary>
    [LibraryImport(Library)]
    internal static partial int XCloseDisplay(IntPtr display);
}
