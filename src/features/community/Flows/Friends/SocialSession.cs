using System.Text.Json.Nodes;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>
/// The state behind the friends and invite sheets during one opening. It asks for requests and is told how they ended; a reply
/// is taken only while its session, and its search or action number, are the current ones. An action is never sent twice: an
/// uncertain one is settled by reading the lists again.
/// </summary>
public sealed class SocialSession(Clock clock)
{
    readonly FriendActionSlot action = new(clock);
    string? viewerId;

    /// <summary>What the notice says once the lists have been read after a refusal; none while an unknown outcome settles.</summary>
    Phrase? refusal;

    public event Action<NativeSocialRequest>? RequestIssued;

    public event Action<NativeFriendActionRequest>? ActionIssued;

    internal event Action? Changed;

    /// <summary>Only the search has changed.</summary>
    internal event Action? SearchChanged;

    /// <summary>Raised by every start, abort and uncertain action.</summary>
    public long SessionId { get; private set; }

    public bool IsOpen { get; private set; }

    /// <summary>One of <see cref="SocialModes"/>; none after an abort.</summary>
    public string? Mode { get; private set; }

    public NativeFriendsCatalog? Friends { get; private set; }

    public NativeInviteCatalog? Invite { get; private set; }

    public bool ActionPending => action.Pending is not null;

    public bool CanAct => IsOpen && Friends is not null && ActionIssued is not null && action.IsFree;

    internal PlayerSearch Search { get; } = new();

    /// <summary>How the last action is going.</summary>
    internal Phrase? Notice { get; private set; }

    internal bool FriendsFailed { get; private set; }

    internal bool InviteFailed { get; private set; }

    public bool ReceiveFriends(JsonObject? payload, long sessionId)
    {
        if (!IsCurrent(sessionId)
            || (ActionPending && !action.IsSettling)
            || NativeFriendsCatalog.TryRead(payload, viewerId) is not { } read)
        {
            return false;
        }

        (Friends, FriendsFailed) = (read, false);
        if (action.IsSettling)
        {
            FinishAction(read, refusal ?? SocialTexts.Settled);
        }

        Changed?.Invoke();
        return true;
    }

    public bool ReceiveSearch(JsonObject? payload, long sessionId, long requestId)
    {
        if (!IsCurrent(sessionId) || !Search.Awaits(requestId) || NativeFriendSearch.TryRead(payload, viewerId) is not { } result)
        {
            return false;
        }

        Search.Finish(result);
        SearchChanged?.Invoke();
        return true;
    }

    public bool ReceiveInvite(JsonObject? payload, long sessionId)
    {
        if (!IsCurrent(sessionId) || Mode != SocialModes.Invite || NativeInviteCatalog.TryRead(payload) is not { } card)
        {
            return false;
        }

        (Invite, InviteFailed) = (card, false);
        Changed?.Invoke();
        return true;
    }

    public bool ReceiveAction(JsonObject? payload, long sessionId, long requestId)
    {
        if (!IsCurrent(sessionId)
            || action.Awaiting(requestId) is not { } request
            || NativeFriendActionResult.TryRead(payload, viewerId, request) is not { } after)
        {
            return false;
        }

        FinishAction(after, SocialTexts.Updated);
        Changed?.Invoke();
        return true;
    }

    /// <param name="conflict">
    /// The server refused because the player's link is no longer what the lists show: the other player has answered or
    /// withdrawn meanwhile. The lists are read again before the buttons come back, or the same refusal would follow every try.
    /// </param>
    public void ActionFailed(long sessionId, long requestId, bool uncertain, bool conflict = false)
    {
        if (!IsCurrent(sessionId) || action.Awaiting(requestId) is null)
        {
            return;
        }

        if (uncertain)
        {
            Settle();
        }
        else if (conflict)
        {
            Recheck();
        }
        else
        {
            action.Finish();
            Notice = SocialTexts.ActionFailed;
        }

        Changed?.Invoke();
    }

