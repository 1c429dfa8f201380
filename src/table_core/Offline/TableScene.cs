using Zelk.Platform;

namespace Zelk.TableCore;

/// <summary>
/// The offline table: in a scene of its own it plays whole hands against three bots, with no account or network, and
/// records frame telemetry. Its back key quits the app.
/// </summary>
public sealed class TableScene : Component
{
    /// <summary>None when the table could not be built; the log then has the reason.</summary>
    public OfflineTable? Table { get; private set; }

    protected override void OnCreated()
    {
        var tableRoot = new Node("Native Table", Node);
        try
        {
            Table = new OfflineTable(tableRoot);
        }
        catch (Exception error)
        {
            Engine.Log.Error(error);
            tableRoot.Destroy();
            Enabled = false;
        }
    }

    protected override void OnUpdate() => Table?.Update();

    protected override void OnPauseChanged(bool paused) => Table?.UpdatePauseState();

    protected override void OnFocusChanged(bool focused) => Table?.UpdatePauseState();

    protected override void OnDestroyed() => Table?.Dispose();
}
