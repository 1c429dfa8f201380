using System.Text.Json.Nodes;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Features.Lobby;
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.Screens;

namespace Zelk.App.Root;

/// <summary>
/// The root's side of the competitive private tables, the one sheet with a route of its own. It reads the list every two seconds,
/// and passes the player's requests to the table controller while that list can be trusted.
/// </summary>
public sealed class CompetitiveSection : SheetSection
{
    const double PollSeconds = 2;

    readonly ShellContext shell;
    readonly CloseOtherSheets closeOthers;
    readonly SheetSession session;
    readonly NativeCompetitiveSnapshotGate snapshotGate = new();
    bool catalogPending;
    bool catalogReady;
    bool catalogDegraded;
    double nextPoll;

    // A table that the controller held all through the last read, and that the list did not show as the player's.
    string? unlistedCode;

    // What the controller last said, so that each refusal is told once.
    (bool Busy, string Status)? heardFromTable;

    public CompetitiveSection(ShellContext shell, CloseOtherSheets closeOthers, MatchOfferSection offer)
        : base(shell)
    {
        this.shell = shell;
        this.closeOthers = closeOthers;
        session = new SheetSession(shell.State);
        View = shell.Node.Add(new NativeCompetitiveView { ClockUtc = ServerNow, IsStranded = IsStranded });
        shell.View.AttachCompetitive(View);
        View.ButtonActivated += shell.Click;
        View.RetryRequested += ReadNow;
        View.JoinRequested += offer.OfferCompetitiveJoin;
        View.CreateRequested += offer.OfferCompetitiveCreate;
        View.MemberActionRequested += ManageMember;
        View.StartRequested += Start;
        View.ExitRequested += Exit;
        View.Closed += OnCompetitiveClosed;
    }

    public NativeCompetitiveView View { get; }

    public override bool IsOpen => View.IsOpen;

    NativeAppState State => shell.State;

    /// <summary>The table controller, while it is hosted for this sheet.</summary>
    OnlineTableController? Table =>
        State.Route == NativeAppRoute.Competitive && shell.TableHost.CompetitiveActive ? shell.TableHost.Controller : null;

    bool ControllerBusy => Table is { Busy: true };

    public void OpenCompetitive()
    {
        if (State is not { Route: NativeAppRoute.Home, IsSettled: true } || shell.TableHost.Active)
        {
            return;
        }

        closeOthers(this);
        if (shell.TableHost.OpenCompetitive())
        {
            ForgetCatalog();
            StartReading(busy: true);
        }
    }

    public bool CanReadCompetitive() =>
        Table is not null && State is { SnapshotFresh: true, CanUseApp: true, UserId: { } user } && user == session.User && IsOpen;

    public bool CanWriteCompetitive() =>
        CanReadCompetitive() && catalogReady && !catalogDegraded && !State.Busy && Table is { Busy: false, TerminalFailure: false };

    public void TickCompetitive()
    {
        if (!CanReadCompetitive())
        {
            return;
        }

        var terminal = Table is { TerminalFailure: true };
        catalogDegraded |= terminal;
        View.SetBusy(ControllerBusy || catalogDegraded);
        TellRefusal();
        if (!terminal && !catalogPending && shell.Now >= nextPoll)
        {
            catalogPending = true;
            nextPoll = shell.Now + PollSeconds;
            shell.Run(LoadCompetitiveCatalog);
        }
    }

    public void Hide() => View.Hide();

    public void RequestClose() => View.RequestClose();

    /// <summary>A failed refresh or a sign-out opens another page, which the sheet would cover.</summary>
    private protected override bool Holds => State.Route == NativeAppRoute.Competitive;

    private protected override void StepBack() => RequestClose();

    private protected override void HideSheet() => Hide();

    void StartReading(bool busy)
    {
        session.Open();
        View.ShowLoading(shell.Locale);
        View.SetBusy(busy);
        ReadNow();
    }

