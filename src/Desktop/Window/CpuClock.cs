using System.Runtime.InteropServices;

namespace NinjaWaves.Desktop;

/// <summary>
/// CPU time actually spent, rather than time passed: the calling thread's own, and the total of the
/// software rasteriser's worker threads. Unlike a stopwatch these do not grow when other programs take
/// the cores, so a benchmark can tell work saved from a quieter machine. Linux only; zero elsewhere.
/// </summary>
static partial class CpuClock
{
    const int ThreadCpuTimeClock = 3;
    static readonly bool s_linux = OperatingSystem.IsLinux();

    /// <summary>Nanoseconds of CPU the calling thread has used.</summary>
    public static long ThreadNanoseconds()
    {
        if (!s_linux || clock_gettime(ThreadCpuTimeClock, out var time) != 0) return 0;
        return time.Seconds * 1_000_000_000L + time.Nanoseconds;
    }

    /// <summary>
    /// Nanoseconds of CPU used so far by this process's threads whose name starts with <paramref name="prefix"/>
    /// (the software GL driver names its rasteriser threads), and how many there are.
    /// </summary>
    public static (long Nanoseconds, int Threads) ThreadsNamed(string prefix)
    {
        long total = 0;
        int threads = 0;
        if (!s_linux) return (0, 0);
        try
        {
            foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
            {
                string name;
                try { name = File.ReadAllText(Path.Combine(task, "comm")); }
                catch (IOException) { continue; }
                if (!name.StartsWith(prefix, StringComparison.Ordinal)) continue;
                // The first field of schedstat is the time spent on a core, in nanoseconds.
                var fields = File.ReadAllText(Path.Combine(task, "schedstat")).Split(' ');
                if (fields.Length > 0 && long.TryParse(fields[0], out long ns))
                {
                    total += ns;
                    threads++;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return (total, threads);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int clock_gettime(int clock, out TimeSpec time);
}
