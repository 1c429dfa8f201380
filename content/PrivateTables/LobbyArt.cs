/*
 * Computes the lobby's boxes once in the constructor, from the width and from whether a countdown
 * parts the teams, and uses them for both slots and painting. Describe makes one instance without
 * the countdown, which serves the lobby, guest and confirm states, and a second one for the
 * countdown state. DescribeState registers the slots of a state and returns its section, to which
 * the caller adds a background or the confirmation. Guest and confirm reuse the lobby's
 * background. A change to a box therefore moves the painted part and the client's slot together.
 */
using SkiaSharp;
using Zelk.UiToolkit;

namespace Zelk.Content;

/// <summary>The seat lobby in its four states. Only the countdown moves anything: its medallion parts the two teams.</summary>
sealed class LobbyArt
{
    const float Gap = 6;
    const float SeatHeight = 68;
    const float TeamHeading = 30;
    /// <summary>
    /// The last 10 are the inset of 6 under the seats and the gap of 4 between them, as SeatBox
    /// cuts them: 30 + 2 * 68 + 10 = 176.
    /// </summary>
    const float TeamHeight = TeamHeading + 2 * SeatHeight + 10;
    const float CountdownRoom = 72;
    const float ControlSide = 29;

    static readonly Box Avatar = new(10, 9, 52, 52);
    /// <summary>
    /// The order must match the metric slots: Metric0 holds the entry, Metric1 the prize and
    /// Metric2 the hands.
    /// </summary>
    static readonly (Icon Icon, Phrase Caption)[] MetricFaces =
        [(Icon.Coin, PrivateTexts.Entry), (Icon.Trophy, PrivateTexts.Prize), (Icon.Cards, PrivateTexts.Hands)];

    readonly Sheet sheet;
    readonly bool countsDown;
    readonly Box heading;
    readonly Box[] metrics;
    readonly Box[] teams;
    readonly Box note;
    readonly Box[] actions;

    LobbyArt(Sheet sheet, float width, bool countsDown)
    {
        (this.sheet, this.countsDown) = (sheet, countsDown);
        heading = new Box(0, 0, width, 62);
        var figures = heading.Below(50, Gap);
        metrics = figures.Columns(3, Gap);
        var firstTeam = figures.Below(TeamHeight, Gap);
        // With the countdown, the second team and what hangs below it move down by 72 - 6 = 66.
        teams = [firstTeam, firstTeam.Below(TeamHeight, countsDown ? CountdownRoom : Gap)];
        note = teams[1].Below(36, gap: 4).Inset(8, 0);
        // The note is inset by 8 and this takes back 4, so the buttons begin 4 from the edge.
        actions = note.Inset(-4, 0).Below(48, gap: 6).Columns(2, gap: 8);
    }

    /// <summary>
    /// Has its place only when the countdown parts the teams. At 78 it is larger than the room of
    /// 72, so it overlaps each team by 3.
    /// </summary>
    Box Medallion => Box.Around(heading.CentreX, teams[0].Bottom + CountdownRoom / 2, 78);

    /// <summary>It lies over the note and the buttons, so that it needs no scrolling to be seen.</summary>
    Box Confirmation => new(0, note.Y, heading.Width, actions[0].Bottom + 4 - note.Y);

    /// <summary>
    /// The top inset of 38 is the strip that DescribeConfirmation gives to the prompt. The panel is
    /// 94 high, which leaves 94 - 38 - 9 = 47 for the buttons.
    /// </summary>
    Box[] Answers => Confirmation.Inset(10, 38, 10, 9).Columns(2, gap: 8);

    public static void Describe(Sheet sheet, Section document, float width)
    {
        var waiting = new LobbyArt(sheet, width, countsDown: false);
        waiting.DescribeState(document, "lobby", withControls: true).Background("lobby", waiting.Paint);
        waiting.DescribeState(document, "guest", withControls: false);
        waiting.DescribeConfirmation(waiting.DescribeState(document, "confirm", withControls: true));
        waiting.DescribePieces();
        // These two states have the same boxes as the lobby and paint no background of their own,
        // so the lobby's picture is repeated under their names.
        sheet.Output.Repeat(ContentKind.Texture2D, sheet.PathOf("guest"), sheet.PathOf("lobby"));
        sheet.Output.Repeat(ContentKind.Texture2D, sheet.PathOf("confirm"), sheet.PathOf("lobby"));

        var counting = new LobbyArt(sheet, width, countsDown: true);
        counting.DescribeState(document, "countdown", withControls: false).Background("countdown", counting.Paint);
    }

