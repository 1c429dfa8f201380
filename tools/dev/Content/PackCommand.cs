/*
 * Handles the "pack" command: it gathers replacement resources from a folder or a built-in sample,
 * packs and signs them, and checks the result before publishing. Run holds the order together,
 * since PackAndTry must return before Publish touches the mirrors. A refusal at any step prints
 * its reason and exits with 1.
 */
using System.CommandLine;
using System.Security.Cryptography;
using Zelk.Desktop;
using Zelk.LocalServer;
using Zelk.Platform;
using Zelk.Startup;
using Zelk.UiToolkit;

namespace Zelk.Dev;

/// <summary>Packs and signs a content bundle, tries it as the client would, and puts it on the local server's mirrors.</summary>
public static class PackCommand
{
    public static Command Create()
    {
        var source = new Argument<DirectoryInfo?>("DIR")
        {
            Description = "Replacements, named as the loose copies in artifacts/content/*/ are; without it, a sample in sepia",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var key =
            new Option<string>("--key") { Description = "The private signing key", DefaultValueFactory = _ => "artifacts/content-key.pem" };
        var data =
            new Option<string>("--data-dir") { Description = "The game's data folder", DefaultValueFactory = _ => DataFolders.Default };
        var command = new Command("pack", "Publish a signed content bundle on the local server.") { source, key, data };
        command.SetAction(line => Run(line.GetValue(source), line.GetRequiredValue(key), line.GetRequiredValue(data)));
        return command;
    }

    static int Run(DirectoryInfo? source, string keyFile, string dataFolder)
    {
        // Only errors that ContentRule counts as refusals become a message and exit code 1; any
        // other exception leaves this method.
        try
        {
            using var key = RSA.Create();
            // The file must hold the private half of the key, because both the trial and the
            // publishing sign with it.
            key.ImportFromPem(File.ReadAllText(keyFile));
            using var host = new HeadlessHost();
            var files = source is null ? SampleContent.Make() : ReadFolder(source);
            var release = PackAndTry(host, files, key);
            release.Publish(new ServerOptions { DataFolder = DataFolders.Server(dataFolder) }, key);
            Console.WriteLine($"Published {files.Count} resources as {release.Hash}. The game fetches them at its next start.");
            return 0;
        }
        catch (Exception error) when (ContentRule.IsRefusal(error))
        {
            Console.Error.WriteLine($"Nothing was published: {error.Message}");
            return 1;
        }
    }

    /// <summary>
    /// These enumeration options skip hidden and system files by default, so such files never reach
    /// AssetAt, which throws on unknown extensions. Folders that cannot be read are passed over
    /// silently too.
    /// </summary>
    static Dictionary<NativeContentAsset, byte[]> ReadFolder(DirectoryInfo folder) => folder
        .EnumerateFiles("*", new EnumerationOptions { RecurseSubdirectories = true })
        .ToDictionary(file => AssetAt(Path.GetRelativePath(folder.FullName, file.FullName)), file => File.ReadAllBytes(file.FullName));

    /// <summary>
    /// The path inside the folder becomes the key and the extension the type: "App\brand.PNG" gives
    /// "App/brand" as a texture. Only the last extension is cut. "brand.png" and "brand.webp" in
    /// one folder come out as the same key and type, so keep just one of them.
    /// </summary>
    static NativeContentAsset AssetAt(string path) => new(
        Key: Path.ChangeExtension(path, null).Replace('\\', '/'),
        Type: Path.GetExtension(path).ToLowerInvariant() switch
        {
            ".png" or ".webp" => Texture.Kind,
            ".wav" => AudioClip.Kind,
            ".ttf" => Font.Kind,
            ".json" => TextResource.Kind,
            _ => throw new InvalidDataException($"\"{path}\" is not a .png, .webp, .wav, .ttf or .json file."),
        });

    static ContentRelease PackAndTry(HeadlessHost host, Dictionary<NativeContentAsset, byte[]> files, RSA key)
    {
        string Packaged(string path) => host.Engine.Resources.Load<TextResource>(path)?.Text ?? "";

        var baseline = NativeContentBaseline.Read(Packaged(NativeContentPolicy.BaselineResource));
        // A bundle can only replace what the build already packages; the first asset whose
        // identity the baseline lacks stops the packing.
        if (files.Keys.FirstOrDefault(asset => !baseline.Resources.Contains(asset.Identity)) is { } stranger)
        {
            throw new InvalidDataException($"This build has no {stranger.Type} \"{stranger.Key}\" to replace.");
        }

        // The time of packing is a sequence number that rises without anything having to be kept.
        var release = ContentRelease.Pack(files, baseline, sequence: DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        // Checked against the trust resource packaged in this build, so a signing key that does
        // not belong to it fails here and not in the game.
        var offer = NativeContentPolicy.Verify(release.Sign(key), Packaged(NativeContentPolicy.TrustResource), baseline);
        using var bundle = new ResourceArchive(new MemoryStream(release.Bundle));
        // Checks the bundle against the asset list that came out of the verified manifest, not
        // against the files read above. Await sees the check through before the archive is
        // disposed.
        host.Await(() => BundleMount.Check(bundle, offer.Assets));
        return release;
    }
}
