namespace Zelk.Connection;

/// <summary>The words in which a step of the journal answers.</summary>
public static class AdmissionOutcome
{
    public const string Ready = "ready";
    public const string Prepared = "prepared";
    public const string CancelPending = "cancel-pending";
    public const string Acknowledged = "acknowledged";

    /// <summary>The request id is not that of the pending intent.</summary>
    public const string Stale = "stale";

    /// <summary>The authority has no receipt.</summary>
    public const string Missing = "missing";

    /// <summary>The receipt is malformed, or contradicts an earlier one.</summary>
    public const string Invalid = "invalid";

    public const string Cancelled = "cancelled";
    public const string Committed = "committed";
}
