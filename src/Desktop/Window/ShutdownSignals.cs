using System.Runtime.InteropServices;

namespace NinjaWaves.Desktop;

/// <summary>
/// SIGTERM and SIGINT (a logout, a service stop, Ctrl+C) end the game the way closing its window
/// does: the frame loop sees the request at its next turn, so a save under way finishes and the
/// window closes before the process exits 0. A second signal, when the game does not end, ends it at once.
/// </summary>
public static class ShutdownSignals
{
    static volatile bool s_received;

    /// <summary>True once a shutdown signal came in.</summary>
    public static bool Received => s_received;

    /// <summary>Starts listening; dispose to give the signals their usual effect again.</summary>
    public static IDisposable Listen() => new Registrations(
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
        PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal));

    static void OnSignal(PosixSignalContext context)
    {
        context.Cancel = !s_received;
        s_received = true;
    }

    sealed class Registrations(params PosixSignalRegistration[] all) : IDisposable
    {
        public void Dispose()
        {
            foreach (var registration in all) registration.Dispose();
        }
    }
}