    /// <summary>
    /// Shared by the painted well and the client's slot. It ends 26 below the team's top, within
    /// the heading of 30.
    /// </summary>
    static Box CountOf(Box team) => new(team.Right - 50, team.Y + 5, 38, 21);

    /// <summary>
    /// Places the controls from the right edge inwards: kick, then team, then move. Their slots are
    /// registered in either case; withControls decides how far the words may reach, either to 4
    /// before the move button or to 12 before the edge.
    /// </summary>
    static void DescribeSeat(Section seat, bool withControls)
    {
        var kick = seat.Slot("Kick", seat.Bounds.TakeRight(ControlSide).Offset(-10, 0).Square);
        var team = seat.Slot("Team", kick.Offset(-ControlSide - Gap, 0));
        var move = seat.Slot("Move", team with { X = team.X - 58 - Gap, Width = 58 });
        var words = seat.Bounds.Inset(Avatar.Right + 10, 0, withControls ? seat.Bounds.Right - move.X + 4 : 12, 0);
        seat.Slot("Avatar", Avatar);
        // The three lines overlap slightly: name from 8 to 32, role from 29 to 46, ready from 44
        // to 61.
        seat.Slot("Name", words.TakeTop(24).Offset(0, 8));
        seat.Slot("Role", words.TakeTop(17).Offset(0, 29));
        seat.Slot("Ready", words.TakeTop(17).Offset(0, 44));
    }

    /// <summary>
    /// Seats alternate between the teams, so partners are two apart: seat 3 is in teams[1], row 1.
    /// Valid for 0 to 3.
    /// </summary>
    Box SeatBox(int seat) => teams[seat % 2].Inset(Gap, TeamHeading, Gap, Gap).Rows(2, gap: 4)[seat / 2];

    Section DescribeState(Section document, string name, bool withControls)
    {
        // The height reaches to the confirmation's lower edge in all states, 4 below the buttons,
        // so that lobby, guest and confirm are equally high and can share one picture.
        var state = document.Child(name, heading.Width, Confirmation.Bottom);
        state.Slot("Code", new Box(12, 23, 173, 34));
        state.Slot("State", new Box(heading.Right - 182, 18, 170, 26));
        // The left inset of 35 is the one that Paint gives to the caption above this slot.
        foreach (var (index, metric) in metrics.Index())
        {
            state.Slot($"Metric{index}", metric.Inset(35, 20, 4, 4));
        }

        // The count slots are numbered from 1, whereas metrics and seats start at 0.
        foreach (var (index, team) in teams.Index())
        {
            // The client starts its 38 x 24 label 4 left of the slot and 2 above it, in every language.
            state.Slot($"Count{index + 1}", state.Unmirrored(state.Unmirrored(CountOf(team)).Offset(4, 1)));
        }

        foreach (var seat in Enumerable.Range(0, 4))
        {
            var box = state.Slot($"Seat{seat}", SeatBox(seat));
            // The seat is a section of its own, so DescribeSeat works in coordinates that start at
            // the seat's corner.
            DescribeSeat(state.Child($"seat{seat}", box.Width, box.Height), withControls);
        }

        state.Slot("Note", note);
        // The guest's exit button is moved to the middle. At a width of 360 the left button's
        // centre lies at 90, so it shifts by 90. The Start slot stays registered here too.
        state.Slot("Exit", name == "guest" ? actions[0].Offset(heading.CentreX - actions[0].CentreX, 0) : actions[0]);
        state.Slot("Start", actions[1]);
        // The slot starts 50 above the medallion's centre, which puts the figure 2.5 below that
        // centre.
        if (countsDown)
        {
            // The figure is centred 52.5 below the top of its slot.
            state.Slot("Countdown", Medallion with { Y = Medallion.CentreY - 50, Height = 90 });
        }

        return state;
    }

    void DescribeConfirmation(Section state)
    {
        var cancel = state.Slot("Cancel", Answers[0]);
        var delete = state.Slot("Delete", Answers[1]);
        // The buttons are painted into the panel's picture at the boxes of their slots, so the
        // panel shows them where the client expects them.
        state.Art("Confirm", "confirmation", Confirmation, (canvas, box) =>
        {
            canvas.Plate(box, Tone.Ruby.Deep, radius: 14, highlighted: true);
            canvas.Caption(sheet[PrivateTexts.DeletePrompt], box.TakeTop(38).Inset(12, 8, 12, 4), WordStyle.Label(13), Icon.Warning);
            canvas.Button(cancel, sheet[PrivateTexts.Cancel], Tone.Navy);
            canvas.Button(delete, sheet[PrivateTexts.ConfirmDelete], Tone.Ruby);
        });
    }

