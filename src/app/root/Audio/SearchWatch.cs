using Zelk.Connection;
using Zelk.Features.Lobby;

namespace Zelk.App.Root;

/// <summary>Remembers what has already been heard of one search, so that each of its moments sounds once.</summary>
sealed class SearchWatch(NativeMatchmakingState match)
{
    readonly (int, int, string?) identity = IdentityOf(match);
    readonly HashSet<string> seenPlayers = new(StringComparer.Ordinal);
    readonly HashSet<(string Game, NativeMatchStatus Status, int Second)> heard = [];
    long revision = -1;
    bool rosterBaseline;

    /// <summary>When the match became ready, in real seconds.</summary>
    public double? ReadySince { get; set; }

    public bool Watches(NativeMatchmakingState other) => other == match && IdentityOf(other) == identity;

    /// <summary>Whether someone else has joined since the last look. Those who were there at the first look do not count.</summary>
    public bool OpponentArrived(string? selfUserId)
    {
        if (revision == match.Revision || match.Status is not (NativeMatchStatus.Searching or NativeMatchStatus.Cancelling))
        {
            return false;
        }

        revision = match.Revision;
        if (match.Players is not { } players)
        {
            return false;
        }

        var arrived = false;
        foreach (var player in players)
        {
            arrived |= player.Find("id").AsScalarText() is { Length: > 0 } id && seenPlayers.Add(id) && rosterBaseline && id != selfUserId;
        }

        rosterBaseline = true;
        return arrived;
    }

    /// <summary>True the first time that the game is seen in this status, and at this second of the countdown.</summary>
    public bool Reached(NativeMatchStatus status, int second = 0) =>
        match.Status == status && match.GameId is { } game && heard.Add((game, status, second));

    static (int, int, string?) IdentityOf(NativeMatchmakingState state) => (state.Attempt, state.OwnerGeneration, state.TicketId);
}
