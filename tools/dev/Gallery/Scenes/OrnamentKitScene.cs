/*
 * Draws the kit's sample pages into an encoded picture, then decodes that file and shows it
 * full-size on a host. The gallery picture thus passes through the same writer and decoder calls
 * on its way to the screen.
 */
using SkiaSharp;
using Zelk.Content;
using Zelk.Platform;

namespace Zelk.Dev;

/// <summary>The ornaments and icons that the packaged pictures are painted with.</summary>
sealed class OrnamentKitScene : GalleryScene
{
    public override IReadOnlyList<int> Widths => [411];

    public override void Walk(Shoot shoot)
    {
        Take(shoot, "kit-ornaments", (canvas, page) => KitSampler.DrawOrnaments(canvas, page, shoot.Locale));
        // Unlike DrawOrnaments, DrawIcons takes no locale, so one locale's picture is enough.
        if (shoot.Locale == "en")
        {
            Take(shoot, "kit-icons", KitSampler.DrawIcons);
        }
    }

    static void Take(Shoot shoot, string screen, Action<SKCanvas, Box> draw)
    {
        var page = Box.Sized(Display.ReferenceSize.X, Display.ReferenceSize.Y);
        var output = new ContentWriter();
        output.Picture(screen, page.Width, page.Height, canvas => draw(canvas, page), lossless: true);
        var file = output.MakeAll()[0].Bytes;

        var host = shoot.NewHost();
        // A file that cannot be decoded stops the scene with the screen's name.
        var texture = Texture.TryDecode(screen, file) ?? throw new InvalidDataException($"{screen} is not a picture.");
        var canvas = new Node("Canvas");
        canvas.Add<ScreenCanvas>();
        var picture = new Node(screen, canvas);
        picture.Stretch();
        picture.Add(new Picture { Sprite = new Sprite(texture) });
        host.Step();
        shoot.Take(host, screen);
    }
}
