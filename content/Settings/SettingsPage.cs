/*
 * Lays out the settings sheet from top to bottom and paints its fixed parts. Each row method
 * reserves named slots at once, but only queues its painting in a list, which the background
 * callback runs after the wall and header. The field for the last box is the layout cursor: each
 * new row is placed below it and then replaces it, so the order of calls in Describe is the order
 * on the sheet. The table's form leaves out recovery and account deletion, and paints no on and
 * off pictures.
 */
using SkiaSharp;
using Zelk.UiToolkit;

namespace Zelk.Content;

/// <summary>Stacks the rows of the settings under their header. All that never changes is painted into one background.</summary>
sealed class SettingsPage(Sheet sheet, bool atTable)
{
    const float HeaderHeight = 82;
    const float Margin = 18;
    const float Gap = 6;
    const float CaptionLine = 44;
    const float CaptionIndent = 54;
    const float ChipHeight = 38;
    const float HintSize = 10;

    /// <summary>The client writes how the saving of a language goes into the bottom of that row.</summary>
    const float StatusHeight = 17;

    readonly Section page = sheet.Document("", sheet.Width, HeaderHeight);
    readonly List<Action<SKCanvas>> rows = [];
    Box last = new(Margin, 0, sheet.Width - 2 * Margin, HeaderHeight - Gap);

    /// <summary>
    /// Call it once for each page: the cursor and the queue of rows are never reset.
    /// </summary>
    public void Describe()
    {
        var close = page.Slot("Close", new Box(sheet.Width - Margin - 44, 27, 44, 44));
        var track = Switch("Sound", Icon.Sound, SettingsCaptions.Sound, height: 50);
        Switch("Music", Icon.Music, SettingsCaptions.Music, height: 50);
        Switch("Vibration", Icon.Phone, SettingsCaptions.Vibration, height: 50);
        // Only the sound track gets an on and an off picture here; the other switches reserve a
        // slot of the same 58 by 30 size.
        States("SoundTrack", track, (canvas, on) => canvas.Switch(track, on));
        CardPlay();
        Switch("LightMode", Icon.Bolt, SettingsCaptions.LightMode, height: 72, hinted: true);
        Language();
        Link("Support", Icon.Support, SettingsCaptions.Support, Tone.Navy);
        if (!atTable)
        {
            Recovery();
            Link("DeleteAccount", Icon.Trash, SettingsCaptions.DeleteAccount, Tone.Ruby.Deep);
        }

        // The cursor must have passed the final row by now, since its bottom edge decides where
        // the page ends.
        page.EndAt(last.Bottom + Margin);
        page.Background("background", (canvas, box) =>
        {
            PaintWall(canvas, box, close);
            rows.ForEach(paint => paint(canvas));
        });
    }

    // The corners are square, because the client pins the header over an opaque plate.
    void PaintWall(SKCanvas canvas, Box box, Box close)
    {
        canvas.Ground(Shapes.Rectangle(box));
        canvas.CarpetBorder(Shapes.Trace($"M0 11H{box.Width}"), 15);
        // The negative bottom inset puts the frame's lower edge 4 units below the box, so the
        // sides run down to the end of the page.
        canvas.Frame(Shapes.Rectangle(box.Inset(2, 2, 2, -4)), 3);

        var title = Box.Around(box.CentreX, close.CentreY, box.Width * 0.54f, 46);
        canvas.Shadow(Shapes.Cartouche(title));
        canvas.Cartouche(title);
        canvas.Words(sheet[SettingsCaptions.Title], title.Inset(30, 6), WordStyle.Title(22));
        // Mirroring the close button's box puts the emblem at the same distance from the left edge
        // as the button has from the right.
        canvas.Icon(Icon.Settings, close.MirroredIn(box).Inset(6));
        canvas.RoundButton(close.Inset(2), Icon.Close);
    }

    /// <summary>Adds a row. Its caption stands in the top <paramref name="line"/> units, and its emblem beside that.</summary>
    Box Row(string name, Icon icon, Phrase caption, float height, float line, bool hinted = false, Tone? tone = null)
    {
        var row = last = page.Slot(name, last.Below(height, Gap));
        // The 78 units on the right keep the caption off a switch: 12 of margin, 58 of track and 8
        // of space.
        var words = row.TakeTop(line).Inset(CaptionIndent, 6, 78, 6);
        // The callback captures this row's own box, not the cursor, which will have moved on by
        // the time it paints.
        rows.Add(canvas =>
        {
            var emblem = Box.Around(row.X + 28, row.Y + line / 2, 36);
            canvas.Shadow(Shapes.Rounded(row.Inset(2), 12), blur: 1.5f, drop: 1.5f);
            canvas.Plate(row, tone);
            canvas.Medallion(emblem, tone);
            canvas.Icon(icon, emblem.Scaled(0.48f), Tone.Cream);
            // A hinted caption keeps only the top 26 units of its space, which leaves the lower
            // part of the row to the hint.
            canvas.Words(sheet[caption], hinted ? words.TakeTop(26) : words, WordStyle.Label(15).Aligned(Align.Start));
        });
        return row;
    }

