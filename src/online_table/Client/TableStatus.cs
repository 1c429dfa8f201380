/*
 * Supplies the texts that the table's classes pass to SetStatus, to Session.End, or to the steps
 * that finish or doubt a request. Session.Failure puts the error codes of server replies into the
 * same status, so both kinds mix there. TableReads compares the current status with the one a
 * failed read left, so a text serves as a marker as well as a message.
 */
namespace Zelk.OnlineTable;

/// <summary>
/// The values that the table client itself gives to <see cref="OnlineTableController.Status"/>: error codes and progress
/// sentences. Views choose their notices by the wording ("unknown", "pending", an underscore), so it is part of the contract.
/// </summary>
public static class TableStatus
{
    public const string SessionMissing = "LAB_SESSION_MISSING";
    public const string MembershipMismatch = "LAB_MEMBERSHIP_MISMATCH";
    public const string InvalidAccount = "INVALID_LOCAL_ACCOUNT";
    /// <summary>
    /// Stays on show after a rejected snapshot in an Ok reply, because Session.Failure returns at
    /// once for such a reply.
    /// </summary>
    public const string InvalidGameState = "INVALID_LOCAL_GAME_STATE";
    /// <summary>
    /// Only a connect reply is judged this way: with version 12 held, 11 is refused and 12 passes.
    /// </summary>
    public const string StaleGameState = "STALE_LOCAL_GAME_STATE";
    /// <summary>
    /// Also matched against reply.Error in TableSession.IsFinal, so changing the text would stop
    /// that server error from ending the table.
    /// </summary>
    public const string PlayerForfeited = "PLAYER_FORFEITED";
    /// <summary>
    /// Set with EntryBusy released while the leave phase stays Uncertain; AwaitsServer is then
    /// false, which lets Resume through to reset the leave.
    /// </summary>
    public const string LeaveRecoveryRequired = "LEAVE_RECOVERY_REQUIRED";
    public const string TutorialStartFailed = "TUTORIAL_START_FAILED";
    public const string InvalidSuit = "INVALID_SUIT";
    public const string InvalidTable = "INVALID_LOCAL_TABLE";
    public const string InvalidTargetHands = "INVALID_TARGET_HANDS";
    public const string InvalidTableSettings = "INVALID_PRIVATE_TABLE_SETTINGS";
    public const string InvalidTableNumber = "INVALID_PRIVATE_TABLE_NUMBER";

    public const string RegisterPrompt = "Register a separate local test account.";
    public const string InvalidRegistration = "Use a 1-10 character test name and a valid avatar.";
    public const string Registering = "Connecting to isolated local lab...";
    public const string ConnectingAccount = "Connecting the existing local test account...";
    public const string CheckingMembership = "Checking existing local membership...";
    public const string AccountReady = "Local test account ready.";

    public const string StartingTutorial = "Starting local tutorial...";
    public const string TutorialUnknown = "Tutorial outcome unknown; checking existing membership without resending.";
    public const string TutorialAwaited = "Tutorial outcome unknown; waiting for authoritative membership.";

    public const string EnterTableNumber = "Enter the local table number.";
    public const string CreatingGathering = "Creating private local gathering...";
    public const string CreatingCompetitive = "Creating private local competitive table...";
    public const string JoiningGathering = "Joining local gathering...";
    public const string JoiningCompetitive = "Joining local competitive table...";
    public const string StartingCompetitive = "Starting local competitive table...";
    public const string TableStarting = "Local table starting...";
    public const string TableRequestUnknown = "Table request outcome unknown; checking existing membership.";
    public const string TableUnconfirmed = "Table outcome unconfirmed. Check the browser before trying again.";

    public const string Entering = "Entering authoritative local table...";
    public const string Connected = "Connected to local test table.";
    public const string Reconnecting = "Reconnecting to local table...";
    public const string Refreshing = "Refreshing table...";
    /// <summary>
    /// Replaces only the status that a failed read left, so a newer message survives the next good
    /// read.
    /// </summary>
    public const string Refreshed = "Table refreshed.";

    public const string AwaitingAction = "Waiting for authoritative action result...";
    public const string ActionPending = "Action confirmation pending.";
    public const string ActionUnknown = "Action outcome unknown; checking server without resending.";
    public const string ActionConfirmed = "Action confirmed by server.";

    public const string Leaving = "Leaving table...";
    /// <summary>
    /// EntryBusy stays set alongside this, which blocks a second leave until a read settles the
    /// first.
    /// </summary>
    public const string LeaveUnknown = "Leave outcome unknown. Checking server; no automatic resend.";
    public const string Left = "Left the local test table.";
    /// <summary>
    /// Used when the game is completed or the table has ended, where leaving sends no request; Left
    /// follows an Ok reply.
    /// </summary>
    public const string TableClosed = "Local table closed.";

    /// <summary>
    /// WaitingAt("12") gives "Local table 12 — waiting for players."; a null table leaves the
    /// number blank.
    /// </summary>
    public static string WaitingAt(string? table) => $"Local table {table} — waiting for players.";
}