    /// <summary>
    /// Called for the waiting instance alone, since these sizes depend on the width and not on the
    /// countdown. The left action's box also serves for the start button, because the two columns
    /// are equal.
    /// </summary>
    void DescribePieces()
    {
        var seat = Box.Sized(SeatBox(0).Width, SeatHeight);
        var button = actions[0];
        sheet.Picture("seat", seat, canvas =>
        {
            canvas.Plate(seat);
            canvas.Well(Avatar, radius: 12);
            canvas.Frame(Shapes.Rounded(Avatar.Inset(-0.8f), 12.5f), 1.6f);
        });
        sheet.Picture("crown", 21, 21, canvas => canvas.Icon(Icon.Crown, Box.Sized(21, 21)));
        sheet.Picture("exit-owner", button, canvas => PaintExit(canvas, button, sheet[PrivateTexts.DeleteTable], Icon.Trash));
        sheet.Picture("exit-guest", button, canvas => PaintExit(canvas, button, sheet[PrivateTexts.LeaveTable], Icon.Exit));
        sheet.Picture("start-chrome", button, canvas => canvas.Button(button, Tone.Gold, ButtonState.Selected));
    }

    void Paint(SKCanvas canvas, Box bounds)
    {
        PaintHeading(canvas);
        foreach (var (box, (icon, caption)) in metrics.Zip(MetricFaces))
        {
            canvas.Plate(box);
            canvas.Icon(icon, box.TakeLeft(38).Centred(24, 24));
            canvas.Words(sheet[caption], box.Inset(35, 6, 4, 28), WordStyle.Note(10.5f).Aligned(Align.Start));
        }

        PaintTeam(canvas, teams[0], Tone.Azure, Icon.Spade, sheet[PrivateTexts.FirstTeam]);
        PaintTeam(canvas, teams[1], Tone.Ruby, Icon.Heart, sheet[PrivateTexts.SecondTeam]);
        // Divider and halo come first so that the medallion lies over them. The 5.5 is half the
        // divider's height of 11, which centres it on the medallion.
        if (countsDown)
        {
            canvas.Divider(bounds.Centred(bounds.Width - 20, 11) with { Y = Medallion.CentreY - 5.5f });
            canvas.Halo(Medallion.Inset(-50, -8), Palette.Gold.Alpha(0.45f));
            canvas.Medallion(Medallion, Tone.Violet.Deep);
        }
    }

    void PaintHeading(SKCanvas canvas)
    {
        // Surrounds the State slot with 3 above and below, 11 on its left and 2 on its right.
        var progress = new Box(heading.Right - 193, 15, 183, 32);
        canvas.Plate(heading, Tone.Violet.Deep, radius: 14, highlighted: true);
        canvas.Words(sheet[PrivateTexts.TableCode], new Box(13, 7, 110, 17), new WordStyle(11, Palette.Gold).Aligned(Align.Start));
        canvas.Well(progress, radius: 16);
        canvas.Icon(Icon.Friends, progress.TakeRight(40).Centred(20, 20));
    }

    // Its caption is kept small, so that it does not outshout the one that the client writes on the start button.
    static void PaintExit(SKCanvas canvas, Box box, string caption, Icon icon)
    {
        canvas.Button(box, Tone.Ruby);
        canvas.Caption(caption, Controls.ButtonFace(box).Inset(10, 2), WordStyle.On(Tone.Ruby, 13), icon, Tone.Cream);
    }

    static void PaintTeam(SKCanvas canvas, Box box, Tone tone, Icon suit, string name)
    {
        canvas.Plate(box, tone.Deep, radius: 16);
        canvas.StarTiling(Shapes.Rounded(box.Inset(3), 13), tone.Light.Alpha(0.14f), tile: 30);
        // The inset of 60 on both sides keeps the name centred and clear of the count, which
        // starts 50 from the right edge.
        canvas.Caption(name, box.TakeTop(TeamHeading).Inset(60, 5, 60, 1), WordStyle.Title(15), suit);
        canvas.Well(CountOf(box), radius: 10);
    }
}