    /// <summary>
    /// Adds a row with a switch at its right end and returns the track's slot, so that the caller
    /// can paint its states.
    /// </summary>
    Box Switch(string name, Icon icon, Phrase caption, float height, bool hinted = false)
    {
        var row = Row(name, icon, caption, height, line: height, hinted);
        if (hinted)
        {
            Hint(row, name, room: 78);
        }

        return page.Slot($"{name}Track", row.Inset(12, 0).TakeRight(58).Centred(58, 30));
    }

    /// <summary>
    /// Reserves the space under a caption for text, starting 30 units down. A row of 72 leaves it
    /// 36 units of height, a link of 58 leaves it 22.
    /// </summary>
    void Hint(Box row, string name, float room) => page.Slot($"{name}Hint", row.Inset(CaptionIndent, 30, room, 6), HintSize);

    void CardPlay()
    {
        // The height of 93 is 44 for the caption, 38 for the chips and 11 of space below them.
        var row = Row("CardPlay", Icon.Spade, SettingsCaptions.CardPlay, CaptionLine + ChipHeight + 11, CaptionLine + 2);
        var chips = Controls(row).Columns(2, Gap);
        Chip("CardTap", chips[0], sheet[SettingsCaptions.CardTap]);
        Chip("CardDrag", chips[1], sheet[SettingsCaptions.CardDrag]);
    }

    void Language()
    {
        // The status strip takes the place of the space below the chips: they end at 82 in a row
        // of 99, and the last 17 units stay unpainted but for the plate.
        var row = Row("Language", Icon.Globe, SettingsCaptions.Language, CaptionLine + ChipHeight + StatusHeight, CaptionLine + 2);
        var chips = Controls(row).Columns(3, Gap);
        // The names are taken directly by language instead of through the sheet, so each chip
        // reads the same in every translation.
        Chip("LanguageFa", chips[0], SettingsCaptions.LanguageNames.Fa);
        Chip("LanguageEn", chips[1], SettingsCaptions.LanguageNames.En);
        Chip("LanguageRu", chips[2], SettingsCaptions.LanguageNames.Ru);
    }

    static Box Controls(Box row) => row.Inset(12, CaptionLine, 12, 0).TakeTop(ChipHeight);

    void Chip(string name, Box box, string caption)
    {
        page.Slot(name, box);
        States(name, box, (canvas, on) =>
        {
            canvas.Well(box, radius: 12);
            canvas.Tab(box.Inset(1.5f), caption, selected: on);
        });
    }

    void Link(string name, Icon icon, Phrase caption, Tone tone)
    {
        var row = Row(name, icon, caption, height: 58, line: 58, hinted: true, tone);
        Hint(row, name, room: 34);
        // Queued after the row itself, so the arrow lands on top of the plate. It ends 11 units
        // from the right edge and begins at 29, clear of the hint, which stops at 34.
        rows.Add(canvas => canvas.Icon(Icon.Forward, row.TakeRight(40).Centred(18, 18)));
    }

    void Recovery()
    {
        const float Line = 54;
        // The row is 101 high: 54 for caption and note, 36 for the code and its button, 11 below.
        var row = Row("Recovery", Icon.Key, SettingsCaptions.Recovery, Line + 36 + 11, Line, hinted: true);
        var note = row.TakeTop(Line).Inset(CaptionIndent, 30, 10, 6);
        var style = new WordStyle(HintSize, Palette.Mist).Aligned(Align.Start);
        rows.Add(canvas => canvas.Words(sheet[SettingsCaptions.RecoveryNote], note, style));

        var line = row.Inset(12, Line, 12, 0).TakeTop(36);
        var action = page.Art("RecoveryAction", "RecoveryAction", line.TakeRight(96), (canvas, box) => canvas.Button(box, Tone.Mint.Deep));
        // The code's field gets what the button leaves of the line, less one Gap.
        page.Art("RecoveryValue", "RecoveryValue", line.Inset(0, 0, action.Width + Gap, 0), (canvas, box) =>
        {
            var parchment = Shapes.Notched(box.Inset(1.5f), 5);
            canvas.Fill(parchment, Tone.Cream.Enamel);
            canvas.Frame(parchment, 1.5f);
        });
    }

    // The table's sheet borrows these pictures from Home's.
    void States(string name, Box box, Action<SKCanvas, bool> paint)
    {
        if (!atTable)
        {
            sheet.Picture($"{name}-on", box, canvas => paint(canvas, true));
            sheet.Picture($"{name}-off", box, canvas => paint(canvas, false));
        }
    }
}
