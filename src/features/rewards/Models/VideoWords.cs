namespace Zelk.Features.Rewards;

/// <summary>What the grant of a watched video can be spent on.</summary>
public static class VideoPurposes
{
    public const string Daily = "daily";
    public const string Spin = "spin";
    public const string Match = "match";
    public const string Login = "login";

    /// <summary>These two repeat a free reward of the day, and only so often.</summary>
    public static bool IsRationed(string? purpose) => purpose is Daily or Spin;
}

/// <summary>How the showing of a video can end.</summary>
public static class VideoOutcomes
{
    public const string Rewarded = "rewarded";
    public const string Closed = "closed";
    public const string Error = "error";
}

/// <summary>The phases of a <see cref="NativeVideoAttempt"/>.</summary>
public static class VideoPhases
{
    public const string Idle = "idle";
    public const string Starting = "starting";
    public const string Loading = "loading";
    public const string Completing = "completing";
    public const string Cancelling = "cancelling";
    public const string Uncertain = "uncertain";
    public const string Ready = "ready";
}

/// <summary>The failures that the video service reports, beside the server's own codes.</summary>
public static class VideoErrors
{
    public const string StatusUnavailable = "VIDEO_STATUS_UNAVAILABLE";
    public const string NotAvailable = "VIDEO_NOT_AVAILABLE";
    public const string StartUncertain = "VIDEO_START_UNCERTAIN";
    public const string ResultUncertain = "VIDEO_RESULT_UNCERTAIN";
    public const string SaveUncertain = "VIDEO_SAVE_UNCERTAIN";
    public const string ReceiptInvalid = "VIDEO_RECEIPT_INVALID";
    public const string InProgress = "AD_IN_PROGRESS";

    /// <summary>Whether a refusal with this code ends an attempt for good.</summary>
    public static bool IsFinal(string? code) => code is "AD_EXPIRED" or "AD_NOT_FOUND" or "AD_PROVIDER_MISMATCH" or "AD_DAILY_LIMIT";
}
