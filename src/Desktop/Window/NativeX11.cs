using System.Runtime.InteropServices;

namespace NinjaWaves.Desktop;

/// <summary>The X11 calls the display check needs.</summary>
static unsafe partial class NativeX11
{
    const string Library = "libX11.so.6";

    /// <summary>Connects to the X server named by DISPLAY (null name); zero when there is none.</summary>
    [LibraryImport(Library)]
    internal static partial IntPtr XOpenDisplay(IntPtr name);

    /// <summary>Closes a connection opened by <see cref="XOpenDisplay"/>.</summary>
    [LibraryImport(Library)]
    internal static partial int XCloseDisplay(IntPtr display);

    /// <summary>The connection's default screen number.</summary>
    [LibraryImport(Library)]
    internal static partial int XDefaultScreen(IntPtr display);

    /// <summary>Waits until the server has handled every request, so its errors have arrived.</summary>
    [LibraryImport(Library)]
    internal static partial int XSync(IntPtr display, int discard);

    /// <summary>Frees memory Xlib or GLX handed out.</summary>
    [LibraryImport(Library)]
    internal static partial int XFree(void* data);

    /// <summary>Replaces the handler of X protocol errors (the default one ends the process); returns the previous one.</summary>
    [LibraryImport(Library)]
    internal static partial IntPtr XSetErrorHandler(IntPtr handler);
}
