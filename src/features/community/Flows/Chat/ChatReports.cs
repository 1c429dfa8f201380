namespace Zelk.Features.Community;

/// <summary>The messages that one viewer has reported, and the one report that may be under way.</summary>
sealed class ChatReports
{
    readonly HashSet<string> reportedMessages = [];
    string? reportOwner;
    string? reportPending;
    string? reportFailed;
    bool failedForLimit;

    public event Action? Changed;

    public bool MayReport(string id) => reportPending is null && !reportedMessages.Contains(id);

    /// <summary>What a message's report button shows.</summary>
    public string GlyphOf(string id) => id switch
    {
        _ when reportedMessages.Contains(id) => "✓",
        _ when id == reportPending => "…",
        _ when id == reportFailed => failedForLimit ? "…" : "↻",
        _ => "!",
    };

    public void Begin(string id) => Change(pending: id, failed: null);

    public void Finish(string id, bool accepted, bool limited)
    {
        if (id != reportPending)
        {
            return;
        }

        if (accepted)
        {
            reportedMessages.Add(id);
        }

        Change(pending: null, failed: accepted ? null : id, limited);
    }

    public void Cancel() => Change(pending: null, reportFailed);

    /// <summary>Forgets everything for another viewer. The mark of a limited report lasts only until the next call.</summary>
    public void Reset(string? viewer)
    {
        if (viewer != reportOwner)
        {
            reportOwner = viewer;
            reportedMessages.Clear();
            Change(pending: null, failed: null);
        }
        else if (failedForLimit)
        {
            Change(reportPending, reportFailed);
        }
    }

    void Change(string? pending, string? failed, bool limited = false)
    {
        (reportPending, reportFailed, failedForLimit) = (pending, failed, limited);
        Changed?.Invoke();
    }
}
