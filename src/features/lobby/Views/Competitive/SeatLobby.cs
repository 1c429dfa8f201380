/*
 * Shows the table at which the viewer sits: heading, figures, seats, note, countdown and the
 * buttons to start or leave. StyleLobby and StylePlain draw the same nodes, found by name and
 * reused, and both end in UpdateLobbyActions, which sets the locks. Taps are checked against the
 * shared status and passed to the sheet, and the table shown stays as it is until the next
 * catalog. The delete question has no state but the Active flag of its node, which also chooses
 * the layout. PaintClock is called between layouts to keep the seconds running.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Lobby;

/// <summary>The second tab while the viewer sits at a table. It changes only when a new catalog brings the server's answer.</summary>
sealed class SeatLobby
{
    const int Teams = 2;
    const int SeatsInTeam = 2;
    const float LockedStartAlpha = 0.48f;
    const string UnknownCountdown = "—";
    const float PlainWidth = 385;
    /// <summary>
    /// The lowest part is the delete question, which ends at 689 + 94 = 783. Its room is kept even
    /// while it is closed, so the plain panel does not change size when it opens.
    /// </summary>
    const float PlainHeight = 802;

    readonly CompetitiveStatus status;
    readonly CompetitiveSkin skin;
    readonly ICompetitiveRequests sheet;
    /// <summary>
    /// A function and not a time, so each painting reads the clock afresh.
    /// </summary>
    readonly Func<DateTimeOffset> utcNow;
    readonly LobbySeat[] seats;
    readonly Button exit;
    readonly Button start;
    /// <summary>
    /// Its Active flag is the only record that the owner is being asked.
    /// </summary>
    readonly Node exitConfirm;
    readonly Node cancelButton;
    readonly Node deleteButton;
    readonly Node countdown;
    /// <summary>
    /// Null until a countdown is drawn with pictures; the plain lobby makes no such label.
    /// </summary>
    Label? countdownValue;
    /// <summary>
    /// The number that the label shows, or null to make the next painting write it in any case.
    /// </summary>
    int? shownSeconds;

    public SeatLobby(Node content, CompetitiveStatus status, CompetitiveSkin skin, ICompetitiveRequests sheet, Func<DateTimeOffset> utcNow)
    {
        (this.status, this.skin, this.sheet, this.utcNow) = (status, skin, sheet, utcNow);
        Panel = content.Child("LobbyPanel", 0, 0, 0, 0);
        // LobbySeat looks its plain place up by this index in a table of four, so more seats need
        // more places there.
        seats = [.. Enumerable.Range(0, SeatMap.Count).Select(seat => new LobbySeat(Panel, seat, status, skin, EmitMember))];
        exit = Panel.Child("Exit").AddPicture(null).Node.AddButton(ExitFromUi);
        start = Panel.Child("Start").AddPicture(null).Node.AddButton(StartFromUi);
        countdown = Panel.Child("Countdown");
        exitConfirm = Panel.Child("ExitConfirm").CatchTouches().Node;
        cancelButton = exitConfirm.Child("Cancel").AddButton(() => AskToDelete(false)).Node;
        deleteButton = exitConfirm.Child("Confirm").AddButton(ConfirmExit).Node;
        // Closed directly, since AskToDelete would ask the sheet for a layout while it is still
        // being built.
        CloseConfirmation();
    }

    public Node Panel { get; }

    /// <summary>
    /// Only hides the question. The caller must lay the sheet out afterwards, as the view's Bind
    /// does, or the picture of the "confirm" state stays.
    /// </summary>
    public void CloseConfirmation() => exitConfirm.Active = false;

    public void StyleLobby(NativeCompetitiveActive table)
    {
        // The order decides: a countdown outranks the rest, and a guest comes before the question.
        // An owner with the question open sees "confirm" while the table waits, but "countdown"
        // once it no longer does.
        var key = !table.IsWaiting ? "countdown" : !status.IsOwner ? "guest" : exitConfirm.Active ? "confirm" : "lobby";
        var state = skin.Layout.Section(key);
        skin.Decoration(Panel, "SourceArt", key, state.At(0, 0));
        StyleHeading(table, state);
        StyleFigures(table, state);
        Array.ForEach(seats, seat => seat.StyleSeat(table, state));
        StyleCountdown(table, state);

        // The note is measured first because whatever lies below it, and the panel's height, moves
        // down by its growth.
        var growth = StyleNote(table, state["Note"]);
        StyleActions(table, state, growth);
        StyleConfirmation(state, growth);
        Panel.Size = new Vector2(state.Width, state.Height + growth);
        // Last, because the seats may just have made new controls, which are not locked yet.
        UpdateLobbyActions();
    }

    /// <summary>The lobby without its pictures: plain panels for the heading, the figures, the two teams and the seats.</summary>
    public void StylePlain(NativeCompetitiveActive table)
    {
        var (cream, gold, muted, lightGold) = (CompetitiveColors.Cream, CompetitiveColors.Gold, CompetitiveColors.Muted, CompetitiveColors.LightGold);
        var heading = PlainGroup("LobbyHeading", new SlotBox(0, 10, 385, 62), CompetitiveColors.Night);
        skin.PlainCaption(heading, "CodeCaption", new SlotBox(12, 6, 128, 17), skin.T(CompetitiveTexts.CodeCaption), size: 9, muted, Alignment.MiddleLeft);
        skin.Caption(heading, "Code", new SlotBox(12, 24, 156, 29), skin.TableNumber(table.TableNumber), size: 20, lightGold, Alignment.MiddleLeft);
        var progress = table.CanStart(status.ViewerId) ? skin.T(CompetitiveTexts.PlainReady) : Progress(table);
        skin.Caption(heading, "State", new SlotBox(165, 17, 205, 32), progress, size: 11, cream, Alignment.MiddleRight);

        var metrics = (Panel.Find("Metrics") ?? Panel.Child("Metrics")).Place(new SlotBox(0, 83, 385, 70));
        // In the order of Figures, which is matched by index.
        Phrase[] names = [CompetitiveTexts.EntryMetric, CompetitiveTexts.PrizeMetric, CompetitiveTexts.HandsMetric];
        foreach (var (index, value) in Figures(table).Index())
        {
            // The plates start at 0, 130 and 260 and are 125 wide, so the third ends at 385, the
            // panel's width.
            var metric = (metrics.Find($"Metric-{index}") ?? metrics.Child($"Metric-{index}")).Place(new SlotBox(130 * index, 0, 125, 70));
            skin.PlainPlate(metric, CompetitiveColors.Charcoal, gold);
            skin.PlainCaption(metric, "Label", new SlotBox(30, 8, 89, 20), skin.T(names[index]), size: 9, muted);
            skin.Caption(metric, "Value", new SlotBox(28, 31, 91, 26), skin.Number(value), size: 15, lightGold, Locales.Leading(skin.Locale));
            if (index == 0)
            {
                skin.Icon(metric, "Coin", "Table/OnlineReference/coin-icon", new SlotBox(6, 18, 24, 24));
            }
        }

        foreach (var team in Enumerable.Range(0, Teams))
        {
            // The boxes start at 168 and 353 and are 174 tall, which leaves 11 between them. The
            // seats' own places are fixed in LobbySeat and must move with these.
            var box = PlainGroup($"Team-{team + 1}", new SlotBox(0, 168 + (185 * team), 385, 174), team == 0 ? CompetitiveColors.Charcoal : CompetitiveColors.WineTop);
            var title = skin.T(team == 0 ? CompetitiveTexts.TeamOne : CompetitiveTexts.TeamTwo);
            skin.PlainCaption(box, "Title", new SlotBox(106, 1, 173, 30), title, size: 14, lightGold, Alignment.MiddleCenter);
            skin.Caption(box, "Count", new SlotBox(306, 3, 65, 25), Seated(table, team), size: 10, lightGold, Alignment.MiddleRight);
        }

        Array.ForEach(seats, seat => seat.StylePlain(table));
        // The plain lobby has no seconds; the note below tells of the countdown instead.
        countdown.Active = false;
        // A message of the table's own comes before the usual notes; a blank one counts as none.
        var note = string.IsNullOrWhiteSpace(table.StatusMessage)
            ? skin.T(!table.IsWaiting ? CompetitiveTexts.CountdownNote : status.IsOwner ? CompetitiveTexts.PlainOwnerNote : CompetitiveTexts.GuestNote)
            : table.StatusMessage;
        skin.Caption(Panel, "LobbyNote", new SlotBox(9, 545, 367, 58), note, size: 11, cream, Alignment.MiddleCenter);

        var exitCaption = skin.T(status.IsOwner ? CompetitiveTexts.DeleteTable : CompetitiveTexts.LeaveTable);
        skin.PlainControl(exit.Node, new SlotBox(6, 629, 177, 49), exitCaption, CompetitiveColors.Red, cream);
        start.Node.Active = status.IsOwner;
        var startCaption = skin.T(StartsNow(table) ? CompetitiveTexts.StartGame : CompetitiveTexts.PlainWaitingForFour);
        skin.PlainControl(start.Node, new SlotBox(202, 629, 177, 49), startCaption, CompetitiveColors.DeepGreen, cream, captionIsPlainOnly: false);
        // Undoes the missing tints that StyleActions leaves on a locked start button, since this
        // node serves both ways of drawing.
        start.Tints = ControlTints.Default;

        // Styled even while it is hidden; only its Active flag brings it to light.
        skin.Plain(exitConfirm.Place(new SlotBox(0, 689, 385, 94)), CompetitiveColors.Night, gold);
        skin.PlainCaption(exitConfirm, "Prompt", new SlotBox(8, 6, 369, 28), skin.T(CompetitiveTexts.DeletePrompt), size: 12, cream, Alignment.MiddleCenter);
        skin.PlainControl(cancelButton, new SlotBox(8, 43, 176, 43), skin.T(CompetitiveTexts.DeleteCancel), CompetitiveColors.Charcoal, cream);
        skin.PlainControl(deleteButton, new SlotBox(201, 43, 176, 43), skin.T(CompetitiveTexts.DeleteConfirm), CompetitiveColors.Red, cream);
        Panel.Size = new Vector2(PlainWidth, PlainHeight);
        UpdateLobbyActions();
    }

    /// <summary>
    /// Without an open lobby both buttons are locked, as the missing answer of CanStart is not
    /// true. Also called alone when the busy flag changes.
    /// </summary>
    public void UpdateLobbyActions()
    {
        start.Interactable = status.OpenLobby?.CanStart(status.ViewerId) == true;
        exit.Interactable = status.OpenLobby is not null;
        Array.ForEach(seats, static seat => seat.UpdateMemberControls());
    }

    public void PaintClock()
    {
        // While the table waits, or as long as the countdown has no end time, nothing is painted
        // and the label keeps its dash.
        if (status.Active is not { IsWaiting: false, CountdownEndsAt: not null } table)
        {
            return;
        }

        var seconds = table.CountdownSeconds(utcNow());
        // The sheet calls this up to ten times a second, so the text is set only when the whole
        // second has changed.
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            countdownValue?.SetText(skin.Number(seconds));
        }
    }

    /// <summary>A guest leaves at once; the owner is asked first, since the table goes with them.</summary>
    public void ExitFromUi()
    {
        // Reached from the button and also from the sheet's request to close, which does not look
        // at the button's lock.
        if (status.OpenLobby is not { } table)
        {
            return;
        }

        sheet.Notify("competitive-exit");
        if (status.IsOwner)
        {
            AskToDelete(true);
        }
        else
        {
            sheet.Exit(table.Code, "leave");
        }
    }

    /// <summary>
    /// Reuses the node of an earlier pass, or makes it. It lies at the panel's origin, so the
    /// state's slots fit its children without conversion.
    /// </summary>
    Node Group(string name, SlotSection state) => (Panel.Find(name) ?? Panel.Child(name)).Place(state.At(0, 0));

    Node PlainGroup(string name, SlotBox box, Color fill)
    {
        var group = (Panel.Find(name) ?? Panel.Child(name)).Place(box);
        skin.PlainPlate(group, fill, CompetitiveColors.Gold);
        return group;
    }

    /// <summary>
    /// The order is fixed: the plain labels and the slots Metric0 to Metric2 go by these positions.
    /// </summary>
    static long[] Figures(NativeCompetitiveActive table) => [table.EntryFee, table.WinnerPrize, table.TargetHands];

    /// <summary>Once the countdown runs, the game has been started: the locked button says so rather than wait for players.</summary>
    static bool StartsNow(NativeCompetitiveActive table) => !table.IsWaiting || table.CanStart(table.OwnerId);

    string Progress(NativeCompetitiveActive table) => skin.Number(table.Members.Count) + skin.T(CompetitiveTexts.OfFourPlayers);

    /// <summary>
    /// Counts by the member's team and not by the seat: one member in team 0 gives one out of two.
    /// </summary>
    string Seated(NativeCompetitiveActive table, int team) => skin.OutOf(table.Members.Count(member => member.Team == team), SeatsInTeam);

    void StyleHeading(NativeCompetitiveActive table, SlotSection state)
    {
        var heading = Group("LobbyHeading", state);
        // Persian puts the code on the right and the state on the left, other languages the
        // reverse, with margins of 12. At a width of 385 the Persian code runs from 200 to 373 and
        // the state from 12 to 182.
        var (codeX, stateX) = Locales.IsPersian(skin.Locale) ? (state.Width - 185, 12f) : (12f, state.Width - 182);
        var progress = table.IsReady ? skin.T(CompetitiveTexts.ReadyToStart) : Progress(table);
        skin.Live(heading, "Code", new SlotBox(codeX, state["Code"].Y - 3, 173, 40), skin.TableNumber(table.TableNumber), size: 23);
        skin.Live(heading, "State", new SlotBox(stateX, state["State"].Y - 2, 170, 30), progress, size: 11);
    }

    void StyleFigures(NativeCompetitiveActive table, SlotSection state)
    {
        var metrics = Group("Metrics", state);
        foreach (var (index, value) in Figures(table).Index())
        {
            var metric = (metrics.Find($"Metric-{index}") ?? metrics.Child($"Metric-{index}")).Place(state.At(0, 0));
            skin.Live(metric, "Value", state[$"Metric{index}"], skin.Number(value), size: 14);
        }

        foreach (var team in Enumerable.Range(0, Teams))
        {
            var box = state[$"Count{team + 1}"].Moved(-4, -2) with { Width = 38, Height = 24 };
            skin.Live(Group($"Team-{team + 1}", state), "Count", box, Seated(table, team), size: 11, Alignment.MiddleCenter);
        }
    }

    void StyleCountdown(NativeCompetitiveActive table, SlotSection state)
    {
        countdown.Active = !table.IsWaiting;
        if (countdown.Active)
        {
            var slot = state["Countdown"];
            var box = new SlotBox(0, 20, slot.Width, 65);
            countdownValue = skin.Live(countdown.Place(slot), "Value", box, UnknownCountdown, size: 38, Alignment.MiddleCenter);
            // The label has just been set back to the dash. If the old number were kept,
            // PaintClock would find the same second, write nothing and leave the dash until the
            // next one.
            shownSeconds = null;
            PaintClock();
        }
    }

    /// <returns>How much taller than its slot the note has become.</returns>
    float StyleNote(NativeCompetitiveActive table, SlotBox slot)
    {
        var whileWaiting = status.IsOwner ? CompetitiveTexts.OwnerNote : CompetitiveTexts.GuestNote;
        var usual = table.IsWaiting ? whileWaiting : CompetitiveTexts.CountdownNote;
        var text = string.IsNullOrWhiteSpace(table.StatusMessage) ? skin.T(usual) : table.StatusMessage;
        var style = skin.LiveStyle(size: 10, Alignment.MiddleCenter) with { Confined = true };
        var note = CompetitiveSkin.Live(Panel, "LobbyNote", slot, text, style);
        note.Truncates = false;
        // A note is never given less than its slot. With a slot of 40 and text that needs 52, the
        // height is 56 and the method returns 16; text that needs 30 returns 0.
        var height = Math.Max(slot.Height, note.PreferredHeight + 4);
        note.Node.Place(slot with { Height = height });
        return height - slot.Height;
    }

    void StyleActions(NativeCompetitiveActive table, SlotSection state, float drop)
    {
        // Moved by the note's growth, like the start button and the question, so that a long note
        // does not run into them.
        skin.Skin(exit.Node, status.IsOwner ? "exit-owner" : "exit-guest", state["Exit"].Moved(0, drop));
        start.Node.Active = status.IsOwner;
        if (!status.IsOwner)
        {
            return;
        }

        var slot = state["Start"];
        var canStart = table.CanStart(status.ViewerId);
        var caption = skin.T(StartsNow(table) ? CompetitiveTexts.StartGame : CompetitiveTexts.WaitingForFour);
        var style = skin.LiveStyle(size: 12, Alignment.MiddleCenter) with { Color = CompetitiveColors.StartCaption, Confined = true };
        // Only the picture of the button is faded; its caption is a label of its own with its own
        // colour.
        skin.Skin(start.Node, "start-chrome", slot.Moved(0, drop)).Color = Color.White.WithAlpha(canStart ? 1 : LockedStartAlpha);
        CompetitiveSkin.Live(start.Node, "Label", new SlotBox(4, 0, slot.Width - 8, slot.Height), caption, style);

        // Dimmed twice over, by its alpha and as a locked button, it would swallow its dark caption.
        start.Tints = canStart ? ControlTints.Default : null;
    }

    void StyleConfirmation(SlotSection state, float drop)
    {
        // Not each state has a slot for the question; where it is missing, nothing is placed.
        if (exitConfirm.Active && state.Find("Confirm") is { } slot)
        {
            CompetitiveSkin.Hit(exitConfirm, slot.Moved(0, drop));
            exitConfirm.BringToFront();
            skin.Decoration(exitConfirm, "SourceArt", "confirmation", slot.RelativeTo(slot));
            // The slots are measured from the panel but the buttons lie on the question, so its
            // corner is subtracted: a question at (0, 600) and a slot at (8, 640) give (8, 40).
            CompetitiveSkin.Hit(cancelButton, state["Cancel"].RelativeTo(slot));
            CompetitiveSkin.Hit(deleteButton, state["Delete"].RelativeTo(slot));
        }
    }

    /// <summary>The question may lie below the fold, as it does on the plain sheet: it is scrolled into view.</summary>
    void AskToDelete(bool asking)
    {
        // The order matters: the layout reads this flag to choose the state and to place the
        // question, and only then is there a place to scroll to.
        exitConfirm.Active = asking;
        sheet.ApplySource();
        if (asking)
        {
            sheet.Reveal(exitConfirm);
        }
    }

    void ConfirmExit()
    {
        // Checked again, since the status may have changed while the question stood open.
        if (status.IsOwner && status.OpenLobby is { } table)
        {
            sheet.Notify("competitive-delete-confirm");
            sheet.Exit(table.Code, "delete");
        }
    }

    void StartFromUi()
    {
        // The same condition as the button's lock, asked again at the tap.
        if (status.OpenLobby is { } table && table.CanStart(status.ViewerId))
        {
            sheet.Notify("competitive-start");
            sheet.Start(table.Code);
        }
    }

    /// <summary>
    /// The value is a seat for "move" and a team for "team"; for "kick" it is ignored.
    /// </summary>
    void EmitMember(NativeCompetitiveMember target, string action, int value)
    {
        if (!status.IsOwner || status.OpenLobby is not { } table)
        {
            return;
        }

        var body = new JsonObject { ["action"] = action, ["userId"] = target.UserId };
        if (action != "kick")
        {
            // Moving to seat 2 sends the action, the user and "seat": 2. An action other than
            // "move" or "kick" has its value sent as "team", so a new one would need a case of its
            // own.
            body[action == "move" ? "seat" : "team"] = value;
        }

        sheet.Notify($"competitive-{action}");
        sheet.ManageMember(table.Code, body);
    }
}
