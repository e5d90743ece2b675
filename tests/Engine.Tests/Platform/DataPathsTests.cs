/*
 * Checks where settings, log and screenshots are placed, both for a folder chosen by the user and
 * for the Linux defaults. The Linux cases pass in the environment lookup, the home folder and the
 * folder check, so the result does not depend on the machine's own settings. Nothing here creates
 * a folder; just the resulting paths are compared.
 */
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine.Tests.PlatformTests;

public sealed class DataPathsTests
{
    const string Home = "/home/player";

    [Fact]
    public void A_data_dir_holds_settings_log_and_screenshots()
    {
        var paths = DataPaths.Resolve("portable/data");

        // A relative folder is resolved against the current directory, and the three kinds of data
        // share it without a NinjaWaves subfolder.
        string full = Path.GetFullPath("portable/data");
        Assert.Equal((full, full, full), (paths.ConfigFolder, paths.StateFolder, paths.PicturesFolder));
        Assert.Equal(Path.Combine(full, "settings.json"), paths.SettingsFile);
        Assert.Equal(Path.Combine(full, "ninjawaves.log"), paths.LogFile);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void A_blank_data_dir_is_refused(string dataDir)
    {
        Assert.Throws<ArgumentException>(() => DataPaths.UnderFolder(dataDir));
    }

    [Theory]
    // Nothing set: the XDG defaults under home, and ~/Pictures when it exists.
    [InlineData(null, null, null, true, "/home/player/.config/NinjaWaves", "/home/player/.local/state/NinjaWaves", "/home/player/Pictures/NinjaWaves")]
    // No pictures folder at all: screenshots go with the log.
    [InlineData(null, null, null, false, "/home/player/.config/NinjaWaves", "/home/player/.local/state/NinjaWaves", "/home/player/.local/state/NinjaWaves")]
    // Everything set by the user.
    [InlineData("/cfg", "/st", "/pics", false, "/cfg/NinjaWaves", "/st/NinjaWaves", "/pics/NinjaWaves")]
    // Relative or empty values are invalid under XDG and fall back to the defaults.
    [InlineData("cfg", "", "pics", true, "/home/player/.config/NinjaWaves", "/home/player/.local/state/NinjaWaves", "/home/player/Pictures/NinjaWaves")]
    public void Linux_follows_the_xdg_folders(
        string? configHome, string? stateHome, string? picturesDir, bool homePicturesExists,
        string expectedConfig, string expectedState, string expectedPictures)
    {
        // Elsewhere the test passes without checking anything, as the expected paths are written
        // with Linux separators.
        if (!OperatingSystem.IsLinux())
            return;
        // A null entry and a missing one both look up as null, so null in a row stands for an
        // unset variable.
        var environment = new Dictionary<string, string?>
        {
            ["XDG_CONFIG_HOME"] = configHome,
            ["XDG_STATE_HOME"] = stateHome,
            ["XDG_PICTURES_DIR"] = picturesDir,
        };

        // The folder check answers true for just the home Pictures folder. The row with /pics
        // passes false, so a pictures folder set by the user must be accepted without being found
        // on disk.
        var paths = DataPaths.ForLinux(
            name => environment.GetValueOrDefault(name),
            Home,
            folder => homePicturesExists && folder == "/home/player/Pictures");

        Assert.Equal(expectedConfig, paths.ConfigFolder);
        Assert.Equal(expectedState, paths.StateFolder);
        Assert.Equal(expectedPictures, paths.PicturesFolder);
        // The file names are appended to the resolved folders, so they follow whichever fallback
        // was chosen above.
        Assert.Equal(expectedConfig + "/settings.json", paths.SettingsFile);
        Assert.Equal(expectedState + "/ninjawaves.log", paths.LogFile);
    }
}
