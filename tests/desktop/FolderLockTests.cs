using Zelk.Desktop;

namespace Zelk.Tests.Desktop;

public sealed class FolderLockTests
{
    [Fact]
    public void A_folder_where_the_lock_belongs_is_named()
    {
        var folder = Directory.CreateTempSubdirectory("zelk-lock-");
        var path = Path.Combine(folder.FullName, "in-use");
        Directory.CreateDirectory(path);

        var refusal = Assert.Throws<LaunchException>(() => FolderLock.TryTake(folder.FullName));

        Assert.Equal(
            $"The folder \"{folder.FullName}\" cannot be used: \"{path}\" is a folder where a file belongs; move it out of the way.",
            refusal.Message);
        folder.Delete(recursive: true);
    }
}
