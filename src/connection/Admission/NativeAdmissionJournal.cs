using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Zelk.Platform;

namespace Zelk.Connection;

/// <summary>
/// One user's pending admission, kept in the native vault. Every change is stored before it shows in memory.
/// Failures are thrown with their <see cref="AdmissionErrors"/> code as the message.
/// </summary>
public sealed partial class NativeAdmissionJournal
{
    const int MaxUserLength = 160;

    readonly Func<string, string?> read;
    readonly Action<string, string> write;
    readonly AdmissionRecord record;
    readonly Randomness random = Engine.Current.Random;
    readonly Lock gate = new();
    volatile NativeAdmissionIntent? pending;
    volatile string status = VaultStatus.Unavailable;
    AdmissionResult? observed;

    public NativeAdmissionJournal(string? instance, string? user, Func<string, string?> read, Action<string, string> write)
    {
        if (!Uuid(instance) || !IsUser(user) || read is null || write is null)
        {
            throw new ArgumentException(AdmissionErrors.InvalidOwner);
        }

        this.read = read;
        this.write = write;
        record = new AdmissionRecord(LabTransportPolicy.Origin, instance, user);
    }

    public NativeAdmissionIntent? Pending => pending;

    /// <summary>One of <see cref="VaultStatus"/>. Unless it is ready, everything but <see cref="Restore"/> fails.</summary>
    public string Status => status;

    public static bool Uuid([NotNullWhen(true)] string? text) => Connection.Uuid.IsLowerCase(text) && !Connection.Uuid.IsZero(text);

    public static JsonObject Normalize(string? operation, JsonObject? payload) => AdmissionOperation.Named(operation).Normalize(payload);

    /// <summary>Loads the stored record. A damaged one is left in place: it may stand for a fee that has been paid.</summary>
    public bool Restore()
    {
        lock (gate)
        {
            status = Load();
            return status == VaultStatus.Ready;
        }
    }

    /// <summary>The intent to send for a request: the pending one when it is the same request, else a newly stored one.</summary>
    public NativeAdmissionIntent Prepare(string operation, JsonObject? payload) => WhenReady(() =>
    {
        var normal = Normalize(operation, payload);
        if (pending is not { } intent)
        {
            var fresh = new NativeAdmissionIntent(random.NewId().ToString("D"), operation, normal);
            Replace(fresh);
            return fresh;
        }

        if (intent.Operation != operation || !JsonNode.DeepEquals(intent.Payload, normal))
        {
            throw new InvalidOperationException(AdmissionErrors.RecoveryRequired);
        }

        return intent.CancelRequested ? throw new InvalidOperationException(AdmissionErrors.CancelPending) : intent;
    });

    public bool RequestCancel(string requestId) => WhenReady(() =>
    {
        if (pending is not { } intent || intent.RequestId != requestId)
        {
            return false;
        }

        if (!intent.CancelRequested)
        {
            Save(intent with { CancelRequested = true });
        }

        return true;
    });

    /// <summary>Judges the authority's receipt, or its having none, and answers with an <see cref="AdmissionOutcome"/>.</summary>
    public string Observe(string requestId, JsonObject? receipt) => WhenReady(() =>
    {
        if (pending is not { } intent || intent.RequestId != requestId)
        {
            return AdmissionOutcome.Stale;
        }

        if (receipt is null)
        {
            return observed is null ? AdmissionOutcome.Missing : AdmissionOutcome.Invalid;
        }

        // A result, once seen, is final: no later receipt may cancel it or name another.
        if (!Strict.TryRead(receipt, members => ReadReceipt(members, intent), out var result)
            || (observed is not null && observed != result))
        {
            return AdmissionOutcome.Invalid;
        }

        if (result is null)
        {
            Replace(null);
            return AdmissionOutcome.Cancelled;
        }

        observed = result;
        return AdmissionOutcome.Committed;
    });

    /// <summary>Finishes the pending admission, but only with the result that the authority confirmed in this run.</summary>
    public bool Acknowledge(string requestId, string? kind, string? id) => WhenReady(() =>
    {
        var confirmed = pending?.RequestId == requestId && observed is not null && (observed.Kind, observed.Id) == (kind, id);
        if (confirmed)
        {
            Replace(null);
        }

        return confirmed;
    });

    internal void RequireReady()
    {
        if (status != VaultStatus.Ready)
        {
            throw new InvalidOperationException(
                status == VaultStatus.Invalid ? AdmissionErrors.StorageInvalid : AdmissionErrors.StorageUnavailable);
        }
    }

    static bool IsUser([NotNullWhen(true)] string? user) =>
        !string.IsNullOrWhiteSpace(user) && user.Length <= MaxUserLength && !user.Any(char.IsControl);

    /// <summary>The result of a committed receipt; none for a cancelled one.</summary>
    static AdmissionResult? ReadReceipt(StrictObject receipt, NativeAdmissionIntent intent)
    {
        receipt.Expect("requestId", intent.RequestId);
        receipt.Expect("operation", intent.Operation);
        if (receipt.OneOf("state", "cancelled", "committed") == "cancelled")
        {
            receipt.Exactly("requestId", "operation", "state");
            return null;
        }

        var result = receipt.Exactly("requestId", "operation", "state", "result").Object("result").Exactly("kind", "id");
        var kind = result.Expect("kind", AdmissionOperation.Named(intent.Operation).ResultKind);
        var id = result.Matching("id", ResultId());
        Strict.Require(kind != AdmissionResult.Table || Uuid(id));
        return new AdmissionResult(kind, id);
    }

    T WhenReady<T>(Func<T> step)
    {
        lock (gate)
        {
            RequireReady();
            return step();
        }
    }

    string Load()
    {
        string? text;
        try
        {
            text = read(record.Binding);
        }
        catch (Exception)
        {
            return VaultStatus.Unavailable;
        }

        NativeAdmissionIntent? stored = null;
        if (text is not null && !record.TryRead(text, out stored))
        {
            return VaultStatus.Invalid;
        }

        pending = stored;
        observed = null;
        return VaultStatus.Ready;
    }

    void Replace(NativeAdmissionIntent? intent)
    {
        Save(intent);
        observed = null;
    }

    void Save(NativeAdmissionIntent? intent)
    {
        try
        {
            write(record.Binding, record.Write(intent));
        }
        catch (Exception error)
        {
            status = VaultStatus.Unavailable;
            throw new InvalidOperationException(AdmissionErrors.StorageUnavailable, error);
        }

        pending = intent;
    }

    [GeneratedRegex(@"\A[A-Za-z0-9_-]{1,160}\z")]
    private static partial Regex ResultId();
}
