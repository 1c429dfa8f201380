/*
 * Draws the live board at a fixed height on the page, then the viewer's award if the catalogue has
 * a prize for the award rank. Build stacks the two and returns the y at which the caller can place
 * the next panel. Texts are written once in the kit's present language, so another language or
 * newer standings need a fresh page.
 */
using Zelk.Platform;
using Zelk.UiToolkit;
using static Zelk.Features.Lobby.CupColors;

namespace Zelk.Features.Lobby;

/// <summary>The Cup's live board and, under it, the viewer's award.</summary>
sealed class CupStandings(Node page, CupKit kit, NativeTournamentCatalog cup)
{
    const float Top = 477;
    const float Gap = 12;
    const float RowPitch = 50;
    const float AwardHeight = 112;

    /// <returns>Where the next panel starts.</returns>
    public float Build()
    {
        // With ten players the board is 573 high, so the next panel starts at 477 + 573 + 12 =
        // 1062, or at 1174 when an award of 112 comes between.
        var below = Top + AddBoard() + Gap;
        if (cup.PrizeAt(cup.AwardRank) is not { } prize)
        {
            return below;
        }

        AddAward(prize, below);
        return below + AwardHeight;
    }

    float AddBoard()
    {
        // The minimum of 64 leaves room for the empty message, which ends at 66 + 58 = 124 in a
        // board of 131. It also covers one player, who needs only 56; from two on, the rows
        // decide.
        var rowsHeight = Math.Max(64, RowPitch * cup.Players.Count + 6);
        var board = kit.Panel(page, "LiveBoard", Top, rowsHeight + 67, Night);
        var header = kit.Surface(board.Child("Header", 0, 0, CupKit.PanelWidth, 56), Burgundy);
        var count = $"{kit.Number(cup.Players.Count)} / {kit.Number(NativeTournamentCatalog.Places)}";
        kit.Label(header.Child("Caption", 12, 4, 235, 17), kit.T(CupTexts.BoardCaption), size: 9, Gold, Alignment.MiddleRight);
        kit.Label(header.Child("Title", 12, 21, 245, 29), kit.T(CupTexts.BoardTitle), size: 16, Cream, Alignment.MiddleRight);
        kit.Label(header.Child("Count", 272, 8, 84, 40), count, size: 12, PaleGold);

        // The message is always created but active only with no players; it tells a Cup that has
        // not begun from one without a match so far.
        var nobody = kit.T(cup.IsScheduled ? CupTexts.BoardBeforeStart : CupTexts.BoardNoMatch);
        kit.Label(board.Child("Empty", 16, 66, 334, 58), nobody, size: 11, Muted).Node.Active = cup.Players.Count == 0;
        var rows = board.Child("Rows", 4, 60, 358, rowsHeight);
        foreach (var player in cup.Players)
        {
            AddRow(rows, player);
        }

        return board.Size.Y;
    }

    void AddRow(Node rows, NativeTournamentPlayer player)
    {
        // Being the viewer outweighs leading: a viewer in first place gets the green row, not the
        // burgundy one.
        var (fill, border) = cup.IsViewer(player) ? (Green, PaleGold) : (player.Rank == 1 ? Burgundy : Blue, Gold);
        // The rank sets the position, so rank 3 lies at 100. Since the board's height comes from
        // the player count, a rank above that count would fall outside it.
        var row = kit.Surface(rows.Child($"Rank-{player.Rank}", 2, RowPitch * (player.Rank - 1), 354, 47), fill, border);
        var leading = Locales.Leading(kit.Locale);
        var matches = $"{kit.Amount(player.Wins, CupTexts.Wins)} · {kit.Amount(player.GamesPlayed, CupTexts.Games)}";
        kit.Label(row.Child("Rank", 3, 4, 35, 38), $"#{kit.Number(player.Rank)}", size: 12, PaleGold);
        kit.Avatar(row.Child("Avatar", 39, 5, 38, 38), player.AvatarIndex);
        kit.Label(row.Child("Name", 83, 4, 176, 23), OnlinePersianText.Own(player.DisplayName), size: 11, Cream, leading);
        kit.Label(row.Child("MatchCount", 83, 26, 176, 16), matches, size: 9, Muted, leading);
        kit.Label(row.Child("Score", 264, 7, 85, 35), kit.Signed(player.Score), size: 14, PaleGold);
    }

    void AddAward(NativeTournamentPrize prize, float y)
    {
        // Any other status, null included, asks the viewer for details.
        var status = cup.AwardStatus switch
        {
            "submitted" => CupTexts.AwardSubmitted,
            "approved" => CupTexts.AwardApproved,
            "paid" => CupTexts.AwardPaid,
            _ => CupTexts.AwardNeedsDetails,
        };
        var amounts = $"{kit.Amount(prize.CashToman, CupTexts.Toman)} · {kit.Amount(prize.CoinAmount, CupTexts.Coins)}";

        // A little short of its room, or its border would run into that of the prizes.
        var award = kit.Panel(page, "Award", y, AwardHeight - 6, Burgundy, PaleGold);
        kit.Label(award.Child("Title", 10, 9, 346, 31), kit.T(CupTexts.AwardPrefix) + kit.Number(prize.Rank), size: 14, PaleGold);
        kit.Label(award.Child("Detail", 10, 41, 346, 29), amounts, size: 11, Cream);
        kit.Label(award.Child("Status", 10, 75, 346, 28), kit.T(status), size: 10, Cream);
    }
}
