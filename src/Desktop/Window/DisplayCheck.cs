namespace NinjaWaves.Desktop;

/// <summary>
/// Checks that a window can be opened before the native window layer tries: with no X display or no GLX
/// it would kill the process instead of returning an error, so we ask X11 and GLX ourselves first,
/// down to making (and dropping) an OpenGL 3.3 context like the window's.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a window can open; otherwise one sentence saying what is missing and which package provides it.</summary>
    public static string? FindProblem() => FindProblem(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>The sentence for a display that cannot give the window its OpenGL 3.3 context.</summary>
    public static string NoOpenGL33(string? display) =>
        $"Ninja Waves needs OpenGL 3.3: the X display '{display}' cannot make an OpenGL 3.3 context (its driver is older, or it renders indirectly as remote X does; use a local display with a current Mesa or GPU driver).";

    /// <summary>The same check for a given DISPLAY value.</summary>
    public static string? FindProblem(string? display)
    {
        if (string.IsNullOrWhiteSpace(display))
            return "Ninja Waves needs a graphical display: DISPLAY is not set (run it on a desktop, or under Xvfb from the xvfb package).";

        IntPtr connection;
        try
        {
            connection = NativeX11.XOpenDisplay(IntPtr.Zero);
        }
        catch (DllNotFoundException)
        {
            return "Ninja Waves needs the X11 client library libX11.so.6, which is missing (install the libx11-6 package).";
        }
        if (connection == IntPtr.Zero)
            return $"Ninja Waves needs a graphical display: the X display '{display}' cannot be opened (start an X server, or run it under Xvfb from the xvfb package).";

        string? problem;
        try
        {
            if (!NativeGlx.QueryExtension(connection, out _, out _))
                problem = $"Ninja Waves needs OpenGL: the X display '{display}' has no GLX extension (use a display with OpenGL; for Xvfb, do not disable GLX).";
            else
                problem = OpenGLContextProbe.CanMake33Context(connection) ? null : NoOpenGL33(display);
        }
        catch (DllNotFoundException)
        {
            problem = "Ninja Waves needs OpenGL: the library libGL.so.1 is missing (install the libgl1, libglx-mesa0 and libgl1-mesa-dri packages).";
        }
        catch (EntryPointNotFoundException)
        {
            problem = "Ninja Waves needs OpenGL: libGL.so.1 has no GLX support (install the libglx-mesa0 and libgl1-mesa-dri packages).";
        }
        // A good connection stays open for the life of the process, as a precaution: the GL library keeps
        // state per connection, and a closed one lets the window's own connection reuse its address.
        if (problem != null) NativeX11.XCloseDisplay(connection);
        return problem;
    }
}
