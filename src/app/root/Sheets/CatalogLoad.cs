using Zelk.App.State;
using Zelk.Connection;

namespace Zelk.App.Root;

/// <summary>One read of the payment catalog at a time, for a sheet that shows nothing until its catalog has come.</summary>
sealed class CatalogLoad(ShellContext shell)
{
    readonly SheetSession session = new(shell.State);
    bool loading;

    public bool CanStart => NativeStoreOpenPolicy.CanStart(shell.State, loading);

    /// <summary>Reads the catalog. The reply is dropped without a word if the user, snapshot or page has changed by then.</summary>
    public void Start(Action<LabResponse?> apply)
    {
        loading = true;
        var version = session.Open();
        shell.Run(async () =>
        {
            var reply = await shell.Transport.Request(ApiPaths.ChannelCatalog, "GET");
            if (!session.IsCurrent(version))
            {
                return;
            }

            loading = false;
            if (session.Holds)
            {
                apply(reply);
            }
        });
    }

    public void Cancel()
    {
        loading = false;
        session.Close();
    }

    public void CancelIfStale()
    {
        if (loading && !session.Holds)
        {
            Cancel();
        }
    }
}
