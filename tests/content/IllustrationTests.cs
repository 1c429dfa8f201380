/*
 * Checks the pictures in the packaged archive, and the gift pictures drawn in code, by looking at
 * their pixels. Picture decodes one archive entry, Pixels walks a rectangle of it, and IsInk and
 * IsSolid sort the colours so that soft edges do not decide a result. The archive is opened for
 * each test and closed by Dispose, while decoded bitmaps belong to the test that asked for them.
 */
using SkiaSharp;
using Zelk.Catalogues;
using Zelk.Content;
using Zelk.Platform;

namespace Zelk.Tests.Content;

public sealed class IllustrationTests : IDisposable
{
    readonly ResourceArchive archive = ResourceArchive.OpenPackaged();

    public void Dispose() => archive.Dispose();

    [Fact]
    public void Every_card_can_be_told_from_the_corner_that_shows_in_a_full_fan()
    {
        var corners = new HashSet<string>();
        foreach (var (path, rows) in new[] { ("Table/number-cards", 10), ("Table/court-cards", 3) })
        {
            using var atlas = Picture(path);
            var (width, height) = (atlas.Width / 4, atlas.Height / rows);
            // Multiplying back shows that the divisions left no remainder, so the cell borders
            // fall on whole pixels.
            Assert.Equal((atlas.Width, atlas.Height), (4 * width, rows * height));
            for (var cell = 0; cell < 4 * rows; cell++)
            {
                // Cells run row by row, four to a row: cell 5 is in column 1 of row 1.
                var (left, top) = (cell % 4 * width, cell / 4 * height);
                // The part left visible is 22/82 of the card's width: a cell 164 pixels wide shows
                // 44.
                var shown = width * 22 / 82;
                Assert.Equal(0, atlas.GetPixel(left, top).Alpha);
                // A clear column just inside the visible edge shows that the corner mark ends
                // before it and is not cut off by the next card.
                Assert.DoesNotContain(Pixels(atlas, SKRectI.Create(left + shown - 3, top, 1, height / 3)), IsInk);
                var corner = Pixels(atlas, SKRectI.Create(left, top, shown, height / 3));
                // Only the shape is kept, not the colour, so two suits of one colour, or of
                // different colours, must differ in outline. The set drops repeats, and 4 × 10 + 4
                // × 3 cards must leave 52.
                corners.Add(string.Concat(corner.Select(pixel => IsInk(pixel) ? '#' : ' ')));
            }
        }

        Assert.Equal(52, corners.Count);
    }

    [Fact]
    public void The_strip_that_home_stretches_behind_the_brand_matches_the_sky_it_covers()
    {
        using var board = Picture("App/Source/VantoHome/palace-atlas");
        Assert.Equal((720, 1280), (board.Width, board.Height));

        var sky = board.GetPixel(360, 300);
        var covered = Pixels(board, new SKRectI(280, 140, 440, 327));
        // Red and blue differences are added: 7 and 6 make 13 and fail. Green is not compared.
        Assert.DoesNotContain(covered, pixel => Math.Abs(pixel.Red - sky.Red) + Math.Abs(pixel.Blue - sky.Blue) > 12);
    }

    // A picture's size is read from its first bytes where they hold it, as a PNG's always do, and from the whole file elsewhere.
    [Fact]
    public void Every_packaged_picture_has_its_true_size_and_a_png_tells_it_from_its_first_bytes()
    {
        var pictures = archive.Names.Where(name => name.StartsWith(Texture.Kind.ToLowerInvariant() + "/", StringComparison.Ordinal)).ToList();
        // Without at least one PNG, recognised by its first byte 0x89, the check on the first
        // bytes below would pass without having run.
        Assert.Contains(pictures, name => archive.Read(name)![0] == 0x89);
        Assert.All(pictures, name =>
        {
            var file = archive.Read(name)!;
            var whole = SKBitmap.DecodeBounds(file);
            var texture = Texture.Read(new ResourceEntry(archive, name, name, archive.Fonts));
            Assert.Equal((whole.Width, whole.Height), (texture.Width, texture.Height));
            if (file[0] == 0x89)
            {
                using var start = SKData.CreateCopy(archive.ReadStart(name, 4096));
                using var codec = SKCodec.Create(start);
                // If 4096 bytes were too few, the codec would be null and the comparison would
                // fail instead of throwing.
                Assert.Equal((whole.Width, whole.Height), (codec?.Info.Width, codec?.Info.Height));
            }
        });
    }

    [Fact]
    public void Every_gift_on_offer_has_a_picture_that_fills_its_box_and_keeps_inside_it()
    {
        Assert.All(GiftCatalogue.Gifts, gift =>
        {
            // The box is 100 pixels wide with a margin of 20 on each side, which gives stray
            // drawing room to show up.
            using var picture = new SKBitmap(140, 140);
            using var canvas = new SKCanvas(picture);
            canvas.Clear();
            GiftPictures.Draw(canvas, SKRect.Create(20, 20, 100, 100), gift.Id);

            var inside = Pixels(picture, SKRectI.Create(20, 20, 100, 100)).Count(IsSolid);
            Assert.InRange(inside, 1000, 10_000);
            // Equal counts mean no solid pixel lies in the margin. Pixels with an alpha of 200 or
            // less may spill over, so a faint edge is allowed.
            Assert.Equal(inside, picture.Pixels.Count(IsSolid));
        });
    }

    /// <summary>
    /// Low green catches both black and strong red, such as (200, 30, 30), but not white.
    /// </summary>
    static bool IsInk(SKColor pixel) => IsSolid(pixel) && pixel.Green < 90;

    static bool IsSolid(SKColor pixel) => pixel.Alpha > 200;

    /// <summary>
    /// Right and bottom edges are excluded. The pixels are read lazily, so the bitmap must not be
    /// disposed before the result has been used.
    /// </summary>
    static IEnumerable<SKColor> Pixels(SKBitmap picture, SKRectI area) =>
        from y in Enumerable.Range(area.Top, area.Height)
        from x in Enumerable.Range(area.Left, area.Width)
        select picture.GetPixel(x, y);

    SKBitmap Picture(string path) => SKBitmap.Decode(archive.Read(ResourceArchive.NameOf(Texture.Kind, path)));
}
