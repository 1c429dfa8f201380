using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.OnlineTable;

/// <summary>The user whom the table acts for, as the last bootstrap document described them.</summary>
sealed class TableAccount(OnlineTableController table)
{
    public string? UserId { get; private set; }

    public JsonObject? BootstrapData { get; private set; }

    public long? ConfirmedTableBalance { get; private set; }

    /// <summary>From here on, only this user's bootstrap document is accepted.</summary>
    public void Expect(string user) => UserId = user;

    public void ForgetTableBalance() => ConfirmedTableBalance = null;

    public void SignOut()
    {
        table.Transport.ResetSession();
        UserId = null;
        BootstrapData = null;
    }

    public bool ApplyBootstrap(JsonObject data)
    {
        var user = new Membership(data).UserId;
        if (string.IsNullOrEmpty(user) || (UserId is not null && UserId != user))
        {
            table.SetStatus(TableStatus.InvalidAccount);
            return false;
        }

        UserId = user;
        BootstrapData = data.Copy();
        return true;
    }

    /// <summary>Takes the reply to a bootstrap read. Null when it failed or is another user's; the status then says why.</summary>
    public Membership? Accept(LabResponse reply)
    {
        table.Session.Failure(reply);
        return reply.Ok && ApplyBootstrap(reply.Data) ? new Membership(reply.Data) : null;
    }

    public void RefreshAccount()
    {
        if (!table.HasAccount || table.Lanes.AccountReading)
        {
            return;
        }

        table.Lanes.AccountReading = true;
        table.Lanes.Get(ApiPaths.Bootstrap, reply =>
        {
            table.Lanes.AccountReading = false;
            Accept(reply);
        });
    }

    public bool ConfirmGiftBalance(string? gameId, string? userId, long balance)
    {
        if (balance < 0 || gameId is null || gameId != table.GameId || userId is null || userId != UserId)
        {
            return false;
        }

        ConfirmedTableBalance = balance;
        BootstrapData.FindObject("user")?["coins"] = balance;
        return true;
    }
}
