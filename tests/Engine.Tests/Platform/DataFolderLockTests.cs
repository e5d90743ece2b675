/*
 * Checks that DataFolderLock.Take reports a lock held elsewhere differently from a folder it
 * cannot create, and that disposing the holder frees the lock.
 */
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Engine.Tests.PlatformTests;

public sealed class DataFolderLockTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Only_one_holder_at_a_time_and_the_lock_is_free_again_once_let_go()
    {
        string path = _folder.PathOf("data", "ninjawaves.lock");
        using (var first = DataFolderLock.Take(path))
        {
            // Taken while the first is still held, so it must come back as in use, without a
            // problem text or an exception.
            using var second = DataFolderLock.Take(path);
            Assert.True(first.Held);
            Assert.Equal((false, true, null), (second.Held, second.InUse, second.Problem));
        }
        using var third = DataFolderLock.Take(path);
        Assert.True(third.Held);
        // Three attempts leave a single file in the folder.
        Assert.Single(Directory.GetFiles(_folder.PathOf("data")));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_a_problem_not_another_copy()
    {
        // A plain file stands where the lock's folder should be, so creating that folder must
        // fail.
        File.WriteAllText(_folder.PathOf("file"), "");

        using var taken = DataFolderLock.Take(_folder.PathOf("file", "ninjawaves.lock"));

        Assert.Equal((false, false), (taken.Held, taken.InUse));
        Assert.NotNull(taken.Problem);
    }
}
