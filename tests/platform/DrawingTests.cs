/*
 * Draws pictures, sprites, masks and text through a headless host and compares pixels, texture
 * detail and bytes read with worked values. Tests of screen pictures place nodes on the shared
 * canvas, those of world sprites add a camera, and host.Draw then yields a frame to sample. Where
 * the number of decodes matters, Archived puts the picture behind a CountingStream, so each decode
 * shows up as bytes read. Dispose fails the test if the host gathered errors.
 */
using System.IO.Compression;
using System.Numerics;
using SkiaSharp;
using Zelk.Platform;

namespace Zelk.Tests.Platform;

public sealed class DrawingTests : IDisposable
{
    static readonly Pixel Red = new(255, 0, 0, 255);
    static readonly Pixel Blue = new(0, 0, 255, 255);

    readonly HeadlessHost host = new();
    readonly Node canvas = new Node("Canvas").Add<ScreenCanvas>().Node;

    public void Dispose()
    {
        host.Dispose();
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_region_of_an_atlas_is_upright_and_takes_nothing_from_its_neighbours()
    {
        // Pixels run from the bottom row up, so red is the lower row and blue the upper.
        Pixel[] bottomRedTopBlue = [Red, Red, Blue, Blue];
        var atlas = Texture.FromPixels("Atlas", 2, 2, bottomRedTopBlue);
        new Node("Whole", canvas).PlaceFromTopLeft(0, 0, 100, 100).Add(new Picture { Sprite = new Sprite(atlas) });
        // The rectangle also counts from the bottom, so this is the red row alone. Its top edge at
        // y 0 touches the blue row in the atlas and must still be pure red.
        new Node("Bottom", canvas).PlaceFromTopLeft(100, 0, 100, 100).Add(new Picture { Sprite = new Sprite(atlas, new Rect(0, 0, 2, 1)) });

        using var frame = host.Draw();

        Assert.Equal([SKColors.Blue, SKColors.Red, SKColors.Red], [frame.GetPixel(50, 0), frame.GetPixel(50, 99), frame.GetPixel(150, 0)]);
        Assert.Equal(bottomRedTopBlue, atlas.ReadPixels());
    }

    [Theory]
    [InlineData(SKEncodedImageFormat.Png)]
    [InlineData(SKEncodedImageFormat.Webp)]
    public void A_large_picture_drawn_at_half_its_size_keeps_half_its_detail_until_it_is_drawn_larger(SKEncodedImageFormat format)
    {
        // Four columns of 256 by 256 pixels; the right half of the atlas is a part of its own.
        SKColor[] columns = [SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.Yellow];
        using var bitmap = new SKBitmap(1024, 256);
        using (var painting = new SKCanvas(bitmap))
        {
            for (var column = 0; column < columns.Length; column++)
            {
                using var paint = new SKPaint { Color = columns[column] };
                painting.DrawRect(SKRect.Create(column * 256, 0, 256, 256), paint);
            }
        }

        using var encoded = bitmap.Encode(format, quality: 100);
        var atlas = Texture.TryDecode("Columns", encoded.ToArray())!;
        // Drops the decoded pixels, so that the next draw decodes afresh and chooses the detail
        // itself.
        atlas.Evict();
        // Drawn at a quarter of its size, and the part below at an eighth, yet the detail expected
        // is 0.5 and no less.
        var whole = new Node("Whole", canvas).PlaceFromTopLeft(0, 0, 256, 64).Add(new Picture { Sprite = new Sprite(atlas) });
        new Node("Part", canvas).PlaceFromTopLeft(300, 0, 64, 32).Add(new Picture { Sprite = new Sprite(atlas, new Rect(512, 0, 512, 256)) });

        SKColor[] Drawn(params int[] xs)
        {
            using var frame = host.Draw();
            return [.. xs.Select(x => frame.GetPixel(x, 1))];
        }

        // The first four points are the middles of columns 64 wide; 316 and 348 are the middles of
        // the part's two columns, which start at 300 and are 32 wide.
        Assert.All(Drawn(32, 96, 160, 224, 316, 348).Zip([.. columns, SKColors.Blue, SKColors.Yellow]), AssertNear);
        Assert.Equal(0.5f, atlas.Detail);

        // At full size half the detail no longer suffices, so the next draw must decode again; 128
        // and 384 are the middles of the first two columns.
        whole.Node.PlaceFromTopLeft(0, 0, 1024, 256);
        Assert.All(Drawn(128, 384).Zip(columns), AssertNear);
        Assert.Equal(1f, atlas.Detail);
        Assert.Equal(1024 * 256, atlas.ReadPixels().Length);
    }

    [Fact]
    public void A_part_whose_edge_is_on_an_odd_pixel_keeps_its_detail_and_takes_nothing_from_its_neighbour()
    {
        using var bitmap = new SKBitmap(1024, 512);
        using (var painting = new SKCanvas(bitmap))
        {
            painting.Clear(SKColors.Red);
            using var blue = new SKPaint { Color = SKColors.Blue };
            // Blue starts at the odd column 511. At half detail columns 510 and 511 would merge
            // into one pixel, and the red part's last column would take on blue.
            painting.DrawRect(SKRect.Create(511, 0, 513, 512), blue);
        }

        using var encoded = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        var atlas = Texture.TryDecode("Red and blue", encoded.ToArray())!;
        atlas.Evict();
        // Drawn at about half its size, which would allow half detail if the edge were on an even
        // pixel.
        new Node("Red", canvas).PlaceFromTopLeft(0, 0, 255, 256).Add(new Picture { Sprite = new Sprite(atlas, new Rect(0, 0, 511, 512)) });

        using var frame = host.Draw();

        // Column 254 is the last one drawn, where blue would show first.
        AssertNear((frame.GetPixel(254, 100), SKColors.Red));
        Assert.Equal(1f, atlas.Detail);
    }

    [Fact]
    public void A_sliced_picture_drawn_small_at_its_corners_and_stretched_along_its_edges_is_decoded_once()
    {
        using var bitmap = new SKBitmap(1024, 1024);
        bitmap.Erase(SKColors.Teal);
        var (counting, resources) = Archived("Panel", bitmap);
        using var owned = resources;
        var panel = resources.Load<Texture>("Panel")!;
        // Makes the texture read its size now, so that those bytes do not count towards the draw.
        _ = panel.Width;
        var before = counting.BytesRead;
        // Reads the whole entry once to learn what one decode costs in bytes.
        _ = resources.Archive.Read(ResourceArchive.NameOf(Texture.Kind, "Panel"));
        var once = counting.BytesRead - before;

        // Corners at half size; the sides stretched to more than that.
        var sprite = new Sprite(panel) { Border = Insets.All(128), PixelsPerUnit = 2 * Sprite.StandardPixelsPerUnit };
        new Node("Panel", canvas).PlaceFromTopLeft(0, 0, 200, 800).Add(new Picture { Sprite = sprite, Mode = PictureMode.Sliced });
        before = counting.BytesRead;
        using var frame = host.Draw();

        Assert.Equal(once, counting.BytesRead - before);
        Assert.Equal(1f, panel.Detail);
    }

    /// <summary>
    /// A draw 1024 wide needs full detail and one 256 wide needs half. Decoding ahead costs a
    /// second decode when only full detail was prepared and half is drawn, or when the result was
    /// evicted before the draw. With halfToo one decode serves either size, and a request the pool
    /// has not yet run adds none.
    /// </summary>
    [Theory]
    [InlineData(1024, true, false, false, 1f, 1)]
    [InlineData(1024, false, false, false, 1f, 1)]
    [InlineData(256, true, false, false, 0.5f, 2)]
    [InlineData(1024, true, true, false, 1f, 2)]
    [InlineData(256, true, false, true, 0.5f, 1)]
    [InlineData(1024, true, false, true, 1f, 1)]
    [InlineData(256, false, false, true, 0.5f, 1)]
    public void A_picture_decoded_ahead_draws_exactly_as_it_would_have_and_is_decoded_again_only_where_that_is_not_the_detail_drawn(
        int drawnWidth, bool poolRanFirst, bool evictedFirst, bool halfToo, float detail, int decodes)
    {
        // Noise, which loses its look at half detail.
        using var bitmap = Noise(1024, 512);

        (byte[] Frame, long Read, float Detail) Drawn(bool ahead)
        {
            // Each call opens its own archive, so the plain and the early run share neither
            // decoded pixels nor byte counts.
            var (counting, resources) = Archived("Noise", bitmap);
            using var owned = resources;
            var texture = resources.Load<Texture>("Noise")!;
            _ = texture.Width;
            var before = counting.BytesRead;
            if (ahead)
            {
                texture.DecodeAhead(host.Engine.Pool, halfToo);
            }

            // The pool gets its turn in a step; without one the request is still waiting when the
            // frame is drawn.
            if (poolRanFirst)
            {
                host.Step();
            }

            if (evictedFirst)
            {
                texture.Evict();
            }

            var node = new Node("Noise", canvas).PlaceFromTopLeft(0, 0, drawnWidth, drawnWidth / 2);
            node.Add(new Picture { Sprite = new Sprite(texture) });
            using var frame = host.Draw();
            // The canvas is shared by both runs, so the picture must go before the next one is
            // drawn.
            node.Destroy();
            return (frame.Bytes, counting.BytesRead - before, texture.Detail);
        }

        var plain = Drawn(ahead: false);
        var early = Drawn(ahead: true);

        Assert.Equal(plain.Frame, early.Frame);
        Assert.Equal((detail, detail), (plain.Detail, early.Detail));
        // The plain run decodes exactly once, so its byte count is the unit in which the early run
        // is measured.
        Assert.Equal(decodes * plain.Read, early.Read);
    }

    [Fact]
    public void A_packed_picture_tells_its_size_from_its_first_bytes_and_is_read_whole_only_to_be_decoded()
    {
        using var bitmap = Noise(600, 300);

        var (counting, resources) = Archived("Noise", bitmap);
        using var owned = resources;
        // Opening the archive already reads from the stream, so that amount is taken off below.
        var opened = counting.BytesRead;
        var texture = resources.Load<Texture>("Noise")!;

        Assert.Equal((600, 300), (texture.Width, texture.Height));
        // At least one byte shows that the size is read on demand, and the upper bound that the
        // picture is not read whole.
        Assert.InRange(counting.BytesRead - opened, 1, 8192);
        texture.Decode();
        // Noise hardly compresses, so a whole read takes at least three bytes a pixel, 540,000
        // here.
        Assert.InRange(counting.BytesRead - opened, 600 * 300 * 3, long.MaxValue);
    }

    [Fact]
    public void Nested_masks_leave_only_what_lies_in_all_of_them()
    {
        // Keeps y 0 to 50, while the mask keeps x 0 to 50. The fill reaches 50 units beyond the
        // mask on each side, so the point at 80, 20 is lost to the mask alone and the one at 20,
        // 80 to the clip alone.
        var clip = new Node("Clip", canvas).PlaceFromTopLeft(0, 0, 100, 50).Add<RectClip>().Node;
        var leftHalf = new Sprite(Texture.FromPixels("Left half", 4, 1, [Blue, Blue, default, default]));
        // The picture's colour is clear, yet the fill shows through the left half: the mask takes
        // its shape from the sprite and not from the tint.
        var mask = new Node("Mask", clip).PlaceFromTopLeft(0, 0, 100, 100).Add(new Picture { Sprite = leftHalf, Color = Color.Clear }).Node;
        mask.Add(new ShapeMask { ShowsGraphic = false });
        new Node("Fill", mask).Stretch(Insets.All(-50)).Add<Picture>();

        using var frame = host.Draw();

        Assert.Equal(
            [SKColors.White, SKColors.Black, SKColors.Black], [frame.GetPixel(20, 20), frame.GetPixel(80, 20), frame.GetPixel(20, 80)]);
    }

    [Fact]
    public void The_world_is_drawn_by_order_then_depth_and_a_mask_holds_only_its_range()
    {
        new Node("Camera").Add<Camera>();
        var square = new Sprite(Texture.FromPixels("White", 1, 1, [Color.White.ToPixel()])) { PixelsPerUnit = 1 };
        SpriteDrawer Add(Color color, int order) =>
            new Node("Square").Add(new SpriteDrawer { Sprite = square, Color = color, Order = order });
        SKColor Middle()
        {
            // The sampled pixel is the middle of the camera's view, where the squares lie over one
            // another.
            using var frame = host.Draw();
            return frame.GetPixel(205, 434);
        }

        Add(new Color(1, 0, 0), order: 5);
        // Added later but deeper, so at equal order it lies behind the red square.
        Add(new Color(0, 0, 1), order: 5).Node.Depth = 0.001f;
        Add(Color.White, order: 4);
        var masked = Add(new Color(0, 1, 0), order: 9);
        masked.Masked = true;
        // Green has order 9, outside the range 6 to 8, so this mask does not let it show and red
        // is on top. Raising FrontOrder to 9 takes it in.
        var mask = new Node("Mask").Add(new SpriteMask { Sprite = square, BackOrder = 6, FrontOrder = 8 });
        Assert.Equal(SKColors.Red, Middle());

        mask.FrontOrder = 9;
        Assert.Equal(SKColors.Lime, Middle());

        // The mask is one unit wide, so moved by 0.6 it no longer covers the middle and green is
        // cut away there.
        mask.Node.Position = new Vector2(0.6f, 0);
        Assert.Equal(SKColors.Red, Middle());
    }

    [Fact]
    public void A_mask_with_an_alpha_cutoff_keeps_whole_what_is_more_opaque_and_drops_the_rest()
    {
        new Node("Camera").Add<Camera>();
        var white = new Sprite(Texture.FromPixels("White", 1, 1, [Color.White.ToPixel()])) { PixelsPerUnit = 0.1f };
        new Node("Fill").Add(new SpriteDrawer { Sprite = white, Color = new Color(0, 1, 0), Masked = true });
        // At 0.2 pixels a unit each of the two pixels is five units wide, so the faint one covers
        // the left of the view and the strong one the right.
        var fading = Texture.FromPixels("Fading", 2, 1, [Color.White.WithAlpha(0.4f).ToPixel(), Color.White.WithAlpha(0.6f).ToPixel()]);
        var mask = new Node("Mask").Add(new SpriteMask { Sprite = new Sprite(fading) { PixelsPerUnit = 0.2f } });
        (SKColor Faint, SKColor Strong) Sides()
        {
            using var frame = host.Draw();
            return (frame.GetPixel(105, 434), frame.GetPixel(305, 434));
        }

        // Without a cutoff the fill takes on the mask's opacity: 0.4 gives a green of about 102
        // and 0.6 about 153.
        var soft = Sides();
        Assert.InRange(soft.Faint.Green, 90, 130);
        Assert.InRange(soft.Strong.Green, 125, 165);

        mask.AlphaCutoff = 0.5f;
        Assert.Equal((SKColors.Black, SKColors.Lime), Sides());
    }

    /// <summary>
    /// Only the plain opaque picture on the canvas's own node spares what lies beneath. An opacity
    /// of 0.99, a sprite, a child node or a disabled picture leaves it drawn.
    /// </summary>
    [Theory]
    [InlineData("opaque", false)]
    [InlineData("translucent", true)]
    [InlineData("faded", true)]
    [InlineData("sprite", true)]
    [InlineData("child", true)]
    [InlineData("hidden", true)]
    public void What_an_opaque_screen_canvas_hides_is_not_drawn_and_the_frame_is_the_same(string cover, bool beneathDrawn)
    {
        Pixel[] checks = [Red, Blue, Blue, Red];
        var world = Texture.FromPixels("World", 2, 2, checks);
        var lower = Texture.FromPixels("Lower", 2, 2, checks);
        new Node("Camera").Add<Camera>();
        var beneath = new Node("World").Add(new SpriteDrawer { Sprite = new Sprite(world) { PixelsPerUnit = 0.01f } }).Node;
        canvas.Get<ScreenCanvas>()!.Order = 1;
        new Node("Lower", canvas).PlaceFromTopLeft(0, 0, 200, 200).Add(new Picture { Sprite = new Sprite(lower) });
        var front = new Node("Front").Add(new ScreenCanvas { Order = 2 }).Node;
        var green = new Color(0, 1, 0);
        var fill = (cover == "child" ? new Node("Fill", front) : front).Add(new Picture { Color = green });
        var above = new Node("Above").Add(new ScreenCanvas { Order = 3 }).Node;
        // Lies on a canvas above the cover and must show in each case.
        new Node("Mark", above).PlaceFromTopLeft(300, 0, 10, 10).Add<Picture>();
        switch (cover)
        {
            case "translucent": fill.Color = green.WithAlpha(0.99f); break;
            case "faded": front.Add(new Group { Opacity = 0.99f }); break;
            case "sprite": fill.Sprite = new Sprite(Texture.FromPixels("Green", 1, 1, [green.ToPixel()])); break;
            case "hidden": fill.Enabled = false; break;
        }

        // Once evicted, a texture is decoded again only if the draw uses it, so IsDecoded tells
        // whether it was drawn.
        world.Evict();
        lower.Evict();
        using var frame = host.Draw();

        Assert.Equal((beneathDrawn, beneathDrawn), (world.IsDecoded, lower.IsDecoded));
        Assert.Equal(SKColors.White, frame.GetPixel(305, 5));
        if (!beneathDrawn)
        {
            Assert.Equal(SKColors.Lime, frame.GetPixel(100, 100));
            // With everything beneath removed the frame must match byte for byte, which shows that
            // skipping it changed nothing.
            beneath.Destroy();
            canvas.Destroy();
            using var alone = host.Draw();
            Assert.Equal(alone.Bytes, frame.Bytes);
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2.625f)]
    public void Text_is_drawn_as_wide_as_it_measures(float scale)
    {
        host.Resize(Display.ReferenceSize * scale);
        // Mixes Latin, Cyrillic, Arabic, a symbol and a full-width sign, and ends in H, whose ink
        // reaches close to the measured width.
        var label = AddLabel("HЖ✓ﺏ＋H", width: 400, height: 60);

        using var frame = host.Draw();

        // Finds each pixel column that holds ink. Dividing the last one by the scale brings it
        // back to label units.
        var inked = Enumerable.Range(0, frame.Width)
            .Where(x => Enumerable.Range(0, (int)(60 * scale)).Any(y => frame.GetPixel(x, y).Red > 0));
        Assert.InRange(inked.Max() / scale, label.PreferredWidth - 3, label.PreferredWidth);
        Assert.Empty(host.Engine.MissingGlyphs);
    }

    /// <summary>
    /// A height of 5 still keeps one line, an empty line is kept, and a word too long for the width
    /// is broken inside. Best fit instead shrinks the digits from 20 to 10 to hold them on one
    /// line, and the Arabic row stays whole even at width 30.
    /// </summary>
    [Theory]
    [InlineData("one two three", 80, 200, false, "one two|three", 20)]
    [InlineData("one two three", 80, 5, false, "one two", 20)]
    [InlineData("a\n\nb", 80, 200, false, "a||b", 20)]
    [InlineData("0123456789", 60, 200, false, "01234|56789", 20)]
    [InlineData("0123456789", 60, 200, true, "0123456789", 10)]
    [InlineData("ﻡﻼﺳ ﻡﻼﺳ ﻡﻼﺳ", 30, 200, false, "ﻡﻼﺳ ﻡﻼﺳ ﻡﻼﺳ", 20)]
    public void Lines_wrap_shrink_and_truncate(string text, float width, float height, bool bestFit, string lines, int size)
    {
        var label = AddLabel(text, width, height);
        (label.BestFit, label.MinSize, label.MaxSize) = (bestFit, 5, 20);

        // The space or newline at a break belongs to neither line, and an empty line gives an
        // empty string, hence "a||b".
        Assert.Equal(lines, string.Join('|', label.Lines.Select(line => text[line.Start..line.End])));
        Assert.Equal(size, label.DrawnSize);
    }

    Label AddLabel(string text, float width, float height) => new Node("Label", canvas).PlaceFromTopLeft(0, 0, width, height)
        .Add(new Label { Text = text, Font = host.Engine.Resources.Fonts.Builtin, FontSize = 20 });

    // A picture packed into an archive as the content program packs it, read through a stream that counts what is read of it.
    // Opaque noise, which packs into a file about as large as its pixels.
    static SKBitmap Noise(int width, int height)
    {
        // The fixed seed gives the same noise for each bitmap of a given size.
        var noise = new Random(7);
        var bitmap = new SKBitmap(width, height);
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                // Forces alpha to 255 and leaves the three colour channels random.
                bitmap.SetPixel(x, y, new SKColor((uint)noise.Next() | 0xFF000000));
            }
        }

