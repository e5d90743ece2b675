using System.Runtime.InteropServices;

namespace NinjaWaves.Desktop;

/// <summary>The GLX call the display check needs.</summary>
static partial class NativeGlx
{
    /// <summary>True when the X server offers GLX (OpenGL in a window).</summary>
    [LibraryImport("libGL.so.1", EntryPoint = "glXQueryExtension")]
    [return: MarshalAs(UnmanagedType.Bool)]
    internal static partial bool QueryExtension(IntPtr display, out int errorBase, out int eventBase);
}
