using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.App.State;

/// <summary>
/// The steps by which the account flow comes to hold a session: restored from the vault, imported from an older app, or given
/// at sign-in. Each takes the operation's ticket and answers whether to go on; when not, it has failed the operation already,
/// or the ticket is no longer current.
/// </summary>
sealed class AccountSession(NativeAppState state, LocalLabTransport transport, NativeSessionQueue? persistence)
{
    public string? ExpiresAt { get; private set; }

    /// <summary>While it says so, nothing is stored or taken in; see <see cref="NativeAccountFlow.Held"/>.</summary>
    public Func<bool>? Held { get; set; }

    /// <summary>Whether the older app's sign-in is settled. Until it is, registering could hide an existing account.</summary>
    public bool LegacyResolved { get; private set; }

    public bool Accepted(int ticket, [NotNullWhen(true)] LabResponse? response, bool authenticatedRequest)
    {
        if (!state.IsCurrent(ticket))
        {
            return false;
        }

        if (authenticatedRequest && response is { Status: 401 })
        {
            // The stored record stays: only a recovery code may replace it.
            Reset();
            LegacyResolved = false;
            return Fail(ticket, AppErrors.VerifyRequired);
        }

        return response is { Ok: true } || Fail(ticket, response?.Error);
    }

    public async Resumable<bool> Connect(int ticket) => Accepted(ticket, await transport.Connect(), authenticatedRequest: false);

    /// <summary>Goes on also when the device turns out to hold no session at all.</summary>
    public async Resumable<bool> Restore(int ticket, Func<Resumable<NativeLegacySession>>? readLegacy)
    {
        if (!await AdoptStored(ticket) || (!transport.HasSession && !await ImportLegacy(ticket, readLegacy)))
        {
            return false;
        }

        LegacyResolved = true;
        var unstored = transport.HasSession && persistence is { Status: not VaultStatus.Ready };
        return !unstored || await Store(ticket);
    }

    public async Resumable<bool> SignIn(int ticket, string path, JsonObject body)
    {
        Reset();
        if (!await Connect(ticket))
        {
            return false;
        }

        var reply = await transport.Request(path, "POST", body);
        if (!Accepted(ticket, reply, authenticatedRequest: false))
        {
            return false;
        }

        if (!transport.HasSession)
        {
            return Fail(ticket, LabErrors.SessionMissing);
        }

        ExpiresAt = reply.Data.FindText("expiresAt");
        return await Store(ticket);
    }

    /// <summary>Goes on at once unless held, and then once let go.</summary>
    public async Resumable UntilLetGo()
    {
        if (Held is { } held)
        {
            await Wait.Until(() => !held());
            Held = null;
        }
    }

    public void Reset()
    {
        transport.ResetSession();
        ExpiresAt = null;
    }

    async Resumable<bool> AdoptStored(int ticket)
    {
        if (transport.HasSession || persistence is null)
        {
            return true;
        }

        var record = await persistence.Read(transport.InstanceId);
        if (!state.IsCurrent(ticket))
        {
            return false;
        }

        if (record is not null && transport.AdoptSession(record.Cookie))
        {
            ExpiresAt = record.ExpiresAt;
            return true;
        }

        return (record, persistence.Status) switch
        {
            (not null, _) or (_, VaultStatus.Invalid) => Fail(ticket, AppErrors.SessionInvalid),
            (_, VaultStatus.Unavailable) => Fail(ticket, AppErrors.SessionStorageUnavailable),
            _ => true,
        };
    }

    async Resumable<bool> ImportLegacy(int ticket, Func<Resumable<NativeLegacySession>>? readLegacy)
    {
        var legacy = readLegacy is null ? null : await readLegacy();
        if (!state.IsCurrent(ticket) || legacy is { MayRegister: true })
        {
            return state.IsCurrent(ticket);
        }

        return legacy is { Status: NativeLegacySession.Found } && persistence is not null && transport.AdoptSession(legacy.Cookie)
            ? await VerifyLegacy(ticket, legacy)
            : Fail(ticket, AppErrors.LegacyUnavailable);
    }

    async Resumable<bool> VerifyLegacy(int ticket, NativeLegacySession legacy)
    {
        var reply = await transport.Request(ApiPaths.SessionCheck, "GET");
        if (!state.IsCurrent(ticket))
        {
            return false;
        }

        if (reply is not { Ok: true }
            || legacy.Validated(reply.Data, transport.InstanceId, transport.Engine.Clock.UtcNow) is not { } record)
        {
            Reset();
            return Fail(ticket, AppErrors.VerifyRequired);
        }

        ExpiresAt = record.ExpiresAt;
        var stored = await Store(ticket);
        if (!stored)
        {
            Reset();
        }

        return stored;
    }

    async Resumable<bool> Store(int ticket)
    {
        if (persistence is null)
        {
            return true;
        }

        await UntilLetGo();
        if (!state.IsCurrent(ticket))
        {
            return false;
        }

        await persistence.Write(
            new NativeSessionRecord(LabTransportPolicy.Origin, transport.InstanceId, transport.SessionHeader, ExpiresAt));
        if (!state.IsCurrent(ticket))
        {
            return false;
        }

        // A record that the vault refuses, such as one whose expiry the server left out, would be refused on every retry, and a
        // session held in memory shuts the way to signing in again.
        if (persistence.Status == VaultStatus.Invalid)
        {
            Reset();
        }

        return persistence.Status == VaultStatus.Ready || Fail(ticket, AppErrors.SessionStorageUnavailable);
    }

    bool Fail(int ticket, string? error)
    {
        state.Fail(ticket, error);
        return false;
    }
}
