namespace Zelk.OnlineTableView;

/// <summary>The phone's activity that shows the table alone, for a game that another part of the app has entered.</summary>
public interface INativeTableActivity
{
    /// <summary>The hand-off record that is waiting, if any. It holds a session cookie and is handed out once.</summary>
    string? ConsumeEntry();

    /// <summary>A frame worth seeing has been drawn; <paramref name="surface"/> is "table" or "recovery".</summary>
    void FramePresented(string? handoffId, string surface);

    /// <summary>The table is over, and the activity takes over again.</summary>
    void ReturnToShell(string? handoffId);
}
