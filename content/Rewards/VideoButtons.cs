using SkiaSharp;

namespace Zelk.Content;

/// <summary>The button that offers a video. The client writes its two lines: dark on the gold face, light on the disabled one.</summary>
static class VideoButtons
{
    public const float Height = 72;

    const float Margins = 44;
    const float MarkRoom = 66;
    const float PrizeRoom = 54;

    public static void Describe(Sheet sheet)
    {
        foreach (var (purpose, prize) in new[] { ("daily", Icon.CoinBag), ("spin", Icon.Wheel) })
        {
            var button = sheet.Document(purpose, sheet.Width - Margins, Height);
            Slots(button, button.Bounds, PrizeRoom);
            button.Background(purpose, (canvas, box) => Draw(canvas, box, enabled: true, prize));
            button.Background($"{purpose}-disabled", (canvas, box) => Draw(canvas, box, enabled: false, prize));
        }
    }

    public static void Slots(Section section, Box button, float endRoom)
    {
        var words = Controls.ButtonFace(button).Inset(MarkRoom, 8, endRoom, 8);
        section.Slot("subtitle", section.Slot("title", words.TakeTop(29)).Below(words.Height - 29));
    }

    public static void Draw(SKCanvas canvas, Box box, bool enabled, Icon? prize = null)
    {
        var face = Controls.ButtonFace(box);
        var mark = face.TakeLeft(MarkRoom).Centred(46, 46).Offset(2, 0);
        canvas.Button(box, Tone.Gold, enabled ? ButtonState.Normal : ButtonState.Disabled);
        if (!enabled)
        {
            // The two lines stay on a disabled button to say what it waits for, so its slate is dusked enough to carry them.
            canvas.Fill(Shapes.Rounded(face.Inset(1.5f), Math.Min(13, box.Height * 0.3f)), Palette.Navy.Alpha(0.4f));
        }

        canvas.Medallion(mark, enabled ? Tone.Ruby : Tone.Slate, enabled ? Tone.Bronze : Tone.Slate);
        canvas.Icon(Icon.Play, mark.Scaled(0.44f), enabled ? Tone.Cream : Tone.Silver);
        if (prize is { } icon)
        {
            using var faded = canvas.Faded(enabled ? 1 : 0.45f);
            canvas.Icon(icon, face.TakeRight(PrizeRoom).Centred(42, 42).Offset(-3, 0));
        }
    }
}
