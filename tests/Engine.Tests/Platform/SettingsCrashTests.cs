using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine.Tests.PlatformTests;

/// <summary>
/// Kills a settings write at every point where it touches the disk, then opens the file the
/// way the next run of the game would.
/// </summary>
public sealed class SettingsCrashTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_crash_at_any_point_of_a_write_leaves_all_old_or_all_new_values(bool fileExisted)
    {
        var old = fileExisted ? (Level: 3, Music: 1) : (Level: 0, Music: 0);
        var changed = old with { Level = 4 };
        var outcomes = new List<bool>();

        for (int point = 0; ; point++)
        {
            using var folder = new TempFolder();
            string path = folder.PathOf("settings.json");
            if (fileExisted)
            {
                var setup = new FileSettingsStore(path, new MemoryLog());
                setup.SetInt("level", old.Level);
                setup.SetInt("music", old.Music);
            }
            var files = new FaultyFileSystem();
            var store = new FileSettingsStore(path, new MemoryLog(), files);
            files.CrashAt(point);

            try
            {
                store.SetInt("level", changed.Level);
            }
            catch (SimulatedCrashException)
            {
            }

            var log = new MemoryLog();
            var nextRun = new FileSettingsStore(path, log);
            var seen = (Level: nextRun.GetInt("level"), Music: nextRun.GetInt("music"));
            Assert.True(seen == old || seen == changed, $"crash point {point}: read {seen}");
            Assert.Equal(fileExisted, nextRun.HasKey("music"));
            Assert.DoesNotContain(log.Lines, line => line.Level != LogLevel.Info);
            Assert.False(File.Exists(path + ".tmp"), $"crash point {point}: the unfinished write was left behind");

            if (!files.Crashed)
            {
                Assert.Equal(changed, seen);
                break;
            }
            outcomes.Add(seen == changed);
        }

        // Crashes before the rename keep the old file, crashes after it find the new one; never back.
        Assert.Contains(false, outcomes);
        Assert.Equal(outcomes.OrderBy(isNew => isNew), outcomes);
    }
}
