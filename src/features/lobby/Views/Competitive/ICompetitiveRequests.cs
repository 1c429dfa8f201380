using System.Text.Json.Nodes;
using Zelk.OnlineTable;
using Zelk.Platform;

namespace Zelk.Features.Lobby;

/// <summary>How the panels reach the sheet that holds them.</summary>
interface ICompetitiveRequests
{
    /// <summary>Announces an accepted tap, before whatever it asks for.</summary>
    void Notify(string key);

    /// <summary>Lays the whole sheet out again.</summary>
    void ApplySource();

    /// <summary>Scrolls just far enough for a node of the page to be seen.</summary>
    void Reveal(Node node);

    void Join(string number);

    void Create(CompetitiveTableInput.CreateOptions options);

    void Start(string code);

    void Exit(string code, string action);

    void ManageMember(string code, JsonObject body);
}
