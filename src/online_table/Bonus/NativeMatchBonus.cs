using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.UiToolkit;

namespace Zelk.OnlineTable;

/// <summary>What the server credited for a video watched before the match: double coins for a win, cashback for a loss.</summary>
public sealed record NativeMatchBonus(long TotalCoins, long TotalXp, bool Won)
{
    static readonly Phrase CashbackCaption = new("بازگشت سکه با ویدیو: {0}", "Video cashback: {0} {0:coin|coins}", "Возврат за видео: {0}");

    static readonly Phrase WinCaption = new(
        "پاداش ویدیو: سکه دوبرابر · {0} XP", "Video bonus: double coins · {0} XP", "Бонус видео: двойные монеты · {0} XP");

    public static NativeMatchBonus? Read(JsonObject? response) => Strict.Read(response, ReadReply);

    /// <summary>The bonus agrees with how the completed game ended for its viewer. Who has forfeited has not won.</summary>
    public bool MatchesViewer(GameViewDto? game) =>
        game is { Phase: GamePhases.Completed, ViewerSeat: >= 0 and <= 3, WinnerTeam: null or 0 or 1 }
        && game.PlayerAt(game.ViewerSeat) is { Team: 0 or 1 } viewer
        && Won == (game.WinnerTeam == viewer.Team && viewer.Forfeited != true);

    public string Caption(string locale)
    {
        var language = Locales.OrEnglish(locale);
        var amount = Won ? TotalXp : TotalCoins;
        return (Won ? WinCaption : CashbackCaption).Format(language, new Count(amount, LocalNumber.Grouped(language, amount)));
    }

    static NativeMatchBonus ReadReply(StrictObject reply)
    {
        Strict.Require(reply.Boolean("testOnly"));
        var bonus = reply.Object("bonus");
        bonus.Expect("status", "consumed");
        var won = bonus.Integer("won", 0, 1) == 1;
        var baseCoins = bonus.Long("baseCoins");
        return new(
            TotalCoins: Sum(bonus.Long("coins"), won ? baseCoins : 0),
            TotalXp: Sum(bonus.Long("xp"), bonus.Long("baseXp")),
            won);
    }

    static long Sum(long first, long second)
    {
        Strict.Require(first <= long.MaxValue - second);
        return first + second;
    }
}
