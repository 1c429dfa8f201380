using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.App.State;

/// <summary>The game that the server says the player is seated in.</summary>
public sealed record ActiveGame(string? Id, string? Mode, DateTimeOffset? ReconnectDeadline)
{
    public bool IsTutorial => Mode == "tutorial";
}

/// <summary>Where a new account stands that may play before it has a profile.</summary>
public sealed record Onboarding(bool FirstGamePending, bool PromptPending, bool ProfileDeferred);

/// <summary>What the shell reads from the bootstrap document, so that nobody has to copy the document to ask.</summary>
public sealed record AccountSummary(
    string UserId,
    long Coins,
    bool ProfileCompleted,
    string? Locale,
    long Tickets,
    DateTimeOffset? VipExpiresAt,
    Onboarding? Onboarding,
    ActiveGame? ActiveGame,
    bool HasPrivateTable)
{
    /// <summary>
    /// Only the user's id, coins and profile flag can refuse the document; any other member that is amiss counts as absent.
    /// </summary>
    public static AccountSummary? TryRead(JsonObject? data) => Strict.Read(data, document => Read(document, document.Object("user")));

    static AccountSummary Read(StrictObject document, StrictObject user) => new(
        UserId: user.Text("id"),
        Coins: user.Long("coins"),
        ProfileCompleted: user.Flag("profileCompleted"),
        Locale: user.Node.FindText("locale"),
        Tickets: user.Node.FindLong("redealCards") ?? 0,
        VipExpiresAt: user.Node.FindTime("vipExpiresAt"),
        Onboarding: Strict.Read(document.Node["nativeOnboarding"], ReadOnboarding),
        ActiveGame: document.Node.FindObject("activeGame") is { } game
            ? new ActiveGame(game.FindText("id"), game.FindText("mode"), game.FindTime("reconnectDeadline"))
            : null,
        HasPrivateTable: document.Node.FindObject("activePrivateTable") is not null);

    static Onboarding ReadOnboarding(StrictObject row)
    {
        row.Expect("version", 1);
        return new Onboarding(row.Boolean("firstGamePending"), row.Boolean("promptPending"), row.Boolean("profileDeferred"));
    }
}
