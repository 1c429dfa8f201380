namespace Zelk.Features.Commerce;

/// <summary>What the payment service reports of an operation.</summary>
public static class PaymentStatuses
{
    public const string Working = "working";
    public const string Retry = "retry";
    public const string JournalError = "journal-error";
    public const string Unavailable = "unavailable";
    public const string Cancelled = "cancelled";
    public const string VerificationPending = "verification-pending";
    public const string ConsumePending = "consume-pending";
    public const string Delivered = "delivered";

    /// <summary>Whether pressing Pay again can help.</summary>
    public static bool AllowsRetry(string status) => status is Retry or Cancelled or VerificationPending or ConsumePending;
}
