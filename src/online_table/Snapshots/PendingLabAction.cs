namespace Zelk.OnlineTable;

/// <summary>
/// The one action that has been sent and not yet confirmed. Only a higher version of its game confirms it, never the success
/// of its own request.
/// </summary>
public sealed class PendingLabAction
{
    string? game;
    int version;

    /// <summary>An action is never sent a second time, whatever became of the first request.</summary>
    public static bool MayResubmit => false;

    public bool Busy => game is not null;

    /// <summary>The server may or may not have applied the action.</summary>
    public bool Uncertain { get; private set; }

    public bool Begin(string? game, int version)
    {
        if (Busy || string.IsNullOrEmpty(game) || version < 0)
        {
            return false;
        }

        this.game = game;
        this.version = version;
        return true;
    }

    public void MarkUncertain() => Uncertain = Busy;

    /// <summary>Whether a snapshot of this game and version confirms the action, which is then over.</summary>
    public bool Observe(string game, int version)
    {
        if (game != this.game || version <= this.version)
        {
            return false;
        }

        End();
        return true;
    }

    public void Rejected() => End();

    void End()
    {
        game = null;
        Uncertain = false;
    }
}
