/*
 * Draws all prize rows up front and folds them by switching their node off, which is also the only
 * record of the open state. The button calls the action it was given, not Toggle, so the owner can
 * call Toggle and then resize the page from Bottom.
 */
using Zelk.Platform;
using Zelk.UiToolkit;
using static Zelk.Features.Lobby.CupColors;

namespace Zelk.Features.Lobby;

/// <summary>The prizes of the Cup's twenty places, at the foot of its page. It starts folded.</summary>
sealed class CupPrizeTable
{
    const float FoldedHeight = 64;
    const float RowPitch = 43;
    const int PodiumPlaces = 3;

    readonly CupKit kit;
    readonly Node panel;
    readonly Label caption;
    readonly Node rows;

    public CupPrizeTable(Node page, CupKit kit, NativeTournamentCatalog cup, float y, Action toggle)
    {
        this.kit = kit;
        panel = kit.Panel(page, "Prizes", y, FoldedHeight, Night);
        caption = kit.Button(panel.Child("Toggle", 7, 8, 352, 46), kit.T(CupTexts.PrizesAtFirst), Blue, PaleGold, toggle);
        rows = panel.Child("Rows", 7, 58, 352, RowPitch * cup.Prizes.Count);
        rows.Active = false;
        foreach (var prize in cup.Prizes)
        {
            AddRow(prize);
        }
    }

    /// <summary>
    /// Positions below the page's top are negative, so subtracting adds the offset: a folded table
    /// at y 700 ends at 64 + 700 = 764.
    /// </summary>
    public float Bottom => panel.Size.Y - panel.Position.Y;

    public void Toggle()
    {
        var prizeOpen = !rows.Active;
        rows.Active = prizeOpen;
        // Twenty prizes make 43 * 20 = 860 of rows and a panel of 927: 58 above the rows and 9
        // below.
        panel.Size = panel.Size with { Y = prizeOpen ? rows.Size.Y + 67 : FoldedHeight };
        caption.SetText(kit.T(prizeOpen ? CupTexts.HidePrizes : CupTexts.Prizes));
    }

    void AddRow(NativeTournamentPrize prize)
    {
        var fill = prize.Rank <= PodiumPlaces ? Burgundy : Blue;
        // Placed by rank, not by list order, so ranks must run from 1 without gaps or repeats to
        // fill the space reserved by count.
        var row = kit.Surface(rows.Child($"Prize-{prize.Rank}", 2, RowPitch * (prize.Rank - 1), 348, 40), fill, Gold);
        kit.Label(row.Child("Rank", 5, 4, 37, 31), $"#{kit.Number(prize.Rank)}", size: 10, PaleGold);
        kit.Label(row.Child("Cash", 44, 4, 166, 31), kit.Amount(prize.CashToman, CupTexts.Toman), size: 10, Cream);
        kit.Label(row.Child("Coins", 213, 4, 130, 31), kit.Amount(prize.CoinAmount, CupTexts.Coins), size: 10, PaleGold);
    }
}
