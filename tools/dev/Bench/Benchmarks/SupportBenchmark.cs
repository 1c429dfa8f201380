/*
 * Measures two moments of support for one signed-in player: its opening, less the server's time,
 * and the wait until a chosen photo's preview shows. The work for the second figure starts only
 * when the caller asks for it.
 */
using SkiaSharp;

namespace Zelk.Dev;

/// <summary>The frame in which support opens, and the one that shows the largest picture that can be attached.</summary>
sealed class SupportBenchmark : Benchmark
{
    public override IEnumerable<Figure> Measure()
    {
        using var shelf = new PictureShelf();
        using var world = new World();
        var player = world.SignedInPlayer(new Device { Client = shelf.Client }).Tap("quick-settings").WaitUntilSettled();

        var served = world.ServerTime;
        var opening = Milliseconds(player.Root.Sheets.Support.Open);
        yield return new Figure("support.open_ms", opening - (world.ServerTime - served).TotalMilliseconds, "ms", AtMost: 50);

        player.WaitUntilSettled().Tap("Help/Requests").Tap("AttachImage");
        // The photo is drawn and encoded here, before the clock starts, so only the wait for its
        // preview is timed.
        shelf.Choose("photo.jpg", LargestPhoto());
        yield return new Figure("support.largest_picture_ms", Milliseconds(() => player.WaitFor("ImagePreview")), "ms", AtMost: 500);
    }

    static byte[] LargestPhoto()
    {
        using var surface = SKSurface.Create(new SKImageInfo(4000, 3000));
        // Noise leaves the encoder detail all over the picture; a flat fill would shrink to a far
        // smaller file.
        using var clouds = SKShader.CreatePerlinNoiseFractalNoise(0.01f, 0.01f, numOctaves: 1, seed: 1);
        using var paint = new SKPaint { Shader = clouds };
        surface.Canvas.DrawPaint(paint);
        using var image = surface.Snapshot();
        using var file = image.Encode(SKEncodedImageFormat.Jpeg, quality: 85);
        return file.ToArray();
    }
}
