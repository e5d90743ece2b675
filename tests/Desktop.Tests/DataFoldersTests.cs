/*
 * Claims a data folder with a home lookup that returns null: without --data-dir the claim is
 * refused, with it the folder is held through a lock file.
 */
using NinjaWaves.App;

namespace NinjaWaves.Desktop.Tests;

public sealed class DataFoldersTests
{
    [Fact]
    public void Without_a_home_folder_the_game_refuses_to_start_unless_given_a_data_dir()
    {
        Assert.Null(DataFolders.Claim(LaunchOptions.Parse([], out _)!, () => null, out var refusal));
        Assert.Equal(78, refusal!.ExitCode);
        Assert.Contains("--data-dir", refusal.Message);

        using var data = new TempFolder();
        // Passing the same out variable again shows that success clears the earlier refusal.
        using var claimed = DataFolders.Claim(LaunchOptions.Parse(["--data-dir", data.Path], out _)!, () => null, out refusal);
        Assert.Null(refusal);
        Assert.True(claimed!.Held);
        Assert.True(File.Exists(data.File("ninjawaves.lock")));
    }
}
