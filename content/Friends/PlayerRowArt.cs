using SkiaSharp;

namespace Zelk.Content;

/// <summary>What every row of a player has in common: a framed avatar, two lines of text, and room for buttons at its end.</summary>
static class PlayerRowArt
{
    public const float Height = 64;

    const float Margin = 8;

    /// <summary>Names the slots of a row whose buttons begin at <paramref name="end"/>, and gives the avatar's.</summary>
    public static Box Describe(Section row, float end)
    {
        var avatar = row.Slot("Avatar", new Box(10, 10, 44, 44));
        var text = new Box(avatar.Right + 9, 9, end - avatar.Right - 13, 25);
        row.Slot("Profile", Box.Sized(text.Right, Height));
        row.Slot("Name", text, fontSize: 15);
        return avatar;
    }

    /// <summary>The last <paramref name="width"/> units of a row, as a button's box.</summary>
    public static Box End(Section row, float width) => row.Bounds.Inset(Margin, 12).TakeRight(width);

    /// <summary>Names the two buttons of a request, and gives the painting of both and where they begin.</summary>
    public static (float Start, Action<SKCanvas> Paint) Answers(Sheet sheet, Section row)
    {
        var reject = row.Slot("Reject", End(row, width: 40));
        var accept = row.Slot("Accept", End(row, width: 82).Offset(-reject.Width - 5, 0));
        return (accept.X, Paint);

        void Paint(SKCanvas canvas)
        {
            canvas.Button(accept, sheet[FriendsTexts.Accept], Tone.Mint);
            canvas.RoundButton(reject, Icon.Close, Tone.Ruby);
        }
    }

    public static void AvatarFrame(this SKCanvas canvas, Box avatar)
    {
        var outline = Shapes.Rounded(avatar.Inset(-1.2f), 2.5f);
        canvas.Shadow(outline, blur: 1.5f, drop: 1.5f);
        canvas.Frame(outline, 2.6f);
    }

    /// <summary>The line over a group of rows.</summary>
    public static void GroupHeading(this SKCanvas canvas, Box box, string words, Icon icon)
    {
        canvas.Icon(icon, box.TakeLeft(box.Height).Inset(5));
        canvas.Words(words, box.Inset(box.Height + 2, 2, box.Height + 4, 2), WordStyle.Label(14).Aligned(Align.Start));
        canvas.Fill(box.TakeBottom(1), Brush.Across(Palette.Gold.Alpha(0.8f), Palette.Gold.Alpha(0.1f)));
    }
}
