using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>Writes the viewer's place into the plate under the list, for when it is too far down to be listed.</summary>
static class OwnStanding
{
    /// <summary>In the wide Persian layout a reward stands before the score, and pushes the rest along by this much.</summary>
    const float PersianRewardRoom = 75;

    public static void FitOwnStanding(Node plate, RankingKit kit, NativeRankingPlayer me)
    {
        var width = plate.Size.X;
        var (narrow, persian, rewarded) = (kit.IsNarrow, Locales.IsPersian(kit.Locale), me.CoinReward > 0);
        var top = narrow ? 8 : 10;
        var block = narrow ? (0.53f * width) - 62 : 90;
        var start = persian ? 10 : (width * (narrow ? 0.47f : 0.35f)) - 10;
        var left = rewarded && persian && !narrow ? start + PersianRewardRoom : start;

        plate.Child("Score", left, top + 2, block - 19, 24)
            .AddLabel(kit.Style(size: 9, RankingKit.Value, Alignment.MiddleRight), kit.Number(me.Score));
        plate.Child("Trophy", left + block - 17, top + 6, 15, 15).AddIcon(kit.Trophy);
        plate.Child("Label", left + block + 6, top, narrow ? 48 : 55, 27)
            .AddLabel(kit.Style(size: 13, RankingKit.OwnRank), $"#{kit.Number(me.Rank)}");
        if (rewarded)
        {
            var afterRank = start + block + 67;
            var (x, y, room) = narrow ? (start, 38, 110) : persian ? (10, 12, 73) : (afterRank, 12, Math.Max(55, width - afterRank - 12));
            kit.Reward(plate, me.CoinReward, new SlotBox(x, y + 3, 17, 17), new SlotBox(x + 20, y, room - 20, 22));
        }
    }
}
