/*
 * Draws small sheets and icons through ContentWriter and examines the pictures and layout
 * documents that come out. Describe runs one description and returns the results by path, where a
 * single description yields an entry for each locale and width that the tests look up. Inked
 * decodes a picture and measures where paint landed, in the same units as the drawing code, so
 * that painted places can be compared with described ones.
 */
using System.Text.Json.Nodes;
using SkiaSharp;
using Zelk.Content;

namespace Zelk.Tests.Content;

public sealed class SheetTests
{
    /// <summary>
    /// The slot starts 50 from the right edge: 411 - 50 = 361 and 360 - 50 = 310. Mirrored for
    /// Persian it starts at 411 - 361 - 40 = 10.
    /// </summary>
    [Theory]
    [InlineData("en", 411, 361)]
    [InlineData("ru", 360, 310)]
    [InlineData("fa", 411, 10)]
    public void A_slot_lies_over_what_was_painted_in_it_and_Persian_is_mirrored(string locale, int width, int expectedX)
    {
        var made = Describe(sheet =>
        {
            var state = sheet.Document("shop").Child("coins", sheet.Width, 100);
            var close = state.Slot("Close", new Box(sheet.Width - 50, 30, 40, 20), fontSize: 13);
            state.Art("Header", "header", state.Bounds.Inset(0, 20), (canvas, _) => canvas.Fill(close, Palette.Gold));
        });

        var state = JsonNode.Parse(made[$"App/Source/Shop/{locale}-{width}-shop"])?["coins"];
        var expected = JsonNode.Parse($$"""{ "x": {{expectedX}}, "y": 30, "width": 40, "height": 20, "fontSize": 13 }""");
        Assert.True(JsonNode.DeepEquals(expected, state?["slots"]?["Close"]), state?.ToJsonString());
        // The art begins 20 below the top of the state, so the slot at y 30 lies at y 10 within
        // the picture.
        Assert.Equal(new Box(expectedX, 10, 40, 20), Inked(made[$"App/Source/Shop/{locale}-{width}-header"]));
    }

    [Fact]
    public void Words_in_a_mirrored_sheet_move_to_the_other_side_without_being_turned_over()
    {
        var box = Box.Sized(100, 30);
        var made = Describe(sheet => sheet.Picture("word", box, canvas => canvas.Words("L", box, WordStyle.Body(24).Aligned(Align.Start))));

        using var persian = SKBitmap.Decode(made["App/Source/Shop/fa-411-word"]);
        var letter = Inked(made["App/Source/Shop/fa-411-word"]);

        Assert.True(Inked(made["App/Source/Shop/en-411-word"]).Right < 20);
        Assert.True(letter.X > 80);
        // Doubling turns units back into pixels, and the small offsets step inside the stroke. In
        // an L that was turned over, the stem would be on the right and this upper left spot
        // empty.
        Assert.True(persian.GetPixel((int)(letter.X * 2) + 2, (int)(letter.Y * 2) + 4).Alpha > 0, "The stem of the L is on its left.");
    }

    [Fact]
    public void Wrapped_Persian_starts_on_the_top_line()
    {
        var made = Describe(sheet =>
        {
            Set(sheet, "wrapped", "مسابقات بزرگ");
            Set(sheet, "broken", "مسابقات\nبزرگ");
        });

        // The explicit line break fixes which word comes first. Equal bytes mean that wrapping at
        // the space chose the same lines in the same order.
        Assert.Equal(made["App/Source/Shop/fa-411-broken"], made["App/Source/Shop/fa-411-wrapped"]);

        static void Set(Sheet sheet, string key, string text) =>
            sheet.Picture(key, 70, 60, canvas => canvas.Words(text, Box.Sized(70, 60), WordStyle.Body(16)));
    }

    [Fact]
    public void Every_icon_is_drawn_and_stays_inside_its_box()
    {
        // The margin of 10 around the box keeps paint that strays over its edge on the canvas,
        // where Inked can see it.
        var box = new Box(10, 10, 50, 50);
        var output = new ContentWriter();
        foreach (var icon in Enum.GetValues<Icon>())
        {
            output.Picture(icon.ToString(), 70, 70, canvas => canvas.Icon(icon, box));
        }

        Assert.All(output.MakeAll(), picture =>
        {
            var inked = Inked(picture.Bytes);
            var fillsItsBox = ((SKRect)box).Contains(inked) && Math.Max(inked.Width, inked.Height) > 35;
            Assert.True(fillsItsBox, $"{picture.Path} covers {(SKRect)inked}");
        });
    }

    static Dictionary<string, byte[]> Describe(Action<Sheet> description)
    {
        var output = new ContentWriter();
        Sheet.Describe(output, "Shop", description);
        return output.MakeAll().ToDictionary(resource => resource.Path, resource => resource.Bytes);
    }

    /// <summary>The box, in reference units, around everything that is more than half opaque.</summary>
    static Box Inked(byte[] picture)
    {
        using var bitmap = SKBitmap.Decode(picture);
        var points = bitmap.Pixels.Index()
            .Where(pixel => pixel.Item.Alpha > byte.MaxValue / 2)
            .Select(pixel => (X: pixel.Index % bitmap.Width, Y: pixel.Index / bitmap.Width))
            .ToList();
        // Pixels come row by row, so the first and last points already hold the least and greatest
        // Y, but X has to be searched. The added 1 makes the far edge exclusive: pixels 20 to 99
        // become 10 to 50 units. A picture with no such pixel makes Min throw.
        var (left, right) = (points.Min(point => point.X), points.Max(point => point.X) + 1);
        return new SKRect(left / 2f, points[0].Y / 2f, right / 2f, (points[^1].Y + 1) / 2f);
    }
}
