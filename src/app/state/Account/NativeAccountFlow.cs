using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.App.State;

/// <summary>Binds the admission gateway to a bootstrap before it is applied, and gives the bootstrap to apply or an error.</summary>
public delegate Resumable<LabResponse?> AdmissionBootstrapHook(JsonObject bootstrap, bool restore);

/// <summary>Signs the player in and keeps the app state's account in step with the server, one operation at a time.</summary>
public sealed class NativeAccountFlow
{

    /// <summary>Tells the server that this client can show the first game before the profile.</summary>
    public const string OnboardingMark = "wdjhq-mxxdx-vkhh-f2";

    const string DeviceName = "Zelk Vanto Android";

    readonly NativeAppState state;
    readonly LocalLabTransport transport;
    readonly NativeSessionQueue? persistence;
    readonly AccountSession session;

    /// <summary>Without a queue the session lives in memory only.</summary>
    public NativeAccountFlow(NativeAppState state, LocalLabTransport transport, NativeSessionQueue? persistence = null)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(transport);
        this.state = state;
        this.transport = transport;
        this.persistence = persistence;
        session = new AccountSession(state, transport, persistence);
    }

    public Func<Resumable<NativeLegacySession>>? ReadLegacySession { get; set; } = NativeLegacySessionPlatform.Read;

    public AdmissionBootstrapHook? AdmissionBootstrap { get; set; }

    /// <summary>
    /// While this says so, the flow only reads: it asks the server and the vault, but waits before it stores a session or takes in
    /// a bootstrap. It is asked no more once it has let the flow go.
    /// </summary>
    public Func<bool>? Held
    {
        get => session.Held;
        set => session.Held = value;
    }

    /// <summary>Raised with the bootstrap document that has come for the current operation, before it is bound and applied.</summary>
    public event Action<JsonObject>? BootstrapArrived;

    public string? SessionExpiresAt => session.ExpiresAt;

    public string PersistenceStatus => persistence?.Status ?? "memory-only";

    bool IsSignedOut => !state.Busy && state.UserId is null && !transport.HasSession;

    bool LacksProfile => !state.Busy && state.UserId is not null && transport.HasSession && !state.ProfileCompleted;

    /// <summary>The first connection and every retry. It ends on Language or Choice, Profile or Home, or Retry.</summary>
    public async Resumable ConnectAndRestore()
    {
        if (state.UserId is null)
        {
            state.Open(NativeAppRoute.Connecting);
        }

        var ticket = state.BeginOperation();
        if (ticket == 0 || !await session.Connect(ticket) || !await session.Restore(ticket, ReadLegacySession))
        {
            return;
        }

        await ReadBootstrapOrSignOut(ticket, restoreAdmission: true);
    }

    public async Resumable Register()
    {
        if (!session.LegacyResolved)
        {
            state.RejectInput(AppErrors.VerifyRequired);
        }
        else if (IsSignedOut && HasLanguage())
        {
            await Authenticate(ApiPaths.Register, new JsonObject
            {
                ["deviceName"] = DeviceName,
                ["platform"] = "android",
                ["onboarding"] = OnboardingMark,
                ["locale"] = state.Locale,
            });
        }
    }

    public async Resumable Recover(string? code)
    {
        if (IsSignedOut && HasLanguage() && Checked(() => NativeAccountInput.Recovery(code)) is { } typed)
        {
            await Authenticate(ApiPaths.RecoveryLogin, new JsonObject { ["deviceName"] = DeviceName, ["code"] = typed });
        }
    }

    public async Resumable CompleteProfile(string? name, int age, int avatar, string? referral)
    {
        if (!LacksProfile
            || Checked(() => NativeAccountInput.Profile(name, age, avatar, state.Locale)) is not { } profile
            || Checked(() => NativeAccountInput.Referral(referral)) is not { } code)
        {
            return;
        }

        var ticket = state.BeginOperation();
        if (code.Length == 0 || Accepted(ticket, await transport.Request(ApiPaths.Referrals, "POST", new JsonObject { ["code"] = code })))
        {
            await ChangeAccount(ticket, profile);
        }
    }

    public async Resumable DeferProfile()
    {
        if (LacksProfile && state is { NativeFirstPlay: true, Route: NativeAppRoute.Profile })
        {
            await ChangeAccount(state.BeginOperation(), new JsonObject { ["deferNativeProfile"] = true });
        }
    }

    /// <summary>Reads the bootstrap again. While another operation runs it is skipped, not queued.</summary>
    public async Resumable Refresh()
    {
        if (state.BeginOperation() is > 0 and var ticket)
        {
            await ReadBootstrapOrSignOut(ticket, restoreAdmission: false);
        }
    }

    public void ForgetLocalSession()
    {
        session.Reset();
        state.ForgetSession();
        persistence?.Forget();
    }

    /// <summary>The way out of the retry page for a player whose session is gone.</summary>
    public bool OpenAccountOptions()
    {
        if (state.Busy || transport.HasSession || state.Route == NativeAppRoute.Table
            || (session.LegacyResolved && state.UserId is not null))
        {
            return false;
        }

        if (session.LegacyResolved)
        {
            ForgetLocalSession();
            return state.Open(NativeAppRoute.Language);
        }

        state.ForgetSession();
        state.ChooseLanguage(state.Locale ?? Locales.Persian);
        return state.Open(NativeAppRoute.Recovery);
    }

    public async Resumable Logout()
    {
        var ticket = state.BeginOperation();
        if (ticket == 0)
        {
            return;
        }

        if (transport.HasSession)
        {
            var reply = await transport.Request(ApiPaths.Session, "DELETE");
            if (!state.IsCurrent(ticket) || (reply is not { Status: 401 } && !session.Accepted(ticket, reply, authenticatedRequest: false)))
            {
                return;
            }
        }

        ForgetLocalSession();
    }

    async Resumable Authenticate(string path, JsonObject body)
    {
        var ticket = state.BeginOperation();
        if (await session.SignIn(ticket, path, body))
        {
            await ReadBootstrap(ticket, restoreAdmission: true);
        }
    }

    async Resumable ChangeAccount(int ticket, JsonObject change)
    {
        if (Accepted(ticket, await transport.Request(ApiPaths.Bootstrap, "PATCH", change)))
        {
            await ReadBootstrap(ticket, restoreAdmission: false);
        }
    }

    async Resumable ReadBootstrapOrSignOut(int ticket, bool restoreAdmission)
    {
        if (transport.HasSession)
        {
            await ReadBootstrap(ticket, restoreAdmission);
        }
        else
        {
            state.ForgetSession();
        }
    }

    async Resumable ReadBootstrap(int ticket, bool restoreAdmission)
    {
        var reply = await transport.Request(ApiPaths.Bootstrap, "GET");
        await session.UntilLetGo();
        if (Accepted(ticket, reply) && reply.Data is { } bootstrap)
        {
            BootstrapArrived?.Invoke(bootstrap);
            if (AdmissionBootstrap is { } bindAdmission)
            {
                reply = await bindAdmission(bootstrap, restoreAdmission) ?? reply;
            }
        }

        if (Accepted(ticket, reply) && !state.ApplyBootstrap(ticket, reply.Data))
        {
            state.Fail(ticket, AppErrors.InvalidAccount);
        }

        // What the bootstrap leads to, such as Home at the end of a sign-in, is shown by the next frame, which need not wait for
        // the host's next beat.
        transport.Engine.Wake();
    }

    bool Accepted(int ticket, [NotNullWhen(true)] LabResponse? reply) => session.Accepted(ticket, reply, authenticatedRequest: true);

    bool HasLanguage()
    {
        if (!NativeAppState.ValidLocale(state.Locale))
        {
            state.RejectInput(AppErrors.LanguageRequired);
        }

        return NativeAppState.ValidLocale(state.Locale);
    }

    T? Checked<T>(Func<T> readInput)
        where T : class
    {
        try
        {
            return readInput();
        }
        catch (ArgumentException refusal)
        {
            state.RejectInput(refusal.Message);
            return null;
        }
    }
}
