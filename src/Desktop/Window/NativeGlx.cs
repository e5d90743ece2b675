using System.Runtime.InteropServices;

namespace NinjaWaves.Desktop;

/// <summary>The GLX calls the display check needs.</summary>
static partial class NativeGlx
{
    const string Library = "libGL.so.1";

    /// <summary>True when the X server offers GLX (OpenGL in a window).</summary>
    [LibraryImport(Library, EntryPoint = "glXQueryExtension")]
    [return: MarshalAs(UnmanagedType.Bool)]
    internal static partial bool QueryExtension(IntPtr display, out int errorBase, out int eventBase);

    /// <summary>The frame buffer configurations of <paramref name="screen"/> that match <paramref name="attributes"/> (zero-ended pairs); free with XFree.</summary>
    [LibraryImport(Library, EntryPoint = "glXChooseFBConfig")]
    internal static unsafe partial IntPtr* ChooseFrameBufferConfig(IntPtr display, int screen, int* attributes, out int count);

    /// <summary>An extension function's address, or zero.</summary>
    [LibraryImport(Library, EntryPoint = "glXGetProcAddressARB", StringMarshalling = StringMarshalling.Utf8)]
    internal static partial IntPtr GetProcAddress(string name);

    /// <summary>Destroys a context made by glXCreateContextAttribsARB.</summary>
    [LibraryImport(Library, EntryPoint = "glXDestroyContext")]
    internal static partial void DestroyContext(IntPtr display, IntPtr context);
}
