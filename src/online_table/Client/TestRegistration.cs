/*
 * Creates an account through chained requests: a POST to register, a PATCH that completes the
 * profile, then a GET of the bootstrap document, which Adopt takes in. Lanes.EntryBusy is raised
 * before the first request and lowered in Adopt, so a second Register in between sends nothing.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.OnlineTable;

/// <summary>Makes a separate test account for a table that runs without any host.</summary>
sealed class TestRegistration(OnlineTableController table)
{
    const int LongestName = 10;
    const int Avatars = 8;
    const int Age = 18;

    public void Register(string? name, int avatar)
    {
        if (table.Embedded || table.NativeHosted)
        {
            return;
        }

        // Must come before any status is set: on first use it initializes the table, which resets
        // it and sets the status to RegisterPrompt.
        table.EnsureTransport();
        var trimmed = name?.Trim() ?? "";
        // A null or blank name has length 0 and is refused; avatars run from 0 to 7.
        if (trimmed.Length is 0 or > LongestName || avatar is < 0 or >= Avatars)
        {
            table.SetStatus(TableStatus.InvalidRegistration);
        }
        else if (!table.Lanes.EntryBusy)
        {
            RegisterAccount(trimmed, avatar);
        }
    }

    void RegisterAccount(string name, int avatar)
    {
        table.ResetTable();
        // The reset keeps the account, so the old one is signed out separately.
        table.Account.SignOut();
        table.Session.Paused = false;
        table.Lanes.EntryBusy = true;
        table.SetStatus(TableStatus.Registering);
        table.Lanes.Handshake(table.Entry.Then(() => CreateAccount(name, avatar)));
    }

    // The transport fails a registration that brings no session, so success means that one is held.
    void CreateAccount(string name, int avatar) => table.Lanes.Post(
        ApiPaths.Register,
        new JsonObject { ["deviceName"] = "Ludra Local Test", ["platform"] = "android" },
        table.Entry.Then(() => CompleteProfile(name, avatar)));

    void CompleteProfile(string name, int avatar) => table.Lanes.Send(
        "PATCH",
        ApiPaths.Bootstrap,
        new JsonObject { ["displayName"] = name, ["avatarIndex"] = avatar, ["age"] = Age, ["locale"] = "fa", ["completeProfile"] = true },
        table.Entry.Then(() => table.Lanes.Get(ApiPaths.Bootstrap, Adopt)));

    void Adopt(LabResponse reply)
    {
        // Lowered even when the reply is not accepted, since CanUseLobby stays false while it is
        // up.
        table.Lanes.EntryBusy = false;
        if (table.Account.Accept(reply) is { } membership)
        {
            table.SetStatus(TableStatus.AccountReady);
            table.Entry.RestoreActiveTable(membership, resolvesPendingLobby: false);
        }
    }
}
