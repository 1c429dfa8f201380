/*
 * Gives the codes with which admission steps refuse: some travel in a failed reply, as when a
 * cancellation can't be completed, and InvalidRequest also as the message of an ArgumentException.
 */
namespace Zelk.Connection;

/// <summary>The error codes of admission.</summary>
public static class AdmissionErrors
{
    public const string InvalidOwner = "INVALID_ADMISSION_OWNER";
    public const string InvalidRequest = "INVALID_ADMISSION_REQUEST";
    public const string OwnerRequired = "ADMISSION_OWNER_REQUIRED";
    public const string RecoveryRequired = "ADMISSION_RECOVERY_REQUIRED";
    public const string CancelPending = "ADMISSION_CANCEL_PENDING";
    public const string Cancelled = "ADMISSION_CANCELLED";
    public const string StorageInvalid = "ADMISSION_STORAGE_INVALID";
    public const string StorageUnavailable = "ADMISSION_STORAGE_UNAVAILABLE";
}
