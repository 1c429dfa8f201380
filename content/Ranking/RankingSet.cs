using SkiaSharp;
using Zelk.UiToolkit;

namespace Zelk.Content;

/// <summary>The ranking sheet: a page for each board, and the medals and marks that they share.</summary>
public sealed class RankingSet() : ContentSet("Ranking", "src/local_server/Catalogues/RankingPrizes.cs")
{
    const int PlainMedal = 4;

    /// <summary>The metals of the first three places.</summary>
    internal static IReadOnlyList<Tone> Metals { get; } = [Tone.Gold, Tone.Silver, Tone.Bronze];

    public override void Build(ContentWriter output) => Sheet.Describe(output, "Community", sheet =>
    {
        var document = sheet.Document("ranking");

        // The client stretches the surface to most of the screen's height; at this height its tiles keep their shape.
        var surface = Box.Sized(sheet.Width, sheet.IsNarrow ? 760 : 825);
        foreach (var tab in RankingCaptions.Tabs)
        {
            new RankingPage(sheet, document.Child(tab.Name, surface.Width, surface.Height), tab).Describe();
        }

        sheet.Picture("ranking-surface", surface, canvas => canvas.Panel(surface));
        Square(sheet, "ranking-close", side: 44, (canvas, box) => canvas.RoundButton(box.Inset(2), Icon.Close));
        Square(sheet, "ranking-trophy", side: 64, (canvas, box) => canvas.Icon(Icon.Trophy, box));
        sheet.Picture("ranking-vip", RankingRow.VipMark, PaintVipMark);
        foreach (var place in Enumerable.Range(1, PlainMedal))
        {
            Square(sheet, $"ranking-medal{place}", side: 48, (canvas, box) => PaintMedal(canvas, box, place, sheet.Locale));
        }
    });

    /// <summary>The first three places carry their number; on the plain medal the client writes it.</summary>
    internal static void PaintMedal(SKCanvas canvas, Box box, int place, string locale)
    {
        if (place == PlainMedal)
        {
            var star = Shapes.Star(box.Inset(box.Width * 0.06f));
            canvas.Fill(star, Brush.Down(Palette.Navy, Palette.Night));
            canvas.Stroke(star, Palette.OldGold.Alpha(0.8f), 1.2f);
            return;
        }

        var metal = Metals[place - 1];
        canvas.Medallion(box, metal, metal);
        canvas.Words(LocalNumber.Plain(locale, place), box, WordStyle.On(metal, box.Height * 0.48f));
    }

    static void PaintVipMark(SKCanvas canvas)
    {
        var box = RankingRow.VipMark;
        canvas.Emboss(Shapes.Rounded(box.Inset(0.8f), 4), Tone.Gold, depth: 0.5f, Tone.Gold.Enamel);
        canvas.Words("VIP", box, new WordStyle(9, Palette.Umber));
    }

    static void Square(Sheet sheet, string key, float side, Action<SKCanvas, Box> paint) =>
        sheet.Picture(key, side, side, canvas => paint(canvas, Box.Sized(side, side)));
}
