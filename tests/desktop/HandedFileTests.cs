/*
 * Hands real files, links and devices to the code that reads what a player names, and checks both
 * the content and the wording of refusals. Each test works in its own temporary folder, which
 * Place fills and Dispose deletes. The endless device /dev/zero serves as a file without an end: a
 * reader that lacked a limit would never return from it. The last tests cover how long refusals
 * are wrapped and how a path is quoted for a shell.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Zelk.Connection;
using Zelk.Desktop;

namespace Zelk.Tests.Desktop;

/// <summary>Files that the player names: a picture for support, the certificate of a server, a hand-off record.</summary>
public sealed class HandedFileTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("zelk-handed-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_picture_is_read_from_a_file_or_through_a_link_but_a_device_or_a_missing_file_gives_none()
    {
        // Only the first four bytes resemble a PNG and the rest are zeros, so this passes only
        // while Read returns the bytes without decoding them.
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

    [Fact]
    public void A_certificate_is_read_but_a_file_too_large_for_one_is_refused_without_reading_it_all()
    {
        using var key = ECDsa.Create();
        using var made = new CertificateRequest("CN=game", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        var pem = made.ExportCertificatePem();
        var good = Place("server.pem", System.Text.Encoding.ASCII.GetBytes(pem));
        // A good certificate follows two megabytes of filler, so the size is what must cause the
        // refusal, not a lack of anything to parse.
        var padded = Place("padded.pem", [.. new byte[2 * 1024 * 1024].Select(_ => (byte)'x'), (byte)'\n', .. File.ReadAllBytes(good)]);
        string[] tooLarge = OperatingSystem.IsLinux() ? [padded, "/dev/zero"] : [padded];

        using (var connection = Open(good))
        {
            Assert.Equal("https://game.example", connection.Address.Origin);
        }

        foreach (var file in tooLarge)
        {
            var refusal = Assert.Throws<LaunchException>(() => Open(file));
            Assert.Equal($"The certificate \"{file}\" cannot be read: it is larger than 1024 KB.", refusal.Message);
        }

        Assert.StartsWith("The certificate \"", Assert.Throws<LaunchException>(() => Open(Place("empty.pem", []))).Message);
    }

    [Fact]
    public void A_hand_off_record_is_read_whole_but_no_further_than_the_table_reads_one()
    {
        var record = Place("record.json", "{\"handoffId\":\"h-1\"}"u8.ToArray());
        // Goes through the command line as a player would, and returns the record that reached the
        // launch options.
        string? Handed(string path)
        {
            LaunchOptions? launched = null;
            Assert.Equal(0, CommandLine.Run(["--table-entry", path], options => launched = options, TextWriter.Null, TextWriter.Null));
            return launched?.Client.HandoffRecord;
        }

        Assert.Equal("{\"handoffId\":\"h-1\"}", Handed(record));
        if (OperatingSystem.IsLinux())
        {
            // One character beyond the limit is kept, so a record that is too long still measures
            // as too long instead of passing for one that just fits.
            Assert.Equal(LabJson.MaxLength + 1, Handed("/dev/zero")?.Length);
        }
    }

    [Fact]
    public void A_refusal_is_shown_in_lines_that_a_box_can_show_and_a_deep_path_keeps_its_two_ends()
    {
        const string Short = "The data folder \"/home/player/.local/share/Zelk\" cannot be used: The disk takes no writes.";
        // Over 4,800 characters with no space to break at. The card symbol near the end takes two
        // chars, which a cut must not separate.
        var deep = "/tmp/" + string.Join('/', Enumerable.Repeat(new string('d', 200), 24)) + "/picture-\U0001F0A1.png";
        var refusal = $"The data folder \"{deep}\" cannot be used: The path '{deep}' is too long.";

        var shortLines = RefusalBox.Wrap(Short).Split('\n');
        var deepLines = RefusalBox.Wrap(refusal).Split('\n');

        // Joining with spaces restores the text, so lines were broken at spaces only and nothing
        // was lost.
        Assert.Equal(Short, string.Join(' ', shortLines));
        Assert.All(shortLines.Concat(deepLines), line => Assert.InRange(line.Length, 1, 72));
        Assert.InRange(deepLines.Length, 4, 8);
        var shown = string.Join(' ', deepLines);
        Assert.StartsWith("The data folder \"/tmp/ddd", shown);
        Assert.EndsWith("/picture-\U0001F0A1.png' is too long.", shown);
        // The path occurs twice in the message, and each occurrence is shortened once.
        Assert.Equal(2, shown.Split("...").Length - 1);
    }

    /// <summary>
    /// The paths hold what a shell treats specially: spaces, both kinds of quote, a command
    /// substitution, backquotes and a backslash.
    /// </summary>
    [Theory]
    [InlineData("/home/player/.local/share/Zelk/server/certificate.pem")]
    [InlineData("/tmp/پوشهٔ بازی من/server/certificate.pem")]
    [InlineData("/tmp/the \"best\" game/server/certificate.pem")]
    [InlineData("/tmp/it's $(touch gone) `date` \\n!/server/certificate.pem")]
    public void The_certificate_that_the_lone_server_names_reads_back_in_a_shell_whatever_its_folder_is_called(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // The shell starts in the temporary folder. If the quoting let $(touch gone) run, a file
        // would appear there, which the last assertion would notice.
        using var shell = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("/bin/sh")
        {
            ArgumentList = { "-c", $"printf %s {StandaloneServer.Quoted(path)}" },
            RedirectStandardOutput = true,
            WorkingDirectory = folder.FullName,
        })!;
        // The output is read to its end before the wait, since a child that fills the pipe would
        // otherwise block while this side waits for it to exit.
        var read = shell.StandardOutput.ReadToEnd();
        shell.WaitForExit();

        Assert.Equal(path, read);
        Assert.Empty(folder.GetFiles());
    }

    static ServerConnection Open(string certificate) => ServerConnection.Open(
        new ConnectionOptions("default", 0, ServeOnly: false, new ServerAddress("https://game.example", Guid.NewGuid().ToString()), certificate),
        serverFolder: "unused");

    string Place(string name, byte[] bytes)
    {
        var path = Path.Combine(folder.FullName, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
