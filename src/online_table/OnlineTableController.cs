using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.OnlineTable;

/// <summary>
/// The client of the server's table interface. It never predicts an outcome: it sends the player's intents, and reads, checks,
/// stores and presents what the server says. An intent that is not allowed at the moment does nothing. This class is the face of
/// the table and its frame step; the state and the rules are in the sections that it lists.
/// </summary>
public sealed class OnlineTableController : Component
{
    const int DefaultTargetHands = 3;

    readonly TableSync sync;
    readonly LobbyCommands commands;
    readonly TestRegistration registration;
    readonly MatchBonusReader bonus;
    LocalLabTransport? transport;

    public OnlineTableController()
    {
        Lanes = new(this);
        Account = new(this);
        Entry = new(this);
        Tutorial = new(this);
        Lobby = new(this);
        Reconciliation = new(this);
        Session = new(this);
        Reads = new(this);
        Actions = new(this);
        Leave = new(this);
        sync = new(this);
        commands = new(this);
        registration = new(this);
        bonus = new(this);
        ReadSnapshot = data => SnapshotData.Read(data, Presentation.Shown, Store.Current);
    }

    /// <summary>The table has handed control back to its host.</summary>
    public event Action? ReturnedToShell
    {
        add => Entry.ReturnedToShell += value;
        remove => Entry.ReturnedToShell -= value;
    }

    /// <summary>Set by the app shell: resolves the pending admission and yields the outcome.</summary>
    public Func<Resumable<LabResponse?>>? RecoverAdmission { get; set; }

    public OnlineTableStore Store { get; } = new();

    public OnlinePresentationState Presentation { get; } = new();

    /// <summary>The reader of the replies that a snapshot of the game answers: <see cref="SnapshotData.Read"/> with the game shown and the snapshot held.</summary>
    internal Func<JsonObject, object?> ReadSnapshot { get; }

    public LocalLabTransport Transport => transport ?? throw new InvalidOperationException("The table has not been initialized.");

    public OnlineSocialController Social => field ??= Node.GetOrAdd<OnlineSocialController>();

    /// <summary>An upper-case error code, or a progress sentence of <see cref="TableStatus"/>.</summary>
    public string Status { get; private set; } = "";

    public bool Embedded => Entry.Embedded;

    public bool NativeHosted => Entry.NativeHosted;

    public string? UserId => Account.UserId;

    public JsonObject? BootstrapData => Account.BootstrapData;

    /// <summary>The viewer's coins after their last gift at this table.</summary>
    public long? ConfirmedTableBalance => Account.ConfirmedTableBalance;

    public string? GameId => Session.GameId;

    public string? TableCode => Lobby.View?.Code;

    /// <summary>The last accepted private-table object. Each read replaces it with a new one; it is never changed in place.</summary>
    public JsonObject? LobbyData => Lobby.View?.Data;

    public NativeMatchBonus? MatchBonus => bonus.MatchBonus;

    public bool HasAccount => SignedIn && UserId is not null && !(NativeHosted && Entry.Closed);

    public bool Busy => BusyWriting || Lanes.Syncing;

    /// <summary>Only a sync is outstanding, which is no reason to take a card out of the player's fingers.</summary>
    public bool SyncReadOnlyBusy => OnlySyncing && ConnectionReady;

    /// <summary>Busy with a sync alone, which a reconnect may drop with every other reply in flight.</summary>
    public bool OnlySyncing => Lanes.Syncing && !BusyWriting;

    public bool ConnectionReady => Session is { Connected: true, Paused: false, Terminal: false };

    public bool Reconnecting => Lanes.Reconnecting;

    /// <summary>The last read of the game could not reach the server, and <see cref="Status"/> still says so.</summary>
    public bool ReadInterrupted => Reads.Interrupted;

    public bool LeavingTable => Leave.Phase == GameLeavePhase.Writing;

    public bool Suspended => Session.Paused;

    public bool TerminalFailure => Session.Terminal;

    public bool TutorialStartFailed => Tutorial.StartFailed;

    public bool CanUseLobby => HasAccount && !Busy && !TerminalFailure && !Suspended && !Entry.AwaitsValidation;

    public double ServerNowMs => Store.ServerNow(DeviceNowMs);

    internal RequestLanes Lanes { get; }

    internal TableAccount Account { get; }

    internal TableEntry Entry { get; }

    internal TableTutorial Tutorial { get; }

    internal TableLobby Lobby { get; }

    internal LobbyReconciliation Reconciliation { get; }

    internal TableSession Session { get; }

    internal TableReads Reads { get; }

    internal TableActions Actions { get; }

    internal TableLeave Leave { get; }

    internal double DeviceNowMs => (Engine.Clock.UtcNow - OnlineTime.Epoch).TotalMilliseconds;

    internal bool SignedIn => transport is { Ready: true, HasSession: true };

    internal bool HoldsTable => GameId is not null || TableCode is not null;

    internal bool GameCompleted => Store.Current?.Game.Phase == GamePhases.Completed;

    bool BusyWriting => Lanes.EntryBusy || Lanes.Reconnecting || Lanes.ActionWriting || Lobby.Uncertain || Actions.Pending.Busy;

    public void Initialize(LocalLabTransport transport)
    {
        ArgumentNullException.ThrowIfNull(transport);
        this.transport = transport;
        Social.Initialize(this, transport);
        ResetTable();
        Status = TableStatus.RegisterPrompt;
    }

    /// <summary>Sets the table up for the app shell. It stays closed and paused until an entry opens it.</summary>
    public void InitializeNative(LocalLabTransport transport)
    {
        Entry.StartHostedAndClosed();
        Initialize(transport);
    }

