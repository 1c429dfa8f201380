using Zelk.Connection;
using Zelk.UiToolkit;

namespace Zelk.Startup;

/// <summary>Which notice words the failure of a request made at the table, and the wording to use when content has none.</summary>
static class SocialErrors
{
    static readonly Phrase NoCoins = new("سکهٔ کافی نداری.", "Not enough coins.", "Недостаточно монет.");

    static readonly Phrase Unconfirmed = new(
        "تأیید درخواست هنوز نرسیده؛ کمی صبر کن.",
        "Confirmation has not arrived. Please wait.",
        "Подтверждение ещё не получено. Подождите.");

    static readonly Phrase Failed = new(
        "درخواست انجام نشد؛ وضعیت را بررسی کن.",
        "The request was not completed. Check its status.",
        "Запрос не выполнен. Проверьте статус.");

    public static (string Key, Phrase BuiltIn) NoticeFor(string? code) => code switch
    {
        "GAME_NOT_FOUND" or "PLAYER_FORFEITED" or "UNAUTHORIZED" or "SESSION_EXPIRED" => ("session-ended", Failed),
        "FRIEND_REQUEST_LIMIT_REACHED" or "FRIEND_LIMIT_REACHED" => ("friend-limit", Failed),
        "GAME_GIFT_NOT_FOUND" or "GIFT_NOT_FOUND" => ("gift-missing", Failed),
        "GIFT_PENDING_OR_LIMIT" or "GAME_GIFT_LIMIT_REACHED" or "GIFT_LIMIT_REACHED" => ("gift-limit", Failed),
        "INSUFFICIENT_COINS" => ("gift-coins", NoCoins),
        "MODERATION_UNCONFIRMED" or "GIFT_CONFIRMATION_PENDING" => ("request-unconfirmed", Unconfirmed),
        "TOO_MANY_REQUESTS" or "RATE_LIMITED" or "CHAT_RATE_LIMITED" => ("rate-limited", Failed),
        "FRIEND_BLOCKED" or "USER_BLOCKED" => ("friend-blocked", Failed),
        // The transport names a request that found no server, or none in time, by a code of its own; it is the same failure.
        "HTTP_TIMEOUT" or "NETWORK_ERROR" or "LOCAL_REQUEST_FAILED" or LabErrors.ConnectionUnavailable => ("network-error", Failed),
        _ => ("request-failed", Failed),
    };
}