        return bitmap;
    }

    /// <summary>
    /// The caller owns the returned set and must dispose it. The entry is stored uncompressed, so
    /// the bytes read follow the size of the encoded picture.
    /// </summary>
    static (CountingStream Counting, ResourceSet Resources) Archived(string name, SKBitmap bitmap)
    {
        using var encoded = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        var zip = new MemoryStream();
        // Disposing the writer puts the zip's directory at the end, so this block must close
        // before the archive is opened; leaveOpen keeps the memory stream usable afterwards.
        using (var writing = new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true))
        {
            using var entry = writing.CreateEntry(ResourceArchive.NameOf(Texture.Kind, name), CompressionLevel.NoCompression).Open();
            encoded.SaveTo(entry);
        }

        zip.Position = 0;
        var counting = new CountingStream(zip);
        return (counting, new ResourceSet(new ResourceArchive(counting)));
    }

    /// <summary>
    /// Allows a gap of 8 in each colour channel for lossy encoding and scaling; alpha is not
    /// compared.
    /// </summary>
    static void AssertNear((SKColor Actual, SKColor Expected) pair)
    {
        var (actual, expected) = pair;
        int[] gaps = [expected.Red - actual.Red, expected.Green - actual.Green, expected.Blue - actual.Blue];
        Assert.True(gaps.All(gap => Math.Abs(gap) <= 8), $"{actual} is not {expected}");
    }

    /// <summary>
    /// Counts the bytes that reads really return, not those asked for; seeking costs nothing. The
    /// base class routes its other read methods through this Read, so they are counted too.
    /// </summary>
    sealed class CountingStream(Stream inner) : Stream
    {
        public long BytesRead { get; private set; }

        public override bool CanRead => true;

        public override bool CanSeek => true;

        public override bool CanWrite => false;

        public override long Length => inner.Length;

        public override long Position { get => inner.Position; set => inner.Position = value; }

        public override int Read(byte[] buffer, int offset, int count)
        {
            var read = inner.Read(buffer, offset, count);
            BytesRead += read;
            return read;
        }

        public override long Seek(long offset, SeekOrigin origin) => inner.Seek(offset, origin);

        public override void Flush()
        {
        }

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
