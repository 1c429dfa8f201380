/*
 * Takes the lock of a temporary folder in the ways that can fail and checks that each is told
 * apart. A lock held elsewhere gives null, while a folder that cannot be used throws a
 * LaunchException with the reason.
 */
using Zelk.Desktop;
using Zelk.Platform;

namespace Zelk.Tests.Desktop;

public sealed class FolderLockTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("zelk-lock-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_folder_where_the_lock_belongs_is_named()
    {
        var path = Path.Combine(folder.FullName, "in-use");
        // A folder at the lock file's own path keeps the file from being opened there.
        Directory.CreateDirectory(path);

        var refusal = Assert.Throws<LaunchException>(() => FolderLock.TryTake(folder.FullName));

        Assert.Equal(
            $"The folder \"{folder.FullName}\" cannot be used: \"{path}\" is a folder where a file belongs; move it out of the way.",
            refusal.Message);
    }

    [Fact]
    public void A_folder_that_takes_no_writes_is_told_as_such_and_not_as_held_by_another_window()
    {
        var disk = new FolderDisk(folder.FullName, writeThrough: false);
        using (var held = FolderLock.TryTake(disk))
        {
            Assert.NotNull(held);
            Assert.Null(FolderLock.TryTake(disk));
        }

        var refusal = Assert.Throws<LaunchException>(() => FolderLock.TryTake(new FaultyDisk(disk) { Full = true }));

        Assert.Equal($"The folder \"{folder.FullName}\" cannot be used: The disk takes no writes.", refusal.Message);
        // Taking it again succeeds only if the disposed lock was let go and the refused attempt
        // left nothing held.
        using var free = FolderLock.TryTake(disk);
        Assert.NotNull(free);
    }
}
