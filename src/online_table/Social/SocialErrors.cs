namespace Zelk.OnlineTable;

/// <summary>The codes that the social client itself puts in <see cref="OnlineSocialController.Error"/>.</summary>
public static class SocialErrors
{
    public const string GiftNotFound = "GAME_GIFT_NOT_FOUND";
    public const string GiftPendingOrLimit = "GIFT_PENDING_OR_LIMIT";
    public const string GiftConfirmationPending = "GIFT_CONFIRMATION_PENDING";
    public const string ModerationUnconfirmed = "MODERATION_UNCONFIRMED";
    public const string ModerationFailed = "MODERATION_FAILED";
}
