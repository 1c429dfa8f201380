using System.Text.Json.Nodes;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Features.Profile;
using Zelk.Platform;

namespace Zelk.App.Root;

/// <summary>Sends the deletion of the account once, and signs out only when the account is known to be gone.</summary>
sealed class AccountDeletion(ShellContext shell, NativeSettingsView view, Func<bool> canKeepSettings)
{
    public bool DeletingAccount { get; private set; }

    NativeAppState State => shell.State;

    LocalLabTransport Transport => shell.Transport;

    (string? User, string Cookie, string? Instance) Identity => (State.UserId, Transport.SessionHeader, Transport.InstanceId);

    public void DeleteOwnTestAccount()
    {
        if (DeletingAccount)
        {
            return;
        }

        // The dialog is waiting and cannot be closed, so even a request that is not sent needs an answer.
        var maySend = canKeepSettings()
            && State.Route == NativeAppRoute.Home
            && Transport is { Ready: true, HasSession: true }
            && view.DeletionOpen;
        var isSeated = State.Account is { ActiveGame: not null } or { HasPrivateTable: true };
        if (maySend && !isSeated && State.BeginOperation() is > 0 and var ticket)
        {
            DeletingAccount = true;
            shell.Run(() => DeleteOwnTestAccountRequest(ticket));
        }
        else
        {
            view.DeletionFailed(activeGame: maySend && isSeated);
        }
    }

    async Resumable DeleteOwnTestAccountRequest(int ticket)
    {
        var owner = Identity;
        var body = new JsonObject { ["confirmation"] = NativeSettingsView.DeletionPhrase };
        var reply = await Transport.Request(ApiPaths.Account, "DELETE", body);
        // A seat taken on another device since the account was read is the server's reason, and the dialog has words for it.
        var seatedElsewhere = reply is { Ok: false, Uncertain: false, Error: "ACTIVE_GAME_EXISTS" };
        var gone = reply switch
        {
            _ when !IsStillOurs() => false,
            { Ok: true } when reply.Data.IsTrue("deleted") || reply.Data.IsTrue("alreadyDeleted") => true,
            { Ok: false, Uncertain: false } => false,
            _ => await SessionHasEnded(),
        };

        DeletingAccount = false;
        if (!IsStillOurs())
        {
            view.ClearDeletion();
        }
        else if (gone)
        {
            SignOut();
        }
        else
        {
            State.EndOperation(ticket);
            view.DeletionFailed(activeGame: seatedElsewhere);
        }

        bool IsStillOurs() => State.IsCurrent(ticket) && Identity == owner;
    }

    async Resumable<bool> SessionHasEnded() => await Transport.Request(ApiPaths.Bootstrap, "GET") is { Status: 401 };

    void SignOut()
    {
        view.ClearDeletion();
        view.Hide();
        shell.Account.ForgetLocalSession();
    }
}
