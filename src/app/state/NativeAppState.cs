using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.App.State;

/// <summary>
/// The menu app's central state: the page, the player, the last bootstrap. An account step takes a ticket with
/// <see cref="BeginOperation"/> and may apply its result only while that ticket is current, so a late reply changes nothing.
/// </summary>
public sealed class NativeAppState(Clock clock)
{
    int generation;
    JsonObject? bootstrap;
    string? confirmedLocale;
    string? resumeGame;
    double resumeDeadline;

    /// <summary>Raised by every change that the main view must show.</summary>
    public long Revision { get; private set; }

    /// <summary>Raised when a bootstrap is applied or the session is forgotten. A sheet opened before that is stale.</summary>
    public long SnapshotRevision { get; private set; }

    public NativeAppRoute Route { get; private set; } = NativeAppRoute.Language;

    /// <summary>None until one is chosen.</summary>
    public string? Locale { get; private set; }

    public string? TableGameId { get; private set; }

    public string? Error { get; private set; }

    public bool Busy { get; private set; }

    /// <summary>Whether a bootstrap was applied and nothing has made it stale since.</summary>
    public bool SnapshotFresh { get; private set; }

    /// <summary>None while signed out.</summary>
    public AccountSummary? Account { get; private set; }

    public string? UserId => Account?.UserId;

    public long Coins => Account?.Coins ?? 0;

    public bool ProfileCompleted => Account is { ProfileCompleted: true };

    public bool NativeFirstPlay => Account?.Onboarding is not null;

    public bool FirstGamePending => Account?.Onboarding is { FirstGamePending: true };

    public bool ProfilePromptPending =>
        Account is { ProfileCompleted: false, Onboarding: { FirstGamePending: false, PromptPending: true, ProfileDeferred: false } };

    public bool CanUseApp => ProfileCompleted || NativeFirstPlay;

    /// <summary>
    /// Whether a player is signed in with a fresh snapshot and nothing is running: what every sheet and table asks first.
    /// </summary>
    [MemberNotNullWhen(true, nameof(UserId), nameof(Account))]
    public bool IsSettled => !Busy && SnapshotFresh && CanUseApp && UserId is not null && Account is not null;

    public bool CompetitiveVipActive => Account?.VipExpiresAt > clock.UtcNow;

    public string? ResumeGameId => SnapshotFresh && CanUseApp && Route == NativeAppRoute.Home ? resumeGame : null;

    /// <summary>A deep copy of the last bootstrap. It is not for use in every frame; see <see cref="Account"/>.</summary>
    public JsonObject? BootstrapData => bootstrap?.Copy();

    public static string SafeError(string? error) => LabErrors.Safe(error);

    public static bool ValidLocale([NotNullWhen(true)] string? locale) => locale is Locales.Persian or Locales.English or Locales.Russian;

    /// <summary>A new ticket, or 0 while another operation runs.</summary>
    public int BeginOperation()
    {
        if (Busy)
        {
            return 0;
        }

        Error = null;
        Busy = true;
        Revision++;
        return ++generation;
    }

    public bool IsCurrent(int ticket) => ticket > 0 && ticket == generation && Busy;

    public bool EndOperation(int ticket)
    {
        if (!IsCurrent(ticket))
        {
            return false;
        }

        Busy = false;
        return Changed();
    }

    /// <summary>Ends the operation with the document. A malformed one, or one of another user, changes nothing.</summary>
    public bool ApplyBootstrap(int ticket, JsonObject? data)
    {
        if (!IsCurrent(ticket) || data is null || AccountSummary.TryRead(data) is not { } account
            || (UserId ?? account.UserId) != account.UserId)
        {
            return false;
        }

        Account = account;
        bootstrap = data.Copy();
        AdoptLocale(account);
        OfferResume(account.ActiveGame);
        Route = RouteAfterBootstrap(account);
        Error = null;
        Busy = false;
        SnapshotFresh = true;
        SnapshotRevision++;
        return Changed();
    }

    public bool Fail(int ticket, string? error, bool unauthorized = false)
    {
        if (!IsCurrent(ticket))
        {
            return false;
        }

        if (unauthorized)
        {
            ForgetSession();
        }
        else
        {
            Busy = false;
            SnapshotFresh = false;
            Route = NativeAppRoute.Retry;
        }

        Error = SafeError(error);
        return Changed();
    }

    /// <summary>Signs the player out. Every ticket handed out so far stops being current.</summary>
    public void ForgetSession()
    {
        generation++;
        Busy = false;
        SnapshotFresh = false;
        Account = null;
        bootstrap = null;
        confirmedLocale = null;
        resumeGame = null;
        TableGameId = null;
        Error = null;
        Route = Locale is null ? NativeAppRoute.Language : NativeAppRoute.Choice;
        SnapshotRevision++;
        Revision++;
    }

