using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace NinjaWaves.Desktop;

/// <summary>
/// Asks the X display for the OpenGL 3.3 core context the window will need, and lets it go again.
/// The window layer cannot recover when that fails (an older driver, or indirect GLX over remote X):
/// it crashes inside its own start-up. So the game asks first, the same way, with the X error that
/// a refusal raises caught here instead of ending the process.
/// </summary>
static unsafe class OpenGLContextProbe
{
    const int RenderType = 0x8011, RgbaBit = 0x1, DrawableType = 0x8010, WindowBit = 0x1, DoubleBuffer = 5, True = 1;
    const int MajorVersion = 0x2091, MinorVersion = 0x2092, ProfileMask = 0x9126, CoreProfileBit = 0x1;

    [ThreadStatic]
    static bool t_failed;

    /// <summary>True when <paramref name="display"/> can make an OpenGL 3.3 core context.</summary>
    public static bool CanMake33Context(IntPtr display)
    {
        var createContext = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)NativeGlx.GetProcAddress("glXCreateContextAttribsARB");
        if (createContext == null) return false;

        int* configAttributes = stackalloc int[] { RenderType, RgbaBit, DrawableType, WindowBit, DoubleBuffer, True, 0 };
        IntPtr* configs = NativeGlx.ChooseFrameBufferConfig(display, NativeX11.XDefaultScreen(display), configAttributes, out int count);
        if (configs == null) return false;
        int* contextAttributes = stackalloc int[] { MajorVersion, 3, MinorVersion, 3, ProfileMask, CoreProfileBit, 0 };

        t_failed = false;
        IntPtr previous = NativeX11.XSetErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&OnError);
        try
        {
            IntPtr context = count > 0 ? createContext(display, configs[0], IntPtr.Zero, True, contextAttributes) : IntPtr.Zero;
            NativeX11.XSync(display, 0);
            if (context != IntPtr.Zero) NativeGlx.DestroyContext(display, context);
            NativeX11.XSync(display, 0);
            return context != IntPtr.Zero && !t_failed;
        }
        finally
        {
            NativeX11.XSetErrorHandler(previous);
            NativeX11.XFree(configs);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnError(IntPtr display, IntPtr errorEvent)
    {
        t_failed = true;
        return 0;
    }
}
