/*
 * Fetches the recovery code and binds it to the settings view, or shows an error there. Open
 * records the session and starts a read, RetryRecovery starts another, and Close outdates replies
 * in flight.
 */
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Features.Profile;
using Zelk.Platform;

namespace Zelk.App.Root;

/// <summary>Reads the recovery code anew each time the settings open on Home. It is never read at a table.</summary>
sealed class RecoveryCode(ShellContext shell, NativeSettingsView view)
{
    readonly SheetSession session = new(shell.State);

    bool CanReadRecovery => view.IsOpen && session is { Holds: true, Route: NativeAppRoute.Home };

    public void Open()
    {
        session.Open();
        // At a table the session is still recorded, but CanReadRecovery is false, so nothing is
        // requested.
        RetryRecovery();
    }

    public void Close() => session.Close();

    public void RetryRecovery()
    {
        if (!CanReadRecovery)
        {
            return;
        }

        if (NativeRecoveryCatalog.AllowsRequest(ApiPaths.RecoveryCode, "GET") && LabTransportPolicy.AllowsMethod(ApiPaths.RecoveryCode, "GET"))
        {
            view.ShowRecoveryLoading();
            // Renew outdates the load before this one, so after two quick retries the first reply
            // is dropped even if it arrives last.
            shell.Run(() => LoadRecovery(session.Renew()));
        }
        else
        {
            view.ShowRecoveryError();
        }
    }

    public void Copy(string code)
    {
        if (CanReadRecovery)
        {
            shell.Copy(code);
        }
    }

    async Resumable LoadRecovery(int version)
    {
        var reply = await shell.Transport.Request(ApiPaths.RecoveryCode, "GET");
        // A dropped reply leaves the view alone, errors included, since a newer load or opening
        // may own it.
        if (!session.IsCurrent(version) || !CanReadRecovery)
        {
            return;
        }

        if (reply is { Ok: true } && NativeRecoveryCatalog.TryRead(reply.Data, out var code))
        {
            view.BindRecovery(code);
        }
        else
        {
            view.ShowRecoveryError();
            shell.RefreshAccountIfUnauthorized(reply);
        }
    }
}
