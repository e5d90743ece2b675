using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using NinjaWaves.Engine.Platform;
using Raylib_cs;

namespace NinjaWaves.Desktop;

/// <summary>
/// Sends the native layer's own log lines (window, GL, audio device) into the engine log, so its
/// warnings land in the log file with everything else. The native callback carries no context, hence
/// the one static target.
/// </summary>
static unsafe class NativeLog
{
    static ILog? s_target;

    /// <summary>Routes native lines at warning level and above (all levels when <paramref name="debug"/>) to <paramref name="log"/>.</summary>
    public static void RouteTo(ILog log, bool debug)
    {
        s_target = log;
        NativeAlsa.Silence();
        Raylib.SetTraceLogLevel(debug ? TraceLogLevel.All : TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLine);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnLine(int level, sbyte* format, sbyte* args)
    {
        var log = s_target;
        if (log == null) return;
        try
        {
            string message = "native: " + Logging.GetLogMessage((IntPtr)format, (IntPtr)args);
            if (level >= (int)TraceLogLevel.Error) log.Error(message);
            else if (level == (int)TraceLogLevel.Warning) log.Warning(message);
            else log.Info(message);
        }
        catch (Exception e)
        {
            // An exception must never unwind into native code.
            log.Warning($"a native log line could not be read ({e.Message})");
        }
    }
}
