/*
 * Checks that EngineLog writes each line to both a file and a console writer, from several
 * threads, across runs and with a size cap. Each test points a log at a path in a temporary folder
 * and captures the console in a StringWriter. Disposing a log ends one run, and opening the same
 * path again continues its file. When the file cannot be opened, the console must still receive
 * the lines.
 */
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine.Tests.PlatformTests;

public sealed class EngineLogTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly StringWriter _console = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Two_threads_logging_at_once_lose_and_garble_no_line()
    {
        const int perThread = 3000;
        string path = _folder.PathOf("state", "ninjawaves.log");
        // StringWriter is not thread-safe, so it is wrapped here to keep the test's own capture
        // from garbling lines.
        using (var log = new EngineLog(path, TextWriter.Synchronized(_console)))
        {
            // The barrier releases both threads together, so that their writes really overlap.
            using var start = new Barrier(2);
            var threads = new[] { "game", "ads" }.Select(name => new Thread(() =>
            {
                start.SignalAndWait();
                for (int i = 0; i < perThread; i++)
                    log.Info($"{name} {i}");
            })).ToArray();
            foreach (var thread in threads) thread.Start();
            // Both threads must finish before the block ends and disposes the log.
            foreach (var thread in threads) thread.Join();
        }

        var expected = Enumerable.Range(0, perThread).SelectMany(i => new[] { $"game {i}", $"ads {i}" }).Order();
        string[] lines = File.ReadAllLines(path);
        // Adding 7, the length of the marker, cuts off everything up to the message. Both sides
        // are sorted because the order in which the threads interleave is not fixed; a lost or
        // mixed line still shows up.
        Assert.Equal(expected, lines.Select(line => line[(line.IndexOf("[info] ", StringComparison.Ordinal) + 7)..]).Order());
        Assert.Equal(2 * perThread, _console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [Fact]
    public void Lines_are_marked_by_level_flushed_at_once_and_appended_across_runs()
    {
        string path = _folder.PathOf("ninjawaves.log");
        using (var earlier = new EngineLog(path, _console))
            earlier.Info("first run");

        using var log = new EngineLog(path, _console);
        log.Info("loaded");
        log.Warning("slow frame");
        log.Error("no audio device");

        // Read while the log is still open: each line must already be on its way to the disk.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        // The first entry comes from the earlier run, which shows that opening the log again
        // appends instead of truncating.
        string[] lines = reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Collection(lines,
            line => Assert.EndsWith(" [info] first run", line),
            line => Assert.EndsWith(" [info] loaded", line),
            line => Assert.EndsWith(" [warning] slow frame", line),
            line => Assert.EndsWith(" [error] no audio device", line));
        Assert.Contains("[error] no audio device", _console.ToString());
    }

    [Fact]
    public void The_log_is_capped_with_one_previous_file_kept_across_runs_and_within_one()
    {
        // Small enough that the 360 lines written below overflow it, so the file is rolled over
        // during the test.
        const long cap = 4096;
        string path = _folder.PathOf("ninjawaves.log");
        for (int run = 0; run < 3; run++)
        {
            using var log = new EngineLog(path, _console, cap);
            for (int i = 0; i < 120; i++)
                log.Info($"run {run} line {i}");
        }

        string[] files = Directory.GetFiles(_folder.Root).Select(Path.GetFileName).Order().ToArray()!;
        // However often the file was rolled over, one previous file remains beside the current
        // one.
        Assert.Equal(["ninjawaves.log", "ninjawaves.log.1"], files);
        long current = new FileInfo(path).Length, previous = new FileInfo(path + EngineLog.PreviousSuffix).Length;
        Assert.InRange(current, 1, cap);
        // The previous file is at least as long as the cap and may pass it by about a line, so
        // rolling over happens between lines and never splits one.
        Assert.InRange(previous, cap, cap + 200);
        // Nothing between the previous file and the current one is lost: the lines run on without a gap.
        var lines = File.ReadAllLines(path + EngineLog.PreviousSuffix).Concat(File.ReadAllLines(path))
            .Select(line => line[(line.IndexOf("[info] ", StringComparison.Ordinal) + 7)..]).ToArray();
        // The newest line must be the last one. Older lines may be gone, because earlier previous
        // files are replaced.
        Assert.Equal("run 2 line 119", lines[^1]);
        int first = Array.IndexOf(Enumerable.Range(0, 360).Select(n => $"run {n / 120} line {n % 120}").ToArray(), lines[0]);
        Assert.Equal(Enumerable.Range(first, 360 - first).Select(n => $"run {n / 120} line {n % 120}"), lines);
    }

    [Theory]
    [InlineData("a folder in the way")]
    [InlineData("a file where a folder should be")]
    public void A_log_file_that_cannot_be_opened_leaves_the_console_only(string obstacle)
    {
        // Either a folder already has the log's own name, or the log's parent is a plain file.
        // Both make opening fail, for different reasons.
        string path = obstacle == "a folder in the way"
            ? Directory.CreateDirectory(_folder.PathOf("ninjawaves.log")).FullName
            : Path.Combine(WriteFile(_folder.PathOf("state")), "ninjawaves.log");

        using var log = new EngineLog(path, _console);
        log.Error("still heard");

        // The constructor must not throw; it records that there is no file and warns on the
        // console.
        Assert.False(log.WritesToFile);
        Assert.Contains("[warning] The log file", _console.ToString());
        Assert.Contains("[error] still heard", _console.ToString());
    }

    /// <summary>
    /// Returns the path so that the new file can be used directly as the parent in Path.Combine.
    /// </summary>
    static string WriteFile(string path)
    {
        File.WriteAllText(path, "");
        return path;
    }
}