    /// <summary>
    /// A table that refuses the player, one whose seats are taken or whose fee is more than the player has, says why through
    /// the menu's notice, as the gathering page does: the sheet alone would only fall quiet again. A status with spaces tells
    /// of progress, not of a refusal.
    /// </summary>
    void TellRefusal()
    {
        if (Table is not { } table || (table.Busy, table.Status) == heardFromTable)
        {
            return;
        }

        var isFirst = heardFromTable is null;
        heardFromTable = (table.Busy, table.Status);
        if (!isFirst && !table.Busy && table.Status.Length > 0 && !table.Status.Contains(' ', StringComparison.Ordinal))
        {
            shell.View.Notice(table.Status);
        }
    }

    void ReadNow()
    {
        nextPoll = 0;
        TickCompetitive();
    }

    void ForgetCatalog()
    {
        catalogPending = catalogReady = catalogDegraded = false;
        unlistedCode = null;
        heardFromTable = null;
        snapshotGate.Reset();
        session.Close();
    }

    async Resumable LoadCompetitiveCatalog()
    {
        var (account, version, heldCode) = (session.User, session.Version, Table?.TableCode);
        var reply = await shell.Transport.Request(ApiPaths.PrivateTables, "GET", body: null);
        if (!session.IsCurrent(version) || !CanReadCompetitive())
        {
            return;
        }

        catalogPending = false;
        if (reply is { Ok: true } && NativeCompetitiveCatalog.TryRead(reply.Data, account, out var catalog))
        {
            unlistedCode = heldCode == catalog.Active?.Code ? null : heldCode;
            Accept(catalog, reply.Data);
        }
        else
        {
            Degrade();
            shell.RefreshAccountIfUnauthorized(reply);
        }
    }

    void Accept(NativeCompetitiveCatalog catalog, JsonObject payload)
    {
        var changed = snapshotGate.ShouldBind(payload, session.User, shell.Locale, recovering: catalogDegraded);
        (catalogReady, catalogDegraded) = (true, false);
        if (changed)
        {
            View.Bind(catalog, session.User, shell.Locale);
        }

        View.SetCreatePermission(State.CompetitiveVipActive);
        View.SetBusy(ControllerBusy);
    }

    void Degrade()
    {
        catalogDegraded = true;
        if (catalogReady)
        {
            View.SetBusy(true);
        }
        else
        {
            View.ShowError(shell.Locale);
        }
    }

    /// <summary>The sheet is busy for good, or for as long as the server is away, and there is no seat to give up first.</summary>
    bool IsStranded() => Table is { TerminalFailure: true } || (catalogDegraded && Table is { TableCode: null, GameId: null });

    void OnCompetitiveClosed()
    {
        var (stranded, unlisted) = (IsStranded(), HoldsUnlistedTable());
        ForgetCatalog();
        if (unlisted)
        {
            Table?.FinishNative();
        }
        else if (stranded || !ControllerBusy)
        {
            // The controller refuses while it holds a table or a write.
            Table?.ReturnFromNativeEntry();
        }

        if (Table is not null)
        {
            StartReading(ControllerBusy);
        }
    }

    /// <summary>A friends' table, or one that the player was removed from: the sheet has no lobby to leave it by.</summary>
    bool HoldsUnlistedTable() =>
        Table is { Busy: false, GameId: null, TableCode: { } code } table
        && (code == unlistedCode || table.LobbyData.FindText("kind") != TableKinds.Competitive);

    DateTimeOffset ServerNow() =>
        shell.TableHost.Controller is { } table ? DateTimeOffset.FromUnixTimeMilliseconds((long)table.ServerNowMs) : shell.Clock.UtcNow;

    /// <summary>The controller, if it may be written to and still holds the table that the sheet showed.</summary>
    OnlineTableController? WritableTable(string code) => CanWriteCompetitive() && Table?.TableCode == code ? Table : null;

    void ManageMember(string code, JsonObject body)
    {
        var action = body.FindText("action");
        if ((action == "kick" ? 0 : body.FindInteger(action == "move" ? "seat" : "team")) is { } value)
        {
            WritableTable(code)?.ManageCompetitiveMember(body.FindText("userId"), action, value);
        }
    }

    void Start(string code) => WritableTable(code)?.StartCompetitive();

    void Exit(string code, string action)
    {
        if (WritableTable(code) is { LobbyData: { } lobby } table
            && action == CompetitiveTableInput.LeaveAction(lobby.FindText("kind"), lobby.FindText("ownerId"), State.UserId))
        {
            table.LeaveTable();
        }
    }
}
