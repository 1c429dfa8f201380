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

    bool reading;
    int epoch;
    int failures;
    double next;
    double heartbeat;
    long? revision;

    /// <summary>The query parameter that lets the server answer "unchanged"; empty while no revision is held.</summary>
    public string KnownRevision => revision is { } known ? FormattableString.Invariant($"&knownRevision={known}") : "";

    public bool ShouldRead(bool force, long? advertised, bool reconcile = false)
    {
        var now = link.Now;
        var upToDate = !reconcile && failures == 0 && revision >= advertised && now < heartbeat;
        return !reading && (force || (now >= next && !upToDate));
    }

    public void Read(string path, Action<LabResponse> onReply)
    {
        reading = true;
        var sentIn = ++epoch;
        link.Send("GET", path, body: null, reply =>
        {
            if (sentIn == epoch)
            {
                reading = false;
                Reschedule(reply);
                onReply(reply);
            }
        });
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
}