    /// <summary>Lets go of the game, the lobby and every reply in flight. The account and the hosting mode stay.</summary>
    public void ResetTable()
    {
        Account.ForgetTableBalance();
        bonus.ResetMatchBonus();
        Lobby.Forget();
        Leave.Reset();
        Entry.Reset();
        Tutorial.Reset();
        Session.FreshMatchedEntry = false;
        Session.Attach(game: null);
    }

    public void SetStatus(string value) => Status = value;

    public void Register(string? name, int avatar) => registration.Register(name, avatar);

    public void RefreshAccount() => Account.RefreshAccount();

    public bool ConfirmGiftBalance(string? gameId, string? userId, long balance) => Account.ConfirmGiftBalance(gameId, userId, balance);

    /// <summary>Enters a game with a session that a separate activity has handed over.</summary>
    public void EnterExisting(string? expectedUser, string? expectedGame, string? sessionCookie) =>
        Entry.EnterExisting(expectedUser, expectedGame, sessionCookie);

    /// <summary>Opens the hosted table for a game in progress or, without one, for wherever the user is seated or will be.</summary>
    public void EnterNative(string? expectedUser, string? expectedGame) =>
        Entry.EnterNativeInternal(expectedUser, expectedGame, freshMatch: false, tutorial: false);

    /// <summary>Opens the hosted table for a game that has just been matched.</summary>
    public void EnterFreshNative(string? expectedUser, string? expectedGame) =>
        Entry.EnterNativeInternal(expectedUser, expectedGame, freshMatch: true, tutorial: false);

    /// <summary>Opens the hosted table for the tutorial, which <see cref="StartTutorial"/> then asks for.</summary>
    public void EnterTutorialNative(string? expectedUser) =>
        Entry.EnterNativeInternal(expectedUser, expectedGame: null, freshMatch: false, tutorial: true);

    public void StartTutorial(bool firstPlay) => Tutorial.StartTutorial(firstPlay);

    public void ReturnFromNativeEntry() => Entry.ReturnFromNativeEntry();

    /// <summary>Ends a hosted entry at once, whatever it holds, without telling the server.</summary>
    public void FinishNative() => Entry.Finish();

    public void ReturnFromEmbeddedEntry() => Entry.ReturnFromEmbeddedEntry();

    public void CreateTable() => CreateGathering(DefaultTargetHands);

    public void CreateGathering(int hands) => commands.CreateGathering(hands);

    public void JoinTable(string? displayCode) => commands.JoinTable(displayCode);

    public void UpdateGatheringHands(int hands) => commands.UpdateGatheringHands(hands);

    public void StartTable() => commands.StartTable();

    public void CreateCompetitive(string? visibility, string? title, int entryFee, int targetHands) =>
        CreateCompetitiveWithGrant(visibility, title, entryFee, targetHands, grant: null);

    public void CreateCompetitiveWithGrant(string? visibility, string? title, int entryFee, int targetHands, string? grant) =>
        commands.CreateCompetitive(visibility, title, entryFee, targetHands, grant);

    public void JoinCompetitive(string? displayedNumber) => JoinCompetitiveWithGrant(displayedNumber, grant: null);

    public void JoinCompetitiveWithGrant(string? displayedNumber, string? grant) => commands.JoinCompetitive(displayedNumber, grant);

    public void ManageCompetitiveMember(string? target, string? action, int value) =>
        commands.ManageCompetitiveMember(target, action, value);

    public bool CanStartCompetitive() => commands.CanStartCompetitive();

    public void StartCompetitive() => commands.StartCompetitive();

    public void ChooseTrump(string suit) => Actions.ChooseTrump(suit);

    public void PlayCard(string id) => Actions.PlayCard(id);

    public void Redeal() => Actions.Redeal();

    /// <summary>Makes the next read now instead of when it is due.</summary>
    public void PollNow() => Reads.PollNow();

    /// <summary>Connects to the game again.</summary>
    public void Resume() => Session.Resume();

    /// <summary>Forfeits the game or leaves the lobby; a table that is over is handed back without a request.</summary>
    public void LeaveTable() => Leave.LeaveTable();

    internal void EnsureTransport()
    {
        if (transport is null)
        {
            Initialize(Node.GetOrAdd<LocalLabTransport>());
        }
    }

    internal void ResetLanes()
    {
        Lanes.Reset();
        Reads.Reset();
        sync.Reset();
    }

    /// <summary>The game's repeated writes are made as it is taken up, and not with the first of them in the middle of play.</summary>
    internal void PrepareWrites(string game)
    {
        sync.Prepare(game);
        Actions.Prepare(game);
    }

    internal void InputPermission() => Presentation.SetInputEnabled(ConnectionReady && !Busy);

    /// <summary>Sets a status that must not replace the news about an action or a leave that is under way.</summary>
    internal void SetIdleStatus(string value)
    {
        if (!Actions.Pending.Busy && !Leave.UnderWay)
        {
            Status = value;
        }
    }

    protected override void OnCreated() => EnsureTransport();

    protected override void OnUpdate()
    {
        if (Suspended)
        {
            return;
        }

        bonus.TickMatchBonus();
        InputPermission();
        Presentation.Tick(ServerNowMs);
        if (!HasAccount || TerminalFailure)
        {
            return;
        }

        if (Reads.Due)
        {
            PollNow();
        }

        if (!Entry.AwaitsValidation)
        {
            sync.Tick();
            Social.Poll(force: false);
        }
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (paused == Suspended || (NativeHosted && Entry.Closed))
        {
            return;
        }

        if (paused)
        {
            Session.Pause();
        }
        else
        {
            Session.Unpause();
        }
    }
}
