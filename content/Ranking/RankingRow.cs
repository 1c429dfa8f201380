/*
 * Lays out and paints the rows of one ranking board, whose tab decides between two arrangements.
 * The public Describe opens a child section for each kind from 1 to 5, and the private one marks
 * its slots and then registers a background. Paint receives the very boxes that the slots were
 * given, so the painted frames stay in line with what is placed over them.
 */
using SkiaSharp;

namespace Zelk.Content;

/// <summary>The five kinds of row on a board: gold, silver, bronze, every further place, and the viewer's own.</summary>
sealed class RankingRow(RankingTab tab, float width)
{
    public const float Padding = 10;
    public const float NameIndent = 104;

    const int OwnKind = 5;

    public static Box VipMark { get; } = Box.Sized(26, 14);

    /// <summary>
    /// The result also sets where the name must stop, since the words end 10 short of this cell.
    /// </summary>
    public static float ValueWidth(RankingTab tab) => tab.IsCoins ? 82 : 66;

    public void Describe(Section kinds)
    {
        for (var kind = 1; kind <= OwnKind; kind++)
        {
            Describe(kinds.Child($"{kind}", width, tab.IsCoins ? 50 : 60), kind);
        }
    }

    void Describe(Section row, int kind)
    {
        // On a 60 high row the cell runs from 4 to 56, so the value takes 9 to 32 and the reward
        // 35 to 56.
        var box = row.Bounds;
        row.Slot("Rank", Box.Around(27, box.CentreY, 40));
        var avatar = row.Slot("Avatar", Box.Around(74, box.CentreY, box.Height - 16));
        var cell = row.Slot("MetricCell", box.Inset(Padding, 4).TakeRight(ValueWidth(tab)));
        var value = row.Slot("Metric", tab.IsCoins ? cell.Centred(cell.Width, 26) : cell with { Y = 9, Height = 23 });
        // The right inset is the distance from the cell's left edge to the row's right edge, plus
        // a gap of 10.
        var words = box.Inset(NameIndent, 0, box.Right - cell.X + Padding, 0);
        if (tab.IsCoins)
        {
            row.Slot("Name", words.Inset(0, 16, VipMark.Width + 4, 14));
            row.Slot("Vip", words.TakeRight(VipMark.Width).Centred(VipMark.Width, VipMark.Height));
        }
        else
        {
            row.Slot("Name", words with { Y = 11, Height = 20 });
            var subtitle = row.Slot("Subtitle", words with { Y = 33, Height = 17 });
            row.Slot("Vip", VipMark.Offset(subtitle.X, subtitle.Y + 1));
            var reward = row.Slot("Reward", cell.TakeBottom(21));
            row.Slot("RewardValue", reward.Inset(21, 0, 0, 0));
        }

        row.Background($"ranking-{tab.Name}-row{kind}", (canvas, _) => Paint(canvas, box, avatar, value, kind));
    }

    static void Paint(SKCanvas canvas, Box box, Box avatar, Box value, int kind)
    {
        // Kinds 4 and 5 lie past the three metals and yield null, which leaves out the tinted
        // outline and gives the avatar a slate frame.
        var metal = RankingSet.Metals.ElementAtOrDefault(kind - 1);
        canvas.Plate(box, kind == OwnKind ? Tone.Mint.Deep : Tone.Navy, highlighted: kind == OwnKind);
        if (metal is not null)
        {
            var outline = Shapes.Rounded(box.Inset(1.5f), 11);
            canvas.Fill(outline, Brush.Across(metal.Shade.Alpha(0.75f), metal.Shade.Alpha(0.16f), metal.Shade.Alpha(0)));
            canvas.Frame(outline, 1.8f, metal);
        }

        canvas.Frame(Shapes.Rounded(avatar.Inset(-1), 2), 2, metal ?? Tone.Slate);
        canvas.Well(value.Inset(-4, 0), radius: 9);
    }
}
