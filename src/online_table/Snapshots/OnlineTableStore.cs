namespace Zelk.OnlineTable;

/// <summary>The one accepted snapshot of the current game session, and the estimate of the server's clock.</summary>
public sealed class OnlineTableStore
{
    double bestNetworkRtt = double.PositiveInfinity;
    TableSnapshotDto? current;

    /// <summary>Numbers the sessions from 1. A reply is stored only under the generation that its request was sent in.</summary>
    public int Generation { get; private set; }

    /// <summary>The accepted snapshot. Set on the frame's thread; any thread may read it, as a reply's reader does.</summary>
    public TableSnapshotDto? Current
    {
        get => Volatile.Read(ref current);
        private set => Volatile.Write(ref current, value);
    }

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
    /// <param name="snapshot">The snapshot read.</param>
    /// <param name="generation">The session that its request was sent in.</param>
    /// <param name="merged">The record that the reply's reader made ahead, used only where it was made for this very snapshot and
    /// the snapshot held now (see <see cref="Merge"/>).</param>
    public bool Apply(TableSnapshotDto? snapshot, int generation, MergedSnapshot? merged = null)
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

        var next = merged is not null && merged.Serves(held, snapshot) ? merged.Record : Next(held, snapshot);
        if (next is null)
        {
            return false;
        }

        Current = next;
        return true;
    }

    /// <summary>
    /// Makes ahead, on any thread, the record that <see cref="Apply"/> would make of a valid snapshot over the one held: none where
    /// it would refuse the snapshot, keep the held one or take the snapshot itself, none of which makes anything.
    /// </summary>
    public static MergedSnapshot? Merge(TableSnapshotDto? held, TableSnapshotDto snapshot) =>
        held is not null && Next(held, snapshot) is { } next && !ReferenceEquals(next, snapshot) ? new(held, snapshot, next) : null;

    // What becomes current after the held snapshot; null when the snapshot brings nothing new or is refused. Both are immutable,
    // so the same two always give the same record.
    static TableSnapshotDto? Next(TableSnapshotDto held, TableSnapshotDto snapshot)
    {
        if (snapshot.Game.Id != held.Game.Id || snapshot.Game.ViewerSeat != held.Game.ViewerSeat || snapshot.Version < held.Version)
        {
            return null;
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
            return null;
        }

        var taken = game == snapshot.Game
            && prize == snapshot.WinnerPrize
            && redealCards == snapshot.RedealCards
            && reconnectDeadline == snapshot.ReconnectDeadline
            && social == snapshot.SocialRevisions;
        return taken ? snapshot : new TableSnapshotDto(game, snapshot.Version, prize, redealCards, reconnectDeadline, social);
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

/// <summary>
/// The record that a snapshot of the held version merges into, made ahead where its reply is read, so that the frame that takes
/// the reply need not make it. It serves only the two snapshots that it was made from.
/// </summary>
/// <param name="Held">The snapshot that was current.</param>
/// <param name="Snapshot">The snapshot read.</param>
/// <param name="Record">The merged record.</param>
public sealed record MergedSnapshot(TableSnapshotDto Held, TableSnapshotDto Snapshot, TableSnapshotDto Record)
{
    /// <summary>Whether it was made for the snapshot held and this snapshot read.</summary>
    public bool Serves(TableSnapshotDto held, TableSnapshotDto snapshot) => ReferenceEquals(Held, held) && ReferenceEquals(Snapshot, snapshot);
}
