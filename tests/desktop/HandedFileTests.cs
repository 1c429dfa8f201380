using Zelk.Desktop;

namespace Zelk.Tests.Desktop;

/// <summary>Files that the player names: a picture for support, the certificate of a server.</summary>
public sealed class HandedFileTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("zelk-handed-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_picture_is_read_from_a_file_or_through_a_link_but_a_device_or_a_missing_file_gives_none()
    {
        var picture = Place("picture.png", [0x89, .. "PNG"u8, .. new byte[60]]);
        var link = Path.Combine(folder.FullName, "link.png");
        File.CreateSymbolicLink(link, picture);
        var dangling = Path.Combine(folder.FullName, "dangling.png");
        File.CreateSymbolicLink(dangling, Path.Combine(folder.FullName, "gone.png"));

        Assert.Equal(File.ReadAllBytes(picture), FileImagePicker.Read(picture));
        Assert.Equal(File.ReadAllBytes(picture), FileImagePicker.Read(link));
        Assert.Null(FileImagePicker.Read(dangling));
        Assert.Null(FileImagePicker.Read(folder.FullName));
        if (OperatingSystem.IsLinux())
        {
            Assert.Null(FileImagePicker.Read("/dev/zero"));
        }
    }

    string Place(string name, byte[] bytes)
    {
        var path = Path.Combine(folder.FullName, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