    public bool Open(NativeAppRoute route)
    {
        if (Busy || Route == NativeAppRoute.Table || !MayOpen(route))
        {
            return false;
        }

        Error = null;
        Route = route;
        return Changed();
    }

    /// <summary>The choice before sign-in. A signed-in player's language changes through <see cref="ApplyLanguage"/>.</summary>
    public bool ChooseLanguage(string? locale)
    {
        if (Busy || UserId is not null || !ValidLocale(locale))
        {
            return false;
        }

        Locale = locale;
        Error = null;
        Route = NativeAppRoute.Choice;
        return Changed();
    }

    /// <summary>Adopts a locale that the server confirmed. It wins over every later bootstrap of this sign-in.</summary>
    public bool ApplyLanguage(string? user, string? locale)
    {
        if (UserId is null || UserId != user || !CanUseApp || !ValidLocale(locale))
        {
            return false;
        }

        confirmedLocale = locale;
        ImposeConfirmedLocale();
        return Changed();
    }

    /// <summary>Shows an error on the present page.</summary>
    public void RejectInput(string? error)
    {
        if (!Busy)
        {
            Error = SafeError(error);
            Revision++;
        }
    }

    public bool CanOpenTutorial() =>
        IsSettled && Route == NativeAppRoute.Rooms
            && Account is { HasPrivateTable: false, ActiveGame: null or { IsTutorial: true, Id.Length: > 0 } };

    /// <summary>Opens the table, but only for the game that the server says the player is in.</summary>
    public bool EnterTable(string? gameId)
    {
        if (Busy || !SnapshotFresh || string.IsNullOrEmpty(gameId) || Account?.ActiveGame is not { } game || game.Id != gameId)
        {
            return false;
        }

        var leadsToTable = Route is NativeAppRoute.Home or NativeAppRoute.Matching or NativeAppRoute.Gathering or NativeAppRoute.Competitive
            || (Route == NativeAppRoute.Rooms && game.IsTutorial);
        if (!leadsToTable)
        {
            return false;
        }

        TableGameId = gameId;
        Route = NativeAppRoute.Table;
        return Changed();
    }

    public bool ReturnFromTable(string? gameId)
    {
        if (Route != NativeAppRoute.Table || TableGameId != gameId)
        {
            return false;
        }

        TableGameId = null;
        Route = NativeAppRoute.Home;
        SnapshotFresh = false;
        return Changed();
    }

    public void ExpireResume(double nowMs)
    {
        if (resumeGame is not null && nowMs >= resumeDeadline)
        {
            resumeGame = null;
            Revision++;
        }
    }

    bool Changed()
    {
        Revision++;
        return true;
    }

    bool MayOpen(NativeAppRoute route) => route switch
    {
        NativeAppRoute.Language or NativeAppRoute.Connecting => UserId is null,
        NativeAppRoute.Choice or NativeAppRoute.Recovery => UserId is null && Locale is not null,
        NativeAppRoute.Profile => UserId is not null && !ProfileCompleted,
        NativeAppRoute.Table or NativeAppRoute.Retry => false,
        _ => CanUseApp,
    };

    // Until the profile is complete, the language chosen on this device counts for more than the server's.
    void AdoptLocale(AccountSummary account)
    {
        if ((account.ProfileCompleted || Locale is null) && ValidLocale(account.Locale))
        {
            Locale = account.Locale;
        }

        ImposeConfirmedLocale();
        Locale ??= Locales.Persian;
    }

    void ImposeConfirmedLocale()
    {
        if (confirmedLocale is not null)
        {
            Locale = confirmedLocale;
            bootstrap.FindObject("user")?["locale"] = confirmedLocale;
        }
    }

    void OfferResume(ActiveGame? game)
    {
        resumeGame = game?.ReconnectDeadline > clock.UtcNow ? game.Id : null;
        resumeDeadline = game?.ReconnectDeadline?.ToUnixTimeMilliseconds() ?? resumeDeadline;
    }

    NativeAppRoute RouteAfterBootstrap(AccountSummary account)
    {
        var isFree = account is { ActiveGame: null, HasPrivateTable: false } && !Route.IsInPlay();
        if (!CanUseApp || (ProfilePromptPending && isFree))
        {
            return NativeAppRoute.Profile;
        }

        return Route == NativeAppRoute.Rooms || Route.IsInPlay() ? Route : NativeAppRoute.Home;
    }
}
