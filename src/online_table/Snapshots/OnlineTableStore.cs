namespace Zelk.OnlineTable;

/// <summary>The one accepted snapshot of the current game session, and the estimate of the server's clock.</summary>
public sealed class OnlineTableStore
{
    double bestNetworkRtt = double.PositiveInfinity;

    /// <summary>Numbers the sessions from 1. A reply is stored only under the generation that its request was sent in.</summary>
    public int Generation { get; private set; }

    public TableSnapshotDto? Current { get; private set; }

    /// <summary>Server time minus device time.</summary>
    public double ClockOffsetMs { get; private set; }

    /// <summary>Each counter at the higher of its two values, so that neither goes back within a session.</summary>
    public static SocialRevisionsDto? MergeSocial(SocialRevisionsDto? old, SocialRevisionsDto? next) =>
        old is null || next is null ? old ?? next
        : next.Chat <= old.Chat && next.Gifts <= old.Gifts ? old
        : next.Chat >= old.Chat && next.Gifts >= old.Gifts ? next
        : new(Math.Max(old.Chat, next.Chat), Math.Max(old.Gifts, next.Gifts));

    public int BeginSession()
    {
        Generation = checked(Generation + 1);
        Current = null;
        ClockOffsetMs = 0;
        bestNetworkRtt = double.PositiveInfinity;
        return Generation;
    }

    /// <summary>Takes a newer snapshot, or the side values of one of the same version. False when it brought nothing new.</summary>
    public bool Apply(TableSnapshotDto? snapshot, int generation)
    {
        if (Generation == 0 || generation != Generation || !SnapshotData.IsValid(snapshot))
        {
            return false;
        }

        if (Current is not { } held)
        {
            Current = snapshot;
            return true;
        }

        if (snapshot.Game.Id != held.Game.Id || snapshot.Game.ViewerSeat != held.Game.ViewerSeat || snapshot.Version < held.Version)
        {
            return false;
        }

        // Compared member by member before anything is made: most reads bring nothing new.
        var game = snapshot.Version > held.Version ? snapshot.Game : held.Game;
        var prize = snapshot.WinnerPrize ?? held.WinnerPrize;
        var redealCards = snapshot.RedealCards ?? held.RedealCards;
        var reconnectDeadline = snapshot.ReconnectDeadline ?? held.ReconnectDeadline;
        var social = MergeSocial(held.SocialRevisions, snapshot.SocialRevisions);
        if (game == held.Game
            && snapshot.Version == held.Version
            && prize == held.WinnerPrize
            && redealCards == held.RedealCards
            && reconnectDeadline == held.ReconnectDeadline
            && social == held.SocialRevisions)
        {
            return false;
        }

        var taken = game == snapshot.Game
            && prize == snapshot.WinnerPrize
            && redealCards == snapshot.RedealCards
            && reconnectDeadline == snapshot.ReconnectDeadline
            && social == snapshot.SocialRevisions;
        Current = taken ? snapshot : new TableSnapshotDto(game, snapshot.Version, prize, redealCards, reconnectDeadline, social);
        return true;
    }

    /// <summary>
    /// Offers the four times of one request as a clock sample. The sample that spent the least time on the network bounds the
    /// error best, so it alone sets the estimate.
    /// </summary>
    public bool ObserveClock(double clientSent, double serverReceived, double serverResponded, double clientReceived)
    {
        var rtt = (clientReceived - clientSent) - (serverResponded - serverReceived);
        var offset = ((serverReceived - clientSent) + (serverResponded - clientReceived)) * 0.5;
        var sound = double.IsFinite(rtt) && double.IsFinite(offset) && serverResponded >= serverReceived && rtt >= 0;
        if (!sound || rtt > bestNetworkRtt)
        {
            return false;
        }

        ClockOffsetMs = offset;
        bestNetworkRtt = rtt;
        return true;
    }

    public double ServerNow(double localNowMs) =>
        double.IsFinite(localNowMs) ? localNowMs + ClockOffsetMs : throw new ArgumentOutOfRangeException(nameof(localNowMs));
}
