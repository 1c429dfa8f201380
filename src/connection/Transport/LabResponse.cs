using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;

namespace Zelk.Connection;

/// <summary>The outcome of one request to the game server. Times are milliseconds since 1970 UTC, 0 when unknown.</summary>
public sealed record LabResponse
{
    /// <summary>The HTTP status; 0 when the request was never sent or no whole reply came back.</summary>
    public long Status { get; init; }

    public JsonObject? Data { get; init; }

    /// <summary>What the request's reader made of <see cref="Data"/> where the reply arrived; none without one.</summary>
    public object? Model { get; init; }

    /// <summary>An upper-case error code.</summary>
    public string? Error { get; init; }

    double sentAtMs;
    double receivedAtMs;

    public double SentAtMs { get => sentAtMs; init => sentAtMs = value; }

    public double ReceivedAtMs { get => receivedAtMs; init => receivedAtMs = value; }

    public double ServerReceivedAtMs { get; init; }

    public double ServerRespondedAtMs { get; init; }

    [MemberNotNullWhen(true, nameof(Data))]
    public bool Ok => Status is >= 200 and <= 299 && Data is not null && Error is null;

    /// <summary>The server may or may not have applied the request; only reading again can tell.</summary>
    public bool Uncertain => Status is 0 or 408 or >= 500 || Error == LabErrors.InvalidResponse;

    /// <summary>Adds the client's times to a reply that was read where it arrived, before anyone else has seen it.</summary>
    internal void StampClientTimes(double sent, double received) => (sentAtMs, receivedAtMs) = (sent, received);

    /// <summary>A failure that the client itself reports.</summary>
    public static LabResponse Failure(string? error, long status = 0) =>
        new() { Status = status, Error = error ?? LabErrors.RequestFailed };
}
