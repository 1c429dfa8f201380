/*
 * Builds the contents of the two dialog files: PlayerActions and Leave each return an object with
 * the locale, the rectangles of the parts and the layers painted through the easel. Both go from
 * back to front, with the veil first, then the panel, then the buttons. The rectangles and the
 * pictures come from the same boxes, so they agree as long as both use the same mirrored or
 * unmirrored box.
 */
using System.Text.Json.Nodes;
using SkiaSharp;
using Zelk.UiToolkit;
using static Zelk.Content.ManifestLayers;

namespace Zelk.Content;

/// <summary>The two dialogs that have a file for each language: the player actions and the leave confirmation.</summary>
sealed class TableDialogArt(LayerEasel easel)
{
    static readonly Box ActionsPanel = new(56, 278, 299, 306);
    static readonly Box ActionsTitle = Box.Around(ActionsPanel.CentreX, ActionsPanel.Y + 62, 230, 36);
    /// <summary>
    /// Three rows of 239 by 50: the height of 170 less two gaps of 10, shared by three.
    /// </summary>
    static readonly Box[] Actions = new Box(ActionsPanel.X + 30, ActionsPanel.Y + 104, 239, 170).Rows(3, gap: 10);

    static readonly Box LeavePanel = new(22, 296, 367, 246);
    static readonly Box LeaveClose = new(LeavePanel.X + 24, LeavePanel.Y + 20, 36, 36);
    /// <summary>
    /// 307 wide, and as far from the left edge of the panel as from the right, so it needs no
    /// mirroring.
    /// </summary>
    static readonly Box Warning = new(LeavePanel.X + 30, LeavePanel.Y + 76, LeavePanel.Width - 60, 80);
    /// <summary>
    /// Two answers of 147.5 by 50 side by side, ending 26 above the bottom of the panel.
    /// </summary>
    static readonly Box[] Answers = LeavePanel.Inset(30, 26).TakeBottom(50).Columns(2, gap: 12);

    public object PlayerActions()
    {
        // The language is part of each id, so even the layers in the shared variant have a name of
        // their own for each language.
        var prefix = $"player-actions-{easel.Locale}-";
        return new
        {
            locale = easel.Locale,
            panel = Rect(ActionsPanel),
            title = Rect(ActionsTitle),
            report = Rect(Actions[0]),
            block = Rect(Actions[1]),
            later = Rect(Actions[2]),
            layers = new[]
            {
                easel.Veil($"{prefix}backdrop"),
                easel.Shared($"{prefix}panel", ActionsPanel, margin: 40, DrawActionsPanel),
                Button($"{prefix}report", Actions[0], OnlineTableTexts.Report, Tone.Gold, Icon.Flag),
                Button($"{prefix}block", Actions[1], OnlineTableTexts.Block, Tone.Ruby, Icon.Block),
                Button($"{prefix}later", Actions[2], OnlineTableTexts.Later, Tone.Navy),
            },
        };
    }

    public object Leave()
    {
        var prefix = $"leave-{easel.Locale}-";
        // Mirrored once and used below for both rectangles and layers. In Persian the close button
        // moves to the right, and Stay comes to the right of Leave.
        var (close, no, yes) = (easel.Side(LeaveClose), easel.Side(Answers[0]), easel.Side(Answers[1]));
        return new
        {
            locale = easel.Locale,
            warning = Rect(Warning),
            panel = Rect(LeavePanel),
            close = Rect(close),
            no = Rect(no),
            yes = Rect(yes),
            layers = new[]
            {
                easel.Veil($"{prefix}backdrop"),
                easel.Worded($"{prefix}panel", LeavePanel, margin: 22, DrawLeavePanel),
                easel.Close($"{prefix}close", close),
                Button($"{prefix}no", no, OnlineTableTexts.Stay, Tone.Gold),
                Button($"{prefix}yes", yes, OnlineTableTexts.Leave, Tone.Ruby, Icon.Exit),
            },
        };
    }

    static void DrawActionsPanel(SKCanvas canvas, Box box)
    {
        // Centred 4 below the panel's top edge and 76 across, so it rises 34 above the panel. That
        // is why this layer has a margin of 40 and not the usual 22.
        var emblem = Box.Around(box.CentreX, box.Y + 4, 76);
        // The panel goes first, as the medallion overlaps its top edge.
        LayerEasel.DrawPanel(canvas, box);
        canvas.Medallion(emblem);
        canvas.Icon(Icon.Person, emblem.Scaled(0.48f));
        canvas.Divider(ActionsTitle.Below(12, gap: 2));
    }

    void DrawLeavePanel(SKCanvas canvas, Box box)
    {
        // 68 is kept free on both sides, because the close button ends 60 from the panel's edge
        // and changes sides with the language.
        var title = box.Inset(68, 20).TakeTop(34);
        LayerEasel.DrawPanel(canvas, box);
        canvas.Words(easel[OnlineTableTexts.LeaveTitle], title, WordStyle.Title(22));
        canvas.Divider(title.Below(12, gap: 4));
        // The warning is part of the panel picture, drawn at its table position and not measured
        // from the box passed in.
        canvas.Words(easel[OnlineTableTexts.LeaveWarning], Warning, WordStyle.Body(16));
    }

    /// <summary>
    /// Paints exactly at the place given, so a caller that wants mirroring must do it first.
    /// Without an icon the button has only its caption.
    /// </summary>
    JsonObject Button(string id, Box place, Phrase caption, Tone tone, Icon? icon = null) =>
        easel.Worded(id, place, margin: 1, (canvas, box) => canvas.Button(box, easel[caption], tone, icon: icon));
}
