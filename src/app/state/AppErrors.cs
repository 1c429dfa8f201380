/*
 * Names the codes for failures that the shell finds by itself. NativeAccountInput throws an
 * ArgumentException whose message is the code, so the string's value, not the constant's name,
 * travels with the error.
 */
namespace Zelk.App.State;

/// <summary>The error codes that the shell itself raises. Each is shown through the text table.</summary>
public static class AppErrors
{
    public const string InvalidAccount = "INVALID_LOCAL_ACCOUNT";
    public const string SessionInvalid = "LOCAL_SESSION_INVALID";
    public const string SessionStorageUnavailable = "LOCAL_SESSION_STORAGE_UNAVAILABLE";
    public const string LegacyUnavailable = "LEGACY_SESSION_UNAVAILABLE";
    public const string VerifyRequired = "LEGACY_SESSION_VERIFY_REQUIRED";
    public const string LanguageRequired = "LANGUAGE_REQUIRED";
    /// <summary>
    /// The length is checked after stripping all but A to Z and 0 to 9: 16 or 30 characters must
    /// remain.
    /// </summary>
    public const string RecoveryCodeInvalid = "RECOVERY_CODE_INVALID";
    /// <summary>
    /// An empty invite code passes; a typed one must be eight characters of the allowed set.
    /// </summary>
    public const string InvalidInviteCode = "INVALID_INVITE_CODE";
    public const string InvalidDisplayName = "INVALID_DISPLAY_NAME";
    public const string InvalidAge = "INVALID_AGE";
    public const string InvalidAvatar = "INVALID_AVATAR";
    public const string InvalidLocale = "INVALID_LOCALE";
    public const string ActiveGameExists = "ACTIVE_GAME_EXISTS";
    public const string MembershipMismatch = "LAB_MEMBERSHIP_MISMATCH";
    public const string TutorialStartFailed = "TUTORIAL_START_FAILED";
    public const string InvalidRoomEconomy = "INVALID_ROOM_ECONOMY";
    public const string InsufficientCoins = "INSUFFICIENT_COINS";
    public const string InvalidGameState = "INVALID_LOCAL_GAME_STATE";
}