    public void RequestFailed(string kind, long sessionId, long requestId)
    {
        if (!IsCurrent(sessionId))
        {
            return;
        }

        switch (kind)
        {
            case SocialReads.Search when Search.Awaits(requestId):
                Search.Fail(SocialTexts.SearchFailed);
                break;
            case SocialReads.Friends when action.IsSettling && refusal is not null:
                action.Finish();
                (Notice, refusal) = (refusal, null);
                break;
            case SocialReads.Friends when action.IsSettling:
                Notice = SocialTexts.Unsettled;
                break;
            case SocialReads.Friends:
                FriendsFailed = true;
                break;
            case SocialReads.Invite:
                InviteFailed = true;
                break;
            default:
                return;
        }

        Changed?.Invoke();
    }

    /// <summary>Whether the player is in one of the lists, or is the one found.</summary>
    internal bool Shows(string playerId) => Friends?.Find(playerId) is not null || Search.Result?.Player?.Id == playerId;

    internal void Start(string mode, string authenticatedViewerId)
    {
        Abort();
        (IsOpen, Mode, viewerId) = (true, mode, authenticatedViewerId);
    }

    internal void Read(string kind)
    {
        if (NativeSocialRequest.TryGet(kind, query: null, SessionId) is { } request)
        {
            RequestIssued?.Invoke(request);
        }
    }

    /// <summary>Refuses replies from now on, and keeps what has been read.</summary>
    internal void Close() => IsOpen = false;

    internal void Abort()
    {
        SessionId++;
        (IsOpen, Mode, viewerId) = (false, null, null);
        (Friends, Invite, Notice) = (null, null, null);
        FriendsFailed = InviteFailed = false;
        Search.Clear();
        action.Reset();
        refusal = null;
    }

    internal void SwitchToFriends() => Mode = SocialModes.Friends;

    /// <summary>True when a search went out.</summary>
    internal bool TrySearch(string text)
    {
        if (!IsOpen || Mode != SocialModes.Friends || Search.IsPending)
        {
            return false;
        }

        if (NativeSocialRequest.TryGet(SocialReads.Search, text, SessionId) is { } request)
        {
            RequestIssued?.Invoke(request.WithRequestId(Search.Begin()));
        }
        else
        {
            Search.Fail(SocialTexts.InvalidTerm);
        }

        SearchChanged?.Invoke();
        return Search.IsPending;
    }

    internal void CancelSearch()
    {
        Search.Clear();
        SearchChanged?.Invoke();
    }

    /// <summary>True when the action went out.</summary>
    internal bool TryFriendAction(string verb, NativeFriendPlayer player)
    {
        if (!CanAct || !StillStands(player) || action.TryBegin(verb, player, SessionId) is not { } request)
        {
            return false;
        }

        Notice = SocialTexts.Checking;
        Changed?.Invoke();
        ActionIssued?.Invoke(request);
        return true;
    }

    /// <inheritdoc cref="FriendActionSlot.ConfirmsRemovalOf"/>
    internal bool ConfirmRemove(NativeFriendPlayer player) => action.ConfirmsRemovalOf(player.Id);

    bool IsCurrent(long sessionId) => IsOpen && sessionId == SessionId;

    /// <summary>Whether the newest data show the player with the relationship that their row was drawn with.</summary>
    bool StillStands(NativeFriendPlayer player) =>
        Friends?.Find(player.Id)?.Relationship == player.Relationship
        || (Search.Result?.Player is { } found && (found.Id, found.Relationship) == (player.Id, player.Relationship));

    void FinishAction(NativeFriendsCatalog after, Phrase notice)
    {
        (Friends, Notice) = (after, notice);
        Search.CatchUpWith(after);
        action.Finish();
        refusal = null;
    }

    // The new session id shuts out every reply still on its way, the action's own included.
    void Settle()
    {
        action.BeginSettling();
        SessionId++;
        Search.Abandon();
        Notice = SocialTexts.Settling;
        Read(SocialReads.Friends);
    }

    // The refusal is certain, so the session and every reply on its way stay good; only the lists are read again.
    void Recheck()
    {
        action.BeginSettling();
        refusal = SocialTexts.ActionFailed;
        Read(SocialReads.Friends);
    }
}
