/*
 * Stacks the groups of the table creation form from top to bottom and derives from those boxes
 * both the named slots and the painted pictures, so that the two stay aligned. Describe computes
 * the stack first, then registers the slots, the separate pictures and the common background. The
 * choices of hands and visibility go through Choice, which paints a selected and an unselected
 * picture for the same box. The Paint methods draw into boxes that they are given and keep no
 * state.
 */
using SkiaSharp;

namespace Zelk.Content;

/// <summary>The form that creates a table.</summary>
static class CreateFormArt
{
    const float Gap = 8;
    const float Padding = 10;
    const float CaptionHeight = 30;

    public static void Describe(Sheet sheet, Section document, float width)
    {
        // The height of 1 is provisional, because the real one follows from the stack below. EndAt
        // sets it to the bottom of the submit button: 526 with the present heights and gaps.
        var form = document.Child("create", width, 1);
        var notice = new Box(0, 2, width, 68);
        var title = notice.Below(84, Gap);
        var stake = title.Below(106, Gap);
        var hands = stake.Below(82, Gap);
        var visibility = hands.Below(86, Gap);
        var submit = visibility.Below(54, Gap + 4);
        form.EndAt(submit.Bottom);

        // Stepper, gap and prize line take 46 + 6 + 16 = 68, which is 3 more than Under leaves in
        // this group but still 6 short of the plate's lower edge. Making any of them taller calls
        // for a taller stake group.
        var stepper = Under(stake).TakeTop(46);
        var minus = form.Slot("Minus", stepper.TakeLeft(54));
        var plus = form.Slot("Plus", stepper.TakeRight(54));
        var prize = form.Slot("Prize", stepper.Below(16, gap: 6).Inset(22, 0, 0, 0));
        form.Art("Title", "input", Under(title), (canvas, box) => canvas.Well(box));
        // The inset of 60 clears the 54 wide buttons at both ends and leaves 6 between.
        form.Art("StakeInput", "stake-input", stepper.Inset(60, 0), PaintStakeInput);
        form.Art("Submit", "submit", submit, (canvas, box) => canvas.Button(box, sheet[PrivateTexts.Submit], icon: Icon.Plus));
        DescribeChoices(sheet, form, Under(hands), Under(visibility));

        form.Background("create", (canvas, _) =>
        {
            PaintNotice(canvas, notice, sheet);
            PaintGroup(canvas, title, Icon.Pencil, sheet[PrivateTexts.TableTitle]);
            PaintGroup(canvas, stake, Icon.CoinStack, sheet[PrivateTexts.EntryPerPlayer]);
            PaintGroup(canvas, hands, Icon.Cards, sheet[PrivateTexts.HandsToWin]);
            PaintGroup(canvas, visibility, Icon.Eye, sheet[PrivateTexts.Visibility]);
            PaintStepper(canvas, minus, Icon.Minus);
            PaintStepper(canvas, plus, Icon.Plus);
            // The trophy reaches from 21 to 5 left of the prize slot, within the 22 that the slot
            // was inset to make room for it.
            canvas.Icon(Icon.Trophy, Box.Around(prize.X - 13, prize.CentreY - 1, 16));
        });
    }

    /// <summary>The room for a group's controls, under its caption.</summary>
    static Box Under(Box group) => group.Inset(Padding, CaptionHeight + 2, Padding, Padding - 1);

    static void DescribeChoices(Sheet sheet, Section form, Box hands, Box visibility)
    {
        // Slots and pictures are named after the count and not the position, as in Hand5 and
        // hand-5. Zip stops at the shorter side, so a further count also needs a further column.
        foreach (var (count, box) in ((int[])[3, 5, 7]).Zip(hands.Columns(3, Gap)))
        {
            // The word has to agree with its number: Russian takes партии after 3 but партий after
            // 5 and 7.
            var caption = PrivateTexts.HandsWord.After(sheet.Locale, count);
            Choice(sheet, $"hand-{count}", form.Slot($"Hand{count}", box), caption, icon: null);
        }

        var halves = visibility.Columns(2, Gap);
        Choice(sheet, "visibility-public", form.Slot("Public", halves[0]), sheet[PrivateTexts.Public], Icon.Globe);
        Choice(sheet, "visibility-private", form.Slot("Private", halves[1]), sheet[PrivateTexts.Private], Icon.Lock);
    }

    /// <summary>
    /// Both pictures share one box and so have the same size, which lets one replace the other in
    /// the slot that the caller has registered.
    /// </summary>
    static void Choice(Sheet sheet, string key, Box box, string caption, Icon? icon)
    {
        var face = Controls.ButtonFace(box).Inset(8, 3);
        sheet.Picture($"{key}-on", box, canvas =>
        {
            canvas.Button(box, Tone.Violet, ButtonState.Selected);
            canvas.Caption(caption, face, WordStyle.On(Tone.Violet, 13) with { PrefersOneLine = true }, icon, Tone.Cream);
        });
        sheet.Picture($"{key}-off", box, canvas =>
        {
            canvas.Well(box.Inset(1), radius: 12);
            canvas.Caption(caption, face.Offset(0, 1.5f), new WordStyle(13, Palette.Mist) { PrefersOneLine = true }, icon, Tone.Slate);
        });
    }

    static void PaintNotice(SKCanvas canvas, Box box, Sheet sheet)
    {
        var badge = box.TakeLeft(76).Centred(50, 50);
        // The left inset equals the badge column of 76, so the two must change together. Of the
        // notice's 68, 48 remain in height, which the title's 28 and the hint's 20 fill exactly.
        var words = box.Inset(76, 10, 12, 10);
        canvas.Plate(box, Tone.Violet.Deep, radius: 14, highlighted: true);
        canvas.Halo(badge.Inset(-6), Palette.Gold.Alpha(0.5f));
        canvas.Icon(Icon.Crown, badge);
        canvas.Words(sheet[PrivateTexts.VipTitle], words.TakeTop(28), WordStyle.Title(17).Aligned(Align.Start));
        canvas.Words(sheet[PrivateTexts.VipHint], words.TakeBottom(20), WordStyle.Body(11.5f).Aligned(Align.Start));
    }

    static void PaintGroup(SKCanvas canvas, Box box, Icon icon, string caption)
    {
        var line = box.TakeTop(CaptionHeight).Inset(Padding, 6, Padding, 0);
        // The plate covers the whole group and therefore comes before the icon and the caption.
        canvas.Plate(box, radius: 14);
        canvas.Icon(icon, line.TakeLeft(22).Centred(18, 18));
        canvas.Words(caption, line.Inset(27, 0, 0, 0), WordStyle.Label(13).Aligned(Align.Start));
    }

    static void PaintStepper(SKCanvas canvas, Box box, Icon sign)
    {
        canvas.Button(box, Tone.Violet);
        canvas.Icon(sign, Controls.ButtonFace(box).Centred(20, 20), Tone.Cream);
    }

    static void PaintStakeInput(SKCanvas canvas, Box box)
    {
        canvas.Well(box);
        canvas.Icon(Icon.Coin, box.TakeLeft(42).Centred(24, 24));
    }
}
