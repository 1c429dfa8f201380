/*
 * Exercises the atomic writes and path checks of FolderDisk in a real temporary folder, and the
 * Preferences file kept on top of it. FaultyDisk wraps the same disk to break a chosen write or to
 * play a full disk, while the assertions read through the unwrapped disk and so see what really
 * lies in the folder. xUnit builds a new instance for each case, so no case sees another's files,
 * and Dispose deletes the folder with all it holds.
 */
using Zelk.Platform;

namespace Zelk.Tests.Platform;

public sealed class StorageTests : IDisposable
{
    readonly FolderDisk disk = new(Directory.CreateTempSubdirectory("zelk-disk-").FullName);

    public void Dispose() => Directory.Delete(disk.Root, recursive: true);

    [Theory]
    [InlineData(1, "old")]
    [InlineData(2, "old")]
    [InlineData(3, "old")]
    [InlineData(4, "new")]
    public void An_interrupted_replacement_leaves_the_old_file_whole(int killedAtWrite, string survivor)
    {
        disk.WriteAtomic("deep/file", "old");
        var faulty = new FaultyDisk(disk);
        faulty.KillAtWrite(killedAtWrite);

        var failure = Record.Exception(() => faulty.WriteAtomic("deep/file", "new", backup: "deep/before"));

        Assert.Equal(survivor, disk.ReadText("deep/file"));
        // The backup and the outcome go together: a replacement that ran through leaves the
        // replaced text "old" in deep/before, and one that threw must have left no such file,
        // which ReadText reports as null.
        Assert.Equal(failure is null ? "old" : null, disk.ReadText("deep/before"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_replacement_that_the_disk_refuses_keeps_the_old_file_and_leaves_nothing_beside_it(int failedWrite)
    {
        disk.WriteAtomic("deep/file", "old");
        var faulty = new FaultyDisk(disk);
        faulty.FailWrite(failedWrite);

        Assert.Throws<IOException>(() => faulty.WriteAtomic("deep/file", "new content"));

        Assert.Equal("old", disk.ReadText("deep/file"));
        // A helper file left behind by the refused write would show up here as a second name.
        Assert.Equal(["file"], disk.FileNames("deep"));
    }

    [Fact]
    public void No_path_leads_out_of_the_data_folder()
    {
        Assert.Throws<ArgumentException>(() => disk.Create("../outside"));
        // The sibling folder's path starts with the very characters of the root, so a plain prefix
        // comparison would let it through.
        Assert.Throws<ArgumentException>(() => disk.Delete(disk.Root + "-sibling/file"));
    }

    [Fact]
    public void Preferences_last_once_saved_and_a_damaged_file_gives_the_defaults()
    {
        var preferences = new Preferences(disk);
        preferences.SetInteger("sound", 0);
        preferences.SetText("mode", "click");
        // A full disk makes Save return false instead of throwing.
        Assert.False(new Preferences(new FaultyDisk(disk) { Full = true }).Save());
        Assert.True(preferences.Save());

        var reread = new Preferences(disk);
        // A stored 0 must win over the default 1, while "mode" holds text and so gives the default
        // 7 when read as an integer.
        Assert.Equal((0, "click", 7), (reread.GetInteger("sound", 1), reread.GetText("mode"), reread.GetInteger("mode", 7)));

        disk.WriteAtomic(Assert.Single(disk.FileNames("")), "{\"sound\":");
        Assert.Equal(1, new Preferences(disk).GetInteger("sound", 1));
    }

    [Fact]
    public void Preferences_read_and_write_the_file_byte_for_byte_as_before()
    {
        // As the client has always written it: everything but ASCII letters and digits escaped; the last value is one that
        // no setting of this version writes, and it is kept as it was.
        const string Written = """{"audio.music":0,"name":"\u0645\u0647\u0645\u0627\u0646 \u0022\u06F9\u06F3\u06F5\u06F4\u0022 \u003Cok\u003E \u0026 \u00E9","chat":"[\u0022a\u0022,\u0022b\u0022]","light":-12""";
        const string Unknown = ""","old":{"kept":[1,2.50,true,null,"\u00E9"]}}""";
        var preferences = new Preferences(disk);
        preferences.SetInteger("audio.music", 0);
        preferences.SetText("name", "مهمان \"۹۳۵۴\" <ok> & é");
        preferences.SetText("chat", """["a","b"]""");
        preferences.SetInteger("light", -12);
        Assert.True(preferences.Save());
        Assert.Equal(Written + "}", disk.ReadText("preferences.json"));

        disk.WriteAtomic("preferences.json", Written + Unknown);
        var reread = new Preferences(disk);
        Assert.Equal(("مهمان \"۹۳۵۴\" <ok> & é", -12), (reread.GetText("name"), reread.GetInteger("light")));
        // Sets the value that is already there, so the file must come back unchanged, down to
        // 2.50, which a round trip through a number could turn into 2.5.
        reread.SetInteger("audio.music", 0);
        Assert.True(reread.Save());
        Assert.Equal(Written + Unknown, disk.ReadText("preferences.json"));
    }
}
