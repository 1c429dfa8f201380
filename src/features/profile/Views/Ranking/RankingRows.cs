/*
 * Rebuilds the scrolling list of one board from scratch on each Fill. Fill clears the content,
 * picks a row kind for each player, stacks the rows by adding up the heights that BuildRow
 * returns, and finally sets the content's size. The Coins board shows a balance in its rows; other
 * boards share the Daily layout with wins, games, score and reward. Without a catalog the list
 * stays blank, and with an empty board it shows a note.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>Fills the ranking's list with the rows of one board.</summary>
sealed class RankingRows(Node content, RankingKit kit)
{
    const float Gap = 5;
    const float LeastHeight = 110;
    /// <summary>
    /// Width kept free beside a value for its icon; it matches the 17 wide coin of a reward plus a
    /// gap of 4.
    /// </summary>
    const float IconRoom = 21;

    /// <summary>The first three places have a row and a medal each; all others share this kind.</summary>
    const int PlainKind = 4;

    /// <summary>
    /// The viewer's row uses this kind whatever the rank, so its background differs even among the
    /// first three.
    /// </summary>
    const int OwnKind = 5;

    public void Fill(SlotSection layout, float width, string board, NativeRankingCatalog? catalog)
    {
        NativeCommunityArt.Clear(content);
        var coins = board == RankingBoards.Coins;
        var y = 0f;
        // Both a null catalog and an empty board fail this test; the branch below tells them
        // apart, so that no "no players" note appears before there is data.
        if (catalog?.Players(board) is { Count: > 0 } players)
        {
            var family = coins ? RankingBoards.Coins : RankingBoards.Daily;
            var kinds = layout.Section(family).Section("rows");
            foreach (var player in players)
            {
                // Rank 2 gives kind 2, rank 9 gives 4, and the viewer at rank 1 gives 5. The kind
                // names both the layout section and the art, so ranks must start at 1.
                var kind = catalog.IsViewer(player) ? OwnKind : Math.Min(PlainKind, player.Rank);
                // BuildRow receives the y from before the addition. Three rows of 50 start at 0,
                // 55 and 110 and leave y at 165, the last gap included.
                y += BuildRow(player, y, coins, kinds.Section($"{kind}"), $"ranking-{family}-row{kind}") + Gap;
            }
        }
        else if (catalog is not null)
        {
            var text = coins ? RankingTexts.NoPlayers : RankingTexts.NoScores;
            content.Child("Empty", 8, 20, width - 16, 65).AddLabel(kit.Style(size: 14, RankingKit.Note), text.In(kit.Locale));
        }

        // The lower bound keeps room for the note, which ends at 85, when there are no rows.
        content.Size = new Vector2(width, Math.Max(LeastHeight, y));
    }

    float BuildRow(NativeRankingPlayer player, float y, bool coins, SlotSection slots, string art)
    {
        var row = kit.Art.Art(content, $"Rank-{player.Rank}", art, slots.At(0, y)).Node;
        AddRank(row, slots["Rank"], player.Rank);
        // A missing portrait just leaves the avatar out, so one unknown index does not stop the
        // whole list from being drawn.
        if (kit.Assets.FindSource($"App/Source/avatar-{player.AvatarIndex}") is { } portrait)
        {
            row.Child("Avatar", slots["Avatar"]).AddIcon(portrait);
        }

        AddName(row, slots["Name"], player.DisplayName);
        // VIP is checked against the clock at drawing time, so a badge stays as drawn until the
        // next Fill.
        var isVip = player.VipActiveAt(row.Engine.Clock.UtcNow);
        if (isVip)
        {
            kit.Art.Art(row, "Vip", "ranking-vip", slots["Vip"]);
        }

        if (coins)
        {
            AddBalance(row, slots["MetricCell"], player.Coins);
        }
        else
        {
            AddSubtitle(row, slots["Subtitle"], player, vipRoom: isVip ? slots["Vip"].Width + 4 : 0);
            AddScore(row, slots["MetricCell"], player);
        }

        return slots.Height;
    }

    void AddRank(Node row, SlotBox slot, int rank)
    {
        // Ranks from 4 on share the fourth medal, which is why the number is written over it only
        // for them. The medal follows the rank in the viewer's own row too.
        kit.Art.Art(row, "Medal", $"ranking-medal{Math.Min(PlainKind, rank)}", slot);
        if (rank >= PlainKind)
        {
            row.Child("Rank", slot).AddLabel(kit.Style(size: 14, RankingKit.RankNumber), kit.Number(rank));
        }
    }

    void AddName(Node row, SlotBox slot, string name)
    {
        var style = kit.Style(kit.IsNarrow ? 10 : 12, Color.White, Locales.Leading(kit.Locale));
        var label = row.Child("Name", slot.X, slot.Y - 2, slot.Width, 22).AddLabel(style);
        // The name is cut using the label's own style, so that the measured width matches the
        // drawn text.
        label.SetText(Ellipsis.Fit(OnlinePersianText.Own(name), slot.Width, label.Style));
    }

    void AddSubtitle(Node row, SlotBox slot, NativeRankingPlayer player, float vipRoom)
    {
        var wins = RankingTexts.Wins.After(kit.Locale, player.Wins);
        var games = RankingTexts.Games.After(kit.Locale, player.GamesPlayed);
        // The VIP badge takes its room from the side where reading starts. With a slot at X 100,
        // 120 wide, and a room of 30, the text is 90 wide in both cases but starts at 130 in
        // left-to-right languages and at 100 in Persian.
        row.Child("Subtitle", slot.X + (Locales.IsPersian(kit.Locale) ? 0 : vipRoom), slot.Y, slot.Width - vipRoom, 17)
            .AddLabel(kit.Style(kit.IsNarrow ? 7 : 8, RankingKit.Note, Locales.Leading(kit.Locale)), $"{wins} · {games}");
    }

    void AddBalance(Node row, SlotBox cell, long coins)
    {
        var height = row.Size.Y;
        // In a cell at X 200, 80 wide, the value ends at 259 and the coin runs from 263 to 279,
        // one unit inside the cell's right edge.
        AddValue(row.Child("Balance", cell.X, 5, cell.Width - IconRoom, height - 10), coins);
        row.Child("Coin", cell.Right - 17, (height - 16) / 2, 16, 16).AddIcon(kit.Coin);
    }

    void AddScore(Node row, SlotBox cell, NativeRankingPlayer player)
    {
        AddValue(row.Child("Score", cell.X, 8, cell.Width - IconRoom, 24), player.Score);
        row.Child("Trophy", cell.Right - 17, 13, 16, 16).AddIcon(kit.Trophy);
        // A place without a prize gets no reward line at all, not a "+0".
        if (player.CoinReward > 0)
        {
            var text = new SlotBox(cell.X + IconRoom, 34, cell.Width - IconRoom, 21);
            kit.Reward(row, player.CoinReward, coin: new SlotBox(cell.X, 36, 17, 17), text);
        }
    }

    /// <summary>
    /// Right alignment lets amounts of different length end at the same distance from their icon.
    /// </summary>
    void AddValue(Node node, long value) =>
        node.AddLabel(kit.Style(kit.IsNarrow ? 9 : 10, RankingKit.Value, Alignment.MiddleRight), kit.Number(value));
}
