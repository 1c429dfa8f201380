namespace Zelk.LocalServer;

/// <summary>Deletes the caller's account for good. Its sessions and its recovery code go with it.</summary>
sealed class AccountDeletion(Backend backend) : Feature(backend)
{
    const string Confirmation = "RRXDFM WOSP TGQJP EKFZSCJ";

    public override void Map(Routes routes) => routes.Delete("/api/account", Delete);

    object Delete(Request request)
    {
        request.Body.OneOf("confirmation", [Confirmation], "CONFIRMATION_REQUIRED");
        Accounts.Delete(request.Caller);
        return new AccountDeleted(true);
    }
}

sealed record AccountDeleted(bool Deleted);
