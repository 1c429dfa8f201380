/*
 * Draws the seats anew each frame. Render walks the visual seats, the places as the viewer sees
 * them, and asks the presentation which server seat each one shows; DrawPanel then draws the
 * sprites and WriteLabels the texts, and the crown follows once for the hakem. Artwork and keys go
 * by visual seat but players by server seat, so the two numberings must not be mixed.
 */
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.TableCore.Rules;
using Zelk.UiToolkit;
using static Zelk.OnlineTable.OnlineVisualPhase;

namespace Zelk.OnlineTableView;

/// <summary>The four seats: portraits, names and balances, the hakem's crown and the ring of whoever is to move.</summary>
sealed class SeatPanels(HudPainter painter)
{
    public const int LastAvatar = 17;

    const int PanelOrder = 100;
    const int AvatarOrder = 110;
    const int BalanceOrder = 111;
    const int CoinOrder = 112;
    const int GiftSlotOrder = 125;
    const int FriendOrder = 126;
    const int LabelOrder = 150;
    const int RingOrder = 254;
    const int CrownOrder = 260;
    /// <summary>
    /// Raises the viewer's panel from 100 to 220 and their labels from 150 to 270. The ring at 254
    /// and the crown at 260 take no lift: they lie over the viewer's raised sprites, which end at
    /// 246, but under the viewer's labels.
    /// </summary>
    const int ViewerLift = 120;

    static readonly LayerKey Crown = LayerKey.Reference("crown");
    static readonly HudTextStyle NameStyle = new(14, Color.Bytes(248, 251, 255), LabelOrder, Alignment.MiddleRight) { ShrinksTo = 8 };
    static readonly HudTextStyle BalanceStyle = new(10, Color.Bytes(255, 231, 176), LabelOrder, Alignment.MiddleLeft);

    /// <summary>
    /// Indexed by visual seat and built once, so no names are put together while drawing.
    /// </summary>
    readonly SeatKeys[] keys = [.. Enumerable.Range(0, SeatMap.Count).Select(seat => new SeatKeys(seat))];
    readonly NameSeries avatars = new("avatar-");

    /// <summary>The viewer's seat lies over the cards in their hand.</summary>
    public static int SeatLayerOffset(int visualSeat) => visualSeat == Seating.Local ? ViewerLift : 0;

    /// <summary>Who sits in a server seat. A checked snapshot seats all four.</summary>
    public static PlayerDto Player(GameViewDto game, int seat) =>
        game.PlayerAt(seat) ?? throw new InvalidOperationException("Server seat missing");

    public void Render(HudFrame frame, long? confirmedViewerBalance)
    {
        for (var visualSeat = 0; visualSeat < SeatMap.Count; visualSeat++)
        {
            var seat = painter.Artwork.Seat(visualSeat);
            var player = Player(frame.Game, frame.Presentation.ServerSeat(visualSeat));
            DrawPanel(frame, seat, player);
            if (!frame.Modal && frame.Phase != Complete)
            {
                // The confirmed balance is for the viewer's own seat alone. Other seats, and the
                // viewer's when it is null, show the balance that came with the player.
                WriteLabels(seat, player, (visualSeat == Seating.Local ? confirmedViewerBalance : null) ?? player.CoinBalance);
            }
        }

        if (frame.Phase is not (WaitingForPlayers or Cancelled or WaitingForDeal or DrawingHakem))
        {
            painter.Draw("Online crown", Crown, CrownOrder, CrownRect(frame.Presentation.VisualSeat(frame.Game.HakemSeat)));
        }
    }

    void DrawPanel(HudFrame frame, OnlineSeatArtwork seat, PlayerDto player)
    {
        var (key, lift) = (keys[seat.Seat], SeatLayerOffset(seat.Seat));
        // The current seat is not lit by its number alone: the action window must be open and the
        // phase one in which somebody decides.
        var active = frame.Presentation.ActionWindowOpen && player.Seat == frame.Game.CurrentSeat && frame.Phase is ChoosingTrump or Playing;
        painter.Draw(key.Panel, active ? key.ActiveLayer : key.IdleLayer, PanelOrder + lift);
        painter.Draw(key.Avatar, avatars[Math.Clamp(player.AvatarIndex, 0, LastAvatar)], AvatarOrder + lift, seat.Avatar);
        painter.Draw(key.BalanceChrome, "seat-balance-chrome", BalanceOrder + lift, seat.Balance);
        painter.Draw(key.Coin, "coin-icon", CoinOrder + lift, seat.Coin);
        painter.Draw(key.Gift, "gift-slot-empty", GiftSlotOrder + lift, seat.GiftSlot);
        if (OnlineRenderPolicy.ShowFriend(player.Seat, frame.Game.ViewerSeat, player.IsBot))
        {
            // Without a place in the layout the button is a 28 square that starts 12 inside the
            // seat's right edge and sticks out by 16.
            painter.Draw(key.Friend, "friend-add", FriendOrder + lift, seat.FriendAdd ?? new HudRect(seat.X + seat.Width - 12, seat.Y, 28, 28));
        }

        if (active)
        {
            painter.Draw(key.Ring, "turn-timer-chrome", RingOrder, HudRect.Of(seat.Avatar).Inset(-2, -2));
        }
    }

    void WriteLabels(OnlineSeatArtwork seat, PlayerDto player, long balance)
    {
        var (key, order) = (keys[seat.Seat], LabelOrder + SeatLayerOffset(seat.Seat));
        var (row, coin) = (HudRect.Of(seat.Balance), HudRect.Of(seat.Coin));
        // Starts 4 after the coin and ends 6 before the chrome's right edge: coin.Right 30 and
        // row.Right 100 give X 34 and width 60. The floor of 18 keeps the width positive where the
        // coin leaves too little room.
        var afterCoin = row with { X = coin.Right + 4, Width = Math.Max(18, row.Right - coin.Right - 10) };
        painter.Label(key.Name, OnlinePersianText.Own(player.Name), seat.Name, NameStyle with { Order = order });
        painter.Label(key.Balance, painter.Number(balance), afterCoin, BalanceStyle with { Order = order });
    }

    // The layout has the crown on the viewer's head.
    HudRect CrownRect(int visualSeat)
    {
        // The crown moves by the offset between the two avatars: by nothing for the viewer, and
        // 300 to the left for an avatar that lies 300 further left.
        var (from, to) = (painter.Artwork.Seat(Seating.Local).Avatar, painter.Artwork.Seat(visualSeat).Avatar);
        return painter.Content(Crown).Moved(to.X - from.X, to.Y - from.Y);
    }

    sealed class SeatKeys(int seat)
    {
        public readonly string IdleLayer = $"seat-{seat}";
        public readonly string ActiveLayer = $"seat-active-{seat}";
        public readonly string Panel = $"Online seat {seat}";
        public readonly string Avatar = $"Online avatar {seat}";
        public readonly string BalanceChrome = $"Online balance chrome {seat}";
        public readonly string Coin = $"Online balance coin {seat}";
        public readonly string Gift = $"Online gift {seat}";
        public readonly string Friend = $"Online friend {seat}";
        public readonly string Name = $"Online seat name {seat}";
        public readonly string Balance = $"Online seat balance {seat}";
        public readonly string Ring = $"Online turn ring {seat}";
    }
}
