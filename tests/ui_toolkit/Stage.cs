/*
 * Gives the tests a headless engine with an empty canvas and the app's assets, and builds resource
 * archives in memory. Text and Picture make files, Archive zips them for use as packaged
 * resources, and Mount lays them over the current engine as a bundle. A Stage must be disposed,
 * because that is when logged errors are checked.
 */
using System.IO.Compression;
using System.Text;
using SkiaSharp;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Tests.UiToolkit;

/// <summary>An empty screen to build on. A test that logs an error fails.</summary>
sealed class Stage : IDisposable
{
    public Stage(HeadlessOptions? options = null)
    {
        // The host comes first, since the node and the assets are made without being handed an
        // engine and rely on the current one.
        Host = new HeadlessHost(options);
        Canvas = new Node("Canvas").Add<ScreenCanvas>().Node;
        Assets = new NativeAppAssets();
    }

    public HeadlessHost Host { get; }

    public Node Canvas { get; }

    public NativeAppAssets Assets { get; }

    public LabelStyle Style(int size) => new(Assets.Font, size, Color.White);

    public static PackedFile Text(string path, string text) => new(new(path, TextResource.Kind), Encoding.UTF8.GetBytes(text));

    public static PackedFile Picture(string path, int width, int height)
    {
        // Nothing is painted: tests tell pictures apart by their size.
        using var bitmap = new SKBitmap(width, height);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        return new PackedFile(new(path, Texture.Kind), png.ToArray());
    }

    public static ResourceArchive Archive(params PackedFile[] files)
    {
        var stream = new MemoryStream();
        // The zip directory is written when the ZipArchive is disposed, so this block must end
        // before the stream is read. leaveOpen keeps the stream usable after that.
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var file in files)
            {
                // Closed at the end of each pass, because a zip being created allows one open
                // entry at a time.
                using var entry = zip.CreateEntry(file.Asset.Name).Open();
                entry.Write(file.Bytes);
            }
        }

        return new ResourceArchive(stream);
    }

    /// <summary>Lays the files over the current engine's packaged resources.</summary>
    public static void Mount(params PackedFile[] files) =>
        NativeResources.Adopt(new ResourceSet(Archive(files)), hash: "abc", files.Select(file => file.Asset));

    public void Dispose()
    {
        // Assets go while their engine still runs. The errors are checked last, so those logged
        // during the teardown count too.
        Assets.Dispose();
        Host.Dispose();
        Assert.Empty(Host.Errors);
    }
}

sealed record PackedFile(NativeContentAsset Asset, byte[] Bytes);
