using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.OnlineTable;

/// <summary>What a bootstrap document says about who the user is and where they are seated.</summary>
sealed class Membership(JsonObject bootstrap)
{
    readonly JsonObject? activeGame = bootstrap.FindObject("activeGame");

    public string? UserId => bootstrap.FindObject("user").FindText("id");

    public JsonObject? PrivateTable => bootstrap.FindObject("activePrivateTable");

    public bool InGame => activeGame is not null;

    public string? GameId => activeGame.FindText("id") is { Length: > 0 } id ? id : null;

    public bool SeatedNowhere => !InGame && PrivateTable is null;

    public bool OnlyInTutorial => PrivateTable is null && GameId is not null && activeGame.FindText("mode") == GameModes.Tutorial;
}
