/*
 * Joins the social parts of the table into one layer and routes taps to them. Each Render empties
 * the list of hit areas and fills it again, either from the open panel or, when none is open, from
 * the seats and quick-chat buttons. Presses are matched against those areas, and an accepted tap
 * on release runs its action and raises ControlActivated. The parts share one Sheet, which holds
 * the open panel, the scroll position and the hit areas. Events of the social controller feed the
 * gifts, bubbles, chat and player actions from construction until Dispose.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zelk.OnlineTable;
using Zelk.Startup;
using Zelk.TableCore.Rules;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>
/// The social layer of the table: gifts and chat bubbles at the seats, and one panel at a time over them. It sends nothing
/// itself; every request goes through the table's controllers.
/// </summary>
sealed class OnlineSocialView : IDisposable
{
    readonly Sheet sheet;
    readonly SeatGifts gifts;
    readonly GiftPicker picker;
    readonly SeatBubbles bubbles;
    readonly ChatPanel chat;
    readonly TableMenu menu;
    readonly FriendsList friends;
    readonly PlayerActionsDialog playerActions;
    readonly LeaveDialog leave;
    readonly SheetPointer pointer;
    readonly HudNotice errorNotice;

    public OnlineSocialView(OnlineTableController controller, HudPainter painter, NativeAudioPreferences audioPreferences)
    {
        // The same Sheet goes to the gifts, the panels and the pointer, so opening one panel
        // replaces another and a press sees the controls that were last drawn.
        sheet = new Sheet(controller, painter);
        var icons = new GiftIcons(painter);
        gifts = new SeatGifts(sheet, icons, audioPreferences);
        picker = new GiftPicker(sheet, icons);
        bubbles = new SeatBubbles(controller, painter);
        chat = new ChatPanel(sheet);
        menu = new TableMenu(sheet, audioPreferences);
        friends = new FriendsList(sheet);
        playerActions = new PlayerActionsDialog(sheet);
        leave = new LeaveDialog(sheet);
        // The pointer needs the chat panel itself, both to recognise it as the open one and to
        // scroll its category strip.
        pointer = new SheetPointer(sheet, chat);
        errorNotice = new HudNotice(painter, "Online social error", new HudRect(28, 644, 355, 76));

        Social.GiftArrived += gifts.Arrived;
        Social.ChatObserved += ChatObserved;
        Social.PhraseAccepted += chat.PhraseAccepted;
        Social.ModerationFinished += playerActions.ModerationFinished;
        // Messages already present are taken in as a baseline. This comes last because
        // ChatObserved uses both the bubbles and the gifts.
        ChatObserved(Social.Chat, baseline: true);
    }

    /// <summary>
    /// Raised once for each accepted tap. A press that is cancelled, swiped, released elsewhere, on
    /// a disabled control or refused by its action raises nothing.
    /// </summary>
    public event Action<SheetControl>? ControlActivated;

    public bool IsOpen => sheet.Panel is not null;

    public bool LeaveConfirmationOpen => sheet.Panel == leave;

    OnlineSocialController Social => sheet.Social;

    public void Render(GameViewDto game, double now)
    {
        // Has to come before anything adds its controls, or those of the previous frame would stay
        // and could still be hit.
        sheet.ClearHits();
        gifts.Render(now);
        bubbles.Render();
        chat.DrawQuickButtons();
        if (sheet.Panel is { } panel)
        {
            panel.Draw(game);
        }
        else
        {
            // Seats and quick buttons can be tapped only while no panel is open, although the
            // buttons are drawn either way.
            AddTableHits(game);
        }

        playerActions.DrawNotice(now);
        if (Social.Error.Length > 0)
        {
            errorNotice.Draw(NativePresentationSettings.Current.SocialError(Social.Error, sheet.Painter.Locale));
        }
    }

    /// <summary>For a frame without a game: hides what the painter does not.</summary>
    public void Hide() => bubbles.Hide();

    /// <summary>Says whether the sheet takes the press, which the table must then ignore.</summary>
    public bool PointerDown(Vector2 pixel) => pointer.Down(pixel);

    public void PointerMove(Vector2 pixel) => pointer.Move(pixel);

    public void PointerUp(Vector2 pixel, bool cancelled)
    {
        // Up also forgets the press, so one press can lead to one action at most.
        if (pointer.Up(pixel, cancelled) is not { } hit)
        {
            return;
        }

        // The sound switch clicks by the setting that it is about to change.
        if (hit.Kind == SheetControl.Sound)
        {
            ControlActivated?.Invoke(hit.Kind);
            menu.ToggleSound();
        }
        else if (TryAct(hit))
        {
            ControlActivated?.Invoke(hit.Kind);
        }
    }

    public void Scroll(float delta)
    {
        // Only a panel with a grid scrolls; the sheet keeps the result between 0 and the limit
        // last reported to it.
        if (sheet.Panel?.Grid is not null)
        {
            sheet.ScrollBy(delta);
        }
    }

    public void ToggleMenu()
    {
        if (sheet.Panel == menu)
        {
            sheet.Close();
        }
        else
        {
            // Replaces whatever other panel is open and starts at the top.
            sheet.Open(menu);
        }
    }

    public void OpenLeave() => sheet.Open(leave);

    public void ClosePanel()
    {
        sheet.Close();
        // Closing clears the hit areas, but the pointer keeps its own copy of the pressed control.
        // Without this, releasing a press begun before the close would still act.
        pointer.Forget();
    }

    /// <summary>Forgets everything about the game. The tabs and the recent phrases stay.</summary>
    public void Reset()
    {
        ClosePanel();
        playerActions.ClearNotice();
        // This also forgets the gift ids that were heard, so an id from before the reset can be
        // taken again.
        gifts.Reset();
        bubbles.Reset();

        // Otherwise the messages that have already been read would pass for new ones at the next read.
        ChatObserved(Social.Chat, baseline: true);
    }

    public void Dispose()
    {
        // Each handler must match one added in the constructor, otherwise the controller would
        // keep calling a disposed view.
        Social.GiftArrived -= gifts.Arrived;
        Social.ChatObserved -= ChatObserved;
        Social.PhraseAccepted -= chat.PhraseAccepted;
        Social.ModerationFinished -= playerActions.ModerationFinished;
        // The gifts' speaker listens to the audio preferences until it is disposed.
        gifts.Dispose();
        picker.Dispose();
    }

    void ChatObserved(JsonArray messages, bool baseline)
    {
        bubbles.Observe(messages, baseline);
        // A baseline read while the connection is not ready also cuts off a gift cue that is still
        // playing.
        if (baseline && !sheet.Table.ConnectionReady)
        {
            gifts.StopSound();
        }
    }

    void AddTableHits(GameViewDto game)
    {
        // Where areas overlap, the one added last wins: the friend button over the gift slot, the
        // gift slot over the portrait, and the quick buttons over all three.
        for (var visualSeat = 0; visualSeat < SeatMap.Count; visualSeat++)
        {
            var seat = sheet.Painter.Artwork.Seat(visualSeat);
            var player = SeatPanels.Player(game, sheet.Table.Presentation.ServerSeat(visualSeat));
            if (PlayerActionsDialog.IsActionPlayer(game, player))
            {
                sheet.AddHit(seat.Avatar, SheetControl.Player, player.Id);
            }

            // The player's own slot, and every slot once the game is completed, is added as
            // disabled instead of left out, so it still takes the press and keeps it from the
            // table.
            sheet.AddHit(seat.GiftSlot, SheetControl.Recipient, player.Id, enabled: visualSeat != Seating.Local && !game.IsCompleted());
            if (seat.FriendAdd is { } friendAdd && OnlineRenderPolicy.ShowFriend(player.Seat, game.ViewerSeat, player.IsBot))
            {
                sheet.AddHit(friendAdd, SheetControl.Friend, player.Id, enabled: !Social.Busy);
            }
        }

        chat.AddQuickHits();
    }

    /// <summary>False when the control was refused, and so makes no sound.</summary>
    bool TryAct(Hit hit)
    {
        // The four kinds listed here can refuse; the rest count as done as soon as their action
        // has run.
        switch (hit.Kind)
        {
            case SheetControl.Gift:
                return picker.TrySend(hit.Value);
            case SheetControl.Player:
                return playerActions.TryOpen(hit.Value);
            case SheetControl.Moderation:
                return playerActions.TrySend(hit.Value);
            case SheetControl.Leave:
                return leave.TryLeave();
            default:
                ActionOf(hit.Kind)(hit.Value);
                return true;
        }
    }

    /// <summary>
    /// Close ends up in the last arm, and so would a new kind that is given no arm here or in
    /// TryAct: tapping it would just close the panel. Sound does not get this far, as PointerUp
    /// handles it.
    /// </summary>
    Action<string> ActionOf(SheetControl kind) => kind switch
    {
        SheetControl.Recipient => picker.Open,
        SheetControl.Category => picker.ShowCategory,
        SheetControl.OpenChat or SheetControl.ChatTab => chat.OpenTab,
        SheetControl.ChatCategory => chat.ShowCategory,
        SheetControl.Phrase => chat.SendPhrase,
        SheetControl.Emoji => chat.SendEmoji,
        SheetControl.Friend => Social.SendFriend,
        SheetControl.Accept => Social.AcceptFriend,
        SheetControl.Friends => _ => friends.Open(),
        SheetControl.Chat => _ => sheet.Open(chat),
        SheetControl.Resume => _ => menu.Resynchronize(),
        SheetControl.ConfirmLeave => _ => OpenLeave(),
        _ => _ => sheet.Close(),
    };
}
