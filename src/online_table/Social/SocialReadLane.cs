using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.OnlineTable;

/// <summary>
/// The schedule of one social read: due when the table's snapshot advertises a newer revision, and now and then in any case, but
/// never sooner than <paramref name="pauseSeconds"/> after the last one or before a failure's back-off has run out.
/// </summary>
sealed class SocialReadLane(SocialLink link, double pauseSeconds)
{
    const double HeartbeatSeconds = 15;
    const double LongestBackoffSeconds = 30;
    const int MostFailures = 5;

    // Room for the tickets of a read and of one given up at a pause, so that the first reply of a match makes nothing.
    readonly Stack<Ticket> spareTickets = new(4);
    bool reading;
    int epoch;
    int failures;
    double next;
    double heartbeat;
    long? revision;
    (string? Game, string Path, string CatalogPath) lastPath;

    /// <summary>
    /// Reads a snapshot of the game's route, with the revision held, which lets the server answer "unchanged", or, for a first
    /// read, the catalogue. Its path is made again only when the game changes, as the same read repeats every few seconds, and
    /// the revision is written into its address as it goes out. A read of the catalogue makes the call of the reads after it.
    /// </summary>
    /// <param name="read">What of the reply to read where it arrives, rather than in the frame that takes it.</param>
    public void ReadSnapshot(
        string? game,
        Func<string?, string> route,
        Action<LabResponse> onReply,
        bool catalog = false,
        Func<JsonObject, object?>? read = null)
    {
        if (lastPath.Game != game || lastPath.Path is null)
        {
            var path = $"{route(game)}?snapshot=1";
            lastPath = (game, path, $"{path}&catalog=1");
        }

        reading = true;
        if (catalog)
        {
            link.Send("GET", lastPath.CatalogPath, body: null, Issue(onReply), read);
            link.PrepareSince(lastPath.Path, read);
        }
        else
        {
            link.ReadSince(lastPath.Path, revision, Issue(onReply), read);
        }
    }

    public bool ShouldRead(bool force, long? advertised, bool reconcile = false)
    {
        var now = link.Now;
        var upToDate = !reconcile && failures == 0 && revision >= advertised && now < heartbeat;
        return !reading && (force || (now >= next && !upToDate));
    }

    public void Read(string path, Action<LabResponse> onReply)
    {
        reading = true;
        link.Send("GET", path, body: null, Issue(onReply));
    }

    /// <summary>Drops the reply to the read in flight.</summary>
    public void Abandon()
    {
        reading = false;
        epoch++;
    }

    /// <summary>Makes the next read due at once, whatever a failure's back-off had said.</summary>
    public void DueNow() => next = 0;

    /// <summary>Makes the next read due at once, and a full one.</summary>
    public void Restart()
    {
        Abandon();
        next = heartbeat = 0;
        revision = null;
    }

    public void Reset()
    {
        Restart();
        failures = 0;
    }

    // The reply handler of the read that goes out now.
    Action<LabResponse> Issue(Action<LabResponse> onReply)
    {
        var ticket = spareTickets.TryPop(out var spare) ? spare : new Ticket(this);
        ticket.Issue(++epoch, onReply);
        return ticket.Reply;
    }

    void Reschedule(LabResponse reply)
    {
        if (reply.Ok)
        {
            failures = 0;
            next = link.Now + pauseSeconds;
            heartbeat = link.Now + HeartbeatSeconds;
            revision = reply.Data.FindLong("revision") is >= 0 and var held ? held : null;
        }
        else
        {
            failures = Math.Min(MostFailures, failures + 1);
            next = link.Now + Math.Min(LongestBackoffSeconds, 1 << failures);
        }
    }

    void Take(Ticket ticket, LabResponse reply)
    {
        var (sentIn, onReply) = (ticket.SentIn, ticket.OnReply);
        spareTickets.Push(ticket);
        if (sentIn == epoch)
        {
            reading = false;
            Reschedule(reply);
            onReply(reply);
        }
    }

    /// <summary>What one read was sent with, kept for the reads that follow once its reply is in.</summary>
    sealed class Ticket
    {
        public Ticket(SocialReadLane lane) => Reply = reply => lane.Take(this, reply);

        public Action<LabResponse> Reply { get; }

        public int SentIn { get; private set; }

        public Action<LabResponse> OnReply { get; private set; } = static _ => { };

        public void Issue(int sentIn, Action<LabResponse> onReply) => (SentIn, OnReply) = (sentIn, onReply);
    }
}
